using Quilbrook.Data;

namespace Quilbrook.Heroes;

/// <summary>
/// Which seals lift a time limit: a hero takes the hero seal; gear the seal of its kind, or that kind's seal of its own
/// grade; any other item the item seal. The popup offers and the realm accepts by the same rule.
/// </summary>
public static class PeriodSeals
{
    public static NItemType TicketOf(NItemType? type) =>
        type switch
        {
            NItemType.Weapon => NItemType.WePeriodRemove,
            NItemType.Armor or NItemType.Gloves or NItemType.Shose => NItemType.ArPeriodRemove,
            NItemType.Ring or NItemType.Necklace => NItemType.AcPeriodRemove,
            _ => NItemType.ItemPeriodRemove,
        };

    /// <returns>The seal of the gear's kind that fits its own grade only; null for anything but gear.</returns>
    public static NItemType? GradeTicketOf(NItemType? type) =>
        type switch
        {
            NItemType.Weapon => NItemType.WeOffPeriodGrade,
            NItemType.Armor or NItemType.Gloves or NItemType.Shose => NItemType.ArOffPeriodGrade,
            NItemType.Ring or NItemType.Necklace => NItemType.AcOffPeriodGrade,
            _ => null,
        };

    /// <summary>Whether a seal lifts the limit of an item of that type and grade.</summary>
    public static bool Fits(NItemData seal, NItemType type, int grade) =>
        seal.m_ItemType == TicketOf(type) || (seal.m_ItemType == GradeTicketOf(type) && seal.m_ItemGrade == grade);
}
