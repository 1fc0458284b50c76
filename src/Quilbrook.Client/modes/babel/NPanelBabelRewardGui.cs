namespace Quilbrook.Modes;

/// <summary>Which places of a tier the season rewards, and with what.</summary>
public partial class NPanelBabelRewardGui : NGuiBase
{
    public required ScrollView m_UIScrollView;
    public required Grid m_UIGrid;
    public required Template m_Prefab;
    public Toggle?[] m_TierToggles = [];
    public NBabelTowerTier m_Selected = NBabelTowerTier.Tier_10;

    public static NPanelBabelRewardGui? sm_Instance => Current<NPanelBabelRewardGui>.Instance;

    public NBabelTowerTier Selected
    {
        get => NPanelBabelRankGui.TierOrTenth(m_Selected);
        set => m_Selected = NPanelBabelRankGui.TierOrTenth(value);
    }

    public void UpdateGui()
    {
        UnActiveChild(m_UIGrid.Node);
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

    public void UpdateToggle()
    {
        var index = Selected < NBabelTowerTier.Tier_1 ? 9 : (int)Selected - 1;
        m_TierToggles.ElementAtOrDefault(index)?.Value = true;
    }

    public void OnClick_TierRank(int tier)
    {
        // A toggle reports being switched off as well.
        if (tier is < 1 or > 10 || (NBabelTowerTier)tier == Selected || m_TierToggles.ElementAtOrDefault(tier - 1) is { Value: false })
            return;
        Selected = (NBabelTowerTier)tier;
        UpdateGui();
        UpdateToggle();
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (NBabelInven.sm_Instance is { } babel)
            Selected = babel.Tier;
        UpdateGui();
        UpdateToggle();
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
        m_lbRank.Text =
            band.rankMin < band.rankMax
                ? NUtil.Localize("Babel_RankingsRange1", band.rankMin, band.rankMax)
                : NUtil.Localize("Babel_RankingsRange2", band.rankMin);
        var entries = NDataManager.sm_Instance?.FindRewardData(band.rewardId)?.GetRewardAll() ?? [];
        foreach (var entry in entries.Where(entry => entry.reposit != NRewardReposit.CardInven))
        {
            if (NDataManager.sm_Instance?.FindItemData(entry.index) is { } item && mGrid is { } grid && mChildPrefab is { } slot)
                TakeChild<NRaidRewardInfo>(grid.Node, slot).InitInfo(item, entry.min);
        }
        ResetPosition();
    }
}
