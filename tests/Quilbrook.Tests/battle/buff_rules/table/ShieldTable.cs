using Quilbrook.Data;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Tests.Battle;

/// <summary>
/// The shields whose pool is their row's cap, here 250, against the foe's base attacks of 100: what each hit takes from
/// the hero's life, and whether the shield has ended. The active form of a shield that only its carrier fills has no pool,
/// and that of a sucking shield absorbs nothing.
/// </summary>
public sealed class ShieldTable : KindTableTest
{
    [Theory]
    [InlineData(WindShield, false, new long[] { 0, 0, 50 }, true)]
    [InlineData(WindShield, true, new long[] { 100 }, true)]
    [InlineData(ShieldOfKing, false, new long[] { 0, 0, 50 }, true)]
    [InlineData(StormWindShield, false, new long[] { 0, 0, 50 }, true)]
    [InlineData(ShadowTent, false, new long[] { 0, 0, 50 }, true)]
    [InlineData(PrismShield, false, new long[] { 0, 0, 50 }, true)]
    [InlineData(ProtectionOfSpirit, false, new long[] { 0, 0, 50 }, true)]
    [InlineData(ProtectionOfSpirit, true, new long[] { 100 }, true)]
    [InlineData(ElasticShield, false, new long[] { 0, 0, 50 }, true)]
    [InlineData(Phaistos, false, new long[] { 0, 0, 50 }, true)]
    [InlineData(BlackShield, false, new long[] { 0, 0, 50 }, true)]
    [InlineData(BlackShield, true, new long[] { 100 }, true)]
    [InlineData(BiscuitSkill1, false, new long[] { 0, 0, 50 }, true)]
    [InlineData(AdelSkill3, false, new long[] { 0, 0, 50 }, true)]
    [InlineData(ForceShield, false, new long[] { 0, 0, 50 }, true)]
    [InlineData(Transfusion, false, new long[] { 0, 0, 50 }, true)]
    [InlineData(Transfusion, true, new long[] { 0, 0, 50 }, true)]
    [InlineData(AbsorptionExp, false, new long[] { 0, 0, 50 }, true)]
    [InlineData(AbsorptionExp, true, new long[] { 0, 0, 50 }, true)]
    [InlineData(BloodSuckShield, false, new long[] { 0, 0, 50 }, true)]
    [InlineData(ApSuckShield, false, new long[] { 0, 0, 50 }, true)]
    [InlineData(ApSuckShield, true, new long[] { 100, 100 }, false)]
    [InlineData(BloodSuckShield, true, new long[] { 100, 100 }, false)]
    [InlineData(Devil_Blessing, true, new long[] { 0, 0, 50 }, true)]
    [InlineData(Devil_Blessing, false, new long[] { 100, 100 }, false)]
    public void AShieldTakesHitsUntilItsPoolRunsOut(NBuffType kind, bool active, long[] losses, bool ends)
    {
        var row = Row(kind, max: 250);
        var shield = active ? Rouse(Us, row) : Give(Us, row);

        var lost = losses.Select(_ => Hit(Them, Us)).ToArray();

        Assert.Equal(losses, lost);
        Assert.Equal(ends, shield.m_ForceDelete);
    }

    /// <summary>
    /// The shields that an item or a hero's potential fills as its carrier fires: only the active form holds a pool, here
    /// 250 as a carrier would have left it, and the carrier itself absorbs nothing.
    /// </summary>
    [Theory]
    [InlineData(EastinPotential)]
    [InlineData(IN_RandShield)]
    [InlineData(IW_AngelShield)]
    [InlineData(IW_BloodShield)]
    [InlineData(IW_HpShield)]
    [InlineData(IH_RageShield)]
    public void AFilledShieldAbsorbsOnlyInItsActiveForm(NBuffType kind)
    {
        var carrier = Give(Us, Row(kind, max: 1000));
        carrier.m_BuffValue = 250;
        Assert.Equal(100, Hit(Them, Us));
        Us.m_Ability.Hp = Us.m_Ability.GetTotalLifeMax();

        var shield = Rouse(Us, Row(kind, max: 1000));
        shield.m_BuffValue = 250;
        var lost = new[] { Hit(Them, Us), Hit(Them, Us), Hit(Them, Us) };

        Assert.Equal(new long[] { 0, 0, 50 }, lost);
        Assert.True(shield.m_ForceDelete);
    }

    /// <summary>
    /// The weapons that fill such a shield from the hero's own hits on the foe: a share of each hit of their damage type,
    /// up to the cap of 1000, or, every sixth base attack, a share of the hero's life of 1000 anew. The row has
    /// percent 30.
    /// </summary>
    [Theory]
    [InlineData(IW_AngelShield, Blow.BaseBolt, 1, 30)]
    [InlineData(IW_AngelShield, Blow.BaseSlash, 2, null)]
    [InlineData(IW_BloodShield, Blow.BaseSlash, 1, 30)]
    [InlineData(IW_BloodShield, Blow.BaseBolt, 2, null)]
    [InlineData(IW_HpShield, Blow.BaseSlash, 5, null)]
    [InlineData(IW_HpShield, Blow.BaseSlash, 6, 300)]
    [InlineData(IW_HpShield, Blow.CastWhirl, 6, null)]
    public void AWeaponFillsItsShieldFromTheHitsItsHeroLands(NBuffType kind, Blow blow, int hits, int? pool)
    {
        Give(Us, Row(kind, 30, max: 1000), skill: Cast);

        for (var hit = 0; hit < hits; hit++)
            Strike(SkillOf(blow));

        Assert.Equal(pool, (int?)Us.m_Ability.FindBuffInst(kind, buffActive: true)?.m_BuffValue);
    }

    [Fact]
    public void AForceShieldBlocksAShotWholeAndKeepsItsPool()
    {
        var shield = Give(Us, Row(ForceShield, max: 50));

        Assert.Equal((0, false), (Hit(Them, Us, Spell), shield.m_ForceDelete));
        Assert.Equal((50, true), (Hit(Them, Us), shield.m_ForceDelete));
    }
}
