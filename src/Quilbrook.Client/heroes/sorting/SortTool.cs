using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace GameSort;

public enum SortType
{
    None,
    Grade,
    Name,
    Elemental,
    Job,
    Attack,
    Magic,
    Defence,
    Regist,
    Life,
    Mana,
    Critical,
}

public enum FilterType
{
    All,
    Weapon,
    Armor,
    Gloves,
    Shose,
    Ring,
    Necklace,
    Devil,
    Potential,
    Etc,
}

/// <summary>The sort keys and filters that the list screens share.</summary>
public static partial class SortTool
{
    public static readonly SortType[] CardInvenDefault = [SortType.None, SortType.Grade, SortType.Name, SortType.Elemental, SortType.Job];
    public static readonly SortType[] CardInvenMaterial = [SortType.Grade, SortType.Name, SortType.Elemental, SortType.Job];
    public static readonly SortType[] CardInvenSpecial =
    [
        SortType.Grade,
        SortType.Attack,
        SortType.Magic,
        SortType.Defence,
        SortType.Regist,
        SortType.Life,
        SortType.Mana,
        SortType.Critical,
    ];

    /// <summary>
    /// The text key of a sort key's name. A switch, where a dictionary by sort key compiled its comparer on the main thread in
    /// the frame that first showed a list of heroes, as the raid's deck opened.
    /// </summary>
    private static string? SortLabel(SortType type) =>
        type switch
        {
            SortType.None => "Label_Hero_Sort_0",
            SortType.Grade => "Label_Hero_Sort_1",
            SortType.Name => "Label_Hero_Sort_Name",
            SortType.Elemental => "Label_Hero_Sort_Elemental",
            SortType.Job => "Label_Hero_Sort_Job",
            SortType.Attack => "Label_MakeItem_Sort_2",
            SortType.Magic => "Label_MakeItem_Sort_3",
            SortType.Defence => "Label_MakeItem_Sort_4",
            SortType.Regist => "Label_MakeItem_Sort_5",
            SortType.Life => "Label_MakeItem_Sort_6",
            SortType.Mana => "Label_MakeItem_Sort_7",
            SortType.Critical => "Label_MakeItem_Sort_8",
            _ => null,
        };

    /// <summary>
    /// The item types of each filter, looked up and walked in plain loops, and an empty list of types made as itself: the
    /// framework's shared empty array of item types, the lookup through the map's read-only interface and the queries over the
    /// ranges of types compiled on the main thread in the frames that first sorted heroes or items.
    /// </summary>
    private static readonly Dictionary<FilterType, (string Label, NItemType[] Types)> Filters = new()
    {
        [FilterType.All] = ("Label_Item_All", new NItemType[0]),
        [FilterType.Weapon] = ("Label_Item_Weapon", [NItemType.Weapon, NItemType.MaterialEnhance]),
        [FilterType.Armor] = ("Label_Item_Armor", [NItemType.Armor]),
        [FilterType.Gloves] = ("Label_Item_Gloves", [NItemType.Gloves]),
        [FilterType.Shose] = ("Label_Item_Shoes", [NItemType.Shose]),
        [FilterType.Ring] = ("Label_Item_Ring", [NItemType.Ring]),
        [FilterType.Necklace] = ("Label_Item_Necklace", [NItemType.Necklace]),
        [FilterType.Devil] = ("Label_MakeItem_Sort_9", [NItemType.DevilCrystal]),
        [FilterType.Potential] = ("", [NItemType.Potential]),
        [FilterType.Etc] = ("Label_Item_Category_Etc", new NItemType[0]),
    };

    public static string GetSortString(SortType type) => NUtil.Localize(SortLabel(type));

    public static string GetFilterString(FilterType filter) =>
        NUtil.Localize(Filters.TryGetValue(filter, out var entry) ? entry.Label : null);

    /// <summary>Adds the item types that a filter stands for, each once. "Etc" is whatever no other filter covers.</summary>
    public static void ConvertFilterToItem(FilterType filter, List<NItemType> types)
    {
        if (filter != FilterType.Etc)
        {
            if (Filters.TryGetValue(filter, out var entry))
                foreach (var type in entry.Types)
                    AddOnce(types, type);
            return;
        }
        for (var value = 0; value < (int)NItemType.Max; value++)
            if (!IsFiltered((NItemType)value))
                AddOnce(types, (NItemType)value);
    }

    private static bool IsFiltered(NItemType type)
    {
        foreach (var (_, types) in Filters.Values)
            if (Array.IndexOf(types, type) >= 0)
                return true;
        return false;
    }

    private static void AddOnce(List<NItemType> types, NItemType type)
    {
        if (!types.Contains(type))
            types.Add(type);
    }

    /// <summary>Orders two hero rows by a stat, then by initial grade. Keys that are no stat order by the grade alone.</summary>
    public static int CardAbilitySort(NCardData? a, NCardData? b, SortType type, bool highFirst)
    {
        if (a is null || b is null || StatOf(a, type) is not { } statA || StatOf(b, type) is not { } statB)
            return 0;
        return Directed((statA, a.m_InitGrade).CompareTo((statB, b.m_InitGrade)), highFirst);
    }

    private static float? StatOf(NCardData card, SortType type) =>
        card is { m_AbilityData: { } stats, m_CardFactor: { } factors }
            ? type switch
            {
                SortType.Attack => stats.m_InitAD * factors.m_FactorAD,
                SortType.Magic => stats.m_InitAP * factors.m_FactorAP,
                SortType.Defence => stats.m_InitArmor * factors.m_FactorArmor,
                SortType.Regist => stats.m_InitResist * factors.m_FactorResist,
                SortType.Life => stats.m_InitHP * factors.m_FactorHP,
                SortType.Mana => stats.m_InitMana * factors.m_FactorMana,
                SortType.Critical => stats.m_InitFatalChance,
                _ => card.m_InitGrade,
            }
            : null;

    private static int Directed(int ascending, bool highFirst) => Math.Sign(highFirst ? -ascending : ascending);
}
