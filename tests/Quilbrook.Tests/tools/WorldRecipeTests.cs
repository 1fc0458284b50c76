/*
 * Builds models from small pieces of XML and from the mounted content, then checks the meshes,
 * faults, timelines, skill rules, demonstration and portrait that come out. The shape and fault
 * tests go through Run, which bakes a document in memory, and MeshOf, which reads the mesh back
 * from the baked assets. The tests that look up shipped models call Bake.MountAll first, because
 * AssetLibrary is searched by key afterwards. The animation tests drive time by hand, with
 * Animator.Advance or World.Step, so their results do not hang on real time.
 */
using Quilbrook.Battle;
using Quilbrook.Heroes;
using Quilbrook.Tools;
using SkiaSharp;

namespace Quilbrook.Tests.Tools;

public sealed class WorldRecipeTests : EngineTest
{
    /// <summary>
    /// The Repeat stands for seven clips, one for each word of its list. This string is not
    /// interpolated, and Run inserts it as a value, so {c} reaches the bakery as written.
    /// </summary>
    private const string Skeleton = """
        <Skeleton name="s">
          <Joint name="root"><Joint name="armR" pos="1 0 0"/><Joint name="eyes"/><Joint name="lids"/></Joint>
          <Repeat var="c" in="idle run death stun flinch cheer cast"><Clip name="{c}"/></Repeat>
        </Skeleton>
        """;

