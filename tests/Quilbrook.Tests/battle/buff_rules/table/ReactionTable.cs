using Quilbrook.Data;
using Quilbrook.Heroes;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Tests.Battle;

/// <summary>
/// What a buff's shot or blast does to the foe that it touches, by the kind that it carries: the hero's skill damage in full
/// or as magic, forced to the amount that the blast carries (40, or the blast's own 100 without one), a heal or fixed damage
/// of that amount, and the blast's own buff (here an attack bonus) or its target buff (a magic bonus), put on the foe in the
/// active or the dormant form. The foe has 500 life.
/// </summary>
public sealed class ReactionTable : KindTableTest
{
    private readonly NBuffData self;
    private readonly NBuffData target;

    public ReactionTable()
    {
        (self, target) = (Row(AD, value: 7), Row(AP, value: 7));
        (Cast.m_SelfBuffDataId, Cast.m_TarBuffDataId) = (self.m_BuffIndex, target.m_BuffIndex);
        Them.m_Ability.Hp = 500;
    }

    [Theory]
    // The skill damage as magic, then its own buff, active.
    [InlineData(HeavySnow, -40, true, false)]
    [InlineData(EnergyArrest, -40, true, false)]
    [InlineData(JordanRiver, -40, true, false)]
    [InlineData(FireWay, -40, true, false)]
    [InlineData(LanternFirebird, -40, true, false)]
    [InlineData(LanternDistortion, -40, true, false)]
    [InlineData(HarpyUlt, -40, true, false)]
    [InlineData(IA_Sunflame, -40, true, false)]
    [InlineData(IN_ChainBall, -40, true, false)]
    [InlineData(DoubleBlade, -40, true, false)]
    [InlineData(EllaSkill1, -40, true, false)]
    [InlineData(Referee, -40, true, false)]
    [InlineData(SteelPile, -40, true, false)]
    [InlineData(MagneticArrest, -40, true, false)]
    // The ice's call deals its magic to a foe, then gives its own buff.
    [InlineData(CallOfIce, -40, true, false)]
    // The skill damage in full, then its own buff, active.
    [InlineData(Frostbite, -40, true, false)]
    [InlineData(Dragonflame, -40, true, false)]
    [InlineData(ChloeSkill3, -40, true, false)]
    [InlineData(MaldrekUltimate, -40, true, false)]
    // The skill damage alone, the foe having no mana to burn, or no mark, chickens or stones to add.
    [InlineData(ThunderStrike, -40, false, false)]
    [InlineData(Punishment, -40, false, false)]
    [InlineData(SacredMark, -40, false, false)]
    [InlineData(SummonChickin, -40, false, false)]
    [InlineData(NewBlood, -40, false, false)]
    [InlineData(MollySkill01, -40, false, false)]
    // Its own buff alone.
    [InlineData(Giant, 0, true, false)]
    [InlineData(IH_SkillPureRange, 0, true, false)]
    [InlineData(IR_SkillRangeMana, 0, true, false)]
    [InlineData(ElsithSkill2, 0, true, false)]
    [InlineData(SpiderWeb, 0, true, false)]
    [InlineData(ValleyOfWind, 0, true, false)]
    [InlineData(ThunderHammer, 0, true, false)]
    [InlineData(WellofLife, 0, true, false)]
    [InlineData(SwiftBattle, 0, true, false)]
    // The assault gives its own buff only while its maker's carrier of it is young, and this maker has none.
    [InlineData(Assault, 0, false, false)]
    // A heal, or fixed damage, of the amount.
    [InlineData(InstantHeal, 40, false, false)]
    [InlineData(IA_Rescue, 40, false, false)]
    [InlineData(BloodDrain, 40, false, false)]
    [InlineData(BloodLineSuck, 40, false, false)]
    [InlineData(ChocoSkill2, 40, false, false)]
    [InlineData(DarkHeal, 40, false, false)]
    [InlineData(SoulSteal, 40, false, false)]
    [InlineData(StarBlessing, 40, false, false)]
    [InlineData(SaveColleague, 40, false, false)]
    [InlineData(IN_SkillEarthquake, -40, false, false)]
    [InlineData(LetonaUlt, -40, false, false)]
    // The skill damage, then its target buff, dormant.
    [InlineData(LightSword, -40, false, true)]
    [InlineData(FreeRun, -40, false, true)]
    [InlineData(FireRing, -40, false, true)]
    // A kind of no reaction of its own deals the skill damage.
    [InlineData(None, -40, false, false)]
    public void ABlastDoesWhatItsKindSaysToTheFoeThatItTouches(NBuffType kind, long life, bool selfActive, bool targetDormant)
    {
        Touch(kind, 40);

        Assert.Equal(500 + life, Them.m_Ability.Hp);
        Assert.Equal(
            (selfActive, false, false, targetDormant),
            (Carries(self, true), Carries(self, false), Carries(target, true), Carries(target, false))
        );
    }

    /// <summary>The column's and the gate's blast put the row that their maker's carrier names on the foe, the gate by its chance.</summary>
    [Theory]
    [InlineData(ExtremeColumn, 0, true)]
    [InlineData(EntranceToUnderworld, 100, true)]
    [InlineData(EntranceToUnderworld, 0, false)]
    public void ABlastChainsTheRowThatItsMakerNames(NBuffType kind, float chance, bool chains)
    {
        var chained = Row(Stun);
        Give(Us, Row(kind, percent: chance, value: chained.m_BuffIndex), skill: Cast);

        Touch(kind);

        Assert.Equal((-100L, chains), (Them.m_Ability.Hp - 500, Has(Them, Stun)));
    }

    /// <summary>The knots' blast ties the foe into its maker's line with the row's active form; without a maker it does nothing.</summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void AKnotsBlastTiesTheFoeIntoItsMakersLine(bool made, int tied)
    {
        if (made)
        {
            var knots = Row(KnotsOfFate, percent: 30);
            knots.BuffTypeData!.m_BeginBuffPath = Rows.Path("bundle/shape/effect/buff/link");
            Give(Us, knots, skill: Cast);
        }

        Touch(KnotsOfFate);

        Assert.Equal((tied, 0L), (Handed(Them, KnotsOfFate), Them.m_Ability.Hp - 500));
    }

    private void Touch(NBuffType kind, float amount = 0) => Us.ApplyReActSkill(kind, Them, new(Cast), default, amount, null, null);

    private bool Carries(NBuffData row, bool active) =>
        Them.m_Ability.m_BuffInstList.Any(buff => buff.m_BuffData == row && buff.m_BuffActivate == active && !buff.m_ForceDelete);
}
