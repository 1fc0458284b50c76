using Quilbrook.Data;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Tests.Battle;

/// <summary>
/// The buffs that change what may be done to or by their wearer while they last: hiding from targeting, a hiding that its
/// wearer's base attack ends, and the heat that starts every skill's cooldown.
/// </summary>
public sealed class StateTable : KindTableTest
{
    /// <summary>A hidden unit cannot be targeted; a foe's model is no longer drawn, a hero of the player's side is faded.</summary>
    [Theory]
    [InlineData(Hiding, true)]
    [InlineData(Hiding, false)]
    [InlineData(HideCritical, false)]
    public void AHiddenUnitCannotBeTargeted(NBuffType kind, bool onFoe)
    {
        var unit = onFoe ? Them : Us;

        var hiding = Give(unit, Row(kind, percent: 30));
        StepFrames(2);
        Assert.Equal((false, !onFoe), (unit.m_Ability.GetTargetEnableState(), unit.m_RenderModel));
        hiding.m_ForceDelete = true;
        StepFrames(2);

        Assert.Equal((true, true), (unit.m_Ability.GetTargetEnableState(), unit.m_RenderModel));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void TheCriticalHidingEndsWithItsWearersBaseAttack(bool baseAttack, bool ends)
    {
        var hiding = Give(Us, Row(HideCritical, percent: 30));

        Hit(Us, Them, baseAttack ? Rows.Slash : Rows.Whirl);

        Assert.Equal(ends, hiding.m_ForceDelete);
    }

    /// <summary>The heat starts the cooldown of each of its wearer's skills that is not cooling, and leaves one that is.</summary>
    [Fact]
    public void TheHeatStartsEverySkillsCooldown()
    {
        var skills = Us.m_SkillInven;
        var (blast, finale) = (skills.FindSkillInst(Rows.Whirl)!, skills.m_UltimateSkillInst!);
        blast.SetCooldown(8);
        blast.m_CoolProcTime = 5;

        Give(Us, Row(Heating));

        Assert.Equal((true, 5f, true, 0f), (blast.m_Cooling, blast.m_CoolProcTime, finale.m_Cooling, finale.m_CoolProcTime));
    }
}
