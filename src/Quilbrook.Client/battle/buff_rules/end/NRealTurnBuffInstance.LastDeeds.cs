namespace Quilbrook.Battle;

// Buffs that act as they run out.
public partial class NRealTurnBuffInstance
{
    private void HealAndTell(int amount, NVitalDealType kind, int? shown = null)
    {
        if (HealOwner(amount))
            Label(kind, shown ?? amount);
    }
}
