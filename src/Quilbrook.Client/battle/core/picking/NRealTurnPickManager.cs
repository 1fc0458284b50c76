/*
 * Turns a touch into a command for a hero or a tap for the tactical screen. ProcInputDown
 * remembers the unit and the starting point, ProcInputMove draws a command line once the touch is
 * a drag, and ProcInputUp acts and resets. A live m_TargetConnect is what marks an aimed command:
 * without one, a release gives no order.
 */
using Quilbrook.App;

namespace Quilbrook.Battle;

/// <summary>Touches on the battlefield: a tap opens the tactical mode, and a drag from a hero orders an attack or a move.</summary>
public partial class NRealTurnPickManager : NPickManagerBase
{
    /// <summary>A touch that strays farther, in pixels, is a drag.</summary>
    private const float TapRadius = 5;
    private const float GroundSearchDepth = 50;
    /// <summary>
    /// Starts the ground ray slightly above the point, so that a point lying on the surface does
    /// not miss it.
    /// </summary>
    private static readonly Vector3 GroundSearchLift = Vector3.Up * 0.1f;
    private static readonly Vector3 LineLift = Vector3.Up * 0.05f;

    public Template? m_TargetConnectPrefab;

    /// <summary>The width of the command line's end marker.</summary>
    public float m_SerchRage = 1;
    public LayerMask m_GroundMask;
    public LayerMask m_EnemyLayer;

    private NPlayer? m_TouchDownPlayer;
    private Vector3 m_InitScreenPos;
    private NTargetConnect? m_TargetConnect;

    /// <summary>The touch has become a drag.</summary>
    private bool m_SkipTacticsMode;

    /// <summary>The ground under the hero when it was touched.</summary>
    public Vector3 m_InitWorldPos { get; private set; }

    /// <summary>
    /// The open tactical screen takes precedence. While a line is aimed, the usual layers give way
    /// to enemies and ground, the two things it can end on.
    /// </summary>
    public override LayerMask GetColliderLayers() =>
        NGameManager.IsTacticalScreenOpen ? m_ColliderLayers | m_EnemyLayer
        : m_TargetConnect.IsAlive ? m_EnemyLayer | m_GroundMask
        : m_ColliderLayers;

    public override void ProcInputDown(NTouchInfo tcInfo, Vector3 newScreenPos)
    {
        (m_InitScreenPos, m_SkipTacticsMode) = (newScreenPos, false);
        ClearTargetConnect();
        m_TouchDownPlayer = tcInfo.m_Hit?.Node.Get<NPlayer>();
        if (m_TouchDownPlayer is not null)
            m_InitWorldPos = AttachGround(tcInfo.m_Hit!.Value.Point);
    }

    public override void ProcInputMove(NTouchInfo tcInfo, Vector3 newScreenPos, Vector3 delta)
    {
        // Measured from where the touch began: a shift of (3, 4) is exactly 5 and still a tap. A
        // drag brought back inside the radius stays a drag, and its line keeps its last end.
        if (Vector3.Distance(newScreenPos, m_InitScreenPos) <= TapRadius)
            return;
        // Set before the checks below, so a drag that may not command, such as one from empty
        // ground, does not count as a tap on release either.
        m_SkipTacticsMode = true;
        if (tcInfo.m_Hit is not { } hit || NTacticalSystemGui.sm_Instance is null || NGameManager.IsTacticalScreenOpen)
            return;
        if (m_TouchDownPlayer.Live is not { } hero || hero.GetTeamFlag() != NTeamFlag.User)
            return;

        NCameraDragGui.sm_Instance?.m_Lock = true;
        // Over an enemy the line snaps to the unit's position; elsewhere it ends on the ground
        // below the hit.
        var (start, end) = (hero.Node.Position, EnemyUnder(tcInfo)?.Node.Position ?? AttachGround(hit.Point));
        m_TargetConnect = m_TargetConnect.Live ?? CreateLine(start, end);
        m_TargetConnect?.UpdatePoint(start + LineLift, end + LineLift);
    }

