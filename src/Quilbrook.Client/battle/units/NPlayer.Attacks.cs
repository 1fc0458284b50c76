/*
 * Turns a timeline signal into the effects of one skill use. OnCineSignal_Attack looks up the
 * skill row, may turn the unit, then builds a Strike and calls Deliver; OnCineSignal_Collision
 * filters touches and passes them on to it. A Strike lives for one event and holds its own copy of
 * the targets, the skill instance and the event's node. Deliver branches on the targeting type and
 * ends in HitDirectly, Shoot or Blast, and the explosions of direct hits and blasts both go
 * through Explode.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using static Quilbrook.Data.NTargetingType;

namespace Quilbrook.Battle;

// An attack event of a skill's timeline becomes hits, projectiles or explosions, by the skill's targeting type.
public partial class NPlayer
{
    public void OnCineSignal_Attack(SetAttackEvent mgsEvent)
    {
        if (SkillOf(mgsEvent, nameof(OnCineSignal_Attack)) is not { } skill)
            return;
        // Turning comes before the Strike is built, because FaceFirstTarget may clear the target
        // list that Strike copies, and PlaceOnSpot reads the unit's rotation.
        if (mgsEvent.m_AimRotation)
            FaceFirstTarget();
        new Strike(this, mgsEvent, skill).Deliver();
    }

    /// <summary>The event's sphere has touched something. With a target list, only a listed unit counts.</summary>
    public void OnCineSignal_Collision(SetCollisionEvent mgsEvent)
    {
        // An empty target list lets any touched unit through; a touched object without an NPlayer
        // is ignored.
        if (
            mgsEvent.GetCollideObj()?.Get<NPlayer>() is { } touched
            && (m_Ai.m_TargetList.Count == 0 || m_Ai.m_TargetList.Contains(touched))
        )
            OnCineSignal_Attack(mgsEvent);
    }

    /// <summary>
    /// Gives null with a warning when the timeline has no positive skill index, and null without
    /// one when there is no data manager. The caller then drops the event.
    /// </summary>
    private static NSkillData? SkillOf(TimelineEvent signal, string receiver)
    {
        if (signal.Timeline.skillIndex > 0)
            return NDataManager.sm_Instance?.FindSkillData(signal.Timeline.skillIndex);
        Log.Warning($"{receiver}:: atSkillData is null.");
        return null;
    }

    /// <summary>An event's own offset, turned with the unit and laid on the point that the skill is aimed at.</summary>
    private Vector3 PlaceOnSpot(TimelineEvent signal) => signal.Timeline.userDataVec1 + Node.Rotation * signal.Node.LocalPosition;

    private void FaceFirstTarget()
    {
        // Without a first target the whole list is emptied, so the strike that follows has no
        // targets. Height is left out of the direction to keep the unit upright, and a way that
        // counts as zero is skipped because it gives no direction to face.
        if (m_Ai.FirstTarget is not { } target)
            m_Ai.m_TargetList.Clear();
        else if (((target.Node.Position - Node.Position) with { Y = 0 }) is var way && !NUtil.IsVecZero(way, 0.1f))
            Node.Rotation = Quaternion.Look(way);
    }

    /// <summary>One firing of an attack event.</summary>
    private sealed class Strike(NPlayer attacker, SetAttackEvent signal, NSkillData row)
    {
        /// <summary>
        /// A skill missing from the attacker's inventory still works, through an instance made from
        /// its row.
        /// </summary>
        private readonly NSkillInstance _skill = attacker.m_SkillInven.FindSkillInst(row) ?? new NSkillInstance(row);

        // A copy, because a hit may change the AI's list.
        private readonly NPlayer?[] _targets = [.. attacker.m_Ai.m_TargetList.Select(target => target.Live)];
        private readonly Node _place = signal.Node;

        private Vector3 Spot => signal.Timeline.userDataVec1;

        /// <summary>Every target or, when the event names an order, only that one.</summary>
        private IEnumerable<NPlayer> Chosen =>
            _targets.Where((_, i) => signal.m_TargetOrder < 1 || signal.m_TargetOrder == i + 1).OfType<NPlayer>();

        public void Deliver()
        {
            switch (row.m_TargetingType)
            {
                case None or Melee or MeleeSpot:
                    ForChosen(HitDirectly);
                    break;
                case Projectile:
                    ShootAtTargets();
                    break;
                case ProjectileSpawn:
                    // The event's local position serves as an offset from the target, added
                    // without turning it by the target's rotation.
                    ForChosen(target => Shoot(target, target.Node.Position + _place.LocalPosition, _place.LocalRotation));
                    break;
                case ProjectileSpot:
                    Shoot(null, _place.Position, _place.Rotation, Spot);
                    break;
                // The guarded case has to stand before the plain one: the same two types shoot
                // when the row has projectile data and explode when it has none.
                case ProjectileCenter or ExplosionCenter when row.m_ProjectileData != null:
                    Shoot(null, Centre() + _place.LocalPosition, _place.LocalRotation);
                    break;
                case ProjectileCenter or ExplosionCenter:
                    Blast(Centre() + _place.LocalPosition);
                    break;
                case Explosion:
                    Blast(_place.Position, _targets.FirstOrDefault());
                    break;
                case ExplosionSpawn:
                    ForChosen(target => Blast(target.Node.Position + _place.LocalPosition));
                    break;
                case ExplosionSpot:
                    Blast(Spot);
                    break;
                case ExplosionRand:
                    Blast(_place.Position + Scatter());
                    break;
                case ExplosionRandSpot:
                    Blast(Spot + Scatter());
                    break;
                default:
                    Log.Warning(row.GetSkillName() + " dosent assigned target Type");
                    break;
            }
        }

        /// <summary>
        /// Gone targets stay as null slots, so order numbers do not shift. With A, a gone unit and
        /// C, order 3 acts on C, order 2 on nobody, and order 0 on A and C.
        /// </summary>
        private void ForChosen(Action<NPlayer> act)
        {
            foreach (var target in Chosen)
                act(target);
        }

        private void HitDirectly(NPlayer target)
        {
            // MeleeSpot measures the hit from the aimed point, the other direct types from the
            // event's node.
            attacker.ApplySkill(target, _skill, row.m_TargetingType == MeleeSpot ? attacker.PlaceOnSpot(signal) : _place.Position);

            var scale = _place.LocalScale * target.Node.LocalScale;
            Explode(target, target.Node.Position + _place.LocalPosition, target.Node.Rotation * _place.Rotation, scale);
            // Skips only the flash; ApplySkill and the explosion have already run.
            if (row.m_DamageDisable)
                return;
            var touched = signal.GetCollideObj()?.Get<NPlayer>();
            // Prefers the point on the touched unit that faces the attacker, and falls back to the
            // target's own hit position when the event touched no unit.
            var point = touched?.HitPositionToward(attacker.Node.Position, target.GetRadius()) ?? target.GetHitPosition();
            NExplosion.SpawnFlash(attacker, target, _skill, point, Quaternion.Identity, scale);
        }

        /// <summary>A target that is gone still gets its shot, and an order beyond the list falls to the first unit.</summary>
        private void ShootAtTargets()
        {
            // With A, a gone unit and C, order 3 shoots once without a target for the gone slot
            // and once at C, while order 5 shoots at A and stops. Order 0 shoots for all three
            // slots.
            var order = signal.m_TargetOrder;
            foreach (var (index, target) in _targets.Index())
            {
                if (target != null && order > 0 && order <= _targets.Length && order != index + 1)
                    continue;
                Shoot(target, _place.Position, _place.Rotation);
                if (target != null && order > 0)
                    return;
            }
        }

        private void Shoot(NPlayer? target, Vector3 from, Quaternion heading, Vector3 spot = default) =>
            NProjectile.SpawnProjectile(
                attacker,
                target,
                _skill,
                null,
                NApplyType.None,
                false,
                NBuffType.None,
                from,
                heading,
                _place.LocalScale,
                spot,
                0
            );

        /// <summary>
        /// With no subject the explosion is tied only to its position.
        /// </summary>
        private void Blast(Vector3 position, NPlayer? subject = null) => Explode(subject, position, _place.Rotation, _place.LocalScale);

        private void Explode(NPlayer? subject, Vector3 position, Quaternion rotation, Vector3 scale) =>
            NExplosion.SpawnExplosion(
                attacker,
                subject,
                _skill,
                row.m_ExplosionData,
                row.m_ApplyType,
                false,
                0,
                NBuffType.None,
                position,
                rotation,
                scale
            );

        /// <summary>
        /// The mean position of the targets still alive: (0,0,0) and (4,0,2) give (2,0,1). Dividing
        /// by at least 1 avoids a division by zero, so with no targets the result is the zero
        /// vector.
        /// </summary>
        private Vector3 Centre()
        {
            var units = _targets.OfType<NPlayer>().ToList();
            return units.Aggregate(Vector3.Zero, (sum, unit) => sum + unit.Node.Position) / Math.Max(units.Count, 1);
        }

        /// <summary>
        /// Rolls X and Z separately, so the area is a square: with a reach of 3, a corner lies
        /// about 4.2 units away. Height stays unchanged.
        /// </summary>
        private Vector3 Scatter()
        {
            var reach = row.GetApplySkillRage();
            return new Vector3(Rng.Range(-reach, reach), 0, Rng.Range(-reach, reach));
        }
    }
}
