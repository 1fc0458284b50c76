using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Items;

/// <summary>The orders in which the recipe lists show their recipes, by the sort the player chose. All compare result rows.</summary>
public static class RecipeOrders
{
    /// <summary>The stat that each stat sort reads from the result's buffs.</summary>
    private static NBuffType? StatOf(MakeItemSort sort) =>
        sort switch
        {
            MakeItemSort.Attack => NBuffType.AD,
            MakeItemSort.Magic => NBuffType.AP,
            MakeItemSort.Defence => NBuffType.Armor,
            MakeItemSort.Regist => NBuffType.Resist,
            MakeItemSort.Life => NBuffType.Life,
            MakeItemSort.Mana => NBuffType.Mana,
            MakeItemSort.Critical => NBuffType.CriticalChance,
            _ => null,
        };

    /// <summary>The lottery kind that a sort puts first.</summary>
    private static NItemType? FirstKindOf(MakeItemSort sort) =>
        sort switch
        {
            MakeItemSort.DevilCristal => NItemType.DBoxLottery,
            MakeItemSort.HeroItem => NItemType.HBoxLottery,
            _ => null,
        };

    /// <summary>The making screen's list: the sort's own key, then sort index and grade, and always the result's type last.</summary>
    public static Comparison<NItemCombineData> ForList(MakeItemSort sort) =>
        (a, b) =>
        {
            var (x, y) = (a.m_ItemData!, b.m_ItemData!);
            var order = sort switch
            {
                MakeItemSort.Grade => Fold(y.m_ItemGrade.CompareTo(x.m_ItemGrade), a.m_SortIndex.CompareTo(b.m_SortIndex)),
                _ when StatOf(sort) is { } stat => Fold(StatSum(y, stat).CompareTo(StatSum(x, stat)), IndexThenGrade(a, b)),
                _ when FirstKindOf(sort) is { } kind => Fold(IsKind(y, kind).CompareTo(IsKind(x, kind)), IndexThenGrade(a, b)),
                _ => IndexThenGrade(a, b),
            };
            return Fold(order, x.m_ItemType.CompareTo(y.m_ItemType));
        };

    /// <summary>The information dialog's list, which orders by grade where the making screen's looks at sort indexes too.</summary>
    public static Comparison<NItemCombineData> ForDialog(MakeItemSort sort) =>
        (a, b) =>
        {
            var (x, y) = (a.m_ItemData!, b.m_ItemData!);
            var byGrade = y.m_ItemGrade.CompareTo(x.m_ItemGrade);
            return sort switch
            {
                _ when StatOf(sort) is { } stat => Fold(StatSum(y, stat).CompareTo(StatSum(x, stat)), byGrade),
                _ when FirstKindOf(sort) is { } kind => IsKind(x, kind) && IsKind(y, kind)
                    ? byGrade
                    : IsKind(y, kind).CompareTo(IsKind(x, kind)),
                _ => byGrade,
            };
        };

    /// <summary>Sorts recipes with a result row; those without one go last, as they are never shown.</summary>
    public static void Sort(NItemCombineData[] recipes, Comparison<NItemCombineData> order) =>
        Array.Sort(
            recipes,
            (a, b) =>
                (a.m_ItemData, b.m_ItemData) switch
                {
                    (null, null) => 0,
                    (null, _) => 1,
                    (_, null) => -1,
                    _ => order(a, b),
                }
        );

    public static float StatSum(NItemData row, NBuffType stat) =>
        row.m_BuffList?.OfType<NBuffData>().Where(buff => buff.GetBuffType() == stat).Sum(buff => buff.m_BuffValue) ?? 0;

    private static int IndexThenGrade(NItemCombineData a, NItemCombineData b) =>
        Fold(a.m_SortIndex.CompareTo(b.m_SortIndex), b.m_ItemData!.m_ItemGrade.CompareTo(a.m_ItemData!.m_ItemGrade));

    private static bool IsKind(NItemData row, NItemType kind) => row.m_ItemType == kind;

    private static int Fold(int first, int then) => first != 0 ? first : then;
}
