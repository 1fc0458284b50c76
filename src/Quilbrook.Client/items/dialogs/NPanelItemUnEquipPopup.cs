/*
 * Runs the popup that takes off gear, a devil crystal or a charm, either for free tickets or for a
 * price. OpenUnEquipPopup sets the item and the static kind, and UpdateGui fills in the texts,
 * ticket count and price from them. Each button leads to a confirming dialog that is given
 * UseTicket or NoTicket by name; those send the request and destroy the popup. The kind steers
 * every text, price and request, so it must be set together with m_target. Without a target, the
 * drawing and button methods return at once.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.User;

namespace Quilbrook.Items;

/// <summary>Asks how to take something off: gear off a hero, a devil crystal out of its contract, or a charm out of its item.</summary>
public partial class NPanelItemUnEquipPopup : NGuiBase
{
    public enum UnEquipType
    {
        /// <summary>
        /// Starting at -1 makes Equipment 0, Devil 1, Charm 2 and Max 3. None and Max have no arm
        /// of their own in the switches below, so they would fall to the default arms, which treat
        /// the target as gear.
        /// </summary>
        None = -1,
        Equipment,
        Devil,
        Charm,
        Max,
    }

    private const string Key = "bundle/gui/item/NPanelItemUnEquipPopup.prefab";

    public static UnEquipType sm_UnEquipType = UnEquipType.None;

    public required Label m_lbCaption;
    public required Label m_lbUnEquipMessage;
    public Sprite?[] m_TicketIcons = [];
    public required Label m_lbTicketCount;
    public required Label m_lbUseTicket;
    public Label? m_lbHaveTicketMessage;
    public Label? m_lbTicketName;

    /// <summary>Indexed by <see cref="WealthType"/>.</summary>
    public Node?[] m_WealthIcons = [];
    public required Label m_TxPrice;

    public NItemInstance? m_target;
    public int m_MyTicketCount;

    public static NPanelItemUnEquipPopup? sm_Instance => Current<NPanelItemUnEquipPopup>.Instance;

    private static int TicketsNeeded => NConstantsCS.ItemUnEquip.NEED_FREE_TICKET_MIN;

    /// <summary>
    /// The table row of the charm set in the target, looked up by the index the item carries. It is
    /// null without a target, a data manager or a matching row; callers then use an empty name or a
    /// price without currency.
    /// </summary>
    private NItemData? Charm => m_target is { } item ? NDataManager.sm_Instance?.FindItemData((int)item.m_CharmItemIdx) : null;

    public static void OpenUnEquipPopup(NItemInstance? item, UnEquipType kind)
    {
        if (item is null || NManagerBase.sm_BaseInstance is null)
            return;
        // The template is tried first, so that a missing prefab is logged and ends the call before
        // Dialogs.Open is reached.
        if (IAssetSource.Current.LoadAsset<Template>(Key) is null)
        {
            Log.Info($"OpenUnEquipPopup:: {Key} not found.");
            return;
        }
        if (Dialogs.Open<NPanelItemUnEquipPopup>(Key) is not { } popup)
            return;
        (popup.m_target, sm_UnEquipType) = (item, kind);
        // The target is assigned only after Open has returned, so this call is what draws it. Had
        // OnStart run before that, its own UpdateGui would have found no target and drawn nothing.
        popup.UpdateGui();
    }

    protected override void OnStart()
    {
        base.OnStart();
        UpdateGui();
    }

    public void UpdateGui()
    {
        if (m_target is not { } item)
            return;
        // One arm per kind keeps four matching values together. The caption is still a text key
        // and is localized below, while the question is already finished text, because its
        // arguments differ by kind.
        var (caption, question, ticketType, ticketIndex) = sm_UnEquipType switch
        {
            UnEquipType.Devil => (
                "Message_DevilJewel_EqClearChk_Name",
                NUtil.Localize("Item_ContractCancle_Ask", item.GetItemName()),
                NItemType.ContractCancleFree,
                NConstants.DEVIL_UnContract_FREE_DATA_INDEX
            ),
            UnEquipType.Charm => (
                "Charm_EqClearChk_Name",
                Charm is { } charm ? NUtil.Localize("Item_UnEquip_Ask", charm.GetItemNameNS()) : "",
                NItemType.CharmDisenchantFree,
                NConstants.CHARM_Extraction_FREE_DATA_INDEX
            ),
            _ => (
                "Message_Common_EqClearChk_Name",
                NUtil.Localize("Item_UnEquip_Ask", item.GetItemName()),
                NItemType.UnEquipFree,
                NConstants.ITEM_UNEQUIP_FREE_DATA_INDEX
            ),
        };
        (m_lbCaption.Text, m_lbUnEquipMessage.Text) = (NUtil.Localize(caption), question);
        // Without a table row for the ticket the icons keep the sprites they had; the count below
        // is still written.
        if (NDataManager.sm_Instance?.FindItemData(ticketIndex) is { } ticket)
        {
            foreach (var icon in m_TicketIcons.OfType<Sprite>())
                (icon.Atlas, icon.SpriteName) = (ticket.GetItemAtlas(), ticket.m_IconSpriteName);
        }
        // Counted by ticket type, whereas the icon above is found by table index. Without an
        // inventory the count is 0.
        m_MyTicketCount = NItemInven.sm_Instance?.GetNetUseMaterialsCount(ticketType) ?? 0;
        m_lbTicketCount.Text = $"X {NUtil.Grouped(m_MyTicketCount)}";
        m_lbUseTicket.Text = $"{TicketsNeeded}";
        var (currency, amount) = Price(item);
        UpdateWealth(currency, amount);
    }

    public void UpdateWealth(WealthType currency, long amount)
    {
        NUtil.ShowOnly(m_WealthIcons, (int)currency);
        m_TxPrice.Text = NUtil.Grouped(amount);
    }

    public void OnClick_UseTicket()
    {
        if (m_target is not { } item)
            return;
        // For a charm the question names the charm itself, not the item that holds it.
        var name = sm_UnEquipType == UnEquipType.Charm ? Charm?.GetItemNameNS() ?? "" : item.GetItemName();
        // Nothing is sent yet: the box only receives UseTicket as its callback, so a rename must
        // keep the two in step, which nameof does.
        NMessageBoxYesNo.OpenMessageBoxYesNo(
            NUtil.Localize("Item_UnEquip_AskFreePass", name, TicketsNeeded),
            new NEventDelegate(this, nameof(UseTicket))
        );
    }

    public void UseTicket()
    {
        if (m_target is null)
            return;
        // The kind alone picks the request. None of the ticket calls takes the item as an
        // argument, so m_target only decides whether anything is sent.
        switch (sm_UnEquipType)
        {
            case UnEquipType.Charm:
                NPanelItemInfoBaseGui.SendUnEquipCharmByFreeTicket();
                break;
            case UnEquipType.Devil:
                NDevilCrystalManager.sm_Instance?.SendUnEquipByFreeTicket();
                break;
            default:
                NPanelItemInfoBaseGui.SendUnEquipByFreeTicket();
                break;
        }
        // The popup goes as soon as the request call returns; no result is looked at here.
        Node.Destroy();
    }

    public void OnClick_NoTicket()
    {
        if (m_target is not { } item)
            return;
        // The price is worked out again from the item instead of being read back from the labels,
        // by the same method that UpdateGui used.
        var (currency, amount) = Price(item);
        var (caption, text, name) = sm_UnEquipType switch
        {
            UnEquipType.Charm => ("Charm_EqClearChk_Name", "Message_Common_EqClearChk", Charm?.GetItemNameNS() ?? ""),
            UnEquipType.Devil => ("Message_DevilJewel_EqClearChk_Name", "Message_Common_ContractCancleChk", item.GetItemName()),
            _ => ("Message_Common_EqClearChk_Name", "Message_Common_EqClearChk", item.GetItemName()),
        };
        // Gear and crystals must pass CanPay before the price dialog opens, and CanPay shows its
        // own message. A charm's price reaches the dialog without that step.
        if (sm_UnEquipType != UnEquipType.Charm && !CanPay(currency, amount))
            return;
        NYSPriceDlg.OpenNYSPriceDlg(
            NUtil.Localize(caption),
            NUtil.Localize(text, name, NDataManager.GetWealthNs(currency), NUtil.Grouped(amount)),
            NUtil.Localize("Label_Item_UnEquip"),
            currency,
            amount,
            this,
            nameof(NoTicket)
        );
    }

    public void NoTicket()
    {
        if (m_target is not { } item)
            return;
        switch (sm_UnEquipType)
        {
            case UnEquipType.Charm:
                NPanelItemInfoBaseGui.SendUnEquipCharm();
                break;
            case UnEquipType.Devil:
                // Only the crystal's request is handed the item; the gear and charm requests take
                // no argument.
                NDevilCrystalManager.sm_Instance?.TryUnContract(item);
                break;
            default:
                NPanelItemInfoBaseGui.SendUnEquip();
                break;
        }
        Node.Destroy();
    }

    /// <summary>
    /// Chooses currency and amount by kind: a crystal costs rubies by its grade, a charm costs
    /// gold, and gear costs whatever UnEquipPrice names. A missing charm row or gear price gives
    /// None and 0, and CanPay refuses None, so for gear an unknown price does not pass as free.
    /// </summary>
    private (WealthType Currency, long Amount) Price(NItemInstance item) =>
        sm_UnEquipType switch
        {
            UnEquipType.Devil => (WealthType.Ruby, NDataManager.GetPriceDevilUnContract(item.GetItemGrade())),
            UnEquipType.Charm => Charm is null ? (WealthType.None, 0) : (WealthType.Gold, NPanelItemInfoBaseGui.CharmExtractionPrice(item)),
            _ => NPanelItemInfoBaseGui.UnEquipPrice(item) is { } price ? (price.m_Type, price.m_Price) : (WealthType.None, 0),
        };

    /// <summary>Short gold is offered rubies; a short ruby or other balance says so. Without a currency nothing can be paid.</summary>
    private bool CanPay(WealthType currency, long amount)
    {
        if (currency == WealthType.None)
            return false;
        // Gear priced at 500 gold with 300 in hand stops here with the exchange dialog and returns
        // false. With 500 in hand it goes on to the check below, which gives the answer.
        if (currency == WealthType.Gold && sm_UnEquipType == UnEquipType.Equipment && !NUserInstance.CheckWealthBalance(currency, amount))
        {
            NExchangeWealthDlg.OpenMessageBox(WealthType.Ruby, WealthType.Gold);
            return false;
        }
        var popup = currency == WealthType.Ruby ? NUserInstance.PoupType.Notice : NUserInstance.PoupType.Detailed;
        return NUserInstance.CheckWealthBalance(currency, amount, popup);
    }
}
