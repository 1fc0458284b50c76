/*
 * Casts the three skills of each hero in the roster on a small field of hero, ally and foe, using
 * the game's own tables. The theory prepares the field, records figures of the unit the skill is
 * meant for, orders the cast and steps the battle until the first sign of an effect. ExpectEffect
 * then checks that effect by its kind of buff, often against the figures taken before. The roster
 * is itself compared with the tables, so a hero added to the game without a row here fails a test.
 */
using Quilbrook.Battle;
using Quilbrook.Data;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Tests.Battle;

/// <summary>The game's own heroes cast their skills at a sturdy foe, and each does what its text says.</summary>
public sealed class StarterSkillTests : BattleTest
{
    private const int Corin = 1;
    private const int Rusk = 61;
    private const int Grumbold = 41;

    private readonly NDataManager tables;

    // After the base has mounted the content, which a field's initializer would not wait for.
    public StarterSkillTests() => tables = GameTables();

    /// <summary>
    /// The order matters: a slot's number is its position in a roster row, and for the first two
    /// also the index into the active skills. The ultimate is held apart from that list.
    /// </summary>
    public enum Slot
    {
        First,
        Second,
        Ultimate,
    }

    /// <summary>Each hero's group, and the kind of buff that each of its three skills brings; none for plain damage.</summary>
    private static (int Group, NBuffType[] Kinds)[] Roster =>
        [
            (Corin, [Stun, AdApUpTime, None]),
            (11, [None, None, None]),
            (21, [Ignition, None, None]),
            (31, [Heal, Purification, Heal]),
            (Grumbold, [Provocation, PrismShield, GlideAttker]),
            (51, [Poison, BleedAd, Poison]),
            (Rusk, [AccumArmorDn, AdSuckingTime, OrrinUltimate]),
            (71, [Slow, KnockBack, Slow]),
            (92, [MakeAgo, Stun, BleedAd]),
            (111, [None, AttackSpeedUp, None]),
            (121, [Sleep, AdApDnTime, AdApDnTime]),
            (151, [PrismShield, Revive, Stun]),
        ];

    public static TheoryData<int, Slot, NBuffType> Skills =>
        [.. Roster.SelectMany(hero => hero.Kinds.Select((kind, slot) => (hero.Group, (Slot)slot, kind)))];

    /// <summary>Core heroes are only ever given up to grow others, and have no skills to try.</summary>
    [Fact]
    public void TheRosterHereIsTheGames() =>
        Assert.Equal(
            tables
                .DATA_CARD_MAP.Values.Where(row => row.m_bShow && row.m_JobType != NJobType.Core)
                .Select(row => row.m_CardGroup)
                .Distinct()
                .Order(),
            Roster.Select(hero => hero.Group)
        );

