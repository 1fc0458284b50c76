/*
 * Models what a single reward entry can give: a store, a count and perhaps an odds table. The
 * subclasses supply these through Reposit, GetCount and GetChanceTable, and the base class turns
 * the table into items, heroes or RewardInfo rows. Tables reached through an item are looked up
 * again on each call, whereas NRewardChance holds its table itself. List expansion asks each entry
 * for its Min and Max counts, then reads GetCards or GetItems according to the Reposit.
 */
using Quilbrook.Data;

namespace Quilbrook.Heroes;

// The four kinds of entry in a reward.
public partial class NRewardData
{
    public abstract class NRewardBase : IFinishedRow
    {
        [Cell("obtainPath", Of = typeof(NRewardData), Parser = nameof(ToRewardObtain))]
        public NRewardWay m_RewardObtain;

        /// <summary>Which end of a range is wanted; <see cref="None"/> draws from it.</summary>
        public enum CountType
        {
            None,
            Min,
            Max,
        }

        public abstract NRewardReposit Reposit { get; }
        /// <summary>
        /// Derived from the odds table, so even a fixed item counts as chance when it is a box
        /// whose table is found.
        /// </summary>
        public virtual bool IsChance => GetChanceTable() != null;
        public virtual float Chance => 0;

        public abstract int GetCount(CountType type = CountType.None);

        /// <summary>
        /// The fractional amount, which stays 0 unless a kind of entry overrides it, as currencies
        /// do.
        /// </summary>
        public virtual float GetDecimal(CountType type = CountType.None) => 0;

        public virtual NChanceTable? GetChanceTable() => null;

        /// <summary>Every outcome of the entry's item draw, repeats included; null without an odds table.</summary>
        public virtual List<RewardInfo>? GetItemsRewardInfo() =>
            GetChanceTable() == null
                ? null
                :
                [
                    .. Outcomes(NRewardReposit.ItemInven)
                        .Select(outcome => new RewardInfo
                        {
                            obtain = m_RewardObtain,
                            reposit = NRewardReposit.ItemInven,
                            index = outcome.m_DataID,
                            min = outcome.m_Min,
                            max = outcome.m_Max,
                        }),
                ];

        public virtual NItemData?[]? GetItems() => Rows(NRewardReposit.ItemInven, FindItem);

        /// <summary>
        /// A box item may list heroes here although its own Reposit is ItemInven, because the store
        /// of the odds table decides, not that of the entry.
        /// </summary>
        public virtual NCardData[]? GetCards() => Rows(NRewardReposit.CardInven, id => NDataManager.sm_Instance?.FindCardData(id));

        /// <summary>
        /// Blank obtainPath text parses to None, so such an entry reports false here.
        /// </summary>
        bool IFinishedRow.Finish() => m_RewardObtain != NRewardWay.None;

        protected static NItemData? FindItem(int id) => NDataManager.sm_Instance?.FindItemData(id);

        /// <summary>The odds table of an item that is a box.</summary>
        protected static NChanceTable? OddsOf(int itemId) =>
            FindItem(itemId) is { } item ? NDataManager.sm_Instance?.FindChanceTable(item.m_ChanceId) : null;

        /// <summary>
        /// A table has one store for all its outcomes, so asking for the other kind gives an empty
        /// sequence. Outcomes without a chance are still included.
        /// </summary>
        private IEnumerable<NChanceTableDataInfo> Outcomes(NRewardReposit reposit) =>
            GetChanceTable() is { } table && table.m_RewardReposit == reposit ? table.Outcomes : [];

        /// <summary>
        /// Ids without a row drop out through OfType and repeated rows are merged. An empty result
        /// becomes null, so callers must test for null, not for length 0.
        /// </summary>
        private T[]? Rows<T>(NRewardReposit reposit, Func<int, T?> find) =>
            Outcomes(reposit).Select(outcome => find(outcome.m_DataID)).OfType<T>().Distinct().ToArray() is { Length: > 0 } rows
                ? rows
                : null;
    }

