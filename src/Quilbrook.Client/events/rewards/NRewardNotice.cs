/*
 * Shows reward text in banners stacked by a shared static count and height. OpenNotice places a
 * banner and raises the count; OnStart schedules its closing, and the count returns to zero when
 * the banner with index 0 is destroyed.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Net;

namespace Quilbrook.Events;

/// <summary>A banner that closes by itself. Banners that are open together stack upwards.</summary>
public partial class NRewardNotice : NGuiBase
{
    private const float ShownFor = 2;
    private const int LineHeight = 32;

    public required Sprite spNotice;
    public required Label m_Text;

    /// <summary>
    /// Stays -1 until OpenNotice assigns a place, so a banner without one never resets the count.
    /// </summary>
    private int m_index = -1;

    public static NRewardNotice? sm_Instance => Current<NRewardNotice>.Instance;

    /// <summary>The banners opened since the lowest of the stack closed.</summary>
    public static int NoticeCount { get; private set; }

    public static int NoticeHeight { get; private set; }

    public string NOTICE
    {
        get => m_Text.Text;
        set => m_Text.Text = value;
    }

    public static NRewardNotice? OpenNotice(string txNotice)
    {
        if (Dialogs.Open<NRewardNotice>("bundle/gui/notice/NPanelRewardNoticePreFab") is not { } banner)
            return null;
        (banner.m_index, banner.NOTICE) = (NoticeCount, txNotice);
        // Measured once, then reused for later banners.
        if (NoticeHeight < 1)
            NoticeHeight = (int)banner.spNotice.Height;
        // The count rises after its use: at height 50, the third banner sits at 100.
        banner.Node.LocalPosition = new Vector3(0, NoticeCount++ * NoticeHeight, 0);
        return banner;
    }

    public static void OpenRewardNotice(string txNotice, float waitTime) =>
        NSession.sm_Session?.StartRoutine(NGameManager.After(waitTime, () => OpenNotice(txNotice)));

    protected override void OnStart()
    {
        base.OnStart();
        // Two line breaks add 64.
        spNotice.Height += LineHeight * NOTICE.Count('\n');
        CallLater(ShownFor, OnClick_Close);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (m_index == 0)
            NoticeCount = 0;
    }
}
