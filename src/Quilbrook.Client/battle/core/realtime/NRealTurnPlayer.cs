using Quilbrook.Data;

namespace Quilbrook.Battle;

/// <summary>A unit of a real-time battle: it knows what its skills do to a target.</summary>
public partial class NRealTurnPlayer : NPlayer
{
    private const float AdvantageFactor = 1.2f;
    private const float DisadvantageFactor = 0.9f;
    private const float RareElementBonus = 0.2f;

    /// <summary>The defence that halves a hit.</summary>
    private const float HalvingDefence = 300;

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
        if (m_CardInstance?.CardData is not { } hero)
            return;

        var damage = forceDamage > 0 ? forceDamage : m_Ability.GetTotalSkillDamage(hero.m_JobType, skillInst, null);
        var type = m_Ability.GetSkillDamageType(skillInst, tarPlayer);
        if (m_Attribute != hero.m_Attribute && type is >= NDamageType.Fire and <= NDamageType.Super)
            type = (NDamageType)((int)m_Attribute + 2);
        (adDamage, apDamage, vitalDealType) = type switch
        {
            NDamageType.Ad => (damage, 0, NVitalDealType.AdDamage),
            NDamageType.Static => (0, damage, NVitalDealType.Static),
            >= NDamageType.Ap and <= NDamageType.Super => (0, damage, (NVitalDealType)type),
            _ => (0, damage, NVitalDealType.ApDamage),
        };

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
        if (type != NDamageType.Static && ElementFactor(tarPlayer, buffCheck) is { } factor)
            (adDamage, apDamage) = (Maths.RoundToInt(adDamage * factor), Maths.RoundToInt(apDamage * factor));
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
            lockBuff |= targetLocks;
        }

        if (type == NDamageType.Ad)
            (adDamage, apDamage) = (Mitigate(adDamage + apDamage, ArmourOf(tarPlayer)), 0);
        else if (type is >= NDamageType.Ap and <= NDamageType.Super)
            (adDamage, apDamage) = (0, Mitigate(adDamage + apDamage, ResistanceOf(tarPlayer, skillInst)));
    }

    /// <summary>Defence has diminishing returns; negative defence raises a hit towards double.</summary>
    internal static int Mitigate(int damage, float defence) =>
        (int)(damage * (defence >= 0 ? HalvingDefence / (defence + HalvingDefence) : 2 - HalvingDefence / (HalvingDefence - defence)));

    /// <summary>What is left of a defence. Reduction can push it below 0; penetration cannot.</summary>
    internal static float Pierce(int defence, int reduction, float reductionRatio, float penetration, float penetrationRatio)
    {
        float left = defence - reduction;
        if (left > 0)
            left -= left * reductionRatio;
        if (left <= 0)
            return left;
        left -= penetration;
        return Math.Max(left - left * penetrationRatio, 0);
    }

    /// <summary>The multiplier of the two elements, or null when neither has the upper hand.</summary>
    private float? ElementFactor(NPlayer? target, bool withBuffs)
    {
        var (advantage, disadvantage) = (AdvantageFactor, DisadvantageFactor);
        if (withBuffs)
        {
            advantage += m_Ability.OnBuffNotify_AttributeRatio(true);
            if (m_Attribute is NAttribute.Dark or NAttribute.Light or NAttribute.Super)
                advantage += RareElementBonus;
            disadvantage += m_Ability.OnBuffNotify_AttributeRatio(false);
        }

        var targetElement = target?.m_CardInstance?.CardData is null ? NAttribute.None : target.m_Attribute;
        return m_Ability.CheckAttribute(m_Attribute, targetElement, target) switch
        {
            1 => advantage,
            2 => disadvantage,
            _ => null,
        };
    }

    private float ArmourOf(NPlayer? target) =>
        Pierce(
            target?.m_Ability.GetTotalArmorMax() ?? 0,
            m_Ability.GetTotaldecArmorMax(),
            m_Ability.GetTotaldecPerArmorMax(),
            m_Ability.GetTotalArmorPassMax(),
            m_Ability.GetTotalArmorPerPassMax()
        ) + ElementResistance(target, m_Attribute);

    /// <summary>A skill is resisted as its own element, also when the stage has changed the caster's.</summary>
    private float ResistanceOf(NPlayer? target, NSkillInstance? skill)
    {
        var element = target is null ? NAttribute.None : (NAttribute)((int)m_Ability.GetSkillDamageType(skill, target) - 2);
        return Pierce(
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
        return Math.Max(resistance, 0);
    }
}
