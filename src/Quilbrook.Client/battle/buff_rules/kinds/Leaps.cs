namespace Quilbrook.Battle;

// Buffs that bring their wearer and another unit together: a leap to it, a haul along an anchor's line, a hook.
public partial class NRealTurnBuffInstance
{
    /// <summary>The anchor holds the unit that it is cast on, while its activated form hauls the caster along to it.</summary>
    internal static class Anchor
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = ByForm(dormant: static buff => buff.BeAnchored(), active: static buff => buff.FollowAnchor()),
            Tick = static buff =>
            {
                if (buff.Active && buff.m_BuffPhase == 2)
                    buff.HaulAlongAnchor();
            },
        };
    }

    /// <summary>The flash illusion comes unannounced, and leaps its wearer to each new hero that it attacks, which gives it the activated form.</summary>
    internal static class FlashIllusion
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = BuffRule.Unannounced,
            Tick = WhenDormant(static buff => buff.BlinkToNewTarget()),
        };
    }

    /// <summary>Jesper's hook flies from the caster to its target, holds, and reels the target in to the caster.</summary>
    internal static class JesperSkill2
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenDormant(static (buff, _) => buff.ThrowHook()),
            Tick = static buff =>
            {
                if (!buff.Active && !buff.m_ForceDelete && buff.m_BuffPhase >= 2)
                    buff.ReelIn();
            },
        };
    }

    // World units a second.
    private const float AnchorSpeed = 7;

    private const float BlinkDistance = 1.5f;
    private const float HookSeconds = 0.4f;

    private void BeAnchored()
    {
        Interrupt();
        WearActEffect(Owner);
        Label(Harm);
        if (Caster is { } caster)
            Impose(caster, caster, about: Owner, notify: false)?.m_HideBuffIcon = true;
    }

    private void FollowAnchor()
    {
        if (Target == null)
            return;
        m_BuffPhase = 2;
        PlayFollowUp(Owner);
    }

    private void HaulAlongAnchor()
    {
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
        m_BuffValue = target.CardGroup;
        Owner.SetPosition(target.Position + (Owner.Position - target.Position).Normalized * BlinkDistance);
        ActEffect(Owner);
        Activate(Owner);
    }

    /// <summary>The line shoots out to the target (phase 2), holds, and draws it to the caster (phase 3).</summary>
    private void ReelIn()
    {
        m_BuffValue = Maths.Clamp01(m_ProcTimeSec / (2 * HookSeconds));
        if (m_BuffPhase >= 4)
        {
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
            if (AreTouching(caster, target))
                m_BuffPhase = 4;
            else
                target.PlaceOnGround(hook.Position);
        }
    }

    private void ThrowHook()
    {
        if (Caster is not { } caster)
            return;
        if (caster != Owner && caster.m_Ability.FindBuffInst(m_BuffData) != null)
            Expire();
        if (Target is not { } victim || victim == caster)
            return;

        DrawLine(WearBeginEffect());
        BuffLine?.HangFrom(caster, "mount0");
        Impose(victim, caster);
        (m_ProcTimeSec, m_BuffPhase) = (0, 2);
    }
}
