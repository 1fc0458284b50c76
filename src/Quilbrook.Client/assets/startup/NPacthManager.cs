using GameLoad;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Tavro;
using static Quilbrook.Net.GatewayTerms;
using static Quilbrook.Net.NQVLSystemManager;

namespace Quilbrook.Assets;

/// <summary>The patch scene: asks the gateway, chooses the zone, has the bundles and tables loaded, and goes to the title.</summary>
public partial class NPacthManager : NLoadingBase
{
    /// <summary>Kept until the tables are loaded, because a maintenance that allows downloading ends the run only then.</summary>
    private QVL_JSON_Data? m_LastQVL;

    /// <summary>A demo battle runs on rows of its own, and no table may be read meanwhile.</summary>
    public bool m_IsPatchGamePlay;

    public static NPacthManager? sm_PacthInstance => Current<NPacthManager>.Instance;

    /// <summary>The player has been asked to download.</summary>
    public bool IsAfterDownLoad { get; set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        DidOnQVLReady += OnQVLReady;
        (AssetLoader.InitManifest, AssetLoader.InitBundleInfomations) = (false, false);
        Logs.Log("PATCH INIT");
    }

    protected override void OnStart()
    {
        NSession.sm_Session?.CurrentStage = NSceneStage.SceneStage_Patch;
        base.OnStart();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        DidOnQVLReady -= OnQVLReady;
    }

    public void QueryQVL()
    {
        AssetLoader.CurrentStep = LoadAndDownloadStep.QVL;
        NQVLSystemManager.sm_Instance?.ResetQVL();
        if (NQVLSystemManager.sm_Instance?.QueryQVL() == false)
            Log.Error("Failed DownloadAndLoadProcess");
    }

    public void OnQVLReady(QVL_JSON_Data? _qvl)
    {
        if (_qvl is null)
            return;
        m_LastQVL = _qvl;
        switch (ConvertCodeState(_qvl.Code))
        {
            case QVL_Code_State.Ok:
                StartPatching(_qvl);
                break;
            case QVL_Code_State.Check:
                PatchDuringMaintenance(_qvl);
                break;
            case QVL_Code_State.Market:
                NYNMessageBox.Ask(NApplication.UpdateText(_qvl), OpenStore, AppQuit);
                break;
            case QVL_Code_State.DB_Error or QVL_Code_State.ServerList_Error:
                NOkQVLBox.OpenQVLBox(NMessageBox.NotifyCaption, NUtil.Localize("QVL_ReconfirmParam", _qvl.Code), this, nameof(AppQuit));
                break;
            default:
                NOkMessageBox.Show(NUtil.Localize("QVL_Unknown", _qvl.Code), AppQuit);
                break;
        }
    }

    /// <summary>Points the session and the loader at the player's zone. False when the answer offers none.</summary>
    public bool SetupGateway(QVL_JSON_Data _qvl)
    {
        var zone = GetLastZone(_qvl);
        NSession.Global_SeverZone_Name = zone?.zName ?? "";
        if (zone is null)
            return false;
        MUrl.SetGateway(zone.gateway);
        if (zone.gateway.IsNull)
        {
            Log.Error("QVL.Url is null");
            NSession.Global_SeverZone_Name = "Global";
        }
        else
        {
            NSession.sm_Session?.ConnectionSetting();
        }
        NSession.sm_Session?.Set_QVL_Gameserver(zone.gateway.s ?? "");
        AssetLoader.sm_Instance?.QVL_CDN_PATH = zone.gateway.b ?? "";
        return true;
    }

    /// <summary>Opens the store page and asks again, since the application leaves this scene's gateway answers alone.</summary>
    public void OpenStore()
    {
        NApplication.sm_Instance?.CallOpenshopCoroutine();
        OnQVLReady(m_LastQVL);
    }

    public void ContinueMiniGame() => NSceneLoadingRootGui.sm_Instance?.ContinueMiniGame();

    public override void OnNotify_OnDownLoadBundle() => NSceneLoadingRootGui.sm_Instance?.CloseMiniGame();

    public override void OnNotify_OnLoadBundle() => StartRoutine(RegistLoadCo());

    /// <summary>Has the tables loaded and goes on to the title.</summary>
    public IEnumerator RegistLoadCo()
    {
        NSceneLoadingRootGui.sm_Instance?.CloseMiniGame();
        // The title comes once the tables are read, and its templates are built on other cores meanwhile.
        Scenes.ReadAheadOf(SceneKeys.Of(NSceneStage.SceneStage_Title)!);
        HasBegunTables = true;
        if (NDataManager.sm_Instance is { } data && !NDataManager.sm_LoadedComplete)
            data.StartRoutine(data.LoadDataCo());
        yield return Wait.Until(() => NDataManager.sm_Instance is { LoadComplete: true } or { FailedFile: not null });
        if (NDataManager.sm_Instance!.FailedFile is { } file)
        {
            NOkMessageBox.Show(NUtil.Localize("Message_Patch_DataError", file), Platform.Quit);
            yield break;
        }

        // Reading this table makes it load now instead of in the middle of play.
        _ = NDataManager.sm_Instance.DATA_PLUGINACHIEVEMENTDATA_MAP;

        if (EndsForMaintenance(m_LastQVL))
            yield break;
        m_LastQVL = null;
        if (NApplication.sm_Instance is { IsDirty: false } application)
            application.SendRequestSeed();
        GoTitle();
    }

    /// <summary>From here on the tables must be left alone.</summary>
    public bool HasBegunTables { get; private set; }

    public void GoTitle() => LeaveFor(NSceneStage.SceneStage_Title);

    private void StartPatching(QVL_JSON_Data answer)
    {
        if (SetupGateway(answer))
            StartDownloadAndLoad();
        else
            NOkMessageBox.Show(NUtil.Localize("QVL_UnknownSever"), AppQuit);
    }

    private void PatchDuringMaintenance(QVL_JSON_Data answer)
    {
        if (SetupGateway(answer) && answer.is_pre_download != 0 && !string.IsNullOrEmpty(MUrl.Gateway.b))
            StartRoutine(DownloadAndLoadProcess(answer));
        else
            EndsForMaintenance(answer);
    }
}
