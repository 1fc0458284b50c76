using Quilbrook.Data;

namespace Quilbrook.Battle;

/// <summary>One side of a battle: it spawns, places, commands and counts its units.</summary>
public abstract partial class NCardManager : Component
{
    /// <summary>The side's units in the order of their spawning. The fallen stay, unless they are destroyed on death.</summary>
    public readonly List<NPlayerStateInfo> m_PlayerList = [];
    public readonly List<NPlayerStateInfo> m_TrapList = [];

    /// <summary>The wave's outcome is still open for this side.</summary>
    public bool m_ProcEnable;

    /// <summary>The battle was ended by force, and no victory is staged.</summary>
    public bool m_IsForceGameEnd;

    /// <summary>What is left of the wave's objective: seconds or groups.</summary>
    public int m_PurposeValue;

    /// <summary>Seconds gathered towards the next tick of a timed objective.</summary>
    public float m_ProcTime;

    /// <summary>A further group is on its way, so the wave is not judged.</summary>
    public bool m_SpawnPending;

    /// <summary>The battle's end is shown in slow motion.</summary>
    protected bool m_ClearSlow;

    /// <summary>The enemy's current wave; on the player's side, how often it has been wiped out.</summary>
    public int m_WaveIndex { get; set; }

    public ref bool ProcEnable => ref m_ProcEnable;
    public ref bool IsForceGameEnd => ref m_IsForceGameEnd;

    /// <summary>The units of both sides, the player's first.</summary>
    public static List<NPlayer> AllUnits => [.. NDeckManager.sm_Instance?.Units ?? [], .. NEnemyManager.sm_Instance?.Units ?? []];

    /// <summary>The side's units. The list is a copy, so units may fall or appear while it is walked.</summary>
    public List<NPlayer> Units => UnitsWhere(static _ => true);

    public List<NPlayer> StandingUnits => UnitsWhere(static record => !record.m_Death);
    public List<Node> StandingNodes => StandingUnits.ConvertAll(unit => unit.Node);

    protected static NGameManager? Battle => NGameManager.sm_GameManager;
    protected static NSceneGameRootGui? Hud => NSceneGameRootGui.sm_Instance;
    protected static NDataManager Tables => NDataManager.sm_Instance!;

    /// <summary>Nobody is left who could fight on; also true of an empty side.</summary>
    protected bool AreAllDown => m_PlayerList.TrueForAll(IsDown);

    /// <summary>Starts the battle for this side.</summary>
    public virtual void Init()
    {
        (m_WaveIndex, m_ProcTime, m_ProcEnable, m_ClearSlow) = (0, 0, true, true);
        (m_PvpSkillOrder, m_PvpUltiOrder) = (0, 0);
    }

    /// <summary>Starts a wave's fight for this side.</summary>
    public void InitWave() => (m_ProcEnable, m_ProcTime, m_WaveTotalDamage, m_WaveTotalDamageInstance) = (true, 0, 0, 0);

    /// <summary>The side is beaten: decides what follows.</summary>
    public abstract void PrepairNextWave();

    /// <summary>Sends every standing unit forward, attacking on the way.</summary>
    public abstract void SetBattleTargetPosition();

    public virtual void OnSpawnDeck() { }

    public virtual void ForcePrepairNextWave()
    {
        m_ProcEnable = false;
        PrepairNextWave();
    }

    public void ForceGameEnd()
    {
        NGamePauseDlg.sm_Instance?.OnClick_Close();
        m_IsForceGameEnd = true;
        ForcePrepairNextWave();
    }

    /// <summary>The live duel's room has named the other side as the winner.</summary>
    public void ForceLose() => PrepairNextWave();

    protected override void OnFrame() => CoolGlobalUltimate();

    /// <summary>A summon without a life time never keeps its side in the fight.</summary>
    protected static bool IsDown(NPlayerStateInfo record) =>
        record.m_Death || (record.m_Player is { m_LifeTime: <= 0 } unit && unit.m_OwnerPlayer is not null);

    protected void Advance(Vector3 by) => StandingUnits.ForEach(unit => unit.m_Ai.SetAiState_AttackMove(unit.Node.Position + by));

    private List<NPlayer> UnitsWhere(Predicate<NPlayerStateInfo> wanted)
    {
        List<NPlayer> units = new(m_PlayerList.Count);
        foreach (var record in m_PlayerList)
        {
            if (record.m_Player.Live is { } unit && wanted(record))
                units.Add(unit);
        }
        return units;
    }
}
