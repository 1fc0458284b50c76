/*
 * Answers an item list request with the bag's unworn items only.
 */
namespace Quilbrook.Realm;

/// <summary>Reading the account's items.</summary>
public static class ItemListHandlers
{
    public static ItemListAll.Response List(Player player, ItemListAll.Request request) => new() { item_inven_list = player.Items.Unworn };
}
