/*
 * Gives callers the special-compose material panel through its nullable current instance, with
 * matching calls for hero cards and item slots. Both SetRegistInfo overloads answer false, so a
 * caller sees no material registered, and the other methods change nothing.
 */
namespace Quilbrook.Heroes;

public partial class NSpecialComposeUseMaterialGui : NGuiBase
{
    public static NSpecialComposeUseMaterialGui? sm_Instance => Current<NSpecialComposeUseMaterialGui>.Instance;

    public void UpdateGui() { }

    public void RemoveInfo(NUpdateCardInstInfo card) { }

    public bool SetRegistInfo(NUpdateCardInstInfo card) => false;

    public void ChangeSelectMaterial(NUpdateCardInstInfo card) { }

    public void UpdateMatInfo(NItemInstance item) { }

    public void UpdateMatInfo(NCardInstance hero) { }

    public void MaterialCheck(NUpdateItemInfo slot) { }

    public void RemoveInfo(NUpdateItemInfo slot) { }

    public bool SetRegistInfo(NUpdateItemInfo slot) => false;

    public void ChangeSelectMaterial(NUpdateItemInfo slot) { }
}
