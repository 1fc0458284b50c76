/*
 * Carries a tactical command from the choice of a hero, through a skill and its target, to an
 * order reserved on the hero's AI. Taps on units, skills and the ground each have their own entry
 * method, which acts on m_TacticalMode and then sets the next mode. The chosen hero and skill are
 * kept in m_SelectedPlayer and m_SelectedSkill between taps, so they must be set before a target
 * or spot is handled. Skills go out through ReserveSkill, which checks permission, while plain
 * moves go through MoveTo.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;
using static Quilbrook.Battle.NSkillPermission;
using static Quilbrook.Battle.NTacticalMode;

namespace Quilbrook.Battle;

// What a tap on a unit, a skill or the ground means in each mode.
public partial class NTacticalSystemGui
{
    /// <summary>Shown where an attack, a skill and a move are ordered to.</summary>
    public Template? m_PickEnemyEff,
        m_PickSkillEff,
        m_PickMoveEff;

    public void OpenTacticalModeForPlayer(NPlayer? nPlayer)
    {
        if (nPlayer.Live is not { } unit || !CheckGameManager())
            return;
        switch (m_TacticalMode)
        {
            // Must stand before the next case, which would also match: a second tap on the chosen
            // hero drops the choice.
            case Select_Action when unit == m_SelectedPlayer && IsCommandable(unit):
                m_SelectedPlayer = null;
                SetTacticalMode(Select_Hero);
                break;
            case Select_None or Select_Hero or Select_Action when IsCommandable(unit):
                m_SelectedPlayer = unit;
                SetTacticalMode(Select_Action);
                break;
            // Reached only by a unit of the player's own team that now fights for the other side,
            // since the case above takes the commandable ones.
            case Select_Hero when unit.m_TeamFlag == NTeamFlag.User:
                BattleLog.Write("Message_SkillPermission_State");
                break;
            case Select_Target:
                // The mode goes back to Select_Hero even if the unit does not fit the skill, in
                // which case nothing is reserved.
                AimAt(unit);
                SetTacticalMode(Select_Hero);
                break;
        }
    }

    public void OpenTacticalModeForSkill(NSkillData? nSkill)
    {
        if (nSkill is null || !CheckGameManager())
            return;
        // Stored before the mode changes, because the target step and GetColliderLayers read it
        // from here.
        m_SelectedSkill = nSkill;
        var hero = m_SelectedPlayer.Live;
        // If the skill's own buff is already past its first phase on the hero, the skill goes to
        // that buff's target and no new aim is asked for.
        var running = hero is null ? null : AdvancedBuff(hero, nSkill.m_SelfBuffData);
        if (nSkill.NeedsNoAim || running is not null)
        {
            // A skill that needs no aim gets the hero if it applies to Self, and otherwise no
            // target. One that does need aim is here only because of its running buff.
            var target =
                !nSkill.NeedsNoAim ? running?.m_TargetPlayer
                : nSkill.m_ApplyType == NApplyType.Self ? hero
                : null;
            if (hero is not null && CanAfford(hero, nSkill))
                ReserveSkill(hero, nSkill, target, 0, hero.Node.Position);
            SetTacticalMode(Select_Hero);
        }
        else if (m_TacticalMode != Select_Target)
        {
            SetTacticalMode(Select_Target);
        }
    }

    /// <summary>A tap on the ground. The screen's toggle opens the mode this way too.</summary>
    public void SwitchTacticalMode(Vector3 hitPos)
    {
        if (!CheckGameManager())
        {
            // The mode cannot open now, so the toggle is set back to match.
            Hud?.m_TgTactical?.Value = false;
            return;
        }
        switch (m_TacticalMode)
        {
            // From Select_Action a tap on the ground goes one step back. From Select_Hero it
            // closes the mode.
            case Select_None or Select_Action:
                SetTacticalMode(Select_Hero);
                break;
            case Select_Hero:
                SetTacticalMode(Select_None);
                break;
            // If any of these conditions fails, no case matches and the mode goes on waiting for a
            // target.
            case Select_Target
                when m_SelectedPlayer.Live is { } hero && m_SelectedSkill is { } skill && CanAfford(hero, skill) && skill.IsAimedAtSpot:
                ReserveSkill(hero, skill, null, 1, hitPos);
                SetTacticalMode(Select_Hero);
                break;
            case Select_Move or Select_Hold:
                // The mode is read here, before the next line replaces it.
                MoveTo(hitPos, holds: m_TacticalMode == Select_Hold);
                SetTacticalMode(Select_Hero);
                break;
        }
    }

    /// <summary>Has a unit drop what it is doing for a skill.</summary>
    public void ReserveSkill(NPlayer? nPlayer, NSkillData? nSkillData, NPlayer? tarPlayer, int tarMove, Vector3 skillSpot)
    {
        if (nPlayer.Live is not { m_Ai: var ai } unit || nSkillData is null)
            return;
        // The unit drops its present action and its order lines before permission is asked, so a
        // refused skill still interrupts it.
        ai.SetAiState_None();
        ClearTargetConnectInfoList(unit);
        if (!MayOrder(unit, nSkillData))
        {
            SetTacticalMode(Select_Hero);
            return;
        }
        ai.ReserveSkill(nSkillData, tarPlayer, tarMove, skillSpot, unit.Node.Rotation, fromTactical: true);
        // Raised by 0.01 so that the mark does not lie in the same plane as the ground.
        ShowPick(nSkillData.m_SkillType == NSkillType.Base ? m_PickEnemyEff : m_PickSkillEff, skillSpot + Vector3.Up * 0.01f);
    }

    /// <summary>A unit that is held for now, or has the skill reserved already, still takes the order.</summary>
    internal static bool MayOrder(NPlayer unit, NSkillData? skill) =>
        unit.m_Ai.SkillPermission(skill) is var permission
            && permission is SkillPermission_Success or SkillPermission_State or SkillPermission_Reserve
        || BattleLog.Refuse(permission);

    /// <summary>The buff of a row on a unit, once it has got past its first phase.</summary>
    internal static NBuffInstance? AdvancedBuff(NPlayer unit, NBuffData? row) =>
        row is not null && unit.m_Ability.FindBuffInst(row) is { m_BuffPhase: >= 2 } buff ? buff : null;

    /// <summary>Shows an effect that plays although the clock stands still.</summary>
    internal static Node? ShowPick(Template? effect, Vector3 position)
    {
        if (effect?.Instantiate() is not { } node)
            return null;
        node.Position = position;
        ForceActive(node);
        return node;
    }

    internal static void ForceActive(Node effect)
    {
        // An effect shown again reuses the updater it has, so it does not gather several.
        var updater = effect.GetOrAdd<NZeroTimeUpdater>();
        updater.m_ForceActive = true;
        updater.StartZeroTimeUpdater();
    }

    /// <summary>Counts a charmed unit for the side that it fights on.</summary>
    private static bool IsCommandable(NPlayer unit) => unit.GetTeamFlag() == NTeamFlag.User;

    /// <summary>Whether two units fight on one side now, a charmed one counting for the side that it fights on.</summary>
    internal static bool AreAllies(NPlayer one, NPlayer other) => one.GetTeamFlag() == other.GetTeamFlag();

    /// <summary>
    /// The units that a skill of this kind could be aimed at. TeamDeath gives the deck's units that
    /// are not among Heroes, TeamDeathAny gives them all, and a kind not named here gives an empty
    /// list.
    /// </summary>
    private static List<NPlayer> CandidatesFor(NPlayer hero, NApplyType applyType) =>
        applyType switch
        {
            NApplyType.Enemy or NApplyType.EnemyAll => FightingFoes,
            NApplyType.Team or NApplyType.TeamAll => Heroes,
            NApplyType.TeamExcept => [.. Heroes.Except([hero])],
            NApplyType.TeamDeath => [.. NDeckManager.sm_Instance?.Units.Except(Heroes) ?? []],
            NApplyType.TeamDeathAny => NDeckManager.sm_Instance?.Units ?? [],
            NApplyType.Self => [hero],
            NApplyType.All => [.. Heroes, .. FightingFoes],
            NApplyType.AllExcept => [.. Heroes.Concat(FightingFoes).Except([hero])],
            _ => [],
        };

    private void AimAt(NPlayer target)
    {
        if (m_SelectedPlayer.Live is not { } hero || m_SelectedSkill is not { } skill)
            return;
        // Sides are compared as they stand now, so a charmed unit counts for the side it fights
        // on. Kinds not named here accept any unit.
        var fits = skill.m_ApplyType switch
        {
            NApplyType.Enemy => !AreAllies(hero, target),
            NApplyType.Team => AreAllies(hero, target),
            NApplyType.Self => target == hero,
            NApplyType.AllExcept => target != hero,
            _ => true,
        };
        if (!fits)
            return;
        // An attack with the base skill also makes the enemy the hero's tactical target, as a
        // dragged attack does.
        if (skill.m_ApplyType == NApplyType.Enemy && hero.m_Ai.IsBaseSkill(skill))
            hero.m_Ai.m_TacticalTarget = target;
        if (CanAfford(hero, skill))
            ReserveSkill(hero, skill, target, 0, target.Node.Position);
    }

    /// <summary>
    /// Orders the chosen hero to a spot, and does nothing if that hero is gone.
    /// </summary>
    private void MoveTo(Vector3 spot, bool holds)
    {
        if (m_SelectedPlayer.Live is not { } hero)
            return;
        if (UseTacticalPoint(NTacticalPoint.Move, false) && hero.m_Ability.GetCommandEnableState(m_SelectedSkill))
        {
            // With no skill, the third argument tells the kind of move: 2 for Select_Hold and 1
            // for Select_Move. The spot is first brought to ground that this hero can walk on.
            if (hero.m_Ability.GetMoveCommandEnableState())
                hero.m_Ai.ReserveSkill(null, null, holds ? 2 : 1, hero.AttachNavGround(spot), Quaternion.Identity, fromTactical: true);
            else
                BattleLog.Write("Label_CantMoveState");
        }
        ShowPick(m_PickMoveEff, spot + Vector3.Up * 0.1f);
    }
}
