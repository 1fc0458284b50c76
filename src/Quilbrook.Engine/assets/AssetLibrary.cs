using System.Runtime;

namespace Quilbrook.Engine;

/// <summary>Finds an asset by its whole key in the built-in resources and the open bundles. It is how one asset names another.</summary>
public static class AssetLibrary
{
    /// <summary>The open bundles, the one opened last last. Replaced whole as one opens or closes, since templates are built on other cores too.</summary>
    private static volatile Bundle[] Bundles = [];

    private static readonly Lock Opening = new();

    /// <summary>
    /// Bytes: what a battle's loading or the patch scene allocates, the templates built on other cores meanwhile included. A
    /// larger allowance is new memory throughout, whose pages cost the load more to touch and the sweep more to give back than
    /// the collections that it saves.
    /// </summary>
    private const long LoadAllowance = 32L * 1024 * 1024;

    /// <summary>The collections of the young objects that had run when the last sweep ended.</summary>
    private static int collectionsAtSweep = -1;

    /// <summary>The sweep's give-back of the native heap's free pages, started before the frame that ends in the sweep was drawn.</summary>
    private static Task? givenBackBeforeDrawn;

    /// <summary>Whether the frame in which the next scene takes over ends in a sweep.</summary>
    public static bool IsSweepDueAtTakeOver { get; private set; }

    /// <summary>What a load left building on other cores for the sweep at the take-over to wait for.</summary>
    private static Template[] buildingForSweep = [];

    /// <summary>Whether the collection at the end of the frame in which the next scene takes over waits for the frames after it.</summary>
    private static bool isCollectionPutOff;

    /// <summary>The frames still to end before the collection that a load put off past the frame in which its scene took over.</summary>
    private static int framesBeforeCollection;

    public static T? Find<T>(string key)
        where T : Asset => (T?)Find(key, typeof(T));

    public static Asset? Find(string key, Type type) => Find(Bundles, key, type);

    /// <summary>
    /// Finds an asset in the open bundles as <see cref="Find(string, Type)"/> does, without reading it: whoever calls what this
    /// gives reads it, on any core, also after its bundle has closed. Null where no open bundle holds it.
    /// </summary>
    public static Func<Asset?>? Reader(string key, Type type)
    {
        var (bundles, path) = (Bundles, AssetKey.Normalize(key));
        for (var i = bundles.Length - 1; i >= 0; i--)
            if (bundles[i].EntryByPath(path, type) is { } entry)
                return () => entry.Asset;
        return null;
    }

    /// <summary>By file name alone; the bundle that was opened last answers first.</summary>
    public static T? FindByName<T>(string name)
        where T : Asset => Enumerable.Reverse(Bundles).Select(bundle => bundle.Load<T>(name)).FirstOrDefault(asset => asset is not null);

    public static IEnumerable<string> Keys<T>()
        where T : Asset => Bundles.SelectMany(bundle => bundle.Keys<T>()).Distinct();

    /// <summary>
    /// Gives back the memory of the assets that nothing references any longer, and of whatever else a closed scene left:
    /// a full, compacting collection, large objects included, then the native heap's free pages and the driver's compiler's,
    /// which another core gives back, and the files' code that the scene's frames do not run once it has settled. The bands'
    /// buffers that the GUI keeps go too, as the new scene's frames take what they need again, and so do the vertices of the
    /// meshes that the graphics card has been sent in this frame. It takes a few tens of milliseconds, so it belongs where the game loads or
    /// spawns anyway.
    /// </summary>
    public static void Sweep()
    {
        // What is not built yet is waited for, or built here where no other core has begun it, so that the sweep takes what
        // the building made too. At a take-over that is also what building the scene started on other cores, as a fight's units
        // have their skills' effects copied ahead as they come onto the field: begun there, which was in the scene's first
        // shown frame, it made several megabytes and one or two collections of them in that frame.
        foreach (var template in buildingForSweep)
            _ = template.Root;
        if (IsSweepDueAtTakeOver)
            Template.AwaitBuildsAhead();
        (IsSweepDueAtTakeOver, buildingForSweep, framesBeforeCollection) = (false, [], 0);
        ResumeCollections();
        var givingBack = givenBackBeforeDrawn;
        givenBackBeforeDrawn = null;
        if (givingBack is null)
            BandBuffers.LetGo();
        Mesh.LetGoOfSent();
        // What the load made and keeps is young yet: a collection of the youngest objects first has the sweep put it with the
        // old ones, where the first collection of the young ones in the scene's frames copied it there, a pause of several
        // milliseconds in a fight, into new room that the heap then kept besides the room that it had left.
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        collectionsAtSweep = GC.CollectionCount(1);
        givingBack?.Wait();
        NativeHeap.KeepRoom();
        if (givingBack is null)
            NativeHeap.GiveBackAfterSweep();
        ColdCodePages.AfterSweep();
    }

    /// <summary>
    /// In the frame in which a scene takes over, before it is drawn: where the frame ends in the <see cref="Sweep"/>, lets go of
    /// the bands' buffers and starts giving the native heap's free pages back now, on another core, and the sweep waits for it.
    /// Given back after the frame was drawn, the pages that its drawing had taken and freed again, the driver's for the scene's
    /// vertices and bins among them, were faulted in anew in the scene's first shown frame: some fifteen hundred of the three
    /// thousand that a league's fight faulted in there.
    /// </summary>
    internal static void BeforeTakeOverDrawn()
    {
        if (!IsSweepDueAtTakeOver || isCollectionPutOff || Scenes.IsHandingOver)
            return;
        BandBuffers.LetGo();
        givenBackBeforeDrawn = NativeHeap.GiveBackAfterSweep();
    }

