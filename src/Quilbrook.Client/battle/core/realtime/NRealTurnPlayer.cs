/*
 * Works out what one hit of a unit does to a target. The raw damage gets a type, then passes the
 * attacker's buffs, the element factor, the target's on-hit buffs and last the armour or
 * resistance, each step working on the result of the one before. The order matters, as changing it
 * changes the numbers. DamageRules holds the formulas, and the helpers here gather their inputs
 * from both units' abilities.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

/// <summary>A unit of a real-time battle: it knows what its skills do to a target.</summary>
public partial class NRealTurnPlayer : NPlayer
{
    /// <summary>The damage of one hit, after buffs, elements and the target's defence. Without a target it is a preview.</summary>
    public override void GetTotalSkillDamage(
        NSkillInstance? skillInst,
        NPlayer? tarPlayer,
        out int adDamage,
        out int apDamage,
        out NVitalDealType vitalDealType,
        out bool lockBuff,
        NProjectile? proj,
        NExplosion? exp,
        int forceDamage,
        bool buffCheck
    )
    {
        (adDamage, apDamage, vitalDealType, lockBuff) = (0, 0, NVitalDealType.None, false);
        // Without card data the hit stays at zero damage, deal type None and no lock, as assigned
        // above.
        if (m_CardInstance?.CardData is not { } hero)
            return;

        // Only a positive forceDamage replaces the computed damage; zero or less means none was
        // given.
        var damage = forceDamage > 0 ? forceDamage : m_Ability.GetTotalSkillDamage(hero.m_JobType, skillInst, null);
        var type = m_Ability.GetSkillDamageType(skillInst, tarPlayer);
        // When the unit's element differs from its card's, as after a stage forces one, elemental
        // damage follows the new element. Damage types are numbered two above elements, so element
        // 1 gives type 3.
        if (m_Attribute != hero.m_Attribute && type is >= NDamageType.Fire and <= NDamageType.Super)
            type = (NDamageType)((int)m_Attribute + 2);
        (adDamage, apDamage, vitalDealType) = type switch
        {
            NDamageType.Ad => (damage, 0, NVitalDealType.AdDamage),
            NDamageType.Static => (0, damage, NVitalDealType.Static),
            >= NDamageType.Ap and <= NDamageType.Super => (0, damage, (NVitalDealType)type),
            _ => (0, damage, NVitalDealType.ApDamage),
        };

        // The preview without buffs skips this and the on-hit step, so lockBuff stays false there.
        if (buffCheck)
        {
            m_Ability.OnBuffNotify_TryDamage(
                tarPlayer,
                skillInst,
                adDamage,
                apDamage,
                vitalDealType,
                proj,
                exp,
                out adDamage,
                out apDamage,
                out vitalDealType,
                out lockBuff,
                false
            );
        }
        // From here on the steps follow the type chosen above, even if a buff has changed
        // vitalDealType. Each part is rounded by itself: 101 at a factor of 1.2 becomes 121.
        if (type != NDamageType.Static && ElementFactor(tarPlayer, buffCheck) is { } factor)
            (adDamage, apDamage) = (Maths.RoundToInt(adDamage * factor), Maths.RoundToInt(apDamage * factor));
        // A unit that hits itself does not set off its own on-hit buffs, and a missing target has
        // none to ask.
        if (buffCheck && tarPlayer != this && tarPlayer.Live is { } target)
        {
            target.m_Ability.OnBuffNotify_TryOnHitDamage(
                this,
                skillInst,
                adDamage,
                apDamage,
                vitalDealType,
                out adDamage,
                out apDamage,
                out vitalDealType,
                out var targetLocks
            );
            // Joined with "or", so a lock set by the attacker's buffs is not undone by the
            // target's answer.
            lockBuff |= targetLocks;
        }

        // Buffs may have split the damage over both parts, so they are summed before the defence
        // is taken off: 80 and 20 are mitigated as 100, and the other part becomes 0. Types that
        // neither branch takes keep both parts as they are.
        if (type == NDamageType.Ad)
            (adDamage, apDamage) = (DamageRules.Mitigate(adDamage + apDamage, ArmourOf(tarPlayer)), 0);
        else if (DamageRules.ResistanceTakes(type))
            (adDamage, apDamage) = (0, DamageRules.Mitigate(adDamage + apDamage, ResistanceOf(tarPlayer, skillInst)));
    }

    /// <summary>The multiplier of the two elements, or null when neither has the upper hand.</summary>
    private float? ElementFactor(NPlayer? target, bool withBuffs)
    {
        // A target without card data counts as having no element.
        var targetElement = target?.m_CardInstance?.CardData is null ? NAttribute.None : target.m_Attribute;
        return DamageRules.ElementFactor(
            m_Ability.CheckAttribute(m_Attribute, targetElement, target),
            m_Attribute,
            withBuffs,
            withBuffs ? m_Ability.OnBuffNotify_AttributeRatio(true) : 0,
            withBuffs ? m_Ability.OnBuffNotify_AttributeRatio(false) : 0
        );
    }

    /// <summary>
    /// The elemental resistance is added after Pierce, so armour piercing does not reduce it. A
    /// missing target has 0 for both.
    /// </summary>
    private float ArmourOf(NPlayer? target) =>
        DamageRules.Pierce(
            target?.m_Ability.GetTotalArmorMax() ?? 0,
            m_Ability.GetTotaldecArmorMax(),
            m_Ability.GetTotaldecPerArmorMax(),
            m_Ability.GetTotalArmorPassMax(),
            m_Ability.GetTotalArmorPerPassMax()
        ) + ElementResistance(target, m_Attribute);

    /// <summary>A skill is resisted as its own element, also when the stage has changed the caster's.</summary>
    private float ResistanceOf(NPlayer? target, NSkillInstance? skill)
    {
        // Undoes the offset of two between damage types and elements, and asks for the skill's
        // type afresh, because the one used for the hit may have been replaced.
        var element = target is null ? NAttribute.None : (NAttribute)((int)m_Ability.GetSkillDamageType(skill, target) - 2);
        return DamageRules.Pierce(
                target?.m_Ability.GetTotalResistMax() ?? 0,
                m_Ability.GetTotaldecResistMax(),
                m_Ability.GetTotaldecPerResistMax(),
                m_Ability.GetTotalResistPassMax(),
                m_Ability.GetTotalPerResistPassMax()
            ) + ElementResistance(target, element);
    }

    private static int ElementResistance(NPlayer? target, NAttribute element)
    {
        if (target?.m_Ability is not { } stats)
            return 0;
        var resistance = element switch
        {
            NAttribute.Fire => stats.GetTotalResistFireMax(),
            NAttribute.Water => stats.GetTotalResistWaterMax(),
            NAttribute.Wind => stats.GetTotalResistWindMax(),
            NAttribute.Earth => stats.GetTotalResistEarthMax(),
            NAttribute.Dark => stats.GetTotalResistDarkMax(),
            NAttribute.Light => stats.GetTotalResistLightMax(),
            _ => 0,
        };
        // A negative resistance counts as 0, so it never adds to the damage: -15 gives 0.
        return Math.Max(resistance, 0);
    }
}
