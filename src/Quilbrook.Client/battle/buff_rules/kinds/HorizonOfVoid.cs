namespace Quilbrook.Battle;

// The horizon of the void collapses as it is laid on a unit that already bears three of its stacks.
public partial class NRealTurnBuffInstance
{
    /// <summary>The horizon of the void, laid again on a unit that already bears three of its stacks, refuses the newcomer and gives way to its chained buff on its target.</summary>
    internal static class HorizonOfVoid
    {
        internal static readonly BuffRule Rule = new()
        {
            Again = static (buff, _) =>
            {
                if (buff.m_OverlapCount < 2 || buff.m_BuffPhase != 1)
                    return true;
                buff.Collapse();
                return false;
            },
        };
    }

    private void Collapse()
    {
        m_BuffPhase = 2;
        HandOverTo(Target)?.m_HideBuffIcon = true;
    }
}
