/*
 * Checks that what a scene names is read, and its templates built, on other cores before the scene
 * needs them, and that this is let go once it is used or no longer wanted. Tests pack markup into
 * a bundle with Open, start a load or a read-ahead, poll for the background work for up to ten
 * seconds, and then step the world or close the bundles. HeldPart stops a build halfway through
 * static events, so that bundles can be closed while it is under way.
 */
using System.Text;
using Quilbrook.Tools;

namespace Quilbrook.Tests.Engine;

public class ReadAheadTests : EngineTest
{
    /// <summary>
    /// ReadAhead answers in this order, so [true, true, true, false] means that only the unnamed
    /// template was left unread.
    /// </summary>
    private static readonly string[] Templates = ["bundle/t/land", "bundle/t/rock", "bundle/t/spare", "bundle/t/unnamed"];

    public ReadAheadTests() => ComponentTypes.Register(typeof(ReadAheadTests).Assembly);

    [Fact]
    public void AWaitingSceneHasWhatItNamesReadAheadAndLetsGoOfWhatItLeftTheFrameAfterItIsBuilt()
    {
        // The scene names the land by an instance and the spare only by a node's name that equals
        // its key; the rock is reached through the land, and nothing names the last one.
        var bundle = Open(
            ("bundle/t/field", "scene", """<Node><Instance template="bundle/t/land"/><Node name="bundle/t/spare"/></Node>"""),
            ("bundle/t/land", "template", """<Node name="land"><Instance template="bundle/t/rock"/></Node>"""),
            ("bundle/t/rock", "template", """<Node name="rock"/>"""),
            ("bundle/t/spare", "template", "<Node/>"),
            ("bundle/t/unnamed", "template", "<Node/>")
        );
        var load = Scenes.Load("field")!;
        load.MayActivate = false;
        AwaitReading(load);
        // What was read ahead is held, while nothing else holds it, until the scene takes it.
        GC.Collect();
        Assert.Equal([true, true, true, false], ReadAhead(bundle));

        load.MayActivate = true;
        World.Step(FrameTime);
        Assert.NotNull(Node.Find("rock"));
        // Building the scene took the land and the rock; the spare was read but not instantiated,
        // so it is still held for one more frame.
        Assert.Equal([false, false, true, false], ReadAhead(bundle));
        World.Step(FrameTime);
        Assert.Equal([false, false, false, false], ReadAhead(bundle));
    }

    [Fact]
    public void AWaitingScenesTemplatesAreBuiltAheadAsTheyAreRead()
    {
        Open(
            ("bundle/t/field", "scene", """<Node><Instance template="bundle/t/land"/></Node>"""),
            ("bundle/t/land", "template", """<Node name="land"><Node name="rock"/></Node>""")
        );
        AwaitReading(Scenes.Load("field")!);
        var land = AssetLibrary.Find<Template>("bundle/t/land")!;
        Assert.True(SpinWait.SpinUntil(() => land.IsBuilt, TimeSpan.FromSeconds(10)), "the scene's template is built ahead");
        Assert.Equal("rock", land.Root.Children.Single().Name);
    }

    [Fact]
    public void AComingScenesTemplatesAreBuiltBeforeItsLoadIsAskedForAndLetGoWhereAnotherSceneIsShown()
    {
        var bundle = Open(
            ("bundle/t/field", "scene", """<Node><Instance template="bundle/t/land"/></Node>"""),
            ("bundle/t/other", "scene", "<Node/>"),
            ("bundle/t/land", "template", """<Node name="land"><Instance template="bundle/t/rock"/></Node>"""),
            ("bundle/t/rock", "template", """<Node name="rock"/>""")
        );
        var rock = bundle.EntryAt("bundle/t/rock", typeof(Template))!;
        Scenes.ReadAheadOf("bundle/t/field");
        // The land names the rock, which is read once the land has been.
        Assert.True(SpinWait.SpinUntil(() => rock.IsReadAhead, TimeSpan.FromSeconds(10)), "the coming scene is read ahead");
        var land = AssetLibrary.Find<Template>("bundle/t/land")!;
        Assert.True(SpinWait.SpinUntil(() => land.IsBuilt, TimeSpan.FromSeconds(10)), "the coming scene's template is built ahead");

        // Showing a scene that names none of these templates is what drops the work done for the
        // field.
        Scenes.Load("other");
        World.Step(FrameTime);
        Assert.False(rock.IsReadAhead);
    }

