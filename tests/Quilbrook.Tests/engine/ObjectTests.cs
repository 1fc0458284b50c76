/*
 * Checks the life of nodes and their components: creation, the order of steps, switching off,
 * destruction, copying and moving to another parent. Most tests hang a Probe on a node; it writes
 * each call it receives into the static Steps, as "a frame" for node a. The tests drive the world
 * by World.Step or StepFrames and then compare the list, or what the nodes and accessors still
 * hold. Destroy takes effect in a later step, so tests of destruction step the world before they
 * look.
 */
using System.Runtime.CompilerServices;

namespace Quilbrook.Tests.Engine;

public class ObjectTests : EngineTest
{
    private static readonly List<string> Steps = [];

    /// <summary>
    /// The list is static and outlives a test's instance, so each test has to begin by emptying it.
    /// </summary>
    public ObjectTests() => Steps.Clear();

    [Fact]
    public void StepsRunInOrderAndStartComesLater()
    {
        // Add has already created and enabled the component when it returns; its start waits for
        // the next step.
        var node = new Node("a").Add<Probe>().Node;
        Assert.Equal(["a create", "a enable"], Steps);

        // 0.03 seconds bring one fixed step and 0 seconds bring none. The doomed node still gets
        // its frame and late frame in the second step, before it is disabled and destroyed.
        World.Step(0.03f);
        node.Destroy();
        World.Step(0f);
        Assert.Equal("start fixed frame late frame late disable destroy", string.Join(' ', Steps.Skip(2).Select(step => step[2..])));
    }

    [Fact]
    public void StepOrderGoesBeforeCreationOrder()
    {
        new Node("a").Add<Probe>();
        new Node("b").Add<Probe>(probe => probe.StepOrder = -1);
        Steps.Clear();
        // Each phase runs through all the probes before the next begins, and b goes first in each
        // through its lower StepOrder.
        World.Step(0f);
        Assert.Equal(["b start", "a start", "b frame", "a frame", "b late", "a late"], Steps);
    }

    [Fact]
    public void ASwitchedOffNodeIsCreatedButStartsOnlyOnceActive()
    {
        // The child is active itself, but its parent's state counts for it too: it is neither
        // enabled, started nor found by name.
        var parent = new Node("parent") { Active = false };
        var probe = new Node("a", parent).Add<Probe>();
        StepFrames();
        Assert.Equal(["a create"], Steps);
        Assert.Null(Node.Find("a"));

        parent.Active = true;
        StepFrames();
        Assert.True(probe.HasStarted);
    }

    [Fact]
    public void DestructionIsDeferredAndALatePredecessorLeavesTheAccessorAlone()
    {
        var old = new Node("child", new Node("old")).Add<Probe>(probe => probe.Number = 7);
        old.Node.Root.Destroy();
        // The successor takes over the accessor while the old probe is still alive, so the old
        // one's later end must not clear it.
        var successor = new Node("new").Add<Probe>();
        Assert.True(old.IsAlive && old.Node.IsDoomed);

        StepFrames();
        // Live turns null for a destroyed component, though the object itself and its fields can
        // still be read.
        Assert.Null(old.Live);
        Assert.Equal(7, old.Number);
        Assert.Same(successor, Current<Probe>.Instance);

        // DestroyNow works at once, with no step between it and the check.
        successor.Node.DestroyNow();
        Assert.Null(Current<Probe>.Instance);
    }

    [Fact]
    public void TheAccessorLetsGoOfTheTreeOfADestroyedComponent()
    {
        var tree = Doomed();
        StepFrames();
        // The second collection takes what the first left only because a finalizer had still to
        // run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.Null(Current<Probe>.Instance);
        Assert.False(tree.TryGetTarget(out _));

        // Made elsewhere, so that no local of this frame holds it.
        [MethodImpl(MethodImplOptions.NoInlining)]
        static WeakReference<Node> Doomed()
        {
            var probe = new Node("child", new Node("scene")).Add<Probe>();
            probe.Node.Root.Destroy();
            return new(probe.Node.Root);
        }
    }

