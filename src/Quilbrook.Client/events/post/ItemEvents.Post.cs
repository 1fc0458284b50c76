using Quilbrook.Events;
using Quilbrook.Heroes;

namespace Quilbrook.Items;

// The post's part of the items: the item that a letter sends is picked from its slot.
internal static partial class ItemEvents
{
    internal static partial void ChooseForLetter(NUpdateItemInfo slot) => NPostItemChoiceGui.sm_Instance?.SetSelectItem(slot);
}
