/*
 * Gives access to the current dialog and its hero; the redraw does nothing.
 */
namespace Quilbrook.Guild;

public partial class NPanelGuildHeroDetailDlg : NGuiBase
{
    public static NPanelGuildHeroDetailDlg? sm_Instance => Current<NPanelGuildHeroDetailDlg>.Instance;

    public NCardInstance? m_CardInst;

    public void UpdateGuildHeroDetailDlg() { }
}
