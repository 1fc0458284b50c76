/*
 * Opens the live duel's matching panel in a chosen state and checks how it counts down, cancels or
 * goes on to the start. The panel follows NChallengeInven.m_ManualState and
 * NetPvpManager.IsConnect as frames are stepped, so a test sets these by hand and needs no room.
 * Moving Session.m_ServerOffsetTime lets the realm's clock run ahead without frames, and Calls
 * lists the requests that went out.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Modes;
using Quilbrook.Net;
using Quilbrook.Shop;

namespace Quilbrook.Tests.Modes;

/// <summary>The live duel's matching panel, signed in to a realm in memory.</summary>
public sealed class DuelMatchPanelTests : PlayerTest
{
    [Fact]
    public void The_accept_countdown_shows_the_realms_seconds_left_however_few_a_stalled_windows_frames_counted()
    {
        NChallengeInven.sm_Instance!.m_ManualState = NPvpManualState.Matched;
        NPanelChallengeManualMatchGui.Open();
        StepFrames(2);
        var panel = NPanelChallengeManualMatchGui.sm_Instance!;
        Assert.Equal("10", panel.m_TX_AcceptTimer.Text);

        // The window stood still for six seconds of the realm's clock, of which its one long frame counts half a second.
        Session.m_ServerOffsetTime += TimeSpan.FromSeconds(5.5);
        World.Step(0.5f);
        // 5.5 seconds of offset and the 0.5 second frame take six from the ten, which leaves 4.
        // Counting frames would still leave more than nine.
        Assert.Equal("4", panel.m_TX_AcceptTimer.Text);
    }

    /// <summary>The panel stands in that state, whose poll the realm has just answered.</summary>
    private static NPanelChallengeManualMatchGui OpenIn(NPvpManualState state)
    {
        // Stamping the last poll with the present time keeps a new one from being due at once,
        // whose reply could replace the state set here.
        var league = NChallengeInven.sm_Instance!;
        (league.m_ManualState, league.m_ManualLastReqMatchingTime) = (state, NSession.TimeNow);
        NPanelChallengeManualMatchGui.Open();
        StepFrames(2);
        return NPanelChallengeManualMatchGui.sm_Instance!;
    }

    [Fact]
    public void A_match_not_accepted_in_time_leaves_the_queue_as_the_cancel_button_does_without_a_word()
    {
        OpenIn(NPvpManualState.Matched);

        // Ten seconds is the whole time to accept, and the short frame after it carries the panel
        // past the end.
        Session.m_ServerOffsetTime += TimeSpan.FromSeconds(10);
        World.Step(0.1f);
        Settle();

        Assert.Null(NPanelChallengeManualMatchGui.sm_Instance);
        Assert.Null(NOkMessageBox.sm_Instance);
        Assert.Equal("PvpManualMatchingCancle", Calls[^1]);
    }

    [Fact]
    public void A_match_that_the_other_let_go_before_the_room_was_reached_closes_the_panel_and_starts_nothing()
    {
        OpenIn(NPvpManualState.Play);
        // The match is let go before the connection shows, so the panel finds the room reached
        // with no match left to start.
        NChallengeInven.sm_Instance!.m_ManualState = NPvpManualState.None;
        NetPvpManager.sm_Instance!.IsConnect = true;
        StepFrames(2);
        NetPvpManager.sm_Instance.IsConnect = false;
        Settle();

        Assert.Null(NPanelChallengeManualMatchGui.sm_Instance);
        Assert.Null(NOkMessageBox.sm_Instance);
        Assert.DoesNotContain("PvpManualGameStart", Calls);
    }

    [Fact]
    public void A_player_left_without_a_dagger_when_the_room_is_reached_is_offered_daggers_whose_purchase_tries_the_start_again()
    {
        OnRealm(player => player.Wallet.Pay(WealthType.Dagger, player.Wallet[WealthType.Dagger]));
        // The daggers were paid in the realm alone; this reply brings the empty balance to the
        // client.
        Play(Session.Process_PvpManualInfo(true));
        var rubies = User.Ruby;
        OpenIn(NPvpManualState.Play);
        NetPvpManager.sm_Instance!.IsConnect = true;
        StepFrames(2);
        NetPvpManager.sm_Instance.IsConnect = false;
        Settle();

        Assert.Null(NPanelChallengeManualMatchGui.sm_Instance);
        Assert.Contains("Spend 30 rubies on 5 daggers?", Texts);
        Assert.DoesNotContain("PvpManualGameStart", Calls);

        NWealthChargeMsgBoxGui.sm_Instance!.OnClick_Ok();
        Settle();

        // All five daggers are still there on both sides, because the renewed start stops at the
        // missing troop before it spends one.
        Assert.Equal((5u, rubies - 30), (User.Dagger, User.Ruby));
        Assert.Equal(5u, OnRealm(player => player.Wallet[WealthType.Dagger]));
        // The start goes on to its next test: this account has no duel troop yet.
        Assert.Contains(NUtil.Localize("NeedToSetPvpManulDeck"), Texts);
    }

    [Theory]
    [InlineData(NPvpManualState.Matched, true)]
    [InlineData(NPvpManualState.WaitForPlay, false)]
    public void The_back_key_acts_as_the_cancel_button(NPvpManualState state, bool leaves)
    {
        Session.CurrentStage = NSceneStage.SceneStage_ChallengeManual;
        OpenIn(state);
        PressBack();
        Settle();

        // Closing and cancelling go together: Matched does both, while WaitForPlay keeps the panel
        // and sends no cancellation.
        Assert.Equal(leaves, NPanelChallengeManualMatchGui.sm_Instance is null);
        Assert.Equal(leaves, Calls.Contains("PvpManualMatchingCancle"));
    }
}
