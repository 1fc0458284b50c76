using Quilbrook.Data;
using static Quilbrook.Data.NBuffType;
using static Quilbrook.Tests.Battle.Blow;
using static Quilbrook.Tests.Battle.Holder;
using static Quilbrook.Tests.Battle.Shape;

namespace Quilbrook.Tests.Battle;

/// <summary>
/// The carriers that watch their unit's hits and hand out the active form of their own row: to the unit hit, or to the
/// owner. Each row says which hits count, on which of them it fires, whether it waits for its giving skill (and then starts
/// that skill's cooldown), and who holds the active form afterwards. The active form itself never fires.
/// </summary>
public sealed class HitCarrierTable : KindTableTest
{
    // kind, the hits it hears, fires on the nth, waits for its skill, who holds the active form
    private static readonly (NBuffType Kind, Shape Shape, int Nth, bool Waits, Holder Holder)[] Table =
    [
        (DeepSolitude, BaseAttack, 1, false, UnitHit),
        (Spectrum, BaseAttack, 1, false, UnitHit),
        (ShortOut, BaseAttack, 1, false, UnitHit),
        (SharpCrack, BaseAttack, 1, false, UnitHit),
        (ChainOfRedemption, BaseAttack, 1, false, UnitHit),
        (ProvocationBase, BaseAttack, 1, false, UnitHit),
        (HighnoteOfThrill, AnyHit, 1, false, UnitHit),
        (GrenadeFragments, BaseAttack, 1, true, UnitHit),
        (WriteOnceMore, BaseAttack, 1, true, UnitHit),
        (Interview, BaseAttack, 1, true, UnitHit),
        (EllaPotential, BaseAttack, 1, true, UnitHit),
        (PoisonousHerb, BaseAttack, 1, true, UnitHit),
        (Deacon, CastSkill, 1, true, UnitHit),
        (BurningWick, CastSkill, 1, true, UnitHit),
        (Allergy, BaseAttack, 3, true, UnitHit),
        (BlackFlame, BaseAttack, 3, true, UnitHit),
        (PersistentBleeding, BaseAttack, 3, true, UnitHit),
        (LowTemperature, BaseAttack, 3, true, UnitHit),
        (HighHaemostasis, BaseAttack, 3, true, UnitHit),
        (DeathSickle, BaseAttack, 5, true, UnitHit),
        (GraceOfIce, BaseAttack, 5, true, UnitHit),
        (MakingAshes, AnyHit, 5, true, UnitHit),
        (ThrowStrength, BaseAttack, 1, false, Owner),
        (AncientProtection, BaseAttack, 1, false, Owner),
        (AstuteAttack, CastSkill, 1, false, Owner),
        (RuneKnowledge, CastSkill, 1, false, Owner),
        (StormCurtain, BaseAttack, 1, true, Owner),
        (StormFencing, CastSkill, 1, false, Owner),
        (IronBullet, BaseAttack, 1, true, Owner),
        (HidingArrow, BaseAttack, 5, true, Owner),
        (Moonlight, BaseAttack, 5, true, Owner),
        (SpeedAttack, BaseAttack, 3, true, Owner),
        (ChocoPotential, BaseAttack, 3, true, Owner),
        (MollyPotential, BaseAttack, 3, true, Owner),
        (VitalPointStab, BaseAttack, 3, true, Owner),
        (ShockTekken, BaseAttack, 3, true, Owner),
        (SpaceCut, BaseAttack, 3, true, Owner),
        (CallForBombing, BaseAttack, 15, true, Owner),
        (ReverseBet, BaseAttack, 3, true, UnitHit),
        (SpiritAbsorption, BaseAttack, 9, true, Owner),
        (AwStun, BaseAttack, 10, false, UnitHit),
        (AwSilence, BaseAttack, 10, false, UnitHit),
        (IW_Roa, CastSkill, 1, false, UnitHit),
        (IW_RedIgnition, BaseAttack, 3, false, UnitHit),
        (IW_WeakExposure, BaseAttack, 5, false, UnitHit),
        (IW_SkillSilence, CastSkill, 1, false, UnitHit),
        (IW_MindControl, BaseAttack, 10, false, UnitHit),
        (IH_DeepBleed, BaseAttack, 5, false, UnitHit),
        (IH_SkillAttStun, CastSkill, 1, false, UnitHit),
        (IS_SkillAttBlind, CastSkill, 1, false, UnitHit),
        (IS_SkillAttKnock, CastSkill, 1, false, UnitHit),
        (IN_SkillAttSpeedDn, CastSkill, 1, false, UnitHit),
        (IR_ArmorRegiDn, BaseAttack, 3, false, UnitHit),
        (IA_Fear, BaseAttack, 6, false, UnitHit),
        (ColdFrost, BaseAttack, 6, false, UnitHit),
        (IS_NorthGlacier, BaseAttack, 6, false, UnitHit),
        (Devil_Injury, BaseAttack, 1, false, UnitHit),
        (Devil_Shock, CastSkill, 1, false, UnitHit),
        (IW_Anger, CastSkill, 1, false, Owner),
        (IW_AccAttSpeed, BaseAttack, 3, false, Owner),
        (IW_SkillThunder, CastSkill, 3, false, Owner),
        (IW_IgnoreBase, BaseAttack, 6, false, Owner),
        (IS_Hermes, BaseAttack, 3, false, Owner),
        (IS_Pure, BaseAttack, 10, false, Owner),
        (IH_AbsAdVein, BaseAttack, 8, false, Owner),
        (IR_PenetrateShot, BaseAttack, 7, false, Owner),
        (Devil_Rune, BaseAttack, 1, false, Owner),
        (Devil_Accelerate, CastSkill, 1, false, Owner),
    ];

