/*
 * Sorts each touch on the battlefield into a drag or a tap. ProcInputDown notes where the touch
 * began and which unit was under it, ProcInputMove calls FollowDrag once the pointer has gone far
 * enough, and ProcInputUp either releases the order or passes the touch to Tap. The pressed unit
 * and isOnField last from press to release, and all three steps rely on them. The tactical mode
 * decides which layers a touch looks for and whether a drag may start.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using static Quilbrook.Battle.NTacticalMode;

namespace Quilbrook.Battle;

/// <summary>Touches on the battlefield. A drag from a hero orders an attack or a move; a tap gives the tactical mode its spot.</summary>
public partial class NSmartPickManager : NPickManagerBase
{
    private const float DragPixels = 20;
    /// <summary>
    /// The ray starts a little above the point, so that a point lying exactly on the ground still
    /// finds it.
    /// </summary>
    private const float GroundRayLift = 0.1f;
    private const float GroundRayLength = 50;

    public LayerMask m_GroundMask;
    public LayerMask m_EnemyLayer;

    private NPlayer? m_TouchDownPlayer;
    private Vector3 m_InitScreenPos;

    /// <summary>The touch began on the battlefield, not on a button that has gone since.</summary>
    private bool isOnField;

    public static new NSmartPickManager? sm_Instance => Current<NSmartPickManager>.Instance;

    public NPlayer? TouchDownPlayer => m_TouchDownPlayer;

    private static NTacticalSystemGui? Tactics => NTacticalSystemGui.sm_Instance;

    private static NTacticalMode Mode => Tactics?.m_TacticalMode ?? Select_None;

    /// <summary>
    /// In a live duel a drag needs an open tactical mode, because the duel's clock is shared by
    /// command. In other fights Select_None will do.
    /// </summary>
    private static bool AllowsDrags =>
        BattleStatus.IsFighting
        && !BattleStatus.Mode.IsFoughtUnattended
        && Mode != Select_Wait
        && !(BattleStatus.IsLiveDuel && Mode == Select_None);

    /// <summary>
    /// A drag line comes before the mode: the pointer then looks for an enemy to attack or ground
    /// to walk to, whatever step the mode has reached.
    /// </summary>
    public override LayerMask GetColliderLayers() =>
        m_TargetConnect.IsAlive
            ? m_EnemyLayer | m_GroundMask
            : Mode switch
            {
                Select_Hero or Select_Action => m_ColliderLayers,
                Select_Move or Select_Hold => m_GroundMask,
                Select_Target => TargetLayers(Tactics?.m_SelectedSkill),
                _ => NPanelDeckAbilityGuiDlg.sm_Instance is null ? m_ColliderLayers : m_ColliderLayers | m_EnemyLayer,
            };

    /// <summary>The ground under a point, where the pressed unit can walk.</summary>
    public Vector3 AttachGround(Vector3 pos)
    {
        if (Physics.Raycast(new(pos + Vector3.Up * GroundRayLift, Vector3.Down), out var ground, GroundRayLength, m_GroundMask))
            pos = ground.Point;
        // Needs the pressed unit, so it must run before ProcInputUp clears that. With no live
        // unit, the ground point is returned as it is.
        return m_TouchDownPlayer.Live?.AttachNavGround(pos) ?? pos;
    }

    public override void ProcInputDown(NTouchInfo touch, Vector3 screenPos)
    {
        (m_InitScreenPos, isOnField) = (screenPos, true);
        // Ends a drag that never got its release, before the pressed unit is replaced.
        ClearTargetConnect();
        m_TouchDownPlayer = BattleStatus.IsLockedForUltimate && BattleStatus.IsUltimatePlaying ? null : UnitUnder(touch);
    }

    public override void ProcInputMove(NTouchInfo touch, Vector3 screenPos, Vector3 delta)
    {
        m_IgnoreGui = true;
        // Exactly 20 pixels is still a tap, and 21 is a drag. Once m_Draged is set, going back to
        // the start does not make it a tap again.
        if (Vector3.Distance(screenPos, m_InitScreenPos) <= DragPixels && !touch.m_Draged)
            return;
        touch.m_Draged = true;
        if (
            AllowsDrags
            && isOnField
            && m_TouchDownPlayer.Live is { IsEnabled: true, m_TeamFlag: NTeamFlag.User } hero
            && Tactics is { } tactics
        )
            FollowDrag(tactics, hero, touch);
    }

    public override void ProcInputUp(NTouchInfo touch, Vector3 screenPos)
    {
        m_IgnoreGui = false;
        NCameraDragGui.sm_Instance?.m_Lock = false;
        // A live line means that a drag was under way. Its end is read here, before Release clears
        // the line.
        if (m_TargetConnect.Live is { } line && m_TouchDownPlayer.Live is { } hero && Tactics is { } tactics)
            Release(tactics, hero, line.EndPos, EnemyUnder(touch));
        else if (isOnField)
            Tap(touch);
        (m_TouchDownPlayer, isOnField) = (null, false);
        // Needed for a touch that did not go through Release, such as one whose hero died in
        // mid-drag.
        ClearTargetConnect();
    }

    private static NPlayer? UnitUnder(NTouchInfo touch) => touch.m_Hit?.Node.Get<NPlayer>();

    private static NPlayer? EnemyUnder(NTouchInfo touch) => UnitUnder(touch) is { m_TeamFlag: NTeamFlag.Enemy } enemy ? enemy : null;

    /// <summary>
    /// The order of the cases matters: a skill aimed at a spot looks for ground even if it applies
    /// to the team. With no skill chosen, enemies are looked for.
    /// </summary>
    private LayerMask TargetLayers(NSkillData? skill) =>
        skill switch
        {
            null => m_EnemyLayer,
            { IsAimedAtSpot: true } => m_GroundMask,
            { m_ApplyType: NApplyType.Team or NApplyType.TeamAll or NApplyType.TeamDeath } => m_ColliderLayers,
            { m_ApplyType: NApplyType.Enemy or NApplyType.EnemyAll or NApplyType.EnemyDeath } => m_EnemyLayer,
            _ => m_EnemyLayer | m_GroundMask,
        };

    private void Tap(NTouchInfo touch)
    {
        // While a target is being chosen, the ground counts only if no unit was pressed. A pressed
        // unit is handled below instead.
        var wantsSpot = Mode is Select_Move or Select_Hold || (Mode == Select_Target && m_TouchDownPlayer is null);
        if (wantsSpot && touch is { m_Draged: false, m_Hit: { } hit })
            Tactics?.SwitchTacticalMode(AttachGround(hit.Point));
        if (m_TouchDownPlayer.Live is { } unit)
            NPanelDeckAbilityGuiDlg.sm_Instance?.OpenPlayerDetailDlg(unit);
    }
}
