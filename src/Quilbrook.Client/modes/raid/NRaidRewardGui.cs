/*
 * Shows a raid's rewards under three tabs. On start the panel takes the chosen boss's difficulty,
 * looks up the bands for it and draws the tab in m_InitToggle; OnChange_RewardMenu then rebuilds
 * the list for the tab it is given. Join's rows come from the data, while those of Clear and
 * Default are built here from constants. Each row is an NUpdateRaidRewardInfo, which writes the
 * band as its heading and adds one NRaidRewardInfo for the currency and count.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using static Quilbrook.Data.NConstantsCS.Raid;

namespace Quilbrook.Modes;

/// <summary>What a raid pays: for taking part, by the player's band; for bringing the boss down; and for every attack.</summary>
public partial class NRaidRewardGui : NAddScrollViewItem
{
    public enum eToggleReward
    {
        Join,
        Clear,
        Default,
    }

    public Grid? m_Grid;

    /// <summary>By <see cref="eToggleReward"/>.</summary>
    public Toggle[] m_toggle = [];

    public required Label m_lbRaidReward;
    public List<NRaidRewardData>? m_RewardDataList;
    public readonly List<NRaidRewardData> m_DefaultRewardDataList = [];
    public int m_InitToggle = (int)eToggleReward.Clear;
    public NLevelOfDifficulty m_Lod;

    public void OnChange_RewardMenu(int tab)
    {
        // A tab that is off, or that has no toggle, is ignored, so a toggle being switched off
        // does not redraw the list.
        if (m_toggle.ElementAtOrDefault(tab) is not { Value: true })
            return;
        var kind = (eToggleReward)tab;
        m_lbRaidReward.Text = NUtil.Localize(
            kind switch
            {
                eToggleReward.Join => "Raid_Reward_Attend_Desc",
                eToggleReward.Clear => "Raid_Reward_Suppress_Desc",
                _ => "Raid_Reward_Basic_Desc",
            }
        );
        UnActiveChild();
        // Without bands for the difficulty all three tabs stay empty, even the two whose rows do
        // not come from the bands.
        if (m_RewardDataList is { } bands)
        {
            // Type 4 matches no range format in InitRewardInfo, so such a row is headed by the
            // general reward label.
            List<NRaidRewardData> rows = kind switch
            {
                eToggleReward.Join => bands,
                eToggleReward.Clear => [new() { m_RewardType = 4, m_ClearRewardFactor = SuppressFactor(m_Lod) }],
                _ => m_DefaultRewardDataList,
            };
            foreach (var row in rows)
                AddItemSelf<NUpdateRaidRewardInfo>()?.InitRewardInfo(row, kind);
        }
        ResetPosition();
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (NDataManager.sm_Instance is { } data)
        {
            // Falls back on Easy when no boss is chosen or its data is missing.
            m_Lod = NRaidDetailInfo.sm_Instance?.SelectBoss?.RaidInfoData?.GetLevelOfDifficulty() ?? NLevelOfDifficulty.Easy;
            m_RewardDataList = data.DATA_RAID_REWARD_MAP.GetValueOrDefault(m_Lod);
        }
        m_toggle.ElementAtOrDefault(m_InitToggle)?.Value = true;
        RepositionGrid();
        m_DefaultRewardDataList.Add(
            new()
            {
                m_RewardType = 4,
                m_ValueMin = DEFAULT_REWARD_ADD_FACTOR,
                m_ValueMax = DEFAULT_REWARD_ADD_FACTOR,
            }
        );
        // Comes last because it needs both steps above: the toggle must be on, or the call returns
        // at once, and the default row must be in its list.
        OnChange_RewardMenu(m_InitToggle);
    }

    /// <summary>
    /// Any difficulty other than Easy and Normal gets the epic factor.
    /// </summary>
    private static float SuppressFactor(NLevelOfDifficulty difficulty) =>
        difficulty switch
        {
            NLevelOfDifficulty.Easy => CLEAR_REWARD_EASY_ADD_FACTOR,
            NLevelOfDifficulty.Normal => CLEAR_REWARD_NORMAL_ADD_FACTOR,
            _ => CLEAR_REWARD_EPIC_ADD_FACTOR,
        };
}

/// <summary>One band of a raid's rewards: the places, shares or levels that earn it, and its scales.</summary>
public partial class NUpdateRaidRewardInfo : NAddScrollViewItem
{
    public required Label m_lbRank;

    public void InitRewardInfo(NRaidRewardData? row, NRaidRewardGui.eToggleReward tab)
    {
        UnActiveChild();
        if (row is null)
            return;
        var format = row.m_RewardType switch
        {
            3 => "Lv.{0}",
            2 => "{0}%",
            1 => NUtil.Localize("Format_Rankings"),
            _ => null,
        };
        // Equal bounds are written once: type 3 with 5 and 5 gives "Lv.5", while type 2 with 10
        // and 20 gives "10%~20%".
        m_lbRank.Text =
            format is null ? NUtil.Localize("Label_Reward")
            : row.m_ValueMin == row.m_ValueMax ? Invariant.Format(format, row.m_ValueMin)
            : $"{Invariant.Format(format, row.m_ValueMin)}~{Invariant.Format(format, row.m_ValueMax)}";
        // The tab decides the currency as well as the count. Halves round to the even number, so a
        // factor of 2.5 gives 2 and 3.5 gives 4; the Default count is a constant, cut to a whole
        // number, and does not read the row.
        var (count, currency) = tab switch
        {
            NRaidRewardGui.eToggleReward.Default => ((int)DEFAULT_REWARD_ADD_FACTOR, WealthType.DragonScales),
            NRaidRewardGui.eToggleReward.Clear => (
                (int)MathF.Round(row.m_ClearRewardFactor, MidpointRounding.ToEven),
                WealthType.DragonScales3
            ),
            _ => ((int)MathF.Round(row.m_JoinRewardFactor, MidpointRounding.ToEven), WealthType.DragonScales2),
        };
        AddItemSelf<NRaidRewardInfo>()?.InitInfo(NConstants.GetWealthData(currency), count);
        ResetPosition();
    }
}

/// <summary>One line of a reward: an item or currency and how many.</summary>
public partial class NRaidRewardInfo : Component
{
    public required Sprite m_icon;
    public required Label m_itemValue;
    public NItemData? m_item;

    public void InitInfo(NItemData? item, int count)
    {
        // An item that was not found leaves the icon, the text and m_item unchanged.
        if (item is null)
            return;
        m_item = item;
        m_icon.SpriteName = item.GetItemSpriteName();
        m_itemValue.Text = $"{item.GetItemNameNS()} x {count}";
    }
}
