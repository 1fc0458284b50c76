using GameLoad;
using Quilbrook.App;

namespace Quilbrook.Assets;

// Makes and advances load operations, and changes scenes with them.
public partial class AssetLoader
{
    private const string ResourcesPrefix = GameLoadTools.szResources;

    /// <summary>Scene changes that were started and have neither ended nor failed.</summary>
    private int m_SceneLoads;

    /// <summary>
    /// The frames after a scene is left in which the renderer may still hold what it drew: the still scenery's keeper keeps
    /// the picture of a scene for a second after its view last stood still.
    /// </summary>
    private const int FramesHoldingLeftScene = 90;

    public List<LoadOperation> InLoadOperations { get; } = [];

    /// <summary>Starts a scene change. False, after telling the player, when the scene's bundle has not been downloaded.</summary>
    public static bool LoadLevel(string? key, bool isAdditive, bool isAsync)
    {
        if (sm_Instance is not { } loader || string.IsNullOrEmpty(key))
            return false;
        if (!key.Contains(ResourcesPrefix) && loader.BundleOfKey(key) is { Length: > 0 } bundle && !loader.IsDownLoaded(bundle))
        {
            NOkMessageBox.Notify("MSG_Downloading_Not_Yet");
            return false;
        }
        loader.StartRoutine(loader.Load_LevelCo(key, isAdditive, isAsync));
        return true;
    }

    /// <summary>Unloads every scene that was added on top of the active one.</summary>
    public static void UnloadScenes() => Scenes.AdditiveNames.ToList().ForEach(Scenes.Unload);

    public IEnumerator Load_LevelCo(string key, bool isAdditive, bool isAsync)
    {
        // A loading scene's preload changes to the scene that it has cleaned up and swept for.
        var isPreloaded = IsPreLoading;
        m_SceneLoads++;
        yield return Wait.Until(() => Prepare);
        var left = isAdditive ? [] : LeftSceneRoots();
        var operation = CreateLoadLevelOperation(key, isAdditive, isAsync);
        var (isShown, isSwept, isHeld) = (false, false, false);
        operation?.Shown = () =>
        {
            // What the scene that was left held, its short-lived assets among it, is forgotten and swept in the frame that
            // built the new one, once that has been drawn there: the frames that the player sees of it then go on smoothly
            // from the first, without a collection of what was forgotten after the sweep.
            isShown = true;
            operation.Unload();
            isSwept = IsLeftSceneForgotten(isAdditive, isPreloaded) && NLoadingBase.sm_Instance is null;
            if (isSwept)
                UnloadUnUsed();
            isHeld = IsAnyHeld(left);
        };
        // Waiting a frame even without an operation lets the caller put up its fade, so that it can be lifted below.
        yield return operation?.WaitForLoadingCo();
        if (!isShown)
            operation?.Unload();
        m_SceneLoads--;
        if (operation is { HasLoaded: true })
        {
            if (isSwept)
            {
                if (isHeld)
                    yield return CollectLeftSceneCo(left);
                yield break;
            }
            // A loading scene's change can end only once the scene after it has taken over, whose models and assets that
            // loading scene prepared are not the change's to forget.
            if (!isAdditive && !IsActive(key))
                yield break;
            if (IsLeftSceneForgotten(isAdditive, isPreloaded))
                ForgetLeftScene();
            else if (!isAdditive && IsAnyHeld(left))
                yield return CollectLeftSceneCo(left);
            yield break;
        }
        Log.Error($"GameLoader::Load_LevelCo - cannot load {key}: {operation?.Error ?? "no bundle holds it"}");
        NScreenFadeGui.ClearScreenFadeGuiIn();
        NOkMessageBox.Notify("MSG_Downloading_Not_Yet");
    }

    /// <summary>
    /// Whether something still holds a root of the scene that was left: the roots that a collection has taken since they were
    /// destroyed held nothing more of it, and the sweep that ends the frame in which the scene after a loading scene takes over
    /// has taken the loading scene's.
    /// </summary>
    private static bool IsAnyHeld(List<WeakReference<Node>> roots) =>
        roots.Exists(root => root.TryGetTarget(out var node) && node.IsDestroyed);

