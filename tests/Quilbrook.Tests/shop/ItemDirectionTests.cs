using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Shop;

namespace Quilbrook.Tests.Shop;

/// <summary>The treasure box of a chest: which box opens, and the camera that it gives back as it found it.</summary>
public sealed class ItemDirectionTests : ClientTest
{
    [Theory]
    [InlineData(211, true)] // a whetstone, of grade 2
    [InlineData(0, false)] // no item: the silver box, and no item to show
    public void TheBoxIsGoldAboveGradeOneAndTheCameraIsRestoredOnClose(int itemIndex, bool gold)
    {
        var camera = new Node("Main Camera") { Tag = Camera.MainTag }.Add<Camera>();
        (camera.Mask, camera.Background) = (LayerMask.Parse("Default"), new Color(0.2f, 0.3f, 0.4f));
        var store = NShopInven.sm_Instance!;
        store.ClearDummy();
        if (NDataManager.sm_Instance!.FindItemData(itemIndex) is { } row)
            store.m_TryShopItems.Add(new NItemInstance(row));
        var other = new Node("Result", Root);

        var box = Dialogs.Open<NPanelLotteryItemDirectionDlg>(NPanelLotteryItemDirectionDlg.Key)!;
        box.ShowItemBox(0);
        StepSeconds(2);

        Assert.Equal((0, Color.Black), ((int)camera.Mask, camera.Background));
        Assert.False(other.Active);
        Assert.Equal(gold, box.m_GoldTreasureBox!.Active);
        Assert.Equal(!gold, box.m_SilverTreasureBox!.Active);
        Assert.Equal(itemIndex != 0, box.m_RewardItemGui!.Node.Active);
        Assert.True(box.m_CloseButton!.Active);

        box.OnClick_Close();
        StepSeconds(1);
        Assert.Equal((LayerMask.Parse("Default"), new Color(0.2f, 0.3f, 0.4f)), (camera.Mask, camera.Background));
        Assert.True(other.Active);
        store.ClearDummy();
    }
}
