/*
 * Drags, dashes, blinks and wanders units on behalf of buffs, one step per call. The anchor dash
 * goes through a push scaled by frame time, while the blink and the hook line place the unit
 * directly. Progress lives in the buff itself, in its phase, its elapsed seconds and its stored
 * value, whose meaning differs from one movement to another.
 */
namespace Quilbrook.Battle;

// Buffs that move their unit. Their pushes add up, and are applied together at the end of the frame.
public partial class NRealTurnBuffInstance
{
    private const float AnchorSpeed = 7;

    private const float BlinkDistance = 1.5f;
    private const float WanderPeriod = 2;
    private const float WanderDistance = 3;
    private const int WanderTries = 33;
    private const float HookSeconds = 0.4f;

    /// <summary>The phase of a rule that has lost the unit that it needs.</summary>
    private const byte Stranded = 99;

    /// <summary>
    /// Only the target's radius widens the reach: with a reach of 2 and a radius of 0.5, a distance
    /// of 2.5 still counts.
    /// </summary>
    private static bool HasReached(NPlayer caster, NPlayer target, NSkillData skill) =>
        caster.DistanceTo(target) <= skill.GetApplySkillRage() + target.GetRadius();

    private static bool AreTouching(NPlayer one, NPlayer other) => one.DistanceTo(other) <= one.GetRadius() + other.GetRadius();

    private void Slide(Vector3 way, float speed) => m_Ability.Push(way.Normalized.Flat * (speed * Clock.Delta));

    private void AbandonDash()
    {
        Expire();
        Ai.AniState_Skill(0);
    }

    private void HaulAlongAnchor()
    {
        // A missing or disabled target ends the dash at once, before any distance is measured.
        if ((Caster, Target, BySkillData) is not ({ } caster, { IsEnabled: true } target, { } skill))
            AbandonDash();
        else if (HasReached(caster, target, skill))
            ExpireIn(phase: 3);
        else
            Slide(target.Position - caster.Position, AnchorSpeed);
    }

    /// <summary>The stored value is the hero group that the owner last jumped to.</summary>
    private void BlinkToNewTarget()
    {
        if (
            !Owner.IsEnabled
            || Ai is not { m_AiState: NAiState.AiState_Attack, FirstTarget: { } target }
            || target.CardGroup == Round(m_BuffValue)
        )
            return;
        // Stored before the jump, so later calls return early until the first target's group
        // changes.
        m_BuffValue = target.CardGroup;
        // Lands 1.5 short of the target, on the side that the owner came from.
        Owner.SetPosition(target.Position + (Owner.Position - target.Position).Normalized * BlinkDistance);
        ActEffect(Owner);
        Activate(Owner);
    }

    private void Wander()
    {
        // The first point on the ground wins; if all 33 tries miss, no move is reserved.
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

    /// <summary>The line shoots out to the target (phase 2), holds, and draws it to the caster (phase 3).</summary>
    private void ReelIn()
    {
        // Reaches 0.5 at 0.4 seconds and stays at 1 from 0.8 on.
        m_BuffValue = Maths.Clamp01(m_ProcTimeSec / (2 * HookSeconds));
        if (m_BuffPhase >= 4)
        {
            // Checked before the line and units are, so the release does not depend on the line or
            // caster still being there.
            Target?.m_Ability.FindBuffInst(m_BuffData, buffActive: true)?.m_ForceDelete = true;
            Expire();
        }
        if ((BuffLine?.m_LightningBolt?.Path, Caster, Target) is not ([var hand, var hook, ..], { } caster, { } target))
            return;

        if (m_BuffPhase == 2)
        {
            hook.Position = Vector3.Lerp(hook.Position, target.GetHitPosition(), m_ProcTimeSec / HookSeconds);
            if (Every(HookSeconds))
                m_BuffPhase = 3;
        }
        else if (m_BuffPhase == 3)
        {
            hook.Position = Vector3.Lerp(hook.Position, hand.Position, (m_ProcTimeSec - HookSeconds) / HookSeconds);
            // Phase 4 takes effect on the next call, which frees the target.
            if (AreTouching(caster, target))
                m_BuffPhase = 4;
            else
                target.PlaceOnGround(hook.Position);
        }
    }
}
