/*
 * Turns a drag from a hero into a preview line and, on release, into a reserved attack or move.
 * FollowDrag stages the scene and makes the line on its first call, then moves the line's end with
 * the pointer. Release tears the staging down before it hands over to OrderAttack or OrderMove.
 * The staged hero, the line and the saved camera belong to one drag, and ClearTargetConnect must
 * end it, or the clock and the camera stay as Stage left them.
 */
using Quilbrook.Net;
using static Quilbrook.Battle.NTacticalMode;
using static Quilbrook.Battle.NTargetConnect;

namespace Quilbrook.Battle;

// While a hero is dragged, time stands still and a line follows the pointer.
public partial class NSmartPickManager
{
    private const float FadeTime = 0.3f;
    private const float FadedLight = 0.8f;
    private static readonly Vector3 LineLift = new(0, 0.05f, 0);

    /// <summary>The size of the line's end mark.</summary>
    public float m_SerchRage = 1;
    public NMainCamera? m_MainCamera;

    /// <summary>Added to the camera's speed on its way back.</summary>
    public float m_AddCameraSpeed = 15;

    /// <summary>
    /// Null outside a drag. While it is alive, GetColliderLayers asks for enemies and ground only.
    /// </summary>
    private NTargetConnect? m_TargetConnect;
    /// <summary>
    /// The camera's pose before the drag, written by Stage and read back by Unstage.
    /// </summary>
    private Vector3 m_LastCamPos,
        m_LastCamTar;
    private float m_LastScreenSafe;

    /// <summary>The hero for whose drag the clock, the light, the shaders and the camera were changed.</summary>
    private NPlayer? staged;

    /// <summary>Ends a drag, with or without an order.</summary>
    public void ClearTargetConnect()
    {
        // Both halves do nothing when no drag is on, so this may be called at each press and twice
        // at a release.
        Unstage();
        if (m_TargetConnect.Live is { } line)
        {
            m_MainCamera?.RemoveChaseObj(line.EndPointdObj);
            Tactics?.ClearTargetConnect(line.Node);
        }
        m_TargetConnect = null;
    }

    private static void OrderAttack(NTacticalSystemGui tactics, NPlayer hero, NPlayer enemy)
    {
        if (!hero.m_Ability.GetEnableState() || !hero.m_Ability.GetCommandEnableState())
        {
            BattleLog.Write("Format_Tactical_CantCommnad");
            return;
        }
        // Asked only once the hero is known to take commands, so an order refused above never gets
        // as far as the points.
        if (!tactics.UseTacticalPoint(NTacticalPoint.Attack, false))
            return;
        NTacticalActionGui.RevealModel(hero);
        // The target is set before the base skill is reserved, as that call is not given one.
        hero.m_Ai.m_TacticalTarget = enemy;
        hero.m_Ai.ReserveCancel();
        hero.m_Ai.SetReserveBaseSkill(fromTactical: true);
        if (tactics.IsOpenTacticalSystem())
            tactics.AddTargetConnect(hero, enemy, hero.m_Ai.GetBaseSkill(), enemy.Node.Position);
    }

    private static void OrderMove(NTacticalSystemGui tactics, NPlayer hero, Vector3 spot)
    {
        var (ai, stats) = (hero.m_Ai, hero.m_Ability);
        // Outside a fight, a hero who is already walking keeps its present destination as the next
        // one. This comes before the checks, so it happens even if the new order is refused.
        if (!BattleStatus.IsFighting && ai.m_AiState == NAiState.AiState_Move)
            ai.m_NextMovePos = ai.GetAiStateInfo().m_TarMovePos;
        // Only an enabled hero who takes no commands stops here. One who is not enabled goes on to
        // the test below, which has its own message.
        if (stats.GetEnableState() && !stats.GetCommandEnableState())
        {
            BattleLog.Write("Format_Tactical_CantCommnad");
            return;
        }
        if (!tactics.UseTacticalPoint(NTacticalPoint.Move, false))
            return;
        // The move is reserved if the hero's state allows it, or if BattleLog.Refuse answers true.
        if ((stats.GetEnableState() && stats.GetMoveCommandEnableState()) || BattleLog.Refuse("Label_CantMoveState"))
        {
            NTacticalActionGui.RevealModel(hero);
            ai.ReserveSkill(null, null, 1, spot, Quaternion.Identity, fromTactical: true);
        }
        if (tactics.IsOpenTacticalSystem())
            tactics.AddTargetConnect(hero, null, null, spot);
    }

