using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Tests;

public partial class UnitSheetTests
{
    /// <summary>
    /// The kinds of buff whose rules fire a shot more often or further than its template: those that copy a shot, those that
    /// let it leap on to more units, and those that let it pierce more of them.
    /// </summary>
    private static readonly NBuffType[] ShotsFurther =
    [
        NBuffType.HsienSkill3,
        NBuffType.IN_Spirit,
        NBuffType.IN_AttSpirit,
        NBuffType.Rohan,
        NBuffType.AwImmRohan,
        NBuffType.ChaseAdd,
        NBuffType.ChocoPotential,
        NBuffType.IR_PenetrateShot,
        NBuffType.ArmorPiercingShell,
        NBuffType.ChocoSkill1,
        NBuffType.IronBullet,
    ];

    /// <summary>
    /// Every shot that a hero of the tables fires, at two foes side by side within its reach, between whom a shot that leaps
    /// on must come back to the first: it lands on one of them as often as its cast carries and no more, once at each strike
    /// of an arrow, a bolt or a lance, and twice for the chain that leaps between three, which comes back once. No buff of
    /// the tables fires a shot more often or further.
    /// </summary>
    [Fact]
    public void Every_shot_of_the_tables_lands_on_one_foe_as_often_as_its_cast_carries_where_it_leaps_between_two()
    {
        Assert.DoesNotContain(tables.BUFF_TYPE_MAP_D.Values, kind => ShotsFurther.Contains(kind.m_BuffType));

        var shooters = tables
            .DATA_CARD_MAP.Values.Where(row => row.m_JobType != NJobType.Core)
            .SelectMany(row => Trained(row).SkillInstList.OfType<NSkillInstance>().Select(skill => (Row: row, Skill: skill.m_SkillData!)))
            .Where(pair => pair.Skill.m_TargetingType is NTargetingType.Projectile or NTargetingType.ProjectileSpot)
            .DistinctBy(pair => pair.Skill.m_SkillIndex)
            .ToList();
        var landed = shooters.ToDictionary(pair => pair.Skill.m_SkillIndex, pair => Landings(pair.Row, pair.Skill));

        Assert.Empty(
            landed
                .Where(pair => pair.Value.Most != pair.Value.Carried)
                .Select(pair => $"{pair.Key}: {pair.Value.Most} landings on one foe, {pair.Value.Carried} carried")
        );
        // The chain's arrow leaps back to its first foe, where every other shot lands once at each strike.
        Assert.Contains(landed.Values, each => each.Most == 2 * each.Strikes);
        Assert.Contains(landed.Values, each => each.Most == each.Strikes);
    }

    /// <summary>
    /// Fires the skill once from a trained hero of the row at two foes that stand still: the most hits of the skill on one of
    /// them, what its cast carries on each, and the strikes of its timeline.
    /// </summary>
    private (int Most, int Carried, int Strikes) Landings(NCardData row, NSkillData skill)
    {
        // A harm that ticks on its foe is left off: its ticks are no landings of the shot, and the room counts them apart.
        if (skill.m_TarBuffData?.BuffTypeData is { } harm && BuffKinds.WorksOn(harm.m_BuffType))
            skill.m_TarBuffDataId = 0;
        foreach (var unit in Node.FindAll<NPlayer>())
            unit.Node.Destroy();
        StepFrames(2);
        var hero = Fight.Spawn(NTeamFlag.User, Trained(row), new(-3, 0, 0));
        NPlayer[] foes =
        [
            Fight.Spawn(NTeamFlag.Enemy, Trained(row), new(2, 0, -1)),
            Fight.Spawn(NTeamFlag.Enemy, Trained(row), new(2, 0, 1)),
        ];
        foreach (var unit in foes.Prepend(hero))
            StepUntil(unit.ExistModel);
        List<NPlayer> struck = [];
        void Deal(NPlayer target, NPlayer? dealer, NSkillInstance? dealt, int ad, int ap)
        {
            if (dealer == hero && dealt?.m_SkillData == skill && ad + ap > 0)
                struck.Add(target);
        }
        NPlayer.Dealt += Deal;
        try
        {
            Perform(hero, skill, foes[0]);
            StepUntil(() => Effects.Count == 0, seconds: 20);
        }
        finally
        {
            NPlayer.Dealt -= Deal;
        }
        // Neither foe fell before the shots were over.
        Assert.All(foes, foe => Assert.True(foe.m_Ability.IsAlive()));
        var cast = UnitSheet.Of(hero.m_CardInstance!, NCardManager.BackingOf(hero)).Casts[skill.m_SkillIndex];
        var strikes = Math.Max(SkillCasts.Of(hero.m_CardInstance!).GetValueOrDefault(skill.m_SkillIndex).Strikes, 1);
        return (foes.Max(foe => struck.Count(unit => unit == foe)), cast.Strikes, strikes);
    }

    private static NCardInstance Trained(NCardData row)
    {
        var hero = new NCardInstance(row) { m_CardTranscendence = NCardInstance.MaxTranscendence(row.m_InitGrade) };
        hero.Level = hero.MaxLevel;
        return hero;
    }
}
