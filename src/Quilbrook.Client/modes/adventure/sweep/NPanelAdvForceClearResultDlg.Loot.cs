/*
 * Plays the sweep's results one clear at a time and gathers the loot in a grid. Set_Reward walks
 * RESULT_LIST, and AddToList sends each reward to the hero or item method, which finds or creates
 * a widget and returns it for the effect. The two widget lists are what later clears search, so a
 * repeated reward raises a count instead of adding a widget.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Modes;

// The heroes and items, which arrive clear by clear. Like ones share a widget.
public partial class NPanelAdvForceClearResultDlg
{
    /// <summary>Seconds between two clears.</summary>
    public float m_WaitNextReward = 0.2f;
    public required ScrollView m_UIScrollView;
    public required Grid m_UIGrid;
    public required Template m_CardPrefab;
    public required Template m_ItemPrefab;

    /// <summary>Played for each clear, and on each widget that a clear adds to.</summary>
    public Template? m_RewardEffect;
    public Template? m_RewardItemEffect;

    /// <summary>Shown when no clear has brought a hero or an item.</summary>
    public required Node m_NoLoot;

    private readonly List<NUpdateItemInfo> m_UpdateItemInfos = [];
    private readonly List<NUpdateCardInstInfo> m_UpdateCardInstInfos = [];

    public static Node? AddEffectObject(Template? template, Node parent) => template is null ? null : AddChild(parent, template);

    public NUpdateCardInstInfo? SetRewardCardInfo(NetRewardData reward)
    {
        if (NDataManager.sm_Instance?.FindCardData(reward.RewardIndex) is not { } hero)
            return null;
        // A hero already shown is found by its data. Otherwise a new widget joins the list, and
        // the assignment of Card_Data below lets later rewards find it.
        if (m_UpdateCardInstInfos.Find(card => card.Card_Data == hero) is not { } widget)
            m_UpdateCardInstInfos.Add(widget = TakeChild<NUpdateCardInstInfo>(m_UIGrid.Node, m_CardPrefab));
        widget.CardCnt++;
        widget.Card_Data = hero;
        return widget;
    }

    public NUpdateItemInfo? SetRewardItemInfo(NetRewardData reward)
    {
        if (NDataManager.sm_Instance?.FindItemData(reward.RewardIndex) is not { } item)
            return null;
        // Only countable items can match, so any other item gets a widget of its own each time.
        if (m_UpdateItemInfos.Find(slot => item.IsCountItem && slot.Item_Inst?.ItemIndex == item.m_ItemIndex) is not { } widget)
            m_UpdateItemInfos.Add(widget = TakeChild<NUpdateItemInfo>(m_UIGrid.Node, m_ItemPrefab));
        // The new sample carries the sum: a widget that holds 5 and a reward of 3 give 8. A fresh
        // widget has no item yet and adds 0.
        widget.Item_Inst = StageRewards.Sample(item, reward.RewardCount + (widget.Item_Inst?.m_ItemCount ?? 0));
        return widget;
    }

    private IEnumerator Set_Reward()
    {
        foreach (var (position, clear) in RESULT_LIST.Index())
        {
            SetStageNameClearCount(position + 1);
            // A missing list counts as empty, and the stage's rewards come before the event's.
            NetRewardData[] rewards = [.. clear.reward_data_list ?? [], .. clear.event_reward_data_list ?? []];
            // Distinct gives a widget one effect per clear, even if two rewards went into it.
            // Rewards without a widget return null and are dropped by OfType.
            foreach (var widget in rewards.Select(AddToList).OfType<Component>().Distinct())
                AddEffectObject(m_RewardItemEffect, widget.Node);
            AddEffectObject(m_RewardEffect, Node);
            // With a delay of zero or less the routine does not pause, and the clears appear
            // together.
            if (m_WaitNextReward > 0)
                yield return Wait.Seconds(m_WaitNextReward);
        }
        // Decided after the last clear, when an empty grid means that no widget was made.
        m_NoLoot.Active = m_UIGrid.Node.Children is [];
        ShowCloseButton(true);
    }

    /// <summary>
    /// Gold and experience fall to the last arm, since they are shown as totals rather than as
    /// widgets.
    /// </summary>
    private Component? AddToList(NetRewardData reward) =>
        reward.RewardReposit switch
        {
            NRewardReposit.CardInven => SetRewardCardInfo(reward),
            NRewardReposit.ItemInven => SetRewardItemInfo(reward),
            _ => null,
        };
}
