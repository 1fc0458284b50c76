/*
 * Checks how markup becomes node trees: the binding of fields and handlers, macros, copies and
 * builds made ahead on other cores, scene take-over, the sharing of assets, and the lookup of
 * members and component types by name. The template tests mount markup with InlineContent, find
 * the Template through AssetLibrary and look at its Root or its instances. Renaming Root after
 * copies were made tells an old copy from a fresh one, since only the fresh one carries the new
 * name. The nested Sample classes are what the markup binds to, and the constructor registers the
 * components among them before each test.
 */
using System.Runtime.CompilerServices;
using Quilbrook.Lobby;
using Quilbrook.Tools;

namespace Quilbrook.Tests.Engine;

public class TemplateTests : EngineTest
{
    public TemplateTests() => ComponentTypes.Register(typeof(TemplateTests).Assembly);

    [Fact]
    public void FieldsAreBoundBeforeTheCreationStepAndEachCopyHasItsOwn()
    {
        // With nIndex 0 and 1 the pokers call Add(5) and Add(15), so raising the second copy's b
        // gives 3 + 15 = 18 there and leaves the first copy at 3. #b means the node named b in the
        // same copy.
        InlineContent.Mount(
            """
            <Template key="bundle/t/Sample">
              <Node script="SampleScreen" m_Number="3" m_Friend="#b">
                <Repeat in="a b" var="n"><SamplePoker name="{n}" bind="m_Pokers" onPoked="Add({nIndex * 10 + 5})"/></Repeat>
                <Node name="title" bind="m_Title m_Rows[1].m_Mark" active="false"/>
                <Template bind="m_Item"><Node name="item"/></Template>
              </Node>
            </Template>
            """
        );
        // The lookup accepts another case, a leading Assets/ and an extension for the key
        // bundle/t/Sample.
        var template = AssetLibrary.Find<Template>("Assets/BUNDLE/t/sample.prefab")!;
        var (first, second) = (template.Instantiate<SampleScreen>(), template.Instantiate<SampleScreen>());

        second.m_Pokers[1].Poked.Raise();
        Assert.Equal((3, 18, "title"), (first.m_Number, second.m_Number, second.SeenAtCreation));
        Assert.Same(second.m_Pokers[1].Node, second.m_Friend);
        Assert.Same(second.m_Title, second.m_Rows[1]!.m_Mark);
        // A nested template is bound as a template and not built into the tree, so its node exists
        // only once it is instantiated.
        Assert.Null(Node.Find("item"));
        Assert.Equal("item", second.m_Item!.Instantiate().Name);
    }

    [Fact]
    public async Task ACopyMadeAheadIsTheNextInstanceAsThoughMadeThen()
    {
        InlineContent.Mount(
            """
            <Template key="bundle/t/Sample">
              <Node script="SampleScreen" m_Number="3" m_Friend="#b">
                <Repeat in="a b" var="n"><SamplePoker name="{n}" bind="m_Pokers" onPoked="Add({nIndex * 10 + 5})"/></Repeat>
                <Node name="title" bind="m_Title m_Rows[1].m_Mark"/>
              </Node>
            </Template>
            """
        );
        var template = AssetLibrary.Find<Template>("Assets/BUNDLE/t/sample.prefab")!;
        await template.CopyAhead().WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);
        // Made after the copy but before the copy is used, so its Id shows that a copy gets its
        // numbers at Instantiate and not when it was made.
        var meanwhile = new Node("meanwhile");

        // Evaluated left to right: the first call takes the waiting copy, the second copies the
        // tree on the spot.
        var (ahead, now) = (template.Instantiate<SampleScreen>(), template.Instantiate<SampleScreen>());

