using System.Text;
using Quilbrook.Tools;

namespace Quilbrook.Tests.Engine;

public class ReadAheadTests : EngineTest
{
    private static readonly string[] Templates = ["bundle/t/land", "bundle/t/rock", "bundle/t/spare", "bundle/t/unnamed"];

    [Fact]
    public void AWaitingSceneHasWhatItNamesReadAheadAndLetsGoOfWhatItLeftTheFrameAfterItIsBuilt()
    {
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
    public void WhatFailsToBeReadAheadIsReadAgainAndReportedWhenItIsAskedFor()
    {
        Open(("bundle/t/field", "scene", """<Node name="bundle/t/broken"/>"""), ("bundle/t/broken", "template", "<Node"));
        AwaitReading(Scenes.Load("field")!);
        Assert.Null(AssetLibrary.Find<Template>("bundle/t/broken"));
        ExpectError("Reading bundle/t/broken.template failed");
    }

    private static Bundle Open(params (string Key, string Kind, string Markup)[] assets) =>
        Bundle.Open(
            BundleWriter.Pack(assets.Select(asset => new BakedAsset(asset.Key, asset.Kind, Encoding.UTF8.GetBytes(asset.Markup), "test")))
        )!;

    private static void AwaitReading(SceneLoad load) =>
        Assert.True(SpinWait.SpinUntil(() => load.Ahead.Reading.IsCompleted, TimeSpan.FromSeconds(10)));

    private static bool[] ReadAhead(Bundle bundle) => [.. Templates.Select(key => bundle.EntryAt(key, typeof(Template))!.IsReadAhead)];
}