    [Fact]
    public async Task BundlesThatCloseWhileAComingScenesTemplateIsBuiltWaitForTheBuildSoThatItFindsWhatItNames()
    {
        Open(
            ("bundle/t/field", "scene", """<Node><Instance template="bundle/t/land"/></Node>"""),
            ("bundle/t/land", "template", """<Node name="land"><add.HeldPart m_Words="bundle/w/words"/></Node>""")
        );
        var words = Open(("bundle/w/words", "text", "hello"));
        Template land;
        HeldPart.Released.Reset();
        try
        {
            Scenes.ReadAheadOf("field");
            Assert.True(
                HeldPart.Reached.Wait(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken),
                "the land is being built ahead"
            );
            land = AssetLibrary.Find<Template>("bundle/t/land")!;
            // The build goes on once the bundles are closed, or once their closing has waited for it a while.
            var release = Task.Run(
                () =>
                {
                    // If closing waits for the build, the words stay open for the whole 300 ms and
                    // the build then finds them. If it did not wait, they would close first, the
                    // build would go on without them and m_Words would be null at the end.
                    SpinWait.SpinUntil(() => !words.IsOpen, TimeSpan.FromMilliseconds(300));
                    HeldPart.Released.Set();
                },
                TestContext.Current.CancellationToken
            );
            AssetLibrary.CloseAll();
            await release;
        }
        finally
        {
            // Set again even after a failure, since Released is static and a build left waiting on
            // it would hang.
            HeldPart.Released.Set();
        }
        await land.BuildAhead();
        Assert.Equal("hello", land.Root.Get<HeldPart>()!.m_Words?.Text);
    }

    [Fact]
    public void WhatFailsToBeReadAheadIsReadAgainAndReportedWhenItIsAskedFor()
    {
        Open(("bundle/t/field", "scene", """<Node name="bundle/t/broken"/>"""), ("bundle/t/broken", "template", "<Node"));
        AwaitReading(Scenes.Load("field")!);
        // The failed read ahead reports nothing by itself; Find reads the template again, gives
        // null and reports the error expected below.
        Assert.Null(AssetLibrary.Find<Template>("bundle/t/broken"));
        ExpectError("Reading bundle/t/broken.template failed");
    }

    [Fact]
    public async Task AReaderFoundInAnOpenBundleReadsOnAnotherCoreAlsoOnceTheBundleIsClosed()
    {
        var bundle = Open(("bundle/t/note", "text", "hello"));
        // The reader is a delegate taken while the bundle is open; an unknown key or a type other
        // than the asset's gives null instead.
        var read = AssetLibrary.Reader("bundle/t/note.xml", typeof(TextAsset))!;
        Assert.Null(AssetLibrary.Reader("bundle/t/none.xml", typeof(TextAsset)));
        Assert.Null(AssetLibrary.Reader("bundle/t/note.xml", typeof(Template)));
        bundle.Close();

        Assert.Null(AssetLibrary.Reader("bundle/t/note.xml", typeof(TextAsset)));
        Assert.Equal("hello", Assert.IsType<TextAsset>(await Task.Run(read)).Text);
    }

    private static Bundle Open(params (string Key, string Kind, string Markup)[] assets) =>
        Bundle.Open(
            BundleWriter.Pack(assets.Select(asset => new BakedAsset(asset.Key, asset.Kind, Encoding.UTF8.GetBytes(asset.Markup), "test")))
        )!;

    /// <summary>
    /// Waits for completion, not for success, so a load that names a broken template passes here
    /// too.
    /// </summary>
    private static void AwaitReading(SceneLoad load) =>
        Assert.True(SpinWait.SpinUntil(() => load.Ahead.Reading.IsCompleted, TimeSpan.FromSeconds(10)));

    private static bool[] ReadAhead(Bundle bundle) => [.. Templates.Select(key => bundle.EntryAt(key, typeof(Template))!.IsReadAhead)];

    /// <summary>Holds the build of the template that carries it, while a test holds it, until the test lets it go on.</summary>
    public sealed class HeldPart : Component
    {
        public static readonly ManualResetEventSlim Reached = new(),
            Released = new(initialState: true);

        public TextAsset? m_Words;

        public HeldPart()
        {
            // Signalled before the wait, so the test knows that the build is inside this
            // constructor and cannot go on; m_Words is bound only afterwards.
            Reached.Set();
            Released.Wait();
        }
    }
}
