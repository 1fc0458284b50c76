using Quilbrook.App;

namespace Quilbrook.Shop;

/// <summary>What players who buy in the shop gain besides their goods.</summary>
public partial class NVipBenefitDlg : NGuiBase
{
    public const string Key = "bundle/gui/shop/NVipBenefitDlg";

    public static NVipBenefitDlg? sm_Instance => Current<NVipBenefitDlg>.Instance;
}
