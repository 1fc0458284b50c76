/*
 * Pages through the reward rows of a finished season. Announce turns row ids into rows and opens
 * the dialog only if some exist; the list overload of UpdateGui queues them and shows the first.
 * The row overload takes its row off the queue and draws it, with Message choosing the words by
 * reward type. OnClick_Next draws the next row in the queue, or closes the dialog when none is
 * left.
 */
using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Modes;

/// <summary>Announces the rewards of the season that ended, one row after the other; the rewards come by post.</summary>
public partial class NChallengeRewardNoticeGui : NGuiBase
{
    public Sprite? m_GroupEmblem;
    public Label? m_TireNum;
    public Label? m_RankNum;
    public required Label m_Message;
    /// <summary>
    /// Rows still to come; the one on screen has already been taken out.
    /// </summary>
    public readonly List<NRewardPvpData> m_Rewards = [];

    /// <summary>Opens the notice for the season's reward rows that exist; none opens nothing.</summary>
    public static void Announce(params uint[] rowIds)
    {
        // Ids without a row give null, which OfType drops: three ids of which one is unknown make
        // two pages.
        List<NRewardPvpData> rows = [.. rowIds.Select(id => NDataManager.sm_Instance?.FindRewardPvpData((int)id)).OfType<NRewardPvpData>()];
        if (rows is [_, ..])
            Dialogs.Open<NChallengeRewardNoticeGui>(NConstants.NChallengeRewardNoticeGui_Path)?.UpdateGui(rows);
    }

    public void UpdateGui(List<NRewardPvpData>? rows)
    {
        if (rows is not [_, ..])
        {
            Log.Error("No reward data!");
            return;
        }
        m_Rewards.AddRange(rows);
        UpdateGui(m_Rewards[0]);
    }

    public void UpdateGui(NRewardPvpData? row)
    {
        if (row?.m_RewardData is not { } reward)
        {
            Log.Error("Null reward data!");
            return;
        }
        // Removing the row is what moves the queue on, since OnClick_Next takes whatever is at
        // index 0.
        m_Rewards.Remove(row);
        var rubies = LeagueRewards.Least(reward, NRewardReposit.RubyInven);
        var trophies = LeagueRewards.Least(reward, NRewardReposit.TrophyInven);
        var (tier, group) = TierBadge.Show(row.m_PointMin, m_GroupEmblem, null, m_TireNum);
        // The emblem belongs to rewards for a tier and the number to rewards for a rank, so a row
        // shows at most one of them.
        m_GroupEmblem?.Node.Active = row.m_RewardType is LeagueRewards.GradeReward or LeagueRewards.FirstEntryReward;
        m_RankNum?.Node.Active = row.m_RewardType is LeagueRewards.RankReward or LeagueRewards.TopPercentReward;
        var message = Message(row, tier, group, rubies, trophies, out var rank);
        m_RankNum?.Text = rank;
        // Message returns an empty text for a reward type it does not handle; the number is then
        // hidden and a plain sentence takes its place.
        if (message == "")
        {
            m_RankNum?.Node.Active = false;
            message = "This season has no reward.";
        }
        m_Message.Text = message;
    }

    public void OnClick_Next()
    {
        if (m_Rewards is [])
            OnClick_Close();
        else
            UpdateGui(m_Rewards[0]);
    }

    /// <summary>What a row pays, in words.</summary>
    public static string Message(NRewardPvpData row, Tier tier, TierGroup group, int rubies, int trophies, out string rank)
    {
        var groupName = NPvpInfo.GroupName(group);
        var step = NPvpInfo.ConvertTierNum(tier);
        var (ruby, trophy) = (NUtil.Localize("Item_NS_Ruby"), NUtil.Localize("Item_NS_Trophy"));
        // Picks between two wordings for each type. The rank types mention trophies only, so their
        // rubies are not named.
        var hasTrophies = trophies >= 1;
        rank = "";
        switch (row.m_RewardType)
        {
            case LeagueRewards.GradeReward:
                // The top group is named without a step; other groups get theirs after a space.
                var name = group == TierGroup.Champion ? groupName : $"{groupName} {step}";
                return hasTrophies
                    ? NUtil.Localize("Format_GradeRewardNotice02", name, ruby, rubies, trophy, trophies)
                    : NUtil.Localize("Format_GradeRewardNotice", name, ruby, rubies);
            case LeagueRewards.FirstEntryReward:
                var entered = $"{groupName}{step}";
                return hasTrophies
                    ? NUtil.Localize("Format_FirstGradeRewardNotice02", entered, ruby, rubies, trophy, trophies)
                    : NUtil.Localize("Format_FirstGradeRewardNotice", entered, ruby, rubies);
            case LeagueRewards.RankReward:
                // Ranks 5 to 5 read "5", and ranks 1 to 10 read "1~10". The same text fills both
                // the message and the rank label.
                rank = row.m_RankMin == row.m_RankMax ? row.m_RankMax.ToString(Invariant.Culture) : $"{row.m_RankMin}~{row.m_RankMax}";
                return hasTrophies
                    ? NUtil.Localize("Format_RankRewardNotice02", rank, trophy, trophies)
                    : $"Rank {rank} has no Trophy reward.";
            case LeagueRewards.TopPercentReward:
                // The label gets the percent sign, while the translated format receives the bare
                // number.
                rank = $"{row.m_RankMax}%";
                return hasTrophies
                    ? NUtil.Localize("Format_RankPerRewardNotice02", row.m_RankMax, trophy, trophies)
                    : $"For being top {row.m_RankMax}% in rank has no Trophy reward.";
            default:
                return "";
        }
    }
}
