using GameLoad;
using Quilbrook.App;

namespace Quilbrook.Assets;

/// <summary>A small panel with the progress of a download during play. It leaves a second after the download has ended.</summary>
public partial class NGroupBundleDownloadDlg : Component
{
    private const float StackStep = 50;
    private const float LingerSeconds = 1;

    public required Label m_TxProcPer;
    public required Node m_Frame;

    /// <summary>Its end calls <see cref="DestroySelf"/>.</summary>
    public Tween? m_TaClose;

    private float m_ProcTime;

    /// <summary>Empty for the download of a whole group.</summary>
    public string BundleName { get; set; } = "";

    private float m_ProcPer =>
        BundleName != "" ? AssetLoader.GetBundleDownloadValue(BundleName)
        : AssetLoader.DownLoadMax < 1 ? 1
        : AssetLoader.DownloadAndLoadListValue;

    public static void Open(string bundleName = "")
    {
        // The panel lies in a bundle itself, and that may be the one that is being fetched.
        if (AssetLoader.LoadAsset<Template>("bundle/gui/etc/NGroupBundleDownloadDlg.prefab") is { } template)
            NManagerBase.sm_BaseInstance?.CreateGui(template)?.Get<NGroupBundleDownloadDlg>()?.BundleName = bundleName;
    }

    public void DestroySelf() => Node.Destroy();

    protected override void OnStart()
    {
        var panels = Node.Parent?.Children.Count(child => child.Get<NGroupBundleDownloadDlg>() is not null) ?? 0;
        m_Frame.LocalPosition -= new Vector3(0, StackStep * panels, 0);
    }

    protected override void OnFrame()
    {
        m_TxProcPer.Text = NUtil.Localize("Label_DownLoad", (int)(m_ProcPer * 100));
        if (m_ProcPer >= 1 || AssetLoader.CurrentStep != LoadAndDownloadStep.AssetBundleDownload)
            m_ProcTime += Clock.RealDelta;
        if (m_ProcTime < LingerSeconds)
            return;
        m_TaClose?.Restart();
        m_TaClose = null;
    }
}
