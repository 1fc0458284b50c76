using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

// The effects, projectiles and explosions that a buff brings into the scene and takes away again.
public partial class NBuffInstance
{
    private const float SummonFadeSeconds = 0.3f;

    public Node? m_InitEffect;
    public Node? m_InitExplosion;
    public Node? m_InitProj;

    /// <summary>A unit or object that the buff's rule spawned; it goes with the buff.</summary>
    public Node? m_InitSpawn;

    /// <summary>The effect of the activated form, which the buff's rule manages.</summary>
    public Node? m_ActEffect;
    public List<Node?>? m_InitEffectList;

    public ref Node? InitExplosion => ref m_InitExplosion;
    public ref List<Node?>? InitEffectList => ref m_InitEffectList;

    public bool IsSpawnBegin() => BattleStatus.Exists && !BuffTraits.OwnBeginEffect.Contains(BuffType);

    public bool IsSpawnEnd() => BattleStatus.Exists && !BuffTraits.OwnEndEffect.Contains(BuffType);

    public bool IsSpawnExplosion() => BattleStatus.Exists && !BuffTraits.OwnExplosion.Contains(BuffType);

    public bool IsSpawnProjectile() => BattleStatus.Exists && !BuffTraits.OwnProjectile.Contains(BuffType);

    public virtual void BuffBegin(NProjectile? proj, NExplosion? exp)
    {
        if (m_ForceDelete)
            return;
        if (m_InitEffect.IsMissing && IsSpawnBegin())
        {
            var effect = SpawnBuffEffect(TypeRow.m_BeginBuffPath, null, autoDestroy: false);
            m_InitEffect = TypeRow.m_BuffUse == NBuffUse.Instance ? null : effect;
        }
        if (TypeRow.m_ExpData != null && m_InitExplosion.IsMissing && IsSpawnExplosion())
            m_InitExplosion = SpawnExplosion(Owner, Owner.Node.Position);
        if (TypeRow.m_ProjData != null && IsSpawnProjectile())
            m_InitProj = SpawnProj(Owner.GetHitPosition());
    }

    public virtual void BuffEnd(NProjectile? proj, NExplosion? exp)
    {
        ClearInitEffect();
        if (TypeRow.m_ExpExpire)
            Finish(ref m_InitExplosion);
        Finish(ref m_InitProj);

        if (m_InitSpawn.Live?.Get<NPlayer>() is { } summon)
            summon.SetFadeModel(fadeOut: true, SummonFadeSeconds, destroySelf: true);
        else
            m_InitSpawn.Live?.Destroy();
        m_InitSpawn = null;

        if (IsSpawnEnd())
            SpawnBuffEffect(TypeRow.m_EndBuffPath, null, autoDestroy: true);
    }

    /// <summary>Lets all begin effects die away.</summary>
    public void ClearInitEffect()
    {
        Finish(ref m_InitEffect);
        m_InitEffectList?.ForEach(Dismiss);
        m_InitEffectList?.Clear();
    }

    /// <summary>Lets one begin effect die away.</summary>
    public void ClearInitEffect(Node? effObj)
    {
        if (effObj == m_InitEffect)
        {
            Dismiss(effObj);
            m_InitEffect = null;
        }
        if (m_InitEffectList?.Remove(effObj) == true)
            Dismiss(effObj);
    }

    public void ShowBuff(bool show)
    {
        foreach (var effect in (Node?[])[m_InitEffect, .. m_InitEffectList ?? [], m_InitExplosion, m_InitProj])
        {
            effect.Live?.Active = show;
            if (show && BattleEffects.ActiveRoot is { } root)
                effect.Live?.SetParent(root, keepWorld: true);
        }
    }

    public Node? SpawnBuffEffect(int pathId, Node? attachObj, bool autoDestroy) =>
        SpawnBuffEffect(BattleEffects.Path(pathId), attachObj, autoDestroy);

