using System.Xml.Linq;

namespace Quilbrook.Engine;

/// <summary>A tree of nodes to make live copies of. It is built on first use and never runs itself.</summary>
[AssetKind("template")]
public sealed class Template : Asset
{
    private readonly Func<Bundle?, Node> build;

    private Template(Func<Bundle?, Node> build) => this.build = build;

    private volatile Node? root;

    /// <summary>Held while the tree is built, so that a use on one core waits for the building on another.</summary>
    private readonly Lock building = new();

    private Task? buildingAhead;

    /// <summary>Dormant copies of the tree made on other cores, oldest first, which the next instantiations bring to life.</summary>
    private readonly Queue<Task<Node?>> copiedAhead = new();

    /// <summary>How many copies made ahead each instantiation leaves waiting, by making another as it takes one.</summary>
    private int keptAhead;

    /// <summary>The templates that keep copies waiting for the scene that shows them; the next to take over lets them go.</summary>
    private static readonly HashSet<Template> KeepingAhead = [];

    /// <summary>The builds ahead that have not ended, which a bundle that closes waits for.</summary>
    private static readonly HashSet<Task> BuildingAhead = [];

    /// <summary>The dormant tree, for reading without instantiating.</summary>
    public Node Root
    {
        get
        {
            if (root is { } built)
                return built;
            lock (building)
                return root ??= build(Origin);
        }
    }

    /// <summary>Whether the dormant tree has been built, which its first use does.</summary>
    public bool IsBuilt => root is not null;

    /// <summary>
    /// Builds the dormant tree on another core, for a scene that is still to come, so that its first use finds it built or
    /// waits only for the rest. A fault is logged as a build on first use logs it.
    /// </summary>
    public Task BuildAhead()
    {
        if (IsBuilt)
            return Task.CompletedTask;
        var started = new Task(() => Log.Guard(() => _ = Root, $"Building {Name}"));
        return Interlocked.CompareExchange(ref buildingAhead, started, null) ?? RunAhead(started);
    }

    /// <summary>
    /// Builds the dormant tree on another core, as <see cref="BuildAhead()"/> does, and then has that core do what needs the
    /// tree, which a sweep and a bundle that closes wait for as for the building: what it makes goes with what the load made.
    /// </summary>
    public Task BuildAhead(Action<Template> then)
    {
        var followed = BuildAhead().ContinueWith(_ => Log.Guard(then, this, $"After building {Name}"), TaskScheduler.Default);
        Track(followed);
        return followed;
    }

    /// <summary>
    /// Builds the tree and makes copies of it on other cores, for a screen that a tap is to open or for the parts that a
    /// moment is to make several of, so that that frame only brings the copies to life, where copying a screen's members one
    /// by one took several milliseconds of it. For a template that is left as it is until then; a copy counts as made when it
    /// is instantiated.
    /// </summary>
    /// <param name="copies">How many are to be waiting, counting those that are: no more are made than that.</param>
    public Task CopyAhead(int copies = 1)
    {
        lock (copiedAhead)
        {
            while (copiedAhead.Count < copies)
                copiedAhead.Enqueue(StartCopy());
            return copiedAhead.Count == 0 ? Task.CompletedTask : Task.WhenAll(copiedAhead);
        }
    }

    /// <summary>
    /// Has copies made ahead, as <see cref="CopyAhead"/> does, and another made on other cores each time that an instantiation
    /// takes one, so that as many wait again for the next, for the parts that a scene makes over and over as it plays: a hit's
    /// flash and number, a skill's projectile. An instantiation takes only a copy that is made, and copies on its own core
    /// where none is, rather than wait for a core that the frame's drawing holds. The scene that takes over from the one that
    /// asked lets the copies go, and makes no more.
    /// </summary>
    /// <param name="copies">How many are to be waiting: the most that a moment of the scene makes at once.</param>
    public void KeepCopiesAhead(int copies)
    {
        lock (KeepingAhead)
            KeepingAhead.Add(this);
        lock (copiedAhead)
            keptAhead = Math.Max(keptAhead, copies);
        CopyAhead(copies);
    }

    /// <summary>Lets the copies that templates keep waiting go, for a scene that takes over and shows none of them.</summary>
    internal static void ForgetKeptAhead()
    {
        Template[] keeping;
        lock (KeepingAhead)
        {
            keeping = [.. KeepingAhead];
            KeepingAhead.Clear();
        }
        foreach (var template in keeping)
        {
            lock (template.copiedAhead)
            {
                template.keptAhead = 0;
                template.copiedAhead.Clear();
            }
        }
    }

    /// <summary>The copies made ahead that no instantiation has taken yet.</summary>
    internal int CopiesWaiting
    {
        get
        {
            lock (copiedAhead)
                return copiedAhead.Count;
        }
    }

