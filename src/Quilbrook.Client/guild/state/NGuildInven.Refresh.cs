/*
 * Decides for each kind of guild data whether a call sends a request now. A method weighs its
 * m_Dirty_ mark, the time of its last read and the caller's force flag, or some of these, and may
 * also require a session, a guild or a war. Throttled reads generally update their mark or time
 * before Start hands the routine to NSession.Request, so a call in the next frame finds nothing
 * due. Answers come later through the store's Push methods, so a true result means that a request
 * was made, not that the data has changed.
 */
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS.GuildDefine;
using static Quilbrook.Data.NConstantsCS.GuildWarDefine;

namespace Quilbrook.Guild;

// The throttled reads. A screen asks here instead of sending; a read goes out only when its data is marked, old or forced.
// Several are asked every frame, so one that does not send costs a clock reading and a comparison.
public partial class NGuildInven
{
    /// <summary>
    /// Marks start set, so the first call for each kind of data does not wait for a clock.
    /// </summary>
    public bool m_Dirty_GuildWarSimpleInfo = true;
    public bool m_Dirty_Recommends = true;
    public bool m_Dirty_GuildJoinReqList = true;
    public bool m_Dirty_GuildJoinReqRecvList = true;
    public bool m_Dirty_GuildSendTroopsList = true;
    public bool m_Dirty_GuildLabTechInfo = true;
    public bool m_Dirty_GuildLabSkillInfo = true;
    public bool m_Dirty_GuildTrainingInfo = true;
    public bool m_Dirty_GuildCastleInfo = true;
    public bool m_Dirty_EnemyGuildCastleInfo = true;
    public bool m_Dirty_GuildWarInfo = true;
    public bool m_Dirty_SubMasterPermission = true;
    public bool m_Dirty_MemberNotify = true;
    public bool m_Dirty_GuildMyInfoUpdate = true;
    public bool m_Dirty_GuildGoldInfoUpdate = true;
    public bool m_Dirty_GuildRewardInfo = true;
    public bool m_Dirty_MyGuildTroopFormationInfo = true;
    public bool m_Dirty_ContributivenessRank = true;
    public bool m_Dirty_GuildWarHistory = true;
    public bool m_Dirty_StorageInven = true;
    public bool m_Dirty_WarResultWait = true;
    public bool m_Dirty_Attend = true;

    /// <summary>
    /// These times note when a read was sent, not when it was answered. MinValue lies so far back
    /// that it passes every limit here.
    /// </summary>
    public DateTime LastWarInfoTime { get; set; } = DateTime.MinValue;
    public DateTime LastCastleInfo { get; set; } = DateTime.MinValue;
    public DateTime LastEnemyCastleInfo { get; set; } = DateTime.MinValue;
    public DateTime LastSendTroopTime { get; set; } = DateTime.MinValue;
    public DateTime LastGateTroopInfoTime { get; set; } = DateTime.MinValue;
    public DateTime LastWarHistoryTime { get; set; } = DateTime.MinValue;
    public DateTime LastContributivenessRankTime { get; set; } = DateTime.MinValue;
    public DateTime LastRewardTime { get; set; } = DateTime.MinValue;
    public DateTime LastRecommendTime { get; set; } = DateTime.MinValue;
    public DateTime LastHistoryTime { get; set; } = DateTime.MinValue;
    public DateTime LastGuildInfoTime { get; set; } = DateTime.MinValue;
    public DateTime LastRepairTime { get; set; } = DateTime.MinValue;
    public DateTime LastNewMemberTime { get; set; } = DateTime.MinValue;
    public DateTime LastGuildMyInfoTime { get; set; } = DateTime.MinValue;
    public DateTime LastGuildGoldInfoTime { get; set; } = DateTime.MinValue;
    public DateTime LastGuildLabInfoTime { get; set; } = DateTime.MinValue;
    public DateTime LastGuildSkillInfoTime { get; set; } = DateTime.MinValue;
    public DateTime LastEngineerSendTime { get; set; } = DateTime.MinValue;

