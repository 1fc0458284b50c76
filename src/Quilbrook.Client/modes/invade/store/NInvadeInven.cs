using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>
/// The player's invasion base as the server last described it: the mine and its ore, the shield, the season, the defence
/// tools and where they stand, and the two opponents, the one found by a search and the one of a revenge.
/// </summary>
public partial class NInvadeInven : InvadeTerms, IAccountStore
{
    /// <summary>How long a base stays open to invaders after its owner has invaded someone.</summary>
    private static readonly TimeSpan InvadeStateSpan = TimeSpan.FromDays(3);

    public bool m_DirtyFlag = true;
    public bool m_DirtyFlag_Log = true;
    public bool m_DirtyFlag_Deck = true;
    public uint m_Invade_cnt;
    public uint m_Invaded_cnt;
    public byte m_Invade_state;
    public uint m_Gold_Ore;
    public DateTime m_InvadeTime;
    public DateTime m_ShieldTime;
    public DateTime m_NextGatheringTime;
    public uint m_TotalGatherGoldOreCount;
    public byte m_MineEnhance = 1;
    public uint m_Lp;
    public byte m_MiningCount;
    public byte m_SearchCount;
    public ulong SeasonId;
    public DateTime StartDT;
    public DateTime EndDT;
    public DateTime CalculateEndDT;
    public List<NetInvadeWeapon>? m_WeaponList;
    public List<NetInvadeWeaponTroop>? m_WeaponTroopList;
    public NInvadeInfoInstance m_InvadeTargetInfo = new();
    public NInvadeInfoInstance m_InvadeRevengeInfo = new();
    public NetInvadeHistory? m_NetRevenge;
    public List<NInvadeBattleLogInfo> m_ListBattleLog = [];
    public List<NetInvadeRankInfo> m_InvadeRankInfoList = [];
    public List<NetInvadeHistory> m_InvadeHistoryList = [];
    public bool m_IsRevengeState;

    public static NInvadeInven? sm_Instance => Current<NInvadeInven>.Instance;

    private static DateTime Now => NSession.TimeNow;

    public InvadeState State =>
        m_ShieldTime >= Now ? InvadeState.Shield
        : m_InvadeTime + InvadeStateSpan > Now ? InvadeState.Invade
        : InvadeState.Peace;

    public bool IsSeason => StartDT <= Now && Now <= EndDT;

    /// <summary>Between a season's end and the end of its count, no revenge, search or extraction is made.</summary>
    public static bool IsSeasonCalculate => sm_Instance is { } store && store.EndDT <= Now && Now <= store.CalculateEndDT;

    /// <summary>There is no opponent to attack, so a search is needed.</summary>
    public static bool IsSearchState => sm_Instance is not { m_InvadeTargetInfo.ExistMatchInfo: true };

    public NInvadeInfoInstance InvadeTargetInfo => m_InvadeTargetInfo;
    public NInvadeInfoInstance InvadeRevengeInfo => m_InvadeRevengeInfo;
    public List<NInvadeBattleLogInfo> ListBattleLog => m_ListBattleLog;
    public List<NetInvadeRankInfo> InvadeRankInfoList => m_InvadeRankInfoList;

    /// <summary>A new history empties the list handed out before, so that no screen shows the old one.</summary>
    public List<NetInvadeHistory> InvadeHistoryList
    {
        get => m_InvadeHistoryList;
        set
        {
            m_InvadeHistoryList.Clear();
            m_InvadeHistoryList = value;
        }
    }

    public NetInvadeHistory? NetRevenge
    {
        get => m_NetRevenge;
        set => m_NetRevenge = value;
    }

    public bool IsRevengeState
    {
        get => m_IsRevengeState;
        set => m_IsRevengeState = value;
    }

    public List<NetInvadeWeapon>? WeaponList
    {
        get => m_WeaponList;
        set => m_WeaponList = value;
    }

    public List<NetInvadeWeaponTroop>? WeaponTroopList
    {
        get => m_WeaponTroopList;
        set => m_WeaponTroopList = value;
    }

    /// <summary>The opponent of the next battle: the revenge's while one is prepared, else the one found.</summary>
    public NInvadeInfoInstance FindInvadeInfo() => m_IsRevengeState ? m_InvadeRevengeInfo : m_InvadeTargetInfo;

    public static int GetWaveCount() => 3;

    /// <summary>Ascending by rank; equal ranks come in no fixed order.</summary>
    public void SetRankList(List<NetInvadeRankInfo> ranks)
    {
        NetInvadeRankInfo[] sorted = [.. ranks];
        Array.Sort(sorted, (a, b) => a.rank.CompareTo(b.rank));
        m_InvadeRankInfoList.Clear();
        m_InvadeRankInfoList.AddRange(sorted);
    }

    public bool Request_InvadeHistoryList()
    {
        NSession.Request(session => session.Process_InvadeHistoryList());
        return true;
    }

    /// <summary>Searches for an opponent to attack at once: the repeat button's and the repeated invasion's way in.</summary>
    public void AutoInvadeMatch()
    {
        m_IsRevengeState = false;
        NSession.Request(session => session.Process_InvadeFindMatch(true));
    }

    /// <summary>After an automatic search, starts the battle against the opponent found.</summary>
    public void AutoInvadeStart(bool auto_start)
    {
        if (!auto_start)
            return;
        var targets = IInvadeTargets.Now;
        if (!FindInvadeInfo().ExistMatchInfo)
        {
            targets.Notify("Message_Invade_NeedFindMatch");
            return;
        }
        m_IsRevengeState = false;
        targets.StartInvasion();
    }

    public bool PacketInvadeInfo() => TestAndClear(ref m_DirtyFlag);

    public bool PacketInvadeBattleLogList() => TestAndClear(ref m_DirtyFlag_Log);

    /// <summary>The first call after a login fetches the player's invasion troops, so that a revenge knows its defenders.</summary>
    public bool PacketInvadeDeck()
    {
        if (!TestAndClear(ref m_DirtyFlag_Deck))
            return false;
        NSession.Request(session => session.Process_TroopsInfo(TroopType.Troop_Invade, NTroopsNo.TroopsNo_None));
        return true;
    }

    public void Clear()
    {
        (m_DirtyFlag, m_DirtyFlag_Log, m_DirtyFlag_Deck) = (true, true, true);
        m_ListBattleLog.Clear();
    }

    private static bool TestAndClear(ref bool flag)
    {
        var was = flag;
        flag = false;
        return was;
    }
}
