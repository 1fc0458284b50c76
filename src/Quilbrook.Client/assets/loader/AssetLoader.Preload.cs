using GameLoad;
using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Assets;

// What a loading scene has loaded ahead, and the pool of ready models.
public partial class AssetLoader
{
    private static readonly Dictionary<Template, Queue<Node>> m_ModelInstCachings = [];

    private readonly List<PreloadObject> m_PreloadObject = [];

    /// <summary>The preloaded templates that are being built on other cores.</summary>
    private readonly List<Template> m_Building = [];

    /// <summary>The loading scene has dropped assets, whose memory is given back once the next scene's are loaded.</summary>
    internal bool IsSweepDue { get; private set; }

    /// <summary>The key of the asset being preloaded.</summary>
    public static string LastPreloadObject { get; private set; } = "";

    public List<PreloadObject> PreloadObject => m_PreloadObject;

    /// <summary>Keys of the models of which one instance each is to be made ahead.</summary>
    public List<string> PoolingList { get; } = [];

    /// <summary>The tables that the next scene looks up in its first frames, read while it loads.</summary>
    public List<DataTable> TablesAhead { get; } = [];

    public bool IsPreLoading { get; private set; }

    /// <summary>A scene that has loaded stays hidden while this holds.</summary>
    internal bool HasPreloadWork => IsPreLoading || m_PreloadObject.Count > 0 || PoolingList.Count > 0 || TablesAhead.Count > 0;

    /// <summary>Adds switched-off instances of a model to its pool. They survive scene loads.</summary>
    public static void CreateModelInst(Template? model, int count)
    {
        if (model is null)
            return;
        m_ModelInstCachings.TryAdd(model, []);
        for (var i = 0; i < count; i++)
        {
            var instance = model.Instantiate();
            instance.Persist();
            instance.Active = false;
            m_ModelInstCachings[model].Enqueue(instance);
        }
    }

    /// <summary>A pooled instance of the model, else a new one. The caller owns it.</summary>
    public static Node? GetModelInst(Template? model)
    {
        if (model is null || m_ModelInstCachings.GetValueOrDefault(model)?.TryDequeue(out var pooled) != true || pooled.IsMissing)
            return model?.Instantiate();
        pooled.Active = true;
        return pooled;
    }

    public static void ClearModelInst()
    {
        foreach (var instance in m_ModelInstCachings.Values.SelectMany(pool => pool))
            instance.Destroy();
        m_ModelInstCachings.Clear();
    }

    /// <summary>The keys of the preloads, or null when there are none.</summary>
    public List<string>? GetUsageList() => m_PreloadObject is [] ? null : m_PreloadObject.ConvertAll(entry => entry.load_key);

    /// <summary>Starts loading the next scene, runs the preloads while it waits, and covers the screen for the change.</summary>
    public virtual IEnumerator OnPre_Load(NSceneStage toStage, string scenePath = "")
    {
        IsPreLoading = true;
        NManagerBase.sm_BaseInstance?.AsyncLoad = NConstantsCS.USE_ASYNC_SCENE_LOAD;
        var started = toStage switch
        {
            NSceneStage.SceneStage_None => LoadLevel(scenePath, isAdditive: false, isAsync: true),
            NSceneStage.SceneStage_Game => LoadLevel(BattleScenePath, isAdditive: false, isAsync: true),
            _ => NManagerBase.ChangeStage(toStage),
        };
        // The tables are parsed on other cores while the assets load, and read one in each frame.
        var reading = TablesAhead is [] || NDataManager.sm_Instance is not { } data ? null : StartRoutine(data.ReadAhead([.. TablesAhead]));
        yield return PreLoad_ResCo(LoadAndDownloadStep.PreloadObject);
        yield return PreLoad_PoolingCo();
        while (reading is { IsDone: false })
            yield return null;
        TablesAhead.Clear();
        // What the old scene left and what loading the new one has thrown away go together with what building the new one makes,
        // at the end of the frame in which it takes over, behind the loading screen, and the templates go on building on other
        // cores meanwhile. Where no scene is on its way, or nothing is to be swept, the loading waits for them and sweeps here.
        if (IsSweepDue && started)
            AssetLibrary.SweepAtTakeOver([.. m_Building]);
        else
        {
            // What is not built yet is waited for, or built here where no other core has begun it.
            m_Building.ForEach(template => _ = template.Root);
            if (IsSweepDue)
                AssetLibrary.Sweep();
        }
        // The title, which the start waits for, shows nothing that the collection gives back: it collects once it is drawn.
        if (started && toStage == NSceneStage.SceneStage_Title)
            AssetLibrary.PutOffTakeOverCollection();
        IsSweepDue = false;
        m_Building.Clear();
        if (started && m_SceneLoads > 0)
            NScreenFadeGui.StartScreenFadeGuiOut(scenePath);
        IsPreLoading = false;
    }

    public virtual IEnumerator PreLoad_ResCo(LoadAndDownloadStep step)
    {
        (CurrentStep, DownLoadCurrent, DownLoadMax) = (step, 0, m_PreloadObject.Count + PoolingList.Count);
        foreach (var entry in m_PreloadObject.ToArray())
        {
            DownLoadCurrent++;
            LastPreloadObject = entry.load_key;
            if (GetCaching<Template>(entry.load_key) is { } cached)
                Build(cached);
            else
                yield return Load_Asset<Asset>(
                    entry.load_key,
                    Build,
                    entry.loadingType == LoadingType.Async,
                    entry.use_caching,
                    entry.destroyType
                );
        }
        m_PreloadObject.Clear();
    }

    /// <summary>
    /// Builds a template that the next scene shows, a model, an effect or a panel such as a battle's rewards, behind the loading
    /// screen: built on its first use, it would hold up the frame that first shows it. It is built on another core while the
    /// loading goes on, which ends with it built.
    /// </summary>
    private void Build(Asset? asset)
    {
        if (asset is not Template template)
            return;
        template.BuildAhead();
        m_Building.Add(template);
    }

    /// <summary>Pools one model a frame.</summary>
    public virtual IEnumerator PreLoad_PoolingCo()
    {
        foreach (var key in PoolingList.ToArray())
        {
            DownLoadCurrent++;
            CreateModelInst(LoadAsset<Template>(key), 1);
            yield return null;
        }
        PoolingList.Clear();
    }

    /// <summary>The scene of the battle about to be fought, null without one.</summary>
    private static partial string? BattleScenePath { get; }
}
