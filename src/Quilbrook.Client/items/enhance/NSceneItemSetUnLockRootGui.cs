/*
 * Shows one chosen item with the materials and gold that its set unlock takes, and passes the
 * button's click to NItemSetUnLockManager. OnCreate fills the filter list; OnStart sets the bag's
 * filters and then calls UpdateSetUnLockInfo, which reads the session's chosen item, resets the
 * slots, fills them through ShowMaterials and sets the button last. The manager calls
 * UpdateSetUnLockInfo again during the presentation, when an item that now has IsSet true gets no
 * materials and a disabled button.
 */
using GameSort;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS.ItemSetUnLock;

namespace Quilbrook.Items;

/// <summary>
/// The set unlock screen: the chosen item, a slot for each material that its type's unlock row asks for, and the price,
/// beside the bag's grade 7 set items at +10 that are still locked.
/// </summary>
public partial class NSceneItemSetUnLockRootGui : NSceneRootGuiBase
{
    /// <summary>The bag's filter for the items that can be unlocked.</summary>
    private const int UnlockGrade = 7;
    private const int UnlockEnhance = 10;

    public FilterType[] ItemSetUnLockFilter = [];

    public required NUpdateItemInfo m_BaseItemInfo;
    public required NPanelItemInvenGui m_ItemInvenGui;
    public List<NUpdateSetUnLockInfo> m_matInfos = [];
    public ScrollView? m_UIScrollView;
    public Label? m_GoldPrice;
    public Button? m_btnItemUnLock;
    public Node? m_objEffect;

    public NItemInstance? m_OwnerInstance;
    public NItemData? m_OwnerData;

    public static NSceneItemSetUnLockRootGui? sm_Instance => Current<NSceneItemSetUnLockRootGui>.Instance;

    public NItemInstance? OwnerInstance => m_OwnerInstance;

    /// <summary>
    /// Looked up on first use and then kept; UpdateSetUnLockInfo sets the field to null when it
    /// takes an item, so that the row follows the item.
    /// </summary>
    public NItemData? OwnerData => m_OwnerData ??= m_OwnerInstance?.m_ItemData;

    /// <summary>Every slot has enough of its material.</summary>
    public bool MatCompleteCheck => m_matInfos.TrueForAll(slot => slot.MatComplete);

    protected override void OnCreate()
    {
        ItemSetUnLockFilter =
        [
            FilterType.All,
            FilterType.Weapon,
            FilterType.Armor,
            FilterType.Gloves,
            FilterType.Shose,
            FilterType.Ring,
            FilterType.Necklace,
        ];
        base.OnCreate();
    }

    protected override void OnStart()
    {
        base.OnStart();
        SetDirectionEffect(false);
        InitItemInven();
        UpdateSetUnLockInfo();
        StartRoutine(ResetScroll());
        StartRoutine(ResetInvenPosition());
    }

    protected override void OnEnable() => UpdateSetUnLockInfo();

    private void InitItemInven()
    {
        // The filters are set before UpdateItemInven, so that the list is built with them.
        m_ItemInvenGui.SetFilterGrade(UnlockGrade);
        m_ItemInvenGui.SetFilterEnhance(UnlockEnhance);
        m_ItemInvenGui.SetFilterSet(true);
        m_ItemInvenGui.SetFilter(ItemSetUnLockFilter, false);
        m_ItemInvenGui.UpdateItemInven();
    }

    /// <summary>Takes the session's chosen item as the one to unlock and shows what its unlock asks for.</summary>
    public void UpdateSetUnLockInfo()
    {
        var guid = NSession.sm_Session?.m_SelectItemGuid;
        // Looks in the bag, then in the troop's inventory. If neither has the item, the one shown
        // before stays.
        if ((NItemInven.sm_Instance?.FindItemInst(guid) ?? NCardTroopInven.sm_Instance?.FindItemInst(guid)) is { } chosen)
            (m_OwnerInstance, m_OwnerData) = (chosen, null);
        m_BaseItemInfo.Item_Inst = m_OwnerInstance;
        m_ItemInvenGui.UpdateCheck(m_OwnerInstance is { } owner ? [owner] : []);
        // Index and count are reset first, as ShowMaterials fills only the slots that have an
        // entry.
        m_matInfos.ForEach(slot => slot.Init(0, 0));
        ShowMaterials();
        // Set last, because MatCompleteCheck reads what each slot's Init has just worked out.
        m_btnItemUnLock?.Enabled = MatCompleteCheck && m_BaseItemInfo.Item_Inst is not { IsSet: true };
    }

    private void ShowMaterials()
    {
        // An item already unlocked, or one without a data row, gets no materials and leaves the
        // price text as it was.
        if (m_BaseItemInfo.Item_Inst is not { IsSet: false } item || item.m_ItemData is not { } row)
            return;
        if (NDataManager.sm_Instance?.FindItemSetUnLockDataMap(row.m_ItemType) is not { } unlock)
            return;
        // Pairs entries and slots by position and ends with the shorter list: 3 entries and 4
        // slots fill the first 3. An entry without item data leaves its slot as the reset left it.
        foreach (var (entry, slot) in unlock.m_ItemSetUnLockMaterialList.Zip(m_matInfos))
            if (entry.m_MaterialItemData is not null)
                slot.Init(entry.m_MaterialItemIndex, (uint)entry.m_MaterialItemCount);
        m_GoldPrice?.Text = NUtil.Grouped(ITEM_SET_UNLOCK_GOLD);
    }

    public void SetDirectionEffect(bool on) => m_objEffect?.Active = on;

    public void OnClick_SetUnLock() => NItemSetUnLockManager.sm_Instance?.ItemSetUnLock();

    public void OnClick_PreStage() => NItemSetUnLockManager.sm_Instance?.ChangePreStage();

    private IEnumerator ResetScroll()
    {
        yield return Wait.EndOfFrame;
        m_UIScrollView?.ResetPosition();
    }

    private IEnumerator ResetInvenPosition()
    {
        // Waits for one more end of frame than ResetScroll before moving the bag's list.
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        m_ItemInvenGui.mScrollView?.ResetPosition();
    }
}
