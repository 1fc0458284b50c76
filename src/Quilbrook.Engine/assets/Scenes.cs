namespace Quilbrook.Engine;

/// <summary>Loads scenes by file name, from the built-in resources or an open bundle. A load takes effect at the start of a frame.</summary>
public static class Scenes
{
    private static readonly Queue<SceneLoad> Waiting = [];
    private static readonly List<string> Additive = [];

    /// <summary>The loads that activated in the last frame, whose reading ahead is over once that frame has run.</summary>
    private static readonly List<SceneLoad> Activated = [];

    /// <summary>Scenes whose loads are to come, by name, being read ahead until then.</summary>
    private static readonly Dictionary<string, ReadAhead> Coming = [];

    public static string ActiveName { get; private set; } = "";

    /// <summary>Whether another scene took over in this frame.</summary>
    internal static bool HasTakenOver { get; private set; }

    /// <summary>How many times a scene has taken over, the same one loaded again among them, as the next battle of repeat play is.</summary>
    internal static int TakeOvers { get; private set; }

    /// <summary>The collections of the young objects that had run when the scene that took over last had been built.</summary>
    internal static int CollectionsAtTakeOver { get; private set; }

    /// <summary>Another scene's load is waiting to take over from the one that runs, which then only hands over to it.</summary>
    internal static bool IsHandingOver
    {
        get
        {
            foreach (var load in Waiting)
                if (!load.IsAdditive)
                    return true;
            return false;
        }
    }

    /// <summary>The scenes that were loaded on top of the active one.</summary>
    public static IReadOnlyList<string> AdditiveNames => Additive;

    public static bool IsBuiltIn(string name) => BuiltIn.Bundle?.Load<Scene>(name) is not null;

    /// <summary>Null, with an error line, when there is no such scene.</summary>
    public static SceneLoad? Load(string name, bool additive = false)
    {
        if (AssetLibrary.FindByName<Scene>(name) is { } scene)
            return Load(scene, additive);
        Log.Error($"There is no scene '{name}'.");
        return null;
    }

    public static SceneLoad Load(Scene scene, bool additive = false)
    {
        if (!additive)
            _ = ColdCodePages.BeforeLoad();
        // One that a closing bundle ended is begun again, among the bundles that are open now.
        var ahead = Coming.Remove(scene.Name, out var begun) && !begun.IsLetGo ? begun : ReadAhead.Start(scene, AssetLibrary.OpenBundles);
        var load = new SceneLoad(scene, additive, ahead);
        Waiting.Enqueue(load);
        return load;
    }

    /// <summary>
    /// Begins reading what a scene names, on other cores, where the scene that runs knows which comes next but has work of its
    /// own to finish before it may ask for that load, so that the load finds the scene's templates built. It is let go once
    /// another scene is shown instead, or once a bundle that it reads from closes.
    /// </summary>
    public static void ReadAheadOf(string name)
    {
        if (AssetLibrary.FindByName<Scene>(name) is { } scene && !Coming.ContainsKey(scene.Name))
            Coming[scene.Name] = ReadAhead.Start(scene, AssetLibrary.OpenBundles);
    }

    public static void Unload(string additiveName)
    {
        Additive.Remove(additiveName);
        World.RootList.FindAll(root => root.AdditiveScene == additiveName && !root.IsPersistent).ForEach(root => root.Destroy());
    }

    /// <summary>Activates the loads that may, in order. One that is still held does not keep a later one waiting.</summary>
    internal static void Step()
    {
        Activated.ForEach(load => load.Ahead.Forget());
        Activated.Clear();
        HasTakenOver = false;
        for (var count = Waiting.Count; count > 0 && Waiting.TryDequeue(out var load); count--)
        {
            load.Progress = SceneLoad.HeldProgress;
            if (load.MayActivate)
                Activate(load);
            else
                Waiting.Enqueue(load);
        }
    }

    internal static void Reset()
    {
        Waiting.Clear();
        Additive.Clear();
        Activated.Clear();
        Coming.Clear();
        ReadAhead.ForgetAll();
        Template.ForgetKeptAhead();
        ActiveName = "";
    }

    private static void Activate(SceneLoad load)
    {
        load.Ahead.Stop();
        var name = load.Scene.Name;
        var roots = load.Scene.BuildRoots();
        if (load.IsAdditive)
        {
            Additive.Add(name);
            roots.ForEach(root => root.AdditiveScene = name);
        }
        else
        {
            Node.DestroyTogether(World.RootList.Where(root => !root.IsPersistent));
            Additive.Clear();
            (ActiveName, HasTakenOver) = (name, true);
            TakeOvers++;
            Graphic.ForgetAhead();
            UnseenPanels.Forget();
            Template.ForgetKeptAhead();
            foreach (var ahead in Coming.Values)
                ahead.Forget();
            Coming.Clear();
        }
        Node.Awaken(roots, null);
        CollectionsAtTakeOver = GC.CollectionCount(1);
        load.Progress = 1f;
        Activated.Add(load);
    }
}

/// <summary>A scene load that was asked for.</summary>
public sealed class SceneLoad : IOperation
{
    public const float HeldProgress = 0.9f;

    internal SceneLoad(Scene scene, bool isAdditive, ReadAhead ahead) => (Scene, IsAdditive, Ahead) = (scene, isAdditive, ahead);

    /// <summary>While this is off, the load holds at <see cref="HeldProgress"/>.</summary>
    public bool MayActivate { get; set; } = true;
    public float Progress { get; internal set; }
    public bool IsDone => Progress >= 1f;

    internal Scene Scene { get; }
    internal bool IsAdditive { get; }

    /// <summary>Reads what the scene names while the load waits.</summary>
    internal ReadAhead Ahead { get; }
}
