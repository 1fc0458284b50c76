/*
 * Checks the queue that opens dialogs by stage: an entry waits a moment after PushPopup, opens
 * only in the stage it was added for, and holds back the next until it is closed. Queue adds
 * entries for the lobby and pushes once, while Enter changes the stage, pushes and lets the wait
 * run out. Two real dialogs, the quick menu and the purse, serve as entries.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Lobby;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Tests.Lobby;

public sealed class PopupQueueTests : ClientTest
{
    private const string Menu = NConstants.NQuickMenuDlg_Path;
    private const string Purse = NConstants.NPanelWealthGui_Path;

    /// <summary>
    /// xUnit makes a new instance for each test, so each one starts in the lobby's stage.
    /// </summary>
    public PopupQueueTests() => Session.CurrentStage = SceneStage_Lobby;

    private static NPopupManager Popups => NPopupManager.sm_Instance!;

    private static NQuickMenuDlg? OpenMenu => Current<NQuickMenuDlg>.Instance;

    [Fact]
    public void DialogsOpenOnceEachAndOneAfterTheOther()
    {
        // The repeated menu must open once and the empty name not at all, or the purse would not
        // follow when the menu closes.
        Queue(Menu, Menu, Purse, "");
        StepSeconds(1);
        Assert.Null(NPanelWealthGui.sm_Instance);

        OpenMenu!.OnClick_Close();
        StepSeconds(1);

        Assert.Null(OpenMenu);
        Assert.NotNull(NPanelWealthGui.sm_Instance);
    }

    [Fact]
    public void AnEntryThatIsWithdrawnDuringItsWaitStaysShutAndCostsNoOther()
    {
        Queue(Menu, Purse);
        // A tenth of a second falls inside the wait: the entry has been pushed, but its dialog is
        // not open yet.
        StepSeconds(0.1f);

        Popups.RemovePopInfo(Menu, SceneStage_Lobby);
        StepSeconds(1);

        Assert.Null(OpenMenu);
        Assert.NotNull(NPanelWealthGui.sm_Instance);
    }

    [Fact]
    public void AnEntryWhoseStageIsLeftDuringItsWaitKeepsForTheNextVisit()
    {
        Popups.Add_Popup(Purse, SceneStage_Hero);
        Queue(Menu);
        StepSeconds(0.1f);

        Enter(SceneStage_Hero);
        Assert.Null(OpenMenu);
        // The purse has to be closed here, as an open dialog would keep the menu waiting in the
        // lobby.
        NPanelWealthGui.sm_Instance!.OnClick_Close();

        Enter(SceneStage_Lobby);
        Assert.NotNull(OpenMenu);
    }

    [Theory]
    [InlineData(SceneStage_Hero, true)]
    [InlineData(SceneStage_GameResult, true)]
    [InlineData(SceneStage_Game, false)]
    [InlineData(SceneStage_Lottery, false)]
    public void TheSchoolOpensWherePopupsAreAllowed(NSceneStage stage, bool opens)
    {
        Popups.Add_AdvSchool(Menu);

        Enter(stage);

        Assert.Equal(opens, OpenMenu is not null);
    }

    [Theory]
    [InlineData(1, 1, null)]
    [InlineData(1, 2, "Message_Adventure_0003")]
    [InlineData(99, 1, "Message_Adventure_0001")]
    public void AStageDialogReturnsOnlyToAStageWithinReach(int chapter, int slot, string? refusal)
    {
        NUserInstance.sm_Instance!.LastLevelOfDifficulty = NLevelOfDifficulty.Easy;
        Popups.Add_Adventure(Menu, chapter, slot, epic: false);

        Enter(SceneStage_Aventure);

        Assert.Equal(refusal is null, OpenMenu is not null);
        Assert.True(refusal is null || Texts.Contains(NUtil.Localize(refusal)));
        // The entry is used up whether the dialog opened or a refusal was shown, so a refusal is
        // not repeated on the next visit.
        Assert.Null(Popups.FindPopInfo(Menu, SceneStage_Aventure));
    }

    private static void Queue(params string[] dialogs)
    {
        foreach (var dialog in dialogs)
            Popups.AddForLobby(dialog);
        Popups.PushPopup();
    }

    private static void Enter(NSceneStage stage)
    {
        // The stage comes first because PushPopup chooses entries by the current one.
        Session.CurrentStage = stage;
        Popups.PushPopup();
        StepSeconds(1);
    }
}
