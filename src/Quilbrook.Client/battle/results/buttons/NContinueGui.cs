/*
 * Counts down on a label and starts the next battle when the time is up, as long as repeat play
 * goes on. OnStart launches WaitForRepeatTime, which asks RepeatPlay on each unpaused frame and,
 * once the run has ended, fades out and opens the reward panel instead.
 */
using Quilbrook.App;
using Quilbrook.Data;
using static Quilbrook.Data.NGameMode;

namespace Quilbrook.Battle;

/// <summary>Between two battles of repeat play: counts down to the next one, or says why the run stops.</summary>
public partial class NContinueGui : NGuiBase
{
    private const float FadeInWait = 0.5f;

    public required TweenAlpha m_alpha;
    public required Label m_RepeatCounter;

    private bool m_TweenAlpha;
    private bool m_TweenTargetShow;
    private bool m_PauseTime;

    public static NContinueGui? sm_Instance => Current<NContinueGui>.Instance;

    /// <summary>Holds the countdown.</summary>
    public ref bool PauseTime => ref m_PauseTime;

    public IEnumerator WaitForRepeatTime(float length)
    {
        m_RepeatCounter.Text = $"{(int)length}";
        yield return Wait.EndOfFrame;
        SetAlpha(RepeatPlay.IsRunning);
        if (!RepeatPlay.IsRunning)
            yield break;
        yield return Wait.Seconds(FadeInWait);

        // The cast cuts off the fraction: with a length of 3, the label leaves 3 after one
        // unpaused frame, then shows 2, 1 and 0 for about a second each. A paused frame skips the
        // subtraction, so no time is lost.
        for (var left = length; left >= 0; )
        {
            m_RepeatCounter.Text = $"{(int)left}";
            yield return Wait.EndOfFrame;
            if (m_PauseTime)
                continue;
            left -= Clock.Delta;
            // Without an inventory to ask, the count goes on.
            if (NRepeatGameInven.sm_Instance is null || RepeatPlay.IsRunning)
                continue;
            SetAlpha(false);
            OpenRewardGui();
            yield break;
        }
        StartNextBattle();
        SetAlpha(false);
    }

    public void OnClick_EndContinue() => RepeatPlay.AskToStop(this, nameof(Yes_EndContinue));

    public void Yes_EndContinue()
    {
        if (m_TweenAlpha)
            return;
        RepeatPlay.Stop();
        SetAlpha(false);
    }

    public void OnClick_StopOK() => OpenRewardGui();

    public void OpenRewardGui()
    {
        if (BattleStatus.Mode is Adventure or CrystalDungeon or Infinity or Dragon or Babel or Event_AdvCollect)
            Dialogs.OpenOnce<NPanelRepeatRewardGui>(NConstants.NPanelRepeatRewardGui_Path);
    }

    /// <summary>
    /// Marks a fade as under way and stores its target. Until Notify_Alpha clears the mark,
    /// Yes_EndContinue does nothing.
    /// </summary>
    public void SetAlpha(bool show)
    {
        (m_TweenAlpha, m_TweenTargetShow) = (true, show);
        m_alpha.Play(show ? 0 : 1, show ? 1 : 0);
    }

    public void Notify_Alpha()
    {
        m_TweenAlpha = false;
        Node.Active = m_TweenTargetShow;
    }

    protected override void OnStart() => StartRoutine(WaitForRepeatTime(NConstants.REPEAT_WAIT_TIME));
}
