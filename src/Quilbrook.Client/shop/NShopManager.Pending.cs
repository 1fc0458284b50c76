/*
 * Exposes the current shop manager through the shared Current lookup.
 */
namespace Quilbrook.Shop;

public partial class NShopManager : NManagerBase
{
    public static NShopManager? sm_Instance => Current<NShopManager>.Instance;
}
