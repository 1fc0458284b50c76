using Quilbrook.Heroes;

namespace Quilbrook.Items;

/// <summary>
/// What the items ask of the events' pages: the forum's page of an item and the letter's choice of the item to send. The
/// events answer it in parts of their own.
/// </summary>
internal static partial class ItemEvents
{
    /// <summary>Opens the forum on the item's page.</summary>
    internal static partial void OpenForum(int itemIndex);

    /// <summary>Hands the slot to the letter's choice of item, where that window is open.</summary>
    internal static partial void ChooseForLetter(NUpdateItemInfo slot);
}
