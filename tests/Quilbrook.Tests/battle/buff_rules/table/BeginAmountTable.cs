using Quilbrook.Battle;
using Quilbrook.Data;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Tests.Battle;

/// <summary>
/// The buffs that deal, heal or move an amount the moment they begin: what the wearer (the foe, or an ally of the hero)
/// and the hero that cast it gain or lose at once. The hero casts with its magic bolt (a hit of 100) and has 100 magic;
/// the row has percent 50, value 20, condition 10 and cap 1000. Each unit has 1000 life and 100 mana, of which 500 and 50
/// are left.
/// </summary>
public sealed class BeginAmountTable : KindTableTest
{
    [Theory]
    // A share of the wearer's mana, as fixed damage.
    [InlineData(ManaStiffness, false, false, -50, 0, 0, 0)]
    [InlineData(EllaUlt, false, false, -50, 0, 0, 0)]
    // A forced hit of a share of the caster's magic.
    [InlineData(StoneMaker, false, false, -50, 0, 0, 0)]
    // The caster's skill damage, on a foe alone.
    [InlineData(Stalactite, false, false, -100, 0, 0, 0)]
    [InlineData(Stalactite, false, true, 0, 0, 0, 0)]
    [InlineData(Stalactite, true, false, 0, 0, 0, 0)]
    // The caster's skill as a heal, and a share of the missing or the present life.
    [InlineData(UesEffHeal, false, true, 100, 0, 0, 0)]
    [InlineData(AbsHealing, false, true, 100, 0, 0, 0)]
    [InlineData(AdelSkill3, false, true, 100, 0, 0, 0)]
    [InlineData(FocusCure, false, true, 100, 0, 0, 0)]
    // The divine protection heals an ally by the caster's skill, and strikes a foe with it.
    [InlineData(DivinityProtect, false, true, 100, 0, 0, 0)]
    [InlineData(DivinityProtect, false, false, -100, 0, 0, 0)]
    // The divine angel heals every unit of its wearer's side near the caster by its cap.
    [InlineData(DivinityAngel, false, true, 500, 0, 500, 0)]
    // The cookie's potential, active, gives a share of the wearer's mana.
    [InlineData(CookiePotential, true, true, 0, 50, 0, 0)]
    [InlineData(CookiePotential, false, true, 0, 0, 0, 0)]
    [InlineData(SurvivalInstint, false, true, 250, 0, 0, 0)]
    [InlineData(SwiftBattle, true, true, 50, 0, 0, 0)]
    [InlineData(SwiftBattle, false, true, 0, 0, 0, 0)]
    // Govere's active form heals by the value; the mana range's gives the condition's mana.
    [InlineData(Govere, true, true, 20, 0, 0, 0)]
    [InlineData(Govere, false, true, 0, 0, 0, 0)]
    [InlineData(IR_SkillRangeMana, true, true, 0, 10, 0, 0)]
    [InlineData(IR_SkillRangeMana, false, true, 0, 0, 0, 0)]
    // A share of the wearer's whole life heals the caster.
    [InlineData(PittSkill3, false, false, 0, 0, 500, 0)]
    // A share of the wearer's mana is burnt, and strikes it as a forced hit.
    [InlineData(JeusThunder, false, false, -25, -25, 0, 0)]
    // The value's mana goes from the wearer to the caster.
    [InlineData(ManaExtraction, false, false, 0, -20, 0, 20)]
    // A standing wearer is filled up; a dream heals the wearer's whole side by a share of each life.
    [InlineData(Revive, false, true, 500, 50, 0, 0)]
    [InlineData(ThisIsDream, false, true, 500, 0, 500, 0)]
    // The caster's side each gains a share of its mana.
    [InlineData(Reload, false, true, 0, 50, 0, 50)]
    // A hero that is no summon and has no life time is only named.
    [InlineData(MagicJail, false, false, 0, 0, 0, 0)]
    [InlineData(PurgeBufff, false, false, 0, 0, 0, 0)]
    public void ABeginningMovesLifeAndManaAtOnce(
        NBuffType kind,
        bool active,
        bool onAlly,
        long ownerLife,
        int ownerMana,
        long casterLife,
        int casterMana
    )
    {
        var owner = onAlly ? Hero(z: 2) : Them;
        foreach (var unit in (NPlayer[])[owner, Us])
            (unit.m_Ability.Hp, unit.m_Ability.Mana) = (500, 50);

        owner.m_Ability.AddBuffInstance(Us, owner, Row(kind, 50, 20, 1000, 10), new(Spell), buffActive: active);

        Assert.Equal(
            (500 + ownerLife, 50 + ownerMana, 500 + casterLife, 50 + casterMana),
            (owner.m_Ability.Hp, owner.m_Ability.Mana, Us.m_Ability.Hp, Us.m_Ability.Mana)
        );
    }

