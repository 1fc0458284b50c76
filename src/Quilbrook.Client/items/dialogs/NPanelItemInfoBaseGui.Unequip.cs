/*
 * Takes gear off its wearer and charms out of items, paid in currency or by free ticket. A Try_
 * method stores the item's guid in the session and opens a popup, or sends at once when the price
 * is zero gold. The static Send methods look the item up again by that guid, check that it is worn
 * or holds a charm, check the balance or collect tickets, then make the request and close the
 * dialog. They depend on the selection having been set beforehand.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Items;

// Taking gear off a hero and a charm off its item, for a price or a ticket. The item is the session's selection throughout.
public abstract partial class NPanelItemInfoBaseGui : IItemInfoPanel
{
    public void Try_UnEquip(NItemInstance? item)
    {
        if (item is null)
            return;
        Session?.m_SelectItemGuid = item.m_ItemGuid;
        // A devil crystal gets its own kind of popup. Other gear with a price of exactly 0 gold
        // comes off without a question; a missing price does not match that pattern and goes to
        // the popup.
        if (item.IsDevilCrystal)
            NPanelItemUnEquipPopup.OpenUnEquipPopup(item, NPanelItemUnEquipPopup.UnEquipType.Devil);
        else if (UnEquipPrice(item) is { m_Type: WealthType.Gold, m_Price: 0 })
            SendUnEquip();
        else
            NPanelItemUnEquipPopup.OpenUnEquipPopup(item, NPanelItemUnEquipPopup.UnEquipType.Equipment);
    }

    public static NPrice? UnEquipPrice(NItemInstance item) => NPriceItemUnEquip.Of(item.m_ItemData, item.IsSet);

    public static void SendUnEquip()
    {
        // The item is looked up among the troops, so one that is not found there ends the call
        // with no message.
        if (WornSelection() is not { } item || !HasWearer(item, nameof(SendUnEquip)))
            return;
        var price = UnEquipPrice(item);
        // Gold is tested apart from the other currencies because a shortage of it opens the
        // exchange dialog, while theirs is left to the popup type given to the balance check.
        if (price is { m_Type: WealthType.Gold } && !NUserInstance.CheckWealthBalance(WealthType.Gold, price.m_Price))
        {
            NExchangeWealthDlg.OpenMessageBox(WealthType.Ruby, WealthType.Gold);
            return;
        }
        var (currency, amount) = (price?.m_Type ?? WealthType.None, price?.m_Price ?? 0);
        // Without a price row nothing can be paid, and the check says nothing for no currency.
        if (currency != WealthType.Gold && !NUserInstance.CheckWealthBalance(currency, amount, Popup(currency)))
            return;
        SendUnEquip(item, null);
    }

    public static void SendUnEquipByFreeTicket()
    {
        if (WornSelection() is not { } item || !HasWearer(item, nameof(SendUnEquipByFreeTicket)))
            return;
        // No price is checked on this path. Missing tickets have already been reported by Tickets,
        // so null simply ends it.
        if (Tickets(NItemType.UnEquipFree) is { } tickets)
            SendUnEquip(item, tickets);
    }

    public void Try_ExtractionCharm(NItemInstance? item)
    {
        if (item is not { m_CharmItemIdx: not 0 })
            return;
        Session?.m_SelectItemGuid = item.m_ItemGuid;
        NPanelItemUnEquipPopup.OpenUnEquipPopup(item, NPanelItemUnEquipPopup.UnEquipType.Charm);
    }

    /// <summary>Ten thousand gold for each grade of the charm.</summary>
    public static long CharmExtractionPrice(NItemInstance item) =>
        NConstantsCS.ItemUnEquip.UNEQUIP_CHARM_NEED_GOLD_FACTOR
        * (long)(NDataManager.sm_Instance?.FindItemData((int)item.m_CharmItemIdx)?.m_ItemGrade ?? 0);

    public static void SendUnEquipCharm()
    {
        if (CharmSelection(nameof(SendUnEquipCharm)) is not { } item)
            return;
        // A charm without a data row would count as grade 0 and so cost 0 gold, so it is stopped
        // before the price is worked out.
        if (NDataManager.sm_Instance?.FindItemData((int)item.m_CharmItemIdx) is null)
            return;
        var price = CharmExtractionPrice(item);
        if (!NUserInstance.CheckWealthBalance(WealthType.Gold, price))
        {
            NExchangeWealthDlg.OpenMessageBox(WealthType.Ruby, WealthType.Gold);
            return;
        }
        SendUnEquipCharm(item, null);
    }

    public static void SendUnEquipCharmByFreeTicket()
    {
        if (CharmSelection(nameof(SendUnEquipCharmByFreeTicket)) is { } item && Tickets(NItemType.CharmDisenchantFree) is { } tickets)
            SendUnEquipCharm(item, tickets);
    }

    private static void SendUnEquip(NItemInstance item, List<NetUseMaterial>? tickets)
    {
        // The ticket list is null when the price is paid in currency. The dialog closes without
        // looking at the outcome of the request.
        NSession.Request(session => session.Process_ItemUnEquip(item.m_EquipCardSeq, item.ItemSeq, tickets));
        Close();
    }

    private static void SendUnEquipCharm(NItemInstance item, List<NetUseMaterial>? tickets)
    {
        NSession.Request(session => session.Process_CharmItemUnUsed(item.ItemSeq, tickets));
        Close();
    }

    private static NUserInstance.PoupType Popup(WealthType currency) =>
        currency == WealthType.None ? NUserInstance.PoupType.None : NUserInstance.PoupType.Detailed;

    private static NItemInstance? WornSelection() => Troops?.FindItemInst(Session?.m_SelectItemGuid);

    private static bool HasWearer(NItemInstance item, string caller)
    {
        // The request names the wearer by this number, so an item with 0 is logged and refused.
        if (item.m_EquipCardSeq != 0)
            return true;
        Log.Error($"{caller}::Item card_seq is zero.");
        return false;
    }

    private static NItemInstance? CharmSelection(string caller)
    {
        var guid = Session?.m_SelectItemGuid;
        // The item that holds the charm may be in the bag or with the troops, so both are
        // searched, the bag first.
        if ((Bag?.FindItemInst(guid) ?? Troops?.FindItemInst(guid)) is not { } item)
            return null;
        if (item.m_CharmItemIdx != 0)
            return item;
        Log.Error($"{caller}::Item m_CharmItemIdx is zero.");
        return null;
    }

    /// <summary>The free tickets for one action, or a box that says they are missing.</summary>
    private static List<NetUseMaterial>? Tickets(NItemType type)
    {
        if (Bag?.GetNetUseMaterialsOfType(type, NConstantsCS.ItemUnEquip.NEED_FREE_TICKET_MIN) is { } tickets)
            return tickets;
        NOkMessageBox.Notify("Item_UnEquip_ShotAgeFreePass");
        return null;
    }
}
