using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

// The explosions and projectiles of a rule. They carry an amount and this buff's kind, whose reaction meets the units that they touch.
public partial class NRealTurnBuffInstance
{
    private const float VolleyPause = 0.3f;

    /// <summary>Fires a projectile at each unit in turn. Every shot costs the owner some life.</summary>
    public IEnumerator BuffBegin_SpawnProjectileCo(
        NPlayer? castPlayer,
        Vector3 spawnPos,
        NSkillInstance? bySkillInst,
        List<NPlayer>? tarList,
        float buffParam,
        int damage,
        NApplyType applyType,
        float waitTime
    )
    {
        var row = TypeRow.m_ProjData ?? BySkillData?.m_ProjectileData;
        var toll = row == null ? default : Defended(Owner, Damage.Magic(damage, Deal)) with { Kind = SkillDeal };
        return Volley(castPlayer, bySkillInst, row, tarList, spawnPos, buffParam, applyType, waitTime, toll);
    }

    /// <summary>Fires a projectile from the caster at each unit in turn.</summary>
    public IEnumerator BuffBegin_SpawnBuffProjectileCo(
        NProjectileData? proData,
        List<NPlayer>? tarList,
        Vector3 spawnPos,
        float buffParam,
        NApplyType applyType,
        float waitTime
    ) => Volley(Caster, m_BySkillInst, proData, tarList, spawnPos, buffParam, applyType, waitTime, toll: default);

    private static Quaternion NearlyUpward() => Quaternion.Look(new Vector3(Rng.Range(-0.1f, 0.1f), 1, Rng.Range(-0.1f, 0.1f)).Normalized);

    /// <summary>Makes a projectile go on to further units.</summary>
    private static void ChainOn(Node? shot, int leaps)
    {
        if (shot?.Get<NProjectile>() is { } projectile)
            projectile.m_AddChaseCnt = projectile.m_CurChaseCountStep = leaps;
    }

    private IEnumerator Volley(
        NPlayer? sender,
        NSkillInstance? skill,
        NProjectileData? row,
        List<NPlayer>? targets,
        Vector3 from,
        float amount,
        NApplyType applyType,
        float pause,
        Damage toll
    )
    {
        // The volley outlives the buff, and a one-shot instance is used again for other kinds.
        var (owner, kind) = (Owner, BuffType);
        if (row == null || targets == null)
            yield break;
        foreach (var (index, target) in targets.Index())
        {
            if (!owner.IsEnabled || sender.IsMissing)
                yield break;
            if (target.IsMissing)
                continue;
            NProjectile.SpawnProjectile(
                sender,
                target,
                skill,
                row,
                applyType,
                true,
                kind,
                from,
                NearlyUpward(),
                Vector3.One,
                default,
                amount
            );
            if (toll.Total > 0)
                owner.TakeDamage(toll.Kind, toll.Ad, toll.Ap, notiBuff: true, sender, skill);
            if (index < targets.Count - 1)
                yield return Wait.Seconds(pause);
        }
    }

    /// <summary>Draws life out of the owner, and sends an amount to each of the units.</summary>
    private void Drain(List<NPlayer> to, float amount, int toll) =>
        m_Ability.StartRoutine(
            BuffBegin_SpawnProjectileCo(Caster, Owner.GetHitPosition(), m_BySkillInst, to, amount, toll, NApplyType.None, VolleyPause)
        );

    private Node? Explode(NPlayer? by, Vector3 at, int amount, NApplyType on = NApplyType.Enemy, NPlayer? follows = null) =>
        SpawnExplosion(by, at, reAct: true, amount, on, follows?.Node);

    /// <summary>An explosion that the buff keeps, and may take away when it ends.</summary>
    private Node? KeepExplosion(NPlayer? by, Vector3 at, int amount, NApplyType on = NApplyType.Enemy, NPlayer? follows = null) =>
        m_InitExplosion = Explode(by, at, amount, on, follows);

    /// <summary>An explosion of the owner's that takes neither its size nor its turn.</summary>
    private void ExplodeUnscaled(Vector3 at, Quaternion rotation, int amount, NApplyType on = NApplyType.Enemy, NPlayer? about = null) =>
        NExplosion.SpawnExplosion(Owner, about, m_BySkillInst, TypeRow.m_ExpData, on, true, amount, BuffType, at, rotation, Vector3.One);

    /// <summary>The kept explosion stays to be seen, but no longer acts.</summary>
    private void DisarmExplosion() => m_InitExplosion.Live?.Get<NExplosion>()?.m_EnableApplySkill = false;

    /// <summary>Fires the type row's projectile, or without one the giving skill's.</summary>
    private Node? Shoot(
        NPlayer? by,
        NPlayer? at,
        Vector3 from,
        Quaternion heading,
        Vector3 scale,
        int amount,
        Vector3 spot = default,
        NApplyType on = NApplyType.Enemy
    ) => NProjectile.SpawnProjectile(by, at, m_BySkillInst, TypeRow.m_ProjData, on, true, BuffType, from, heading, scale, spot, amount);

    /// <summary>Fires the giving skill's own projectile at an opponent.</summary>
    private void ShootSkill(NPlayer by, NPlayer at, Vector3 scale, int amount) =>
        NProjectile.SpawnProjectile(
            by,
            at,
            m_BySkillInst,
            null,
            NApplyType.Enemy,
            true,
            BuffType,
            by.GetHitPosition(),
            by.Node.Rotation,
            scale,
            default,
            amount
        );

    private Node? ShootFromOwner(NPlayer? at, int amount, Vector3 spot = default) =>
        Shoot(Owner, at, Owner.GetHitPosition(), Owner.Node.Rotation, Owner.Node.LocalScale, amount, spot);
}