    [Theory]
    [InlineData("""<Ball size="1 2 3" square="0.5"/>""")]
    [InlineData("""<Ball pos="2 0 0" mirror="true" facets="true"/>""")]
    [InlineData("""<Lathe profile="0 0!, 1 0!, 0.5 1, 0 2" folds="5 0.1"/>""")]
    [InlineData("""<Tube path="0 0 0 0.2, 1 0.5 0 0.3, 1 2 1 0"/>""")]
    [InlineData("""<Slab outline="0 0!, 0 2!, 1 0.5!, 2 2!, 2 0!" depth="0.2"/>""")]
    public void AShapeIsClosedAndFacesOutwards(string shape)
    {
        var mesh = MeshOf(shape);
        // The index list holds three entries per triangle, so looking up the positions and cutting
        // them into threes gives the corners in winding order.
        var triangles = mesh.Triangles().ToArray().Select(index => mesh.Vertices[index].Position).Chunk(3).ToList();

        // Each cross product points along the face's normal and is twice its area long. Swapping
        // two corners turns it round, which is how a wrong winding shows.
        var faces = triangles.ConvertAll(corners => Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]));
        Assert.True(faces.Aggregate((sum, face) => sum + face).Length < 1e-3f, "The faces of a closed skin cancel out.");
        // Each dot product is six times the signed volume between the face and the origin, so the
        // limit of 0.5 means a volume of 1/12. Since the faces cancel out, moving a shape, as
        // pos="2 0 0" does, leaves the sum unchanged.
        Assert.True(triangles.Zip(faces, (corners, face) => Vector3.Dot(corners[0], face)).Sum() > 0.5f, "It encloses a positive volume.");
    }

    /// <summary>
    /// Counted from zero, armR is joint 1 of the four in Skeleton, and the expected 4 lies just
    /// past them, for the mirrored half. In the second case the joint is named on the Group,
    /// outside the mirrored Ball, so both halves stay on 1.
    /// </summary>
    [Theory]
    [InlineData("""<Ball on="armR" mirror="true"/>""", new[] { 1f, 4 })]
    [InlineData("""<Group on="armR"><Ball mirror="true"/></Group>""", new[] { 1f })]
    public void MirroringSwapsOnlyTheJointsNamedWithinIt(string shape, float[] joints) =>
        Assert.Equal(joints, MeshOf(shape).Vertices.ToArray().Select(vertex => vertex.Joint).Distinct());

    [Theory]
    [InlineData("""<Ball colour="#FFFFFF"/>""", "no attribute 'colour'")]
    [InlineData("""<Ball on="leg"/>""", "Unknown joint 'leg'")]
    [InlineData("""<Ball><Spot pos="3 0"/></Ball>""", "beside its shape")]
    [InlineData("""<Skill id="1" pattern="cast"/><Skill id="2" number="1" pattern="cast"/>""", "used once")]
    [InlineData("""<Skill id="1" pattern="cast" hits="0"/>""", "does nothing")]
    public void AFaultyModelIsReported(string content, string fault) => Assert.Contains(fault, Assert.Single(Run(content).Faults.Lines));

    [Fact]
    public void EverySkillOfEveryFigureHasATimelineAndEndsWithIt()
    {
        Bake.MountAll();
        var controllers = AssetLibrary.Keys<Template>().Where(key => key.EndsWith("_controller", StringComparison.Ordinal)).ToList();
        // Without this, an empty list would let the loops below pass without checking anything.
        Assert.NotEmpty(controllers);

        foreach (var controller in controllers.Select(key => AssetLibrary.Find<Template>(key)!))
        foreach (var way in controller.Root.GetAll<Transition>().Where(way => way.When.StartsWith("skill_Idx", StringComparison.Ordinal)))
        {
            // The transition's target names a state node, whose behaviour points to the template
            // that holds the timeline.
            var timeline = controller.Root.FindChild(way.To)!.Get<NMecanimSyncBehaviour>()!.m_Cine!.Root.Get<Timeline>()!;
            Assert.True(timeline is { IsChild: true, skillIndex: > 0 } && timeline.Events.All(each => each.Time <= timeline.Duration));
            Assert.Contains(timeline.Events, each => each is SetAttackEvent or SetBuffEvent);

            var animator = new Node().Add<Animator>(added => added.Controller = controller);
            // The last word of the condition is the skill's number; setting the parameter to it
            // takes the animator into that state.
            animator.SetInt("skill_Idx", Invariant.Parse<int>(way.When.Split(' ')[^1]));
            // Stopping a hundredth of a second short shows that the state lasts the whole
            // timeline. The next advance reaches the end, where a looping skill keeps its number
            // and another has it set back to 0.
            animator.Advance(timeline.Duration - 0.01f);
            Assert.Equal(way.To, animator.StateName);
            animator.Advance(0.01f);
            Assert.Equal(timeline.Looping, animator.GetInt("skill_Idx") != 0);
        }
    }

    [Theory]
    [InlineData(9001, 1, 0, null)]
    [InlineData(9001, 7, 0, "no <Skill>")]
    [InlineData(9001, 2, 0, "gives to skill 9002")]
    [InlineData(9003, 3, 0, "ultimate in only one")]
    [InlineData(9002, 2, 5, "own buff")]
    public void ASkillRowIsCheckedAgainstItsModel(int id, int number, int selfBuff, string? fault)
    {
        Bake.MountAll();
        var skill = new NSkillData
        {
            m_SkillIndex = id,
            m_Mecanim0 = number,
            m_SelfBuffDataId = selfBuff,
        };

        var found = SkillStatesRule.FaultOf(skill, isUltimate: false, AssetLibrary.Find<Template>("bundle/shape/samples/knight")!);

        // The found text doubles as the failure message. Comparing with true makes a missing fault
        // fail the test when one was expected.
        Assert.True(fault is null ? found is null : found?.Contains(fault) == true, found);
    }

    [Theory]
    [InlineData(1 / 30f)]
    [InlineData(1 / 60f)]
    [InlineData(1 / 4f)]
    public void TheDemonstrationPlaysTheSameAtAnyStep(float step)
    {
        // The knight runs 5.6 at a speed of 4, and his timeline starts when he arrives.
        (string What, float Time)[] expected = [("arrived", 1.4f), ("hit", 1.78f), ("fell", 2.4f), ("rested", 2.6f), ("gone", 3.3f)];
        Bake.MountAll();
        ComponentTypes.Register(typeof(DemoDuel).Assembly);
        Scenes.Load(DemoDuel.SceneName);

        // Four seconds lie beyond the last expected event at 3.3, so the record is complete when
        // the loop ends.
        while (Clock.Time < 4)
            World.Step(step);

        var record = Current<DemoDuel>.Instance!.Record;
        // The names are compared first because Zip stops at the shorter list and would hide a
        // missing or extra event.
        Assert.Equal(expected.Select(each => each.What), record.Select(each => each.What));
        // An event can be noticed up to one step late, so the tolerance grows with the step: about
        // 0.25 at a quarter of a second.
        Assert.All(expected.Zip(record), pair => Assert.Equal(pair.First.Time, pair.Second.Time, step + 1e-3f));
    }

    [Fact]
    public void APortraitShowsTheWakingFaceOnAClearGround()
    {
        InlineContent.Mount(
            """
            <Model key="bundle/m" skeleton="s">
              <Ball pos="0 5 0" size="0.6" color="#FF0000" glow="1">
                <Spot on="eyes" pos="0.12 0" size="0.2" color="#00FF00" mirror="true"/>
                <Spot on="lids" size="0.5" color="#0000FF"/>
              </Ball>
            </Model>
            <Portrait name="face" model="bundle/m"/>
            """ + Skeleton
        );

        using var picture = new SKBitmap(100, 100);
        using var canvas = new SKCanvas(picture);
        canvas.Clear();
        Sprites.Find("face")!.Render(canvas, 100, 100);

        Assert.Equal(0, picture.GetPixel(3, 3).Alpha);
        Assert.True(picture.GetPixel(50, 34) is { Red: > 200, Green: < 50, Blue: < 50, Alpha: 255 }, "the brow");
        // The spot on the lids is centred and 0.5 wide, enough to reach over the eyes at 0.12 to
        // either side. Green with little blue here therefore means that the lids are not drawn
        // over them.
        Assert.True(picture.GetPixel(46, 55) is { Red: < 50, Green: > 200, Blue: < 50 }, "an eye");
    }

    private static Bakery Run(string content) =>
        new Bakery().Run([("t.xml", $"""<Content>{Skeleton}<Model key="bundle/m" skeleton="s">{content}</Model></Content>""")]);

    /// <summary>
    /// The mesh is stored under the model's key with "_mesh" added. Single throws if the bake gave
    /// no such asset.
    /// </summary>
    private static Mesh MeshOf(string shape) => Mesh.Read(Run(shape).Assets.Single(asset => asset.Key == "bundle/m_mesh").Bytes);
}
