/*
 * Answers every request for a choice with the coming-soon notice, whichever CHOICE_TYPE is passed.
 */
namespace Quilbrook.Shop;

public partial class NProductChoiceDlg : NGuiBase
{
    public enum CHOICE_TYPE
    {
        None = -1,
        Potential,
        Charm,
    }

    public static void Open(CHOICE_TYPE choice) => ComingSoon.Show();
}
