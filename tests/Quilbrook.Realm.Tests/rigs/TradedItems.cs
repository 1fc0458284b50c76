using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Realm;

namespace Quilbrook.Tests;

/// <summary>Rows of items that the market trades, which a test adds to the realm's tables.</summary>
public static class TradedItems
{
    /// <summary>A weapon of grade 4.</summary>
    public const int Blade = 995;

    /// <summary>A material without a grade.</summary>
    public const int Herb = 996;

    /// <summary>A weapon of the grade that is listed at 10 to 1,000 and changes hands that many times.</summary>
    public static void AddWeapon(int index, byte grade, int tradeCount) =>
        RealmContent.Tables.Add(
            new NItemData
            {
                m_ItemIndex = index,
                m_ItemType = NItemType.Weapon,
                m_ItemGroup = NItemGroup.WeType,
                m_ItemGrade = grade,
                m_Trade = NItemTrade.Able,
                m_TradeMin = 10,
                m_TradeMax = 1000,
                m_TradeCount = tradeCount,
            }
        );

    /// <summary>A material of the grade that stacks and is listed at 1 to 999.</summary>
    public static void AddMaterial(int index, byte grade = 0) =>
        RealmContent.Tables.Add(
            new NItemData
            {
                m_ItemIndex = index,
                m_ItemType = NItemType.Material,
                m_ItemUseType = NItemUseType.Count,
                m_ItemGrade = grade,
                m_Trade = NItemTrade.Able,
                m_TradeMin = 1,
                m_TradeMax = 999,
            }
        );
}