    /// <summary>
    /// Steps are ordered so that the comparison is fair: wounds, death or ailment are set up first,
    /// the figures are taken next, and only then is the skill cast.
    /// </summary>
    [Theory]
    [MemberData(nameof(Skills))]
    public void ASkillHasItsEffect(int group, Slot slot, NBuffType kind)
    {
        // The foe stands on the side of greater X, so a push away from the hero raises its X,
        // which the knock-back check relies on.
        var (hero, ally, foe) = (
            Field(group, NTeamFlag.User, -2),
            Field(Rusk, NTeamFlag.User, -0.5f, z: 1),
            Field(Grumbold, NTeamFlag.Enemy, 1)
        );
        var skill = (
            slot == Slot.Ultimate ? hero.m_SkillInven.m_UltimateSkillInst! : hero.m_SkillInven.m_ActiveSkillInstList[(int)slot]
        ).m_SkillData!;
        // The effect is looked for on the unit the skill applies to: the caster, the foe, or for
        // other kinds of target the ally.
        var subject = skill.m_ApplyType switch
        {
            NApplyType.Self => hero,
            NApplyType.Enemy or NApplyType.EnemyAll => foe,
            _ => ally,
        };
        (hero.m_Ability.Hp, ally.m_Ability.Hp) = (hero.m_Ability.Hp / 2, ally.m_Ability.Hp / 10);
        // A revival needs a dead ally, so it is killed after its life has been lowered and before
        // the figures are taken.
        if (kind == Revive)
            ally.TakeDamage(NVitalDealType.Static, 99_999, 0, notiBuff: true, foe, null);
        // The cure needs something to lift, so the ally first gets a buff from the foe.
        if (kind == Purification)
            Give(ally, tables.FindBuffData(40001)!, foe);
        var (before, foeLife) = (new Figures(subject), foe.m_Ability.Hp);

        Order(hero, skill, subject);
        // A plain damage skill is known by the foe's loss of life, a revival by the ally standing
        // again, and other kinds by their buff on the subject.
        StepUntil(() =>
            kind switch
            {
                None => foe.m_Ability.Hp < foeLife,
                Revive => ally.IsEnabled,
                _ => subject.m_Ability.FindBuffInst(kind) != null,
            }
        );

        // A skill flagged as dealing no damage must leave the foe's life as it was, and one
        // without the flag must have lowered it by the time the effect shows.
        Assert.Equal(skill.m_DamageDisable, foe.m_Ability.Hp == foeLife);
        ExpectEffect(kind, subject, before, hero, foe);
    }

    [Fact]
    public void CorinStandsUpOnceInABattle()
    {
        var (corin, foe) = (Field(Corin, NTeamFlag.User, -1), Field(Grumbold, NTeamFlag.Enemy, 1));
        void Slay() => corin.TakeDamage(NVitalDealType.AdDamage, 99_999, 0, notiBuff: true, foe, null);

        Slay();
        Assert.Equal(0.3f, corin.m_Ability.LifeRatio, tolerance: 0.01f);
        // The second blow comes a second after he has risen at 30 percent life, and must leave him
        // down.
        StepSeconds(1);
        Slay();
        Assert.False(corin.IsEnabled);
    }

    // csharpier-ignore
    private void ExpectEffect(NBuffType kind, NPlayer subject, Figures before, NPlayer hero, NPlayer foe)
    {
        // These figures are taken once the effect has shown, so before and struck lie on either
        // side of it.
        var (stats, struck) = (subject.m_Ability, new Figures(subject));
        switch (kind)
        {
            case Stun or Sleep: StepSeconds(1); Assert.False(stats.GetEnableState()); break;
            case Slow: Assert.Equal(before.Speed * 0.55f, struck.Speed, tolerance: 1); break;
            case KnockBack or GlideAttker: StepUntil(() => subject.Node.Position.X > before.X + 2); break;
            case Poison or Ignition: ExpectBeats(() => stats.Hp, sign: -1); break;
            case Heal: ExpectBeats(() => stats.Hp, sign: +1); break;
            // The bleeding check waits for the hero's skill to end, since a blow still to land
            // could pass for bleeding.
            case BleedAd: StepUntil(() => !hero.m_Ai.IsSkillSync()); ExpectBleedingWalk(subject); break;
            case Provocation: Assert.Equal((hero, false), (subject.m_Ai.FirstTarget, stats.GetSkillEnableState())); break;
            case AccumArmorDn:
                StepUntil(() => stats.FindBuffInst(kind)!.Stacks == 3 && stats.GetTotalArmorMax() < before.Armour * 0.8f); break;
            case AdApDnTime: Assert.Equal(before.Attack * 0.75f, struck.Attack, tolerance: 1); break;
            case AdApUpTime: Assert.Equal(before.Attack * 1.2f, struck.Attack, tolerance: 1); break;
            case AttackSpeedUp: Assert.Equal(before.Interval / 1.6f, struck.Interval, tolerance: 0.01f); break;
            case PrismShield: Assert.Equal(0, Hit(foe, subject)); break;
            // The expected value is evaluated first, so the hit has already healed the subject
            // when its life is read. A hit of 200 must give back 90, within 1.
            case AdSuckingTime: Assert.Equal(Hit(hero, foe) * 0.45f, stats.Hp - struck.Life, tolerance: 1); break;
            case Purification: StepUntil(() => stats.GetEnableState(), seconds: 0.1f); break;
            case Revive: Assert.Equal(1, stats.LifeRatio); break;
            // The summoned unit is the last in the list. After it has fought, the count must
            // return to 2, the hero and the ally, within 20 seconds.
            case MakeAgo: ExpectFighter(Fight.Heroes.Units[^1], "Burr", foe); StepUntil(() => Fight.Heroes.Units.Count == 2, 20); break;
            case OrrinUltimate:
                Assert.InRange(struck.Attack, before.Attack * 1.3f, before.Attack * 1.5f);
                // The changed hero has to fight first, because the check of its own shape waits
                // for the change to run out.
                ExpectFighter(hero, "Rusk", foe); ExpectOwnShape(hero); break;
        }
    }