    [Fact]
    public void WhatStillNamesANodeOfADestroyedTreeHoldsThatNodeAloneAtItsLastWorldPlace()
    {
        // As an overlay that outlives a scene names the node that it hung in that scene's GUI.
        var (held, tree) = Destroyed();
        StepFrames();
        GC.Collect();
        Assert.False(tree.TryGetTarget(out _));
        Assert.True(held is { IsDestroyed: true, Parent: null, Children: [] });
        // The scene's (1, 0, 0) and the block's (0, 2, 3) make (1, 2, 3), which the block must
        // keep though it no longer has a parent to reckon from.
        Assert.True(held.Position == new Vector3(1, 2, 3));

        [MethodImpl(MethodImplOptions.NoInlining)]
        static (Node Held, WeakReference<Node> Tree) Destroyed()
        {
            var scene = new Node("scene") { Position = new(1, 0, 0) };
            var held = new Node("block", new Node("camera", scene)) { LocalPosition = new(0, 2, 3) };
            new Node("shade", held).Add<Probe>();
            scene.Destroy();
            return (held, new(scene));
        }
    }

    [Fact]
    public void AnExceptionEndsOnlyItsOwnStep()
    {
        new Node("a").Add<Probe>().Throws = true;
        new Node("b").Add<Probe>();
        StepFrames();
        // The exception is reported as an error instead of leaving the step; b's frame and even
        // a's own late frame still follow.
        ExpectError("on purpose");
        Assert.Contains("b frame", Steps);
        Assert.Contains("a late", Steps);
    }

    [Fact]
    public void ACopyRemapsInnerReferencesAndKeepsOuterOnes()
    {
        var (root, outside) = (new Node("root"), new Node("outside"));
        var probe = root.Add<Probe>();
        // One target lies within the copied tree and one outside it: the first must become the
        // copy's own child, the second stay the same node.
        probe.Targets = [new Node("inner", root), outside];
        probe.Poked.Add(new Callback(probe, "Count", 5));

        var copy = root.Copy().Get<Probe>()!;
        // The callback's target is remapped as well, so raising the copy's signal adds 5 to the
        // copy and leaves the first probe at 0.
        copy.Poked.Raise();
        Assert.Equal([copy.Node.Children[0], outside], copy.Targets);
        Assert.Equal((0, 5), (probe.Number, copy.Number));
        Assert.NotSame(probe.Memory, copy.Memory);
    }

    /// <summary>A search by a type known only at run time, which a driver's wait makes on every node of the scene in every frame.</summary>
    [Fact]
    public void AComponentIsFoundByItsTypeWithoutAllocating()
    {
        var node = new Node("a");
        var probe = node.Add<Probe>();
        // Asking for the base type finds a component of a derived one.
        Assert.Same(probe, node.Get(typeof(Component)));
        Assert.Null(node.Get(typeof(Camera)));
        Assert.Equal(
            0,
            Allocations.Of(() =>
            {
                // A hundred misses add up, so even one small allocation in each search would show.
                for (var i = 0; i < 100; i++)
                    node.Get(typeof(Camera));
            })
        );
    }

    [Fact]
    public void ReparentingKeepsTheWorldPlace()
    {
        var parent = new Node
        {
            Position = new(1, 2, 3),
            Euler = new(0, 90, 0),
            LocalScale = new(2, 2, 2),
        };
        var child = new Node { Position = new(5, 2, 3) };
        // The child lies (4, 0, 0) from its parent. Undoing the quarter turn makes that (0, 0, 4),
        // and halving it for the scale gives (0, 0, 2).
        child.SetParent(parent);
        Assert.True(child.LocalPosition == new Vector3(0, 0, 2) && child.Position == new Vector3(5, 2, 3));

        parent.Position += Vector3.Up;
        Assert.True(child.Position == new Vector3(5, 3, 3));
    }

    /// <summary>
    /// Records its calls in Steps and carries one member of each kind that a copy must treat
    /// rightly: a signal, a dictionary, a list of nodes and a plain number.
    /// </summary>
    private sealed class Probe : Component
    {
        public readonly Signal Poked = new();
        public readonly Dictionary<int, int> Memory = [];
        public List<Node> Targets = [];
        public int Number;
        public bool Throws;

        protected override void OnCreate() => Note("create");

        protected override void OnEnable() => Note("enable");

        protected override void OnStart() => Note("start");

        protected override void OnFixedStep() => Note("fixed");

        /// <summary>
        /// The exception is thrown while the argument is worked out, so Note is not reached and no
        /// "frame" is recorded.
        /// </summary>
        protected override void OnFrame() => Note(Throws ? throw new InvalidOperationException("on purpose") : "frame");

        protected override void OnLateFrame() => Note("late");

        protected override void OnDisable() => Note("disable");

        protected override void OnDestroy() => Note("destroy");

        /// <summary>
        /// The copy test reaches this through a callback by the name "Count", so renaming it means
        /// changing that text too.
        /// </summary>
        private void Count(int amount) => Number += amount;

        private void Note(string step) => Steps.Add($"{Node.Name} {step}");
    }
}