    /// <summary>The karma strikes its wearer by the percent of the damage that the caster's side has kept, up to the cap, and spends it.</summary>
    [Theory]
    [InlineData(1000, 200, 100)]
    [InlineData(100, 200, 50)]
    [InlineData(1000, 0, 0)]
    public void TheKarmaStrikesWithAShareOfTheDamageTheCastersSideKept(float max, int kept, long lost)
    {
        var side = BattleStatus.Side(NTeamFlag.User)!;
        side.m_WaveTotalDamageInstance = kept;

        Them.m_Ability.AddBuffInstance(Us, Them, Row(KarmaOfFormerLife, 50, 20, max, 10), new(Spell));

        Assert.Equal((lost, 0), (Lost(Them), side.m_WaveTotalDamageInstance));
    }

    [Theory]
    [InlineData(100, 1000)]
    [InlineData(0, 0)]
    public void ASingleBladeTakesAllTheLifeOfItsTargetWhenItsChanceComes(float percent, long lost)
    {
        Them.m_Ability.AddBuffInstance(Us, Them, Row(OnceBlade, percent), new(Spell), buffActive: false);

        Assert.Equal(lost, Lost(Them));
    }

    [Fact]
    public void AStalactiteHandsItsWearerItsActiveFormAndEnds()
    {
        var carrier = Them.m_Ability.AddBuffInstance(Us, Them, Row(Stalactite), new(Spell), buffActive: false)!;

        Assert.Equal((true, true), (carrier.m_ForceDelete, Has(Them, Stalactite, active: true)));
    }

    [Fact]
    public void AReloadStopsTheCooldownsOfTheCastersSideAndEnds()
    {
        var ally = Hero(z: 2);
        foreach (var unit in (NPlayer[])[Us, ally, Them])
            unit.m_SkillInven.OnSkill(Cast);

        var reload = ally.m_Ability.AddBuffInstance(Us, ally, Row(Reload, 50), new(Spell))!;

        Assert.Equal([false, false, true], ((NPlayer[])[Us, ally, Them]).Select(unit => unit.m_SkillInven.FindSkillInst(Cast)!.Cooling));
        Assert.True(reload.m_ForceDelete);
    }

    /// <summary>The time machine's wearer, at 500 life and 50 mana as it begins, falls to 200 and 10 or climbs to 800 and 90.</summary>
    [Theory]
    [InlineData(200, 10, 500, 50)]
    [InlineData(800, 90, 800, 90)]
    public void ATimeMachineGivesBackTheLifeAndManaLostWhileItLasted(long life, int mana, long endLife, int endMana)
    {
        (Us.m_Ability.Hp, Us.m_Ability.Mana) = (500, 50);
        var machine = Rouse(Us, Row(TimeMachine));
        (Us.m_Ability.Hp, Us.m_Ability.Mana) = (life, mana);

        machine.m_ForceDelete = true;
        StepFrames(2);

        Assert.Equal((endLife, endMana), (Us.m_Ability.Hp, Us.m_Ability.Mana));
    }
}