    /// <summary>
    /// After a change whose preload swept before the scene that was left had gone, which happens only once the new one is shown,
    /// and after one whose sweep in the frame that built the new scene found something still holding the scene that was left:
    /// collects what that scene held, its meshes' buffers on the graphics card among it, in the background and without a pause,
    /// once the frames that last drew it have let go of it, where it stayed until the next full collection.
    /// </summary>
    /// <remarks>None is needed where a sweep meanwhile took the roots, as the next scene's take-over after a loading scene does.</remarks>
    private static IEnumerator CollectLeftSceneCo(List<WeakReference<Node>> left)
    {
        for (var frame = 0; frame < FramesHoldingLeftScene; frame++)
            yield return null;
        if (IsAnyHeld(left))
            AssetLibrary.CollectInBackground();
    }

    /// <summary>
    /// The roots that a change is to destroy, weakly: the sweep in the frame that builds the next scene takes them, unless
    /// something still holds them then. A collection in the frames that the player sees is needed only for those: it cost the
    /// window's thread a few milliseconds in the frame in which it began.
    /// </summary>
    private static List<WeakReference<Node>> LeftSceneRoots()
    {
        var roots = new List<WeakReference<Node>>();
        foreach (var root in World.Roots)
            if (!root.IsPersistent)
                roots.Add(new(root));
        return roots;
    }

    /// <summary>
    /// After a change from one scene to another without a loading scene between them, forgets the short-lived cached assets
    /// and sweeps away what only the scene that was left held, as a loading scene does when it cleans up. A loading scene
    /// that cleans up by itself is left to do so, so that its one sweep takes both.
    /// </summary>
    internal static void ForgetLeftScene()
    {
        if (NLoadingBase.sm_Instance?.CleanUpUnUsedResource() != true)
            UnloadUnUsed();
    }

    private static bool IsActive(string key) => string.Equals(Scenes.ActiveName, AssetKey.NameOf(key), StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Whether a change lets go of the scene that it left: not behind a loading scene that swept for it, nor once the new scene
    /// has begun a preload of its own, whose freshly cached assets the sweep would drop.
    /// </summary>
    private bool IsLeftSceneForgotten(bool isAdditive, bool isPreloaded) => !isAdditive && !isPreloaded && !IsPreLoading;

    /// <summary>Null when no bundle holds the key.</summary>
    public LoadAssetOperation? CreateLoadAssetOperation(string key, Type type, bool addToPending)
    {
        if (key == "")
        {
            Trace("GameLoader::CreateLoadAssetOperation - key is null");
            return null;
        }
        LoadAssetOperation? operation =
            key.StartsWith(ResourcesPrefix, StringComparison.Ordinal) || !UseBundleSystem ? new ResourcesLoadAssetOperation(key, type)
            : RequestBundleOf(key) is { } bundle ? new BundleLoadAssetOperation(bundle, key, type)
            : null;
        if (operation is not null && addToPending)
            InLoadOperations.Add(operation);
        return operation;
    }

    /// <summary>A built-in scene of that name wins over one in a bundle. Null when there is neither.</summary>
    public LoadLevelOperation? CreateLoadLevelOperation(string key, bool isAdditive, bool isAsync)
    {
        if (key == "")
        {
            Trace("GameLoader::CreateLoadLevelOperation - key is null");
            return null;
        }
        var name = AssetKey.NameOf(key);
        var operation =
            Scenes.IsBuiltIn(name) || !UseBundleSystem ? new LoadLevelOperation(name, isAdditive, isAsync)
            : RequestBundleOf(key) is { } bundle ? new BundleLoadLevelOperation(bundle, name, isAsync, isAdditive)
            : null;
        if (operation is not null)
            InLoadOperations.Add(operation);
        return operation;
    }

    /// <summary>Takes a reference on the key's bundle and its dependencies, or starts opening them from the cache.</summary>
    private string? RequestBundleOf(string key)
    {
        if (BundleOfKey(key) is not { Length: > 0 } bundle)
            return null;
        DownloadAndLoadDependenciesAll(bundle, download: false);
        return bundle;
    }

    private void UpdatePendingOperations()
    {
        if (InLoadOperations.Count == 0)
            return;
        Trace($"------------------UpdateLoadOperations - m_InLoadOperations Count - {InLoadOperations.Count}");
        InLoadOperations.RemoveAll(operation => !operation.UpdateLoadOperation());
    }
}
