using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Items;

// Selling the item of the dialog, whole or a count of its stacks. Gold above the purse's cap is lost, and the player is warned.
public abstract partial class NPanelItemInfoBaseGui
{
    /// <summary>The item of a sale that waits for the player's answer.</summary>
    public NItemInstance? m_SelItemInst;

    public uint m_SellCount;

    /// <summary>The most gold that the purse holds, when a row sets one.</summary>
    private static long? GoldCap => NDataManager.sm_Instance?.FindItemDataByType(NItemType.Gold)?.m_ItemCountMax;

    private static long Gold => NUserInstance.sm_Instance?.Gold ?? 0;

    public void Try_Sell(NItemInstance? item)
    {
        if (item is null)
        {
            Log.Info("OnClick_Sell::m_ItemInst is null.");
            return;
        }
        if (RefusesSale(item))
            return;
        m_SelItemInst = item;
        if (GoldCap is { } cap && cap < item.GetTotalSellPrice() + Gold)
            NSkipWealthDlg.OpenMessageBox(WealthType.Gold, this, nameof(OnTrySell));
        else
            OnTrySell();
    }

    /// <summary>The whole item's price, cut to what still fits in the purse.</summary>
    public long GetTotalSellPrice()
    {
        if (m_SelItemInst is not { } item)
            return 0;
        long price = item.GetTotalSellPrice();
        if (GoldCap is { } cap && cap < price + Gold)
            price = cap - Gold;
        return Math.Max(0, price);
    }

    public void OnTrySell()
    {
        if (m_SelItemInst is not { } item)
            return;
        Session?.m_SelectItemGuid = item.m_ItemGuid;
        AskPrice(item.GetItemName(), item.GetItemName(), GetTotalSellPrice(), nameof(SendSellItem));
    }

    public virtual void SendSellItem()
    {
        WaitForServer();
        if (Bag?.FindItemInst(Session?.m_SelectItemGuid) is { } item)
            NSession.Request(session => session.Process_ItemListSell([item.ItemSeq]));
        CloseSelf();
    }

    public void Try_SellCount(NItemInstance? item, uint count)
    {
        if (item is null)
        {
            Log.Info("OnClick_Sell::m_ItemInst is null.");
            return;
        }
        if (RefusesSale(item) || count == 0 || count > item.m_ItemCount)
            return;
        (m_SelItemInst, m_SellCount) = (item, count);
        if (NUserInstance.CheckRepositAvailableSpace(NRewardReposit.GoldInven, item.GetSellPrice((int)count)) != WebResultCode.OK)
            NSkipWealthDlg.OpenMessageBox(WealthType.Gold, this, nameof(OnTrySellCount));
        else
            OnTrySellCount();
    }

    public void OnTrySellCount()
    {
        if (m_SelItemInst is { } item && m_SellCount > 0)
            AskPrice(
                item.GetItemName(),
                $"{item.GetItemName()}x{m_SellCount}",
                item.GetSellPrice((int)m_SellCount),
                nameof(SendSellCountItem)
            );
    }

    /// <summary>Sells the count from the smallest stacks of the item first.</summary>
    public virtual void SendSellCountItem()
    {
        if (Bag is not { } bag || m_SelItemInst is not { m_ItemData: not null } item || m_SellCount == 0)
            return;
        var materials = bag.GetNetUseMaterials(item.ItemIndex, (int)m_SellCount);
        if (materials is [])
            return;
        WaitForServer();
        NSession.Request(session => session.Process_ItemSell(materials));
        CloseSelf();
    }

    private static bool RefusesSale(NItemInstance item)
    {
        if (item.IsLock)
            NOkMessageBox.Notify("Message_ItemSell_0001");
        else if (item.m_EquipCardGuid != "")
            NOkMessageBox.Notify("Message_Cant_SellEquipItem");
        else
            return false;
        return true;
    }

    /// <param name="name">The item's name, for the caption.</param>
    /// <param name="sold">What is sold, for the question: the name, with the count of a count sale.</param>
    private void AskPrice(string name, string sold, long price, string answer) =>
        NYSPriceDlg.OpenNYSPriceDlg(
            NUtil.Localize("Message_Common_SellChk_Name", name),
            NUtil.Localize("Message_Common_SellChk", sold, NUtil.Grouped(price)),
            NUtil.Localize("Label_Common_Sell"),
            WealthType.Gold,
            price,
            this,
            answer
        );

    private static void WaitForServer() =>
        NPopupMessageBoxScreenCover.OpenPopupMessageBox(NUtil.Localize("SystemMSG_WaitForServer"), showSpiral: true);
}
