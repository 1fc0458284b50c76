using GameLoad;
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using static Quilbrook.Net.GatewayTerms;
using static Quilbrook.Net.NQVLSystemManager;

namespace Quilbrook.Assets;

/// <summary>The manager of a scene between two screens: it names the bundles that the next one needs and has them fetched.</summary>
public partial class NLoadingBase : NPreloadManager
{
    public const string AdvertKey = "Resources/Prefabs/UI/Adv/NAdv001.prefab";

    private const string PatchAdvertKey = "Resources/Prefabs/UI/Adv/NAdvTuto001.prefab";
    private const int AllGroups = -1;
    private const float BytesPerMiB = 1 << 20;

    public List<string> m_DownLoadBundleTag = [];
    public List<string> m_LoadBundleTag = [];
    public List<string> m_UnLoadBundleTag = [];
    public Label? m_TxResourceVersion;

    public static NLoadingBase? sm_Instance => Current<NLoadingBase>.Instance;

    public override bool IsChatNoticeView => false;

    protected override void OnStart()
    {
        // What the next scene loads lives on with it, and is swept once it is loaded.
        AssetLibrary.DeferCollections();
        m_TxResourceVersion?.Text = $"V{NConstantsCS.ClientVersion.CODE_VERSION}";
        _ = new Node("NPlayerPreFab");
        // The patch's screen is part of the start, which the title waits for; the figures in the GUI come after it.
        if (this is not NPacthManager)
            Screen.AskForRehearsal();
        BuffRules.BuildAhead();
        base.OnStart();
    }

    protected override void OnDestroy()
    {
        // The next scene, whose taking over destroys this one, ends the deferral once it is built, where its sweep is due.
        if (!AssetLibrary.IsSweepDueAtTakeOver)
            AssetLibrary.ResumeCollections();
        base.OnDestroy();
        AssetLoader.CurrentStep = LoadAndDownloadStep.None;
        AssetLoader.sm_Instance?.Clear_WWW_DownLoadList();
    }

    /// <summary>Readies the loader for a new loading scene. A subclass calls this first.</summary>
    public override void RegistLoad()
    {
        ResetLoader();
        AssetLoader.ClearModelInst();
        AddLoadTag($"s_{NUtil.LocalizeSoundFolderCode()}");
    }

    /// <summary>Whether cached assets that the next screen does not use are dropped.</summary>
    public virtual bool CleanUpUnUsedResource() => true;

    public virtual void StartDownloadAndLoad() => StartRoutine(DownloadAndLoadProcess(null));

    /// <summary>Learns what the server offers, checks the room for it, asks the player and lets the loader go on.</summary>
    public virtual IEnumerator DownloadAndLoadProcess(QVL_JSON_Data? qvl_data)
    {
        if (AssetLoader.sm_Instance is not { } loader)
            yield break;
        NoteClientVersion();
        if (AssetLoader.UseBundleSystem)
        {
            if (!AssetLoader.InitManifest)
                yield return loader.StartDownloadManifest();
            if (AssetLoader.InitManifest && !AssetLoader.InitBundleInfomations)
                yield return loader.StartDownloadBundleInfo();
            // An unreadable description has put up the alert that ends the game.
            if (!AssetLoader.InitManifest || !AssetLoader.InitBundleInfomations)
                yield break;
        }
        if (!IsDeliberate)
            CreateAD();

        var (size, free) = (DownLoadBundleSize(NConfigManager.BundleGroup), DiskSpace.FreeSpece);
        Log.Info($"downloadSize = {size}");
        Log.Info($"diskFreeSize = {free}");
        if (free >= 0 && free <= 2 * size)
            NOkMessageBox.Show(NUtil.Localize("Message_System_Not_Enough_FreeSize"), NoDonwloadMessage);
        else if (size > 0 && AssetLoader.DownloadMessageBox)
            StartDownLoadMessage();
        else if (!EndsForMaintenance(qvl_data))
            YesDonwloadMessage();
    }

