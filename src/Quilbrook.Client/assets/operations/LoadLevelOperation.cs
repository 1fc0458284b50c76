using Quilbrook.App;

namespace Quilbrook.Assets;

/// <summary>Loads a scene that ships with the application. An asynchronous one stays hidden until the preloads have run and the screen is covered.</summary>
public class LoadLevelOperation(string levelName, bool isAdditive, bool isAsync) : LoadOperation
{
    private SceneLoad? m_AsyncOperation;

    public override bool IsSceneLoading => true;

    public bool IsAsync => isAsync;

    public bool HasLoaded => m_AsyncOperation is { IsDone: true };

    protected string LevelName => levelName;

    private bool HasFailed => m_AsyncOperation is null && Error is not null;

    private static bool IsCovering =>
        NScreenFadeGui.sm_Instance is { FadeType: NScreenFadeGui.NFadeType.NFadeType_Out } fade && !fade.IsDone();

    public override bool UpdateLoadOperation()
    {
        if (m_AsyncOperation is null && FindScene() is { } scene)
        {
            m_AsyncOperation = Scenes.Load(scene, isAdditive);
            m_AsyncOperation.MayActivate = !isAsync;
        }
        return m_AsyncOperation is null && Error is null;
    }

    public override bool IsDone() => HasLoaded || HasFailed;

    public override IEnumerator WaitForLoadingCo()
    {
        yield return Wait.Until(() => m_AsyncOperation is not null || HasFailed);
        if (HasFailed)
            yield break;
        // A load at once builds the scene in the next frame, under a cover that is still falling, and that frame is its
        // load: what the scene that was left held is let go of there, not in a frame that the player sees once it lifts.
        if (!isAsync)
            yield return ShownCo();
        yield return Wait.While(() => IsCovering || (isAsync && AssetLoader.sm_Instance is { HasPreloadWork: true }));
        m_AsyncOperation!.MayActivate = true;
        yield return Wait.Until(IsDone);
        NScreenFadeGui.StartScreenFadeGuiIn();
        if (isAsync)
            yield return ShownCo();
        yield return null;
    }

    /// <summary>Runs at the end of the frame that built the scene, once it has been drawn there.</summary>
    public Action? Shown { get; set; }

    private IEnumerator ShownCo()
    {
        if (!IsDone())
            yield return Wait.Until(IsDone);
        yield return Wait.EndOfFrame;
        Shown?.Invoke();
    }

    /// <summary>Null while the scene is out of reach, with an error set when it will stay so.</summary>
    protected virtual Scene? FindScene() => OrFail(BuiltIn.Bundle?.Load<Scene>(levelName) ?? AssetLibrary.FindByName<Scene>(levelName));

    protected Scene? OrFail(Scene? scene)
    {
        if (scene is null)
            Error = "there is no such scene";
        return scene;
    }
}

/// <summary>Loads a scene as soon as its bundle is open.</summary>
public sealed class BundleLoadLevelOperation(string bundleName, string levelName, bool isAsync, bool isAdditive)
    : LoadLevelOperation(levelName, isAdditive, isAsync)
{
    public override void Unload() => AssetLoader.UnloadBundleDependenciesAll(bundleName);

    protected override Scene? FindScene() => OpenBundle(bundleName) is { } bundle ? OrFail(bundle.Load<Scene>(LevelName)) : null;
}
