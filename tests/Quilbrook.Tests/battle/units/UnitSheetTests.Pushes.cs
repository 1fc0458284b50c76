using Quilbrook.Battle;
using Quilbrook.Heroes;

namespace Quilbrook.Tests;

// Honest fights of a side whose foes bleed at every step while they are thrown back, slowed, stunned and held by ultimates.
public partial class UnitSheetTests
{
    /// <summary>
    /// Sorrel, whose harpoon throws the foes back and whose cold snap and thin ice slow them; Thistle, whose acorn stuns them
    /// and whose bramble patch makes them bleed, as does Vesper's barbed bolt.
    /// </summary>
    private const int SorrelGroup = 71,
        ThistleGroup = 92,
        VesperGroup = 51;

    /// <summary>
    /// Two Sorrels, Thistle and two Vespers against five of the strongest heroes, by both sides' own choices or with every
    /// hero on the strongest foe: every hit passes what the room takes, the bleed ticks of the foes that walk on, untold, along
    /// the way that their last approach led them while Thistle's full ultimate holds their thinking among them.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    public void Foes_that_bleed_while_thrown_back_slowed_stunned_and_held_take_only_what_the_room_takes(int seed, bool focused)
    {
        Rng.Seed(seed);
        var units = new[] { SorrelGroup, ThistleGroup, VesperGroup, SorrelGroup, VesperGroup }
            .Select(TopOf)
            .Concat(Strongest(2 * Side).Skip(seed % Side).Take(Side))
            .Select((hero, place) => Fight.Spawn(place < Side ? NTeamFlag.User : NTeamFlag.Enemy, hero, DuelPlace(place)))
            .ToList();
        foreach (var unit in units)
            StepUntil(unit.ExistModel);
        Fight.Options.Acceleration = true;
        var sheets = units.ToDictionary(
            unit => unit,
            unit => UnitSheet.Of(unit.m_CardInstance!, NCardManager.BackingOf(unit) with { Slot = SlotOf(units.IndexOf(unit)) })
        );
        if (focused)
        {
            var foe = units.Where(unit => unit.m_TeamFlag == NTeamFlag.Enemy).MaxBy(unit => sheets[unit].Life)!;
            var (_, wire, start) = Downs([.. units.Where(unit => unit.m_TeamFlag == NTeamFlag.User)], foe);
            AssertWithinSheets(wire, sheets, start, judged: NTeamFlag.User, sharedCool: true);
            return;
        }

        using var both = new Wire();
        Fight.Thinks = true;
        Fight.Options.SetAutoSkill(true);
        var began = Clock.RealTime;
        StepSeconds(60);
        AssertWithinSheets(both, sheets, began);
    }

    /// <summary>
    /// Sorrel's harpoon throws those that it strikes back, which works on while the throw lasts but neither hurts nor heals:
    /// its casts carry their strikes alone, and what she deals each second to all foes, or to a unit that the room does not
    /// know, is no more for the throw; where each strike carried two ticks of 1,853, the harpoon's bound against anyone, and
    /// her pace counted them every cooldown, 1,916 a second where it is 1,558.
    /// </summary>
    [Fact]
    public void A_throw_back_carries_no_tick_and_adds_nothing_to_what_its_hero_deals()
    {
        var sheet = UnitSheet.Of(TopOf(SorrelGroup), new UnitBacking { InBattle = true });
        var harpoon = sheet.Casts.Single(cast => cast.Value.Slide.Way > 0).Key;
        Assert.Equal((0, 0L), (sheet.Casts[harpoon].Ticks, sheet.Casts[harpoon].TickBound));
        Assert.Equal(0, sheet.Refills[harpoon].Ticks.Count);
        Assert.InRange(sheet.Casts[harpoon].Strikes, 1, int.MaxValue);
    }

    /// <summary>The hero of the highest grade of a group, trained as far as it goes.</summary>
    private NCardInstance TopOf(int group)
    {
        var row = tables.DATA_CARD_MAP.Values.Where(row => row.m_CardGroup == group).MaxBy(row => row.m_InitGrade)!;
        var trained = new NCardInstance(row) { m_CardTranscendence = NCardInstance.MaxTranscendence(row.m_InitGrade) };
        trained.Level = trained.MaxLevel;
        return trained;
    }
}
