using Quilbrook.App;
using Quilbrook.Items;
using Quilbrook.Lobby;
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
                List<NItemInstance> sold = [];
                foreach (var line in netUseMat)
                {
                    if (SpendFromBag(line.ItemSeq, (int)line.UseCount) is { } stack)
                        sold.Add(new NItemInstance(stack) { m_ItemCount = (int)line.UseCount });
                }
                FinishSale(sold, reply.after_gold);
            },
            NPopupMessageBoxScreenCover.ClosePopupMessageBox
        );

    /// <summary>Sells whole items.</summary>
    public IEnumerator Process_ItemListSell(List<ulong> ItemSeqList)
    {
        List<ulong> batch = [.. ItemSeqList];
        return Send(
            new WebPacket.ItemListSell { SendPacket = { item_sell_list = batch }, IsScreenCover = false },
            reply =>
            {
                var panel = NItemSellInfoGui.sm_Instance;
                var sold = RemoveFromBag(batch);
                batch.ForEach(seq => panel?.RemoveSellItemInfo(seq));
                FinishSale(sold, reply.after_gold);
                if (panel?.IsEmptySelect() == false)
                    panel.StartItemSell();
            },
            NPopupMessageBoxScreenCover.ClosePopupMessageBox
        );
    }

    public IEnumerator Process_ItemDeCombine(List<ulong> ItemSeqList, bool isRuby)
    {
        List<ulong> batch = [.. ItemSeqList];
        return Send(
            new WebPacket.ItemDeCombine { SendPacket = { ItemSeqList = batch, isRuby = isRuby }, IsScreenCover = false },
            reply =>
            {
                var panel = NItemDecompositionGui.sm_Instance;
                RemoveFromBag(batch);
                batch.ForEach(seq => panel?.RemoveDecompositionItemInfo(seq));
                if (NUserInstance.sm_Instance is { } user)
                    (user.Gold, user.Ruby) = (reply.po_gold, reply.po_ruby);
                ShowSalvage(reply.packages);

                NPanelItemInvenGui.sm_Instance?.UpdateItemInven();
                RefreshAfterDisposal();
                if (panel?.IsEmptySelect() == true)
                    NNotice.Show("Label_Decomposition_Succecss");
                else
                    panel?.StartDecomposition(isRuby);
            },
            NPopupMessageBoxScreenCover.ClosePopupMessageBox
        );
    }

    /// <summary>Takes a count from a stack and from its slot on screen.</summary>
    private static NItemInstance? SpendFromBag(ulong itemSeq, int count)
    {
        var stack = Bag?.UpdateItemSubCount(NEncoder.ULongToStr(itemSeq), count);
        if (stack?.m_ItemCount > 0)
            NPanelItemInvenGui.sm_Instance?.UpdateItemInfo(stack);
        else if (stack is not null)
            NPanelItemInvenGui.sm_Instance?.RemoveItemInstToGrid(stack);
        return stack;
    }

    private static List<NItemInstance> RemoveFromBag(List<ulong> itemSeqs)
    {
        var items = itemSeqs.Select(seq => Bag?.FindItemInst(seq)).OfType<NItemInstance>().ToList();
        foreach (var item in items)
        {
            Bag?.RemoveItem(item);
            NPanelItemInvenGui.sm_Instance?.RemoveItemInstToGrid(item);
        }
        return items;
    }

    private static void FinishSale(List<NItemInstance> sold, long newGold)
    {
        var oldGold = NUserInstance.sm_Instance?.Gold ?? 0;
        NUserInstance.sm_Instance?.Gold = newGold;
        NPanelItemInvenGui.sm_Instance?.UpdateItemCounter();
        RefreshAfterDisposal();
        NSellRewardGui.ShowSale(oldGold, newGold)?.AddMat(sold);
    }

    private static void ShowSalvage(List<NetRewardData>? rewards)
    {
        if (rewards is not [_, ..])
            return;

        NUserInstance.ApplyRewardDatas(rewards);
        Dialogs.OpenOnce<NItemDecompositionReusltGui>("bundle/gui/item/NItemDecompositionResultDlg")?.addReward(rewards);
    }

    private static void RefreshAfterDisposal()
    {
        NPanelTopMenu.sm_Instance?.UpdatePanelTopMenu();
        Bag?.UpdateItemCombinePossibleList();
        NSceneLobbyRootGui.sm_Instance?.UpdateNewMarks();
        NSceneItemRootGui.sm_Instance?.UpdateNewMark();
        NPopupMessageBoxScreenCover.ClosePopupMessageBox();
    }
}
