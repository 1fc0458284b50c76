using Quilbrook.App;
using Quilbrook.Lobby;

namespace Quilbrook.Tutorial;

/// <summary>A speech balloon that types its text word by word, in real time.</summary>
public partial class NTutoTalkFrameGui : NGuiBase, ITalkFrame
{
    private const float UsualWordTime = 0.2f;
    private const float UsualPageWait = 1;

    /// <summary>The room that a balloon of its text's height keeps under the text for its Next button, which stands in its corner.</summary>
    private const float NextButtonRoom = 52;
    private static readonly Vector3 PressOffset = new(-5, -5, 0);

    public required Label m_txTalkBalloon;
    public Label? m_txTalkName;

    /// <summary>The frame's own Next button.</summary>
    public Node? m_BtnObj;

    /// <summary>Fades the frame out. Its end must call <see cref="OnNotify_TalkFrameAlpha"/>.</summary>
    public TweenAlpha? m_TalkFrameAlpha;

    /// <summary>Bounces the balloon when it is pressed.</summary>
    public TweenPosition? m_TwPos;

    /// <summary>Null while no page is being typed.</summary>
    private string[]? m_TalkWordList;

    /// <summary>The pages that this frame has ended.</summary>
    private int m_TalkIndex;
    private int m_TalkPos;
    private float m_UpdateTime;
    private float m_UpdatePageWaitTime;
    private bool m_TextSound;
    private Vector3? m_TalkBasePos;

    /// <summary>Null outside tutorials.</summary>
    public NTutoStepGui? TutoStepGui { get; set; }

    private static NTutorialManagerGui? Player => NTutorialManagerGui.sm_Instance;

    public void SetTalkName(string name) => m_txTalkName?.Text = name;

    /// <summary>The frame's own padding at its foot, before any room for the Next button.</summary>
    private float? m_FootPadding;

    /// <summary>A balloon without a height of its own grows with its text, rather than standing at a fixed height.</summary>
    private Widget? Fitted => Node.Get<Widget>() is { OwnSize.Y: 0 } frame ? frame : null;

    public void ShowTalkBtn(bool show)
    {
        m_BtnObj?.Active = show;
        if (Fitted is not { } frame)
            return;
        var foot = m_FootPadding ??= frame.Padding.Bottom;
        frame.Padding = frame.Padding with { Bottom = foot + (show ? NextButtonRoom : 0) };
    }

    /// <summary>Starts a page.</summary>
    public void SetTalkWordList(string[]? words, bool textSound)
    {
        (m_TalkWordList, m_TalkPos, m_UpdateTime, m_TextSound) = (words, 0, 0, textSound);
        if (words is null or [])
            TutoStepGui?.GetCurrentTutoElement()?.OnFinishTalk();
    }

    /// <summary>
    /// A balloon of its text's height takes the height of the page's whole text as the first word is typed, so that it stands
    /// still while the rest are; until then it keeps the page before.
    /// </summary>
    private void HoldRoomFor(string[] words)
    {
        if (Fitted is null)
            return;
        m_txTalkBalloon.MinHeight = 0;
        m_txTalkBalloon.Text = string.Join(' ', words);
        m_txTalkBalloon.Reposition();
        m_txTalkBalloon.MinHeight = m_txTalkBalloon.Area.Height;
    }

    public virtual void OnClick_NextTutoElement()
    {
        if (m_TwPos is not null)
        {
            var rest = m_TalkBasePos ??= m_TwPos.Value;
            m_TwPos.Play(rest + PressOffset, rest);
        }
        TutoStepGui?.OnClick_NextTutoElement();
    }

    public void CloseTalkFrameGu()
    {
        if (m_TalkFrameAlpha is null)
            OnNotify_TalkFrameAlpha();
        else
            m_TalkFrameAlpha.Play(1, 0);
    }

    public void OnNotify_TalkFrameAlpha()
    {
        TutoStepGui?.OnNotify_TalkFrameAlpha();
        Node.Destroy();
    }

    protected override void OnFrame() => UpdateTalkWord(Clock.RealDelta);

    private void UpdateTalkWord(float seconds)
    {
        if (m_UpdatePageWaitTime > 0)
        {
            m_UpdatePageWaitTime -= seconds;
            return;
        }
        if (m_TalkWordList is not { } words || (m_UpdateTime += seconds) < (Player?.m_TutoTalkUpdateTime ?? UsualWordTime))
            return;
        m_UpdateTime = 0;
        if (m_TalkPos < words.Length)
            TypeWord(words);
        else
            EndPage();
    }

    private void TypeWord(string[] words)
    {
        if (m_TalkPos == 0)
            HoldRoomFor(words);
        m_txTalkBalloon.Text = string.Concat(words.Take(++m_TalkPos).Select(word => word + " "));
        if (m_TextSound && Player?.m_TutoTalkSoundList is [_, ..] sounds)
            NAudioManager.sm_Instance?.Play(sounds[Rng.Range(0, sounds.Length)], Vector3.Zero, Node.Name);
    }

    /// <summary>The element gives the next page at once; it is typed after the pause.</summary>
    private void EndPage()
    {
        (m_TalkWordList, m_TalkPos, m_UpdatePageWaitTime) = (null, 0, Player?.m_TutoTalkPageWaitTime ?? UsualPageWait);
        m_TalkIndex++;
        var element = TutoStepGui?.GetCurrentTutoElement();
        element?.UpdateTutoVoiceList(m_TalkIndex);
        element?.UpdateTutoLabelList(m_TalkIndex);
    }
}
