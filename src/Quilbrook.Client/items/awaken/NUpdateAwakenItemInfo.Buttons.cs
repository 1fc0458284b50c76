/*
 * Handles the buttons that awaken, convert and amplify the item in the work area. Awakening and
 * conversion check the stones, ask yes or no, and then go through Send, which checks the gold and
 * makes the request. Amplification checks stones, gold and level at once and hands the item and
 * stones to NItemAmplifyProtectionGui, which sends the request itself. Prices come from
 * m_AddBuffCnt and m_AmplifyCnt, so UpdateByItemInst must have run for the item.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Data.NConstantsCS.ItemBuffAwaken;
using static Quilbrook.Items.NUpdateAwakenItemInfo.AWAKEN_ITME_STATE;

namespace Quilbrook.Items;

// The three operations. Each checks the stones and gold that the panel shows; the realm charges its own price.
public partial class NUpdateAwakenItemInfo
{
    /// <summary>
    /// While the amplify confirmation is open, awakening and conversion are not offered, so two
    /// operations on the item do not overlap.
    /// </summary>
    private static bool IsChecking => NItemAmplifyProtectionGui.sm_Instance is not null;

    /// <summary>Whether the bag holds the magic stones of an operation; the dialog says so when it does not.</summary>
    public bool CostCheck(int stones)
    {
        if (NUserInstance.sm_Instance is null || NItemInven.sm_Instance is not { } bag)
            return false;
        if (bag.GetItemInstCountByType(NItemType.MaterialAmplify) >= stones)
            return true;
        // Type 2 is the notice for too few stones; its wording follows the dialog's current step.
        Dialog?.AwakenItemPopupMessage(2, 0);
        return false;
    }

    public void OnClick_Awaken()
    {
        if (!IsChecking && CostCheck(GetStoneCost(AIS_AWAKEN, m_AddBuffCnt, m_AmplifyCnt)))
            NMessageBoxYesNo.Ask(NUtil.Localize("Message_Amplify_YesNo_Ability_Enchant"), SendItemAwaken);
    }

    public void SendItemAwaken() => Send(AIS_AWAKEN, (session, item, stones) => session.Process_ItemAwaken(item, stones));

    public void OnClick_AbilityConvert()
    {
        if (!IsChecking && CostCheck(GetStoneCost(AIS_ABILITYCONVERT, m_AddBuffCnt, m_AmplifyCnt)))
            NMessageBoxYesNo.Ask(NUtil.Localize("Message_Amplify_YesNo_Ability_Convert"), SendAbilityConvert);
    }

    public void SendAbilityConvert() => Send(AIS_ABILITYCONVERT, (session, item, stones) => session.Process_ItemBuffChange(item, stones));

    public void OnClick_Amplify()
    {
        if (NMessageBoxYesNo.sm_Instance is not null || !CostCheck(GetStoneCost(AIS_AMPLIFY, m_AddBuffCnt, m_AmplifyCnt)))
            return;
        // Gold is checked here because this path does not pass through Send.
        if (!NUserInstance.CheckWealthBalance(WealthType.Gold, GetGoldCost(AIS_AMPLIFY, m_AddBuffCnt, m_AmplifyCnt)))
        {
            NExchangeWealthDlg.OpenMessageBox(WealthType.Ruby, WealthType.Gold);
            return;
        }
        if (m_AmplifyCnt >= ITEM_BUFF_MAX_AMPLIFY_LEVEL)
        {
            NOkMessageBox.Notify("Amplify_0010");
            return;
        }
        if (Item_Inst is not { } item || Stones(AIS_AMPLIFY) is not { } stones)
            return;
        // The routine is started on the opened dialog, not on this widget, as it fills that
        // dialog's fields.
        if (Dialogs.Open<NItemAmplifyProtectionGui>(NpanelAwakenItemGui.m_Amplify_Path) is { } check)
            check.StartRoutine(check.Load_Gui(item, stones));
    }

    private void Send(AWAKEN_ITME_STATE state, Func<NSession, NItemInstance, List<NetUseMaterial>, IEnumerator> request)
    {
        // Runs after the player's yes, with the price worked out again from the present counts.
        if (!NUserInstance.CheckWealthBalance(WealthType.Gold, GetGoldCost(state, m_AddBuffCnt, m_AmplifyCnt)))
        {
            NExchangeWealthDlg.OpenMessageBox(WealthType.Ruby, WealthType.Gold);
            return;
        }
        if (Item_Inst is { } item && Stones(state) is { } stones)
            NSession.Request(session => request(session, item, stones));
    }

    /// <summary>
    /// Null when there is no bag; the callers then stop without a message.
    /// </summary>
    private List<NetUseMaterial>? Stones(AWAKEN_ITME_STATE state) =>
        NItemInven.sm_Instance?.GetNetUseMaterials(NItemType.MaterialAmplify, GetStoneCost(state, m_AddBuffCnt, m_AmplifyCnt));
}