        ahead.m_Pokers[1].Poked.Raise();
        Assert.Equal((18, 3, "title"), (ahead.m_Number, now.m_Number, ahead.SeenAtCreation));
        Assert.Same(ahead.m_Pokers[1].Node, ahead.m_Friend);
        Assert.Same(ahead.m_Title, ahead.m_Rows[1]!.m_Mark);
        // Numbered as made where it was instantiated, each part after the one that holds it, as a copy made then would be.
        Assert.True(meanwhile.Id < ahead.Node.Id && ahead.Node.Id < ahead.Id && ahead.Id < ahead.m_Pokers[0].Id);
        Assert.True(ahead.m_Pokers[1].Id < now.Node.Id);
    }

    [Fact]
    public async Task CopiesMadeAheadWaitAsManyAsAskedAndServeTheNextInstancesInTurn()
    {
        InlineContent.Mount("""<Template key="bundle/t/Sample"><Node><Node name="part"/></Node></Template>""");
        var template = AssetLibrary.Find<Template>("bundle/t/Sample")!;
        await template.CopyAhead(2).WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);
        // Those waiting count: asking again for two makes none.
        await template.CopyAhead(2).WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);

        // The copies were made of the tree as it stood; an instance made on the spot copies it as it stands.
        template.Root.Name = "changed";
        var names = Enumerable.Range(0, 3).Select(_ => template.Instantiate().Name).ToArray();

        // A second pair of copies would have made the third name Sample as well.
        Assert.Equal(["Sample", "Sample", "changed"], names);
    }

    [Fact]
    public async Task KeptCopiesAreMadeAgainAsInstancesTakeThemUntilAnotherSceneTakesOver()
    {
        InlineContent.Mount(
            """<Template key="bundle/t/Sample"><Node><Node name="part"/></Node></Template><Scene key="bundle/t/Next"><Node/></Scene>"""
        );
        var template = AssetLibrary.Find<Template>("bundle/t/Sample")!;
        template.KeepCopiesAhead(2);
        await template.CopyAhead(2).WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);

        template.Root.Name = "changed";
        var names = Enumerable.Range(0, 2).Select(_ => template.Instantiate().Name).ToArray();

        // The two made ahead served, and two more, of the tree as it stands, wait in their place.
        Assert.Equal(["Sample", "Sample"], names);
        Assert.Equal(2, template.CopiesWaiting);
        await template.CopyAhead(2).WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);
        Assert.Equal("changed", template.Instantiate().Name);

        Scenes.Load("next");
        StepFrames();
        // Another scene has taken over, so the waiting copies are gone and this instance sets off
        // no new ones.
        template.Instantiate();
        Assert.Equal(0, template.CopiesWaiting);
    }

    [Fact]
    public void TheSweepAtATakeOverWaitsForWhatIsBuiltAheadAndForTheCopiesThatTheBuildingGoesOnToKeep()
    {
        InlineContent.Mount(
            """<Template key="bundle/t/Figure"><Node/></Template><Template key="bundle/t/Spark"><Node><Node name="part"/></Node></Template>"""
        );
        var (figure, spark) = (AssetLibrary.Find<Template>("bundle/t/Figure")!, AssetLibrary.Find<Template>("bundle/t/Spark")!);
        // The sleep keeps this callback pending while the sweep below begins; a sweep that did not
        // wait for it would end with no copy of the spark.
        figure.BuildAhead(_ =>
        {
            // A core that the frame's drawing holds comes to it late.
            Thread.Sleep(200);
            spark.KeepCopiesAhead(2);
        });

        AssetLibrary.SweepAtTakeOver([]);
        AssetLibrary.Sweep();

        // Both copies were made before the sweep ended: an instance takes only a copy that is made, and copies the tree as it
        // stands where none is.
        Assert.Equal(2, spark.CopiesWaiting);
        spark.Root.Name = "changed";
        Assert.Equal(["Spark", "Spark"], Enumerable.Range(0, 2).Select(_ => spark.Instantiate().Name));
        // Ends the keeping, which would otherwise go on making copies as instances take them.
        Template.ForgetKeptAhead();
    }

    [Fact]
    public void MacrosNestAndForwardWhatIsNoParameter()
    {
        // Frame passes its title to Box as the caption, which gives the node hello. The inner Box
        // has an empty caption, so it gets no such node, and its name, being no parameter, goes to
        // its root node. Content goes where Children stands, except that last goes into foot by
        // its into.
        InlineContent.Mount(
            """
            <Constant name="far" value="9"/>
            <Style for="Frame" name="high" y="{far}"/>
            <Define name="Box" caption=""><Node><Node if="{caption}" name="{caption}"/><Node name="inside"><Children/></Node></Node></Define>
            <Define name="Frame" title="plain"><Box caption="{title}"><Children/><Node name="foot"><Children of="foot"/></Node></Box></Define>
            <Template key="bundle/t/Sample">
              <Frame title="hello" style="high"><add.SamplePoker/><Node name="last" into="foot"/><Box name="child"/></Frame>
            </Template>
            """
        );
        var root = AssetLibrary.Find<Template>("bundle/t/Sample")!.Root;
        Assert.Equal("Sample hello inside child inside foot last", string.Join(' ', root.Branch().Select(node => node.Name)));
        // The style's y is no parameter of Frame or Box, so it is handed down through both to the
        // root node, where {far} has become 9.
        Assert.Equal(9f, root.LocalPosition.Y);
        Assert.NotNull(root.Get<SamplePoker>());
    }

    [Fact]
    public async Task ATemplateBuiltAheadIsBuiltOnceOnAnotherCoreAndItsUseFindsThatTree()
    {
        InlineContent.Mount(
            """
            <Template key="bundle/t/Sample">
              <Node script="SampleBuilt"><Repeat in="a b c" var="n"><SamplePoker name="{n}"/></Repeat></Node>
            </Template>
            """
        );
        var template = AssetLibrary.Find<Template>("bundle/t/Sample")!;
        // Asked for twice by a thread of its own, as the main thread is, which takes no work of the pool's when it is free as a
        // test's thread may; and built only once both asks are in, so that the second comes while the first is under way.
        using var held = new ManualResetEventSlim();
        SampleBuilt.Held = held;
        try
        {
            var (first, second) = (Task.CompletedTask, Task.CompletedTask);
            var asking = new Thread(() => (first, second) = (template.BuildAhead(), template.BuildAhead()));
            asking.Start();
            asking.Join();
            Assert.Same(first, second);
            held.Set();
            await first.WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);

            Assert.True(template.IsBuilt);
            Assert.NotSame(asking, template.Root.Get<SampleBuilt>()!.BuiltOn);
            Assert.Equal("a b c", string.Join(' ', template.Instantiate().Children.Select(child => child.Name)));
        }
        finally
        {
            // Cleared before the event is disposed at the end of the method, since the field is
            // static and a later build would wait on it.
            SampleBuilt.Held = null;
        }
    }

    [Theory]
    [InlineData("<Nobody/>", "t.xml:3: unknown class 'Nobody'")]
    [InlineData("<Node bind='m_Typo'/>", "t.xml:3: unknown field 'm_Typo'")]
    [InlineData("<SamplePoker onPoked='Typo'/>", "t.xml:3: unknown handler 'Typo'")]
    [InlineData("<Node bind='m_Pokers'/>", "t.xml:3: SampleScreen.m_Pokers takes a SamplePoker")]
    [InlineData("<Node script='SampleScreen' m_Title='#.' m_Item='bundle/t/None'/>", "t.xml:3: unknown template 'bundle/t/None'")]
    [InlineData("", "t.xml:2: SampleScreen.m_Title is not bound")]
    public void TheCheckNamesFileAndLine(string child, string fault)
    {
        InlineContent.Mount($"<Template key='bundle/t/Sample'>\n<Node script='SampleScreen'>\n{child}</Node></Template>");
        Assert.Contains(new ContentCheck().CheckTrees().Faults.Lines, line => line.StartsWith(fault));
    }

    [Fact]
    public void AHeldSceneWaitsThenReplacesAllButThePersistentRoots()
    {
        InlineContent.Mount("<Scene key='bundle/t/Next'><Node name='new'/></Scene>");
        var (old, kept) = (new Node("old"), new Node("kept"));
        kept.Persist();
        var load = Scenes.Load("next")!;
        load.MayActivate = false;
        StepFrames(3);
        // A held load stops at 0.9 and leaves the old scene alive; only the take-over brings it to
        // done.
        Assert.True(old.IsAlive && load.Progress == 0.9f);

        load.MayActivate = true;
        StepFrames();
        Assert.True(load.IsDone);
        Assert.Equal(["kept", "new"], World.Roots.Select(root => root.Name));
    }

    [Fact]
    public void ALoadedTemplateAndWhatItNamesOutliveTheirBundle()
    {
        InlineContent.Mount(
            """
            <Template key='bundle/t/Screen'><Node script='SampleScreen' m_Title='#.' m_Item='bundle/t/Item'/></Template>
            <Template key='bundle/t/Item'><SoundSource clip='bundle/t/Ping'/></Template>
            <Sound key='bundle/t/Ping'><Notes>A4</Notes></Sound>
            """
        );
        var screen = AssetLibrary.Find<Template>("bundle/t/Screen")!;
        AssetLibrary.CloseAll();

        // The screen holds its item and the item its sound, so both are still usable through it,
        // while a lookup by key finds nothing once the bundles are closed.
        Assert.Equal("Ping", screen.Instantiate<SampleScreen>().m_Item!.Instantiate<SoundSource>().Clip?.Name);
        Assert.Null(AssetLibrary.Find<Template>("bundle/t/Item"));
    }

    [Fact]
    public void AnAssetIsSharedWhileItIsHeldAndReadAgainOnceNothingHoldsIt()
    {
        InlineContent.Mount(
            """
            <Sound key='bundle/t/Ping'><Notes>A4</Notes></Sound>
            <Sound key='bundle/t/Pong'><Notes>C5</Notes></Sound>
            """
        );
        var held = AssetLibrary.Find<SoundClip>("bundle/t/Ping");
        var letGo = LoadAndLetGo("bundle/t/Pong");
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.Same(held, AssetLibrary.Find<SoundClip>("bundle/t/Ping"));
        Assert.False(letGo.TryGetTarget(out _));
        Assert.Equal("Pong", AssetLibrary.Find<SoundClip>("bundle/t/Pong")?.Name);
    }

    /// <summary>
    /// The exact m_Level wins over M_Level, while M_LEVEL fits both loosely and takes the later
    /// one, from the derived class. lv is the short name of m_Rank and beats Lv; LV finds Lv, so a
    /// short name counts only in its own case.
    /// </summary>
    [Theory]
    [InlineData("m_Level", "m_Level")]
    [InlineData("M_LEVEL", "M_Level")]
    [InlineData("lv", "m_Rank")]
    [InlineData("LV", "Lv")]
    [InlineData("m_rank", "m_Rank")]
    [InlineData("m_Missing", null)]
    public void AMemberIsFoundByItsExactNameElseTheLastThatMatchesLoosely(string written, string? found) =>
        Assert.Equal(found, DataMember.Find(typeof(SampleRanks), written)?.Name);

    [Fact]
    public void DataNamesOnlyConcreteComponentsByTheirPlainNames()
    {
        // The nested SamplePoker is found without its outer class; TemplateTests and SampleRow are
        // no components and give null.
        Assert.Equal(
            [typeof(SamplePoker), typeof(Label), typeof(NTitleManager), null, null, null, null],
            new[] { "SamplePoker", "Label", "NTitleManager", "TemplateTests", "SampleRow", "Tween", "TrackingWrapper" }.Select(
                ComponentTypes.Find
            )
        );
    }

    /// <summary>
    /// Not inlined, so that nothing in the calling test's frame still holds the clip when the
    /// collector runs.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<SoundClip> LoadAndLetGo(string key) => new(AssetLibrary.Find<SoundClip>(key)!);

    public sealed class SamplePoker : Component
    {
        public readonly Signal Poked = new();
    }

    public sealed class SampleBuilt : Component
    {
        /// <summary>While it is set, a tree that holds one is not built until it is let go, or a while has passed.</summary>
        public static ManualResetEventSlim? Held;

        /// <summary>
        /// The time limit lets a build end even if the test fails before it sets the event.
        /// </summary>
        public SampleBuilt() => Held?.Wait(TimeSpan.FromSeconds(10));

        public Thread BuiltOn { get; } = Thread.CurrentThread;
    }

    public sealed class SampleScreen : Component
    {
        /// <summary>
        /// Being required, it is reported by the content check when the markup does not bind it.
        /// </summary>
        public required Node m_Title;
        public Node? m_Friend;
        public Template? m_Item;
        public List<SamplePoker> m_Pokers = [];
        /// <summary>
        /// Starts empty, so a bind to m_Rows[1].m_Mark has to lengthen the array and create the
        /// row.
        /// </summary>
        public SampleRow?[] m_Rows = [];
        public int m_Number;

        public string SeenAtCreation { get; private set; } = "";

        /// <summary>
        /// Would throw on a null title if the fields were bound after this step.
        /// </summary>
        protected override void OnCreate() => SeenAtCreation = m_Title.Name;

        /// <summary>
        /// Called by name from markup handlers such as onPoked, so renaming it breaks that markup.
        /// </summary>
        private void Add(int amount) => m_Number += amount;
    }

    public class SampleLevel
    {
        public int Lv;
        public int m_Level;

        [ShortName("lv")]
        public int m_Rank;
    }

    /// <summary>Members that a loose match finds in several ways, the later of them counting.</summary>
    public sealed class SampleRanks : SampleLevel
    {
        public int M_Level;
    }

    [TemplateData]
    public sealed class SampleRow
    {
        public Node? m_Mark;
    }
}
