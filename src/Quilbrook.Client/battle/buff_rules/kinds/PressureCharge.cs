namespace Quilbrook.Battle;

public partial class NRealTurnBuffInstance
{
    /// <summary>The pressure charge fills with its wearer's hits, and once full its active form bombards the ground about the wearer twice a second.</summary>
    internal static class PressureCharge
    {
        internal static readonly BuffRule Rule = new()
        {
            Tick = static buff =>
            {
                if (buff.Active && buff.Every(0.5f))
                    buff.Bombard(buff.Owner.Position, buff.Value);
            },
            BeforeDealing = static (buff, ref hit) =>
            {
                if (buff.ChargesFully(hit))
                    buff.Activate();
            },
        };
    }
}
