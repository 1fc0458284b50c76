/*
 * Gives access to the current dialog and answers false to every card.
 */
namespace Quilbrook.Heroes;

public partial class NMercenaryDlg : NGuiBase
{
    public static NMercenaryDlg? sm_Instance => Current<NMercenaryDlg>.Instance;

    public bool SetRegistSelectMercenary(NUpdateCardInstInfo card) => false;
}
