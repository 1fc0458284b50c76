using GameLoad;
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Assets;

/// <summary>The screen of the loading scenes and the patch scene. This piece holds the advert, the download question and the buttons.</summary>
public partial class NSceneLoadingRootGui : NSceneGameRootGui
{
    /// <summary>Turns once the player has started the download.</summary>
    public Node? loadingRing;
    public Label? m_TxSystemMSG_DownloadMessage;

    /// <summary>The patch scene's panel with the download question.</summary>
    public Node? m_MatchGameStater;
    public Label? m_lbStartGame;
    public Label? m_lbAskDownload;
    public Node? m_DownBoostObj;

    /// <summary>Where the advert goes; the screen itself when the template names no place.</summary>
    public Node? m_AdvParent;

    public static new NSceneLoadingRootGui? sm_Instance => Current<NSceneLoadingRootGui>.Instance;

    public Node? AdvObj { get; private set; }

    protected override void OnStart()
    {
        base.OnStart();
        Init();
        StartRoutine(UpdateDownLoadAndLoad());
    }

    public void Init()
    {
        foreach (var label in (Label?[])[m_LoadText, m_TxLoadingTip01, m_TxLoadingTip02])
            label?.Text = "";
        foreach (var node in (Node?[])[m_MatchGameStater, m_MatchGameGui, m_Match3Game?.Node, m_GoTitle, m_btnMiniGame])
            node?.Active = false;
        m_TxSystemMSG_DownloadMessage?.Text = NUtil.Localize("SystemMSG_DownloadMessage00");
        m_DownBoostObj?.Active = !NQVLSystemManager.IsDeliberate;
        ShowProgress("", hasBars: false, isDownloading: false);
    }

    /// <summary>Shows an advert unless one is up already; null takes it down.</summary>
    public void SetAd(Template? AdObject)
    {
        if (AdObject is not null)
        {
            AdvObj ??= NGuiBase.AddChild(m_AdvParent ?? Node, AdObject);
            return;
        }
        AdvObj?.Destroy();
        AdvObj = null;
    }

    public void AskDownload(string message)
    {
        m_lbStartGame?.Text = "DownLoad / Start Mini Game";
        m_lbAskDownload?.Text = message;
        m_MatchGameStater?.Active = true;
        m_MatchGameGui?.Active = false;
    }

    /// <summary>The player agrees to the download.</summary>
    public void OnClick_MiniGameStart()
    {
        loadingRing?.Active = true;
        m_MatchGameStater?.Active = false;
        if (NQVLSystemManager.IsDeliberate)
            StartMiniGame();
        else
            CloseMiniGame();
        NLoadingBase.sm_Instance?.YesDonwloadMessage();
    }

    public void OnClick_LowSpecMode() => NMessageBoxYesNo.Ask(NUtil.Localize("L_LOW_SPEC_MODE"), LowSpecMode);

    public void OnClick_GameOption()
    {
        if (NGameOptionGui.sm_Instance is null)
            PushDialog("Resources/Prefabs/UI/Option/NGraphicOptionDlg.prefab");
    }

    public void OnClick_GoTitle() => NLoadingBase.LeaveFor(NSceneStage.SceneStage_Title);

    public void LowSpecMode()
    {
        NConfigManager.GragrapicQuality = 2;
        NGameManager.sm_GameManager?.SetLightShader(false);
        NConfigManager.ScreenResolution = 1;
        NConfigManager.UpdateScreenResolution();
        (NConfigManager.OnBloom, NConfigManager.OnColorCollect, NConfigManager.OnDof, NConfigManager.OnScreenAmbient) = (
            true,
            true,
            false,
            false
        );
    }

    /// <summary>Opens a dialog that stays off the scene's dialog stack.</summary>
    public virtual Node? PushDialog(string? resPath, CachingType cachingType = default) =>
        PushDialog(Dialogs.LoadTemplate(resPath, cachingType));

    public virtual Node? PushDialog(Template? resObj) => PushDialog(NManagerBase.sm_BaseInstance?.UI_Cam, resObj);

    public virtual Node? PushDialog(Node? parents, Template? resObj)
    {
        var dialog = resObj is null ? null : NGuiBase.AddChild(parents, resObj);
        dialog?.Get<NGuiBase>()?.AddCaptionEffect();
        return dialog;
    }
}
