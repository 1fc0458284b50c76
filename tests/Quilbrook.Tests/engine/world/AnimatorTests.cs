/*
 * Tests how an Animator moves between the states of a controller, and what it hands to the
 * components beside it. Each test sets parameters or calls Play, steps the world and reads what
 * Witness has gathered. The states' Reporter behaviours write their entries and exits there, and
 * the clip's events and root motion arrive there as well. Leaving swing also sets skill back to 0,
 * on which several expected sequences rest.
 */
namespace Quilbrook.Tests.Engine;

public sealed class AnimatorTests : EngineTest
{
    /// <summary>
    /// The clip is 2 long but its state lasts 1, so it plays at double speed and the event at clip
    /// time 1 comes half a second in.
    /// </summary>
    private static readonly AnimationClip Lunge = new()
    {
        Length = 2,
        Travel = Vector3.Forward,
        Tracks = [new("arm", [PoseKey.Rest(0), PoseKey.Rest(2) with { Shift = Vector3.Up }])],
        Events = [new(0, nameof(Witness.Step), 1), new(1, nameof(Witness.Step), 2)],
    };

    private readonly Animator animator = new Node().Add<Animator>(added => added.Controller = Controller());
    private readonly Witness witness;

    /// <summary>
    /// Reporter needs a Witness on the animator's node at the first entry, which comes only with a
    /// step, so adding it after the controller is early enough.
    /// </summary>
    public AnimatorTests() => witness = animator.Node.Add<Witness>();

    [Fact]
    public void AStateRunsToItsEndAndIsNotEnteredAgainMeanwhile()
    {
        // The parameter stays 1 for the whole swing, so the condition for entering it holds all
        // along and must not restart it.
        animator.SetInt("skill", 1);
        StepSeconds(0.95f);
        Assert.Equal(["idle", "/idle", "swing"], witness.Calls);

        StepSeconds(0.1f);
        Assert.Equal(["idle", "/idle", "swing", "/swing", "idle"], witness.Calls);
    }

    /// <summary>
    /// The exit runs before the next entry in each case. It also clears skill, which is why the
    /// swapped controller stays in idle rather than swinging again.
    /// </summary>
    [Theory]
    [InlineData("interrupt", "/swing death")]
    [InlineData("replay", "/swing swing")]
    [InlineData("swap", "/swing idle")]
    public void AStateThatIsCutShortRunsItsExitBehaviour(string how, string expected)
    {
        animator.SetInt("skill", 1);
        StepFrames(5);
        // Drops the calls made on the way into swing, leaving only those of the cut.
        witness.Calls.Clear();

        if (how == "interrupt")
            animator.SetBool("death", true);
        else if (how == "replay")
            animator.Play("swing");
        else
            animator.Controller = Controller();
        StepFrames(5);

        Assert.Equal(expected, string.Join(' ', witness.Calls));
    }

    [Fact]
    public void AnUrgentStateKeepsLesserOnesWaiting()
    {
        animator.SetBool("death", true);
        StepFrames();
        animator.SetInt("skill", 1);
        StepFrames(5);

        Assert.Equal(["idle", "/idle", "death"], witness.Calls);
    }

    [Fact]
    public void AStretchedClipPosesHiddenJointsRaisesItsEventsAndHandsOverItsTravel()
    {
        // The arm is inactive to show that hidden joints are posed too, and its own offset shows
        // that the shift is added to the rest place.
        var arm = new Node("arm", animator.Node) { LocalPosition = Vector3.Right, Active = false };
        animator.Node.Euler = new(0, 90, 0);

        animator.SetInt("skill", 1);
        World.Step(0.5f);
        // Half a second is clip time 1 of 2, so half of the upward shift is added.
        Assert.Equal(new(1, 0.5f, 0), arm.LocalPosition);

        // Runs a quarter second past the state's end; the events and the travel must still count
        // once.
        World.Step(0.75f);
        Assert.Equal([1, 2], witness.Steps);
        // One unit forward, turned by the node's 90 degrees, points right.
        Assert.True(witness.Travelled == Vector3.Right);
    }

    [Fact]
    public void AControllerIsBuiltOnAnotherCoreAsSoonAsAnAnimatorNamesIt()
    {
        var controller = Controller();
        new Node().Add<Animator>(added => added.Controller = controller);

        // No step is taken here, so the building has to happen on another thread; the wait is only
        // a limit.
        Assert.True(SpinWait.SpinUntil(() => controller.IsBuilt, TimeSpan.FromSeconds(10)));
    }

    private static Template Controller()
    {
        var root = new Node();
        // The way to death comes before the way to swing.
        root.Add<Transition>(way => (way.To, way.When) = ("death", "death = 1"));
        root.Add<Transition>(way => (way.To, way.When) = ("swing", "skill > 0"));
        foreach (var name in new[] { "idle", "swing", "death" })
        {
            var state = new Node(name, root);
            state.Add<AnimatorState>(added => (added.Clip, added.Duration) = (name == "swing" ? Lunge : null, 1));
            state.Add<Reporter>();
        }
        root.FindChild("swing")!.Add<Transition>(way => (way.To, way.AtEnd) = ("idle", true));
        return Template.From(root);
    }

    private sealed class Reporter : StateBehaviour
    {
        public override void OnEnter(Animator animator) => animator.Node.Get<Witness>()!.Calls.Add(Node.Name);

        public override void OnExit(Animator animator)
        {
            animator.Node.Get<Witness>()!.Calls.Add("/" + Node.Name);
            // Without this the condition for swing would still hold at its end, and idle would
            // lead straight back.
            if (Node.Name == "swing")
                animator.SetInt("skill", 0);
        }
    }

    private sealed class Witness : Component, IRootMotionListener
    {
        public List<string> Calls { get; } = [];
        public List<int> Steps { get; } = [];
        public Vector3 Travelled { get; private set; }

        /// <summary>
        /// Called by name from the clip's events, with the number given there.
        /// </summary>
        public void Step(int foot) => Steps.Add(foot);

        public void OnRootMotion() => Travelled += Node.Get<Animator>()!.DeltaPosition;
    }
}
