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
    /// Has the effects that the unit's skills make kept ahead for the fight, as the unit's models come in: copies made on other
    /// cores wait, and another is made there each time that a cast takes one. They are the skills' timelines and what those
    /// spawn, with the models inside, and the projectiles, explosions and flashes of the skills' rows and of the buffs that they
    /// lay, with those buffs' begin effects; one of each waits, and of a flash or a begin effect, which shows on each unit that
    /// the cast reaches, one for each unit of a side. The first cast of each skill copied its effects on the window's thread,
    /// sixty to ninety kilobytes for a charge, a shock or a surge, most of it building the effect's tree, and each cast after
    /// it nine to seventeen kilobytes for each effect. Those kept as the model was loaded wait already.
    /// </summary>
    public void KeepSkillEffectsAhead()
    {
        // A hero shown on its own screen or drawn in the shop casts nothing there.
        if (NGameManager.sm_GameManager is null)
            return;
        foreach (var animator in m_Ai.m_Animators)
            KeepTimelinesAhead(animator.Behaviours<NMecanimSyncBehaviour>());
        KeepRowEffectsAhead(CardData);
    }

    /// <summary>
    /// Has the effects of <see cref="KeepSkillEffectsAhead"/> kept ahead as the unit's model begins to load, the timelines from
    /// the model's controllers once another core has built it, so that the copies are made while the fight loads, where they
    /// were begun as the model came in, in the fight's first shown frame, and made several megabytes on the other cores there,
    /// enough for one or two collections in it.
    /// </summary>
    private void KeepSkillEffectsAheadOf(Template model) => KeepSkillEffectsAheadOf(model, CardData);

    /// <summary>
    /// The same for a hero that is still to land, from the frame in which the fight takes over, where a troop lands one hero a
    /// frame: the sweep that ends that frame waits for the copies, where those of the heroes that landed later were made in the
    /// fight's first shown frames, some seven megabytes, and collected there.
    /// </summary>
    public static void KeepSkillEffectsAheadFor(NCardInstance hero)
    {
        if (hero.CardData is { } row && BattleEffects.Load(ModelPathOf(hero, row)) is { } model)
            KeepSkillEffectsAheadOf(model, row);
    }

    private static void KeepSkillEffectsAheadOf(Template model, NCardData? row)
    {
        if (NGameManager.sm_GameManager is null)
            return;
        model.BuildAhead(static built =>
        {
            foreach (var animator in built.Root.GetAllInChildren<Animator>())
                KeepTimelinesAhead(animator.ControllerBehaviours<NMecanimSyncBehaviour>());
        });
        KeepRowEffectsAhead(row);
    }

    private static void KeepTimelinesAhead(IEnumerable<NMecanimSyncBehaviour> behaviours)
    {
        foreach (var behaviour in behaviours)
        {
            if (behaviour.m_Cine is not { } cine)
                continue;
            cine.KeepCopiesAhead(1);
            cine.BuildAhead(KeepSpawnsAhead);
        }
    }

    private static void KeepRowEffectsAhead(NCardData? row)
    {
        if (row is null)
            return;
        foreach (var skill in row.m_BaseSkillDatas.Concat(row.m_ActiveSkillDatas).Append(row.m_UltimateSkillData))
        {
            foreach (var (path, eachTarget) in EffectsOf(skill))
                BattleEffects.Load(path)?.KeepCopiesAhead(eachTarget ? SideSize : 1);
        }
    }

    /// <summary>The most units that a side fields at once, as many as a deck has slots: the most that one cast reaches.</summary>
    private const int SideSize = 5;

    private static void KeepSpawnsAhead(Template cine)
    {
        // One that failed to build has told so, and is not played.
        if (!cine.IsBuilt)
            return;
        foreach (var spawn in cine.Root.GetAllInChildren<SpawnEvent>(includeInactive: true))
        {
            if (spawn.Effect is { } effect)
                BattleEffects.KeepWithModelsAhead(effect);
        }
    }

    /// <summary>
    /// The templates of the effects that a skill's rows name, as the loading lists them to be loaded, and whether one shows on
    /// each unit that the skill reaches, as a hit's flash and a buff's begin effect do, where a cast makes one projectile or
    /// explosion.
    /// </summary>
    private static IEnumerable<(string? Path, bool EachTarget)> EffectsOf(NSkillData? skill)
    {
        if (skill is null)
            yield break;
        yield return (skill.m_ProjectileData?.m_ProjectilePrefab, false);
        yield return (skill.m_ExplosionData?.m_ExplosionPrefab, false);
        yield return (skill.m_ExpFlashData?.m_ExplosionPrefab, true);
        foreach (var buff in new[] { skill.m_TarBuffData, skill.m_SelfBuffData })
        {
            if (buff?.BuffTypeData is not { } type)
                continue;
            yield return (BattleEffects.Path(type.m_BeginBuffPath), true);
            yield return (type.m_ExpData?.m_ExplosionPrefab, false);
            yield return (type.m_ProjData?.m_ProjectilePrefab, false);
        }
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