    /// <summary>Spawns an effect on the owner. Its followers go with the given object, or else with the unit that the buff is about.</summary>
    public Node? SpawnBuffEffect(string path, Node? attachObj, bool autoDestroy)
    {
        // A hidden effect does not age, so one that is meant to pass would stay for ever.
        if ((autoDestroy && !m_Ability.m_ShowItemEffObj) || BattleEffects.SpawnOn(Owner, path) is not { } effect)
            return null;

        var isSelfBuff = BySkillData?.m_SelfBuffData == m_BuffData;
        var subject = isSelfBuff ? CastPlayer ?? TargetPlayer : TargetPlayer ?? CastPlayer;
        if (!BattleEffects.Follow(effect, attachObj.Live ?? subject?.Node) && attachObj.Live is { } place)
            effect.Position = place.Position;
        if (autoDestroy)
            effect.Get<SelfDestruct>()?.Enabled = true;
        BattleEffects.ClearTrails(effect);
        effect.Active = m_Ability.m_ShowItemEffObj;
        return effect;
    }

    public static Node? SpawnBuffEffect(int pathId, Vector3 pos, bool autoDestroy) =>
        SpawnBuffEffect(BattleEffects.Path(pathId), pos, autoDestroy);

    /// <summary>Spawns an effect that stands by itself, and has to end by itself.</summary>
    public static Node? SpawnBuffEffect(string path, Vector3 pos, bool autoDestroy)
    {
        var effect = BattleEffects.Load(path)?.Instantiate();
        effect?.Position = pos;
        return effect;
    }

    /// <summary>Fires the projectile of the buff's type.</summary>
    public Node? SpawnProj(Vector3 pos, bool reAct = false, int param = 0, NApplyType applyType = NApplyType.None)
    {
        var owner = Owner.Node;
        var shot = NProjectile.SpawnProjectile(
            Owner,
            TargetPlayer,
            m_BySkillInst,
            TypeRow.m_ProjData,
            applyType,
            reAct,
            NBuffType.None,
            pos,
            owner.Rotation,
            owner.LocalScale,
            m_BuffPos,
            param
        );
        shot?.Get<NAttachParent>()?.SetAttachObj(Subject);
        return shot;
    }

    /// <summary>Sets off the explosion of the buff's type.</summary>
    public Node? SpawnExplosion(
        NPlayer? ownerPlayer,
        Vector3 pos,
        bool reAct = false,
        int param = 0,
        NApplyType applyType = NApplyType.None,
        Node? attachObj = null
    )
    {
        var owner = Owner.Node;
        var blast = NExplosion.SpawnExplosion(
            ownerPlayer,
            TargetPlayer,
            m_BySkillInst,
            TypeRow.m_ExpData,
            applyType,
            reAct,
            param,
            BuffType,
            pos,
            owner.Rotation,
            owner.LocalScale
        );
        blast?.Get<NAttachParent>()?.SetAttachObj(attachObj.Live ?? Subject);
        blast?.Active = m_Ability.m_ShowItemEffObj;
        return blast;
    }

    /// <summary>Shows a skill's hit flash on a unit. The flash ends by itself, so nothing is handed back to keep.</summary>
    public Node? SpawnFlash(NSkillInstance? skillInst, NPlayer onHitPlayer)
    {
        if (skillInst?.m_SkillData is { m_DamageDisable: false })
            NExplosion.SpawnFlash(
                CastPlayer,
                onHitPlayer,
                skillInst,
                onHitPlayer.GetHitPosition(),
                Quaternion.Identity,
                onHitPlayer.Node.LocalScale
            );
        return null;
    }

    /// <summary>Shows the source skill's hit flash on the side of a unit that faces the owner.</summary>
    public void CreateSkillFlash(NPlayer targetPlayer)
    {
        var point = targetPlayer.HitPositionToward(Owner.GetHitPosition(), Owner.GetRadius());
        var scale = Owner.Node.LocalScale * targetPlayer.Node.LocalScale;
        NExplosion.SpawnFlash(Owner, targetPlayer, m_BySkillInst, point, Quaternion.Identity, scale);
    }

    private Node Subject => (TargetPlayer ?? CastPlayer ?? Owner).Node;

    private static void Finish(ref Node? effect)
    {
        if (effect.Live is { } live)
            SelfDestruct.Release(live);
        effect = null;
    }

    /// <summary>Like finishing, but an effect that is already counting down goes at once.</summary>
    private static void Dismiss(Node? effect)
    {
        if (effect.Live?.Get<SelfDestruct>() is { Enabled: false })
            Finish(ref effect);
        else
            effect.Live?.Destroy();
    }
}
