/*
 * Plays the invasion's session routines against a realm prepared by orders and compares the exact
 * list of calls the screens received. The constructor registers the recorder before anything is
 * played and gives each test the same day, progress and deck. Replies reach the live stores
 * through the recorder's properties, so store changes are real while screens only write down their
 * calls. Since the whole list is compared, an extra call or a changed order fails a test too.
 */
using GameLoad;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Modes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Tests.Modes;

/// <summary>
/// The invasion's replies, as the realm answers them, reaching recorded screens: what each changes in the store and which
/// screens it redraws; that a closed screen is passed over; and that a missing store is an error.
/// </summary>
public sealed class InvadeReplyTests : PlayerTest
{
    private readonly Recorded screens = new();

    public InvadeReplyTests()
    {
        ReplyTargets.Record<IInvadeTargets>(screens);
        // These orders act on the realm, so they come before any routine asks it for an answer.
        Order("clock to Tuesday");
        Order("set progress 3");
        Order("invade deck");
    }

    private static NInvadeInven Invasion => NInvadeInven.sm_Instance!;

    [Fact]
    public void A_new_day_that_the_status_poll_finds_has_the_invasion_read_its_base_again()
    {
        // A last login one day back is what makes the poll see a new day.
        User.LastLoginTime = NSession.TimeNow.AddDays(-1);

        Play(Session.Process_NotifyDisplay());

        // The poll only raises the screen's refresh flag; it does not redraw the invasion itself.
        Assert.Equal(["invasion: set_RefreshInfo True"], screens.Seen);
    }

    [Fact]
    public void The_base_fills_the_store_and_redraws_the_invasion()
    {
        Order("invade ore 1234");

        Play(Session.Process_InvadeInfo());

        Assert.Equal(1234u, Invasion.m_Gold_Ore);
        Assert.Equal(["invasion: UpdateModeGui"], screens.Seen);
    }

    [Fact]
    public void An_opponent_found_fills_the_target_opens_the_start_dialog_and_names_the_opponent()
    {
        Play(Session.Process_InvadeFindMatch(false));

        var rival = Invasion.m_InvadeTargetInfo;
        Assert.NotEqual("", rival.m_Nick_name);
        // The push has to come first: the recorder has no start dialog before it, and the last two
        // calls would go unrecorded.
        Assert.Equal(
            [
                $"invasion scene: push {NConstants.NPanelInvadeStartDlg_Path}",
                "invasion: UpdateModeGui",
                $"notice Fomat_RoadTrial_MatchInfo {NDataManager.GetUserLevel((int)rival.m_UserExp)} {rival.m_Nick_name}",
                "top menu: UpdatePanelTopMenu",
                "start dialog: ResetAutoCancleTime",
                "start dialog: UpdateInvadeStartDlg",
            ],
            screens.Seen
        );
    }

    [Fact]
    public void An_automatic_search_asks_the_attempt_to_start_the_invasion_without_the_start_dialog()
    {
        Play(Session.Process_InvadeFindMatch(true));

        Assert.NotEqual("", Invasion.m_InvadeTargetInfo.m_Nick_name);
        // No push and no notice here: the attempt takes the place of the start dialog.
        Assert.Equal(["top menu: UpdatePanelTopMenu", "attempt: start invasion"], screens.Seen);
    }

    [Fact]
    public void An_automatic_search_while_a_revenge_without_its_opponent_is_prepared_says_so_and_starts_nothing()
    {
        // The revenge is flagged without an opponent being filled in, which is the case the search
        // must refuse.
        Invasion.m_IsRevengeState = true;

        Play(Session.Process_InvadeFindMatch(true));

        Assert.True(Invasion.m_IsRevengeState);
        // The top menu is still redrawn, but the attempt is never asked to start.
        Assert.Equal(["top menu: UpdatePanelTopMenu", "box Message_Invade_NeedFindMatch"], screens.Seen);
    }

