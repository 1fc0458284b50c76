namespace Quilbrook.Battle;

// Artica's freeze holds its wearer's turn at its start.
public partial class NRealTurnBuffInstance
{
    /// <summary>Artica's freeze comes unannounced, and keeps its wearer's next attack from coming nearer while it lasts.</summary>
    internal static class ArticaSk1
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = BuffRule.Unannounced,
            Tick = static buff => buff.Ai.SetTurnQueueProcTime(0),
        };
    }
}
