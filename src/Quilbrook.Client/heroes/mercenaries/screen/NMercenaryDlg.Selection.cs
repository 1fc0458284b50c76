/*
 * Keeps the two choices of the dialog, the own hero to lend and the offer to hire, in step with
 * the marks in the lists and the preview cards. The Set methods work as switches and refresh the
 * buttons; the Clear methods leave the buttons to their callers.
 */
using Quilbrook.User;
using static Quilbrook.Data.NConstantsCS.Mercenary;

namespace Quilbrook.Heroes;

// The own hero chosen for lending, the offer chosen for hiring, and the down payment.
public partial class NMercenaryDlg
{
    /// <summary>A hero card of the list was touched: the same hero again drops the choice. True while a hero is chosen.</summary>
    public bool SetRegistSelectMercenary(NUpdateCardInstInfo card)
    {
        if (card.Card_Inst is not { } hero)
            return false;
        // Remembered before the clearing below wipes it: touching A twice leaves nothing chosen,
        // touching A and then B leaves B.
        var previous = m_RegistSelectCard;
        ClearRegistSelectMercenary();
        if (previous != hero)
            m_RegistSelectCard = hero;
        ShowRegistSelect();
        UpdateButtons();
        return m_RegistSelectCard is not null;
    }

    public void ClearRegistSelectMercenary()
    {
        // The list may not show this hero at present, in which case there is no mark to remove.
        if (m_RegistSelectCard is { } chosen)
            m_NHeroDeckInvenGui.FindCharCardGui(chosen)?.SetSelected(false, true);
        m_RegistSelectCard = null;
        ShowRegistSelect();
    }

    public void SetHireSelectMercenary(NMercenaryInfo? offer)
    {
        // The same owner again drops the choice, and null clears it: owner 7 twice ends with none.
        m_HireSelectInfo = offer is not null && m_HireSelectInfo?.owenr_seq == offer.owenr_seq ? null : offer;
        m_MercenaryDeckInvenGui.SetSelect(m_HireSelectInfo);
        m_MercenaryHireSelect.MercenaryInfo = m_HireSelectInfo;
        UpdateButtons();
    }

    public void ClearHireSelectMercenary()
    {
        m_HireSelectInfo = null;
        m_MercenaryDeckInvenGui.SetSelect(null);
        m_MercenaryHireSelect.MercenaryInfo = null;
    }

    public void SetDownPayment(int amount)
    {
        // Keeps the amount in the allowed range, on which the later cast to uint relies.
        m_SetDownPayment = Maths.Clamp(amount, (int)DOWNPAYMENT_MIN, (int)DOWNPAYMENT_MAX);
        ShowRegistSelect();
    }

    private void ShowRegistSelect()
    {
        if (m_RegistSelectCard is null)
        {
            m_MercenaryRegiSelect.MercenaryInfo = null;
            return;
        }
        // These setters fill the preview card's own record, made when first needed, so the
        // registered record in the store is not touched.
        m_MercenaryRegiSelect.SetCard(m_RegistSelectCard);
        m_MercenaryRegiSelect.SetPayment((uint)m_SetDownPayment);
        m_MercenaryRegiSelect.SetOwner(NUserInstance.sm_Instance?.m_NickName ?? "");
    }
}
