/*
 * Builds two reward lists when the component starts, from numbered data columns of the enabled
 * raid event, and shows one of them as rows, by the chosen tab. OnStart fills the lists before it
 * opens the first tab, because OnChange_RewardMenu draws straight from them. Each row is an
 * NRaidEventRewardInfoGui, which writes the rank text and hands the reward to RewardPreview.
 * Without such an event both lists stay empty and a tab shows its description alone.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>What the raid event pays: by rank bands, and for taking part, as the event's record names them.</summary>
public partial class NRaidEventRewardGui : NAddScrollViewItem
{
    /// <summary>
    /// The values are cast to and from toggle positions, so their order must match m_toggle.
    /// </summary>
    public enum eToggleReward
    {
        Rank,
        Join,
    }

    /// <summary>One band of ranks, from <see cref="min"/> to <see cref="max"/> (0: <see cref="min"/> alone), and its reward.</summary>
    public sealed class NEventRaidRewardInfo
    {
        public int min;
        public int max;
        public NRewardData? reward;
    }

    /// <summary>The record holds five bands from Data8, each as best rank, worst rank and reward, and the participation reward in Data23.</summary>
    private const int FirstBand = 8;
    /// <summary>
    /// Five bands of three columns fill 8 to 22, right up to JoinReward at 23; a sixth would read
    /// into it.
    /// </summary>
    private const int Bands = 5;
    private const int JoinReward = 23;

    /// <summary>By <see cref="eToggleReward"/>.</summary>
    public Toggle[] m_toggle = [];

    public required Label m_lbRaidReward;
    public int m_InitToggle = (int)eToggleReward.Rank;
    public readonly List<NEventRaidRewardInfo> m_EventRaidRewardInfo = [];
    public readonly List<NEventRaidRewardInfo> m_EventJoinRewardInfo = [];

    protected override void OnStart()
    {
        base.OnStart();
        if (ModeEvents.Store?.GetEnableEvent(NEventType.Raid) is { } raid)
        {
            for (var band = 0; band < Bands; band++)
            {
                // Band 0 reads columns 8, 9 and 10, and band 4 reads 20, 21 and 22.
                var first = FirstBand + 3 * band;
                Create_NEventRaidRewardInfo_Rank(raid.Data(first), raid.Data(first + 1), raid.Data(first + 2));
            }
            Create_NEventRaidRewardInfo_Join(raid.Data(JoinReward));
        }
        // The toggle goes on first, since OnChange_RewardMenu returns for one that is off or
        // missing.
        m_toggle.ElementAtOrDefault(m_InitToggle)?.Value = true;
        OnChange_RewardMenu(m_InitToggle);
    }

    /// <summary>
    /// A band whose reward is not found is left out, so the tab can list fewer than five rows.
    /// </summary>
    public void Create_NEventRaidRewardInfo_Rank(int min, int max, int rewardId)
    {
        if (Reward(rewardId) is { } reward)
            m_EventRaidRewardInfo.Add(
                new()
                {
                    min = min,
                    max = max,
                    reward = reward,
                }
            );
    }

    public void Create_NEventRaidRewardInfo_Join(int rewardId)
    {
        // The ranks stay 0, as RankText does not read them for the participation tab.
        if (Reward(rewardId) is { } reward)
            m_EventJoinRewardInfo.Add(new() { reward = reward });
    }

    public void OnChange_RewardMenu(int tab)
    {
        // A toggle that has just gone off ends here, so the rows are rebuilt only for the tab that
        // is on.
        if (m_toggle.ElementAtOrDefault(tab) is not { Value: true })
            return;
        var kind = (eToggleReward)tab;
        m_lbRaidReward.Text = NUtil.Localize(kind == eToggleReward.Join ? "Event_Raid_Reward_Join_Desc" : "Event_Raid_Reward_Rank_Desc");
        UnActiveChild();
        foreach (var band in kind == eToggleReward.Join ? m_EventJoinRewardInfo : m_EventRaidRewardInfo)
            AddItemSelf<NRaidEventRewardInfoGui>()?.InitRewardInfo(band, kind);
        RepositionGrid();
        ResetPosition();
    }

    /// <summary>
    /// An id of 0 or less means no reward and is not looked up.
    /// </summary>
    private static NRewardData? Reward(int rewardId) => rewardId > 0 ? NDataManager.sm_Instance?.FindRewardData(rewardId) : null;
}

/// <summary>One row of the raid event's rewards: its ranks and the reward's representative item or hero.</summary>
public partial class NRaidEventRewardInfoGui : Component
{
    public required Label m_lbRank;
    public required NUpdateItemInfo m_RewardItem;
    public required NUpdateCardInstInfo m_RewardCard;

    public void InitRewardInfo(NRaidEventRewardGui.NEventRaidRewardInfo band, NRaidEventRewardGui.eToggleReward tab)
    {
        m_lbRank.Text = RankText(band, tab);
        RewardPreview.Show(band.reward, m_RewardItem, m_RewardCard, NamingOf);
    }

    /// <summary>
    /// Ranks 1 and 10 give a range, 4 and 0 give rank 4 alone, and 0 and 10 give an empty text.
    /// </summary>
    public static string RankText(NRaidEventRewardGui.NEventRaidRewardInfo band, NRaidEventRewardGui.eToggleReward tab) =>
        tab == NRaidEventRewardGui.eToggleReward.Join ? NUtil.Localize("Raid_Reward_Attend")
        : band is { min: > 0, max: > 0 } ? NUtil.Localize("Format_RankingsRange", band.min, band.max)
        : band.max == 0 ? NUtil.Localize("Format_Rankings", band.min)
        : "";

    /// <summary>
    /// Wealth items are tested first and show their count; lottery items show the name alone, and
    /// the rest follow RewardPreview's own rule.
    /// </summary>
    private static NUpdateItemInfo.NamePrintType NamingOf(NItemData item) =>
        item.IsWealthItem ? NUpdateItemInfo.NamePrintType.Count
        : item.m_ItemType is NItemType.HBoxLottery or NItemType.DBoxLottery || item.IsLotteryItem ? NUpdateItemInfo.NamePrintType.NameOnly
        : RewardPreview.NamingOf(item);
}