    /// <summary>How often the castle is read: often while a war is being matched or fought.</summary>
    public float RefreshSecond =>
        WarState is NGuildWarState.Matching or NGuildWarState.War ? GUILD_STATE_WAR_DELAYTIME : GUILD_STATE_NOMAL_DELAYTIME;

    /// <summary>
    /// Throttle times are stamped and compared with this one clock; mixing in the device's clock
    /// would skew the waits wherever the two differ.
    /// </summary>
    private static DateTime Now => NSession.TimeNow;

    private static bool HasSession => NSession.sm_Session is not null;

    public bool Request_GuildInfo(ulong guild, bool force)
    {
        if (!HasSession)
            return false;
        // The player's own guild, once held, is read again when forced or after more than ten
        // minutes. Another guild that is held is not read again, even when forced, and a guild
        // that is not held is asked for at once.
        if (guild == m_GuildSeq && Find_GuildInst(guild) is not null)
        {
            if (!force && Minutes(LastGuildInfoTime) <= 10)
                return false;
            LastGuildInfoTime = Now;
        }
        else if (Find_GuildInst(guild) is not null)
            return false;
        return Start(session => session.Process_GuildInfo(guild, false));
    }

    public bool Request_GuildSubMasterPermission() =>
        Once(ref m_Dirty_SubMasterPermission) && Start(session => session.Process_GuildSubMasterPermission());

    public bool Request_GuildHistory(bool forceReq)
    {
        if (!HasSession || (!forceReq && Minutes(LastHistoryTime) <= 1))
            return false;
        LastHistoryTime = Now;
        // A forced read starts the log from the beginning; AddGuildHistoryList then drops the
        // entries that are already held.
        if (forceReq)
            m_GuildHistoryTail = 0;
        return Start(session => session.Process_GuildHistoryList());
    }

    public bool Request_GuildMemberList(ulong guild, bool force)
    {
        // The mark and time live on the guild's record, so each guild has its own five-minute
        // wait, and a guild must be held before its members can be asked for.
        if (!HasSession || Find_GuildInst(guild) is not { } record)
            return false;
        if (!record.m_Dirty_Members && !force && Minutes(record.m_Dirty_Members_Time) <= 5)
            return false;
        (record.m_Dirty_Members, record.m_Dirty_Members_Time) = (false, Now);
        return SendMemberList(guild);
    }

    // Apart, so that a call which sends nothing makes no closure.
    private static bool SendMemberList(ulong guild) => Start(session => session.Process_GuildMemberList(guild));

    public bool Request_GuildJoinReqList()
    {
        // Only a player without a guild has requests to read. Once stands last, so a call refused
        // for want of a session or because of a guild leaves the mark set.
        if (!HasSession || ExistGuild || !Once(ref m_Dirty_GuildJoinReqList))
            return false;
        StartRoutine(NSession.sm_Session!.Process_GuildJoinReqList());
        return true;
    }

    public bool Request_GuildRecommendList()
    {
        if (!HasSession)
            return false;
        // The clock only sets the mark, and the time moves only here. If a read goes out at 0
        // seconds and other code sets the mark at 40, one goes out at 40 and another at 60.
        if (Seconds(LastRecommendTime) >= 60)
            (m_Dirty_Recommends, LastRecommendTime) = (true, Now);
        return Once(ref m_Dirty_Recommends) && Start(session => session.Process_GuildRecommendList());
    }

    /// <param name="page_mark">Back (below 0), the same page (0) or forward (above 0).</param>
    public bool Request_GuildRankList(int page_mark, bool myGuildRank, bool bForce = false)
    {
        // Moves by one page from the first rank on screen, whatever the size of page_mark. From
        // rank 1, forward starts at 1 + RANK_PAGE_MAX, while back falls below 0 for any page
        // longer than one entry and is refused. There is no throttle, so each accepted call sends.
        var start = GetFirstRank() + Math.Sign(page_mark) * RANK_PAGE_MAX;
        return HasSession && start >= 0 && Start(session => session.Process_GuildRankList(start, myGuildRank));
    }

