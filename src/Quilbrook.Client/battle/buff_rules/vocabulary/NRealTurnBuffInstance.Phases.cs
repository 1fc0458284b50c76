namespace Quilbrook.Battle;

// Phases that many kinds share, for their rules to name.
public partial class NRealTurnBuffInstance
{
    /// <summary>A carrier that waits for its cool comes with the cool run, so that it may fire at once.</summary>
    private static void ReadyWhileDormant(NRealTurnBuffInstance buff, NVitalDealType stance)
    {
        if (!buff.Active)
            buff.ReadyCool();
    }
}
