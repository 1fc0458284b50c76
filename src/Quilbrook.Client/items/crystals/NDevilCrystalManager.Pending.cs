/*
 * Hands out the scene's devil crystal manager, with contract and cancel calls that have empty
 * bodies here.
 */
namespace Quilbrook.Items;

public partial class NDevilCrystalManager : NManagerBase
{
    public static NDevilCrystalManager? sm_Instance => Current<NDevilCrystalManager>.Instance;

    public NPlayer? m_Player;

    public void AskContract(NItemInstance item) { }

    public void SendUnEquipByFreeTicket() { }

    public void TryUnContract(NItemInstance item) { }
}
