/*
 * Carries the list of rewards, null until someone sets it.
 */
namespace Quilbrook.Shop;

public partial class NBirthdayRewardDlg : NGuiBase
{
    public List<NetRewardData>? m_Packages;
}
