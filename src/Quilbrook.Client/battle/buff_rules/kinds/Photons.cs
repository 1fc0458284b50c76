namespace Quilbrook.Battle;

// The sacred mark and the photon explosion, which push and pull the units they meet.
public partial class NRealTurnBuffInstance
{
    /// <summary>The sacred mark lays an aura that follows the caster, and its active form draws the units it meets to where the mark was laid.</summary>
    internal static class SacredMark
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenDormant(static (buff, _) => buff.Aura(buff.Caster, buff.m_BuffPos, buff.Power(buff.Caster), follows: buff.Caster)),
            Tick = static buff =>
            {
                if (buff.Active && !buff.m_ForceDelete)
                    buff.Slide(buff.m_BuffPos - buff.Owner.Position, buff.Value / (buff.RowSeconds > 0 ? buff.RowSeconds : 0.01f));
            },
            Touch = static (in reaction) => reaction.StrikeFromMakersPoint(),
        };
    }

    /// <summary>The photon explosion bursts where its wearer stands, and its active form interrupts the units it meets and pushes them away from the burst.</summary>
    internal static class PhotonExplosion
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) =>
            {
                if (!buff.Active)
                    buff.KeepExplosion(buff.Caster, buff.Owner.Position, buff.Power(buff.Caster));
                else
                {
                    buff.Interrupt();
                    buff.ItemLabel(buff.Deal);
                }
            },
            Tick = WhenActive(static buff => buff.Slide(buff.Owner.Position - buff.m_BuffPos, buff.Value)),
            Touch = static (in reaction) => reaction.StrikeFromMakersPoint(),
        };
    }
}
