namespace Quilbrook.Battle;

// Buffs that move their unit. Their pushes add up, and are applied together at the end of the frame.
public partial class NRealTurnBuffInstance
{
    // World units a second.
    private const float ArrestSpeed = 4;
    private const float SwordChargeSpeed = 6;

    private const float SwordChargeSeconds = 4;
    private const float SwordContactSeconds = 0.05f;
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

    /// <summary>Runs at the target inside an explosion, which hits whoever stands in the way.</summary>
    private void ChargeWithSword()
    {
        if ((Caster, Target) is not ({ } caster, { IsEnabled: true } target))
        {
            AbandonDash();
            return;
        }
        if (m_InitExplosion.IsMissing)
            KeepExplosion(Owner, Owner.Position, Power(Owner), follows: Owner);

        if (!AreTouching(caster, target))
        {
            Slide((target.Position - caster.Position).Flat, SwordChargeSpeed);
            Ai.NavSpeed(SwordChargeSpeed);
        }
        else if ((m_BuffValue1 += Clock.Delta) >= SwordContactSeconds)
        {
            ExpireIn(phase: 3);
        }
        m_ForceDelete |= m_ProcTimeSec >= SwordChargeSeconds;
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