    public bool Request_GuildWarRankList(int page_mark, bool myGuildRank, bool bForce = false)
    {
        // The same step as for the ordinary ranking, counted from the war page's own first rank.
        var start = GetFirstWarRank() + Math.Sign(page_mark) * RANK_PAGE_MAX;
        return HasSession && start >= 0 && Start(session => session.Process_GuildWarRankList(start, myGuildRank));
    }

    /// <summary>Empties the received requests and reads them again; one read at a time, since its answer marks the next.</summary>
    public bool Request_GuildJoinReqRecvList()
    {
        if (!ExistGuild || !Once(ref m_Dirty_GuildJoinReqRecvList))
            return false;
        // Screens show an empty list until the answer refills it through
        // Push_GuildJoinReqRecvList.
        _RequestRecvs.Clear();
        Start(session => session.Process_GuildJoinReqRecvList());
        return true;
    }

    public bool Request_GuildCardList(bool bForce)
    {
        // Age or force only sets the mark. Without a guild it stays set, so the first call after
        // joining one sends at once.
        if (bForce || Seconds(LastSendTroopTime) >= 30)
            m_Dirty_GuildSendTroopsList = true;
        if (!ExistGuild || !Once(ref m_Dirty_GuildSendTroopsList))
            return false;
        LastSendTroopTime = Now;
        return Start(session => session.Process_GuildCardList());
    }

    public bool RefreshCastleInfo(bool bForce)
    {
        // Sends when forced, marked or at least RefreshSecond old, so the wait shortens by itself
        // once a war is being matched or fought.
        if (!bForce && Seconds(LastCastleInfo) < RefreshSecond && !m_Dirty_GuildCastleInfo)
            return false;
        (LastCastleInfo, m_Dirty_GuildCastleInfo) = (Now, false);
        Start(session => session.Process_GuildCastleInfo(m_GuildSeq));
        return true;
    }

    public bool RefreshEnemyCastleInfo(bool bForce)
    {
        // Without a war there is no enemy castle to ask for, so even a forced call sends nothing.
        if (m_GuildWarInst is null || (!bForce && Seconds(LastEnemyCastleInfo) < RefreshSecond && !m_Dirty_EnemyGuildCastleInfo))
            return false;
        (LastEnemyCastleInfo, m_Dirty_EnemyGuildCastleInfo) = (Now, false);
        Start(session => session.Process_GuildCastleInfo(EnemyGuildSeq));
        return true;
    }

    public bool Request_GuildWarInfo(bool force)
    {
        // Waits by the war delay in every war state, unlike the castle reads, which follow
        // RefreshSecond.
        if (!force && Seconds(LastWarInfoTime) < GUILD_STATE_WAR_DELAYTIME && !m_Dirty_GuildWarInfo)
            return false;
        (LastWarInfoTime, m_Dirty_GuildWarInfo) = (Now, false);
        return Start(session => session.Process_GuildWarInfo());
    }

    public bool Request_GuildWarContributivenessRank()
    {
        // An age of exactly 60 seconds still waits; a set mark overrides the wait.
        if (Seconds(LastContributivenessRankTime) <= 60 && !m_Dirty_ContributivenessRank)
            return false;
        (LastContributivenessRankTime, m_Dirty_ContributivenessRank) = (Now, false);
        return Start(session => session.Process_GuildWarContributivenessRank());
    }

    public bool Request_GuildWarCastleTroop(ulong guild, NGuildGate gate, bool bForce)
    {
        // The gate check also keeps the index below within the record's four slots.
        if (Find_GuildInst(guild) is not { } record || gate is < NGuildGate.GateDoor or > NGuildGate.GateRoom)
            return false;
        // Taken by reference, so Once clears the slot in the record's own array; gate 4 uses slot
        // 3. Force only sets the mark, and no clock is involved, so a gate is read once until it
        // is marked again.
        ref var dirty = ref record.m_Dirty_GuildWarCastleTroop[(int)gate - 1];
        dirty |= bForce;
        return Once(ref dirty) && Start(session => session.Process_GuildWarCastleTroop(guild, gate));
    }