    /// <summary>A figure moves one way twice more, a second apart.</summary>
    private void ExpectBeats(Func<long> figure, int sign)
    {
        for (var beat = 0; beat < 2; beat++)
        {
            var last = figure();
            // The sign turns a loss into a positive number: from 500 to 490 with -1 gives 10,
            // which counts as a beat, while a change below 5 does not. The starting figure is read
            // anew for each beat, so one large change cannot serve for both.
            StepUntil(() => (figure() - last) * sign >= 5);
        }
    }

    private void ExpectBleedingWalk(NPlayer unit)
    {
        var life = unit.m_Ability.Hp;
        unit.m_Ai.SetAiState_Move(unit.Node.Position + Vector3.Right * 3);
        // The unit has its order to walk before thinking is switched on, and must lose life within
        // a second of it.
        Fight.Thinks = true;
        StepUntil(() => unit.m_Ability.Hp < life, seconds: 1);
    }

    private void ExpectFighter(NPlayer unit, string name, NPlayer foe)
    {
        Assert.Equal(name, unit.CardData!.GetCardNameNS());
        // Life is read only after the running skill and ultimate are over, so that their damage is
        // not taken for that of the basic attack.
        StepUntil(() => !unit.m_Ai.IsSkillSync() && !BattleStatus.IsUltimateBusy);
        var life = foe.m_Ability.Hp;
        Order(unit, unit.m_Ai.GetBaseSkill()!, foe);
        StepUntil(() => foe.m_Ability.Hp < life);
    }

    private void ExpectOwnShape(NPlayer rusk)
    {
        StepUntil(() => rusk.CardData!.m_CardGroup == Rusk, seconds: 20);
        // One model, and an active one, means that the changed shape has been removed and the
        // hero's own is shown again.
        Assert.True(Assert.Single(rusk.m_ModelObjList).Active);
    }

    /// <summary>A hero at its highest grade.</summary>
    private NPlayer Field(int group, NTeamFlag team, float x, float z = 0)
    {
        // The highest grade lies three above the group number, so group 1 fields card 4. The wait
        // that follows is needed because the model may not exist straight after the spawn.
        var unit = Fight.Spawn(team, tables.FindCardData(group + 3)!, new(x, 0, z));
        StepUntil(unit.ExistModel);
        return unit;
    }

    /// <summary>
    /// A snapshot: the values are read once, at construction, and stay as they were while the unit
    /// changes.
    /// </summary>
    private sealed class Figures(NPlayer unit)
    {
        public long Life { get; } = unit.m_Ability.Hp;
        public int Attack { get; } = unit.m_Ability.GetTotalAdMax();
        public int Armour { get; } = unit.m_Ability.GetTotalArmorMax();
        public float Speed { get; } = unit.m_Ability.GetTotalSpeedMax();
        public float Interval { get; } = unit.m_Ability.GetTotalAttSecMax();
        public float X { get; } = unit.Node.Position.X;
    }
}
