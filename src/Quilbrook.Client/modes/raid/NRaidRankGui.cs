/*
 * Shows a raid's ranking from a list that the session's reply handler passes in. InitRaidRankList
 * sorts it and fills one NUpdateRaidRankInfo row for each entry. The row keeps its entry, so that
 * a later click can ask the session for a visit to that player.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>Who has attacked the chosen boss, from the highest score down.</summary>
public partial class NRaidRankGui : NAddScrollViewItem, IRaidRanks
{
    /// <summary>Shown while the ranking is empty.</summary>
    public required Label m_lbNotice;

    public static NRaidRankGui? sm_Instance => Current<NRaidRankGui>.Instance;

    public void InitRaidRankList(List<RaidRankingInfo>? list)
    {
        // Null leaves the rows and the notice as they are; an empty list turns the notice on.
        if (list is null)
            return;
        // Sorts the caller's own list, so every holder of it sees the new order. Entries with
        // equal damage may change places, as List.Sort is not stable.
        list.Sort((a, b) => b.damage.CompareTo(a.damage));
        m_lbNotice.Node.Active = list.Count == 0;
        Fill<NUpdateRaidRankInfo, RaidRankingInfo>(list, (row, entry) => row.UpdateGui(entry));
        ResetPosition();
    }
}

/// <summary>One attacker of a raid boss: place, leader, level, name, guild and score.</summary>
public partial class NUpdateRaidRankInfo : Component
{
    public required NUpdateCardInstInfo m_CardInfo;
    public required Label m_lbRank;
    public required Label m_lbLevel;
    public required Label m_lbUserName;
    public required Label m_lbGuild;
    public required Label m_lbScore;

    public RaidRankingInfo? m_RaidRankInfo;

    public void UpdateGui(RaidRankingInfo entry)
    {
        m_RaidRankInfo = entry;
        // The place comes from the entry, not from the row's position; 0 shows as a dash.
        m_lbRank.Text = entry.rank == 0 ? "-" : NUtil.Localize("Format_Rankings", entry.rank);
        m_CardInfo.Card_Data = NDataManager.sm_Instance?.FindCardData((int)entry.master_card_index);
        m_lbLevel.Text = $"Lv.{NDataManager.GetUserLevel((int)entry.user_exp)}";
        (m_lbUserName.Text, m_lbGuild.Text) = (entry.nick_name ?? "", entry.guild_name ?? "");
        m_lbScore.Text = NUtil.Grouped(entry.damage);
    }

    public void OnClick_Visit()
    {
        if (NSession.sm_Session is null || m_RaidRankInfo is not { } entry)
            return;
        if (entry.user_seq == NEncoder.StrToULong(NConfigManager.LastSessionKey))
            NOkMessageBox.Notify("ERROR_VISIT_MYSELF");
        else
            NSession.Request(session => session.Process_Visit(entry.user_seq, entry.nick_name, TroopType.Troop_Raid));
    }
}
