/*
 * Finds the current mileage help dialog through Current, without a reference.
 */
namespace Quilbrook.Shop;

public partial class NPanelShopMileageRewardHelpDlg : NGuiBase
{
    public static NPanelShopMileageRewardHelpDlg? sm_Instance => Current<NPanelShopMileageRewardHelpDlg>.Instance;
}
