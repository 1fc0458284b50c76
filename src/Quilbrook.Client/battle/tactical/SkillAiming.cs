/*
 * Tells from a skill's targeting and apply types whether the player must point at the ground, at a
 * unit or at nothing.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

/// <summary>What a skill needs the player to point at.</summary>
internal static class SkillAiming
{
    extension(NSkillData skill)
    {
        public bool IsAimedAtSpot =>
            skill.m_TargetingType is NTargetingType.MeleeSpot or NTargetingType.ProjectileSpot or NTargetingType.ExplosionSpot;

        // The three apply types are tested as one group before the &&, so a Self skill of type
        // MeleeSpot still needs aiming.
        public bool NeedsNoAim => skill.m_ApplyType is NApplyType.EnemyAll or NApplyType.TeamAll or NApplyType.Self && !skill.IsAimedAtSpot;
    }
}
