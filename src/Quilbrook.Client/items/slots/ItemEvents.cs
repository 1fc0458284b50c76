namespace Quilbrook.Items;

/// <summary>
/// What the items ask of the events' pages and tell their notices: the forum's page of an item, the letter's choice of the
/// item to send, and the recipes that the bag can now make. The events answer it in parts of their own.
/// </summary>
internal static partial class ItemEvents
{
    /// <summary>Opens the forum on the item's page.</summary>
    internal static partial void OpenForum(int itemIndex);

    /// <summary>Hands the slot to the letter's choice of item, where that window is open.</summary>
    internal static partial void ChooseForLetter(NUpdateItemInfo slot);

    /// <summary>Tells the notices of a recipe that the bag can make, by the name of what it makes.</summary>
    internal static partial void TellRecipe(string name);
}
