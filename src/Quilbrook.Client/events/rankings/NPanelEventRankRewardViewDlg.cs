/*
 * Lists the reward bands that the data table holds for one event. Setting TagetEventType does not
 * draw; it raises NeedUpdate, and the next OnFrame rebuilds the rows, so several changes within a
 * frame cost one redraw. Each row words its ranks with RankText and leaves the reward to
 * RewardPreview.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.Net;

namespace Quilbrook.Events;

/// <summary>What each rank of a ranked event earns, by place or by share of the field.</summary>
public partial class NPanelEventRankRewardViewDlg : NAddScrollViewItem
{
    public static NPanelEventRankRewardViewDlg? sm_Instance => Current<NPanelEventRankRewardViewDlg>.Instance;

    public NEventType m_TagetEventType;
    public bool NeedUpdate = true;

    public NEventType TagetEventType
    {
        get => m_TagetEventType;
        set => (m_TagetEventType, NeedUpdate) = (value, true);
    }

    protected override void OnFrame()
    {
        if (!NeedUpdate)
            return;
        // Lowered before the redraw, so a change made during it is still picked up on the next
        // frame.
        NeedUpdate = false;
        UpdateGui();
    }

    public void UpdateGui()
    {
        // With no event chosen the rows are left as they are, whereas an event missing from the
        // table clears them and adds none.
        if (m_TagetEventType == NEventType.None)
            return;
        var row = NDataManager.sm_Instance?.DATA_EVENT_RANK_REWARD.GetValueOrDefault(m_TagetEventType);
        UnActiveChild();
        foreach (var info in row?.rewardInfos ?? [])
            if (info is not null)
                AddItemSelf<NEventCollectionRewardInfoGui>()?.InitRewardInfo(info);
        RepositionGrid();
        ResetPosition();
    }
}

/// <summary>One band of ranks and its reward.</summary>
public partial class NEventCollectionRewardInfoGui : Component
{
    public required Label m_lbRank;
    public required NUpdateItemInfo m_RewardItem;
    public required NUpdateCardInstInfo m_RewardCard;

    public void InitRewardInfo(NEventRankRewardInfo info)
    {
        // For type 1, 1 to 1 gives the single-place text and 2 to 10 the range. For type 2, 0 to
        // 10 fails the test for a range and gives the single-percent text with 10.
        m_lbRank.Text = RankText(info);
        RewardPreview.Show(NDataManager.sm_Instance?.FindRewardData(info.rewardId), m_RewardItem, m_RewardCard, NamingOf);
    }

    /// <summary>Places by number (type 1), or shares of the field in percent (type 2).</summary>
    public static string RankText(NEventRankRewardInfo info) =>
        info.rewardType switch
        {
            1 when info.min == info.max => NUtil.Localize("Format_Rankings", info.min),
            1 => NUtil.Localize("Format_RankingsRange", info.min, info.max),
            2 when info is { min: > 0, max: > 0 } && info.min < info.max => NUtil.Localize(
                "Format_RankingsRange_Per_2",
                info.min,
                info.max
            ),
            2 => NUtil.Localize("Format_RankingsRange_Per_1", info.max),
            _ => "",
        };

    /// <summary>
    /// Wealth items are labelled by count; the rest keep the shared preview's rule.
    /// </summary>
    private static NUpdateItemInfo.NamePrintType NamingOf(NItemData item) =>
        item.IsWealthItem ? NUpdateItemInfo.NamePrintType.Count : RewardPreview.NamingOf(item);
}
