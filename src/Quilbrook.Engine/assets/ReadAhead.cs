using System.Collections.Concurrent;
using System.Xml.Linq;

namespace Quilbrook.Engine;

/// <summary>
/// Reads, on another core, the assets that a scene waiting to be loaded names, and those that they name in turn, while the
/// scene before it still runs: building a battlefield asks for a hundred meshes, its music and its templates one after
/// another, and finds them read, its templates built too. What the scene has not taken by the frame after it was built is let go.
/// </summary>
internal sealed class ReadAhead
{
    /// <summary>The kinds whose reading is work of their own, without the game's state, that a scene asks for as it is built.</summary>
    private static readonly Type[] Kinds = [typeof(Template), typeof(Mesh), typeof(SoundClip), typeof(AnimationClip)];

    /// <summary>The entries share their archive's stream, so that more readers would mostly wait for each other.</summary>
    private const int Cores = 3;

    private static readonly List<ReadAhead> Running = [];

    private readonly Bundle[] bundles;
    private readonly HashSet<string> seen = [];

    /// <summary>The entries that hold what this has read or is reading; the lock also stands for whether it was let go.</summary>
    private readonly List<Bundle.Entry> holding = [];
    private bool isStopped;

    private ReadAhead(Bundle[] bundles) => this.bundles = bundles;

    /// <summary>Whether it was let go, after which it reads and builds nothing more.</summary>
    internal bool IsLetGo { get; private set; }

    /// <summary>Ends when all is read that the scene names, or once it is let go.</summary>
    internal Task Reading { get; private set; } = Task.CompletedTask;

    /// <param name="bundles">The open bundles as they stand, latest last, as the scene will look its assets up in them.</param>
    public static ReadAhead Start(Scene scene, Bundle[] bundles)
    {
        var ahead = new ReadAhead(bundles);
        lock (Running)
            Running.Add(ahead);
        ahead.Reading = Task.Run(() => ahead.Read(scene.Source));
        return ahead;
    }

    /// <summary>Begins no further reading, so that the scene, which is being built, reads what is left without waiting for the archive.</summary>
    public void Stop()
    {
        lock (holding)
            isStopped = true;
    }

    /// <summary>Lets go of what no one has taken, and stops the reading.</summary>
    public void Forget()
    {
        lock (Running)
            Running.Remove(this);
        lock (holding)
        {
            (isStopped, IsLetGo) = (true, true);
            holding.ForEach(entry => entry.ForgetReadAhead());
            holding.Clear();
        }
    }

    public static void ForgetAll()
    {
        ReadAhead[] all;
        lock (Running)
            all = [.. Running];
        foreach (var ahead in all)
            ahead.Forget();
    }

    /// <summary>
    /// Before a bundle closes: lets go of the readings that would look their scene's assets up in it, then waits for every
    /// template that is being built ahead, since a build looks up what its markup names in all open bundles. A quit that came
    /// while the title's templates were being built had them find their clips' bundles closed and report the clips missing.
    /// </summary>
    internal static void Settle(Bundle closing)
    {
        ReadAhead[] reading;
        lock (Running)
            reading = [.. Running.Where(ahead => Array.IndexOf(ahead.bundles, closing) >= 0)];
        foreach (var ahead in reading)
            ahead.Forget();
        // A reading that was let go begins no build, so that those that it began are all among these.
        Template.AwaitBuildsAhead();
    }

    /// <summary>
    /// On several cores, each entry as soon as it is known: a template's meshes are read while the music that the scene named
    /// beside it still is.
    /// </summary>
    private void Read(XElement scene)
    {
        using BlockingCollection<Bundle.Entry> waiting = [];
        var left = 1;
        Add(scene);
        Done();
        Parallel.ForEach(
            Partitioner.Create(waiting.GetConsumingEnumerable(), EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = Cores },
            entry =>
            {
                try
                {
                    if (Begin(entry)?.Value is Template { Source: { } source } template)
                    {
                        Add(source);
                        BuildAhead(template);
                    }
                }
                finally
                {
                    Done();
                }
            }
        );

        // What a markup names is counted before the entry that holds it is done, so that the count comes to none only at the end.
        void Add(XElement markup)
        {
            Bundle.Entry[] named;
            lock (seen)
                named = [.. EntriesNamedIn(markup)];
            Interlocked.Add(ref left, named.Length);
            foreach (var entry in named)
                waiting.Add(entry);
        }

        void Done()
        {
            if (Interlocked.Decrement(ref left) == 0)
                waiting.CompleteAdding();
        }
    }

    /// <summary>Unless it was let go meanwhile: the build is known to <see cref="Settle"/> once this returns.</summary>
    private void BuildAhead(Template template)
    {
        lock (holding)
            if (!IsLetGo)
                template.BuildAhead();
    }

    /// <summary>The reading of an entry that this is to do, if it is still wanted and no one else reads it.</summary>
    private Lazy<Asset?>? Begin(Bundle.Entry entry)
    {
        lock (holding)
        {
            if (isStopped || entry.StartReadingAhead() is not { } reading)
                return null;
            holding.Add(entry);
            return reading;
        }
    }

    /// <summary>
    /// The entries of the keys that the markup's attributes hold, as a lookup of each would find them. A rigid body that it
    /// makes has the simulation rehearsed meanwhile.
    /// </summary>
    private IEnumerable<Bundle.Entry> EntriesNamedIn(XElement markup)
    {
        foreach (var element in markup.DescendantsAndSelf())
        {
            if (MakesRigidBody(element))
                RigidBodies.RehearseAhead();
            foreach (var entry in EntriesNamedBy(element))
                yield return entry;
        }
    }

    private static bool MakesRigidBody(XElement element) =>
        element.Name.LocalName is nameof(RigidBody) or Markup.AddPrefix + nameof(RigidBody)
        || Markup.Words((string?)element.Attribute("script")).Contains(nameof(RigidBody));

    private IEnumerable<Bundle.Entry> EntriesNamedBy(XElement element)
    {
        foreach (var attribute in element.Attributes())
        foreach (var word in Markup.Words(attribute.Value))
        {
            if (!AssetKey.IsKey(word) || AssetKey.Normalize(word) is var key && !seen.Add(key))
                continue;
            foreach (var kind in Kinds)
                if (EntryOf(key, kind) is { } entry)
                    yield return entry;
        }
    }

    private Bundle.Entry? EntryOf(string key, Type kind)
    {
        for (var i = bundles.Length - 1; i >= 0; i--)
            if (bundles[i].EntryAt(key, kind) is { } entry)
                return entry;
        return null;
    }
}
