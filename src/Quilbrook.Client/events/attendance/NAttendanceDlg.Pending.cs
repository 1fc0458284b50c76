/*
 * Leaves the weekly rewards unpicked: one method does nothing, the other finds neither hero nor
 * item.
 */
namespace Quilbrook.Events;

public partial class NAttendanceDlg : NGuiBase
{
    public static void ReprefixReward() { }

    public static bool GetRepresentativeGoods(int index, out NCardData? card, out NItemData? item)
    {
        (card, item) = (null, null);
        return false;
    }
}
