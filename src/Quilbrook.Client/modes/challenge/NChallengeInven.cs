using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>The request flags of the league, and of the live duel, which share the numbers. A set bit means asked for and still fresh.</summary>
[Flags]
public enum NChallengeFlag
{
    DirtyClear = 0,
    PvpInfo = 1,
    PvpRegist = 2,
    PvpRankTire = 4,
    PvpRankHigh = 8,
    PvpRankFriend = 16,
    PvpRankHOF = 32,
    PvpMyRank = 64,
}

/// <inheritdoc cref="NChallengeFlag"/>
[Flags]
public enum NManualChallengeFlag
{
    DirtyClear = 0,
    PvpInfo = 1,
    PvpRegist = 2,
    PvpRankTire = 4,
    PvpRankHigh = 8,
    PvpRankFriend = 16,
    PvpRankHOF = 32,
    PvpMyRank = 64,
}

/// <summary>
/// The league's state: a copy for the league against stored decks and one for the live duel, each with its season record,
/// its request flags and its ranking lists; and the match being set up.
/// </summary>
public partial class NChallengeInven : Component, IAccountStore
{
    public PvpTeamFlag m_PvpTeamFlag;
    public NChallengeFlag m_DirtyFlag;
    public NPvpInfo m_PvpInfo = new();
    public DateTime m_LastReqInfoTime = DateTime.MinValue;
    public NPvpEnemyInfo m_PvpEnemyInfo = new();

    public NManualChallengeFlag m_ManualDirtyFlag;
    public NPvpInfo m_ManualPvpInfo = new();
    public DateTime m_ManualLastReqInfoTime = DateTime.MinValue;
    public DateTime m_ManualLastReqMatchingTime = DateTime.MinValue;
    public bool m_EnemyLoadingComplete;
    public NPvpManualState m_ManualState;

    public static NChallengeInven? sm_Instance => Current<NChallengeInven>.Instance;

    /// <summary>Whether the screens and records of the live duel are the current ones, by the battle's mode or else the scene.</summary>
    public static bool IsManualMode =>
        NGameManager.sm_GameManager is { } battle
            ? battle.GetGameMode() == NGameMode.PvPManual
            : NSession.sm_Session?.CurrentStage is NSceneStage.SceneStage_ChallengeManual or NSceneStage.SceneStage_ChallengeManualDeck;

    /// <summary>The season record of the current mode.</summary>
    public NPvpInfo CurrentInfo => IsManualMode ? m_ManualPvpInfo : m_PvpInfo;

    /// <summary>The troop that the current mode fights with.</summary>
    public static TroopType CurrentTroopType => IsManualMode ? TroopType.Troop_PvpManual : TroopType.Troop_Pvp;

    public DateTime LastMyRankInfo { get; set; }
    public NPvpManualState ManualState
    {
        get => m_ManualState;
        set => m_ManualState = value;
    }
    public ulong ManualTargetUserSeq { get; set; }
    public ulong ManualRoomKey { get; set; }

    /// <summary>When the pair's time to accept ends, the same moment for both players' games; none before a pairing.</summary>
    public DateTime? ManualAcceptEnd { get; set; }
    public bool EnemyLoadingComplete
    {
        get => m_EnemyLoadingComplete;
        set => m_EnemyLoadingComplete = value;
    }

    protected override void OnCreate() => CreateRankingList();

    public void Clear()
    {
        (m_DirtyFlag, m_ManualDirtyFlag) = (NChallengeFlag.DirtyClear, NManualChallengeFlag.DirtyClear);
        m_PvpInfo.Clear();
        m_ManualPvpInfo.Clear();
        m_PvpEnemyInfo.Clear();
        foreach (var list in m_RankingDic.Concat(m_ManualRankingDic))
            list.Clear();
        ClearSelectMatchList();
        (ManualTargetUserSeq, ManualRoomKey, ManualAcceptEnd, m_EnemyLoadingComplete) = (0, 0, null, false);
    }

    public bool GetDirtyFlag(NChallengeFlag flag) => !m_DirtyFlag.HasFlag(flag);

    public bool GetManualDirtyFlag(NManualChallengeFlag flag) => !m_ManualDirtyFlag.HasFlag(flag);

    public void SetDirtyFlag(NChallengeFlag flag) => m_DirtyFlag |= flag;

    public void SetManualDirtyFlag(NManualChallengeFlag flag) => m_ManualDirtyFlag |= flag;

    /// <summary>Lets the data be asked for again. No list is emptied: the friends' list, for one, is fetched once a login.</summary>
    public void ClearDirtyFlag(NChallengeFlag flag) => m_DirtyFlag &= ~flag;

    /// <inheritdoc cref="ClearDirtyFlag"/>
    public void ClearManualDirtyFlag(NManualChallengeFlag flag) => m_ManualDirtyFlag &= ~flag;

    /// <summary>Marks the league record as not joined this season, so that the next visit registers again.</summary>
    public void OnSeasonNotJoined()
    {
        m_PvpInfo.m_SeasonJoin = false;
        ClearDirtyFlag(NChallengeFlag.PvpRegist);
    }

