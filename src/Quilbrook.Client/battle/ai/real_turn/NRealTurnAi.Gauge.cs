/*
 * Paces a unit's base attacks and applies the effects of a skill that fires. ThinkAi fills the
 * gauge; once it is full, SetReserveBaseSkill picks an attack and a victim, reserves the pair and
 * queues it. OnSkill later receives the outcome and, on success, empties or fills the gauge, which
 * decides when the next base attack may come. A full ultimate also switches off the unit's LOD,
 * and OnPostSkill has to follow to switch it on again.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using static Quilbrook.Battle.NSkillPermission;

namespace Quilbrook.Battle;

// The action gauge that times base attacks, and what happens when a skill fires.
public partial class NRealTurnAi
{
    /// <summary>Seconds gathered toward the next base attack.</summary>
    public float m_TurnQueueProcTime;
    public float m_TurnQueueProcRatio = 1;

    public ref float TurnQueueProcRatio => ref m_TurnQueueProcRatio;

    protected bool IsGaugeFull => m_TurnQueueProcTime >= Ability.GetTotalAttSecMax();

    public override float GetTurnQueueProcTime() => m_TurnQueueProcTime;

    /// <summary>
    /// Scaled by the ratio, like the time gathered while thinking: at ratio 1.5 an argument of 2
    /// stores 3.
    /// </summary>
    public override void SetTurnQueueProcTime(float activeTime) => m_TurnQueueProcTime = m_TurnQueueProcRatio * activeTime;

    public override bool IsQueueAction() => BattleStatus.IsLockedForUltimate && IsUltimateSkillSync();

    public override bool ReserveSkill(
        NSkillData? skillData,
        NPlayer? tarObj,
        int tarMove,
        Vector3 tarPos,
        Quaternion tarRot,
        bool fromTactical = false
    )
    {
        StopWaiting();
        return base.ReserveSkill(skillData, tarObj, tarMove, tarPos, tarRot, fromTactical);
    }

    /// <summary>Reserves the next base or critical attack, and queues it once the gauge is full. A waiting reservation goes first.</summary>
    public override void SetReserveBaseSkill(
        bool forceQueue = false,
        bool forceBase = false,
        bool forceCritical = false,
        bool fromTactical = false
    )
    {
        if (m_SkillReserveInfoList is [var waiting, ..])
        {
            // Neither the gauge nor the force flags are looked at here, so a reservation left
            // unqueued by an earlier call goes out on this one.
            Enqueue(waiting);
            return;
        }

        // forceCritical wins over forceBase; otherwise the chance is given in percent, so 25
        // becomes 0.25.
        var criticalChance =
            forceCritical ? 1
            : forceBase ? 0
            : Ability.GetTotalFatalChanceMax() * 0.01f;
        if (ChooseAttack(criticalChance) is not { } attack || ChooseVictim(attack) is not { } target)
            return;
        ReserveSkill(attack, target, 0, target.Node.Position, Quaternion.Identity, fromTactical);
        if (forceQueue || IsGaugeFull)
            Enqueue(CreateReserveInfo(attack)!);
    }

    /// <summary>The skill under way or, without one, the hero's next base attack in turn.</summary>
    public override NSkillData? UpdateBaseSkill()
    {
        if (m_ActiveSkillData != null || m_Player.CardData == null)
            return m_ActiveSkillData;

        SelectBaseSkillData(out var attack, out m_LastBaseSkillIdx);
        if (attack == null)
        {
            // Finding no attack is taken as the end of the sequence, so the index goes back to 0
            // for one more try.
            m_LastBaseSkillIdx = 0;
            SelectBaseSkillData(out attack, out m_LastBaseSkillIdx);
        }
        if (attack == null)
        {
            SetUnitRotation();
            SetAiState_None();
        }
        return attack;
    }

    public override void OnSkill(NSkillPermission rtn, NSkillData? skillData, Timeline? cutScene)
    {
        StopWaiting();
        // Buffs hear of refused skills too, as the outcome is only examined below.
        if (skillData != null)
            Ability.OnBuffNotify_OnSkill(skillData, SkillAnimation);
        base.OnSkill(rtn, skillData, cutScene);

        if (rtn != SkillPermission_Success)
            LogRefusal(rtn);
        else if (skillData != null)
            OnSkillFired(skillData, cutScene);
    }

    /// <summary>
    /// Called by PendingAction once the animation has ended. It undoes the LOD change of
    /// TakeTheStage, so both have to depend on the same IsFullUltimate test.
    /// </summary>
    public override void OnPostSkill(NSkillData? skillData)
    {
        if (skillData == null)
            return;
        Ability.OnBuffNotify_OnPostSkill(skillData, SkillAnimation);
        if (IsFullUltimate(skillData))
            m_Player.SetUseLOD(true);
    }

    private NSkillData? ChooseAttack(float criticalChance)
    {
        if (NUtil.TestChance(criticalChance))
            return m_Player.CardData?.m_CriticalSkillData;
        // UpdateBaseSkill hands back an active skill if there is one, so without this the previous
        // action would be chosen again.
        m_ActiveSkillData = null;
        return UpdateBaseSkill();
    }

    /// <summary>Stays with the old target while it lives; else takes the player's pick, else the nearest.</summary>
    private NPlayer? ChooseVictim(NSkillData attack)
    {
        if (FirstTarget is not { } kept || m_Player.IsSameTeam(kept) || !m_TargetList.Exists(target => target.Live is { IsEnabled: true }))
            m_TargetList.Clear();
        // A tactical pick makes the search unnecessary. It is not put into m_TargetList, so the
        // return reaches it only while that list is empty.
        if (m_TargetList.Count == 0 && m_TacticalTarget.IsMissing)
            FindNearestTarget(attack);
        return FirstTarget ?? m_TacticalTarget.Live;
    }

    private void LogRefusal(NSkillPermission refusal)
    {
        // Other refusals have no key and leave no entry in the battle log.
        var key = refusal switch
        {
            SkillPermission_Fail => "GameLog_009",
            SkillPermission_Mana => "Fomat_AddGameLog_01",
            SkillPermission_Grade => "Fomat_AddGameLog_02",
            SkillPermission_State => "Fomat_AddGameLog_03",
            _ => null,
        };
        if (key != null)
            BattleLog.Write(key, m_Player.CardData?.GetCardNameNS());
    }

    /// <summary>
    /// Types other than Base and Use leave the gauge as it was. A base attack sets it to 0, so with
    /// an attack time of 2 seconds and ratio 1 the next is due after 2 seconds of filling.
    /// </summary>
    private void OnSkillFired(NSkillData skill, Timeline? cutScene)
    {
        NGameManager.sm_GameManager?.OnNotify_OnSkill(m_Player, skill, cutScene);
        if (IsFullUltimate(skill))
            TakeTheStage(cutScene);

        // After an active skill a base attack is due at once.
        if (skill.m_SkillType is NSkillType.Base or NSkillType.Use)
            SetTurnQueueProcTime(skill.m_SkillType == NSkillType.Base ? 0 : Ability.GetTotalAttSecMax());
    }

    private void TakeTheStage(Timeline? cutScene)
    {
        var game = NGameManager.sm_GameManager;
        if (game?.IsFadeScene() == true)
            game.ClearFadeScene();
        if (game?.m_MonopolyTime > 0)
            game.ClearMonopolyTime();
        m_Player.SetUseLOD(false);

        // Without a cut scene there is no duration for locking the AI or hiding the deck, but the
        // steps above still apply.
        if (cutScene == null)
            return;
        game?.SetAiLockTime(cutScene.Duration);
        NSceneGameRootGui.sm_Instance?.GameDeckInfoHideUp(cutScene.Duration);
    }
}
