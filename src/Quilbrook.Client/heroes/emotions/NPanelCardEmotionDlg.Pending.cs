/*
 * Keeps the hero given to the emotion dialog, without acting on it.
 */
namespace Quilbrook.Heroes;

public partial class NPanelCardEmotionDlg : NGuiBase
{
    public NCardInstance? CardInst { get; set; }
}
