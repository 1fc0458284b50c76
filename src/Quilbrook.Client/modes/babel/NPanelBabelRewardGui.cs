/*
 * Lists the reward bands of the selected tier, a row for each band, from the local data tables and
 * without a request. UpdateGui hides the old rows and hands each band to InitRewardInfo, which
 * writes the places and fills the row's own scroll list with items.
 */
using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Modes;

/// <summary>Which places of a tier the season rewards, and with what.</summary>
public partial class NPanelBabelRewardGui : BabelTierPanel
{
    public static NPanelBabelRewardGui? sm_Instance => Current<NPanelBabelRewardGui>.Instance;

    public override void UpdateGui()
    {
        UnActiveChild(m_UIGrid.Node);
        // A tier without bands stops here, with the old rows already hidden.
        if (NDataManager.sm_Instance?.FindBabelRewardData(Selected) is not { m_RewardInfos: [_, ..] bands })
            return;
        foreach (var (index, band) in bands.Index())
        {
            var row = TakeChild<NBabelRewardObjGui>(m_UIGrid.Node, m_Prefab);
            (row.Node.Active, row.Node.Name) = (true, $"Ranker{index}");
            row.InitRewardInfo(band);
        }
        m_UIGrid.Reposition();
        m_UIScrollView.ResetPosition();
    }
}

/// <summary>The places of a reward band, and the items they get; heroes are not listed.</summary>
public partial class NBabelRewardObjGui : NAddScrollViewItem
{
    public required Label m_lbRank;

    public void InitRewardInfo(NRewardBabelData.NRewardBabelInfo? band)
    {
        ClearScrollView();
        if (band is null)
            return;
        // A band from 2 to 10 names both ends; one from 1 to 1 names its single place.
        m_lbRank.Text =
            band.rankMin < band.rankMax
                ? NUtil.Localize("Babel_RankingsRange1", band.rankMin, band.rankMax)
                : NUtil.Localize("Babel_RankingsRange2", band.rankMin);
        var entries = NDataManager.sm_Instance?.FindRewardData(band.rewardId)?.GetRewardAll() ?? [];
        foreach (var entry in entries.Where(entry => entry.reposit != NRewardReposit.CardInven))
        {
            // An entry whose index is not in the item table is passed over, and the amount shown
            // is the entry's min.
            if (NDataManager.sm_Instance?.FindItemData(entry.index) is { } item && mGrid is { } grid && mChildPrefab is { } slot)
                TakeChild<NRaidRewardInfo>(grid.Node, slot).InitInfo(item, entry.min);
        }
        ResetPosition();
    }
}
