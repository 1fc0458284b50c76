/*
 * Draws one entry of the reward table. Assigning RewardData triggers Redraw, which reads the
 * amounts out of the row's reward, hides the parts that pay nothing, and hands over to ShowPlace
 * for the rank or the tier badge. A null row is allowed and draws zero amounts.
 */
using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Modes;

/// <summary>One row of the league's reward table: the rank or tier it is for, and what it pays.</summary>
public partial class NChallengeRewardObjectGui : Component
{
    /// <summary>
    /// Has to be set before RewardData, because that setter redraws at once and reads this flag.
    /// </summary>
    public bool isRankReward;
    public Label? m_RankNum;
    public Label? m_TireNum;
    public Label? m_Rank;
    public Label? m_Point;
    public Label? m_Desc;
    public Sprite? m_GroupEmblem;
    public Node? m_RewardRubyObj;
    public Label? m_RewardRuby;
    public Node? m_RewardTavroObj;
    public Label? m_RewardTavro;
    public Node? m_RewardTrophyObj;
    public Label? m_RewardTrophy;
    public Label? m_RewardDiamond;
    public Label? m_RewardItem;

    private NRewardPvpData? m_RewardData;

    public NRewardPvpData? RewardData
    {
        get => m_RewardData;
        set
        {
            m_RewardData = value;
            Redraw();
        }
    }

    private void Redraw()
    {
        var row = m_RewardData;
        var reward = row?.m_RewardData;
        // The ruby entry of a rank row is shown as a decimal in the Tavro slot; in other rows it
        // is counted in the ruby slot. One of the two values is therefore 0, and its node is
        // hidden.
        var tokens = isRankReward ? (decimal)(LeagueRewards.First(reward, NRewardReposit.RubyInven)?.GetDecimal() ?? 0) : 0;
        var rubies = isRankReward ? 0 : LeagueRewards.Count(reward, NRewardReposit.RubyInven);
        var trophies = LeagueRewards.Count(reward, NRewardReposit.TrophyInven);
        var diamonds = LeagueRewards.Count(reward, NRewardReposit.DiamondInven);
        // The -1 marks a missing row, for which no reward type is known.
        var type = row?.m_RewardType ?? -1;

        m_Rank?.Node.Active = type == LeagueRewards.RankReward;
        // The text is written for each row type, but the line above leaves it visible only for
        // rank rewards.
        if (row is not null && m_Rank is not null)
            m_Rank.Text =
                row.m_RankMin < row.m_RankMax
                    ? NUtil.Localize("Format_RankingsRange", row.m_RankMin, row.m_RankMax)
                    : NUtil.Localize("Format_Rankings", row.m_RankMin);
        m_Point?.Text = NUtil.Localize("Format_PointOver", row?.m_PointMin ?? 0);

        m_RewardTavroObj?.Active = tokens > 0;
        m_RewardTavro?.Text = NUtil.GetDecimalString(tokens);
        m_RewardRubyObj?.Active = rubies > 0;
        m_RewardRuby?.Text = NUtil.Grouped(rubies);
        m_RewardTrophyObj?.Active = trophies > 0;
        m_RewardTrophy?.Text = NUtil.Grouped(trophies);
        m_RewardDiamond?.Text = NUtil.Localize("FormatChallengeRewardDia", diamonds);
        // The item label depends on whether a representative item comes back, so its text is set
        // only when there is one to name.
        NDataManager.GetRewardRepresentative(reward, out var item, out var count);
        m_RewardItem?.Node.Active = item is not null;
        if (item is not null)
            m_RewardItem?.Text = NUtil.Localize("FormatChallengeRewardItem", item.GetItemNameNS(), count);

        ShowPlace(row, type);
    }

    private void ShowPlace(NRewardPvpData? row, int type)
    {
        var byRank = type is LeagueRewards.RankReward or LeagueRewards.TopPercentReward;
        m_GroupEmblem?.Node.Active = !byRank;
        m_RankNum?.Node.Active = byRank;
        // The visibility above is set even without a row, so a cleared entry does not keep the
        // last row's choice of emblem or number.
        if (row is null)
            return;
        if (byRank)
        {
            // The cases are tried in order. Ranks 11 to 50 read "11 ~ 50", a rank reward for 3 to
            // 3 reads "3", and a percent row with a minimum of 0 and a maximum of 10 reads "10%".
            m_RankNum?.Text =
                row.m_RankMin != 0 && row.m_RankMin < row.m_RankMax ? $"{row.m_RankMin} ~ {row.m_RankMax}"
                : type == LeagueRewards.RankReward ? row.m_RankMax.ToString(Invariant.Culture)
                : $"{row.m_RankMax}%";
            return;
        }
        var (_, group) = TierBadge.Show(row.m_PointMin, m_GroupEmblem, null, m_TireNum);
        if (type == LeagueRewards.FirstEntryReward)
        {
            var text = NUtil.Localize("FormatTagPvpTierFirstReward", NPvpInfo.GroupName(group));
            m_Desc?.Text = text == "" ? NPvpInfo.GroupName(group) : text;
        }
        else
        {
            // Clears the text that a first-entry row may have left when the component is given
            // another row.
            m_Desc?.Text = "";
        }
    }
}
