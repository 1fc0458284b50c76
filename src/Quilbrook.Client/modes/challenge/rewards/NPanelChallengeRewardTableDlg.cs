/*
 * Fills the league's reward table one tab at a time. OnStart writes the points needed for the tier
 * groups; a toggle reports through OnChange_Toggle, which starts FillCo for a newly chosen tab.
 * FillCo picks the rows with IsOnTab and builds one child for each. Grids, scroll views, prefabs
 * and toggles are parallel arrays indexed by tab.
 */
using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Modes;

/// <summary>The league's rewards in three tabs: by rank, by the tier a season ends in, and for a tier group's first entry.</summary>
public partial class NPanelChallengeRewardTableDlg : NGuiBase
{
    private const int Tiers = (int)Tier.Champion;
    private const int StepsPerGroup = 5;

    public Grid[] m_Grids = [];
    public ScrollView[] m_ScrollViews = [];
    public Template[] m_ChildPrefabs = [];
    public Toggle[] m_Toggles = [];
    public Label?[] m_PointLabels = [];
    public int m_SelectIndex = -1;

    public static NPanelChallengeRewardTableDlg? sm_Instance => Current<NPanelChallengeRewardTableDlg>.Instance;

    protected override void OnStart()
    {
        base.OnStart();
        var tier = Tiers;
        // Labels run from the Champion downwards: the first gets its points, the next those of the
        // tier five steps lower.
        foreach (var label in m_PointLabels)
        {
            if (label is null)
                continue;
            label.Text = NUtil.Localize("Format_PointOver", NDataManager.sm_Instance?.FindPvpLpPointForTier((Tier)tier) ?? 0);
            tier -= StepsPerGroup;
        }
    }

    public void OnChange_Toggle(int index)
    {
        // Ignores the toggle being switched off and a repeated choice. The starting index of -1
        // lets the first choice through.
        if (m_Toggles.ElementAtOrDefault(index) is not { Value: true } || index == m_SelectIndex)
            return;
        m_SelectIndex = index;
        StartRoutine(FillCo(index));
    }

    /// <summary>Which rows a tab lists, by their reward type.</summary>
    public static bool IsOnTab(int tab, int rewardType) =>
        tab switch
        {
            0 => rewardType is LeagueRewards.RankReward or LeagueRewards.TopPercentReward,
            1 => rewardType == LeagueRewards.TierReward,
            2 => rewardType == LeagueRewards.FirstEntryReward,
            _ => false,
        };

    private IEnumerator FillCo(int tab)
    {
        yield return Wait.EndOfFrame;
        if (NDataManager.sm_Instance is not { } data || m_Grids.ElementAtOrDefault(tab) is not { } grid)
            yield break;
        if (m_ChildPrefabs.ElementAtOrDefault(tab) is not { } template)
            yield break;
        var rows = data.DATA_REWARD_PVP_MAP.Values.Where(row => IsOnTab(tab, row.m_RewardType));
        // The tuple assigns from left to right, so isRankReward is in place before RewardData
        // redraws the row.
        FillChildren<NChallengeRewardObjectGui, NRewardPvpData>(
            grid.Node,
            template,
            rows,
            (row, reward) => (row.isRankReward, row.RewardData) = (tab == 0, reward)
        );
        // The grid is laid out before the scroll view is reset, so the reset works on the new
        // rows.
        grid.Reposition();
        m_ScrollViews.ElementAtOrDefault(tab)?.ResetPosition();
    }
}
