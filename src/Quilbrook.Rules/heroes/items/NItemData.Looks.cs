/*
 * Turns an item row into what the player sees: localized names and descriptions, grade colours,
 * frame sprites and the icon atlas. The static methods work from a bare grade or job, and the
 * instance methods feed them the row's own values. Coloured texts carry their colours inline as
 * hex tags in square brackets, and GetItemGradeNameNS joins the pieces into one title.
 */
using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Heroes;

// How an item row is shown: icon, texts and colours.
public partial class NItemData
{
    /// <summary>
    /// A job without a name in NCardData gives an empty text and is not looked up.
    /// </summary>
    public static string JobTypeToStr(NJobType job) =>
        NCardData.JobTypeToStr(job) is { Length: > 0 } name ? NUtil.Localize("JobTypeToStr", name) : "";

    public static string GetItemGradeNS(int grade) => grade is >= 1 and <= 7 ? NUtil.Localize($"Label_Item_Grade_{grade}") : "";

    /// <summary>The colour of a grade's name, which need not be that of its frame.</summary>
    public static Color GetItemGradeColor(int grade) =>
        grade switch
        {
            2 => new Color(0, 1, 0, 1),
            3 => new Color(63 / 255f, 188 / 255f, 239 / 255f, 1),
            4 => new Color(1, 0, 1, 1),
            5 => new Color(1, 0, 0, 1),
            6 => new Color(1, 235 / 255f, 4 / 255f, 1),
            7 => new Color(211 / 255f, 170 / 255f, 0, 1),
            _ => Color.White,
        };

    /// <summary>The sprite of the frame around an item's icon.</summary>
    public string GetItemGrade(int grade, NItemType type) =>
        grade switch
        {
            _ when type == NItemType.DevilCrystal => "grade_devil",
            2 => "grade_Luxury",
            3 => "grade_rare",
            4 => "grade_hero",
            5 => "grade_Legend",
            6 => "grade_myth",
            7 => "grade_athanasia",
            _ => "grade_nomal",
        };

    /// <summary>
    /// A plain cast that relies on NItemGradeName following the grade numbers: 0 is None, 3 is Rare
    /// and 7 is Athanasia.
    /// </summary>
    public NItemGradeName GetItemGrade() => (NItemGradeName)m_ItemGrade;

    /// <summary>
    /// The three currencies use the shared atlas once it is there; until then they fall back to the
    /// row's own path like other items.
    /// </summary>
    public Atlas? GetItemAtlas() =>
        m_ItemType is NItemType.Gold or NItemType.Ruby or NItemType.Diamond && NDataManager.sm_Instance?.AtlasCurrency is { } shared
            ? shared
            : NDataManager.LoadAtlas(m_IconAtlasPath);

    public string GetItemSpriteName() => m_IconSpriteName;

    /// <summary>
    /// Falls back to the raw text key when the localization is empty, so the item still shows some
    /// name.
    /// </summary>
    public string GetItemNameNS() => NUtil.Localize(m_ItemName) is { Length: > 0 } name ? name : m_ItemName;

    public string GetItemSetNameNS() => NUtil.Localize("Label_Item_Set");

    public string GetItemDescNS() => NUtil.Localize(m_ItemDesc);

    public string GetItemGradeNS() => GetItemGradeNS(m_ItemGrade);

    public string GetItemGradeColorNS() => $"[{NUtil.ToRGBHex(GetItemGradeColor())}]{GetItemGradeNS()}";

    public string GetItemGradeNameNS()
    {
        // Set ids start at 1; for 0 or less the set part is left out.
        var set = m_SetId < 1 ? "" : $"[{NUtil.ToRGBHex(GetItemSetColor())}]({GetItemSetNameNS()})";
        // The white tag ends the grade or set colour, so the item name itself is white:
        // "[hex]grade[hex](set)[FFFFFF] name".
        return $"{GetItemGradeColorNS()}{set}[FFFFFF] {GetItemNameNS()}";
    }

    public Color GetItemGradeColor() => GetItemGradeColor(m_ItemGrade);

    public Color GetItemSetColor() => new(0, 178 / 255f, 75 / 255f, 1);
}
