/*
 * Checks the search for shown nodes: that its garbage does not grow with the branch, and that
 * searches can be nested.
 */
using Quilbrook.Tools;

namespace Quilbrook.Tests.Tools;

/// <summary>How a journey's wait finds what a player can see, which it does over the whole scene in every frame.</summary>
public sealed class SightTests
{
    [Fact]
    public void ASearchOfAWideBranchAllocatesNoMoreThanOneOfASingleNode()
    {
        var single = new Node("single");
        var wide = new Node("wide");
        for (var i = 0; i < 300; i++)
            new Node($"child {i}", wide).Add<Widget>().Alpha = i % 2;
        // The 150 children of odd number have an alpha of 1 and are shown, and the branch's top
        // counts too.
        Assert.Equal(151, Sight.ShownBranch(wide).Count());

        Assert.Equal(Allocated(single), Allocated(wide));

        static long Allocated(Node top)
        {
            // A first search runs unmeasured, so that what is allocated only once stays out of the
            // figure.
            Sight.ShownBranch(top).Count();
            return Allocations.Of(() =>
            {
                foreach (var _ in Sight.ShownBranch(top)) { }
            });
        }
    }

    [Fact]
    public void SearchesInsideOneAnotherEachSeeTheirWholeBranch()
    {
        // The inner searches run while the outer one is still under way, so state shared between
        // them would spoil the counts.
        var top = new Node("top");
        var left = new Node("left", top);
        new Node("leaf", left);
        Assert.Equal(
            ["top:3", "left:2", "leaf:1"],
            Sight.ShownBranch(top).Select(node => $"{node.Name}:{Sight.ShownBranch(node).Count()}")
        );
    }
}
