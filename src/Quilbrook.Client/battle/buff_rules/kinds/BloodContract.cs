namespace Quilbrook.Battle;

// The blood contract turns its wearer's magic into life.
public partial class NRealTurnBuffInstance
{
    /// <summary>The blood contract adds to its wearer's life by its magic, read twice a second, and shows the magic as it comes.</summary>
    internal static class BloodContract
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, stance) => buff.Label(stance, buff.Owner.Magic),
            Tick = static buff =>
            {
                if (buff.Every(0.5f))
                    buff.m_BuffValue = buff.Owner.Magic;
            },
        };
    }
}
