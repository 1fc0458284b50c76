/*
 * Gives the dialog's current instance and an UpdateGui that does nothing.
 */
namespace Quilbrook.Modes;

public partial class NStartChallengeDlg : NGuiBase
{
    public static NStartChallengeDlg? sm_Instance => Current<NStartChallengeDlg>.Instance;

    public void UpdateGui(NFormationType formation) { }
}