    /// <summary>An entry that is given with some chance, in a count from a range.</summary>
    public abstract class RangedReward : NRewardBase
    {
        [Cell("obtainChance")]
        public float m_ObtainChance;

        [Cell("countMin")]
        public int m_CountMin;

        [Cell("countMax")]
        public int m_CountMax;

        public override float Chance => m_ObtainChance;

        /// <summary>
        /// Only None can draw, and only when the minimum is below the maximum. With 2 and 5, Min
        /// gives 2, Max gives 5 and None draws from the range; with 0 and 5, None gives 0 without
        /// drawing; with 3 and 3 it gives 3.
        /// </summary>
        public override int GetCount(CountType type = CountType.None) =>
            type switch
            {
                CountType.Max => m_CountMax,
                CountType.None when m_CountMin < m_CountMax => m_CountMin < 1 ? 0 : Rng.Range(m_CountMin, m_CountMax),
                _ => m_CountMin,
            };
    }

    /// <summary>A fixed item.</summary>
    public class NRewardBaseItem : RangedReward
    {
        [Cell("itemIndex", Refers = typeof(NItemData))]
        public int m_RewardItem;

        public override NRewardReposit Reposit => NRewardReposit.ItemInven;

        public override NChanceTable? GetChanceTable() => OddsOf(m_RewardItem);

        /// <summary>
        /// Names the box itself, not its contents. The array has one element, which is null for an
        /// unknown id, so callers must check it.
        /// </summary>
        public override NItemData?[] GetItems() => [FindItem(m_RewardItem)];
    }

    /// <summary>A draw from an odds table.</summary>
    public class NRewardChance : RangedReward
    {
        [Cell("chanceId")]
        public NChanceTable? m_ChanceTable;

        /// <summary>
        /// The store follows the table, so one kind of entry serves both hero and item draws.
        /// </summary>
        public override NRewardReposit Reposit => m_ChanceTable?.m_RewardReposit ?? NRewardReposit.None;
        /// <summary>
        /// Stays true when the table is missing, where the base class would answer false.
        /// </summary>
        public override bool IsChance => true;

        public override NChanceTable? GetChanceTable() => m_ChanceTable;
    }

    /// <summary>An item with a fixed count, which chance or the player picks.</summary>
    public class NRewardChanceItem : NRewardBase
    {
        [Cell("itemIndex", Refers = typeof(NItemData))]
        public int m_RewardChanceItem;

        [Cell("count")]
        public int m_Count;

        public override NRewardReposit Reposit => NRewardReposit.ItemInven;

        /// <summary>
        /// The type is ignored, so the minimum and maximum of an expanded reward are equal.
        /// </summary>
        public override int GetCount(CountType type = CountType.None) => m_Count;

        public override NChanceTable? GetChanceTable() => OddsOf(m_RewardChanceItem);

        /// <summary>
        /// An unknown id gives null here, not an array that holds null as for the fixed item.
        /// </summary>
        public override NItemData?[]? GetItems() => FindItem(m_RewardChanceItem) is { } item ? [item] : null;
    }

    /// <summary>An amount of one currency.</summary>
    public class NRewardAmountInfo : RangedReward
    {
        /// <summary>
        /// Has no cell of its own: the section that the entry is read from decides it, and the
        /// loader sets it before the entry is added.
        /// </summary>
        public NRewardReposit m_Reposit;

        [Cell("tokenMin")]
        public float decimalMin;

        [Cell("tokenMax")]
        public float decimalMax;

        public override NRewardReposit Reposit => m_Reposit;

        /// <summary>
        /// Works like GetCount, except that a positive minimum below 1 still draws: 0.5 to 1.5
        /// gives a value from that range, while a minimum of 0 gives 0.
        /// </summary>
        public override float GetDecimal(CountType type = CountType.None) =>
            type switch
            {
                CountType.Max => decimalMax,
                CountType.None when decimalMin < decimalMax => decimalMin > 0 ? Rng.Range(decimalMin, decimalMax) : 0,
                _ => decimalMin,
            };
    }
}
