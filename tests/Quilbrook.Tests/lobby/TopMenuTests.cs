/*
 * Checks the top menu bar: the mask of slots for each menu type, the slots left after a switch,
 * the text of balances, and the links to refreshes and the quick menu. Most tests set the stage or
 * the user's balances first, since the menu reads them as it is built, and then open it through
 * the helper at the end.
 */
using Quilbrook.App;
using Quilbrook.Lobby;
using Quilbrook.User;
using static Quilbrook.App.NManagerBase.NTopMenu;

namespace Quilbrook.Tests.Lobby;

public sealed class TopMenuTests : ClientTest
{
    private static NUserInstance User => NUserInstance.sm_Instance!;

    [Fact]
    public void EachMenuTypeHasItsMask()
    {
        // The position in this list is the numeric value of the menu type, from 0 to 29, so a type
        // inserted in the middle shifts every mask after it.
        int[] masks =
        [
            .. new[] { 0, 0xCC02C1, 0xCC03C1, 0xCC03C1, 0xCC03C1, 0xCC03C2, 0xCC02D0, 0xCC03E0, 0xCC03C4, 0xCC06C0 },
            .. new[] { 0xCC02C8, 0x4C02C0, 0xCC0AC1, 0xCC0AC0, 0xCC43C0, 0xCC80C8, 0xCC0B81, 0xCE0282, 0xCE0A81, 0x0E0901 },
            .. new[] { 0x4D02C0, 0x4D80C0, 0x4C3880, 0x5C03C0, 0x4C1880, 0x6C3880, 0x0E3900, 0xCC0381, int.MaxValue, 0 },
        ];

        Assert.Equal(masks, masks.Select((_, type) => (int)NPanelTopMenu.MaskOf((NManagerBase.NTopMenu)type)));
    }

    [Theory]
    [InlineData(NSceneStage.SceneStage_Shop, "Crystal Honor Diamond Ruby Chat QuickMenu")]
    [InlineData(NSceneStage.SceneStage_Lobby, "Crystal Honor Diamond Ruby Chat")]
    public void ASwitchedMenuShowsOnlyTheNewSlotsInOrder(NSceneStage stage, string slots)
    {
        Session.CurrentStage = stage;
        var menu = Open(TopMenu_Pvp_G_R_D_T);

        // The same menu object changes type, so slots of the former type that stayed behind would
        // show up in the list below. In the lobby the QuickMenu slot is left out.
        menu.MenuType = TopMenu_Shop;
        menu.Refresh();

        Assert.Equal(slots.Split(' '), menu.m_uiTableList.SelectMany(row => row.Children).Select(slot => slot.Name));
    }

    [Fact]
    public void ABalanceAboveItsCapShowsTheCap()
    {
        (User.Gold, User.Honor, User.Diamond, User.Ruby) = (1_234_567, 10_001, 100_000, 9_999);

        var menu = Open(TopMenu_AS_G_R_D_H);

        // Gold is cut to whole thousands, not rounded: 1,234,567 gives "1,234K". The plus sign
        // marks a balance above its cap, so the ruby at exactly 9,999 has none.
        Assert.Equal(
            ["1,234K", "+10000", "+99,999", "9,999"],
            new[] { menu.m_Gold, menu.m_Honor, menu.m_Dia, menu.m_Ruby }.Select(slot => slot.m_txValue!.Text)
        );
    }

    [Fact]
    public void AMenuThatReplacesAnotherGoesOnReceivingRefreshes()
    {
        Open(TopMenu_Shop);
        var second = Open(TopMenu_AS_G_R_D);

        User.Gold = 77;
        // The refresh goes through the static instance, which must by now be the second menu and
        // not the one it replaced.
        NPanelTopMenu.sm_Instance!.UpdatePanelTopMenu();

        Assert.Equal("77", second.m_Gold.m_txValue!.Text);
        Assert.Single(Node.FindAll<NPanelTopMenu>());
    }

    [Fact]
    public void TheQuickMenuLeavesOutTheScreenThatIsOpen()
    {
        Session.CurrentStage = NSceneStage.SceneStage_Hero;

        Open(TopMenu_AS_G_R_D).OnClick_QuickMenu();
        StepFrames();

        Assert.Contains("Village", Texts);
        Assert.DoesNotContain("Heroes", Texts);
    }

    private static NPanelTopMenu Open(NManagerBase.NTopMenu type)
    {
        var menu = NPanelTopMenu.OpenTopMenu(type)!;
        StepFrames(2);
        return menu;
    }
}
