/*
 * Plays a fight to its win with one hero fallen on the way and checks the line in which the five
 * then stand.
 */
using static Quilbrook.Battle.NGameState;

namespace Quilbrook.Tests.Battle;

/// <summary>The heroes' line after a won battle.</summary>
public sealed class VictoryPoseTests : StageTest
{
    [Theory]
    [InlineData(3)]
    [InlineData(1)]
    public void AFallenHeroLiesInItsOwnPlaceInTheLineNotUnderAnother(int fallen)
    {
        for (var slot = 1; slot <= 5; slot++)
            Enlist(slot);
        AddWave([Monster()]);
        BeginFight(unitsThink: true);
        StepSeconds(3);
        Fell(Heroes.Units[fallen - 1]);
        StepSeconds(1);
        Fell(Foes.Units);
        StepTo(NGameState_GameClearWait);
        Game.SetGameState(NGameState_GameClear);
        StepSeconds(10);

        var places = Heroes.Units.Select(unit => unit.Node.Position).ToList();
        var line = places[0].X;
        Assert.All(places, place => Assert.Equal(-1, place.Z, 0.01f));
        // Neighbours are 1.5 apart and measured from the first hero, so a fallen hero placed under
        // another would repeat a number.
        Assert.Equal([0, 1.5f, 3, 4.5f, 6], places.Select(place => MathF.Round(place.X - line, 2)));
    }
}
