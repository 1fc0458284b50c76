/*
 * Lays out an item in a dialog, alone or beside the one the selected hero wears in the same slot.
 * UpdateGui settles which item goes left and which goes right, has ShowSide make a slot for each,
 * then fills prices, trade marks, buttons, lock marks and the list of compared stats from the two
 * item fields. The click handlers read those same fields later, so they act on whatever UpdateGui
 * stored last. Equip, enhance, awaken, combine and collect work on the left item, while the swap
 * takes the right one; selling and period unlocking exist for both.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Items;

/// <summary>An item beside the one that the chosen hero wears in its slot, with the stats that would change.</summary>
public partial class NPanelItemInfoComparisonDlgGui : NPanelItemInfoBaseGui, IItemComparison
{
    /// <summary>One side: the worn item on the left, the candidate on the right.</summary>
    public sealed class Side
    {
        public NItemInstance? Item;
        public NUpdateItemInfo? Slot;
    }

    /// <summary>
    /// ShowSide takes one slot from this template for each side that has an item.
    /// </summary>
    public required Template m_ItemInfoObject;
    public Widget? m_UIGrid;
    public required Node m_EquipRoot;
    public required Node m_CompRoot;

    public required Node m_Parent_Equip;
    public Table? m_TableOption_Equip;
    public ScrollView? m_ScrollViewOption_Equip;
    public Template? m_PrefabOption_Equip;
    public Label? m_Name_Equip;
    public Label? m_SellPrice_Equip;
    public Label? m_Desc_Equip;
    public Node? m_Lock_Equip;
    public Node? m_UnLock_Equip;
    public Node? m_LockUnlockEffect;
    public Label? m_PriodTimer_Equip;
    public Node? m_PriodCover_Equip;
    public Node? m_PriodFrame_Equip;
    public Node? m_TradeDiable_Equip;
    public Label? m_TradeCount_Equip;

    public required Node m_Parent_Comp;
    public Table? m_TableOption_Comp;
    public ScrollView? m_ScrollViewOption_Comp;
    public Template? m_PrefabOption_Comp;
    public Label? m_Name_Comp;
    public Label? m_SellPrice_Comp;
    public Label? m_Desc_Comp;
    public Node? m_Lock_Comp;
    public Node? m_UnLock_Comp;
    public Label? m_PriodTimer_Comp;
    public Node? m_PriodCover_Comp;
    public Node? m_PriodFrame_Comp;
    public Node? m_TradeDiable_Comp;
    public Label? m_TradeCount_Comp;

    public Button? m_btnCombine;
    public Button? m_btnEnhance;
    public Button? m_btnAwaken;
    public Button? m_btnSell;
    public Button? m_btnEquip;
    public Button? m_btnUnEquip;
    public Button? m_btnCollect;
    public Label? m_TxEquipLabel;
    public Label? m_TxUnEquipLabel;
    public Node? m_SpEquip;
    public Node? m_SpUnEquip;
    public Node? m_SpDevil;
    public Node? m_SpUnDevil;

    public ScrollView? m_CompareScrollView1;
    public Grid? m_CompareGrid1;
    public ScrollView? m_CompareScrollView2;
    public Grid? m_CompareGrid2;
    /// <summary>
    /// Row template for a compared stat. UpdateCompareInfo draws nothing unless this and both grids
    /// are set.
    /// </summary>
    public Template? m_BuffDetail;
    public Node?[] m_ForumObjs = [];

    /// <summary>
    /// The left item. It is the worn one only when two items are compared; otherwise it is the item
    /// that was asked for, worn or not.
    /// </summary>
    public NItemInstance? m_Item_Equip;
    /// <summary>
    /// The right item, the candidate for a swap. Null when there is nothing to compare, which hides
    /// the right side and skips the stat list.
    /// </summary>
    public NItemInstance? m_Item_Comp;
    /// <summary>
    /// The slot ShowSide returned for the left item, kept so that lock and time refreshes can be
    /// passed on to it.
    /// </summary>
    public NUpdateItemInfo? m_UpdateItemInfo_Equip;
    public NUpdateItemInfo? m_UpdateItemInfo_Comp;

    public static new NPanelItemInfoComparisonDlgGui? sm_Instance => Current<NPanelItemInfoComparisonDlgGui>.Instance;

    public static NPanelItemInfoComparisonDlgGui? sm_NPanelItemInfoComparisonDlgGui => sm_Instance;

    /// <summary>
    /// Forum nodes are shown only while the forum content is not locked. Entries of the array may
    /// be null and are skipped.
    /// </summary>
    protected override void OnStart()
    {
        base.OnStart();
        foreach (var forum in m_ForumObjs)
            forum?.Active = !NUserInstance.IsLockContent(NPolicyLockContent.Forum_Item);
        Dialogs.Dismiss<NPanelItemOverlapDlg>();
    }

    /// <summary>
    /// Entry point for showing an item; a null item closes the dialog instead. Calling it again
    /// replaces both sides.
    /// </summary>
    public void UpdateGui(NItemInstance? item)
    {
        if (item is null)
        {
            CloseSelf();
            return;
        }
        (m_Item_Equip, m_Item_Comp) = (item, null);
        // The item starts alone on the left. When the inventory finds a worn item of the same type
        // for the selected hero, that one takes the left and the asked item moves right. A missing
        // inventory or an empty slot leaves the single view.
        if (
            item.m_EquipCardGuid == ""
            && NItemInven.sm_Instance?.FindItemByEquipType(NSession.sm_Session?.m_SelectCardGuid, item.GetItemType()) is { } worn
        )
            (m_Item_Equip, m_Item_Comp) = (worn, item);

        // Both slots must be stored before UpdateItemLock runs below, because it forwards the lock
        // state to them.
        m_UpdateItemInfo_Equip = ShowSide(
            m_Item_Equip,
            m_EquipRoot,
            m_Parent_Equip,
            m_TableOption_Equip,
            m_ScrollViewOption_Equip,
            m_PrefabOption_Equip
        );
        m_UpdateItemInfo_Comp = ShowSide(
            m_Item_Comp,
            m_CompRoot,
            m_Parent_Comp,
            m_TableOption_Comp,
            m_ScrollViewOption_Comp,
            m_PrefabOption_Comp
        );
        ShowTrade(m_Item_Equip, m_TradeDiable_Equip, m_TradeCount_Equip);
        ShowTrade(m_Item_Comp, m_TradeDiable_Comp, m_TradeCount_Comp);
        ShowFacts(m_Item_Equip, m_Name_Equip, m_SellPrice_Equip, m_Desc_Equip);
        ShowFacts(m_Item_Comp, m_Name_Comp, m_SellPrice_Comp, m_Desc_Comp);
        // The action buttons are set from the left item alone, so in a comparison they describe
        // the worn item.
        if (m_Item_Equip is { } left)
            ShowButtons(left);
        UpdateItemLock();
        UpdateCompareInfo();
    }

    /// <summary>A line for every compared stat of either item: the worn value against the candidate's.</summary>
    public void UpdateCompareInfo()
    {
        // Needs two items: in the single view the method leaves here and the grids stay as they
        // are.
        if (m_Item_Equip is null || m_Item_Comp is null || m_CompareGrid1 is null || m_CompareGrid2 is null || m_BuffDetail is null)
            return;
        // Both grids are reset before rows are taken, so the rows belong to the present pair only.
        UnActiveChild(m_CompareGrid1);
        UnActiveChild(m_CompareGrid2);
        var before = GetBuffCompare(m_Item_Equip);
        var after = GetBuffCompare(m_Item_Comp);
        List<NBuffCompare> lines = [];
        // Each stat of the worn item starts as a zeroed line, so a stat the candidate lacks still
        // gets a row. If the worn item gives 10 and the candidate nothing, the row compares 10
        // with 0. A new object is filled because the entries in before are still needed as the old
        // values.
        foreach (var old in before)
        {
            var line = new NBuffCompare();
            line.SetOverride(old);
            line.SetZero();
            lines.Add(line);
        }
        // The candidate's value replaces the zero of a shared stat; a stat only the candidate has
        // is appended. Rows thus follow the worn item's order, with the new stats last.
        foreach (var next in after)
        {
            if (lines.Find(line => line.buff == next.buff) is { } known)
                known.SetOverride(next);
            else
                lines.Add(next);
        }
        foreach (var line in lines)
        {
            // Stats from Resist_Fire to Resist_Light go to the second grid, the rest to the first.
            // The test is a range, so it depends on the order of the values in NBuffType.
            var grid = line.buff is >= NBuffType.Resist_Fire and <= NBuffType.Resist_Light ? m_CompareGrid2 : m_CompareGrid1;
            var row = TakeChild<NCompareBuffObjGui>(grid.Node, m_BuffDetail);
            // Origin is null when the worn item lacks the stat, which sets a new stat apart from
            // one that was zero.
            row.Origin = before.Find(old => old.buff == line.buff);
            row.Next = line;
        }
        m_CompareScrollView1?.ResetPosition();
        m_CompareScrollView2?.ResetPosition();
    }

    /// <summary>The summed stats of an item's own lines and awakened options.</summary>
    public static List<NBuffCompare> GetBuffCompare(NItemInstance? item)
    {
        // A null item or a missing data manager yields an empty list, never null, so callers can
        // loop over the result directly.
        List<NBuffCompare> stats = [];
        if (item is null || NDataManager.sm_Instance is not { } data)
            return stats;
        var own = item.m_ItemData?.m_BuffList?.OfType<NBuffData>() ?? [];
        // Awakened options hold only an index into the buff table. OfType drops the lookups that
        // found nothing, as it drops null entries among the item's own lines.
        var awakened = item.BaseInfo.buffs?.Select(entry => data.FindBuffData((int)entry.buffIdx)).OfType<NBuffData>() ?? [];
        foreach (var buff in own.Concat(awakened))
        {
            // Buffs without type data, or of a type that is not compared, add nothing to the sums.
            if (buff.BuffTypeData is not { } type || !NBuffCompare.IsCompareBuff(type.m_BuffType))
                continue;
            var entry = stats.Find(stat => stat.buff == type.m_BuffType);
            // One entry is kept per buff type: the first buff of a type creates it and later ones
            // add to it. Two lines of one type and one of another give two entries. The search
            // relies on an entry carrying its buff type once SetAdd has run.
            if (entry is null)
                stats.Add(entry = new());
            // The same random, enhance and amplify values of the item are applied to every buff,
            // awakened ones included.
            entry.SetAdd(buff, item.GetRandAmp(), item.GetItemEnhance(), item.GetItemAmplify(), 0);
        }
        return stats;
    }

    /// <summary>
    /// Reads the lock state from the two stored items and passes the refresh to their slots. It
    /// makes no lookup of its own, so the items must already be up to date.
    /// </summary>
    public override void UpdateItemLock()
    {
        // Without a left item neither pattern matches, so both of its marks go off.
        m_Lock_Equip?.Active = m_Item_Equip is { IsLock: true };
        m_UnLock_Equip?.Active = m_Item_Equip is { IsLock: false };
        m_LockUnlockEffect?.Active = m_Item_Equip is not null;
        m_UpdateItemInfo_Equip?.UpdateItemLock();
        m_Lock_Comp?.Active = m_Item_Comp is { IsLock: true };
        m_UnLock_Comp?.Active = m_Item_Comp is not { IsLock: true };
        m_UpdateItemInfo_Comp?.UpdateItemLock();
    }

    public override void UpdatePriodTime()
    {
        UpdatePriodTime(m_Item_Equip, m_PriodTimer_Equip, m_PriodCover_Equip, m_PriodFrame_Equip);
        UpdatePriodTime(m_Item_Comp, m_PriodTimer_Comp, m_PriodCover_Comp, m_PriodFrame_Comp);
    }

    /// <summary>
    /// Draws the time limit of one side. A null item leaves the nodes untouched.
    /// </summary>
    public void UpdatePriodTime(NItemInstance? item, Label? timer, Node? cover, Node? frame)
    {
        if (item is null)
            return;
        // The frame is switched off first and comes back only in the branch for an item whose time
        // is up.
        frame?.Active = false;
        var left = item.GetPeriodSpareTimeSeconds();
        if (left > 0)
        {
            // PeriodText gives null below one second, and the empty text stands in for it. At 3700
            // seconds the text names 1 hour and 1 minute.
            var text = NPanelItemInfoDlgGui.PeriodText(TimeSpan.FromSeconds(left)) ?? "";
            timer?.Text = $"{NUtil.Localize("Fomat_PeriodTime")}\n{text}";
            cover?.Active = true;
        }
        else
        {
            // No time left can also mean that the item has no limit at all. GetPeriodCheck tells
            // the two apart, so the frame appears for expired items and not for permanent ones.
            frame?.Active = item.GetPeriodCheck();
            cover?.Active = false;
        }
    }

    /// <summary>
    /// Has each slot refresh itself; a side without a slot is skipped.
    /// </summary>
    public void RefreshPriodTime()
    {
        m_UpdateItemInfo_Equip?.ReflashItem();
        m_UpdateItemInfo_Comp?.ReflashItem();
    }

    public void OnClick_PeriodUnLock_Equip() => Try_PeriodUnLock(m_Item_Equip);

    public void OnClick_PeriodUnLock_Comp() => Try_PeriodUnLock(m_Item_Comp);

    /// <summary>
    /// The name passed along is the method to run after a yes. That method sells whatever item the
    /// field holds when the answer comes.
    /// </summary>
    public void OnClick_SellEquip() => AskSale(m_Item_Equip, nameof(Try_Sell_Equip));

    public void OnClick_SellComp() => AskSale(m_Item_Comp, nameof(Try_Sell_Comp));

    public void Try_Sell_Equip() => Try_Sell(m_Item_Equip);

    public void Try_Sell_Comp() => Try_Sell(m_Item_Comp);

    public void OnClick_Swap() => Try_ItemSwap(m_Item_Comp);

    public void OnClick_Enhance() => Try_Enhance(m_Item_Equip);

    public void OnClick_Awaken() => Try_Awaken(m_Item_Equip);

    public void OnClick_Combine() => Try_Combine(m_Item_Equip);

    public void OnClick_Collect() => Try_Collect_Inst(m_Item_Equip);

    public void OnClick_Equip() => Try_Equip(m_Item_Equip, this);

    public void OnClick_UnEquip() => Try_UnEquip(m_Item_Equip);

    /// <summary>
    /// Checks a swap and asks the player to confirm it; the request itself is left to SendItemSwap
    /// after a yes.
    /// </summary>
    public override void Try_ItemSwap(NItemInstance? item)
    {
        if (item is null)
        {
            NOkMessageBox.OpenMessageBox("Error", "Try_ItemSwap::no ItemInstance.");
            return;
        }
        if (NSession.sm_Session is not { } session)
            return;
        // On the devil crystal stage a swap means a contract, so the manager takes over and none
        // of the equipment checks below run.
        if (session.m_SceneStage == NSceneStage.SceneStage_DevilCrystal)
        {
            NDevilCrystalManager.sm_Instance?.AskContract(item);
            CloseSelf();
            return;
        }
        // Beyond that, swapping works only on the hero stages and the item stage; elsewhere the
        // click has no effect.
        if (!IsHeroStage(session.m_SceneStage) && session.m_SceneStage != NSceneStage.SceneStage_Item)
            return;
        if (NCardTroopInven.sm_Instance?.m_TroopDic.FindCardInst(session.m_SelectCardGuid) is not { } hero)
            return;
        // The selection is recorded before the checks below, so it stays set even when the swap is
        // refused.
        session.m_SelectItemGuid = item.m_ItemGuid;
        // The checks go from permission to an occupied slot to the lock. An empty slot ends
        // silently, since there is nothing to swap with; a locked worn item gives a notice; only
        // the last case asks for confirmation.
        if (!hero.EquipItemPermission(item))
            NOkMessageBox.Notify("Message_Item_Equip_0003");
        else if (hero.GetEquipItem(item.GetItemType()) is not { } worn)
            return;
        else if (worn.IsLock)
            NOkMessageBox.Notify("Msg_EquipItem_Lock");
        else
            NYNMessageBox.OpenMessageBox(
                NUtil.Localize("Label_Common_Notify"),
                NUtil.Localize("Message_Item_Equip_0002"),
                this,
                nameof(SendItemSwap)
            );
    }

    /// <summary>
    /// Shows or hides one side and returns its slot, or null when it has no item. The caller must
    /// store the null too, or later refreshes would reach the slot of an earlier item.
    /// </summary>
    private NUpdateItemInfo? ShowSide(NItemInstance? item, Node root, Node parent, Table? options, ScrollView? scroll, Template? line)
    {
        root.Active = item is not null;
        if (item is null)
            return null;
        var slot = TakeChild<NUpdateItemInfo>(parent, m_ItemInfoObject);
        (slot.m_TableOption, slot.m_ScrollViewOption, slot.m_PrefabOption) = (options, scroll, line);
        // Assigned last, so the option table, scroll view and line template are in place when the
        // slot receives its item.
        slot.Item_Inst = item;
        return slot;
    }

    /// <summary>
    /// Without an item the name and description are blank and the price reads as zero. Equipment
    /// gets no description either, because the pattern accepts only rows that are not equipment.
    /// </summary>
    private static void ShowFacts(NItemInstance? item, Label? name, Label? price, Label? description)
    {
        name?.Text = item?.GetItemName() ?? "";
        price?.Text = NUtil.Grouped(item?.m_ItemData?.m_Price ?? 0);
        description?.Text = item?.m_ItemData is { IsEquipmentItem: false } row ? row.GetItemDescNS() : "";
    }

    /// <summary>
    /// The untradable mark is on for every item that cannot be traded and also when there is no
    /// item. The count shows only for tradable items whose trades are limited.
    /// </summary>
    private static void ShowTrade(NItemInstance? item, Node? untradable, Label? tradesLeft)
    {
        untradable?.Active = item is not { IsTrade: true };
        var counts = item is { IsTrade: true, IsCheckTradeCount: true };
        tradesLeft?.Node.Active = counts;
        // With a maximum of 5 and 2 trades used, the label tells 3. The null-forgiving mark holds
        // because counts can be true only for a real item.
        if (counts)
            tradesLeft?.Text = NUtil.Localize("Trade_PossibleCount", NUtil.Grouped(item!.TradeCountMax - item.TradeCount));
    }

    /// <summary>
    /// Sets the buttons by what the item is and whether any hero wears it.
    /// </summary>
    private void ShowButtons(NItemInstance item)
    {
        var worn = NCardTroopInven.sm_Instance?.IsEquipItem(item) ?? false;
        var usable = item.IsEquipmentItem || item.IsDevilCrystal;
        // Items of these kinds, like materials, get neither the equip nor the unequip button.
        var boxLike = item.IsInvenExtend || item.IsInformationBox || item.IsRebornTicket || item.IsAccountExpItem;
        // Shown and enabled are separate: an unworn item that is neither gear nor a devil crystal
        // can show the button greyed out.
        SetButton(m_btnEquip, !worn && !item.IsMaterial && !boxLike, usable);
        SetButton(m_btnUnEquip, worn && !item.IsMaterial && !boxLike && !item.IsEnhanceMaterial, usable);
        SetButton(m_btnCollect, true, true);
        // Both buttons must exist for either to be set. Enhancing stops at the cap: level 9 of 10
        // leaves it enabled, level 10 does not. A devil crystal can be enhanced but not awakened.
        if (m_btnEnhance is not null && m_btnAwaken is not null)
        {
            m_btnEnhance.Enabled = usable && item.GetItemEnhance() < item.MaxEnhance;
            m_btnAwaken.Enabled = usable && !item.IsDevilCrystal;
        }
        var craftable =
            !boxLike
            && (
                item.GetItemType() == NItemType.Material
                || !item.IsEnhanceMaterial
                || !(item.IsDevilCrystal || item.IsRuneItem || item.IsWealthItem || item.IsMaterial)
            );
        SetButton(m_btnCombine, true, craftable);
        // A worn item has to be taken off before it can be sold.
        m_btnSell?.Enabled = !worn;
        var devil = item.IsDevilCrystal;
        m_TxEquipLabel?.Text = NUtil.Localize(devil ? "Label_Devil_Contract" : "Label_Item_Equip");
        m_TxUnEquipLabel?.Text = NUtil.Localize(devil ? "Label_Devil_Contract_Cancel" : "Label_Item_UnEquip");
        foreach (var icon in new[] { m_SpDevil, m_SpUnDevil })
            icon?.Active = devil;
        foreach (var icon in new[] { m_SpEquip, m_SpUnEquip })
            icon?.Active = !devil;
    }

    /// <summary>
    /// Sells at once below the warning grade and asks first from that grade upward. The answer is a
    /// method name and carries no item, so each side needs its own Try_Sell method.
    /// </summary>
    private void AskSale(NItemInstance? item, string answer)
    {
        if (item is null)
            return;
        if (item.GetItemGrade() < NConstants.ITEM_WARNING_GRADE)
            Try_Sell(item);
        else
            NYNMessageBox.OpenMessageBox(
                NUtil.Localize("Label_Common_Notify"),
                NUtil.Localize("Message_Item_Are_you_sell_over_grade"),
                this,
                answer
            );
    }

    private static void SetButton(Button? button, bool shown, bool enabled)
    {
        button?.Node.Active = shown;
        button?.Enabled = enabled;
    }
}
