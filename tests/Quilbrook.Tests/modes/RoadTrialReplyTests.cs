/*
 * Plays the road trial's reply routines against a realm and checks the trial's store together with
 * the ordered list of screen calls. The constructor puts a recorder in place of the real targets
 * and prepares the player with orders. Tests of a match or a reset first play
 * Process_RoadTrialInfo to fill the store, then clear Seen so that only the reply under test is
 * left in it.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Modes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Tests.Modes;

/// <summary>
/// The road trial's replies, as the realm answers them, reaching recorded screens: what each changes in the store and
/// which screens it redraws; that a closed screen is passed over; and that a missing store is an error.
/// </summary>
public sealed class RoadTrialReplyTests : PlayerTest
{
    private readonly Recorded screens = new();

    public RoadTrialReplyTests()
    {
        ReplyTargets.Record<IRoadTrialTargets>(screens);
        Order("clock to Tuesday");
        Order("set progress 3");
        Order("train heroes");
    }

    private static NRoadTrialInven Trial => NRoadTrialInven.sm_Instance!;

    [Fact]
    public void The_record_fills_the_store_and_redraws_the_trial_on_its_next_gate()
    {
        // The order sets the cleared stage on the realm; the client's store learns of it from the
        // reply played next.
        Order("set trial 2");

        Play(Session.Process_RoadTrialInfo());

        Assert.Equal(2, Trial.RoadTrialInfo!.stageClearIndex);
        Assert.Equal(["trial: UpdateSceneRootGui True"], screens.Seen);
    }

    [Fact]
    public void An_opponent_found_fills_the_match_and_opens_the_start_dialog()
    {
        // The record has to be loaded first, because the match is checked against the store's
        // NextGate.
        Play(Session.Process_RoadTrialInfo());
        screens.Seen.Clear();

        Play(Session.Process_RoadTrialMatchInfo());

        Assert.Equal(Trial.NextGate, Trial.RoadTrialMatchInfo.m_Gate);
        Assert.NotEqual("", Trial.RoadTrialMatchInfo.m_Nick_name);
        // The order is part of the check: the dialog is opened before it is updated, since an
        // update has no effect on a dialog that is not there. The True or False after a call is
        // the argument it was given.
        Assert.Equal(
            [
                "start dialog: open",
                "trial: UpdateSceneRootGui False",
                "start dialog: UpdateRoadTrialStartDlg",
                "top menu: UpdatePanelTopMenu",
            ],
            screens.Seen
        );
    }

    [Fact]
    public void A_reset_starts_the_run_again_charges_rubies_and_tells_the_player()
    {
        // Starting from stage 2 makes the fall to 0 visible, and the rubies are there to pay for
        // the reset.
        Order("set trial 2");
        Order("set ruby 1000");
        Play(Session.Process_RoadTrialInfo());
        screens.Seen.Clear();

        Play(Session.Process_RoadTrialInit());

        Assert.Equal((0, true), (Trial.RoadTrialInfo!.stageClearIndex, Trial.RoadTrialInit));
        // Compared with the realm's wallet, so the test holds whatever the reset costs.
        Assert.Equal(OnRealm(player => player.Wallet[WealthType.Ruby]), User.Ruby);
        Assert.Equal(["top menu: UpdatePanelTopMenu", "trial: UpdateSceneRootGui True", "notice Message_RoadTrial_Init"], screens.Seen);
    }

    [Fact]
    public void With_every_screen_closed_an_opponent_found_changes_the_store_alone()
    {
        Play(Session.Process_RoadTrialInfo());
        // The screens are closed only after the record has been played, and the clearing removes
        // what that reply wrote while they were open.
        screens.Open = false;
        screens.Seen.Clear();

        Play(Session.Process_RoadTrialMatchInfo());

        Assert.Equal(Trial.NextGate, Trial.RoadTrialMatchInfo.m_Gate);
        // Opening the dialog is still recorded, because it is a request to the targets themselves
        // and not a call on a screen that may be closed.
        Assert.Equal(["start dialog: open"], screens.Seen);
    }

    [Fact]
    public void A_reply_whose_store_is_gone_fails_with_the_stores_name()
    {
        // The recorder is taken away and the store removed before the reply, with frames stepped
        // in between so that the removal has taken effect.
        ReplyTargets.Record<IRoadTrialTargets>(null);
        Trial.Remove();
        StepFrames();

        Play(Session.Process_RoadTrialInfo());

        ExpectError("The store NRoadTrialInven is missing.");
    }

    /// <summary>The live stores, and stand-ins for the screens that write down what they are asked to change.</summary>
    private sealed class Recorded : RecordedScreens, IRoadTrialTargets
    {
        /// <summary>
        /// Read from sm_Instance at each use and not kept, so a reply gets the store that is live
        /// at that moment.
        /// </summary>
        public NRoadTrialInven Trial => ReplyTargets.Required(NRoadTrialInven.sm_Instance);

        public NUserInstance User => ReplyTargets.Required(NUserInstance.sm_Instance);

        public NCardTroopInven Troops => ReplyTargets.Required(NCardTroopInven.sm_Instance);

        public IRoadTrialScreen? TrialScreen => Screen<IRoadTrialScreen>("trial");

        public IRoadTrialStartDialog? StartDialog => Screen<IRoadTrialStartDialog>("start dialog");

        public ITopMenu? TopMenu => Screen<ITopMenu>("top menu");

        public void OpenStartDialog() => See("start dialog: open");

        /// <summary>
        /// The key and arguments go to See separately; without arguments the entry is just "notice"
        /// and the key, as the reset's test expects.
        /// </summary>
        public void Notice(string textKey, params object?[] arguments) => See("notice", textKey, arguments);
    }
}
