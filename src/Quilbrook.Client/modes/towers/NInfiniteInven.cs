using System.Runtime.CompilerServices;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;
using Content = Quilbrook.User.NPolicyLockContent;

namespace Quilbrook.Modes;

/// <summary>The angel and dragon towers: the server's pattern, when it changes, and which tower the player looks at.</summary>
public partial class NInfiniteInven : Component, IAccountStore
{
    /// <summary>The first stage of the tower last started from the tower scene.</summary>
    public int m_StageOffset;

    public bool m_DirtyFlag = true;

    public NTowerData? m_TowerData;

    public DateTime m_LastReqInfoTime = DateTime.MinValue;

    public DateTime m_NextUpdateTime = DateTime.MinValue;

    public bool m_IsAngelTower = true;

    public static NInfiniteInven? sm_Instance => Current<NInfiniteInven>.Instance;

    public bool DirtyFlag
    {
        get => m_DirtyFlag;
        set => m_DirtyFlag = value;
    }

    /// <summary>The pattern of both towers; none until the server has named one that the table knows.</summary>
    public NTowerData? TowerData
    {
        get => m_TowerData;
        set => m_TowerData = value;
    }

    public DateTime LastReqInfoTime
    {
        get => m_LastReqInfoTime;
        set => m_LastReqInfoTime = value;
    }

    /// <summary>When the server changes the pattern.</summary>
    public DateTime NextUpdateTime
    {
        get => m_NextUpdateTime;
        set => m_NextUpdateTime = value;
    }

    /// <summary>The floor index that was started last.</summary>
    public int LastTryFloor { get; set; }

    public bool IsAngelTower
    {
        get => m_IsAngelTower;
        set => m_IsAngelTower = value;
    }

    public void Clear() => DirtyFlag = true;

    /// <summary>
    /// The towers are asked for as the tower scene begins to load, so that the scene builds its tower and gates as it loads,
    /// where the answer to the ask at its start came in its first frame and built them there, some ten milliseconds of it.
    /// </summary>
    [ModuleInitializer]
    internal static void AskAhead() =>
        StageLoads.AskAhead(NSceneStage.SceneStage_InfiniteSelect, () => sm_Instance?.Request_InfinityTowerInfo());

    /// <summary>Asks for the towers when they are stale or the day has changed, at most once in five seconds; true when it asked.</summary>
    public bool Request_InfinityTowerInfo()
    {
        var now = NSession.sm_Session?.GetServerTimeNow() ?? Clock.Now;
        var wanted = DirtyFlag || (NextUpdateTime > DateTime.MinValue && NextUpdateTime < now);
        var due =
            LastReqInfoTime > DateTime.MinValue
                ? (wanted && (now - LastReqInfoTime).TotalSeconds > NConstants.SERVER_SYNC_WAIT_TIME) || LastReqInfoTime.Day != now.Day
                : wanted;
        if (!due)
            return false;
        (LastReqInfoTime, DirtyFlag) = (now, false);
        NSession.Request(session => session.Process_InfinityTowerInfo());
        return true;
    }

    /// <summary>How many floors a tower has for the player; a repeat climb stops there.</summary>
    public int MaxFloor(bool isAngel) => TowerRules.OpenFloors(isAngel, Locked);

    /// <summary>The dragon tower admits heroes of the pattern's element, and those from beyond the realm.</summary>
    public bool CheckTowerAttribute(NCardInstance? hero) =>
        hero?.CardData is { } row
        && TowerData is { } tower
        && (row.m_Country is NCountry.Nanuki or NCountry.Collabo || row.m_Attribute == tower.m_Attribute);

    protected override void OnStart()
    {
        base.OnStart();
        DirtyFlag = true;
        IsAngelTower = NConfigManager.LastTower;
    }

    private static bool Locked(Content content) => NUserInstance.IsLockContent(content);
}
