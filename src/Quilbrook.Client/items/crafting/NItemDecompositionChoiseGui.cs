/*
 * Prices the chosen items in gold and in rubies, then has them taken apart for the currency the
 * player clicks. OpenGui pushes the dialog, records it in sm_Instance and fills in both sums. A
 * click passes through AskOverGrade, which may ask for confirmation first, to one of the
 * StartDecompositionBy methods and on to Start, which hands over to an open panel or sends the
 * request itself.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Items;

/// <summary>The price of taking the chosen items apart, in gold and in rubies; the player pays with one of them.</summary>
public partial class NItemDecompositionChoiseGui : NGuiBase
{
    public const string Key = "bundle/gui/item/NItemDecompositionChoisePreFab.prefab";

    public required Label m_GoldValue;
    public required Label m_RubyValue;

    public List<ulong> m_itemList = [];
    public int m_GoldCost;
    public int m_RubyCost;

    public static NItemDecompositionChoiseGui? sm_Instance { get; private set; }

    /// <summary>
    /// Looked up anew on each use: an item no longer found in the inventory drops out of the sums
    /// and the grade check, though m_itemList still names it.
    /// </summary>
    private IEnumerable<NItemInstance> Held => m_itemList.Select(seq => NItemInven.sm_Instance?.FindItemInst(seq)).OfType<NItemInstance>();

    /// <param name="isHero">Heroes rather than items; nothing asks for it, and both prices stay 0.</param>
    public static void OpenGui(List<ulong> itemSeqs, bool isHero)
    {
        Dialogs.Dismiss<NOkMessageBox>();
        var node = NManagerBase.sm_BaseInstance?.PushDialog(Key);
        if (node?.Get<NItemDecompositionChoiseGui>() is not { } dialog)
        {
            node?.Destroy();
            return;
        }
        sm_Instance = dialog;
        dialog.Fill(itemSeqs, isHero);
    }

    public static void CloseMessageBox()
    {
        sm_Instance?.Node.Destroy();
        sm_Instance = null;
    }

    protected override void OnDestroy()
    {
        // Only the recorded dialog clears the record, so an older one destroyed late does not hide
        // a newer one.
        if (sm_Instance == this)
            sm_Instance = null;
        base.OnDestroy();
    }

    public void OnClick_GoldDecomposition() => AskOverGrade(nameof(StartDecompositionByGold));

    public void OnClick_RubyDecomPosition()
    {
        if (!NUserInstance.CheckWealthBalance(WealthType.Ruby, m_RubyCost))
        {
            NOkMessageBox.Show("Not enough NES!");
            return;
        }
        AskOverGrade(nameof(StartDecompositionByRuby));
    }

    /// <summary>
    /// Gold is checked here, after any grade question, whereas rubies are checked before it. A
    /// shortfall opens the exchange dialog and leaves this one open.
    /// </summary>
    public void StartDecompositionByGold()
    {
        if (!NUserInstance.CheckWealthBalance(WealthType.Gold, m_GoldCost))
        {
            NExchangeWealthDlg.OpenMessageBox(WealthType.Ruby, WealthType.Gold);
            return;
        }
        Start(isRuby: false);
    }

    public void StartDecompositionByRuby() => Start(isRuby: true);

    private void Fill(List<ulong> itemSeqs, bool isHero)
    {
        (m_GoldCost, m_RubyCost) = (0, 0);
        // Keeps the caller's own list, not a copy; an empty one leaves m_itemList as it was.
        if (itemSeqs.Count > 0)
            m_itemList = itemSeqs;
        if (!isHero)
            foreach (var row in Held.Select(item => item.m_ItemData).OfType<NItemData>())
            {
                m_GoldCost += NItemDeCombineData.PriceOf(row, WealthType.Gold);
                m_RubyCost += NItemDeCombineData.PriceOf(row, WealthType.Ruby);
            }
        m_GoldValue.Text = NUtil.Grouped(m_GoldCost);
        m_RubyValue.Text = NUtil.Grouped(m_RubyCost);
    }

    /// <summary>
    /// One item above grade 3 is enough to ask: grades 2 and 4 together do, 2 and 3 go straight on.
    /// The message box receives the next step as a method name.
    /// </summary>
    private void AskOverGrade(string then)
    {
        if (Held.Any(item => item.GetItemGrade() > 3))
            NYNMessageBox.OpenMessageBox(
                NUtil.Localize("Label_Common_Notify"),
                NUtil.Localize("Message_Item_Are_you_decomposition_over_grade"),
                this,
                then
            );
        else if (then == nameof(StartDecompositionByGold))
            StartDecompositionByGold();
        else
            StartDecompositionByRuby();
    }

    private void Start(bool isRuby)
    {
        // An open panel is told only the currency, not this dialog's m_itemList.
        if (NItemDecompositionGui.sm_Instance is { } panel)
            panel.StartDecomposition(isRuby);
        else
        {
            NPanelItemInfoBaseGui.sm_Instance?.OnClick_Close();
            NPopupMessageBoxScreenCover.OpenPopupMessageBox(NUtil.Localize("SystemMSG_WaitForServer"), showSpiral: true);
            var items = m_itemList;
            NSession.Request(session => session.Process_ItemDeCombine(items, isRuby));
        }
        OnClick_Close();
    }
}
