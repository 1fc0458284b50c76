namespace Quilbrook.Battle;

// The hook of a buff's leaving its unit: its kind's rule undoes, or finally does, what it will, and its effects go with it.
public partial class NRealTurnBuffInstance
{
    public override void BuffEnd(NProjectile? proj, NExplosion? exp)
    {
        Rule?.End?.Invoke(this);
        base.BuffEnd(proj, exp);
        if (m_ActEffect.Live is { } effect)
            SelfDestruct.Release(effect);
        Owner.StopRoutine(m_Coroutine);
        (m_ActEffect, m_BuffLine, m_Coroutine) = (null, null, null);
    }
}