    /// <summary>
    /// Has the frame in which the next scene takes over end in the <see cref="Sweep"/>, in place of its collection of the young
    /// objects, for a load whose scene is still to be built: one collection then takes what the scene that was left held, what
    /// the load threw away and what building the new scene made, most of which lives on with it. A sweep before the building
    /// left that to a collection of its own, which copied on some megabytes. A load that defers collections goes on deferring
    /// them until then.
    /// </summary>
    /// <param name="building">
    /// Templates that the load is building on other cores, which go on building while the scene is built, where the load
    /// waited for them: the sweep waits for what is left of them.
    /// </param>
    public static void SweepAtTakeOver(Template[] building) => (IsSweepDueAtTakeOver, buildingForSweep) = (true, building);

    /// <summary>
    /// Has the collection due at the end of the frame in which the next scene takes over, the sweep or that of the young
    /// objects, come instead at the end of the second frame after it, the first of which draws the scene in the player's
    /// program: the title, which the start waits for, was built some twenty to thirty milliseconds later for it.
    /// </summary>
    public static void PutOffTakeOverCollection() => isCollectionPutOff = true;

    /// <summary>
    /// Lets a load allocate up to <see cref="LoadAllowance"/> without a collection, until <see cref="ResumeCollections"/> or the
    /// <see cref="Sweep"/> that ends it; beyond the allowance it is collected as usual. Most of what a load makes lives on with
    /// the scene, and the youngest objects' allowance of four megabytes had the collector copy it on in a collection every few
    /// frames: seven before a battle, twelve before the title. One collection after the load takes what is left of it at once.
    /// </summary>
    public static void DeferCollections()
    {
        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
            return;
        try
        {
            // Without a collection of its own to make the room: the heap takes new room instead.
            GC.TryStartNoGCRegion(LoadAllowance, disallowFullBlockingGC: true);
        }
        catch (Exception refused) when (refused is InvalidOperationException or ArgumentOutOfRangeException)
        {
            // The collector cannot set so much aside: the load is collected as usual.
        }
    }

    /// <summary>
    /// Collects the young objects at the end of the frame in which a scene took over: most of what building the scene made lives
    /// on with it, and the first collection in the scene's own frames copied it on, the longest frame of a league's fight. It
    /// is needless where a load defers collections, where a sweep at the end of that frame has collected what the building
    /// made, as a change without a loading scene sweeps, and where the scene only hands over to another that waits to take
    /// over, as the start's first scenes do: that one's collection takes both.
    /// </summary>
    internal static void CollectTakenOver()
    {
        // The frame in which the scene takes over builds it; the next one draws it.
        if (isCollectionPutOff && !Scenes.IsHandingOver)
            (isCollectionPutOff, framesBeforeCollection) = (false, 2);
        else
        {
            framesBeforeCollection = 0;
            CollectAsAtTakeOver();
        }
    }

    /// <summary>At the end of each frame but one in which a scene takes over: collects once a put-off collection is due.</summary>
    internal static void EndFrame()
    {
        if (framesBeforeCollection > 0 && --framesBeforeCollection == 0)
            CollectAsAtTakeOver();
    }

    private static void CollectAsAtTakeOver()
    {
        if (IsSweepDueAtTakeOver && !Scenes.IsHandingOver)
        {
            Sweep();
            return;
        }
        var isNeedless =
            GCSettings.LatencyMode == GCLatencyMode.NoGCRegion || collectionsAtSweep > Scenes.CollectionsAtTakeOver || Scenes.IsHandingOver;
        if (!isNeedless)
            GC.Collect(1, GCCollectionMode.Forced, blocking: true);
    }

    /// <summary>Collects as usual again. A load that outgrew its allowance has been collected as usual already.</summary>
    public static void ResumeCollections()
    {
        if (GCSettings.LatencyMode != GCLatencyMode.NoGCRegion)
            return;
        try
        {
            GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
            // A collection came meanwhile and ended the allowance.
        }
    }

    /// <summary>
    /// Collects what nothing references any longer on the collector's own thread, while the game goes on: no pause, but nothing
    /// is compacted, and the heap gives its emptied room back by and by. For a moment of play, such as the first frames of a scene.
    /// </summary>
    public static void CollectInBackground() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);

    /// <summary>Closes the built-in resources too.</summary>
    public static void CloseAll()
    {
        while (Bundles is [.., var last])
            last.Close();
        BuiltIn.Mount(null);
    }

    /// <summary>The open bundles as they stand, the one opened last last.</summary>
    internal static Bundle[] OpenBundles => Bundles;

    internal static void Enter(Bundle bundle)
    {
        lock (Opening)
            Bundles = [.. Bundles, bundle];
    }

    internal static void Leave(Bundle bundle)
    {
        lock (Opening)
        {
            var (open, place) = (Bundles, Array.IndexOf(Bundles, bundle));
            bundle.Neighbours = open;
            if (place >= 0)
                Bundles = [.. open[..place], .. open[(place + 1)..]];
        }
    }

    /// <summary>What an asset names. Templates are built on first use, which may come after their bundle was closed.</summary>
    internal static Asset? FindFor(Bundle? origin, string key, Type type) => Find(key, type) ?? Find(origin?.Neighbours ?? [], key, type);

    private static Asset? Find(IReadOnlyList<Bundle> bundles, string key, Type type)
    {
        var path = AssetKey.Normalize(key);
        for (var i = bundles.Count - 1; i >= 0; i--)
            if (bundles[i].LoadByPath(path, type) is { } asset)
                return asset;
        return null;
    }
}