    private void FollowDrag(NTacticalSystemGui tactics, NPlayer hero, NTouchInfo touch)
    {
        NCameraDragGui.sm_Instance?.m_Lock = true;
        // Runs once per drag, since Stage sets the hero. Without a template nothing is staged and
        // no line appears.
        if (staged is null && tactics.m_TargetConnectEff is { } template)
        {
            // Stage comes first because it reframes the camera, and CreateLine then adds the
            // line's end to what the camera chases.
            Stage(tactics, hero);
            m_TargetConnect = CreateLine(tactics, template, hero);
        }
        if (touch.m_Hit is not { } hit || m_TargetConnect.Live is not { } line)
            return;
        var enemy = EnemyUnder(touch);
        // The end snaps to an enemy's own position, or else to walkable ground. Both ends are
        // raised by 0.05.
        line.UpdatePoint(hero.Node.Position + LineLift, (enemy?.Node.Position ?? AttachGround(hit.Point)) + LineLift);
        line.UpdateEnd(enemy is null ? NEndPointType.Move : NEndPointType.Enemy);
    }

    /// <summary>
    /// Gives null, and destroys the node, if the template carries no NTargetConnect. The hero stays
    /// staged, so the next move of the pointer does not try again.
    /// </summary>
    private NTargetConnect? CreateLine(NTacticalSystemGui tactics, Template template, NPlayer hero)
    {
        var (node, start) = (template.Instantiate(), hero.Node.Position);
        if (node.Get<NTargetConnect>() is not { } line)
        {
            node.Destroy();
            return null;
        }
        line.InitTargetConnect(NEndPointType.Move, start, start, new(m_SerchRage, 1, m_SerchRage), start);
        m_MainCamera?.AddChaseObj(line.EndPointdObj);
        tactics.m_TargetConnectInfoList.Add(new(hero, null, null, node));
        return line;
    }

    private void Release(NTacticalSystemGui tactics, NPlayer hero, Vector3 end, NPlayer? enemy)
    {
        // The drag ends before the order is given, so the preview line is gone when the order adds
        // its own. The end point was passed in because the line can no longer be asked for it.
        ClearTargetConnect();
        if (enemy is null)
            OrderMove(tactics, hero, end);
        else if (BattleStatus.IsTutorialPlaying)
            return;
        else
            OrderAttack(tactics, hero, enemy);
        NTacticalSystemGui.ShowPick(enemy is null ? tactics.m_PickMoveEff : tactics.m_PickEnemyEff, end);
        // Stage may have put the open tactical screen into Select_Move. This takes it back to
        // choosing a hero.
        if (Mode is Select_Move or Select_Hold)
            tactics.SetTacticalMode(Select_Hero);
    }

    private void Stage(NTacticalSystemGui tactics, NPlayer hero)
    {
        staged = hero;
        // Saved before the mode change or FrameFight below can move the camera. With no target
        // node, the camera's stored target position stands in.
        if (m_MainCamera is { } camera)
            (m_LastCamPos, m_LastCamTar, m_LastScreenSafe) = (
                camera.Node.Position,
                camera.CamTarget?.Position ?? camera.m_CamTarPos,
                camera.m_ScreenSafeArea
            );
        // An open tactical screen only needs its mode changed. Otherwise the drag itself stops the
        // clock, fades the scene and frames both sides.
        if (tactics.IsOpenTacticalSystem())
        {
            tactics.m_SelectedPlayer = hero;
            tactics.SetTacticalMode(Select_Move);
        }
        else
        {
            NSession.TimeScale = 0;
            NGameManager.sm_GameManager?.SetFadeScene(
                0,
                FadeTime,
                FadeTime,
                FadedLight,
                [.. NDeckManager.sm_Instance?.StandingNodes ?? [], .. NEnemyManager.sm_Instance?.StandingNodes ?? []]
            );
            tactics.FrameFight();
        }
        // The dragged hero is left out, so only its companions are faded.
        foreach (var companion in NDeckManager.sm_Instance?.StandingUnits.Except([hero]) ?? [])
            companion.SetFadeShader();
        NEnemyManager.sm_Instance?.RecoverShader();
    }

    private void Unstage()
    {
        if (staged is not { } hero)
            return;
        // Cleared at once, so a second call returns above and does not send the camera back again.
        staged = null;
        // With the tactical screen open, speed and fade are left alone, as Stage did not set them
        // in that case.
        if (!NGameManager.IsTacticalScreenOpen)
        {
            NGameManager.RestoreGameSpeed();
            NGameManager.sm_GameManager?.ClearFadeScene();
        }
        NDeckManager.sm_Instance?.RecoverShader([hero.Node]);
        if (m_MainCamera is not { } camera)
            return;
        NTacticalSystemGui.ReturnCamera(camera, m_LastCamPos, m_LastCamTar, m_AddCameraSpeed);
        camera.m_ScreenSafeArea = m_LastScreenSafe;
    }
}
