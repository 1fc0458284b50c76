/*
 * Checks that the tower's gates are made, hidden, before the realm answers, and that the answer
 * then fills those same gates instead of making new ones.
 */
using Quilbrook.Modes;

namespace Quilbrook.Tests.Modes;

/// <summary>The real tower scene, opened by a signed-in player.</summary>
public sealed class TowerSceneTests : PlayerTest
{
    [Fact]
    public void TheGatesAreMadeWhileTheSceneLoadsAndTheTowersAnswerFillsThem()
    {
        Scenes.Load("sceneInfiniteSelect");
        // Frames are stepped one at a time because Settle would let the answer in before the empty
        // gates could be looked at.
        while (NSceneInfiniteSelectRootGui.sm_Instance is not { HasStarted: true })
            StepFrames();
        var spares = Gates();
        Assert.Null(NInfiniteInven.sm_Instance!.TowerData);
        Assert.NotEmpty(spares);
        Assert.All(spares, gate => Assert.False(gate.Node.Active));

        Settle();

        var shown = NSceneInfiniteSelectRootGui.sm_Instance.TowerEnterObjList;
        Assert.NotNull(NInfiniteInven.sm_Instance.TowerData);
        Assert.Equal(spares, shown);
        Assert.All(shown, gate => Assert.True(gate.Node.Active));
        // The same list again proves that no further gate was made, shown or hidden.
        Assert.Equal(spares, Gates());
    }

    private static List<NTowerEnterGui> Gates() =>
        NSceneInfiniteSelectRootGui.sm_Instance!.Node.GetAllInChildren<NTowerEnterGui>(includeInactive: true);
}
