namespace Quilbrook.Modes;

public partial class NChallengeInven : Component
{
    public static NChallengeInven? sm_Instance => Current<NChallengeInven>.Instance;

    /// <summary>Marks the league record as not joined this season, and clears the PvpRegist flag.</summary>
    public void OnSeasonNotJoined() { }

    public NPvpInfo? m_PvpInfo;

    public NPvpEnemyInfo? m_PvpEnemyInfo;

    public NPvpInfo? m_ManualPvpInfo;

    public PvpTeamFlag m_PvpTeamFlag;

    public bool m_EnemyLoadingComplete;

    public ulong TrySelectMatchSeq { get; set; }

    public void Request_RoomGameReady() { }

    public bool Request_PvpManualMatching() => false;

    public bool IsManualMode => false;
}
