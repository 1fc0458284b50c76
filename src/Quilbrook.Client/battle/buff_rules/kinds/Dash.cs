/*
 * Moves a buff's wearer to its target and strikes once on arrival, using m_BuffPhase as the state.
 * Begin sets phase 2 when there is a target, each tick then slides or strikes, and phase 3 marks
 * the strike as made. End stops the skill sync.
 */
namespace Quilbrook.Battle;

public partial class NRealTurnBuffInstance
{
    /// <summary>How fast a dash covers the ground.</summary>
    private const float DashSpeed = 30;

    /// <summary>The kick marker and the conviction make their wearer dash at the unit they were aimed at, and strike it there.</summary>
    internal static class Dash
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, stance) =>
            {
                if (buff.Target is { } victim)
                    buff.StartDash(victim);
                else
                    buff.Label(stance);
            },
            Tick = static buff => buff.DashAtTarget(),
            End = static buff => buff.Ai.StopSkillSync(),
        };
    }

    private void StartDash(NPlayer victim)
    {
        Owner.AimOnlyAt(victim);
        m_BuffPhase = 2;
        StopWalking();
        if (BySkillData is { Mecanim0: > 0 and var animation })
            Ai.AniState_Skill(animation);
    }

    private void DashAtTarget()
    {
        // Checked on every tick and in either phase, so a target that is disabled midway also ends
        // the dash.
        if ((Caster, Target, BySkillData) is not ({ } caster, { IsEnabled: true } target, { } skill))
        {
            ExpireIn(Stranded);
            Ai.StopSkillSync();
        }
        else if (m_BuffPhase == 2 && HasReached(caster, target, skill))
        {
            // Leaving phase 2 keeps later ticks from sliding on or playing the follow-up again.
            m_BuffPhase = 3;
            Owner.AimOnlyAt(target);
            if (skill.m_Mecanim1 > 0 && Owner.m_CineHandle.IsLoopCine())
                Owner.m_CineHandle.StopCine();
            PlayFollowUp(Owner);
        }
        else if (m_BuffPhase == 2)
        {
            // The direction is taken anew each tick, so the dash bends after a moving target.
            Slide((target.Position - caster.Position).Flat, DashSpeed);
        }
    }
}