    public override void ProcInputUp(NTouchInfo tcInfo, Vector3 newScreenPos)
    {
        // Released on every touch end, whether or not a drag had locked the camera.
        NCameraDragGui.sm_Instance?.m_Lock = false;
        // The enemy is looked up again at release, so leaving it before letting go turns the
        // attack into a move.
        if (m_TargetConnect.Live is { } line && m_TouchDownPlayer.Live is { } hero)
            Command(hero, EnemyUnder(tcInfo), line.m_EndPos);
        else if (!m_SkipTacticsMode && !BattleStatus.IsBetweenFights)
            Tap(tcInfo.m_Hit?.Point ?? Vector3.Zero);

        ClearTargetConnect();
        (m_TouchDownPlayer, m_SkipTacticsMode) = (null, false);
    }

    /// <summary>
    /// From height 2 the ray starts at 2.1 and searches 50 down. If it finds no ground, the lifted
    /// point at 2.1 is returned.
    /// </summary>
    public Vector3 AttachGround(Vector3 pos) =>
        Physics.Raycast(new(pos + GroundSearchLift, Vector3.Down), out var ground, GroundSearchDepth, m_GroundMask)
            ? ground.Point
            : pos + GroundSearchLift;

    public void ClearTargetConnect()
    {
        m_TargetConnect.Live?.Node.Destroy();
        m_TargetConnect = null;
    }

    private static NPlayer? EnemyUnder(NTouchInfo touch) =>
        touch.m_Hit?.Node.Get<NPlayer>() is { } unit && unit.GetTeamFlag() == NTeamFlag.Enemy ? unit : null;

    private NTargetConnect? CreateLine(Vector3 start, Vector3 end)
    {
        var node = m_TargetConnectPrefab?.Instantiate();
        if (node?.Get<NTargetConnect>() is not { } line)
        {
            // A template without the line component would otherwise leave its node in the scene.
            node?.Destroy();
            return null;
        }
        line.InitTargetConnect(NTargetConnect.NEndPointType.Move, start, end, new(m_SerchRage, 1, m_SerchRage), Vector3.Zero);
        line.Arrived();
        return line;
    }

    private static void Command(NPlayer hero, NPlayer? enemy, Vector3 point)
    {
        if (!BattleStatus.IsFighting)
        {
            NGameManager.sm_GameManager?.AddGameLog(NUtil.Localize("Label_Ingame_Command_MoveErr"));
        }
        else if (enemy is not null)
        {
            // The target is set for any AI, but the base skill is reserved just for an
            // NRealTurnAi. This branch does not ask whether the hero may move.
            hero.m_Ai.m_TacticalTarget = enemy;
            (hero.m_Ai as NRealTurnAi)?.SetReserveBaseSkill(false, false, false, false);
            NTacticalSystemGui.sm_Instance?.m_PickEnemyEff?.Instantiate().Position = point;
        }
        else if (hero.m_Ability.GetMoveCommandEnableState())
        {
            // What the hero had reserved is cancelled before the move order is given.
            hero.m_Ai.ReserveCancel();
            hero.m_Ai.SetAiState_Move(point);
        }
        else
        {
            NGameManager.sm_GameManager?.AddGameLog(NUtil.Localize("Label_CantMoveState"));
        }
    }

    private void Tap(Vector3 point)
    {
        if (NTacticalSystemGui.sm_Instance is not { } tactical)
            return;
        // During a hero's slow motion or an ultimate, the opening is reserved instead of carried
        // out, and the tapped unit and point are not passed on.
        if (NGameManager.sm_GameManager is { m_MonopolyTime: > 0 } || BattleStatus.IsUltimatePlaying)
            tactical.ReserveOpen(Vector3.Zero);
        else if (m_TouchDownPlayer.Live is { } unit)
            tactical.OpenTacticalModeForPlayer(unit);
        else
            tactical.SwitchTacticalMode(point);
    }
}
