/*
 * Puts a buff of one kind on units in a small fight, runs them through blows, skills and deaths,
 * and lists what is wrong afterwards. The theory calls Drive for one kind after another in the
 * same world, so Drive must empty that world before it returns. RowOf builds the row, whose ids
 * lead to the effects, explosion, projectile, chained row and heroes that the constructor
 * registered. Drive then moves time on with Pass, trades blows through Exchange, ends what is left
 * with EndAllBuffs and asks Faults about the two duellists. Faults are gathered as text, so one
 * run reports on all kinds.
 */
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Tools;

namespace Quilbrook.Tests.Battle;

/// <summary>Drives each kind of buff through a unit's whole life, with a row that gives every rule something to work with.</summary>
public sealed class EveryKindTests : BattleTest
{
    /// <summary>Serves as a speed and a range, and names both the chained buff and the summoned hero.</summary>
    private const int Value = 3;

    /// <summary>
    /// Ids of registered assets that RowOf writes into the buff's type, so a rule that looks one up
    /// finds it.
    /// </summary>
    private readonly int lastingEffect,
        passingEffect,
        explosion,
        projectile;

    public EveryKindTests()
    {
        (lastingEffect, passingEffect) = (Rows.Path("bundle/shape/effect/buff/link"), Rows.Path("bundle/shape/effect/common/blast_fire"));
        (explosion, projectile) = (Rows.Explosion("burst_fire"), Rows.Projectile("missile_fire"));
        // A rule that reads its value as the id of another row finds this one-second slow, which
        // borrows its type from a freshly made Slow row.
        Rows.Add(
            new NBuffData
            {
                m_BuffIndex = Value,
                m_BuffTypeDataId = Rows.Buff(NBuffType.Slow, seconds: 1).m_BuffTypeDataId,
                m_BuffTime = 1,
                m_BuffActTime = 1,
            }
        );
        // The ids 3, 6 and 7 must exist as heroes, so that a kind which derives a card from its
        // value has one to find.
        foreach (var id in (int[])[Value, Value + 3, Value + 4])
            Rows.Card(Fighter.Ranger, row => row.m_CardIndex = id);
        // With these two magical, the blows in Exchange cover both sorts of damage.
        Rows.Bolt.m_DamageType = Rows.Volley.m_DamageType = NDamageType.Ap;
        Rows.Whirl.m_Mecanim1 = 1;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NoKindBreaksABattleOrLeavesAnythingBehind(bool active)
    {
        // None and Max bound the enum and are no kinds that a row could carry.
        var kinds = Enum.GetValues<NBuffType>().Where(kind => kind is > NBuffType.None and < NBuffType.Max);

        // Several units can show the same fault, so it is named once per kind. ToList drives all
        // kinds before the assertion.
        var faults = kinds.SelectMany(kind => Drive(kind, active).Distinct().Select(fault => $"{kind}: {fault}")).ToList();

        Assert.True(faults is [], string.Join('\n', faults));
    }

    /// <summary>
    /// Steps of a quarter second are exact in binary, so 1.25 seconds are five steps with no drift.
    /// A time between two steps is rounded up.
    /// </summary>
    private static void Pass(float seconds)
    {
        const float Step = 0.25f;
        for (var passed = 0f; passed < seconds; passed += Step)
            World.Step(Step);
    }

    /// <summary>
    /// Compares a unit with the state it was spawned in. A squared length stops being finite as
    /// soon as one coordinate does, so one test covers the whole vector.
    /// </summary>
    private static IEnumerable<string> Faults(NPlayer unit, NCardData hero)
    {
        (string Fault, bool Found)[] checks =
        [
            ("lost", !float.IsFinite(unit.Node.Position.LengthSquared) || !float.IsFinite(unit.Node.Forward.LengthSquared)),
            ("resized", unit.Node.LocalScale != Vector3.One),
            ("another hero", unit.CardData != hero || unit.m_ModelObjList.Count != 1),
            ("hidden", !unit.m_RenderModel || unit.m_SkipRecoverShader),
            ("locked", unit.m_Ai.m_LockControl || unit.m_Ai.m_LockUltimate),
            ("floating", !unit.m_Ai.m_Navi.m_UseGravity),
        ];
        return checks.Where(check => check.Found).Select(check => $"a unit is {check.Fault}");
    }

    private List<string> Drive(NBuffType kind, bool active)
    {
        // Both duellists share this row, and Faults later compares against it to notice a unit
        // left in another hero's shape.
        var heroRow = Rows.Card(Fighter.Knight);
        var (owner, foe) = (Fight.Spawn(NTeamFlag.User, heroRow, Vector3.Left), Fight.Spawn(NTeamFlag.Enemy, heroRow, Vector3.Right));
        var (ally, victim) = (
            Fight.Spawn(NTeamFlag.User, Rows.Card(Fighter.Witch), new(-2, 0, 1)),
            Fight.Spawn(NTeamFlag.Enemy, Rows.Card(Fighter.Witch), new(2, 0, 1))
        );
        // Whoever stands in the fight at the end and is not among these four was summoned.
        NPlayer[] cast = [owner, foe, ally, victim];
        Pass(0.5f);

        // Both duellists carry it, so that rules which answer each other meet.
        var row = RowOf(kind);
        (Rows.Whirl.m_SelfBuffDataId, Rows.Whirl.m_TarBuffDataId) = (row.m_BuffIndex, row.m_BuffIndex);
        // The owner gets the row twice, so the second application meets the first, while the foe
        // gets it from an ally. A caster without Whirl in its inventory falls back on a new
        // instance.
        foreach (
            var (unit, by, about) in (ReadOnlySpan<(NPlayer, NPlayer, NPlayer)>)
                [(owner, owner, foe), (foe, ally, foe), (owner, owner, victim)]
        )
            unit.m_Ability.AddBuffInstance(
                by,
                about,
                row,
                by.m_SkillInven.FindSkillInst(Rows.Whirl) ?? new(Rows.Whirl),
                null,
                foe.Node.Position,
                active
            );
        // Longer than the cool of 0.5 but well inside the row's 4 seconds. All waits up to the
        // owner's death add up to 3 seconds, so the buff need not run out before then.
        Pass(1.25f);

        Exchange(owner, foe);
        Order(owner, Rows.Slash, foe);
        owner.m_Ability.OnBuffNotify_OnSkill(Rows.Whirl, 2);
        owner.m_Ability.OnBuffNotify_BattleBegin();
        Pass(1.25f);
        // The owner kills first and dies afterwards, so its buff hears of a kill while the owner
        // still lives.
        victim.TakeDamage(NVitalDealType.AdDamage, 99_999, 0, notiBuff: true, owner, null);
        Pass(0.5f);
        owner.TakeDamage(NVitalDealType.AdDamage, 99_999, 0, notiBuff: true, foe, null);
        // Must be read before EndAllBuffs empties the lists, hence the ToList. If either value is
        // infinite or not a number, so is the sum.
        var faults = NCardManager
            .AllUnits.SelectMany(unit => unit.m_Ability.m_BuffInstList)
            .Where(buff => !float.IsFinite(buff.m_BuffValue + buff.m_BuffValue1))
            .Select(_ => "a stored value is no number")
            .ToList();

        // The buff's own shots and explosions would otherwise keep putting it on again.
        Rows.Whirl.m_TarBuffDataId = 0;
        EndAllBuffs();
        faults.AddRange(Faults(owner, heroRow).Concat(Faults(foe, heroRow)));
        faults.AddRange(Effects.Select(effect => $"{effect.Name} is left"));
        // IllusionKnight alone may leave its summon standing.
        if (
            kind != NBuffType.IllusionKnight
            && Fight.Heroes.m_PlayerList.Concat(Fight.Foes.m_PlayerList).Any(record => !cast.Contains(record.m_Player))
        )
            faults.Add("a summon is left");

        // The next kind starts in this same world, so turns, units and effects of this one must
        // go.
        Fight.Game.ClearTurnQueue();
        Fight.Heroes.ClearPlayerList();
        Fight.Foes.ClearPlayerList();
        Effects.ToList().ForEach(effect => effect.Destroy());
        return faults;
    }

    /// <summary>Enough light hits of every sort for each counting rule to fire.</summary>
    private void Exchange(NPlayer owner, NPlayer foe)
    {
        // Makes 21 rounds with a hit in both directions. Life is set anew each round so that
        // losses do not add up to a death, and a disabled unit stays at 0 rather than being given
        // life.
        foreach (
            var skill in Enumerable.Repeat(Rows.Slash, 15).Concat([Rows.Bolt, Rows.Volley, Rows.Volley, Rows.Volley, Rows.Mend, Rows.Whirl])
        )
        {
            (owner.m_Ability.Hp, foe.m_Ability.Hp) = (owner.IsEnabled ? 450 : 0, foe.IsEnabled ? 900 : 0);
            Hit(owner, foe, skill);
            Hit(foe, owner, skill);
        }
    }

    /// <summary>
    /// Runs at least two rounds and at most 20, going on while effects remain or more than the four
    /// cast units exist. The upper bound stops buffs that keep renewing each other.
    /// </summary>
    private static void EndAllBuffs()
    {
        // An end may hand out another buff, and an explosion that lingers may too.
        for (var round = 0; round < 20 && (round < 2 || Effects.Count > 0 || NCardManager.AllUnits.Count > 4); round++)
        {
            foreach (var unit in NCardManager.AllUnits.Where(unit => !unit.m_Ability.m_LockUpdateBuff))
            {
                // Hands over a copy, because the unit's own list may change while its buffs are
                // ended.
                unit.m_Ability.ClearBuffInst([.. unit.m_Ability.m_BuffInstList]);
                unit.m_Ability.FlushBuffInst();
            }
            Pass(0.5f);
        }
    }

    /// <summary>
    /// The parity of the kind decides whether the buff can be cleaned, so both sorts occur among
    /// the kinds. Limits are non-zero, so that no rule is cut short by an empty cap, stack count or
    /// duration.
    /// </summary>
    private NBuffData RowOf(NBuffType kind)
    {
        var row = Rows.Buff(
            kind,
            Value,
            percent: 50,
            seconds: 4,
            type =>
            {
                (type.m_BuffMaxValue, type.m_BuffOverlapCount, type.m_BuffCool, type.m_CleanAble) = (200, 3, 0.5f, (int)kind % 2 == 0);
                (type.m_BeginBuffPath, type.m_ActBuffPath, type.m_EndBuffPath) = (lastingEffect, passingEffect, passingEffect);
                (type.m_ExpDataId, type.m_ProjDataId, type.m_ExpExpire) = (explosion, projectile, true);
            }
        );
        (row.m_BuffActTime, row.m_BuffCondition) = (4, 60);
        return row;
    }
}
