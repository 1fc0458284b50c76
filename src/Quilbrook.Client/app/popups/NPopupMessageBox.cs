namespace Quilbrook.App;

/// <summary>What the two wait boxes share. Opening one that is already up only restarts its time.</summary>
public abstract class NWaitBox<TBox> : NTimedPopup
    where TBox : NWaitBox<TBox>
{
    private const float LongestWait = 10;

    public required Label m_txDesc;
    public required Node m_objSpiral;

    /// <summary>An earlier end than the longest wait, in seconds; 0 for none.</summary>
    public float m_LifeTime;

    private bool m_UnLimitWait;

    protected override bool HasExpired => !m_UnLimitWait && (m_ProcTime > LongestWait || (m_LifeTime > 0 && m_ProcTime >= m_LifeTime));

    public static void ClosePopupMessageBox() => Dialogs.Dismiss<TBox>();

    protected static void Open(string key, string text, bool showSpiral, bool unlimited)
    {
        if (Current<TBox>.Instance is { } open)
            open.m_ProcTime = 0;
        else if (Dialogs.Overlay<TBox>(key, "OpenPopupMessageBox") is { } box)
            (box.m_txDesc.Text, box.m_objSpiral.Active, box.m_UnLimitWait) = (text, showSpiral, unlimited);
    }
}

/// <summary>A small wait box, shown for instance while a request waits for the server.</summary>
public partial class NPopupMessageBox : NWaitBox<NPopupMessageBox>
{
    public static Node? sm_PopupMessageBox => Current<NPopupMessageBox>.Instance?.Node;

    public static void OpenPopupMessageBox(string strDesc, bool showSpiral = false, bool bUnlimitWait = false) =>
        Open("Resources/Prefabs/UI/MsgBox/NPopupMessageBoxPreFab.prefab", strDesc, showSpiral, bUnlimitWait);
}

/// <summary>A wait box that covers the screen until the answer's handler closes it.</summary>
public partial class NPopupMessageBoxScreenCover : NWaitBox<NPopupMessageBoxScreenCover>
{
    public static Node? sm_PopupMessageBoxScreenCover => Current<NPopupMessageBoxScreenCover>.Instance?.Node;

    public static void OpenPopupMessageBox(string strDesc, bool showSpiral = false, bool bUnlimitWait = false) =>
        Open("Resources/Prefabs/UI/MsgBox/NPopupMessageScreenCoverBoxPreFab.prefab", strDesc, showSpiral, bUnlimitWait);
}