    /// <summary>Asks for the season record, at most every 30 s unless forced, and never while the server settles the season.</summary>
    /// <returns>True when a request went out; the caller draws from the stored record otherwise.</returns>
    public bool Request_PvpInfo(bool isForce)
    {
        var manual = IsManualMode;
        var (info, asked, last) = manual
            ? (m_ManualPvpInfo, !GetManualDirtyFlag(NManualChallengeFlag.PvpInfo), m_ManualLastReqInfoTime)
            : (m_PvpInfo, !GetDirtyFlag(NChallengeFlag.PvpInfo), m_LastReqInfoTime);
        var now = NSession.TimeNow;
        if (!info.IsSeason && now < info.m_CalculateEndTime)
            return false;
        if (asked && (now - last).TotalSeconds <= NConstants.PVP_INFO_REFRESH_TIME && !isForce)
            return false;

        if (manual)
            (m_ManualLastReqInfoTime, m_ManualDirtyFlag) = (now, m_ManualDirtyFlag | NManualChallengeFlag.PvpInfo);
        else
            (m_LastReqInfoTime, m_DirtyFlag) = (now, m_DirtyFlag | NChallengeFlag.PvpInfo);
        if (NSession.IsTryPacket(manual ? nameof(WebPacket.PvpManualGameStart) : nameof(WebPacket.PvpStartGame)))
            return false;

        NSession.Request(session => manual ? session.Process_PvpManualInfo(isForce) : session.Process_PvpInfo(isForce));
        return true;
    }

    /// <summary>Copies a league info reply into the league record.</summary>
    public void OnProcess_PvpInfo(WebPacket.PvpInfo.Response reply)
    {
        var info = m_PvpInfo;
        (info.m_PvpOverallRank, info.m_PvpTireRank) = ((long)reply.my_rank, (long)reply.tier_rank);
        (info.m_WinCount, info.m_DrawCount, info.m_LoseCount) = (reply.win_count, reply.draw_count, reply.lose_count);
        (info.m_SuccessiveWinCount, info.m_SuccessiveLoseCount) = (reply.SuccessiveWinCount, reply.SuccessiveLoseCount);
        info.PvpPoint = reply.pvp_point;
        (info.m_SeasonWinCount, info.m_SeasonLoseCount) = (reply.win_count, reply.lose_count);
        (info.m_SeasonRewardDataId, info.m_SeasonRewardId) = (reply.SeasonRewardDataId, reply.SeasonRewardId);
        (info.m_SeasonRewardDataId2, info.m_SeasonRewardId2) = (reply.SeasonRewardDataId2, reply.SeasonRewardId2);
        info.m_SeasonJoin = reply.IsSeasonJoin != 0;
        (info.m_SeasonStartTime, info.m_SeasonEndTime) = (reply.StartDT, reply.EndDT);
        (info.m_SeasonID, info.m_CalculateEndTime) = (reply.SeasonId, reply.CalculateEndDT);
        if (!info.m_SeasonJoin)
            ClearDirtyFlag(NChallengeFlag.PvpRegist);
    }

    /// <summary>Copies a live-duel info reply into the live-duel record.</summary>
    public void OnProcess_PvpManualInfo(WebPacket.PvpManualInfo.Response reply)
    {
        var info = m_ManualPvpInfo;
        (info.m_PvpOverallRank, info.m_PvpTireRank) = ((long)reply.my_rank, (long)reply.tier_rank);
        (info.m_WinCount, info.m_DrawCount, info.m_LoseCount) = (reply.winCount, reply.drawCount, reply.loseCount);
        (info.m_SuccessiveWinCount, info.m_SuccessiveLoseCount) = (reply.successiveWinCount, reply.successiveLoseCount);
        info.PvpPoint = reply.lpPoint;
        (info.m_SeasonWinCount, info.m_SeasonLoseCount) = (reply.winCount, reply.loseCount);
        (info.m_SeasonRewardDataId, info.m_SeasonRewardId) = (reply.SeasonRewardDataId, reply.SeasonRewardId);
        (info.m_SeasonRewardDataId2, info.m_SeasonRewardId2) = (reply.SeasonRewardDataId2, reply.SeasonRewardId2);
        info.m_SeasonJoin = reply.IsSeasonJoin != 0;
        if (reply.seasonInfo is { } season)
        {
            (info.m_SeasonID, info.m_SeasonStartTime) = (season.seasonId, season.startDt);
            (info.m_SeasonEndTime, info.m_CalculateEndTime) = (season.endDt, season.calculateDt);
        }
        if (!info.m_SeasonJoin)
            ClearManualDirtyFlag(NManualChallengeFlag.PvpRegist);
    }

    /// <summary>Joins the running season, once, unless the record says the player has.</summary>
    public void Request_PvpRegister()
    {
        if (IsManualMode)
        {
            if (m_ManualPvpInfo.m_SeasonJoin || !GetManualDirtyFlag(NManualChallengeFlag.PvpRegist))
                return;
            SetManualDirtyFlag(NManualChallengeFlag.PvpRegist);
        }
        else
        {
            if (m_PvpInfo.m_SeasonJoin || !GetDirtyFlag(NChallengeFlag.PvpRegist))
                return;
            SetDirtyFlag(NChallengeFlag.PvpRegist);
        }
        NSession.Request(session => session.Process_PvpRegister());
    }
}
