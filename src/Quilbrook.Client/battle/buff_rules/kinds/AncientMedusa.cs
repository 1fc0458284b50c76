namespace Quilbrook.Battle;

// The ancient medusa raises, whenever its skill is ready, a stone copy of the next unit to fall.
public partial class NRealTurnBuffInstance
{
    /// <summary>The ancient medusa raises a copy of the next fallen unit, as the row names it, whenever its skill is ready.</summary>
    internal static class AncientMedusa
    {
        internal static readonly BuffRule Rule = new()
        {
            Tick = static buff =>
            {
                if (!buff.Active && buff.IsSkillReady)
                    buff.CopyNextFallen();
            },
        };
    }

    private void CopyNextFallen()
    {
        if (NextFallen() is { } fallen)
            RaiseCopy(fallen, NamedHeroOr(fallen));
    }
}
