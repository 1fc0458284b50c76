using Quilbrook.Data;

namespace Quilbrook.Battle;

// The arithmetic of the rules. The order of the factors is part of a rule: 10 × 1000 × 0.01 is 100, but 10 × 0.01 × 1000 falls short.
public partial class NRealTurnBuffInstance
{
    private float Limit => GetBuffMax();
    private int WholeValue => Floor(Value);
    private float Fraction => Percent * 0.01f;

    /// <summary>The lifetime that the row gives to the buff's present form, before any resilience.</summary>
    private float RowSeconds => Active ? GetBuffActTime() : GetBuffTime();

    /// <summary>The id of another row, which some kinds carry in place of a value.</summary>
    private int NamedRow => Round(m_BuffData.m_BuffValue);

    /// <summary>The row's value as only its item, and no skill level, scales it.</summary>
    private float ItemValue => m_Ability.GetTotalBuffValue(m_BuffData, m_BySkillInst, m_ByItemInst);

    private int CasterAttack => Caster?.Attack ?? 0;
    private int CasterMagic => Caster?.Magic ?? 0;

    private static int Floor(float amount) => Maths.FloorToInt(amount);

    private static int Round(float amount) => Maths.RoundToInt(amount);

    private static int PercentOf(float percent, float amount) => Floor(percent * amount * 0.01f);

    private static Damage PercentOf(float percent, in Hit hit) => new(PercentOf(percent, hit.Ad), PercentOf(percent, hit.Ap));

    /// <summary>The same, where a part that earlier buffs have pushed below 0 counts as none.</summary>
    private static Damage PercentOfHarm(float percent, in Hit hit) =>
        new(PercentOf(percent, Math.Max(hit.Ad, 0)), PercentOf(percent, Math.Max(hit.Ap, 0)));

    private static T? AnyOf<T>(List<T> choices)
        where T : class => choices is [] ? null : choices[Rng.Range(0, choices.Count)];

    /// <summary>The buff's percent of an amount, rounded down.</summary>
    private int Share(float amount) => PercentOf(Percent, amount);

    private Damage Share(in Hit hit) => PercentOf(Percent, hit);

    private float ExactShare(float amount) => Percent * amount * 0.01f;

    /// <summary>The share in double precision, for amounts of life, which outgrow a float.</summary>
    private int PreciseShare(long amount) => (int)(amount * (double)Percent * 0.01);

    /// <summary>A percent of both parts for each stack.</summary>
    private Damage PerStack(float percent, in Hit hit) =>
        new(Floor(percent * hit.Ad * 0.01f * Stacks), Floor(percent * hit.Ap * 0.01f * Stacks));

    /// <summary>The share of both parts, after they have been multiplied by the stacks.</summary>
    private Damage ShareOfStacked(in Hit hit) => new(Share(hit.Ad * Stacks), Share(hit.Ap * Stacks));

    /// <summary>An amount held between 0 and the buff's maximum, even if that is 0.</summary>
    private int Capped(int amount) => Maths.Clamp(amount, 0, (int)Limit);

    /// <summary>The element that this kind stands for, in a family that starts with water.</summary>
    private NAttribute ElementIn(NBuffType family) => FamilyElements[BuffType - family];
}
