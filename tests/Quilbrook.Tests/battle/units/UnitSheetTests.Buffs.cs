using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Tests;

// Honest fights of heroes whose skills lay buffs that deal hits of their caster's long after the skill's strikes.
public partial class UnitSheetTests
{
    /// <summary>Mothwick, whose overdue notice curses its foe; Tindra, whose cinder burst dazzles the foes in it; Vesper, whose nightshade poisons.</summary>
    private const int Mothwick = 124,
        Tindra = 24,
        Vesper = 54;

    /// <summary>
    /// A curse that turns every heal of its wearer into a hit of the caster's, laid on a side that heals by Maribel's mending
    /// rain and Rusk's appetite; and a dazzlement that adds a share of each magic hit on its wearer, beside the mages who deal
    /// it. Their hits come long after the skill's strikes, as often as the heals and the magic come, and the room takes them
    /// all; the fights lean on it, for some hit of the buff's skill comes when no cast of it has strikes left.
    /// </summary>
    [Theory]
    [InlineData(NBuffType.Requiem, 1)]
    [InlineData(NBuffType.Dazzlement, 1)]
    [InlineData(NBuffType.Dazzlement, 2)]
    [InlineData(NBuffType.Dazzlement, 3)]
    public void A_buff_that_deals_for_its_caster_while_it_lasts_deals_only_what_the_room_takes(NBuffType kind, int seed)
    {
        Rng.Seed(seed);
        var (caster, slot) = kind == NBuffType.Requiem ? (Mothwick, 1) : (Tindra, 0);
        var row = tables.FindCardData(caster)!;
        var skill = tables.FindSkillData(slot == 0 ? row.m_ActiveSkillDataId0 : row.m_ActiveSkillDataId1)!;
        var buff = new NBuffTypeData
        {
            m_BuffTypeIndex = 7_000_001,
            m_BuffType = kind,
            m_BuffUse = NBuffUse.Duration,
            m_BuffOverlapCount = -1,
        };
        var laid = new NBuffData
        {
            m_BuffIndex = 7_000_001,
            m_BuffTypeDataId = buff.m_BuffTypeIndex,
            m_BuffPersent = 30,
            m_BuffTime = 12,
        };
        tables.Add(buff, laid);
        skill.m_TarBuffDataId = laid.m_BuffIndex;
        // The healers and the mages beside whom the buff deals.
        int[] ours = kind == NBuffType.Requiem ? [Mothwick, 4, 114, 24, 54] : [Tindra, Mothwick, 154, 34, 4];
        int[] theirs = kind == NBuffType.Requiem ? [34, 64, 154, 44, 14] : [64, 114, 44, 14, 54];
        var units = ours.Select(hero => (Hero: hero, Team: NTeamFlag.User))
            .Concat(theirs.Select(hero => (Hero: hero, Team: NTeamFlag.Enemy)))
            .Select(
                (spot, place) => Fight.Spawn(spot.Team, Trained(spot.Hero), new((place < Side ? -1 : 1) * (2 + place % Side), 0, place % 2))
            )
            .ToList();
        foreach (var unit in units)
            StepUntil(unit.ExistModel);
        var sheets = units.ToDictionary(unit => unit, unit => UnitSheet.Of(unit.m_CardInstance!, NCardManager.BackingOf(unit)));
        // At a live duel's speed, by which the room counts how long a buff lasts, a form's among them.
        Fight.Options.Acceleration = true;
        Clock.Scale = DuelField.Speed;

        using var wire = new Wire();
        Fight.Thinks = true;
        Fight.Options.SetAutoSkill(true);
        var start = Clock.RealTime;
        StepSeconds(90);

        AssertWithinSheets(wire, sheets, start);
        // More hits of the skill on some foe than all of its casts strike: the buff's own.
        var dealer = units[0];
        var casts = wire.Casts.Count(cast => cast.Unit == dealer && cast.Skill == skill.m_SkillIndex);
        var strikes = sheets[dealer].Casts[skill.m_SkillIndex].Strikes;
        var most = wire
            .Hits.Where(hit => hit.Dealer == dealer && hit.Skill == skill.m_SkillIndex && hit.Target.m_TeamFlag != dealer.m_TeamFlag)
            .CountBy(hit => hit.Target)
            .Select(pair => pair.Value)
            .DefaultIfEmpty(0)
            .Max();
        Assert.True(most > casts * strikes, $"{casts} casts of {strikes} strikes each, and at most {most} hits on one foe.");
    }

    /// <summary>
    /// Vesper's nightshade at a higher level, whose poison lasts longer for it by its rows: its cast carries a tick for each
    /// second that the poison lasts at that level, within its time.
    /// </summary>
    [Fact]
    public void A_buff_that_lasts_longer_at_its_skills_level_ticks_for_as_long_in_the_room()
    {
        var vesper = Trained(Vesper);
        var poisoning = vesper.GetSkillInst(NSKillInstType.Skill_Active1)!;
        var poison = poisoning.m_SkillData!.m_TarBuffData!;
        (poison.BuffTypeData!.m_LevelTime, poisoning.SkillLevel) = (0.5f, 5);
        var unit = Fight.Spawn(NTeamFlag.User, vesper, Vector3.Zero);
        StepUntil(unit.ExistModel);

        // Three times as long at the fifth level: a tick each second and one more, and the time for them.
        var lasts = poison.GetBuffTime(0, 0, 0, 5);
        Assert.Equal(3 * poison.m_BuffTime, lasts);
        var cast = UnitSheet.Of(vesper, NCardManager.BackingOf(unit)).Casts[poisoning.m_SkillData.m_SkillIndex];
        Assert.Equal((int)Math.Ceiling(1 + lasts), cast.Ticks / cast.Strikes);
        Assert.True(cast.Lasts > lasts);
    }

    private NCardInstance Trained(int hero)
    {
        var row = tables.FindCardData(hero)!;
        var trained = new NCardInstance(row) { m_CardTranscendence = NCardInstance.MaxTranscendence(row.m_InitGrade) };
        trained.Level = trained.MaxLevel;
        return trained;
    }
}
