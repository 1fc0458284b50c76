using System.Runtime.CompilerServices;
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS.BabelDefine;

namespace Quilbrook.Modes;

/// <summary>
/// The babel tower: a season of a hundred floors climbed from the bottom, a few free entries, and the tier and rank that
/// the climb has reached.
/// </summary>
public partial class NBabelInven : Component, IAccountStore
{
    [Flags]
    public enum NBabelDirtyFlag
    {
        DirtyClear = 0,
        Info = 1,
    }

    /// <summary>A tier's ranking, and until when it is trusted.</summary>
    public sealed class TierRankList
    {
        public NBabelTowerTier tier;
        public List<NetBabelTowerRankingInfo> list = [];
        public uint myRank;
        public DateTime update = DateTime.MinValue;
    }

    public NBabelDirtyFlag m_DirtyFlag;
    public bool m_Init;
    public ushort m_EnterCount;
    public DateTime m_StartDt = DateTime.MinValue;
    public DateTime m_EndDt = DateTime.MinValue;
    public DateTime m_CalculateEndDT = DateTime.MinValue;
    public DateTime m_UpdateTimeInfo = DateTime.MinValue;
    public byte m_TowerType;
    public ushort m_TowerClearStep;
    public bool m_EnterNewTier;
    public NBabelTowerTier m_Tier;
    public int m_Rank = 1;
    public ulong m_Season;
    public bool m_ExistSeasonReward;
    public readonly Dictionary<NBabelTowerTier, TierRankList> m_RankList = [];

    public static NBabelInven? sm_Instance => Current<NBabelInven>.Instance;

    private static DateTime Now => NSession.TimeNow;

    public bool Init => m_Init;

    public ushort EnterCount
    {
        get => m_EnterCount;
        set => m_EnterCount = value;
    }

    public DateTime StartDt => m_StartDt;

    public DateTime EndDt => m_EndDt;

    public byte TowerType => m_TowerType;

    public ushort TowerClearStep => m_TowerClearStep;

    public bool EnterNewTier
    {
        get => m_EnterNewTier;
        set => m_EnterNewTier = value;
    }

    public ulong Season => m_Season;

    public bool ExistSeasonReward
    {
        get => m_ExistSeasonReward;
        set => m_ExistSeasonReward = value;
    }

    public void SetDirtyFlag(NBabelDirtyFlag flag) => m_DirtyFlag |= flag;

    public void ClearDirtyFlag(NBabelDirtyFlag flag)
    {
        if ((m_DirtyFlag & flag) != 0)
            m_DirtyFlag &= ~flag;
    }

    public bool GetDirtyFlag(NBabelDirtyFlag flag) => (m_DirtyFlag & flag) == 0;

    public bool IsSeason => m_StartDt <= Now && Now <= m_EndDt;

    /// <summary>The end of the season's settlement, which the client waits a little longer for.</summary>
    public DateTime CalculateEndDT
    {
        get => m_CalculateEndDT;
        set => m_CalculateEndDT = value.AddSeconds(NConstants.SERVER_SYNC_WAIT_TIME_2);
    }

    public bool IsCalculate => !IsSeason && Now <= m_CalculateEndDT;

    /// <summary>When to ask again: the given time or the next day, whichever comes first; a time gone by means shortly.</summary>
    public DateTime NextUpdateTime
    {
        get
        {
            if (m_UpdateTimeInfo == DateTime.MinValue)
                m_UpdateTimeInfo = NSession.NextMidnight;
            return m_UpdateTimeInfo;
        }
        set
        {
            m_UpdateTimeInfo = NSession.NextMidnight;
            if (m_UpdateTimeInfo <= value)
                return;
            m_UpdateTimeInfo = value <= Now ? Now.AddSeconds(NConstants.SERVER_SYNC_WAIT_TIME_2) : value;
        }
    }

    public TimeSpan RemaindUpdateTime => NextUpdateTime - Now;

    public int StageOffSet => m_TowerType == 1 ? START_STAGE_OFFSET_02 : START_STAGE_OFFSET_01;

    public bool IsAllClear => m_TowerClearStep >= MAX_FLOOR;

    /// <summary>The floor to climb next.</summary>
    public int CurrentFloor => Maths.Clamp(m_TowerClearStep + 1, 1, MAX_FLOOR);

    /// <summary>The tier reached; a new one is marked once the store has been filled.</summary>
    public NBabelTowerTier Tier
    {
        get => m_Tier;
        set
        {
            if (m_Init)
            {
                if (value == NBabelTowerTier.None)
                    m_EnterNewTier = false;
                else if (value != m_Tier)
                    m_EnterNewTier = true;
            }
            m_Tier = value;
        }
    }

