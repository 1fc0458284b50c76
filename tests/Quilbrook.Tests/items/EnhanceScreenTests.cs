using Quilbrook.Realm;

namespace Quilbrook.Tests.Items;

/// <summary>The enhance screen's choice of materials and its preview of what they bring and cost.</summary>
public sealed class EnhanceScreenTests : PlayerTest
{
    private const int WatchmansBlade = 1012;

    private readonly NItemInstance blade;

    public EnhanceScreenTests()
    {
        Play(Session.Process_ItemListAll());
        blade = Give();
        Session.m_SelectItemGuid = blade.m_ItemGuid;
    }

    [Fact]
    public void ChoosingForMeLeavesLockedTimeLimitedAndEnhancedItemsAlone()
    {
        var (plain, limited, locked, enhanced) = (Give(), Give(), Give(), Give());
        OnRealm(player =>
        {
            player.Items.Get(limited.ItemSeq).expire_type = NItemExpireType.PeriodEnable;
            player.Items.Get(limited.ItemSeq).expire_date = player.Now.AddDays(1);
            player.Items.Get(locked.ItemSeq).is_lock = 1;
            return player.Items.Get(enhanced.ItemSeq).item_enhance_point = 54;
        });
        Play(Session.Process_ItemListAll());
        var screen = Open();

        screen.AutoSelectMaterial();

        Assert.Equal([plain.ItemSeq], screen.m_matItemList.Select(item => item.ItemSeq));
    }

    [Fact]
    public void TwoBladesPreviewTwoLevelsAndTheRubiesOfBoth()
    {
        var screen = Open();
        foreach (var material in new[] { Give(), Give() })
            screen.m_matItemList.Add(Bag.FindItemInst(material.ItemSeq)!);
        screen.UpdateGui();

        Assert.Equal(
            ("+0", "+2", "0+108"),
            (screen.m_Enhance!.Text, screen.m_EnhanceTo!.Text, screen.m_ItemEnchantPoint!.Text.Replace("[00FE00]", ""))
        );
        Assert.Equal(NDataManager.GetPriceItemEnhanceGold(1) + NDataManager.GetPriceItemEnhanceGold(2), screen.GetNeedGold(-1));
    }

    private NSceneItemEnhanceRootGui Open()
    {
        var screen = Dialogs.Open<NSceneItemEnhanceRootGui>(NItemEnhanceManager.RootGui_Path)!;
        StepFrames(3);
        return screen;
    }

    private NItemInstance Give()
    {
        var lines = OnRealm(player => player.Grant(Prize.Item(WatchmansBlade)));
        NUserInstance.ApplyRewardDatas(lines);
        return Bag.FindItemInst(lines[^1].RewardGuid)!;
    }
}
