/*
 * Gives access to the dialog's current instance, null if there is none.
 */
namespace Quilbrook.Lobby;

public partial class NHeroNftDlg : NGuiBase
{
    public static NHeroNftDlg? sm_Instance => Current<NHeroNftDlg>.Instance;
}
