/*
 * Offers to repeat a composition for a ticket or for diamonds while m_SelectMode is Compose_Retry;
 * in the mode None the texts are blank and the two buttons lead nowhere. Setting the mode marks
 * the dialog as stale, and OnFrame then redraws it once. After a confirmation, UseTicket or
 * NoTicket hands over to Retry, which sends the request for the selected hero and closes the
 * dialog.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Data.NConstantsCS.CardComposeDefine;

namespace Quilbrook.Heroes;

/// <summary>Repeats a composition whose result the player does not like, for a ticket or for diamonds.</summary>
public partial class NPanelHeroUseFreeTicketGui : TicketChoiceDlg
{
    public required Label m_TxCaption;
    public Label[] m_TxContents = [];
    public required Label m_TxHaveTicket;
    public required Label m_TxHaveWealth;

    /// <summary>
    /// Starts as true so that the first frame draws the dialog even if no mode has been set.
    /// </summary>
    private bool m_NeedUpdate = true;

    public enum HeroContent
    {
        None,
        Compose_Retry,
    }

    public static NPanelHeroUseFreeTicketGui? sm_Instance => Current<NPanelHeroUseFreeTicketGui>.Instance;

    /// <summary>
    /// Assigning the mode that is already set also causes a redraw.
    /// </summary>
    public HeroContent m_SelectMode
    {
        get;
        set => (field, m_NeedUpdate) = (value, true);
    }

    private static NItemData? Ticket => NDataManager.sm_Instance?.FindItemDataByType(NItemType.RebornRetryTicket);

    private bool IsRetry => m_SelectMode == HeroContent.Compose_Retry;

    /// <summary>The price that the result dialog named: more after a composition of the highest grade.</summary>
    private static int RetryDiamonds => NDataManager.GetPriceComposeRetry(NSession.sm_Session?.m_IsCompose6Grade == true);

    public void OnClick_UseTicket()
    {
        if (!IsRetry)
            return;
        var question = NUtil.Localize("Reborn_Retry_AskUse", Ticket?.GetItemNameNS(), NEED_TICKET);
        // The count dates from the last redraw, because ShowChoice sets it there.
        if (m_MyTicketCount < NEED_TICKET)
            NOkMessageBox.Notify("Reborn_Retry_ShotFreePass");
        else
            NYNMessageBoxV2.OpenMessageBox(NUtil.Localize("Label_Reborn_Return"), question, this, nameof(UseTicket));
    }

    public void OnClick_NoTicket()
    {
        var price = RetryDiamonds;
        var question = NUtil.Localize("Reborn_Retry_AskUse", NUtil.Localize("WealthType_Diamond"), NUtil.Grouped(price));
        if (IsRetry)
            AskToPay(WealthType.Diamond, price, NUserInstance.PoupType.Detailed, "Label_Reborn_Return", "Reborn_Retry", question, NoTicket);
    }

    public void UseTicket()
    {
        var tickets = NItemInven.sm_Instance?.GetNetUseMaterials(NItemType.RebornRetryTicket, (int)NEED_TICKET);
        // In retry mode a null or empty ticket list stops here and leaves the dialog open, because
        // Retry takes null to mean payment in diamonds.
        if (!IsRetry || tickets is [_, ..])
            Retry(tickets);
    }

    public void NoTicket() => Retry(null);

    protected override void OnFrame()
    {
        if (!m_NeedUpdate)
            return;
        m_NeedUpdate = false;
        (m_TxCaption.Text, m_TxMessage.Text) = (Text("Label_Reborn_Return"), Text("Reborn_Retry_Desc"));
        m_TxHaveTicket.Text = Text("Have_RebornRetryTicket");
        m_TxHaveWealth.Text = IsRetry ? NUtil.Grouped(NUserInstance.sm_Instance?.Diamond ?? 0) : "";
        Array.ForEach(m_TxContents, label => label.Text = Text("Reborn_Retry"));
        if (IsRetry)
            ShowChoice(NItemType.RebornRetryTicket, Ticket, (int)NEED_TICKET, WealthType.Diamond, RetryDiamonds);
        else
            ShowChoice(NItemType.None, null, 0, WealthType.None, 0);

        // Gives blank text outside retry mode, so the lines that fill the labels also clear them.
        string Text(string key) => IsRetry ? NUtil.Localize(key) : "";
    }

    private void Retry(List<NetUseMaterial>? tickets)
    {
        // The hero is the one selected at the moment of sending, not when the dialog opened; if
        // none is selected, an error is logged and the dialog still closes.
        if (IsRetry && NCardTroopInven.SelectedHero is { } hero)
            NSession.Request(session => session.Process_CardComposeRetry(hero, tickets));
        else if (IsRetry)
            Log.Error("Error_CardInst");
        OnClick_Close();
    }
}