    /// <summary>Asks the player whether to download.</summary>
    public virtual void StartDownLoadMessage()
    {
        NConfigManager.UseFirstEvent("f_download");
        var size = DownLoadBundleSize(NConfigManager.BundleGroup);
        if (size < 1 || !AssetLoader.DownloadMessageBox)
            return;
        // The question names the group's size and everything missing, even where the two are the same.
        var question = NUtil.Localize("Message_System_Do_You_Download", size / BytesPerMiB, DownLoadBundleSize(AllGroups) / BytesPerMiB);
        if (this is NPacthManager patch && NSceneLoadingRootGui.sm_Instance is { } screen)
        {
            screen.AskDownload(question);
            patch.IsAfterDownLoad = true;
            CreateAD();
        }
        else if (NMessageBoxYesNo.Ask(question, YesDonwloadMessage, NoDonwloadMessage) is { } box)
        {
            (box.TxNo, box.IgnoresBackKey) = (NUtil.Localize("Label_System_Quit"), true);
        }
    }

    /// <summary>The bytes still to download for the groups up to this one.</summary>
    public long DownLoadBundleSize(int group) =>
        AssetLoader.sm_Instance is { } loader ? loader.CheckPreloadSize(null, loader.m_DownloadAllAtOnce ? AllGroups : group) : 0;

    public void CreateAD() =>
        NSceneLoadingRootGui.sm_Instance?.SetAd(AssetLoader.LoadAsset<Template>(this is NPacthManager ? PatchAdvertKey : AdvertKey));

    public void YesDonwloadMessage() => AssetLoader.sm_Instance?.StartRoutine(AssetLoader.sm_Instance.StartDownloadAndLoad());

    public void NoDonwloadMessage() => AppQuit();

    public void AppQuit() => NApplication.AppQuit();

    /// <summary>Makes the stage the session's target, and has the loader run the preloads and change to it.</summary>
    public static void LeaveFor(NSceneStage stage)
    {
        if (NSession.sm_Session is not { } session || AssetLoader.sm_Instance is not { } loader)
            return;
        session.m_ToSceneStage = stage;
        loader.StartRoutine(loader.OnPre_Load(stage));
    }

    protected static void ResetLoader()
    {
        AssetLoader.CurrentStep = LoadAndDownloadStep.RegistLoad;
        AssetLoader.sm_Instance?.Create_WWW_DownLoadList();
        AssetLoader.sm_Instance?.PoolingList.Clear();
        AssetLoader.sm_Instance?.PreloadObject.Clear();
        AssetLoader.sm_Instance?.TablesAhead.Clear();
    }

    /// <summary>Shows the maintenance box, whose button quits, when that is what the gateway answered.</summary>
    protected bool EndsForMaintenance(QVL_JSON_Data? answer)
    {
        if (answer is null || ConvertCodeState(answer.Code) != QVL_Code_State.Check)
            return false;
        NOkMessageBox.Show(NApplication.MaintenanceText(answer), AppQuit);
        return true;
    }

    protected internal void AddLoadTag(string tag) => AddOnce(m_LoadBundleTag, tag);

    protected internal void AddDownloadTag(string tag)
    {
        AddOnce(m_DownLoadBundleTag, tag);
        AddLoadTag(tag);
    }

    /// <summary>A model's bundle is tagged with the model's file name.</summary>
    protected internal void AddModelTag(string? path)
    {
        if (!string.IsNullOrEmpty(path))
            AddLoadTag(AssetKey.NameOf(path));
    }

    /// <summary>An owned hero's battle model: the costume's when one is worn, and empty when that costume is unknown.</summary>
    protected static string BattleModelOf(NCardInstance hero) =>
        hero.CoustumeIndex != 0 ? CostumeModelOf(hero) ?? "" : hero.CardData?.GetModelPath(true, hero.IsSuccessor) ?? "";

    /// <summary>The model of the costume that a hero wears, null without one; the costume's row names it.</summary>
    protected static partial string? CostumeModelOf(NCardInstance hero);

    private static void AddOnce(List<string> tags, string tag)
    {
        if (!tags.Contains(tag))
            tags.Add(tag);
    }

    private static void NoteClientVersion()
    {
        if (NConfigManager.LastClinetV != NConstantsCS.ClientVersion.CODE_VERSION)
            (NConfigManager.LastClinetV, NConfigManager.Event_Mission_Code_1) = (NConstantsCS.ClientVersion.CODE_VERSION, false);
    }
}
