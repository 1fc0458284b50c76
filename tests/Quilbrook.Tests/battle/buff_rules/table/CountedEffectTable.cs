using Quilbrook.Data;
using Quilbrook.Heroes;
using static Quilbrook.Data.NBuffType;
using static Quilbrook.Tests.Battle.Shape;

namespace Quilbrook.Tests.Battle;

/// <summary>
/// The carriers that count their unit's hits and, on the nth, move mana, heal their unit or hasten its skills. Each row
/// gives what the firing hit does beyond a plain hit: to the foe's mana, to the owner's mana and life, and to the seconds
/// that the owner's cooling blast has run. The carrier has value 7, percent 30 and cap 1000; before each hit the foe has 60
/// mana, the owner 50 mana and 500 life, and its blast (of 8 s) has run 2 s of its cooldown.
/// </summary>
public sealed class CountedEffectTable : KindTableTest
{
    // kind, the hits it hears, fires on the nth, foe's mana, owner's mana, owner's life, cooldown run
    private static readonly (
        NBuffType Kind,
        Shape Shape,
        int Nth,
        float FoeMana,
        float OwnerMana,
        float OwnerLife,
        float Cooldown
    )[] Table =
    [
        (AwThunder, BaseAttack, 5, -7, 0, 0, 0),
        (AwManaRecover, BaseAttack, 10, 0, 7, 0, 0),
        (AwCooling, BaseAttack, 15, 0, 0, 0, 2.4f),
        (FirstAttack, BaseAttack, 5, 0, 0, 0, 2.4f),
        (IS_RandCool, BaseAttack, 10, 0, 0, 0, 2.4f),
        (IA_AdHeal, BaseAttack, 3, 0, 0, 30, 0),
        (IH_RandHeal, BaseAttack, 10, 0, 0, 30, 0),
        (IS_ManaSteal, BaseAttack, 10, -18, 18, 0, 0),
        (IS_SkillAttMp, CastSkill, 1, 0, 7, 0, 0),
        (IT_BaseManaRecover, BaseAttack, 1, 0, 7, 0, 0),
        (IW_SkillAttManaburn, CastSkill, 1, -30, 0, 0, 0),
    ];

    /// <summary>The base mana recovery does not ask which form it is in.</summary>
    private static readonly NBuffType[] InBothForms = [IT_BaseManaRecover];

    public static TheoryData<NBuffType, Shape, int, float, float, float, float> Counters => new(Table);

    public static TheoryData<NBuffType, Shape, int> ActiveForms =>
        new(Table.Where(row => !InBothForms.Contains(row.Kind)).Select(row => (row.Kind, row.Shape, row.Nth)));

    [Theory]
    [MemberData(nameof(Counters))]
    public void ACounterActsOnItsNthHitOnly(
        NBuffType kind,
        Shape shape,
        int nth,
        float foeMana,
        float ownerMana,
        float ownerLife,
        float cooldown
    )
    {
        Us.m_SkillInven.OnSkill(Cast);
        var plain = Change(HitOf(shape));
        Give(Us, Row(kind, percent: 30, value: 7, max: 1000), skill: Cast);

        var changes = Enumerable.Range(0, nth).Select(_ => Change(HitOf(shape)) - plain).ToList();

        Assert.All(changes[..^1], change => Assert.Equal(default, change));
        Assert.Equal(new Probe(foeMana, ownerMana, ownerLife, cooldown), changes[^1]);
    }

    [Theory]
    [MemberData(nameof(ActiveForms))]
    public void TheActiveFormCountsNoHit(NBuffType kind, Shape shape, int nth)
    {
        Us.m_SkillInven.OnSkill(Cast);
        var plain = Change(HitOf(shape));
        Rouse(Us, Row(kind, percent: 30, value: 7, max: 1000));

        var changes = Enumerable.Range(0, nth).Select(_ => Change(HitOf(shape)) - plain).ToList();

        Assert.All(changes, change => Assert.Equal(default, change));
    }

    /// <summary>What one hit changed, from the same start every time.</summary>
    private Probe Change(NSkillData skill)
    {
        (Them.m_Ability.Mana, Us.m_Ability.Mana, Us.m_Ability.Hp) = (60, 50, 500);
        Us.m_SkillInven.FindSkillInst(Cast)!.CoolProcTime = 2;
        var before = Read();
        Strike(skill);
        return Read() - before;
    }

    private Probe Read() => new(Them.m_Ability.Mana, Us.m_Ability.Mana, Us.m_Ability.Hp, Us.m_SkillInven.FindSkillInst(Cast)!.CoolProcTime);

    private readonly record struct Probe(float FoeMana, float OwnerMana, float OwnerLife, float Cooldown)
    {
        public static Probe operator -(Probe a, Probe b) =>
            new(
                Round(a.FoeMana - b.FoeMana),
                Round(a.OwnerMana - b.OwnerMana),
                Round(a.OwnerLife - b.OwnerLife),
                Round(a.Cooldown - b.Cooldown)
            );

        private static float Round(float value) => MathF.Round(value, 3);
    }
}
