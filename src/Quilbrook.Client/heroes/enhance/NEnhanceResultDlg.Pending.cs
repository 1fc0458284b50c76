/*
 * Declares an UpdateGui that takes the materials and does nothing.
 */
namespace Quilbrook.Heroes;

public partial class NEnhanceResultDlg : NGuiBase
{
    public void UpdateGui(NCardInstance[] materials) { }
}
