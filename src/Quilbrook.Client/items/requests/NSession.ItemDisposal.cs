/*
 * Sends sales and salvage, and on the reply takes the items out of the bag and off its grid.
 * Counted sales go through SpendFromBag and whole items through RemoveFromBag; both sales end in
 * FinishSale, and all three requests reach RefreshAfterDisposal. Batches chain through the screen:
 * the handler removes the answered serials from the panel, then asks it to start again while its
 * selection is not empty.
 */
using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.User;

namespace Quilbrook.Net;

// Selling and decomposing. A large selection goes in batches: each answer lets its screen send the next.
public partial class NSession
{
    /// <summary>Sells counts of stacks.</summary>
    public IEnumerator Process_ItemSell(List<NetUseMaterial> netUseMat) =>
        Send(
            new WebPacket.ItemSell { SendPacket = { item_list = netUseMat } },
            reply =>
            {
                var targets = IItemTargets.Now;
                List<NItemInstance> sold = [];
                // The sale summary needs the amount sold, not what is left, so it gets a copy with
                // its own count: selling 3 of 10 lists 3. A line whose stack is not found adds
                // nothing.
                foreach (var line in netUseMat)
                {
                    if (SpendFromBag(targets.Items, targets.Bag, line.ItemSeq, (int)line.UseCount) is { } stack)
                        sold.Add(new NItemInstance(stack) { m_ItemCount = (int)line.UseCount });
                }
                FinishSale(targets, sold, reply.after_gold);
            },
            () => IItemTargets.Now.CloseWaitingBox()
        );

    /// <summary>Sells whole items.</summary>
    public IEnumerator Process_ItemListSell(List<ulong> ItemSeqList)
    {
        // Copied at the call, so the handler works through the serials that were sent even if the
        // caller's list changes meanwhile. Removing entries from a list during its own ForEach
        // would throw.
        List<ulong> batch = [.. ItemSeqList];
        return Send(
            new WebPacket.ItemListSell { SendPacket = { item_sell_list = batch }, IsScreenCover = false },
            reply =>
            {
                var targets = IItemTargets.Now;
                var panel = targets.Sale;
                var sold = RemoveFromBag(targets, batch);
                // The answered items must leave the selection before IsEmptySelect is asked, or
                // the same batch would count as still to be sold.
                batch.ForEach(seq => panel?.RemoveSellItemInfo(seq));
                FinishSale(targets, sold, reply.after_gold);
                // Without a panel the comparison gives false, and no further batch is started.
                if (panel?.IsEmptySelect() == false)
                    panel.StartItemSell();
            },
            () => IItemTargets.Now.CloseWaitingBox()
        );
    }

    /// <summary>
    /// Breaks whole items down into rewards and takes both the gold and ruby balances from the
    /// reply. isRuby is passed on unchanged to each following batch.
    /// </summary>
    public IEnumerator Process_ItemDeCombine(List<ulong> ItemSeqList, bool isRuby)
    {
        List<ulong> batch = [.. ItemSeqList];
        return Send(
            new WebPacket.ItemDeCombine { SendPacket = { ItemSeqList = batch, isRuby = isRuby }, IsScreenCover = false },
            reply =>
            {
                var targets = IItemTargets.Now;
                var panel = targets.Decomposition;
                // The items go before the salvage is granted below, and the bag is redrawn once
                // after both.
                RemoveFromBag(targets, batch);
                batch.ForEach(seq => panel?.RemoveDecompositionItemInfo(seq));
                (targets.User.Gold, targets.User.Ruby) = (reply.po_gold, reply.po_ruby);
                if (reply.packages is [_, ..] salvage)
                {
                    NUserInstance.ApplyRewardDatas(salvage);
                    targets.ShowSalvage(salvage);
                }

                targets.Bag?.UpdateItemInven();
                RefreshAfterDisposal(targets);
                // The notice waits for the last batch. With no panel the test is false and the
                // other branch does nothing, so no notice is shown either.
                if (panel?.IsEmptySelect() == true)
                    targets.Notice("Label_Decomposition_Succecss");
                else
                    panel?.StartDecomposition(isRuby);
            },
            () => IItemTargets.Now.CloseWaitingBox()
        );
    }

    /// <summary>Takes a count from a stack and from its slot on screen.</summary>
    private static NItemInstance? SpendFromBag(NItemInven items, IBagScreen? bag, ulong itemSeq, int count)
    {
        // A stack with pieces left is redrawn, and one at zero or below loses its slot. The stack
        // is returned even when used up, so callers can still copy or name it; null means that
        // none was found.
        var stack = items.UpdateItemSubCount(NEncoder.ULongToStr(itemSeq), count);
        if (stack?.m_ItemCount > 0)
            bag?.UpdateItemInfo(stack);
        else if (stack is not null)
            bag?.RemoveItemInstToGrid(stack);
        return stack;
    }

    /// <summary>
    /// Returns only the items that were found, so the list can be shorter than the serials given.
    /// The lookup is finished by ToList before the first removal, which keeps the search apart from
    /// the changes to the bag.
    /// </summary>
    private static List<NItemInstance> RemoveFromBag(IItemTargets targets, List<ulong> itemSeqs)
    {
        var items = itemSeqs.Select(seq => targets.Items.FindItemInst(seq)).OfType<NItemInstance>().ToList();
        foreach (var item in items)
        {
            targets.Items.RemoveItem(item);
            targets.Bag?.RemoveItemInstToGrid(item);
        }
        return items;
    }

    private static void FinishSale(IItemTargets targets, List<NItemInstance> sold, long newGold)
    {
        // Read before the new balance overwrites it, because the sale display takes both figures.
        var oldGold = targets.User.Gold;
        targets.User.Gold = newGold;
        targets.Bag?.UpdateItemCounter();
        RefreshAfterDisposal(targets);
        targets.ShowSale(oldGold, newGold, sold);
    }

    /// <summary>
    /// Expects the bag and balances to be final: the possible recipes are worked out again from
    /// them before the marks are redrawn. The waiting box closes last.
    /// </summary>
    private static void RefreshAfterDisposal(IItemTargets targets)
    {
        targets.TopMenu?.UpdatePanelTopMenu();
        targets.Items.UpdateItemCombinePossibleList();
        targets.Lobby?.UpdateNewMarks();
        targets.ItemScreen?.UpdateNewMark();
        targets.CloseWaitingBox();
    }
}
