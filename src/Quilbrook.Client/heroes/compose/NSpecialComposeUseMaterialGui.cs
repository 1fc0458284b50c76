/*
 * Lists the owned items or heroes that match a recipe slot's index and lets the player pick which
 * of them to spend. Init must come first: its routine binds the slot, adds one row for each match
 * and marks those already chosen. After that, SetRegistInfo, RemoveInfo and ChangeSelectMaterial
 * edit the slot's list of serial numbers, and the first two redraw the slot when that list
 * changes. UpdateMatInfo swaps newer data into a row with the same serial, and UpdateGui redraws
 * the rows without adding or removing any.
 */
using Quilbrook.App;
using Quilbrook.Net;
using static Quilbrook.Heroes.NHeroSpecialComposeManager.COMPOSE_MAT_TYPE;

namespace Quilbrook.Heroes;

/// <summary>
/// Chooses which owned heroes or items a recipe's slot spends. The choices live in the slot, so the chooser shows them
/// again when it opens; a full slot gives up its oldest choice for the new one.
/// </summary>
public partial class NSpecialComposeUseMaterialGui : NGuiBase, ISpecialComposeMaterials
{
    public Node? m_objFrame;
    public Template? m_objItem;
    public Template? m_objCard;
    public ScrollView? m_Scroll;
    public Grid? m_Grid;
    public Label? m_lbNoneMaterial;
    public List<NUpdateItemInfo> m_itemInfoList = [];
    public List<NUpdateCardInstInfo> m_cardInfoList = [];
    /// <summary>
    /// Remembers the last item that MaterialCheck looked at, because Event_ItmeUnLock takes no
    /// argument and has to find the item here.
    /// </summary>
    public NUpdateItemInfo? m_selectUpdteItemInfo;
    public Node? m_selectCombineObject;
    public NUpdateSpecialComposeInfo? m_MatInfo;

    public static NSpecialComposeUseMaterialGui? sm_Instance => Current<NSpecialComposeUseMaterialGui>.Instance;

    /// <summary>
    /// Hands out the slot's own list, so an Add or Remove on it changes the slot directly. With no
    /// slot bound, each read gives a new empty list and whatever is added to it is lost.
    /// </summary>
    private List<ulong> Chosen => m_MatInfo?.m_SelectMaterial ?? [];

    public void Init(NUpdateSpecialComposeInfo? slot) => StartRoutine(InitGuiCo(slot));

    /// <summary>
    /// Expects one run for each opened chooser, since rows are appended and the lists are emptied
    /// only in OnDestroy. A null slot closes the chooser.
    /// </summary>
    public IEnumerator InitGuiCo(NUpdateSpecialComposeInfo? info)
    {
        yield return Wait.EndOfFrame;
        if (info is null)
        {
            Node.Destroy();
            yield break;
        }
        m_objFrame?.Active = true;
        // Has to be set before the rows are built, because Chosen reads the slot through it to
        // decide which rows start out marked.
        m_MatInfo = info;
        string? empty = null;
        if (info.ComposeType == CMT_ITEM)
        {
            foreach (var item in NItemInven.sm_Instance?.FindItemInstListByIndex(info.m_matIndex) ?? [])
                if (Add<NUpdateItemInfo>(m_objItem) is { } slot)
                {
                    slot.Item_Inst = item;
                    slot.SetSelected(Chosen.Contains(item.ItemSeq), false);
                    m_itemInfoList.Add(slot);
                }
            empty = m_itemInfoList is [] ? "Message_SpecialReborn_Item_Notice" : null;
        }
        else if (info.ComposeType == CMT_CARD)
        {
            foreach (var hero in NCardTroopInven.sm_Instance?.m_TroopDic.FindCardInstList(info.m_matIndex) ?? [])
                if (Add<NUpdateCardInstInfo>(m_objCard) is { } card)
                {
                    card.ResetCardInfo();
                    card.mCardInst = hero;
                    card.UpdateByCardInst();
                    card.SetSelected(Chosen.Contains(hero.Card_Seq), false);
                    m_cardInfoList.Add(card);
                }
            empty = m_cardInfoList is [] ? "Message_SpecialReborn_Hero_Notice" : null;
        }
        if (info.ComposeType is CMT_ITEM or CMT_CARD)
        {
            m_lbNoneMaterial?.Node.Active = empty is not null;
            if (empty is not null)
                m_lbNoneMaterial?.Text = NUtil.Localize(empty);
        }
        m_Grid?.Reposition();
        yield return null;
    }

    public bool SetRegistInfo(NUpdateCardInstInfo card) => Register(card.mCardInst?.Card_Seq);

    public bool SetRegistInfo(NUpdateItemInfo slot) => Register(slot.Item_Inst?.ItemSeq);