    public bool Request_GuildWarHistory(NGuildGate gate)
    {
        // The request needs the war's number, so nothing is sent until the war's record is held.
        if (m_GuildWarInst?.m_NetGuildWarInfo is not { } war)
            return false;
        Start(session => session.Process_GuildWarHistory(war.guild_war_seq, gate));
        return true;
    }

    public bool Request_GuildWarSimpleInfo(NGuildGate gate)
    {
        if (gate != NGuildGate.GateNone)
            Start(session => session.Process_GuildWarMyCastleTroop(gate));
        return false;
    }

    public bool Request_GuildLabInfo(bool force, NGuildLaboratory completeLab)
    {
        // The session is tested first, so a call made before there is one uses up neither the mark
        // nor the time. A read 10 seconds old still counts as fresh.
        if (!HasSession || (!force && Seconds(LastGuildLabInfoTime) <= 10 && !m_Dirty_GuildLabTechInfo))
            return false;
        (LastGuildLabInfoTime, m_Dirty_GuildLabTechInfo) = (Now, false);
        return Start(session => session.Process_GuildLabInfo(completeLab));
    }

    public bool Request_GuildSkillInfo(bool force, uint complete_key)
    {
        // Screens may ask freely: the lobby asks unforced on arrival, and a second arrival within
        // 10 seconds sends nothing unless the skills were marked.
        if (!HasSession || (!force && Seconds(LastGuildSkillInfoTime) <= 10 && !m_Dirty_GuildLabSkillInfo))
            return false;
        (LastGuildSkillInfoTime, m_Dirty_GuildLabSkillInfo) = (Now, false);
        return Start(session => session.Process_GuildSkillInfo(complete_key));
    }

    public bool Request_GuildTrainingInfo(bool force)
    {
        // No clock here: the training is read when marked or forced, however old it is.
        if (!HasSession || !(m_Dirty_GuildTrainingInfo || force))
            return false;
        m_Dirty_GuildTrainingInfo = false;
        return Start(session => session.Process_GuildTrainingInfo());
    }

    public bool Request_GuildMemberNotify()
    {
        // One notice read per five minutes, unless something marks it sooner.
        if (Minutes(LastNewMemberTime) <= 5 && !m_Dirty_MemberNotify)
            return false;
        (LastNewMemberTime, m_Dirty_MemberNotify) = (Now, false);
        return Start(session => session.Process_GuildMemberNotify());
    }

    public bool Request_GuildMyInfoUpdate(bool bImmediately)
    {
        if (!bImmediately && Minutes(LastGuildMyInfoTime) <= 5 && !m_Dirty_GuildMyInfoUpdate)
            return false;
        (LastGuildMyInfoTime, m_Dirty_GuildMyInfoUpdate) = (Now, false);
        return Start(session => session.Process_GuildMyInfoUpdate());
    }

    public bool Request_GuildGoldInfoUpdate(bool bImmediately)
    {
        // Gold waits one minute, where the player's own guild data above waits five.
        if (!bImmediately && Minutes(LastGuildGoldInfoTime) <= 1 && !m_Dirty_GuildGoldInfoUpdate)
            return false;
        (LastGuildGoldInfoTime, m_Dirty_GuildGoldInfoUpdate) = (Now, false);
        return Start(session => session.Process_GuildGoldInfo());
    }

