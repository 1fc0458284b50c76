/*
 * Shows the raid ranking in two passes. OnStart draws the player's row from the account at once
 * and, if a raid event is on and a session exists, requests the ranking. InitRaidRankList then
 * redraws that row and fills the list. It treats the two separately: a null row or a null list
 * leaves that part of the dialog as it was.
 */
using Quilbrook.App;
using Quilbrook.Guild;
using Quilbrook.Modes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Events;

/// <summary>The event raid's ranking by damage, with the player's own row apart, which the account fills until the reply names it.</summary>
public partial class NPanelEventRaidRankDlg : NAddScrollViewItem, IEventRaidRanks
{
    public static NPanelEventRaidRankDlg? sm_Instance => Current<NPanelEventRaidRankDlg>.Instance;

    public required NUpdateRaidRankInfo m_MyRank;
    public required Node m_NoneRank;
    public RaidRankingInfo? m_MyRankInfo;

    protected override void OnStart()
    {
        base.OnStart();
        m_MyRank.UpdateGui(FillFromAccount(new() { user_seq = NEncoder.StrToULong(NConfigManager.LastSessionKey) }));
        if (NEventInven.sm_Instance?.GetEnableEvent(NEventType.Raid) is { } raid && NSession.sm_Session is not null)
            NSession.Request(session => session.Process_RaidRank(raid.eventOrder, null, true));
    }

    public void InitRaidRankList(RaidRankingInfo? myRank, List<RaidRankingInfo>? rankList)
    {
        if (myRank is not null)
        {
            // A row without a user number gets the same number that OnStart used for the first
            // draw.
            if (myRank.user_seq == 0)
                myRank.user_seq = NEncoder.StrToULong(NConfigManager.LastSessionKey);
            m_MyRank.UpdateGui(FillFromAccount(myRank));
        }
        if (rankList is null)
            return;
        // Sorts the list it was given in place, so the caller sees the new order too.
        rankList.Sort(ComparerHightScore);
        m_NoneRank.Active = rankList.Count == 0;
        UnActiveChild();
        foreach (var entry in rankList)
            if (entry is not null)
                AddItemSelf<NUpdateRaidRankInfo>()?.UpdateGui(entry);
        RepositionGrid();
        ResetPosition();
    }

    /// <summary>The most damage first.</summary>
    public static int ComparerHightScore(RaidRankingInfo a, RaidRankingInfo b) => b.damage.CompareTo(a.damage);

    /// <summary>
    /// Fills just the fields left at zero or empty, so what the server sent wins: an experience of
    /// 500 stays, while 0 takes the account's. It changes the entry passed in and returns that same
    /// object.
    /// </summary>
    private static RaidRankingInfo FillFromAccount(RaidRankingInfo entry)
    {
        if (NUserInstance.sm_Instance is { } user)
        {
            if (entry.user_exp == 0)
                entry.user_exp = user.UserExp;
            if (entry.master_card_index == 0 && user.MasterCardInst is { } master)
                entry.master_card_index = (uint)master.m_CardIndex;
            if (string.IsNullOrEmpty(entry.nick_name))
                entry.nick_name = user.m_NickName;
        }
        // Stands outside the account check because the name comes from the guild store, and it is
        // used just when a guild exists.
        if (string.IsNullOrEmpty(entry.guild_name) && NGuildInven.sm_Instance is { ExistGuild: true } guild)
            entry.guild_name = guild.GuildName;
        return entry;
    }
}
