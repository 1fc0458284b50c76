using static Quilbrook.Battle.NBuffType;

namespace Quilbrook.Battle;

// Buffs that reach a second unit: through another buff, a game of chance or a line.
public partial class NRealTurnBuffInstance
{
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
