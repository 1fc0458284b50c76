using static Quilbrook.Battle.NBuffType;

namespace Quilbrook.Battle;

// What each kind undoes, or finally does, when it leaves its unit.
public partial class NRealTurnBuffInstance
{
    public override void BuffEnd(NProjectile? proj, NExplosion? exp)
    {
        End();
        base.BuffEnd(proj, exp);
        if (m_ActEffect.Live is { } effect)
            SelfDestruct.Release(effect);
        Owner.StopRoutine(m_Coroutine);
        (m_ActEffect, m_BuffLine, m_Coroutine) = (null, null, null);
    }

    // csharpier-ignore
    private void End()
    {
        if (Rule?.End is { } end)
        {
            end(this);
            return;
        }
        switch (BuffType)
        {
            // Transformations and companions.
            case MaylinUltimate when !Active: Dragon?.Node.LocalScale /= DragonGrowth; break;
            case LineOfLife when !Active: Caster?.m_Ability.FindBuffInst(m_BuffData, buffActive: true)?.m_ForceDelete = true; break;

            // Last deeds.
            case LightSword when Target is { } victim: FinishDash(victim); break;
            case JordanRiver when Active && Owner.IsEnabled: Drown(); break;
            case SkeinOfProphecy when !Active && m_BuffPhase == 3 && Owner.IsEnabled: FulfilProphecy(); break;
            case Revive: LetEffectFinish(); break;

            // What was stored passes to the activated form.
            case ForceDoorOpen when !Active: Activate()?.m_BuffValue = m_BuffValue; EndEffect(fleeting: true); break;
            case SteelWill when !Active: Grant(Owner, by: Owner)?.m_BuffValue = m_BuffValue; break;
        }
    }
}
