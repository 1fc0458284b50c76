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
        Assert.Equal("4", panel.m_TX_AcceptTimer.Text);
    }
}
