/*
 * Holds what dialogs share that sell one service for a ticket or a currency: labels, icons,
 * drawing and the price question. A derived dialog calls ShowChoice to draw and to count the
 * tickets, and AskToPay when the player chooses the currency.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.User;

namespace Quilbrook.Heroes;

/// <summary>A dialog that offers one service for a ticket, or else for a currency.</summary>
public abstract class TicketChoiceDlg : NGuiBase
{
    public required Label m_TxMessage;
    public Sprite[] m_TicketIcons = [];
    public required Label m_TxTicketCount;
    public required Label m_TxTicketUse;
    public Sprite[] m_WealthIcons = [];
    public required Label m_TxPrice;

    /// <summary>
    /// Set by ShowChoice, so it is only as fresh as the last draw.
    /// </summary>
    protected int m_MyTicketCount;

    /// <summary>
    /// A null item clears both atlas and name, so that no earlier picture remains.
    /// </summary>
    protected static void ShowIcon(Sprite icon, NItemData? item) =>
        (icon.Atlas, icon.SpriteName) = (item?.GetItemAtlas(), item?.GetItemSpriteName() ?? "");

    /// <summary>Asks to confirm a price, unless the player cannot pay it.</summary>
    protected static void AskToPay(
        WealthType currency,
        int price,
        NUserInstance.PoupType whenShort,
        string captionKey,
        string yesKey,
        string question,
        Action onYes
    )
    {
        if (NUserInstance.CheckWealthBalance(currency, price, whenShort))
            NOkPriceDlg.Open(NUtil.Localize(captionKey), NUtil.Localize(yesKey), question, onYes)?.AddPrice(currency, price);
    }

    protected void ShowChoice(NItemType ticketType, NItemData? ticket, int ticketsNeeded, WealthType currency, int price)
    {
        m_MyTicketCount = NItemInven.sm_Instance?.GetNetUseMaterialsCount(ticketType) ?? 0;
        Array.ForEach(m_TicketIcons, icon => ShowIcon(icon, ticket));
        // The sprite name is built from the enum member, so Ruby gives wealth_Ruby; renaming a
        // member would lose its icon.
        Array.ForEach(m_WealthIcons, icon => icon.SpriteName = currency == WealthType.None ? "" : $"wealth_{currency}");
        (m_TxTicketCount.Text, m_TxTicketUse.Text) = ($"X {NUtil.Grouped(m_MyTicketCount)}", NUtil.Grouped(ticketsNeeded));
        m_TxPrice.Text = NUtil.Grouped(price);
    }
}
