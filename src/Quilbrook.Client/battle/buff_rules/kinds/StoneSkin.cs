/*
 * One rule serves two forms: the dormant one answers each damaging hit by imposing the active one
 * on the attacker, and that form's own tick and end then petrify the attacker and restore it.
 */
namespace Quilbrook.Battle;

public partial class NRealTurnBuffInstance
{
    /// <summary>Stone skin hands every attacker that hurts its wearer a stack of its active form, and three stacks turn that attacker to stone.</summary>
    internal static class StoneSkin
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenDormant(static (buff, _) => buff.Label(Benefit)),
            Tick = static buff =>
            {
                if (buff.Active && buff.Stacks >= 3 && buff.m_BuffPhase == 1)
                    buff.TurnToStone();
            },
            AfterTaking = static (buff, in hit) =>
            {
                if (!buff.Active && hit.Damages && hit.Other is { } attacker && buff.Admits(attacker, buff.m_BuffData, active: true))
                    buff.ImposeWithoutItem(attacker, buff.Owner, attacker);
            },
            End = static buff =>
            {
                // An active form that ends with two stacks has not been through TurnToStone, so it
                // skips the restoring.
                if (buff.Active && buff.m_BuffPhase == 2)
                {
                    buff.Ai.SetAniSacle(1);
                    RestoreLook(buff.Owner);
                }
            },
        };
    }

    /// <summary>
    /// Moving to phase 2 stops the tick from petrifying again and tells the end to restore the
    /// look.
    /// </summary>
    private void TurnToStone()
    {
        (m_BuffPhase, m_ProcTimeSec, m_ProcTime, m_OverlapCount) = (2, 0, 0, 0);
        Petrify();
    }
}
