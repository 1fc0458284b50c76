using Quilbrook.Data;

namespace Quilbrook.Battle;

/// <summary>
/// How a hit lands on its target once the dealer's buffs have had their say: the factor of the two elements, and the
/// target's defence, which the dealer's reduction and penetration lower. A battle deals its hits by these, and a server that
/// relays a battle holds each hit to what they let it carry.
/// </summary>
public static class DamageRules
{
    public const float AdvantageFactor = 1.2f;
    public const float DisadvantageFactor = 0.9f;

    /// <summary>What dark, light and the rare element add to an advantage.</summary>
    public const float RareElementBonus = 0.2f;

    /// <summary>The defence that halves a hit.</summary>
    private const float HalvingDefence = 300;

    /// <summary>How one element fares against another: 1 strong, -1 weak, 0 neutral.</summary>
    public static short Synastry(NAttribute ori, NAttribute tar) =>
        (short)(
            Beats(ori, tar) ? 1
            : Beats(tar, ori) ? -1
            : 0
        );

    private static bool Beats(NAttribute attacker, NAttribute target) =>
        (attacker, target)
            is
                (NAttribute.Fire, NAttribute.Earth)
                or
                (NAttribute.Water, NAttribute.Fire)
                or
                (NAttribute.Wind, NAttribute.Water)
                or
                (NAttribute.Earth, NAttribute.Wind)
                or
                (NAttribute.Dark, NAttribute.Light)
                or
                (NAttribute.Light, NAttribute.Dark);

    /// <summary>
    /// How an element fares against a target's: 0 neutral, 1 advantage, 2 disadvantage. The rare element, and any element
    /// against a target whose weakness is exposed, has the advantage; a target of no element has none against it.
    /// </summary>
    public static int Affinity(NAttribute att, NAttribute tarAtt, bool exposed)
    {
        if (tarAtt == NAttribute.None)
            return 0;
        if (att == NAttribute.Super || exposed)
            return 1;
        var affinity = Synastry(att, tarAtt);
        return affinity < 0 ? 2 : affinity;
    }

    /// <summary>
    /// The multiplier of an affinity for a dealer of the element, or null when neither has the upper hand. With the buffs,
    /// the dealer's buffs add to each side of it, and a dealer of a rare element gains more from an advantage.
    /// </summary>
    public static float? ElementFactor(
        int affinity,
        NAttribute dealer,
        bool withBuffs,
        float advantageBuffs = 0,
        float disadvantageBuffs = 0
    )
    {
        var (advantage, disadvantage) = (AdvantageFactor, DisadvantageFactor);
        if (withBuffs)
        {
            advantage += advantageBuffs;
            if (dealer is NAttribute.Dark or NAttribute.Light or NAttribute.Super)
                advantage += RareElementBonus;
            disadvantage += disadvantageBuffs;
        }
        return affinity switch
        {
            1 => advantage,
            2 => disadvantage,
            _ => null,
        };
    }

    /// <summary>The damage type that a unit of the element deals where its skill names none.</summary>
    public static NDamageType Elemental(NAttribute element) =>
        element is >= NAttribute.Fire and <= NAttribute.Super ? (NDamageType)((int)element + 2) : NDamageType.None;

    /// <summary>The element that a damage type is resisted as; none for a type of no element.</summary>
    public static NAttribute ElementOf(NDamageType type) =>
        type is >= NDamageType.Fire and <= NDamageType.Super ? (NAttribute)((int)type - 2) : NAttribute.None;

    /// <summary>Whether armour takes a hit of the type: attack damage.</summary>
    public static bool ArmourTakes(NDamageType type) => type == NDamageType.Ad;

    /// <summary>Whether resistance takes a hit of the type: magic and the elements.</summary>
    public static bool ResistanceTakes(NDamageType type) => type is >= NDamageType.Ap and <= NDamageType.Super;

    /// <summary>What is left of a hit after the defence: defence has diminishing returns, and negative defence raises a hit towards double.</summary>
    public static float Mitigation(float defence) =>
        defence >= 0 ? HalvingDefence / (defence + HalvingDefence) : 2 - HalvingDefence / (HalvingDefence - defence);

    public static int Mitigate(int damage, float defence) => (int)(damage * Mitigation(defence));

    /// <summary>What is left of a defence. Reduction can push it below 0; penetration cannot.</summary>
    public static float Pierce(float defence, float reduction, float reductionRatio, float penetration, float penetrationRatio)
    {
        var left = defence - reduction;
        if (left > 0)
            left -= left * reductionRatio;
        if (left <= 0)
            return left;
        left -= penetration;
        return Math.Max(left - left * penetrationRatio, 0);
    }
}
