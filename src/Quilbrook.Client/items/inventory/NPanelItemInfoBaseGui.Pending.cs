/*
 * Offers the item info panel's calls with empty bodies, so that calling them changes nothing.
 */
namespace Quilbrook.Items;

public partial class NPanelItemInfoBaseGui : NGuiBase
{
    public static NPanelItemInfoBaseGui? sm_Instance => Current<NPanelItemInfoBaseGui>.Instance;

    public static void SendUnEquip() { }

    public static void SendUnEquipCharm() { }

    public void UpdateItemLock() { }
}