    /// <summary>Attends on the first call of a day, and reads the rewards then or when forced. Only the day of the month counts.</summary>
    public bool Request_Guild_AttendenceAndRewardInfo(bool bForce)
    {
        var now = Now;
        // A LastRewardTime never set has day 1, the same as the first of a month; the marks start
        // set, so the first call attends even then.
        if (LastRewardTime.Day != now.Day)
        {
            m_Dirty_Attend = true;
            m_Dirty_GuildRewardInfo = true;
        }
        var sent = false;
        // Moving LastRewardTime to today stops later calls on the same day from setting both marks
        // again.
        if (m_Dirty_Attend)
        {
            (m_Dirty_Attend, LastRewardTime) = (false, now);
            Start(session => session.Process_GuildAttendence());
            sent = true;
        }
        else if (m_Dirty_GuildRewardInfo)
            LastRewardTime = now;
        // On a new day both marks are set, so one call sends the attendance and then the reward
        // read. Later that day an unforced call sends nothing and returns false, while a forced
        // one reads the rewards without attending again.
        if (!m_Dirty_GuildRewardInfo && !bForce)
            return sent;
        m_Dirty_GuildRewardInfo = false;
        Start(session => session.Process_GuildRewardInfo());
        return true;
    }

    public void Request_MyGuildTroopFormationInfo(bool bForce)
    {
        if (Seconds(LastGateTroopInfoTime) > 30)
            m_Dirty_MyGuildTroopFormationInfo = true;
        if (!m_Dirty_MyGuildTroopFormationInfo && !bForce)
            return;
        LastGateTroopInfoTime = Now;
        Start(session => session.Process_GuildTroopFormationInfo(m_GuildSeq));
    }

    /// <summary>Reads the storage; one read at a time, since its answer marks the next.</summary>
    public bool Request_StorageInven()
    {
        if (!Once(ref m_Dirty_StorageInven))
            return false;
        Start(session => session.Process_GuildInven(m_GuildSeq));
        return true;
    }

    public bool Request_CastleTroopList(ulong guild, NGuildCastleInstance? castle) => false;

    /// <summary>
    /// Touches the marks of this store only. Request_GuildInfo and Request_GuildHistory go by their
    /// times, and the marks for members and gates sit on each guild's record, so none of those are
    /// affected. A new mark must be added here by hand.
    /// </summary>
    private void SetAllDirty()
    {
        m_Dirty_GuildWarSimpleInfo = m_Dirty_Recommends = m_Dirty_GuildJoinReqList = m_Dirty_GuildJoinReqRecvList = true;
        m_Dirty_GuildSendTroopsList = m_Dirty_GuildLabTechInfo = m_Dirty_GuildLabSkillInfo = m_Dirty_GuildTrainingInfo = true;
        m_Dirty_GuildCastleInfo = m_Dirty_EnemyGuildCastleInfo = m_Dirty_GuildWarInfo = m_Dirty_SubMasterPermission = true;
        m_Dirty_MemberNotify = m_Dirty_GuildMyInfoUpdate = m_Dirty_GuildGoldInfoUpdate = m_Dirty_GuildRewardInfo = true;
        m_Dirty_MyGuildTroopFormationInfo = m_Dirty_ContributivenessRank = m_Dirty_GuildWarHistory = m_Dirty_StorageInven = true;
        m_Dirty_WarResultWait = m_Dirty_Attend = true;
    }

    /// <summary>Clears a mark and tells whether it was set.</summary>
    private static bool Once(ref bool dirty)
    {
        // Works on the field itself through ref. Because asking clears the mark, callers test
        // their other conditions first; otherwise a refused call would lose it.
        var was = dirty;
        dirty = false;
        return was;
    }

    /// <summary>
    /// Returns true in every case, so a method can end in a condition followed by Start and report
    /// whether it sent.
    /// </summary>
    private static bool Start(Func<NSession, IEnumerator> routine)
    {
        NSession.Request(routine);
        return true;
    }

    /// <summary>
    /// A time later than Now gives a negative span, which counts as fresh until the clock catches
    /// up.
    /// </summary>
    private static double Minutes(DateTime since) => (Now - since).TotalMinutes;

    private static double Seconds(DateTime since) => (Now - since).TotalSeconds;
}