    [Fact]
    public void A_mines_study_charges_gold_and_redraws_the_study_the_record_and_the_wallet()
    {
        Order("set gold 10000000");

        Play(Session.Process_InvadeMineEnhance(1));

        // Compared with the realm's own wallet, so the test holds whatever the study costs.
        Assert.Equal(OnRealm(player => player.Wallet[WealthType.Gold]), User.Gold);
        // The mine starts at level 1, and the argument raises it by one.
        Assert.Equal(2, Invasion.m_MineEnhance);
        Assert.Equal(
            [
                "top menu: UpdatePanelTopMenu",
                "mine study: UpdateInvadeGatheEnhanceDlg",
                "invasion: UpdateInfo",
                "notice Fomat_Invade_Mine_Study_Complete 2",
            ],
            screens.Seen
        );
    }

    [Fact]
    public void With_every_screen_closed_the_base_changes_the_store_alone()
    {
        Order("invade ore 1234");
        // From here on the screen properties give null, while the stores stay reachable.
        screens.Open = false;

        Play(Session.Process_InvadeInfo());
        Play(Session.Process_InvadeHistoryList());

        Assert.Equal(1234u, Invasion.m_Gold_Ore);
        Assert.Empty(screens.Seen);
    }

    [Fact]
    public void A_reply_whose_store_is_gone_fails_with_the_stores_name()
    {
        ReplyTargets.Record<IInvadeTargets>(null);
        // The removal and the frame step come before the reply, which looks for its store only
        // when it is played.
        Invasion.Remove();
        StepFrames();

        Play(Session.Process_InvadeHistoryList());

        ExpectError("The store NInvadeInven is missing.");
    }

    /// <summary>The live stores, and stand-ins for the screens that write down what they are asked to change.</summary>
    private sealed class Recorded : RecordedScreens, IInvadeTargets, IDialogHost
    {
        /// <summary>The start dialog opens once a scene pushes it.</summary>
        private bool started;

        /// <summary>
        /// Read anew at each use and passed through Required, so a store that has gone becomes an
        /// error that names it, not a null.
        /// </summary>
        public NInvadeInven Invasion => ReplyTargets.Required(NInvadeInven.sm_Instance);

        public NUserInstance User => ReplyTargets.Required(NUserInstance.sm_Instance);

        public NItemInven Bag => ReplyTargets.Required(NItemInven.sm_Instance);

        public IInvadeScreen? InvadeScreen => Screen<IInvadeScreen>("invasion");

        /// <summary>
        /// Null until a push has happened, even while the screens count as open.
        /// </summary>
        public IInvadeStartDialog? StartDialog => started ? Screen<IInvadeStartDialog>("start dialog") : null;

        public IInvadeMineDialog? MineDialog => Screen<IInvadeMineDialog>("mine study");

        public IInvadeToolDialog? ToolDialog => Screen<IInvadeToolDialog>("tool");

        public IInvadeHistory? History => Screen<IInvadeHistory>("history");

        public ITopMenu? TopMenu => Screen<ITopMenu>("top menu");

        /// <summary>
        /// The recorder plays the scene as well, so pushes end in its own PushDialog.
        /// </summary>
        public IDialogHost? InvadeScene => IfOpen<IDialogHost>();

        /// <summary>
        /// The arguments follow the key, parted by spaces, as in "notice
        /// Fomat_Invade_Mine_Study_Complete 2".
        /// </summary>
        public void Notice(string textKey, params object?[] arguments) => See("notice", textKey, arguments);

        public void Notify(string textKey) => See($"box {textKey}");

        public void StartInvasion() => See("attempt: start invasion");

        public Node? PushDialog(string? resPath, CachingType cachingType = default)
        {
            See($"invasion scene: push {resPath}");
            // Never reset, so the dialog counts as open for the rest of the test.
            started = true;
            // No dialog is built, so callers must find it through StartDialog and not through this
            // result.
            return null;
        }
    }
}
