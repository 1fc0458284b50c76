namespace Quilbrook.Battle;

// Auras that hold, drag or drain the units inside.
public partial class NRealTurnBuffInstance
{
    /// <summary>Lays the aura, facing where its wearer faces; the activated form, worn by a unit inside, shows it held.</summary>
    private static BuffRule.BeginPhase FacingAuraOrHeld() =>
        ByForm(dormant: static buff => buff.FacingAura(), active: ActOnOwnerAndLabel(Harm));

    private void FacingAura() => Aura(Owner, m_BuffPos, Power(Owner))?.Rotation = Owner.Node.Rotation;

    /// <summary>The magnetic arrest lays an aura that draws the units inside to its centre and their mana out.</summary>
    internal static class MagneticArrest
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = FacingAuraOrHeld(),
            Tick = WhenActive(static buff => buff.Slide(buff.m_BuffPos - buff.Owner.Position, ArrestSpeed)),
            Touch = static (in reaction) => reaction.StrikeDrainAndInflict(),
        };

        // World units a second.
        private const float ArrestSpeed = 4;
    }

    /// <summary>The surge lays an aura whose active form hurts the units inside every second by a share of their life, until the caster is gone.</summary>
    internal static class Surge
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = FacingAuraOrHeld(),
            Tick = static buff =>
            {
                if (buff.Active && !buff.m_ForceDelete && buff.Caster?.m_Ability.GetEnableState() == false)
                    buff.Expire();
                else if (buff.Active && buff.EverySecond())
                    buff.SufferFixed(buff.Capped(buff.Share(buff.Owner.MaxLife)));
            },
            Touch = static (in reaction) => reaction.StrikeAndInflict(),
        };
    }
}
