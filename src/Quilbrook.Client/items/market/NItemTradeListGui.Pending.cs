/*
 * Holds the item index of the last search and access to the current list, beside update methods
 * whose bodies are empty.
 */
namespace Quilbrook.Items;

public partial class NItemTradeListGui : NGuiBase
{
    public static uint LAST_SEARCH_ITEM_INDEX;

    public static NItemTradeListGui? sm_Instance => Current<NItemTradeListGui>.Instance;

    public void Update_ProductList(bool use_offset) { }

    public void Remove_Product(ulong tradeSeq) { }

    public void Refresh_ProductGui(NetTradeItemInfo listing) { }

    public void ReUpdateCategory() { }
}
