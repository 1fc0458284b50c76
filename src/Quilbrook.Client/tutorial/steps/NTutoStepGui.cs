using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Tutorial;

/// <summary>
/// One step of a tutorial: its pages in order, one current at a time, with the talk frame, the characters and the dimmed
/// background that each page asks for. Next and Previous move between pages, at most one each half second of real time.
/// </summary>
public partial class NTutoStepGui : Component
{
    private const float ClickLock = 0.5f;

    public Widget?[] m_BottomList = [];
    public NTutoElementGui?[] m_TutoElementList = [];
    public Template?[] m_TalkFrameList = [];
    public Template?[] m_Live3DList = [];

    /// <summary>The step stays on screen when the tutorial finishes, until the next one or the end of the scene.</summary>
    public bool m_ForceRemain;

    private int m_TutoElementIndex;
    private int m_LastTalkFrameIndex;
    private int m_TalkFrameIndex = -1;
    private int m_Live3DIndex = -1;
    private bool m_ShowBg;
    private NTutoLive3DGui? m_TutoLive3DGui;
    private NTutoTalkFrameGui? m_TutoTalkFrameGui;
    private float m_ClickLockTime;

    public int TutoElementIndex => m_TutoElementIndex;

    public int TalkFrameIndex => m_TalkFrameIndex;

    public int LastTalkFrameIndex => m_LastTalkFrameIndex;

    public int Live3DIndex => m_Live3DIndex;

    public bool ShowBg => m_ShowBg;

    public NTutoLive3DGui? TutoLive3DGui => m_TutoLive3DGui.Live;

    public NTutoTalkFrameGui? TutoTalkFrameGui => m_TutoTalkFrameGui.Live;

    /// <summary>The player has asked to finish; the finish waits for the talk frame to fade out.</summary>
    private bool m_TryFinishTutorial;

    public bool TryFinishTutorial
    {
        get => m_TryFinishTutorial;
        set => m_TryFinishTutorial = value;
    }

    private static NTutorialManagerGui? Player => NTutorialManagerGui.sm_Instance;

    /// <summary>Begins a page, ending the current one unless it goes back to the first.</summary>
    public void SetTutoElement(int index)
    {
        if (index < 0)
            return;
        var old = m_TutoElementIndex;
        m_TutoElementIndex = index;
        if (index > 0)
            SetEndTutoElement(old);
        if (m_TutoElementList.ElementAtOrDefault(index) is not { } element)
            return;

        element.Node.Active = true;
        element.BeginTutoElement(this);
        // A page that jumps on as it begins has ended already: the page it jumped to shows its own talk and settings.
        if (m_TutoElementIndex != index)
            return;
        if (index == 0 || element.m_ShowLive3D != m_Live3DIndex)
            ShowLive3D(element.m_ShowLive3D);
        if (index == 0 || element.m_ShowTalkFrame != m_TalkFrameIndex)
            ShowTalkFrame(element.m_ShowTalkFrame);
        if (index == 0 || element.m_ShowBg != m_ShowBg)
            ShowBack(element.m_ShowBg);
        TutoTalkFrameGui?.ShowTalkBtn(element.m_ShowBtn);
        element.UpdateTutoVoiceList(0);
        element.UpdateTutoLabelList(0);
        if (TutoTalkFrameGui is { } frame && element.m_CardLabelList is [var speaker, ..])
            frame.SetTalkName(NUtil.Localize(speaker));
        if (TutoLive3DGui is { } view && element.m_Live3DSelectList is [var figure, ..])
            view.SetLive3D(figure);
    }

    public void SetEndTutoElement(int index)
    {
        if (m_TutoElementList.ElementAtOrDefault(index) is not { } element)
            return;
        element.EndTutoElement();
        element.Node.Active = false;
    }

    public virtual void OnClick_NextTutoElement() => Tap(+1);

    public virtual void OnClick_PreTutoElement() => Tap(-1);

    /// <summary>Moves by one page, when the current one agrees; past the last page the tutorial finishes.</summary>
    public bool NextTutoElement(int step)
    {
        var target = m_TutoElementIndex + step;
        if (target < m_TutoElementList.Length)
        {
            if (Agrees(step) && target >= 0)
            {
                SetTutoElement(target);
                m_LastTalkFrameIndex = m_TalkFrameIndex;
            }
            return true;
        }
        _ = Agrees(step);
        SetEndTutoElement(m_TutoElementIndex);
        Player?.TryFinishTutorial();
        return true;
    }

    public NTutoElementGui? GetCurrentTutoElement() => m_TutoElementList.ElementAtOrDefault(m_TutoElementIndex).Live;

    public bool IsBattleHolding() => GetCurrentTutoElement()?.IsBattleHolding() ?? false;

    /// <summary>The last page leads the player on, whichever page was current.</summary>
    public virtual void OnFinishTutorial() => m_TutoElementList.LastOrDefault().Live?.OnFinishTutorial();

    public virtual void OnNotify_TalkFrameAlpha()
    {
        if (TryFinishTutorial)
            Player?.FinishTutorial(false);
    }

    public void ShowLive3D(int index)
    {
        if (NQVLSystemManager.IsDeliberate)
            return;
        m_Live3DIndex = index;
        if (index < 0)
        {
            TutoLive3DGui?.CloseLive3DGui();
            m_TutoLive3DGui = null;
        }
        else if (m_Live3DList.ElementAtOrDefault(index) is { } layout)
        {
            TutoLive3DGui?.CloseLive3DGui();
            m_TutoLive3DGui = Made<NTutoLive3DGui>(layout);
        }
    }

    public void ShowTalkFrame(int index)
    {
        m_TalkFrameIndex = index;
        if (index < 0)
        {
            TutoTalkFrameGui?.CloseTalkFrameGu();
            m_TutoTalkFrameGui = null;
        }
        else if (m_TalkFrameList.ElementAtOrDefault(index) is { } layout)
        {
            TutoTalkFrameGui?.CloseTalkFrameGu();
            m_TutoTalkFrameGui = Made<NTutoTalkFrameGui>(layout);
            m_TutoTalkFrameGui?.TutoStepGui = this;
        }
    }

    /// <summary>Fades the player's dimmed background in or out, from wherever it stands.</summary>
    public void ShowBack(bool show)
    {
        m_ShowBg = show;
        if (Player?.m_BgAlpha is not { } fade)
            return;
        var from =
            fade.Node.Get<Sprite>() is { } sprite ? sprite.Alpha
            : show ? 0
            : 1;
        fade.Play(from, show ? 1 : 0);
    }

    public void CloseTutoStepGui()
    {
        TutoLive3DGui?.CloseLive3DGui();
        TutoTalkFrameGui?.CloseTalkFrameGu();
    }

    public void DestroySelf() => Node.Destroy();

    protected override void OnStart() => NGuiBase.LiftOverNotch(m_BottomList);

    protected override void OnFrame() => m_ClickLockTime = Math.Max(0, m_ClickLockTime - Clock.RealDelta);

    private void Tap(int step)
    {
        if (m_ClickLockTime > 0)
            return;
        m_ClickLockTime = ClickLock;
        NextTutoElement(step);
    }

    private bool Agrees(int step) =>
        GetCurrentTutoElement() is not { } element || (step >= 1 ? element.DoNextTutoElement() : element.DoPreTutoElement());

    /// <summary>A layout under this screen, or nothing when it lacks its component.</summary>
    private T? Made<T>(Template layout)
        where T : Component
    {
        var node = NGuiBase.AddChild(Node, layout);
        if (node.Get<T>() is { } made)
            return made;
        node.Destroy();
        return null;
    }
}
