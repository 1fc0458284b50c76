/*
 * Turns a drag of an item into an equip or unequip action. StartDragging decides whether a drag
 * may begin, OnClone prepares the dragged copy and may open the hero pick, and OnRelease chooses
 * the action from the scene stage and the surface under the drop. Taking off passes through the
 * session's m_SelectItemGuid, which TakeOff writes and SendUnEquip reads, so the guid must be set
 * before the request is made.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Items;

/// <summary>Lets gear be dragged: from the bag onto a hero's slot to wear it, or out of a hero's slot to take it off.</summary>
public partial class NGuiDragDropEquip : DragDropItem
{
    public Template? m_DragItemPrefab;

    /// <summary>
    /// Null while there is no session. StartDragging lets that case through, but OnRelease then
    /// does nothing.
    /// </summary>
    private static NSceneStage? Stage => NSession.sm_Session?.m_SceneStage;

    private NUpdateItemInfo? Slot => Node.Get<NUpdateItemInfo>();

    /// <summary>The stages on which gear may be dragged.</summary>
    public static bool IsDragStage(NSceneStage stage) => stage == NSceneStage.SceneStage_Item || IsDeckStage(stage);

    /// <summary>The hero screens on which gear is dragged onto a deck's heroes.</summary>
    private static bool IsDeckStage(NSceneStage stage) => stage is NSceneStage.SceneStage_Hero || SceneStages.IsModeDeck(stage);

    protected override void StartDragging()
    {
        if (Slot?.Item_Inst is not { IsDragAble: true })
            return;
        if (Stage is { } stage && !IsDragStage(stage))
            return;
        base.StartDragging();
    }

    /// <summary>
    /// Runs on the copy: Slot is the copy's own slot and source is the node it was made from. A
    /// copy with no item, or one from a hero's slot whose item is not worn, is destroyed at once.
    /// </summary>
    protected override void OnClone(Node source)
    {
        var from = source.Get<NUpdateItemInfo>();
        var item = from?.Item_Inst;
        Slot?.Item_Inst = item;
        Dialogs.Dismiss<NPanelItemOverlapDlg>();
        if (from?.m_EquipType == NItemType.None)
        {
            if (item is { IsEquipmentItem: true } && NPanelItemViewGui.sm_Instance?.TryItemEquip(item) == true)
                NSceneItemRootGui.sm_Instance?.OnClick_OpenItemEquipDlg();
        }
        else if (item is not { m_EquipCardGuid: not "" })
            Node.Destroy();
    }

    protected override void OnRelease(Node? surface)
    {
        if (Slot?.Item_Inst is not { } item)
            return;
        var target = surface?.GetInParent<NUpdateItemInfo>();
        var worn = item.m_EquipCardGuid != "";
        if (Stage == NSceneStage.SceneStage_Item)
        {
            // Dropping on a marker counts as tapping it. The pick is closed afterwards even when
            // the drop missed every marker.
            if (!worn)
            {
                surface?.GetInParent<NPanelEquipSelectGui>()?.OnClick_EquipSelectGui();
                NItemEquipGui.sm_Instance?.OnClick_Close();
            }
            else if (target is { m_EquipType: NItemType.None } || surface?.GetInParent<NResizeGridOnlyWidth>() is not null)
                TakeOff(item);
        }
        else if (Stage is { } stage && IsDeckStage(stage))
        {
            // A worn item comes off wherever it is released. An unworn one needs a slot of its own
            // kind: a ring dropped on a weapon slot, or on no slot, does nothing.
            if (worn)
                TakeOff(item);
            else if (target?.m_EquipType == item.GetItemType())
                PutOn(item);
        }
    }

    public virtual void SendUnEquip()
    {
        if (NCardTroopInven.sm_Instance?.m_TroopDic.FindItemInst(NSession.sm_Session?.m_SelectItemGuid) is not { } item)
            return;
        if (item.m_EquipCardSeq == 0)
        {
            Log.Error("NGuiDragDropEquip::Item card_seq is zero.");
            return;
        }
        // A null price skips both balance checks. Too little gold opens the ruby exchange and
        // sends nothing; too little of another currency also stops here.
        if (NPanelItemInfoBaseGui.UnEquipPrice(item) is { } price)
        {
            if (price.m_Type == WealthType.Gold && !NUserInstance.CheckWealthBalance(WealthType.Gold, price.m_Price))
            {
                NExchangeWealthDlg.OpenMessageBox(WealthType.Ruby, WealthType.Gold);
                return;
            }
            if (
                price.m_Type != WealthType.Gold
                && !NUserInstance.CheckWealthBalance(price.m_Type, price.m_Price, NUserInstance.PoupType.Detailed)
            )
                return;
        }
        NSession.Request(session => session.Process_ItemUnEquip(item.m_EquipCardSeq, item.ItemSeq));
    }

    /// <summary>
    /// Opens the comparison if the selected hero already has an item of this kind; otherwise, or
    /// with no hero selected, goes straight to Try_Equip.
    /// </summary>
    private static void PutOn(NItemInstance item)
    {
        if (NManagerBase.sm_BaseInstance is null)
            return;
        var hero = NCardTroopInven.SelectedHero;
        if (hero is not null && NItemInven.sm_Instance?.FindItemByEquipType(hero.m_CardGuid, item.GetItemType()) is not null)
            NPanelEquipSelectGui.Compare(hero, item);
        else
            NPanelItemInfoBaseGui.Try_Equip(item, null);
    }

    /// <summary>A devil crystal leaves only by cancelling its contract. Free gear comes off at once; anything else asks how.</summary>
    private void TakeOff(NItemInstance item)
    {
        NSession.sm_Session?.m_SelectItemGuid = item.m_ItemGuid;
        if (item.IsDevilCrystal)
            return;
        // Only a known price of 0 gold matches. A price of 300 gold, a price in another currency
        // and a null price all open the popup.
        if (NPanelItemInfoBaseGui.UnEquipPrice(item) is { m_Type: WealthType.Gold, m_Price: 0 })
            SendUnEquip();
        else
            NPanelItemUnEquipPopup.OpenUnEquipPopup(item, NPanelItemUnEquipPopup.UnEquipType.Equipment);
    }
}
