using Quilbrook.Data;
using Quilbrook.Heroes;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Battle;

// A stage's limits: what a hero of the wrong country, element or grade, or a hit of the wrong sort, loses.
public partial class NRealTurnBuffInstance
{
    /// <summary>A stage's limit takes a share off every hit of a hero that it falls on.</summary>
    internal static class Handicap
    {
        internal static readonly BuffRule Rule = new() { BeforeDealing = HandicapHit };
    }

    /// <summary>A stage's frailty adds a share to every hit that its wearer takes, besides the limit on its own hits.</summary>
    internal static class Limited_OnHit
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeDealing = HandicapHit,
            BeforeTaking = static (buff, ref hit) => hit.Add(buff.Share(hit)),
        };
    }

    /// <summary>A stage's physical frailty adds a share to every physical hit that its wearer takes, besides the limit on its own hits.</summary>
    internal static class Limited_AdOnHit
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeDealing = HandicapHit,
            BeforeTaking = static (buff, ref hit) =>
            {
                if (hit.IsPhysical)
                    hit.Add(buff.Share(hit));
            },
        };
    }

    /// <summary>A stage's magical frailty adds a share to every magical hit that its wearer takes, besides the limit on its own hits.</summary>
    internal static class Limited_ApOnHit
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeDealing = HandicapHit,
            BeforeTaking = static (buff, ref hit) =>
            {
                if (hit.IsMagical)
                    hit.Add(buff.Share(hit));
            },
        };
    }

    /// <summary>A stage's longer control lengthens, as it comes, a harmful buff's time by a share, besides the limit on its wearer's hits.</summary>
    internal static class Limited_CC_Time
    {
        internal static readonly BuffRule Rule = new() { Begin = static (buff, _) => buff.ProlongControl(), BeforeDealing = HandicapHit };
    }

    /// <summary>A stage's sealed potential takes away the buffs of its caster's potential and its points, besides the limit on its wearer's hits.</summary>
    internal static class Limited_Potential
    {
        internal static readonly BuffRule Rule = new() { Begin = static (buff, _) => buff.SealPotential(), BeforeDealing = HandicapHit };
    }

    private static void HandicapHit(NRealTurnBuffInstance buff, ref Hit hit)
    {
        if (buff.Caster?.CardData is { } hero && buff.IsHandicapped(hero, hit))
            hit.Subtract(buff.Share(hit));
    }

    /// <summary>Whether a stage's limit falls on this hero's hit. The limits on looks fall on those that lack the look.</summary>
    private bool IsHandicapped(NCardData hero, in Hit hit) =>
        BuffType switch
        {
            Limited_Akain => hero.m_Country == NCountry.Akain,
            Limited_Urk => hero.m_Country == NCountry.Urk,
            Limited_Zen => hero.m_Country == NCountry.Zen,
            Limited_Tanatos => hero.m_Country == NCountry.Tanatos,
            Limited_Hestia => hero.m_Country == NCountry.Hestia,
            >= Limited_Water and <= Limited_Light => hero.m_Attribute == ElementIn(Limited_Water),
            Limited_Grade => hero.m_InitGrade == Round(Value),
            Limited_Damage => true,
            Limited_MeleeDamage => hit.IsMelee,
            Limited_RangeDamage => hit.IsShot,
            Limited_ExpDamage => hit.IsBlast,
            Limited_SkillDamage => hit.IsSkill,
            Limited_BaseDamage => hit.IsBase,
            Limited_AdDamage => hit.IsPhysical,
            Limited_ApDamage => hit.IsMagical,
            Limited_Man => !hero.m_Appearances.Contains(NAppearance.M),
            Limited_Woman => !hero.m_Appearances.Contains(NAppearance.W),
            Limited_LongHair => !hero.m_Appearances.Contains(NAppearance.LH),
            Limited_ShortHair => !hero.m_Appearances.Contains(NAppearance.SH),
            Limited_Dress => !hero.m_Appearances.Contains(NAppearance.DR),
            Limited_Cloth => !hero.m_Appearances.Contains(NAppearance.CL),
            Limited_Armor => !hero.m_Appearances.Contains(NAppearance.AM),
            Limited_Shield => !hero.m_Appearances.Contains(NAppearance.SD),
            Limited_LongSword => !hero.m_Appearances.Contains(NAppearance.LS),
            Limited_Wing => !hero.m_Appearances.Contains(NAppearance.WG),
            _ => false,
        };

    private void ProlongControl()
    {
        if (Caster != null && IsHarmful && (Active || TypeRow.m_BuffUse == NBuffUse.Duration))
            (m_Duration, m_ActDuration) = (m_Duration + ExactShare(Duration), m_ActDuration + ExactShare(ActDuration));
    }

    private void SealPotential()
    {
        if (Caster is not { } caster)
            return;
        foreach (var buff in m_Ability.m_BuffInstList)
            buff.m_ForceDelete |= buff.m_BySkillInst?.m_SkillType == NSKillInstType.Skill_Potential;
        caster.m_CardInstance?.PotentialTotalPoint = 0;
    }
}
