using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS.RoadTrialDefine;

namespace Quilbrook.Modes;

/// <summary>
/// The road trial: ten gates in a row, each guarded by another player's deck. The server's record of the run, the season,
/// and the opponent of one gate.
/// </summary>
public partial class NRoadTrialInven : Component, IAccountStore
{
    /// <summary>How long the record is trusted while the trial's screen is open.</summary>
    public const float INFO_REFRESH_TIME = 30;

    public NetRoadTrialInfo? m_RoadTrialInfo;
    public ulong SeasonId;
    public DateTime StartDT;
    public DateTime EndDT;
    public DateTime CalculateEndDT;
    public bool m_DirtyFlag_Info = true;
    public DateTime LastDirtyTime = DateTime.MinValue;
    public NRoadTrialMatchInfo m_RoadTrialMatchInfo = new();

    /// <summary>The lobby marks the battle menu while a reward waits.</summary>
    public bool m_NewRewardFlag;

    /// <summary>A reset has just been made.</summary>
    public bool m_RoadTrialInit;

    public static NRoadTrialInven? sm_Instance => Current<NRoadTrialInven>.Instance;

    public NetRoadTrialInfo? RoadTrialInfo => m_RoadTrialInfo;

    public NRoadTrialMatchInfo RoadTrialMatchInfo => m_RoadTrialMatchInfo;

    public bool DirtyFlag_Info
    {
        set => m_DirtyFlag_Info = value;
    }

    public bool NewRewardFlag
    {
        get => m_NewRewardFlag;
        set => m_NewRewardFlag = value;
    }

    public bool RoadTrialInit
    {
        get => m_RoadTrialInit;
        set => m_RoadTrialInit = value;
    }

    /// <summary>The gate after the cleared ones, from 1.</summary>
    public int NextGate => (m_RoadTrialInfo?.stageClearIndex ?? 0) + 1;

    /// <summary>The run's difficulty, which is the number of gates cleared. A choice is stored for the next gate only.</summary>
    public ushort LevelOfDifficulty
    {
        get => m_RoadTrialInfo?.stageClearIndex ?? 0;
        set
        {
            if (m_RoadTrialInfo is not { difficulty: { } levels } record)
                return;
            if (levels.Count > record.stageClearIndex)
                levels[record.stageClearIndex] = value;
            else
                levels.Add(value);
        }
    }

    public ushort LastLevelOfDifficulty => LevelOfDifficulty;

    public ushort GetLevelOfDifficulty(int clear_index) =>
        m_RoadTrialInfo?.difficulty is { } levels && clear_index >= 0 && clear_index < levels.Count ? levels[clear_index] : (ushort)0;

    public void Clear()
    {
        m_DirtyFlag_Info = true;
        m_RoadTrialMatchInfo.Clear();
    }

    /// <summary>Asks for the record when it is marked stale, or more than 30 s old; true when it asked.</summary>
    public bool PacketTrialInfo(bool isForce)
    {
        var now = NSession.TimeNow;
        if (!isForce && !m_DirtyFlag_Info && (now - LastDirtyTime).TotalSeconds <= INFO_REFRESH_TIME)
            return false;
        (m_DirtyFlag_Info, LastDirtyTime) = (false, now);
        NSession.Request(session => session.Process_RoadTrialInfo());
        return true;
    }

    public bool IsExistMatchDeck => m_RoadTrialMatchInfo.m_TroopDic.GetDeckCardList().Count > 0;

    /// <summary>Finding an opponent is free.</summary>
    public int GetSearchPrice() => 0;

    /// <summary>The stored opponent is not the next gate's, so one must be found.</summary>
    public bool IsSearchState => m_RoadTrialInfo is not null && m_RoadTrialMatchInfo.m_Gate != Maths.Clamp(NextGate, 1, MAX_STAGE_INDEX);

    /// <summary>The stored opponent is not this gate's.</summary>
    public bool IsSearchStateOf(int gate_num) => m_RoadTrialMatchInfo.m_Gate != gate_num;

    /// <summary>A gate is left to play, and its stage is a road trial's.</summary>
    public bool EnableNextStageData =>
        m_RoadTrialInfo is { stageClearIndex: < MAX_STAGE_INDEX } record
        && NDataManager.sm_Instance?.FindStageData(START_STAGE_INDEX + record.stageClearIndex) is { m_GameMode: NGameMode.RoadTrial };

    /// <summary>Between a season's end and the end of its tally the trial is closed.</summary>
    public bool IsCalculating => NSession.TimeNow >= EndDT && NSession.TimeNow <= CalculateEndDT;

    /// <summary>Says that the season is being counted, when it is; true when it did.</summary>
    public bool NotifyCalculating()
    {
        if (!IsCalculating)
            return false;
        NOkMessageBox.Notify("Label_RoadTrial_Season_Calculate", $"{EndDT:HH:mm}", $"{CalculateEndDT:HH:mm}");
        return true;
    }
}
