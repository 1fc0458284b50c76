/*
 * Asks for confirmation of one amplification and sends it, with or without protection tickets.
 * Load_Gui must run first: it stores the item and the stones, counts the tickets owned and needed,
 * waits a frame and lets UpdateGui fill the labels. OnClick_Amplify then chooses between the two
 * senders, or puts a yes/no question in between when tickets are needed but will not be spent.
 * Both senders end in Send, which makes the request and closes the dialog.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Items;

/// <summary>
/// The last question before an amplification: the chance, what a failure would do, and whether to spend Ward Tokens,
/// which the realm takes only when they kept the level from falling.
/// </summary>
public partial class NItemAmplifyProtectionGui : NGuiBase
{
    public Sprite? m_Sprite;
    public required Label m_LbChance;
    public Label? m_LbWarning;
    public required Label m_LbHaveValue;
    public required Label m_LbCostValue;
    public Node? m_ProtectToggle;
    public Toggle? m_btnToggle;
    public Button? m_btnAmplify;

    public NItemData? m_ItemData;
    public NItemInstance? m_ItemInstance;
    public int m_haveProtectionCount;
    public int m_useProtectionCount;
    public List<NetUseMaterial> m_useMaterialList = [];
    public List<NetUseMaterial> m_useProtectList = [];
    public bool m_bOnClick_Amplify;

    public static NItemAmplifyProtectionGui? sm_Instance => Current<NItemAmplifyProtectionGui>.Instance;

    /// <summary>
    /// The chance, the warnings and the ticket cost are looked up by the level being tried, not the
    /// one reached: an item at 4 is looked up at 5.
    /// </summary>
    private int TriedLevel => (m_ItemInstance?.GetItemAmplify() ?? 0) + 1;

    protected override void OnCreate()
    {
        base.OnCreate();
        // UpdateGui writes these two labels only for counts above zero, so the zero has to be put
        // here.
        m_LbHaveValue.Text = m_LbCostValue.Text = "0";
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_btnToggle?.Value = true;
    }

    public IEnumerator Load_Gui(NItemInstance? item, List<NetUseMaterial> stones)
    {
        (m_haveProtectionCount, m_useProtectionCount) = (0, 0);
        if (item is null)
        {
            Log.Error("ItemInst is null");
            yield break;
        }
        (m_ItemInstance, m_ItemData, m_useMaterialList) = (item, item.m_ItemData, stones);
        if (NDataManager.sm_Instance?.FindItemDataByType(NItemType.BrokeAmplifyProtect) is { } ticket && m_Sprite is { } icon)
            (icon.Atlas, icon.SpriteName) = ItemLooks.IconOf(ticket, _ => "", false, 0);
        var bag = NItemInven.sm_Instance;
        m_haveProtectionCount = bag?.GetItemInstCountByType(NItemType.BrokeAmplifyProtect) ?? 0;
        m_useProtectionCount = NDataManager.sm_Instance?.UseProtectTicket(TriedLevel) ?? 0;
        // The list is filled only when the bag covers the full cost. With 2 tickets owned and 3
        // needed it is left alone, and OnClick_Amplify does not take the ticket path.
        if (m_useProtectionCount > 0 && m_haveProtectionCount >= m_useProtectionCount)
            m_useProtectList = bag?.GetNetUseMaterialsOfType(NItemType.BrokeAmplifyProtect, m_useProtectionCount) ?? [];
        yield return null;
        UpdateGui();
    }

    public void UpdateGui()
    {
        var data = NDataManager.sm_Instance;
        var level = TriedLevel;
        var success = data?.GetSuccessPersent(level) ?? 0;
        m_LbChance.Text = NUtil.Localize("Fomat_Amplify_Success_Percent", success);
        // A sure success shows no warning. Otherwise the worst outcome wins: a chance of reset
        // hides the text for a lost level, and that one hides the text for no change.
        m_LbWarning?.Text =
            success >= 100 ? ""
            : data?.GetResetPersent(level) > 0 ? NUtil.Localize("Message_Amplify_Fail_Down_Reset")
            : data?.GetDownPersent(level) > 0 ? NUtil.Localize("Message_Amplify_Fail_Down")
            : NUtil.Localize("Message_Amplify_Fail_NoChange");
        m_LbWarning?.Node.Active = m_LbWarning.Text != "";
        if (m_haveProtectionCount > 0)
            m_LbHaveValue.Text = NUtil.Grouped(m_haveProtectionCount);
        if (m_useProtectionCount > 0)
            m_LbCostValue.Text = NUtil.Grouped(m_useProtectionCount);

        var needsTickets = m_useProtectionCount > 0;
        m_ProtectToggle?.Active = needsTickets;
        // Brings a negative cost to exactly 0, the value that OnClick_Amplify tests for.
        if (!needsTickets)
            m_useProtectionCount = 0;
        m_btnToggle?.Value = needsTickets;
    }

    public void OnClick_Amplify()
    {
        if (m_bOnClick_Amplify)
            return;
        // The panel's notices and its before and after columns are chosen by this step, so it is
        // set before the result arrives.
        if (NpanelAwakenItemGui.sm_Instance is { } panel)
            panel.m_EnhanceStep = NpanelAwakenItemGui.ENHANCE_STEP.STEP_AMPLIFY;
        if (NSession.sm_Session is null)
            return;
        // Cleared for each try, or a protection left from an earlier one would make this failure
        // read as harmless.
        NpanelAwakenItemGui.sm_Instance?.m_isProtection = false;
        if (m_btnToggle is not { } toggle)
            return;

        // With a cost of 3: the toggle on and 3 owned sends the tickets; on and 2 owned warns that
        // they are too few; off warns that none will be used. Answering yes to either warning
        // sends the request without tickets.
        if (m_useProtectionCount == 0)
            _NotUseTicketAmplify();
        else if (toggle.Value && m_haveProtectionCount >= m_useProtectionCount)
            _UseTicketAmplify();
        else
            NMessageBoxYesNo.Ask(
                NUtil.Localize(
                    toggle.Value ? "Message_Amplify_Warning_NoEnough_Protect_Ticket" : "Message_Amplify_Warning_NotUse_Protect_Ticket"
                ),
                _NotUseTicketAmplify
            );
    }

    public void _UseTicketAmplify() => Send(m_useProtectList);

    public void _NotUseTicketAmplify() => Send(null);

    private void Send(List<NetUseMaterial>? tickets)
    {
        // The flag lets one request through for an opened dialog, even if a yes/no answer comes
        // after another send.
        if (m_bOnClick_Amplify || m_ItemInstance is not { } item)
            return;
        var stones = m_useMaterialList;
        NSession.Request(session => session.Process_ItemAmplify(item, stones, tickets));
        m_bOnClick_Amplify = true;
        OnClick_Close();
    }
}
