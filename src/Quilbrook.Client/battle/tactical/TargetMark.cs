/*
 * Works out the mark that ends a command's line, for AddTargetConnect to draw. Of first settles
 * the size with AreaOf, then the shape with KindOnGround or KindOnUnit, and last the centre, which
 * differs from the line's end for a box alone. AreaOf reads the size from the skill's explosion or
 * projectile prefab, so the mark follows the area set there.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using static Quilbrook.Battle.NTargetConnect;
using static Quilbrook.Data.NTargetingType;

namespace Quilbrook.Battle;

/// <summary>The mark at the end of a command's line. Its shape tells the kind of command, and its size the area that will be hit.</summary>
public readonly record struct TargetMark(NEndPointType Kind, Vector3 Size, Vector3 Centre)
{
    public static TargetMark Of(NPlayer hero, NPlayer? target, NSkillData? skill, Vector3 end)
    {
        // No skill means a move, which gets a plain mark of size one.
        if (skill is null)
            return new(NEndPointType.Move, Vector3.One, end);
        // Base attacks skip the prefab lookup and are marked at size one.
        var (size, isBox) = skill.m_SkillType == NSkillType.Base ? (Vector3.One, false) : AreaOf(hero, skill);
        var kind = target is null ? KindOnGround(hero, skill) : KindOnUnit(hero, target, skill, isBox);
        return new(kind, size, kind == NEndPointType.Skill_Rect ? BoxCentre(hero.Node.Position, end, size.Z, skill.m_AttackRage) : end);
    }

    /// <summary>A box begins where the hero will stand once the target is within reach.</summary>
    public static Vector3 BoxCentre(Vector3 start, Vector3 end, float length, float reach) =>
        start + Quaternion.Look(end - start) * Vector3.Forward * (length / 2 + Math.Max((end - start).Flat.Length - reach, 0));

    /// <summary>
    /// The order matters: a harmless skill aimed at a spot shows as a buff even when it is a
    /// projectile. A skill that is not aimed at a spot and has no target is drawn as a move.
    /// </summary>
    private static NEndPointType KindOnGround(NPlayer hero, NSkillData skill) =>
        !skill.IsAimedAtSpot ? NEndPointType.Move
        : skill.m_DamageDisable ? NEndPointType.buff
        : skill.m_TargetingType == ProjectileSpot ? ShotKind(hero, skill)
        : NEndPointType.Skill_Ring;

    /// <summary>
    /// The first match wins. An ally is marked as a buff whatever the skill, and a box area comes
    /// before the projectile shapes.
    /// </summary>
    private static NEndPointType KindOnUnit(NPlayer hero, NPlayer target, NSkillData skill, bool isBox) =>
        NTacticalSystemGui.AreAllies(hero, target) ? NEndPointType.buff
        : skill.m_SkillType == NSkillType.Base ? NEndPointType.Enemy
        : isBox ? NEndPointType.Skill_Rect
        : skill.m_TargetingType == Projectile ? ShotKind(hero, skill)
        : NEndPointType.Skill_Ring;

    /// <summary>
    /// The skill's timeline decides: attacks that fan out give Skill_Tri, others Skill_Proj.
    /// </summary>
    private static NEndPointType ShotKind(NPlayer hero, NSkillData skill) =>
        NUtil.IsMultiTriProj(hero.GetCineSceneBySkill(skill)) ? NEndPointType.Skill_Tri : NEndPointType.Skill_Proj;

    private static (Vector3 Size, bool IsBox) AreaOf(NPlayer hero, NSkillData skill)
    {
        // Finds the prefab that carries the hit area. Blast scaling applies to the explosion
        // types, MeleeSpot among them; projectiles keep a scale of 1.
        var (carrier, scale) = skill.m_TargetingType switch
        {
            MeleeSpot or Explosion or ExplosionCenter or ExplosionSpawn or ExplosionSpot => (
                ExplosionOf(skill)?.m_ExplosionPrefab,
                BlastScale(hero, skill)
            ),
            Projectile or ProjectileCenter or ProjectileSpawn or ProjectileSpot => (skill.m_ProjectileData?.m_ProjectilePrefab, 1),
            _ => (null, 1),
        };
        // m_ColliderScaleTo is taken as half the extent: X 1.5 and Z 3 at scale 1 give a mark of 3
        // by 6. Without a prefab or a search area in it, GetApplySkillRage serves for both sides
        // and the area does not count as a box.
        return
            BattleEffects.Load(carrier)?.Root.GetInChildren<NExplosionAreaSerch>(includeInactive: true)
                is { m_ColliderScaleTo: var reach } area
            ? (new(2 * reach.X * scale, 1, 2 * reach.Z * scale), area.m_BoxCollider is not null)
            : (new(skill.GetApplySkillRage(), 1, skill.GetApplySkillRage()), false);
    }

    /// <summary>
    /// The skill's own explosion comes first, then that of its self buff, then that of its target
    /// buff.
    /// </summary>
    private static NExplosionData? ExplosionOf(NSkillData skill) =>
        skill.m_ExplosionData ?? skill.m_SelfBuffData?.BuffTypeData?.m_ExpData ?? skill.m_TarBuffData?.BuffTypeData?.m_ExpData;

    /// <summary>Some buffs' value is the size of their blast.</summary>
    private static float BlastScale(NPlayer hero, NSkillData skill) =>
        Array
            .Find([skill.m_TarBuffData, skill.m_SelfBuffData], buff => buff is { BuffTypeData.m_ExpScale: true })
            ?.GetBuffValue(1, 0, 0, hero.m_SkillInven.GetSkillLevel(skill))
        ?? 1;
}
