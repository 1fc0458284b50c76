/*
 * Gives the sell dialog members that do nothing: adding an item returns false and the selection
 * always reads as empty.
 */
namespace Quilbrook.Items;

public partial class NItemSellInfoGui : NGuiBase
{
    public static NItemSellInfoGui? sm_Instance => Current<NItemSellInfoGui>.Instance;

    public void RemoveSellItemInfo(ulong itemSeq) { }

    public bool IsEmptySelect() => true;

    public void StartItemSell() { }

    public bool AddSellItemInfo(NUpdateItemInfo slot, bool isBulk) => false;
}
