/*
 * Plays the captions that tell the player what to choose next. Each show method passes its node
 * and tweens to Slide, which starts the fade and the movement, and the matching notify method
 * switches the node off once its fade has gone to nothing. LeaveCaptionOf sends the old caption
 * away and returns a delay, which the caller can give to the next one so that the two do not
 * overlap.
 */
namespace Quilbrook.Battle;

// The captions that name the present step. One slides out downwards as the next slides in from above.
public partial class NTacticalSystemGui
{
    public Node? m_SelectHeroCaptionObj,
        m_SelectActionCaptionObj,
        m_SelectTargetCaptionObj,
        m_SelectPositionCaptionObj,
        m_WaitForTacticCaptionObj;
    public TweenAlpha? m_TwAlphaSelectHero,
        m_TwAlphaSelectAction,
        m_TwAlphaSelectTarget,
        m_TwAlphaSelectPosition,
        m_TwAlphaWaitForTactic;
    public TweenPosition? m_TwPosSelectHero,
        m_TwPosSelectAction,
        m_TwPosSelectTarget,
        m_TwPosSelectPosition,
        m_TwPosWaitForTactic;

    /// <summary>Stays up for the whole opening, with the time that is left.</summary>
    public Node? m_LimitedCaptionObj;
    public TweenAlpha? m_TwAlphaLimited;

    /// <summary>Where the captions come to rest.</summary>
    public Node? m_SelectInitObj;
    /// <summary>
    /// How far a caption travels, both from above on its way in and downwards on its way out.
    /// </summary>
    public float m_CaptionMoveDist;
    public float m_ShowSelectDelayTime = 0.4f;

    /// <summary>
    /// Read anew at each slide, so moving the rest node moves later captions. Without that node
    /// they rest at zero.
    /// </summary>
    private Vector3 m_SelectInitPos => m_SelectInitObj?.LocalPosition ?? Vector3.Zero;

    public void ShowSelectHeroCaptionObj(bool show, float delayTime) =>
        Slide(m_SelectHeroCaptionObj, m_TwAlphaSelectHero, m_TwPosSelectHero, show, delayTime);

    public void ShowSelectActionCaptionObj(bool show, float delayTime) =>
        Slide(m_SelectActionCaptionObj, m_TwAlphaSelectAction, m_TwPosSelectAction, show, delayTime);

    public void ShowSelectTargetCaptionObj(bool show, float delayTime) =>
        Slide(m_SelectTargetCaptionObj, m_TwAlphaSelectTarget, m_TwPosSelectTarget, show, delayTime);

    public void ShowSelectPositionCaptionObj(bool show, float delayTime) =>
        Slide(m_SelectPositionCaptionObj, m_TwAlphaSelectPosition, m_TwPosSelectPosition, show, delayTime);

    public void ShowWaitTacticCaptionObj(bool show, float delayTime) =>
        Slide(m_WaitForTacticCaptionObj, m_TwAlphaWaitForTactic, m_TwPosWaitForTactic, show, delayTime);

    /// <summary>
    /// Has no position tween, so it fades in place.
    /// </summary>
    public void ShowLimetedCaptionObj(bool show) => Slide(m_LimitedCaptionObj, m_TwAlphaLimited, null, show, 0);

    public void OnNotify_LimitedCaption() => HideIfFaded(m_LimitedCaptionObj, m_TwAlphaLimited);

    public void OnNotify_SelectHeroCaption() => HideIfFaded(m_SelectHeroCaptionObj, m_TwAlphaSelectHero);

    public void OnNotify_SelectActionCaptionObj() => HideIfFaded(m_SelectActionCaptionObj, m_TwAlphaSelectAction);

    public void OnNotify_SelectTargetCaptionObj() => HideIfFaded(m_SelectTargetCaptionObj, m_TwAlphaSelectTarget);

    public void OnNotify_SelectMoveCaptionObj() => HideIfFaded(m_SelectPositionCaptionObj, m_TwAlphaSelectPosition);

    private static void HideIfFaded(Node? caption, TweenAlpha? fade)
    {
        // Looks at where the fade is heading, not at the present alpha. A caption that has been
        // shown again heads for 1 and so stays active.
        if (fade is { To: < 0.01f })
            caption?.Active = false;
    }

    /// <summary>
    /// Starts a caption on its way in or out, and does without whichever tween is missing.
    /// </summary>
    private void Slide(Node? caption, TweenAlpha? fade, TweenPosition? slide, bool show, float delay)
    {
        // A caption that is off or already fading out is left alone. Without this, hiding all the
        // captions would switch on the idle ones and restart those that are leaving.
        if (caption is null || (!show && (!caption.Active || fade is { To: 0 })))
            return;
        // The node must be on for its tweens to be seen, even on the way out. The notify method
        // switches it off afterwards.
        caption.Active = true;
        fade?.Delay = delay;
        fade?.Play(show ? 0 : 1, show ? 1 : 0);
        // With a rest height of 100 and a distance of 40, a caption comes in from 140 to 100 and
        // leaves from 100 to 60.
        var (rest, way) = (m_SelectInitPos, Vector3.Up * m_CaptionMoveDist);
        slide?.Delay = delay;
        slide?.Play(show ? rest + way : rest, show ? rest : rest - way);
    }

    /// <summary>Sends off the caption of the step that ends, and gives the wait before the next may come.</summary>
    private float LeaveCaptionOf(NTacticalMode step)
    {
        // A step that is not open has no caption to wait for, so the next may come at once.
        if (!IsOpen(step))
            return 0;
        HideChoiceCaptions();
        return m_ShowSelectDelayTime;
    }

    /// <summary>
    /// Hides the captions of the choices and the time limit, but not the one for waiting, which has
    /// its own method.
    /// </summary>
    private void HideStepCaptions()
    {
        ShowLimetedCaptionObj(false);
        HideChoiceCaptions();
    }

    /// <summary>
    /// Hides all four without asking which is up, since Slide passes over those that are not.
    /// </summary>
    private void HideChoiceCaptions()
    {
        ShowSelectHeroCaptionObj(false, 0);
        ShowSelectActionCaptionObj(false, 0);
        ShowSelectTargetCaptionObj(false, 0);
        ShowSelectPositionCaptionObj(false, 0);
    }
}
