using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Tests.Battle;

/// <summary>A hero and a foe within reach of each other, and buff rows with all their numbers.</summary>
public abstract class BuffRuleTest : BattleTest
{
    protected BuffRuleTest()
    {
        Rows.Bolt.m_DamageType = NDamageType.Ap;
        (Us, Them) = (Hero(), Foe());
    }

    protected NPlayer Us { get; }
    protected NPlayer Them { get; }

    /// <summary>A base attack that deals its 100 as magic, from afar.</summary>
    protected NSkillData Spell => Rows.Bolt;

    protected static long Lost(NPlayer unit) => unit.m_Ability.GetTotalLifeMax() - unit.m_Ability.Hp;

    protected static bool Has(NPlayer unit, NBuffType kind, bool active = false) =>
        unit.m_Ability.FindBuffInst(kind, active) is { m_ForceDelete: false };

    protected static void Kill(NPlayer unit, NPlayer by) => unit.TakeDamage(NVitalDealType.AdDamage, 99_999, 0, notiBuff: true, by, null);

    /// <summary>Puts the activated form of a row on a unit.</summary>
    protected NBuffInstance Rouse(NPlayer unit, NBuffData row, NPlayer? by = null) =>
        unit.m_Ability.AddBuffInstance(by ?? unit, unit, row, new(Rows.Whirl), buffActive: true)!;

    /// <summary>A row whose two forms last equally long. A second application stacks up to <paramref name="stacks"/>.</summary>
    protected NBuffData Row(
        NBuffType kind,
        float percent = 0,
        float value = 0,
        float max = 0,
        float condition = 0,
        float seconds = 60,
        int stacks = 0,
        bool harmful = false
    )
    {
        var row = Rows.Buff(
            kind,
            value,
            percent,
            seconds,
            type => (type.m_BuffMaxValue, type.m_BuffOverlapCount, type.m_CleanAble) = (max, stacks, harmful)
        );
        (row.m_BuffCondition, row.m_BuffActTime) = (condition, seconds);
        return row;
    }
}