    /// <summary>
    /// Kept copies are made one after another, each once the one before is made, so that a fight's many, which nothing waits
    /// for, hold up no other work ahead: the loading's builds and the copies that a frame waits for.
    /// </summary>
    private static Task keptChain = Task.CompletedTask;

    private static readonly Lock Chaining = new();

    /// <summary>Called with the copies' lock held.</summary>
    private Task<Node?> StartCopy()
    {
        if (keptAhead == 0)
            return (Task<Node?>)RunAhead(new Task<Node?>(CopyOrNull));
        lock (Chaining)
        {
            var made = keptChain.ContinueWith(_ => CopyOrNull(), TaskScheduler.Default);
            keptChain = made;
            Track(made);
            return made;
        }
    }

    // A fault is told by the copy made on first use instead, as without a copy ahead.
    private Node? CopyOrNull()
    {
        try
        {
            return NodeCopier.Copy(Root);
        }
        catch (Exception)
        {
            return null;
        }
    }

    private static Task RunAhead(Task started)
    {
        Track(started);
        started.Start();
        return started;
    }

    private static void Track(Task started)
    {
        lock (BuildingAhead)
            BuildingAhead.Add(started);
        started.ContinueWith(
            static built =>
            {
                lock (BuildingAhead)
                    BuildingAhead.Remove(built);
            },
            TaskContinuationOptions.ExecuteSynchronously
        );
    }

    /// <summary>
    /// Waits for the builds ahead that have not ended, and for those that they start as they go; one that still waits for a core
    /// may be run here.
    /// </summary>
    internal static void AwaitBuildsAhead()
    {
        while (true)
        {
            Task[] building;
            lock (BuildingAhead)
                building = [.. BuildingAhead];
            if (building is [])
                return;
            Task.WaitAll(building);
        }
    }

    /// <summary>The markup that it is built from, if it is.</summary>
    public XElement? Source { get; private init; }

    public static Template Read(byte[] bytes) => From(Markup.Load(bytes));

    /// <summary>From markup whose kit elements are already expanded.</summary>
    public static Template From(XElement root) =>
        new(origin => new TreeBuilder { Origin = origin }.Build(root)) { Name = (string?)root.Attribute("name") ?? "", Source = root };

    /// <summary>A snapshot of a branch as it is now.</summary>
    public static Template From(Node branch)
    {
        var root = NodeCopier.Copy(branch);
        return new(_ => root) { Name = branch.Name };
    }

    /// <summary>Stands for the template of a key, which is looked up when it is first used.</summary>
    internal static Template Named(string key, Bundle? origin) =>
        new(_ =>
            ((Template?)AssetLibrary.FindFor(origin, key, typeof(Template)))?.Root
            ?? throw new InvalidOperationException($"No open bundle holds the template {key}.")
        )
        {
            Name = AssetKey.NameOf(key),
        };

    /// <summary>
    /// Builds the dormant tree and those of the templates that its instances copy, all the way down, which the first copy
    /// would otherwise build in the frame that makes it: a model's or a landscape's below a map, say.
    /// </summary>
    public void BuildWhole()
    {
        foreach (var instance in Root.GetAllInChildren<Instance>(includeInactive: true))
            instance.Template?.BuildWhole();
    }

    /// <summary>The creation and enable steps of the copy have run on return.</summary>
    public Node Instantiate(Node? parent = null) => TakeCopiedAhead() is { } copy ? copy.Awaken(parent) : Root.Copy(parent);

    public Node Instantiate(Vector3 position, Quaternion rotation, Node? parent = null) =>
        TakeCopiedAhead() is { } copy ? copy.Awaken(position, rotation, parent) : Root.Copy(position, rotation, parent);

    /// <summary>The copy made ahead, waited for if it is being made; null where there is none or making it failed.</summary>
    private Node? TakeCopiedAhead()
    {
        Task<Node?>? ahead;
        lock (copiedAhead)
        {
            if (keptAhead == 0 || copiedAhead.TryPeek(out var first) && first.IsCompleted)
                copiedAhead.TryDequeue(out ahead);
            else
                ahead = null;
            while (copiedAhead.Count < keptAhead)
                copiedAhead.Enqueue(StartCopy());
        }
        if (ahead?.Result is not { } copy)
            return null;
        NodeCopier.Renumber(copy);
        return copy;
    }

    /// <summary>Instantiates, and gives the component that the template is known to carry.</summary>
    public T Instantiate<T>(Node? parent = null)
        where T : class =>
        Instantiate(parent).GetInChildren<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"{Name} carries no {typeof(T).Name}.");
}
