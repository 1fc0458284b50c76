using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using static Quilbrook.Heroes.NRewardData;

namespace Quilbrook.Modes;

/// <summary>What a stage pays: its own reward row, and what running events add to it.</summary>
public sealed class StageRewards
{
    /// <summary>The currencies that a stage's reward lists show, each as the item that stands for it.</summary>
    public static readonly NRewardReposit[] Currencies =
    [
        NRewardReposit.GoldInven,
        NRewardReposit.RubyInven,
        NRewardReposit.FlagInven,
        NRewardReposit.CrystalInven,
        NRewardReposit.DiamondInven,
        NRewardReposit.HonorInven,
        NRewardReposit.ScalesInven,
        NRewardReposit.SealInven,
        NRewardReposit.TrophyInven,
        NRewardReposit.Scales2Inven,
        NRewardReposit.Scales3Inven,
        NRewardReposit.ChallengeTicketInven,
        NRewardReposit.Lottery30Inven,
    ];

    /// <summary>The item row that stands for a currency reward, or null; <paramref name="withKeys"/> counts light keys among the currencies.</summary>
    public static NItemData? CurrencyItem(NRewardReposit reposit, bool withKeys = false) =>
        Currencies.Contains(reposit) || withKeys && reposit == NRewardReposit.LightKeyInven ? NConstants.GetWealthData(reposit) : null;

    /// <param name="reposits">When given, only entries of these kinds are listed.</param>
    public StageRewards(NStageData stage, NRewardWay[]? ways, NRewardReposit[]? reposits)
    {
        var events = ModeEvents.Store;
        Rows = [.. RowsOf(stage, events).OfType<NRewardData>().Distinct()];
        Entries = [.. events?.FindEventRewardDropInfo(stage) ?? [], .. Rows.SelectMany(row => row.GetRewards(ways, reposits) ?? [])];
    }

    /// <summary>
    /// The stage's own rewards, then those that events add. In a plain loop over the events' ids, where the query's iterator
    /// over them was compiled on the main thread in the frame that first showed a stage's rewards, as babel's floor did.
    /// </summary>
    private static List<NRewardData?> RowsOf(NStageData stage, IModeEvents? events)
    {
        List<NRewardData?> rows = [stage.m_RewardData];
        foreach (var id in events?.FindEventRewardDropByStageIndex(stage) ?? [])
            rows.Add(NDataManager.sm_Instance?.FindRewardData(id));
        return rows;
    }

    public List<NRewardData> Rows { get; }

    public List<RewardInfo> Entries { get; }

    public int AccountExp => Rows.Sum(row => row.m_RewardAccountExp);

    public int HeroExp => Rows.Sum(row => row.m_RewardCardExp);

    public int ClearGold =>
        Rows.SelectMany(row => row.GetRewards(NRewardWay.Clear, [NRewardReposit.GoldInven]) ?? []).Sum(gold => gold.min);

    /// <summary>What the last row that has one pays for the first clear.</summary>
    public RewardInfo? FirstClear => Rows.Select(row => row.GetReward([NRewardWay.First])).LastOrDefault(entry => entry is not null);

    public IEnumerable<NCardData> Heroes => Entries.Select(HeroOf).OfType<NCardData>();

    public IEnumerable<NItemInstance> Items =>
        Entries.Where(entry => entry.reposit == NRewardReposit.ItemInven).Select(ItemOf).OfType<NItemInstance>();

    public static NCardData? HeroOf(RewardInfo? entry) =>
        entry is { reposit: NRewardReposit.CardInven } ? NDataManager.sm_Instance?.FindCardData(entry.index) : null;

    /// <summary>An item or a currency with the entry's lowest count; null for other kinds.</summary>
    public static NItemInstance? ItemOf(RewardInfo? entry) =>
        entry is not null && (entry.reposit == NRewardReposit.ItemInven || Currencies.Contains(entry.reposit))
            ? Sample(NDataManager.sm_Instance?.FindItemData(entry.index), entry.min)
            : null;

    /// <summary>An item that nobody owns, to be shown in a slot.</summary>
    public static NItemInstance? Sample(NItemData? row, long count) => row is null ? null : new(row) { m_ItemCount = (int)count };

    /// <summary>Adds a widget for each hero and then for each item to a grid, reusing those that are switched off.</summary>
    public static void List(Grid grid, Template? card, IEnumerable<NCardData> heroes, Template? slot, IEnumerable<NItemInstance> items)
    {
        foreach (var hero in card is null ? [] : heroes)
            TakeLast<NUpdateCardInstInfo>(card!).Card_Data = hero;
        foreach (var item in slot is null ? [] : items)
            TakeLast<NUpdateItemInfo>(slot!).Item_Inst = item;

        // A reused widget may stand anywhere among those of the other kind.
        T TakeLast<T>(Template template)
            where T : Component
        {
            var widget = NGuiBase.TakeChild<T>(grid.Node, template);
            widget.Node.SiblingIndex = grid.Node.Children.Count - 1;
            return widget;
        }
    }
}
