/*
 * Opens a celebration box around a won item. The overload that takes item data wraps it in a new
 * instance and passes it to the instance overload, which opens the box and then fills its item
 * view.
 */
using Quilbrook.Heroes;

namespace Quilbrook.App;

// The items' part of the celebration: the box that shows the item that was won.
public partial class NOkCelebrationBox
{
    public NUpdateItemInfo? m_ItemInfo;

    public static Node? OpenMessageItemBox(string cationText, string contentText, NItemData? item_data, NEventDelegate? event_delegate) =>
        item_data is null ? null : OpenMessageItemBox(cationText, contentText, new NItemInstance(item_data), event_delegate);

    public static Node? OpenMessageItemBox(string cationText, string contentText, NItemInstance? item_inst, NEventDelegate? event_delegate)
    {
        // Checked before opening, so that no box appears without an item; the caller gets null
        // instead.
        if (item_inst is null)
            return null;
        var box = OpenMessageBox("bundle/gui/msg/NOkCelebrationItemBoxPreFab.prefab", cationText, contentText, event_delegate);
        box?.Get<NOkCelebrationBox>()?.SetItemInst(item_inst);
        return box;
    }

    public void SetItemInst(NItemInstance inst) => m_ItemInfo?.Item_Inst = inst;
}
