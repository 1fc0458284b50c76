using Quilbrook.Data;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Tests.Battle;

/// <summary>The buffs that use skills or stop them: the cleansers that wake with their skill, the cooldowns that a curse starts and a crystal resets.</summary>
public sealed class SkillUseTable : KindTableTest
{
    /// <summary>A dormant cleanser uses its skill and wakes once its wearer carries a harm that can be cleansed, and takes it off.</summary>
    [Theory]
    [InlineData(BreakThrough, true)]
    [InlineData(BreakThrough, false)]
    [InlineData(Devil_Purification, true)]
    [InlineData(Devil_Purification, false)]
    public void ADormantCleanserWakesWithItsSkillForAHarm(NBuffType kind, bool harmed)
    {
        var harm = harmed ? Give(Us, Row(AD, seconds: 60, harmful: true), by: Them) : null;
        Give(Us, Row(kind), skill: Cast);

        StepFrames(3);

        Assert.Equal((harmed, !harmed), (Handed(Us, kind) == 1, IsReady(Cast)));
        Assert.False(harm is { m_ForceDelete: false } && Us.m_Ability.m_BuffInstList.Contains(harm));
    }

    /// <summary>Aida's curse starts the cooldowns of its wearer's skills, and then strips its benefits each frame.</summary>
    [Fact]
    public void AidasCurseStartsItsWearersCooldownsAndStripsItsBenefits()
    {
        var (benefit, harm) = (
            Give(Them, Row(AD, value: 5, seconds: 60)),
            Give(Them, Row(AD, value: 5, seconds: 60, harmful: true), by: Us)
        );

        Them.m_Ability.AddBuffInstance(Us, Them, Row(AidaSkill02), new(Spell));
        StepFrames(2);

        var skills = Them.m_SkillInven;
        Assert.Equal((true, true), (skills.FindSkillInst(Cast)!.Cooling, skills.UltimateSkillInst!.Cooling));
        Assert.Equal((true, false), (benefit.m_ForceDelete || !Them.m_Ability.m_BuffInstList.Contains(benefit), harm.m_ForceDelete));
    }

    /// <summary>
    /// The devil's reset, its time of 2 s run, waits until every skill of its wearer that has a cooldown is cooling; then it
    /// stops them all, uses its own skill (the ultimate) and gives 30% of the mana.
    /// </summary>
    [Theory]
    [InlineData(true, 80)]
    [InlineData(false, 50)]
    public void TheDevilsResetStopsTheCooldownsOnceAllRun(bool cooling, int mana)
    {
        Us.m_Ability.Mana = 50;
        if (cooling)
            Us.m_SkillInven.OnSkill(Cast);
        Give(Us, Row(Devil_Reset, percent: 30, seconds: 2), skill: Rows.Finale);

        StepFrames(2);

        Assert.Equal(
            (false, mana, cooling),
            (Us.m_SkillInven.FindSkillInst(Cast)!.Cooling, Us.m_Ability.Mana, Us.m_SkillInven.UltimateSkillInst!.Cooling)
        );
    }

    /// <summary>The devil's curse, every second, hands its active form to the foes within its value, 3, of its caster, and outlives its own time.</summary>
    [Fact]
    public void TheDevilsCurseSpreadsToTheFoesNearItsCaster()
    {
        var far = Foe(z: 8);
        var curse = Give(Us, Row(Devil_Curse, value: 3, seconds: 2));

        StepSeconds(3);

        Assert.Equal(
            (true, false, false),
            (Has(Them, Devil_Curse, active: true), Has(far, Devil_Curse, active: true), curse.m_ForceDelete)
        );
    }

    /// <summary>Ella's backlash hurts a ranger that wears it by its own skill damage, 100, as it shoots, and not as it strikes.</summary>
    [Theory]
    [InlineData(nameof(Rows.Volley), 100)]
    [InlineData(nameof(Rows.Arrow), 100)]
    [InlineData(nameof(Rows.Whirl), 0)]
    public void EllasBacklashHurtsItsWearerAsItShoots(string skill, long lost)
    {
        var ranger = Foe(Quilbrook.Tools.Fighter.Ranger, z: 2);
        ranger.m_Ability.AddBuffInstance(Us, ranger, Row(EllaSkill2, seconds: 5), new(Spell));

        ranger.m_Ability.OnBuffNotify_OnSkill(
            skill switch
            {
                nameof(Rows.Volley) => Rows.Volley,
                nameof(Rows.Arrow) => Rows.Arrow,
                _ => Rows.Whirl,
            },
            0
        );

        Assert.Equal(lost, Lost(ranger));
    }

    /// <summary>
    /// The combat training, given by a heal, uses it to hand its active form to the ally whose life is lowest under 80%; given
    /// by a skill for mana, to the ally whose mana is lowest under 85%.
    /// </summary>
    [Theory]
    [InlineData(NAutoSkillFlag.AS_Heal)]
    [InlineData(NAutoSkillFlag.AS_LowMana)]
    public void CombatTrainingGoesToTheAllyInNeed(NAutoSkillFlag flag)
    {
        var (weak, strong) = (Hero(z: 2), Hero(z: -2));
        (weak.m_Ability.Hp, weak.m_Ability.Mana) = (300, 10);
        Cast.m_AutoSkillFlag = flag;

        Give(Us, Row(CombatTraining), skill: Cast);
        StepFrames(2);

        Assert.Equal((1, 0, false), (Handed(weak, CombatTraining), Handed(strong, CombatTraining), IsReady(Cast)));
    }
}
