/*
 * Fills the summary panel of a repeat run once, when the panel starts, from the rewards that the
 * current NRepeatGameInven holds. The rewards are split by kind: gold becomes one total, while
 * items and heroes each go through the shared Show, which looks up their data rows and fills a
 * grid. Stopping a run keeps its rewards, so the panel can open afterwards, but not once Clear or
 * ClearRewards has emptied them.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Battle;

/// <summary>Sums up what a run of repeat play has gathered.</summary>
public partial class NPanelRepeatRewardGui : NGuiBase
{
    public static NPanelRepeatRewardGui? sm_Instance => Current<NPanelRepeatRewardGui>.Instance;

    public required Label m_lbGetGold;
    public required ScrollView m_ItemScrollView;
    public required Grid m_ItemGrid;
    public required ScrollView m_CardScrollView;
    public required Grid m_CardGrid;
    public required Template m_ItemPrefab;
    public required Template m_CardPrefab;

    /// <summary>The notes that stand in a list that has stayed empty.</summary>
    public required Node m_NoItems;
    public required Node m_NoCards;

    protected override void OnStart()
    {
        base.OnStart();
        if (NRepeatGameInven.sm_Instance is not { } run)
            return;

        // A lookup answers a missing kind with an empty sequence, so a run without gold, items or
        // heroes needs no check of its own.
        var rewards = run.RepeatRewards.ToLookup(reward => reward.RewardReposit);
        m_lbGetGold.Text = NUtil.Grouped(rewards[NRewardReposit.GoldInven].Sum(gold => (long)gold.RewardCount));
        // The note depends on the slots filled, not on the rewards gathered: two items without a
        // data row give 0, and the note shows.
        m_NoItems.Active = ShowItems(rewards[NRewardReposit.ItemInven]) == 0;
        m_NoCards.Active = ShowHeroes(rewards[NRewardReposit.CardInven]) == 0;
        m_ItemScrollView.ResetPosition();
        m_CardScrollView.ResetPosition();
    }

    private int ShowItems(IEnumerable<NetRewardData> rewards) =>
        Show<NUpdateItemInfo, NItemData>(
            m_ItemGrid,
            m_ItemPrefab,
            rewards,
            index => NDataManager.sm_Instance?.FindItemData(index),
            (slot, row, count) =>
                (slot.m_CountType, slot.Item_Inst) = (NUpdateItemInfo.CountPrintType.Always, new(row) { m_ItemCount = count })
        );

    private int ShowHeroes(IEnumerable<NetRewardData> rewards) =>
        Show<NUpdateCardInstInfo, NCardData>(
            m_CardGrid,
            m_CardPrefab,
            rewards,
            index => NDataManager.sm_Instance?.FindCardData(index),
            (card, row, count) => (card.CardCnt, card.Card_Data) = (count, row)
        );

    /// <summary>Shows the rewards whose rows exist, and answers how many they are.</summary>
    private static int Show<TWidget, TRow>(
        Grid grid,
        Template template,
        IEnumerable<NetRewardData> rewards,
        Func<int, TRow?> findRow,
        Action<TWidget, TRow, int> fill
    )
        where TWidget : Component
    {
        // A reward whose row is not found is dropped here, before it can take a slot. Without a
        // data manager each lookup gives null and the list stays empty.
        var entries = rewards
            .Select(reward => (Row: findRow((int)reward.RewardIndex), Count: (int)reward.RewardCount))
            .Where(entry => entry.Row is not null);
        return FillChildren(
            grid.Node,
            template,
            entries,
            (TWidget widget, (TRow? Row, int Count) entry) => fill(widget, entry.Row!, entry.Count)
        ).Count;
    }
}
