/*
 * Checks that a stage's wave count and its lookup by index agree with the wave list built from the
 * same three nullable cells, whichever of them are set.
 */
using Quilbrook.Battle;

namespace Quilbrook.Tests.Data;

public sealed class StageWaveTests
{
    /// <summary>Which of a stage's three wave cells are set.</summary>
    public static TheoryData<bool, bool, bool> Cells =>
        new()
        {
            { false, false, false },
            { true, false, false },
            { false, true, false },
            { true, false, true },
            { false, true, true },
            { true, true, true },
        };

    [Theory]
    [MemberData(nameof(Cells))]
    public void TheWavesCountedAndFoundByIndexAreThoseOfTheList(bool first, bool second, bool third)
    {
        var stage = new NStageData
        {
            m_SpawnWaveTroop0 = first ? new() : null,
            m_SpawnWaveTroop1 = second ? new() : null,
            m_SpawnWaveTroop2 = third ? new() : null,
        };
        var waves = stage.m_SpawnWaveTroopList;

        Assert.Equal(waves.Count, stage.WaveCount);
        // The range goes one step past both ends, so an index outside the list must give null, as
        // ElementAtOrDefault does.
        for (var index = -1; index <= 3; index++)
            Assert.Same(waves.ElementAtOrDefault(index), stage.WaveAt(index));
        // Without waves the index is -1, so this covers a miss as well as a hit.
        Assert.Equal(0, Allocations.Of(() => stage.WaveAt(stage.WaveCount - 1)));
    }
}
