using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Modes;

/// <summary>The arena's season rewards: the guilds' by how far they get, and the players' by rank.</summary>
public partial class NPanelArenaRewardTableDlg : NGuiBase
{
    public static NPanelArenaRewardTableDlg? sm_Instance => Current<NPanelArenaRewardTableDlg>.Instance;
}

/// <summary>One row of the arena's reward table, whose row id and kind its template gives.</summary>
public partial class NArenaRewardObjGui : Component
{
    public bool m_IsGuildReward = true;
    public int m_RewardIndex;
    public required Label m_lbRank;
    public required NUpdateItemInfo m_RewardItem;
    public required NUpdateCardInstInfo m_RewardCard;

    protected override void OnStart() => UpdateGui();

    public void UpdateGui()
    {
        if (NDataManager.sm_Instance?.DATA_REWARD_ARENA_MAP.GetValueOrDefault(m_RewardIndex) is not { } row)
            return;
        m_lbRank.Text = m_IsGuildReward ? GuildText(row.m_SurvivalDay) : RankText(row);
        if (row.m_RewardData is null)
            return;
        NDataManager.GetRewardRepresentative(row.m_RewardData, out var card, out var item, out var count);
        ShowItem(item, count);
        ShowCard(item is null ? card : null);
    }

    /// <summary>How far a guild got, for the days 1 to 6.</summary>
    public static string GuildText(byte day) => day is >= 1 and <= 6 ? NUtil.Localize($"ArenaResult_{(ArenaSurvivalState)day}") : "";

    /// <summary>A range of ranks, one rank, or the best share in percent.</summary>
    public static string RankText(NRewardArenaData row) =>
        row.m_RankMin > 0 && row.m_RankMin < row.m_RankMax ? $"{row.m_RankMin} ~ {row.m_RankMax}"
        : row.m_RewardType == 1 ? row.m_RankMax.ToString(Invariant.Culture)
        : $"{row.m_RankMax}%";

    private void ShowItem(NItemData? item, int count)
    {
        m_RewardItem.Node.Active = item is not null;
        if (item is not null)
            m_RewardItem.Item_Inst = new NItemInstance(item) { m_ItemCount = count };
    }

    private void ShowCard(NCardData? card)
    {
        m_RewardCard.Node.Active = card is not null;
        if (card is not null)
            m_RewardCard.Card_Data = card;
    }
}
