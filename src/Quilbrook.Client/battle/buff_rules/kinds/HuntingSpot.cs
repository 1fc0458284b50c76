namespace Quilbrook.Battle;

public partial class NRealTurnBuffInstance
{
    /// <summary>How high above the ground a hunter hangs.</summary>
    private const float HoverHeight = 2.5f;

    /// <summary>
    /// The hunting spot lifts its wearer into the air, out of reach of melee base attacks, and lets it land when its time
    /// is up.
    /// </summary>
    internal static class HuntingSpot
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) => buff.Hover(),
            Tick = static buff => buff.HangThenLand(),
            BeforeTaking = static (buff, ref hit) =>
            {
                if (!hit.IsBaseHit || !hit.IsMelee)
                    return;
                hit.Cancel();
                buff.Label(Harm);
            },
            Again = static (buff, _) =>
            {
                buff.Owner.SetPosition(buff.m_BuffPos);
                return true;
            },
            End = static buff => buff.Owner.SetGravity(true),
        };
    }

    private void Hover()
    {
        (m_BuffPhase, m_BuffValue, m_BuffPos) = (2, Owner.Position.Y + HoverHeight, Owner.Position);
        Owner.SetGravity(false);
    }

    private void HangThenLand()
    {
        if (m_BuffPhase == 2)
        {
            m_BuffPhase = 3;
        }
        else if (m_BuffPhase == 3 && m_ProcTime >= Duration)
        {
            Ai.StopSkillSync();
            PlayFollowUp(Owner);
            Owner.SetGravity(true);
            m_BuffPhase = 4;
        }
        else if (m_BuffPhase == 4 && Ai.m_Navi.IsGrounded())
        {
            ExpireIn(phase: 5);
        }
    }
}