    public static TheoryData<NBuffType, Shape, int, bool, Holder> Carriers => new(Table);

    public static TheoryData<NBuffType, Shape, int> OneShape =>
        new(Table.Where(row => row.Shape != AnyHit).Select(row => (row.Kind, row.Shape, row.Nth)));

    public static TheoryData<NBuffType, int> ActiveForms => new(Table.Select(row => (row.Kind, row.Nth)));

    [Theory]
    [MemberData(nameof(Carriers))]
    public void ACarrierFiresOnItsNthHitAndNotBefore(NBuffType kind, Shape shape, int nth, bool waits, Holder holder)
    {
        Give(Us, Row(kind), skill: Cast);

        for (var hit = 1; hit < nth; hit++)
            Strike(HitOf(shape));
        Assert.Equal((0, true), (Handed(UnitOf(holder), kind), IsReady(Cast)));
        Strike(HitOf(shape));

        Assert.Equal((1, !waits), (Handed(UnitOf(holder), kind), IsReady(Cast)));
    }

    [Theory]
    [MemberData(nameof(OneShape))]
    public void ACarrierDoesNotHearTheOtherShapeOfHit(NBuffType kind, Shape shape, int nth)
    {
        Give(Us, Row(kind), skill: Cast);

        for (var hit = 0; hit < nth; hit++)
            Strike(OtherHitOf(shape));

        Assert.Equal((0, 0, true), (Handed(Us, kind), Handed(Them, kind), IsReady(Cast)));
    }

    [Theory]
    [MemberData(nameof(ActiveForms))]
    public void TheActiveFormHandsNothingOutAtAnyHit(NBuffType kind, int nth)
    {
        Rouse(Us, Row(kind));

        for (var hit = 0; hit < Math.Max(nth, 2); hit++)
        {
            Strike(Rows.Slash);
            Strike(Cast);
        }

        Assert.Equal((1, 0, true), (Handed(Us, kind), Handed(Them, kind), IsReady(Cast)));
    }

    /// <summary>
    /// Cold frost and the northern glacier count the base hits on all units together, freeze whichever takes the sixth, and
    /// count again from nothing.
    /// </summary>
    [Theory]
    [InlineData(ColdFrost)]
    [InlineData(IS_NorthGlacier)]
    public void AChillCountsTheHitsOnAllUnitsTogetherAndStartsAgainWhenItFreezes(NBuffType kind)
    {
        var other = Foe(z: 1);
        Give(Us, Row(kind), skill: Cast);

        for (var hit = 0; hit < 5; hit++)
            Strike(Rows.Slash);
        Hit(Us, other);
        Assert.Equal((0, 1), (Handed(Them, kind), Handed(other, kind)));
        for (var hit = 0; hit < 5; hit++)
            Strike(Rows.Slash);
        Assert.Equal(0, Handed(Them, kind));
        Strike(Rows.Slash);
        Assert.Equal(1, Handed(Them, kind));
    }

    /// <summary>An item's or an awakening's carrier with a cool of 5 s is ready from the start: it fires at its nth hit at once.</summary>
    [Theory]
    [InlineData(AwStun, BaseAttack, 10)]
    [InlineData(IH_SkillAttStun, CastSkill, 1)]
    [InlineData(IA_Fear, BaseAttack, 6)]
    public void ACarrierWithACoolStartsReady(NBuffType kind, Shape shape, int nth)
    {
        var row = Row(kind);
        row.BuffTypeData!.m_BuffCool = 5;
        Give(Us, row, skill: Cast);

        for (var hit = 0; hit < nth; hit++)
            Strike(HitOf(shape));

        Assert.Equal(1, Handed(Them, kind));
    }

    /// <summary>
    /// The shout of oppression, at a base attack and by its chance, uses its skill, strikes the unit hit with the skill's
    /// damage, 100 on the hit's 100, and frightens it; while its skill cools the next base attack is a plain one.
    /// </summary>
    [Theory]
    [InlineData(100, 1, 200)]
    [InlineData(0, 0, 100)]
    public void TheShoutOfOppressionStrikesAndFrightensAtABaseAttackByItsChance(float percent, int handed, long lost)
    {
        Give(Us, Row(ShoutOfOppression, percent: percent), skill: Cast);

        Strike(Cast);
        Assert.Equal((0, true), (Handed(Them, ShoutOfOppression), IsReady(Cast)));
        Strike(Rows.Slash);
        Assert.Equal((handed, handed == 0, lost), (Handed(Them, ShoutOfOppression), IsReady(Cast), Lost(Them)));
        Strike(Rows.Slash);
        Assert.Equal((handed, 100L), (Handed(Them, ShoutOfOppression), Lost(Them)));
    }

    [Theory]
    [InlineData(PressureCharge, BaseSlash, 2)]
    [InlineData(PressureCharge, CastWhirl, 4)]
    [InlineData(PressureChargeSivrel, BaseSlash, 2)]
    [InlineData(PressureChargeSivrel, CastWhirl, 4)]
    public void AChargeComesWhenItsHitsFillAHundred(NBuffType kind, Blow blow, int hits)
    {
        // A base attack adds the condition, 50, and any other skill the percent, 30.
        Give(Us, Row(kind, percent: 30, condition: 50));

        for (var hit = 1; hit < hits; hit++)
            Strike(SkillOf(blow));
        Assert.Equal(0, Handed(Us, kind));
        Strike(SkillOf(blow));

        Assert.Equal(1, Handed(Us, kind));
    }
}
