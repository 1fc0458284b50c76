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
            // Poses, looks and locks.
            case Giant when !Active: ScaleTo(Owner.Node, 1); break;
            case AidaUlt: AmplifyItems(+1); break;

            // Transformations and companions.
            case CallDragon: DismissDragon(); break;
            case JordanRiver when Active && Owner.IsEnabled: Drown(); break;
            case BlastFurnace: MeltAnItem(); break;
            case ForceDoorOpen when !Active: Activate()?.m_BuffValue = m_BuffValue; EndEffect(fleeting: true); break;
        }
    }
}
