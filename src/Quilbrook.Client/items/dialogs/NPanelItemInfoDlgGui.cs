/*
 * Shows either an item the player owns or a plain data row, and offers the actions that fit.
 * OnStart creates the slot, and the two coroutines wait for the end of the frame so that it exists
 * before they fill it. Each UpdatePanelItemInfoDlg overload stores its own subject and clears the
 * other's field, fills slot, description and name, and then sets the buttons. Nearly all click
 * handlers just pass the stored item to an inherited Try_ method, so those fields decide what a
 * click acts on.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Items;

/// <summary>Shows one item, owned or a bare row, with its slot, description, price and time limit, and buttons for what may be done with it.</summary>
public partial class NPanelItemInfoDlgGui : NPanelItemInfoBaseGui
{
    public const string Key = "bundle/gui/item/NPanelItemInfoDlgGuiPrefab.prefab";

    /// <summary>
    /// Set only while a bare row is shown. For an owned item it is null, and the row is reached
    /// through ShownRow or the item itself.
    /// </summary>
    public NItemData? m_ItemData;
    /// <summary>
    /// The owned item on show, or null for a bare row. Handlers that need an owned item test this
    /// field or pass it on as it is.
    /// </summary>
    public NItemInstance? m_ItemInst;
    /// <summary>
    /// Made in OnStart and null before that; ShowSlot does nothing without it.
    /// </summary>
    public NUpdateItemInfo? mNUpdateItemInfo;

    public required Widget m_wgInfoBase;
    public required Template m_objInfoPrefab;
    public Table? m_TableOption;
    public ScrollView? m_ScrollViewOption;
    public Template? m_PrefabOption;

    public Widget? m_btnGrid;
    public Button? m_btnCombine;
    public Button? m_btnEnhance;
    public Button? m_btnSetUnLock;
    public Button? m_btnCharmEnhance;
    public Button? m_btnCharmUnEquip;
    public Button? m_btnAwaken;
    public Button? m_btnSell;
    public Button? m_btnEquip;
    public Button? m_btnUnEquip;
    public Button? m_btnCollect;
    public Button? m_btnLock;
    public Button? m_btnDecomposition;
    public Button? m_btnUsedIn;
    public Node? m_spLock;
    public Node? m_spUnLock;

    /// <summary>The template shows the item and no buttons at all.</summary>
    public bool m_HideButton;

    public required Label m_TxItemName;
    public Label? m_TxEquipLabel;
    public Label? m_TxUnEquipLabel;
    public Node? m_SpEquip;
    public Node? m_SpUnEquip;
    public Node? m_SpDevil;
    public Node? m_SpUnDevil;
    public Node? m_RootSellPrice;
    public Label? m_TxItemSell;

    public Node? m_objPeriodFrame;
    public Node? m_objPeriodTime;
    public Label? m_lbPeriodTime;
    public Node? m_objItemBoxUse;
    public Node? m_devilContact;
    public Node? m_devilCancellation;
    public Label? m_devilContactPrice;
    public Label? m_devilCancellationPrice;
    public Node? m_ItemCoolObj;
    public Label? m_TxItemCool;
    public Node? m_TradeDisable;
    public Label? m_lbTradeCount;

    public Label? m_ItemDesc;
    public Node? m_DevilDesc;
    public Node? m_ForumObj;

    /// <summary>
    /// These five are set by ShowActions: enhancing possible, awakening possible, charm button
    /// shown, charm button enabled, charm removable. They are fields because HideButton needs them
    /// again after the dialog has been filled.
    /// </summary>
    public bool isEbutton;
    public bool isMbutton;
    public bool isCbutton;
    public bool isCEButton;
    public bool isCUButton;
    /// <summary>
    /// True only while a countdown is running; it ends for good once the time is up, until
    /// InitPeriod runs again.
    /// </summary>
    public bool m_bPeriod;
    /// <summary>
    /// The last reading in seconds, against which the next one is compared.
    /// </summary>
    public double m_PeriodTime;
    public bool m_bCompareDlg;

    public static NPanelItemInfoDlgGui? sm_NPanelItemInfoDlgGui => Current<NPanelItemInfoDlgGui>.Instance;

    /// <summary>
    /// The bare row if there is one, otherwise the slot's row, which covers an owned item. Null
    /// until something is shown.
    /// </summary>
    private NItemData? ShownRow => m_ItemData ?? mNUpdateItemInfo?.Item_Data;

    protected override void OnStart()
    {
        base.OnStart();
        // The slot must exist before any item can be drawn, and it receives the dialog's own
        // option list parts to draw into.
        mNUpdateItemInfo = AddChild(m_wgInfoBase.Node, m_objInfoPrefab).Get<NUpdateItemInfo>();
        if (mNUpdateItemInfo is { } slot)
            (slot.m_TableOption, slot.m_ScrollViewOption, slot.m_PrefabOption) = (m_TableOption, m_ScrollViewOption, m_PrefabOption);
        // Parts that apply to few items start hidden, so the later steps only need to switch on
        // what fits.
        foreach (
            var part in new[]
            {
                m_objPeriodFrame,
                m_objItemBoxUse,
                m_objPeriodTime,
                m_devilContact,
                m_devilCancellation,
                m_ItemCoolObj,
                m_DevilDesc,
                m_TradeDisable,
                m_lbTradeCount?.Node,
            }
        )
            part?.Active = false;
        m_ForumObj?.Active = !NUserInstance.IsLockContent(NPolicyLockContent.Forum_Item);
        Dialogs.Dismiss<NPanelItemOverlapDlg>();
    }

    protected override void OnDestroy()
    {
        // Undoes the ShowPeriodTime(false) from ShowSlot before the dialog goes away.
        mNUpdateItemInfo?.ShowPeriodTime(true);
        base.OnDestroy();
    }

    /// <summary>Fills the dialog with an owned item once the slot is made.</summary>
    public void StartUpdate(NItemInstance item) => StartRoutine(UpdatePanelItemInfoDlgCo(item));

    public IEnumerator UpdatePanelItemInfoDlgCo(NItemInstance? item)
    {
        if (item is null)
        {
            Log.Error("ItemInst is null");
            yield break;
        }
        m_bCompareDlg = false;
        // Gives OnStart time to make the slot. Filled too early, the dialog would get a name but
        // no slot, price or time limit.
        yield return Wait.EndOfFrame;
        UpdatePanelItemInfoDlg(item);
    }

    /// <summary>Fills the dialog with a bare row once the slot is made.</summary>
    public IEnumerator UpdateItemDataCo(NItemData? row)
    {
        if (row is null)
        {
            Log.Error("ItemData is null");
            yield break;
        }
        yield return Wait.EndOfFrame;
        UpdatePanelItemInfoDlg(row);
    }

    /// <summary>
    /// Order matters here: the item field is set before ShowSlot, whose InitPeriod reads it, and
    /// the lock state comes last.
    /// </summary>
    public virtual void UpdatePanelItemInfoDlg(NItemInstance item)
    {
        (m_ItemInst, m_ItemData) = (item, null);
        var row = item.m_ItemData;
        ShowSlot(slot => slot.Item_Inst = item, row);
        // Amplification 0 stands for skill level 1. No hero figures are passed; on the devil
        // crystal stage ShowContract writes the text again with them.
        m_ItemDesc?.Text = DescriptionOf(row, item.GetItemAmplify() + 1, item.GetItemEnhance(), null);
        // The right side is evaluated only when m_ItemDesc exists, so a template without the label
        // is fine. An empty text hides its node.
        m_ItemDesc?.Node.Active = m_ItemDesc.Text != "";
        UpdateUseBtn(item);
        m_TxItemName.Text = NameOf(item);
        ShowUsedIn(row);
        // With buttons hidden the method stops before ShowActions, so the button flags are not
        // computed for this item.
        if (m_HideButton)
        {
            HideButton(true);
            return;
        }
        // A starting state for an item without a data row. With a row, ShowActions sets both
        // buttons again.
        SetShown(m_btnEquip, true, enabled: false);
        SetShown(m_btnUnEquip, false, enabled: false);
        ShowTrade(item);
        if (row is not null)
            ShowActions(item, row);
        UpdateItemLock();
    }

    /// <summary>
    /// Shows a kind of item that need not be owned, so everything that depends on an instance is
    /// disabled or hidden. A null row blanks the texts and leaves the buttons as they were.
    /// </summary>
    public virtual void UpdatePanelItemInfoDlg(NItemData? row)
    {
        m_ItemData = row;
        m_ItemInst = null;
        ShowSlot(slot => slot.Item_Data = row, row);
        // A bare row has no levels of its own, so its skill is described at level 1 without
        // amplification.
        m_ItemDesc?.Text = row is null ? "" : DescriptionOf(row, 1, 0, null);
        m_ItemDesc?.Node.Active = m_ItemDesc.Text != "";
        m_TxItemName.Text = row?.GetItemNameNS() ?? "";
        ShowUsedIn(row);
        if (m_HideButton)
        {
            HideButton(true);
            return;
        }
        if (row is null)
            return;
        NSession.sm_Session?.m_SelectItemDataIndex = row.m_ItemIndex;
        // These actions need an owned item. The buttons are only disabled, and whether they are
        // visible is not changed here.
        foreach (var button in new[] { m_btnEnhance, m_btnCharmEnhance, m_btnCharmUnEquip, m_btnEquip, m_btnSell, m_btnDecomposition })
            button?.Enabled = false;
        SetShown(m_btnAwaken, false);
        SetShown(m_btnUnEquip, false);
        // Hidden on the crafting stage, where the player already is. Without a session the stage
        // test passes and the kind of item alone decides.
        SetShown(
            m_btnCombine,
            !(row.IsDevilCrystal || row.IsRuneItem || row.IsWealthItem)
                && NSession.sm_Session?.m_SceneStage != NSceneStage.SceneStage_ItemMake
        );
    }

    /// <summary>
    /// The choice is remembered, so later updates keep the buttons hidden. m_btnUsedIn is in
    /// neither list and keeps the state ShowUsedIn gave it.
    /// </summary>
    public void HideButton(bool hide)
    {
        m_HideButton = hide;
        foreach (var button in new[] { m_btnCombine, m_btnEnhance, m_btnSetUnLock, m_btnCharmEnhance, m_btnCharmUnEquip, m_btnAwaken })
            SetShown(button, !hide);
        foreach (var button in new[] { m_btnSell, m_btnDecomposition, m_btnEquip, m_btnUnEquip, m_btnCollect, m_btnLock })
            SetShown(button, !hide);
        if (hide)
            return;
        // Showing switches every listed button on first; these calls then take back the ones that
        // the flags from the last ShowActions do not allow.
        ShowSetButtons(ShownRow);
        ShowAwaken();
        SetShown(m_btnCharmEnhance, isCbutton);
        SetShown(m_btnCharmUnEquip, isCUButton);
    }

    /// <summary>
    /// Only these types can be used directly from the dialog. A null item matches none of them and
    /// hides the control.
    /// </summary>
    public void UpdateUseBtn(NItemInstance? item) =>
        m_objItemBoxUse?.Active =
            item?.GetItemType()
                is NItemType.InvenBox
                    or NItemType.FormationBox
                    or NItemType.AccountExpItem
                    or NItemType.BuffItem
                    or NItemType.NickNameChange;

    public override void UpdateItemLock()
    {
        if (m_ItemInst is { } shown)
        {
            var guid = shown.m_ItemGuid;
            // The lock state is taken from the instance held now in the inventory or, failing
            // that, by a hero, since the shown object may be another copy. An item found in
            // neither place gets no lock button.
            var current = NItemInven.sm_Instance?.FindItemInst(guid) ?? NCardTroopInven.sm_Instance?.FindItemInst(guid);
            if (current is not null && shown.IsLockAble)
            {
                SetShown(m_btnLock, true);
                // Copied onto the shown item before the slot refreshes below, so that code reading
                // it sees the current state.
                shown.IsLock = current.IsLock;
                m_spLock?.Active = shown.IsLock;
                m_spUnLock?.Active = !shown.IsLock;
            }
            else
                SetShown(m_btnLock, false);
        }
        mNUpdateItemInfo?.UpdateItemLock();
    }

    public void OnClick_Enhance() => Try_Enhance(m_ItemInst);

    public void OnClick_SetUnLock() => Try_SetUnLock(m_ItemInst);

    public void OnClick_CharmEnhance() => Try_CharmEnhance(m_ItemInst);

    public void OnClick_Awaken() => Try_Awaken(m_ItemInst);

    /// <summary>An owned item is handed to the crafting screen; a bare row, which the button also serves, opens its recipe there.</summary>
    public void OnClick_Combine()
    {
        if (m_ItemInst is null)
            OnClick_CombineByData();
        else
            Try_Combine(m_ItemInst);
    }

    /// <summary>
    /// Takes the row from the slot, which has one for a bare row as well; without a slot nothing
    /// happens.
    /// </summary>
    public void OnClick_CombineByData()
    {
        if (mNUpdateItemInfo is { } slot)
            Try_CombineData(slot.Item_Data);
    }

    public void OnClick_Equip() => Try_Equip(m_ItemInst, this);

    public void OnClick_UnEquip() => Try_UnEquip(m_ItemInst);

    public void OnClick_ExtractionCharm() => Try_ExtractionCharm(m_ItemInst);

    /// <summary>
    /// Runs after a yes to the grade warning in OnClick_Sell, which refers to it by name. It must
    /// stay callable without arguments and reads the item afresh.
    /// </summary>
    public void OnItemSell()
    {
        if (m_ItemInst is { m_ItemData: not null } item)
            Try_Sell(item);
    }

    /// <summary>
    /// Works from the row whenever one is known, even for an owned item; the instance is used only
    /// without a row.
    /// </summary>
    public void OnClick_Collect()
    {
        if (ShownRow is { } row)
            Try_Collect_Data(row);
        else
            Try_Collect_Inst(m_ItemInst);
    }

    public void OnClick_PeriodUnLock() => Try_PeriodUnLock(m_ItemInst);

    public void OnClick_ItemBoxUse() => Try_ItemUse(m_ItemInst);

    public void Onclick_ItemSwap() => Try_ItemSwap(m_ItemInst);

    public void OnClick_ItemLock() => Try_ItemLock(m_ItemInst);

    public void OnClick_OpenForum() => Try_OpenForum_Data(ShownRow);

    /// <summary>
    /// The common part of both fills. Callers set m_ItemInst first, because InitPeriod decides by
    /// it whether there is a time limit.
    /// </summary>
    private void ShowSlot(Action<NUpdateItemInfo> show, NItemData? row)
    {
        if (mNUpdateItemInfo is not { } slot)
            return;
        // Has to come before the price is read, since GetItemPriceValue is asked of the slot just
        // filled.
        show(slot);
        // The dialog draws the remaining time itself, so the slot's own display is turned off.
        slot.ShowPeriodTime(false);
        // Counted items, and a missing row, show no sale price.
        m_RootSellPrice?.Active = row is { IsCountItem: false };
        m_TxItemSell?.Text = NUtil.Grouped(slot.GetItemPriceValue());
        InitPeriod();
    }

    /// <summary>A devil crystal tells its skill, gear tells nothing here (its lines do), and anything else its own text.</summary>
    private static string DescriptionOf(NItemData? row, int skillLevel, int amplification, ISkillFigures? stats) =>
        row switch
        {
            { IsDevilCrystal: true, m_SkillData: { } skill } => skill.GetSkillDesc(stats, skillLevel, amplification),
            { IsEquipmentItem: false } => row.GetItemDescNS(),
            _ => "",
        };

    /// <summary>A charm made for one hero names that hero and the charm's grade before the item.</summary>
    private static string NameOf(NItemInstance item)
    {
        var data = NDataManager.sm_Instance;
        // The charm is either the one set in an item bound to a hero, or the item itself when it
        // is a charm. Anything else has none.
        var charm =
            item is { m_ExclusiveCard: not 0, m_CharmItemIdx: not 0 } ? data?.FindItemData((int)item.m_CharmItemIdx)
            : item.IsCharm ? item.m_ItemData
            : null;
        // The plain name is used unless there is a real charm, a bound hero and a data row for
        // that hero.
        if (charm is not { IsCharm: true } || item.m_ExclusiveCard == 0 || data?.FindCardData(item.m_ExclusiveCard) is not { } hero)
            return item.GetItemName();
        // The bracketed codes colour the text that follows them. Without them, a hero Ann, a grade
        // Rare and an item Ring would read (Ann-Rare)Ring.
        var grade = $"[{NUtil.ToRGBHex(charm.GetItemGradeColor())}]{charm.GetItemGradeNS()}";
        return $"[ffff20]({hero.GetCardNameNS()}-{grade}[ffff20])[ffffff]{item.GetItemName()}";
    }

    private void ShowTrade(NItemInstance item)
    {
        m_TradeDisable?.Active = !item.IsTrade;
        // The remaining count matters only for tradable items with a limit. With 10 allowed and 4
        // used the label tells 6.
        var counts = item.IsTrade && item.IsCheckTradeCount;
        m_lbTradeCount?.Node.Active = counts;
        if (counts)
            m_lbTradeCount?.Text = NUtil.Localize("Trade_PossibleCount", NUtil.Grouped(item.TradeCountMax - item.TradeCount));
    }

    /// <summary>
    /// Leaving enabled out changes only the visibility and keeps the button's present enabled
    /// state, which HideButton relies on.
    /// </summary>
    private static void SetShown(Button? button, bool shown, bool? enabled = null)
    {
        button?.Node.Active = shown;
        if (enabled is { } on)
            button?.Enabled = on;
    }
}
