/*
 * Declares an `UpdateGui` with an empty body, which draws nothing.
 */
namespace Quilbrook.Modes;

public partial class NChallengeContinueResultDlg : NGuiBase
{
    public void UpdateGui() { }
}
