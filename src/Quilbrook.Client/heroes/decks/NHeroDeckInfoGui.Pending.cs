/*
 * Gives access to the current deck panel through sm_Instance; the update methods have empty
 * bodies, so calling them changes nothing.
 */
namespace Quilbrook.Heroes;

public partial class NHeroDeckInfoGui : NGuiBase
{
    public static NHeroDeckInfoGui? sm_Instance => Current<NHeroDeckInfoGui>.Instance;

    public void ClearTroopInGuiList() { }

    public virtual void SetDeckInfoGui(NTroopsNo troopsNo, byte slot = 0) { }

    public void ChangeTroopIn() { }

    public void UpdateTroop() { }

    public void UpdateChangeTroopNo(NTroopsNo troopsNo) { }
}
