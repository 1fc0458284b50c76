/*
 * Exposes the dialog's current instance and its card group; refreshing changes nothing.
 */
namespace Quilbrook.Heroes;

public partial class NPanelHeroOverlapDlg : NAddScrollViewItem
{
    public static NPanelHeroOverlapDlg? sm_Instance => Current<NPanelHeroOverlapDlg>.Instance;

    public int m_CardGroup;

    public void UpdateGui() { }
}
