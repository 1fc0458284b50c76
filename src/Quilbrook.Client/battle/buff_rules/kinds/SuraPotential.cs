namespace Quilbrook.Battle;

public partial class NRealTurnBuffInstance
{
    /// <summary>Sura's potential hands its wearer its active form when life runs low, if its skill is ready.</summary>
    internal static class SuraPotential
    {
        internal static readonly BuffRule Rule = new()
        {
            Tick = static buff =>
            {
                if (!buff.Active && buff.IsLifeLow && buff.Casts())
                    buff.Activate(buff.Owner);
            },
        };
    }
}
