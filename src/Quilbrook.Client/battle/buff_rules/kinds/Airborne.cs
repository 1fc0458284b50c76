namespace Quilbrook.Battle;

// A unit thrown into the air, which rises and falls back under gravity.
public partial class NRealTurnBuffInstance
{
    /// <summary>Being airborne throws its wearer up, helpless, and lets it fall back for the buff's time.</summary>
    internal static class Airbone
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = Labelled(static buff => buff.TossUp()),
            Tick = static buff =>
            {
                if (buff.m_BuffPhase == 2)
                    buff.Fly();
            },
            End = static buff => buff.Owner.SetGravity(true),
        };
    }

    /// <summary>The stored value is the speed of a rise that is spent after half the buff's time.</summary>
    private void TossUp()
    {
        m_BuffPhase = 2;
        Halt();
        (m_BuffValue, m_BuffValue1) = (-0.5f * Gravity * GetBuffTime(), -Gravity * GetBuffTime());
    }

    private void Fly()
    {
        var fall = Gravity * Clock.Delta;
        (m_BuffValue, m_BuffValue1) = (m_BuffValue + fall, m_BuffValue1 + fall);
        if (m_BuffValue > 0)
            m_Ability.m_DeltaY -= fall;
        if (m_ProcTime / 2 < GetBuffTime() && (m_BuffValue > 0 || !Ai.m_Navi.IsGrounded()))
            return;
        m_BuffValue = 0;
        ExpireIn(phase: 3);
    }

    private const float Gravity = -CharacterMover.Gravity;
}
