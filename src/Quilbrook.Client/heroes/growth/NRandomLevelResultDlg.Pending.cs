/*
 * Takes a hero and an experience value but changes neither hero nor labels.
 */
namespace Quilbrook.Heroes;

public partial class NRandomLevelResultDlg : NGuiBase
{
    public void UpdateRandomLevelResultDlg(NCardInstance hero, int afterExp) { }
}
