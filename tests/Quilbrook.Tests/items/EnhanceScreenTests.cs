/*
 * Compares what the enhance screen previews with the rules and answers of the realm. The
 * constructor reads the bag, gives a blade and makes it the session's selected item, so it must
 * run before Open. The tests then give further items, open the screen and read its labels and
 * totals. Two material lists are in play: the screen's m_matItemList feeds the preview, while the
 * session's m_SelectItemInstList is what the enhancement request sends.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.Net;
using Quilbrook.Realm;
using Quilbrook.User;

namespace Quilbrook.Tests.Items;

/// <summary>The enhance screen's choice of materials and its preview of what they bring and cost.</summary>
public sealed class EnhanceScreenTests : PlayerTest
{
    private const int WatchmansBlade = 1012;
    private const int Whetstone = 211;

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
            // At 54 points a grade-3 blade stands at +1, which is enough to keep it from being
            // chosen.
            return player.Items.Get(enhanced.ItemSeq).item_enhance_point = 54;
        });
        // The lock, the time limit and the points were set on the realm only; the bag must be read
        // again before the screen can see them.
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

        // Each blade brings 54 points and a level takes 54, so 108 points make two levels. The
        // colour tag is stripped because only the figures matter here.
        Assert.Equal(
            ("+0", "+2", "0+108"),
            (screen.m_Enhance!.Text, screen.m_EnhanceTo!.Text, screen.m_ItemEnchantPoint!.Text.Replace("[00FE00]", ""))
        );
        // Despite its name, GetNeedGold answers in rubies; the whetstone test subtracts it from
        // the ruby wallet.
        Assert.Equal(NDataManager.GetPriceItemEnhanceGold(1) + NDataManager.GetPriceItemEnhanceGold(2), screen.GetNeedGold(-1));
    }

    // The realm spends a chosen stack whole, so the preview counts every whetstone of it, and the points and rubies that
    // the screen shows are those that the realm then answers.
    [Fact]
    public void AStackOfWhetstonesPreviewsWhatTheRealmGives()
    {
        NUserInstance.ApplyRewardDatas(OnRealm(player => player.Grant(Prize.Item(Whetstone, 3))));
        var whetstones = Bag.FindItemInstByIndex(Whetstone)!;
        var screen = Open();
        screen.m_matItemList.Add(whetstones);
        screen.UpdateGui();
        // Read before the request is played, because the reply spends the stack that the preview
        // counts.
        var (shown, rubies) = (screen.GetTotalAddPoint(), screen.GetNeedGold(-1));
        var before = OnRealm(player => player.Wallet[WealthType.Ruby]);

        Session.m_SelectItemInstList.Add(whetstones);
        Play(Session.Process_ItemEnhancePoint());

        Assert.Equal(3 * NItemEnhanceManager.GetItemEnhancePoint(whetstones), shown);
        Assert.Equal(
            (shown, before - rubies),
            (NSceneItemEnhanceRootGui.AfterEnhancePoint, OnRealm(player => player.Wallet[WealthType.Ruby]))
        );
    }

    private NSceneItemEnhanceRootGui Open()
    {
        var screen = Dialogs.Open<NSceneItemEnhanceRootGui>(NItemEnhanceManager.RootGui_Path)!;
        StepFrames(3);
        return screen;
    }

    /// <summary>
    /// Grants a blade on the realm, applies the reward lines to the client, and finds the new
    /// instance by the last line's RewardGuid, which here holds the item's sequence number.
    /// </summary>
    private NItemInstance Give()
    {
        var lines = OnRealm(player => player.Grant(Prize.Item(WatchmansBlade)));
        NUserInstance.ApplyRewardDatas(lines);
        return Bag.FindItemInst(lines[^1].RewardGuid)!;
    }
}
