/*
 * Finds the current mileage exchange dialog through Current, without a reference.
 */
namespace Quilbrook.Shop;

public partial class NPanelShopMileageChangeDlg : NGuiBase
{
    public static NPanelShopMileageChangeDlg? sm_Instance => Current<NPanelShopMileageChangeDlg>.Instance;
}
