using Quilbrook.Battle;

namespace Quilbrook.Tests;

// Honest fights against a side of Grumbolds, whose "Over Here!" provokes every foe nearby, who attack him at once whatever
// their gauges hold.
public partial class UnitSheetTests
{
    /// <summary>Grumbold, the walking wall.</summary>
    private const int Grumbold = 42;

    /// <summary>
    /// Five Grumbolds against five of the strongest heroes, or of heroes of lower grades among them, each side by its own
    /// choices: every attack that a provocation makes a foe start at once, and every hit, passes what the room takes, the bleed
    /// of Thistle's bramble patch on the Grumbolds as they walk on through it among them.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(9, true)]
    public void A_side_that_provokes_its_foes_and_the_foes_that_it_provokes_deal_only_what_the_room_takes(int seed, bool mixed)
    {
        Rng.Seed(seed);
        var units = Enumerable
            .Range(0, Side)
            .Select(_ => Trained(Grumbold))
            .Concat(Strongest(2 * Side, from: mixed ? 3 : 0).Skip(seed % Side).Take(Side))
            .Select((hero, place) => Fight.Spawn(place < Side ? NTeamFlag.User : NTeamFlag.Enemy, hero, DuelPlace(place)))
            .ToList();
        foreach (var unit in units)
            StepUntil(unit.ExistModel);
        Fight.Options.Acceleration = true;
        var sheets = units.ToDictionary(
            unit => unit,
            unit => UnitSheet.Of(unit.m_CardInstance!, NCardManager.BackingOf(unit) with { Slot = SlotOf(units.IndexOf(unit)) })
        );

        using var wire = new Wire();
        Fight.Thinks = true;
        Fight.Options.SetAutoSkill(true);
        var start = Clock.RealTime;
        StepSeconds(60);

        AssertWithinSheets(wire, sheets, start);
    }
}
