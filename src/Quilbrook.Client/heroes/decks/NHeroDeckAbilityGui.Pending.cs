/*
 * Accepts a troop type and an emotion flag and changes nothing.
 */
namespace Quilbrook.Heroes;

public partial class NHeroDeckAbilityGui : Component
{
    public void UpdateHeroDeckAbilityGui(TroopType troopType, bool emotion) { }
}