    public int TierToInt => Maths.Clamp((int)m_Tier, 1, MAX_TIRE);

    public int Rank
    {
        get => Math.Max(m_Rank, 1);
        set => m_Rank = Math.Max(value, 1);
    }

    public int TryStageDataIndex => Maths.Clamp(m_TowerClearStep, 0, MAX_FLOOR - 1) + StageOffSet;

    public NStageData? TryStageData => NDataManager.sm_Instance?.FindStageData(TryStageDataIndex);

    /// <summary>A free entry costs the floor's own crystals; without one a try costs more.</summary>
    public int NeedCrystal => m_EnterCount == 0 ? NEED_CRYSTAL_ADD_FACTOR : TryStageData?.m_NeedCrystal ?? 1;

    public void Clear()
    {
        (m_Init, m_DirtyFlag, m_TowerType, m_Season, m_Tier, m_Rank) = (false, NBabelDirtyFlag.DirtyClear, 0, 0, NBabelTowerTier.None, 1);
        (m_StartDt, m_EndDt, m_CalculateEndDT, m_UpdateTimeInfo) = (
            DateTime.MinValue,
            DateTime.MinValue,
            DateTime.MinValue,
            DateTime.MinValue
        );
        (m_ExistSeasonReward, m_EnterNewTier, m_EnterCount) = (false, false, 0);
        m_RankList.Clear();
    }

    /// <summary>The climb was asked for as the babel scene began to load, and the scene's start has not taken the ask over yet.</summary>
    private bool m_AskedAhead;

    /// <summary>The climb was answered since the ask ahead, while no babel screen was open to show it.</summary>
    public bool AnswerUnshown { get; set; }

    /// <summary>
    /// The climb is asked for as the babel scene begins to load, so that the scene shows its floor as it loads, where the
    /// answer to the ask at its start came in its first frame and built the floor's texts, rewards and camp there.
    /// </summary>
    [ModuleInitializer]
    internal static void AskAheadOfScene() => StageLoads.AskAhead(NSceneStage.SceneStage_Babel, () => sm_Instance?.AskAhead());

    private void AskAhead()
    {
        AnswerUnshown = false;
        m_AskedAhead = Request_BabelTowerInfo(true);
    }

    /// <summary>Whether the scene's load asked for the climb already, and whether its answer has come, which the scene then shows.</summary>
    public bool TakeAskedAhead(out bool answered)
    {
        (var asked, answered) = (m_AskedAhead, AnswerUnshown);
        (m_AskedAhead, AnswerUnshown) = (false, false);
        return asked;
    }

    /// <summary>Asks for the climb unless it is fresh; a lost reply is asked again after a minute. True when it asked.</summary>
    public bool Request_BabelTowerInfo(bool isForce)
    {
        if (!GetDirtyFlag(NBabelDirtyFlag.Info) && !isForce && RemaindUpdateTime > TimeSpan.Zero)
            return false;
        if (NSession.sm_Session is null)
            return false;
        SetDirtyFlag(NBabelDirtyFlag.Info);
        NextUpdateTime = Now.AddSeconds(NConstants.RETRY_WAIT_TIME);
        NSession.Request(session => session.Process_BabelTowerInfo());
        return true;
    }

    /// <summary>Asks for a tier's ranking at most about once a minute; true when it asked.</summary>
    public bool Request_BabelTowerTierRank(NBabelTowerTier tier, bool isForce)
    {
        if (tier == NBabelTowerTier.None)
            return false;
        if (FindTierRank(tier) is { } held)
        {
            if (Now <= held.update)
                return false;
            held.update = Now.AddSeconds(NConstants.RETRY_WAIT_TIME);
        }
        if (NSession.sm_Session is null)
            return false;
        NSession.Request(session => session.Process_BabelTowerTierRank(tier));
        return true;
    }

    public void UpdateTierRank(NBabelTowerTier tier, List<NetBabelTowerRankingInfo> list, uint myRank)
    {
        if (FindTierRank(tier) is not { } ranking)
            m_RankList[tier] = ranking = new() { tier = tier };
        (ranking.update, ranking.list, ranking.myRank) = (Now.AddMinutes(1), list, myRank);
    }

    public TierRankList? FindTierRank(NBabelTowerTier tier) => m_RankList.GetValueOrDefault(tier);
}
