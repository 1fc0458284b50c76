using Quilbrook.Heroes;

namespace Quilbrook.Battle;

// Buffs that move their unit. Their pushes add up, and are applied together at the end of the frame.
public partial class NRealTurnBuffInstance
{
    private const float WanderPeriod = 2;

    private const float WanderDistance = 3;

    private const int WanderTries = 33;

    /// <summary>The phase of a rule that has lost the unit that it needs.</summary>
    private const byte Stranded = 99;

    private static bool HasReached(NPlayer caster, NPlayer target, NSkillData skill) =>
        caster.DistanceTo(target) <= skill.GetApplySkillRage() + target.GetRadius();

    private static bool AreTouching(NPlayer one, NPlayer other) => one.DistanceTo(other) <= one.GetRadius() + other.GetRadius();

    private void Slide(Vector3 way, float speed) => m_Ability.Push(way.Normalized.Flat * (speed * Clock.Delta));

    private void AbandonDash()
    {
        Expire();
        Ai.AniState_Skill(0);
    }

    private void Wander()
    {
        for (var tries = 0; tries < WanderTries; tries++)
        {
            var point =
                Owner.Position + Quaternion.AngleAxis(Rng.Range(0f, 360f) * Maths.RadToDeg, Vector3.Up) * Vector3.Forward * WanderDistance;
            if (!Ai.m_Navi.IsGround(point))
                continue;
            Ai.ReserveSkill(null, null, 1, point, Owner.Node.Rotation);
            return;
        }
    }
}
