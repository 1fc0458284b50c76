/*
 * Resets the target item's options and amplification in exchange for a ticket. UpdateInitAmpInfo
 * shows the tickets owned and enables the button, OnClick_AmplifyInitPassAsk asks for
 * confirmation, and Try_AmplifyInitPass collects the tickets and sends the request.
 * HasNothingToClear guards the button and the question.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Items;

// Clearing an item's options and amplification with an unbinding ticket, for some of the stones back.
public partial class NpanelAwakenItemGui
{
    /// <summary>
    /// Both counts must be 0: an item with 2 options and no amplify points can still be cleared.
    /// Without a target the pattern does not match and this is false, so Try_AmplifyInitPass tests
    /// for the item again.
    /// </summary>
    private bool HasNothingToClear => m_Target is { AmpPoint: 0, AwakenCount: 0 };

    public void UpdateInitAmpInfo()
    {
        if (TicketItem is { } ticket && m_spInitPassIcon is { } icon)
            (icon.Atlas, icon.SpriteName) = ItemLooks.IconOf(ticket, _ => "", false, 0);
        var owned = MyTicketCount;
        m_lbInitPassCount?.Text = NUtil.Grouped(owned);
        m_btnInit?.Enabled = owned > 0 && !HasNothingToClear;
    }

    public void OnClick_AmplifyInitPassAsk()
    {
        if (HasNothingToClear)
            NOkMessageBox.Notify("ERROR_ITEM_AMPLIFYRESET_NOT_ENOUGH_AMPLIFY");
        else
            NMessageBoxYesNo.Ask(NUtil.Localize("Item_Amplify_Init_Ask"), Try_AmplifyInitPass);
    }

    public void UpdateInitAmplifyInit()
    {
        if (HasNothingToClear)
            NOkMessageBox.Notify("ERROR_ITEM_AMPLIFYRESET_NOT_ENOUGH_AMPLIFY");
    }

    public void Try_AmplifyInitPass()
    {
        if (m_Target is not { } item)
            return;
        var tickets = NItemInven.sm_Instance?.GetNetUseMaterialsOfType(
            NItemType.DisenchantFree,
            (int)NConstantsCS.SkillExtraction.NEED_TICKET_MIN
        );
        // A null list means that no request is made, and the player is told instead.
        if (tickets is null)
        {
            NOkMessageBox.Notify("Item_UnEquip_ShotAgeFreePass");
            return;
        }
        NSession.Request(session => session.Process_ItemBuffReset(item.ItemSeq, tickets));
    }

    public void OnClick_AmplifyInitHelp() => NOkMessageBox.Notify("Item_Amplify_Init_Help");
}
