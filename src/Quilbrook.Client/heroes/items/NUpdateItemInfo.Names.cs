/*
 * Builds the text of an item's name from its grade, set, colour and count. The static GetItemName
 * words a bare row and the instance one words the slot's item; both end in Word, which holds the
 * formats. The two differ in how they decide that a set or a count applies.
 */
using Quilbrook.App;

namespace Quilbrook.Heroes;

// The ways in which a slot words its item.
public partial class NUpdateItemInfo
{
    public enum NamePrintType
    {
        NameOnly,
        NameCount,
        Count,
        GradeName,
        GradeNameCount,
        NameCountMultiLine,
        EnhanceName,
        GradeColorName,
    }

    public enum CountPrintType
    {
        MoreOne,
        Prefix,
        Always,
    }

    /// <summary>
    /// An owned item's set counts only if the instance is flagged and the row has a set; for a bare
    /// row in a slot this is false.
    /// </summary>
    private bool HasActiveSet => mItemInst is { IsSet: true } && mItemData is { m_SetId: > 0 };

    /// <summary>
    /// With no instance to ask, the row alone decides: any set id above 0 counts as a set, and a
    /// countable row has the count added to its plain name.
    /// </summary>
    public static string GetItemName(NamePrintType name_type, NItemData? data, int count) =>
        data is null ? "" : Word(name_type, data, count, isSet: data.m_SetId > 0, countsPlainName: data.IsCountItem);

    public string GetItemName()
    {
        if (mItemData is not { } row)
            return "";
        // Handled before Word, which knows no enhancement level and would give the plain name.
        // Level 5 puts "+5 " before the name, level 0 adds nothing.
        if (m_NameType == NamePrintType.EnhanceName)
            return mItemInst?.GetItemEnhance() is > 0 and var level ? $"+{level} {row.GetItemNameNS()}" : row.GetItemNameNS();
        return Word(m_NameType, row, mItemInst?.m_ItemCount ?? 1, HasActiveSet, m_bTextValue && mItemInst is { IsCountItem: true });
    }

    /// <summary>
    /// Types without an arm of their own give the plain name, with the count only if
    /// countsPlainName is set: 5 pieces add " x5".
    /// </summary>
    private static string Word(NamePrintType type, NItemData row, int count, bool isSet, bool countsPlainName)
    {
        var (name, times) = (row.GetItemNameNS(), $"x{NUtil.Grouped(count)}");
        return type switch
        {
            NamePrintType.NameCount => $"{name} {times}",
            NamePrintType.Count => times,
            NamePrintType.GradeName => $"{GradeText(row, isSet)} {name}",
            NamePrintType.GradeNameCount => $"{GradeText(row, isSet)} {name} {times}",
            NamePrintType.NameCountMultiLine => $"{name}\n{times}",
            NamePrintType.GradeColorName => $"[{NUtil.ToRGBHex(isSet ? row.GetItemSetColor() : row.GetItemGradeColor())}]{name}[FFFFFF]",
            _ => countsPlainName ? $"{name} {times}" : name,
        };
    }

    private static string GradeText(NItemData row, bool isSet)
    {
        // The set's name stands in brackets in its own colour; the closing [FFFFFF] keeps that
        // colour off the item name that follows.
        var set = isSet ? $"[{NUtil.ToRGBHex(row.GetItemSetColor())}]({row.GetItemSetNameNS()})" : "";
        return $"{row.GetItemGradeColorNS()}{set}[FFFFFF]";
    }

    private string GradeText(NItemData row) => GradeText(row, HasActiveSet);
}