    /// <summary>
    /// Swaps the oldest choice for this hero. Both the oldest serial and its shown card are looked
    /// up before anything changes, so if either is missing the marks and the list stay as they
    /// were. The slot is not redrawn, as the number of choices stays the same.
    /// </summary>
    public void ChangeSelectMaterial(NUpdateCardInstInfo card)
    {
        if (card.mCardInst is not { } hero || Oldest() is not { } oldest)
            return;
        if (m_cardInfoList.Find(other => other.mCardInst?.Card_Seq == oldest) is not { } previous)
            return;
        previous.SetSelected(false, false);
        Replace(oldest, hero.Card_Seq);
        card.SetSelected(true, false);
    }

    public void ChangeSelectMaterial(NUpdateItemInfo slot)
    {
        if (slot.Item_Inst is not { } item || Oldest() is not { } oldest)
            return;
        if (m_itemInfoList.Find(other => other.Item_Inst?.ItemSeq == oldest) is not { } previous)
            return;
        previous.SetSelected(false, true);
        Replace(oldest, item.ItemSeq);
        slot.SetSelected(true, true);
    }

    public void RemoveInfo(NUpdateCardInstInfo card) => Remove(card.mCardInst?.Card_Seq);

    public void RemoveInfo(NUpdateItemInfo slot) => Remove(slot.Item_Inst?.ItemSeq);

    /// <summary>A locked item asks to be unlocked first. True when the item may be chosen as it is.</summary>
    public bool MaterialCheck(NUpdateItemInfo slot)
    {
        if (slot.Item_Inst is not { } item)
            return true;
        m_selectUpdteItemInfo = slot;
        if (!item.IsLock)
            return true;
        NYNMessageBox.Ask(NUtil.Localize("Message_Item_Combine_ItemUnlock"), Event_ItmeUnLock);
        return false;
    }

    /// <summary>
    /// Only sends the request: the item is not chosen here. It is read from the row at this moment,
    /// so an instance that UpdateMatInfo has put there meanwhile is the one used.
    /// </summary>
    public void Event_ItmeUnLock()
    {
        if (m_selectUpdteItemInfo?.Item_Inst is { } item)
            NSession.Request(session => session.Process_ItemLockOrUnLock(item.m_ItemGuid, false));
    }

    public void UpdateGui()
    {
        m_itemInfoList.ForEach(slot => slot.ReflashItem());
        m_cardInfoList.ForEach(card => card.UpdateByCardInst());
    }

    public void UpdateMatInfo(NItemInstance item)
    {
        if (m_itemInfoList.Find(slot => slot.Item_Inst?.ItemSeq == item.ItemSeq) is { } shown)
            shown.Item_Inst = item;
    }

    public void UpdateMatInfo(NCardInstance hero)
    {
        if (m_cardInfoList.Find(card => card.mCardInst?.Card_Seq == hero.Card_Seq) is not { } shown)
            return;
        shown.mCardInst = hero;
        shown.UpdateByCardInst();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_objFrame?.Active = false;
    }

    /// <summary>
    /// Empties only the chooser's own rows; the slot's choices are left alone.
    /// </summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_itemInfoList.Clear();
        m_cardInfoList.Clear();
        m_selectCombineObject = null;
    }

    /// <summary>
    /// Returns null when the grid or the template is missing, or the new node has no T; the callers
    /// then leave that entry out of their lists.
    /// </summary>
    private T? Add<T>(Template? template)
        where T : Component
    {
        if (m_Grid is null || template is null)
            return null;
        var node = AddChild(m_Grid.Node, template);
        node.Active = true;
        return node.Get<T>();
    }

    /// <summary>
    /// Fails without a change when there is no serial or slot, when the serial is already chosen,
    /// or when the slot is full: with m_matCount 2 and two choices, a third gets false.
    /// </summary>
    private bool Register(ulong? seq)
    {
        if (seq is not { } serial || m_MatInfo is not { } slot || Chosen.Contains(serial) || Chosen.Count >= slot.m_matCount)
            return false;
        Chosen.Add(serial);
        slot.UpdateGui();
        return true;
    }

    private void Remove(ulong? seq)
    {
        // Remove reports whether the serial was in the list, so the slot is redrawn only after a
        // real change.
        if (seq is { } serial && Chosen.Remove(serial))
            m_MatInfo?.UpdateGui();
    }

    /// <summary>
    /// New choices are appended, so the first entry is the oldest. An empty list, or a first serial
    /// of 0, gives null.
    /// </summary>
    private ulong? Oldest() => Chosen is [var first, ..] && first != 0 ? first : null;

    /// <summary>
    /// Keeps the order of choosing: with [5, 8], replacing 5 by 9 gives [8, 9], and 8 is the next
    /// to go.
    /// </summary>
    private void Replace(ulong oldest, ulong serial)
    {
        Chosen.Remove(oldest);
        Chosen.Add(serial);
    }
}
