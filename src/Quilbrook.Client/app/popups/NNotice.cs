namespace Quilbrook.App;

/// <summary>A short text that shows for a moment. Notices opened in quick succession stack upwards.</summary>
public partial class NNotice : NGuiBase
{
    /// <summary>Notices opened since the bottom one went, which is the place of the next.</summary>
    public static int NoticeCount;
    public static int NoticeHeight;

    public required Widget spNotice;
    public required Label m_Text;

    /// <summary>Real seconds to stay open.</summary>
    public float m_WaitTime = 1;

    private int m_index = -1;
    private float m_WaitTimeScale;

    public static NNotice? sm_Instance => Current<NNotice>.Instance;

    public string NOTICE
    {
        get => m_Text.Text;
        set => m_Text.Text = value;
    }

    /// <summary>Shows the text of a key.</summary>
    public static NNotice? Show(string textKey, params ReadOnlySpan<object?> arguments) => OpenNotice(NUtil.Localize(textKey, arguments));

    public static NNotice? OpenNotice(string txNotice)
    {
        if (Dialogs.Open<NNotice>("bundle/gui/notice/NPanelNoticePreFab") is not { } notice)
            return null;
        if (NoticeHeight < 1)
            NoticeHeight = (int)notice.spNotice.Height;
        (notice.m_index, notice.NOTICE) = (NoticeCount++, txNotice);
        notice.Node.LocalPosition = new Vector3(0, notice.m_index * NoticeHeight, 0);
        return notice;
    }

    /// <summary>Opens a notice after some seconds of game time.</summary>
    public static void OpenNotice(string txNotice, float waitTime)
    {
        if (waitTime <= 0)
            OpenNotice(txNotice);
        else
            OpenNoticeLater(txNotice, waitTime);
    }

    /// <summary>Opens a notice after some seconds of game time, on the session, which outlives the scene.</summary>
    private static partial void OpenNoticeLater(string txNotice, float waitTime);

    protected override void OnFrame()
    {
        m_WaitTimeScale += Clock.RealDelta;
        if (m_WaitTimeScale > m_WaitTime)
            OnClick_Close();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (m_index == 0)
            NoticeCount = 0;
    }
}
