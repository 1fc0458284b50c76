/*
 * Puts up one touch-blocking overlay, in either of two looks, until a caller closes it or its time
 * runs out. Both ways of opening share Open, which sets the time limit and the wait message
 * together.
 */
namespace Quilbrook.App;

/// <summary>Swallows all touches while a purchase, a sign-in or a presentation is under way.</summary>
public partial class NPopupNoTouchBox : NTimedPopup
{
    private const float ShortWait = 20;
    private const float LongWait = 60;

    /// <summary>Shown only for long waits.</summary>
    public Node? m_waitMessage;

    private bool m_UnLimitWait;

    public static NPopupNoTouchBox? sm_Instance => Current<NPopupNoTouchBox>.Instance;

    /// <summary>
    /// Even an "unlimited" wait ends, after 60 seconds instead of 20, so a missed close cannot
    /// block touches for good.
    /// </summary>
    protected override bool HasExpired => m_ProcTime > (m_UnLimitWait ? LongWait : ShortWait);

    public static void OpenPopupNoTouchBox(bool bUnlimitWait = false) =>
        Open("Resources/Prefabs/UI/MsgBox/NPopupNoTouchBoxPreFab.prefab", bUnlimitWait);

    public static void OpenPopupNoTouchBoxV2(bool bUnlimitWait = false) =>
        Open("Resources/Prefabs/UI/MsgBox/NPopupNoTouchBoxV2PreFab.prefab", bUnlimitWait);

    public static void ClosePopupNoTouchBox() => Dialogs.Dismiss<NPopupNoTouchBox>();

    private static void Open(string key, bool longWait)
    {
        // Dismisses the earlier box first, so the new one brings its own look and limit.
        ClosePopupNoTouchBox();
        if (Dialogs.Overlay<NPopupNoTouchBox>(key, nameof(OpenPopupNoTouchBox)) is not { } box)
            return;
        box.m_UnLimitWait = longWait;
        box.m_waitMessage?.Active = longWait;
    }
}
