using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.User;

/// <summary>The options dialog. All its state lives in the settings store; each piece of this class is one of its tabs.</summary>
public partial class NGameOptionGui : NGuiBase, IGameOptions
{
    public const string Key = "bundle/gui/etc/NGameOptionDlgPreFab";
    public const int AccountTab = 3;

    /// <summary>The tab that the next dialog opens on; 0 leaves it to the template.</summary>
    public static int sm_InitTab;

    public Toggle[] m_Option = [];
    public required Label m_TxGameVersion;
    public required Label m_TxBundleVersion;
    public required Label m_DeviceName;

    public static NGameOptionGui? sm_Instance => Current<NGameOptionGui>.Instance;

    private static bool IsOnTitle => NSession.sm_Session?.m_SceneStage == NSceneStage.SceneStage_Title;

    public static void Open() => Dialogs.OpenOnce<NGameOptionGui>(Key);

    public void InitGui()
    {
        m_TxBundleVersion.Text = $"{NDataManager.sm_Instance?.m_PolicyData?.m_BundleVersion}";
        m_TxGameVersion.Text = Platform.Version;
        m_DeviceName.Text = NConfigManager.smDeviceName;
        InitSound();
        InitGameplay();
        InitNotices();
        InitGraphics();
        UpdatePlatformLoginButtons();
        UpdateAccountLinkReward();
    }

    /// <summary>The staff's view of the data files' checksums.</summary>
    public void OnClick_Md5()
    {
        if (NUserInstance.IsCommander)
            Dialogs.OpenOnce<NPanelMd5Gui>(NPanelMd5Gui.Key);
    }

    public void OpenAppQuit()
    {
        OnClick_Close();
        NMessageBoxAppQuit.OpenMessagAppQuit(NUtil.Localize("Message_System_EndGame"));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (sm_InitTab > 0)
            Select(m_Option, sm_InitTab);
        sm_InitTab = 0;
    }

    protected override void OnStart()
    {
        base.OnStart();
        ArrangeAccountTab();
        m_ULTSKillSkip.Active = !IsUltimateSkipBarred();
        FillWindowLists();
        InitGui();

        // The hours of push messages are the server's to decide, so their row is not offered.
        m_PushDayToggleOn.Node.Parent?.Parent?.Destroy();
    }

    private static void Select(Toggle[] toggles, int chosen)
    {
        foreach (var (index, toggle) in toggles.Index())
            toggle.SetSilently(index == chosen);
    }

    private static void ShowPair(Toggle on, Toggle off, bool value)
    {
        on.Live?.SetSilently(value);
        off.Live?.SetSilently(!value);
    }
}
