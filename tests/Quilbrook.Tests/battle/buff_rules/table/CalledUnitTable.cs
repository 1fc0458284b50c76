using Quilbrook.Battle;
using Quilbrook.Data;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Tests.Battle;

/// <summary>
/// The buffs that call up a unit as they begin: a summon of the caster's own hero, a copy of the foe that fights against it,
/// or a copy of a foe for the caster's side. Each row says whose hero the unit is, the life it starts with, and what is left
/// of the life of the buff's wearer. The hero casts with its magic bolt (100); the row has percent 30, cap 250 and 10 s; the
/// foe is down to 600 of its 1000 life.
/// </summary>
public sealed class CalledUnitTable : KindTableTest
{
    [Theory]
    // Summons of the caster's own hero, for its side, whole.
    [InlineData(MakeAgo, false, false, 1000, 1000)]
    [InlineData(ShadowMarker, false, false, 1000, 1000)]
    [InlineData(SummonIfrit, false, false, 1000, 1000)]
    [InlineData(ConnectIfrit, false, false, 1000, 1000)]
    [InlineData(Amazonsk01, false, false, 1000, 1000)]
    // A copy of the foe for the caster's side: with the foe's life, with a share that the foe loses, or whole.
    [InlineData(MirrorOfNightmare, true, true, 600, 600)]
    [InlineData(SoulHarvest, true, true, 180, 420)]
    [InlineData(SummonRand, false, true, 1000, 1000)]
    public void ABuffCallsUpAUnitForTheCastersSide(NBuffType kind, bool onFoe, bool foesHero, long life, long ownerLife)
    {
        Them.m_Ability.Hp = 600;
        Us.m_Ability.Hp = 1000;
        var owner = onFoe ? Them : Us;

        var unit = owner.m_Ability.AddBuffInstance(Us, owner, Row(kind, 30, max: 250, seconds: 10), new(Spell))!.TargetPlayer!;

        Assert.Equal(
            (NTeamFlag.User, foesHero ? Them.CardData : Us.CardData, life, Us, 10f),
            (unit.m_TeamFlag, unit.CardData, unit.m_Ability.Hp, unit.OwnerPlayer, unit.m_LifeTime)
        );
        Assert.Equal(ownerLife, owner.m_Ability.Hp);
    }

    /// <summary>A summon of the family does not choose its own skills; a shadow does not even take orders.</summary>
    [Theory]
    [InlineData(MakeAgo, false)]
    [InlineData(ShadowMarker, true)]
    [InlineData(ConnectIfrit, false)]
    [InlineData(Amazonsk01, false)]
    public void ASummonOfTheFamilyIsHeldBack(NBuffType kind, bool uncontrolled)
    {
        var unit = Give(Us, Row(kind, 100, seconds: 10)).TargetPlayer!;

        Assert.Equal((true, true, uncontrolled), (unit.m_Ai.m_LockSkillAttack, unit.m_Ai.m_LockUltimate, unit.m_Ai.m_LockControl));
    }

    /// <summary>The called spirit carries the caster's skill damage, 100, as attack of its own.</summary>
    [Fact]
    public void TheCalledSpiritCarriesItsCastersPower()
    {
        var spirit = Us.m_Ability.AddBuffInstance(Us, Us, Row(SummonIfrit, 100, seconds: 10), new(Spell))!.TargetPlayer!;

        Assert.Equal((true, 200), (Has(spirit, SummonIfrit, active: true), spirit.m_Ability.GetTotalAdMax()));
    }

    [Fact]
    public void ACopyOfTheFoeTurnsOnIt()
    {
        var image = Give(Them, Row(MirrorOfNightmare, seconds: 10), Us).TargetPlayer!;

        Assert.Equal((true, Them), (image.m_Ai.m_LockUltimate, image.m_Ai.FirstTarget));
    }

    /// <summary>
    /// A worm nest stirs at once and every 3 s: its first stir wakes it, each later one hatches a worm of the caster's hero
    /// for the caster's side, which cannot choose its skills; when the nest's wearer falls, its worms go with it.
    /// </summary>
    [Fact]
    public void AWormNestHatchesWormsThatFallWithItsWearer()
    {
        Give(Us, Row(WormNest, 100, seconds: 30, stacks: 5));

        StepSeconds(0.5f);
        Assert.Equal((true, 1), (Us.m_Ability.FindBuffInst(WormNest, true)?.m_HideBuffIcon, Fight.Heroes.Units.Count));
        StepSeconds(3);
        var worm = Assert.Single(Fight.Heroes.Units, unit => unit != Us);
        Assert.Equal((Us, Us.CardData, true), (worm.OwnerPlayer, worm.CardData, worm.m_Ai.m_LockSkillAttack));
        Kill(Us, Them);
        StepFrames(2);

        Assert.True(worm.IsMissing || !worm.IsEnabled);
    }

    /// <summary>The separation of souls raises a copy of a fallen hero, of either side, for its wearer's side while its skill is ready.</summary>
    [Fact]
    public void TheSeparationOfSoulsRaisesACopyOfTheFallen()
    {
        var fallen = Foe(z: 2);
        Kill(fallen, Us);

        Give(Us, Row(SeparationOfSouls, 100, seconds: 30), skill: Cast);
        StepFrames(2);

        var copy = Assert.Single(Fight.Heroes.Units, unit => unit != Us);
        Assert.Equal((fallen.CardData, NTeamFlag.User, false), (copy.CardData, copy.m_TeamFlag, IsReady(Cast)));
    }

    /// <summary>
    /// The spirit of salvation counts each fallen hero of its wearer's deck once, using its skill each time; a fallen unit
    /// outside the deck's slots does not count.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void TheSpiritOfSalvationCountsTheFallenOfItsDeck(int slot, float counted)
    {
        var fallen = Hero(z: 2);
        Fight.Heroes.m_PlayerList.Single(record => record.m_Player == fallen).m_DeckSlot = slot;
        var spirit = Give(Us, Row(SpiritOfSalvation, seconds: 30), skill: Cast);
        StepFrames(2);
        Assert.Equal((0f, true), (spirit.m_BuffValue, IsReady(Cast)));

        Kill(fallen, Them);
        StepFrames(2);
        StepFrames(2);

        Assert.Equal((counted, counted == 0), (spirit.m_BuffValue, IsReady(Cast)));
    }

    [Fact]
    public void NoSoulIsHarvestedFromAHeroOfTheCastersOwnKind()
    {
        var twin = Foe(z: 2, shape: card => card.m_CardGroup = Us.CardData!.m_CardGroup);

        var harvest = Give(twin, Row(SoulHarvest, 30, max: 250), Us);

        Assert.Equal((true, 1, 0L), (harvest.m_ForceDelete, Fight.Heroes.Units.Count, Lost(twin)));
    }
}
