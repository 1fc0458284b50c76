using Quilbrook.Data;
using Quilbrook.Heroes;
using static Quilbrook.Battle.SetHideEvent;

namespace Quilbrook.Battle;

// What a skill's timeline may ask of its performer besides attacking.
public partial class NPlayer
{
    /// <summary>The timeline that one of the unit's animation states plays for a skill.</summary>
    public Timeline? GetCineSceneBySkill(NSkillData? skillData) =>
        m_Ai
            .m_Animators.SelectMany(animator => animator.Behaviours<NMecanimSyncBehaviour>())
            .Select(behaviour => behaviour.m_Cine?.Root.Get<Timeline>())
            .FirstOrDefault(timeline => timeline != null && timeline.skillIndex == skillData?.m_SkillIndex);

    /// <summary>
    /// Has one copy of each effect that the unit's skills' timelines spawn made on other cores, as the unit's models come in,
    /// so that the first cast of each in the fight only brings its effects to life, where that spawn copied them on the
    /// window's thread, sixty to ninety kilobytes for a charge, a shock or a surge, most of it building the effect's tree.
    /// Later casts copy theirs as they spawn.
    /// </summary>
    public void CopySkillEffectsAhead()
    {
        // A hero shown on its own screen or drawn in the shop casts nothing there.
        if (NGameManager.sm_GameManager is null)
            return;
        foreach (var animator in m_Ai.m_Animators)
        {
            foreach (var behaviour in animator.Behaviours<NMecanimSyncBehaviour>())
            {
                if (behaviour.m_Cine is { } cine)
                    cine.BuildAhead().ContinueWith(_ => CopySpawnsAhead(cine), TaskScheduler.Default);
            }
        }
    }

    private static void CopySpawnsAhead(Template cine)
    {
        // One that failed to build has told so, and is not played.
        if (!cine.IsBuilt)
            return;
        foreach (var spawn in cine.Root.GetAllInChildren<SpawnEvent>(includeInactive: true))
            spawn.Effect?.CopyAhead();
    }

    /// <summary>Puts the skill's self buff on its caster.</summary>
    public void OnCineSignal_Buff(SetBuffEvent mgsEvent)
    {
        if (SkillOf(mgsEvent, nameof(OnCineSignal_Buff)) is not { } skill || !IsEnabled)
            return;
        var target = m_Ai.m_TargetList.Count > 0 ? m_Ai.FirstTarget : this;
        var isAtCaster = skill.m_TargetingType is NTargetingType.Melee or NTargetingType.Projectile or NTargetingType.Explosion;
        var position = isAtCaster ? mgsEvent.Node.Position : PlaceOnSpot(mgsEvent);
        m_Ability.AddBuffInstance(this, target, skill.m_SelfBuffData, m_SkillInven.FindSkillInst(skill), attackPos: position);
    }

    public void OnCineSignal_UnBuff(SetUnBuffEvent mgsEvent) =>
        m_Ability.RemoveBuffInstance(SkillOf(mgsEvent, nameof(OnCineSignal_UnBuff)), buffActive: false);

    /// <summary>Lets the owner of the playing ultimate freeze or release the others.</summary>
    public void OnCineSignal_UnLockAtt(SetUnLockAttEvent mgsEvent)
    {
        if (NGameManager.sm_GameManager is { } game && game.m_LockObjUpdateForUltOwner == this)
            game.m_LockObjUpdateForUlt = mgsEvent.m_LockAtt;
    }

    /// <summary>Darkens the scene around the unit.</summary>
    public void OnCineSignal_FadeScene(SetFadeEvent mgsEvent)
    {
        if (mgsEvent.Duration <= 0 || (mgsEvent.m_TeamFlag != NTeamFlag.None && mgsEvent.m_TeamFlag != m_TeamFlag))
            return;
        List<Node> lit = [Node];
        if (mgsEvent.m_ExceptTarget)
            lit.AddRange(m_Ai.m_TargetList.Where(target => target.Live is { Node.Active: true }).Select(target => target.Node));
        NGameManager.sm_GameManager?.SetFadeScene(
            mgsEvent.Duration,
            mgsEvent.m_FadeInRatio,
            mgsEvent.m_FadeOutRatio,
            mgsEvent.m_LightFactor,
            lit
        );
    }

    /// <summary>Hides or shows units and scenery.</summary>
    public void OnSignal_ShowFlag(SetHideEvent mgsEvent)
    {
        switch (mgsEvent.m_ShowFlag)
        {
            case ShowFlag.UnHideAll:
                OnSignal_UndoShowFlag(mgsEvent);
                NGameManager.sm_GameManager?.OutSpawnToSpawn();
                break;
            case ShowFlag.HideUnUsed:
                ClearStage(mgsEvent, stays: unit => unit == this || m_Ai.m_TargetList.Contains(unit));
                break;
            case ShowFlag.HideAll:
                ClearStage(mgsEvent, stays: _ => false);
                break;
            case ShowFlag.HideAllWithOutSelf:
                ClearStage(mgsEvent, stays: unit => unit == this);
                break;
            case ShowFlag.HideSelf or ShowFlag.UnHideSelf when mgsEvent.m_ApplyPlayer:
                foreach (var side in BattleStatus.Sides)
                    side.RenderPlayerModel(mgsEvent.m_ShowFlag == ShowFlag.UnHideSelf, this);
                break;
        }
    }

    /// <summary>Brings back whatever a hide event may have hidden.</summary>
    public void OnSignal_UndoShowFlag(SetHideEvent mgsEvent)
    {
        if (mgsEvent.m_ApplyStatic)
            NGameManager.sm_GameManager?.ShowStageProb(true);
        if (mgsEvent.m_ApplyPlayer)
        {
            foreach (var side in BattleStatus.Sides)
            {
                side.ShowPlayerModel(true, null);
                side.SetCollider(true);
            }
        }
        NGameManager.sm_GameManager?.SetIgnoreLayerCollision();
    }

    private void ClearStage(SetHideEvent signal, Predicate<NPlayer> stays)
    {
        OnSignal_UndoShowFlag(signal);
        if (signal.m_ApplyPlayer)
        {
            foreach (var side in BattleStatus.Sides)
                side.m_PlayerList.FindAll(record => !stays(record.m_Player)).ForEach(record => record.ShowPlayerModel(false));
        }
        if (signal.m_ApplyStatic)
            NGameManager.sm_GameManager?.ShowStageProb(false);
    }
}
