/*
 * Routes a tap on an item slot. Try_ItemDetail first settles the cases that end a tap early (an
 * empty slot, a slot picking for a letter, a folded pile), then DispatchByStage picks an action
 * from the session's scene stage. Some actions open a dialog through ShowInfo, for an owned
 * instance, or ShowRow, for a bare data row; others hand the slot to the screen that gathers
 * items. When DispatchByStage returns false, OfferForItem is not reached. The steps share
 * mItemInst, mItemData and m_Selected, and learn from the sm_Instance fields which screens are
 * open.
 */
using GameLoad;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Items;
using Quilbrook.Net;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Heroes;

// What a tap on a slot opens: by the stage, the item's details or a comparison, or it chooses the item as material.
public partial class NUpdateItemInfo
{
    /// <summary>
    /// ShowInfo and ShowRow fetch an NPanelItemInfoDlgGui from whatever these keys open, so each
    /// prefab must carry one; a prefab without it would open but stay unfilled.
    /// </summary>
    public const string InfoKey = NPanelItemInfoDlgGui.Key;
    public const string SimpleKey = "bundle/gui/item/NPanelSimpleItemInfoDlgGuiPrefab.prefab";
    public const string BookKey = "bundle/gui/item/pfSimpleItemInfoDlgInBooks.prefab";
    public const string FriendKey = "bundle/gui/item/NPanelFriendItemInfoDlg.prefab";

    private static NSession? Session => NSession.sm_Session;

    public void OnClick_ItemDetail() => Try_ItemDetail(bSkipOverlab: false);

    /// <summary>
    /// Opens nothing while an NPanelItemInfoDlgGui is already up, so repeated taps do not stack
    /// panels. It bypasses Try_ItemDetail, so the letter, folding and stage rules do not apply
    /// here.
    /// </summary>
    public void OnClick_ItemDetailByItemInst()
    {
        if (mItemInst is { } item && NPanelItemInfoDlgGui.sm_NPanelItemInfoDlgGui is null)
            ShowInfo(NManagerBase.sm_BaseInstance, SimpleKey, item);
    }

    public void OnClick_ItemDetailByItemData()
    {
        // Types from Crystal to Seal, both ends included, open no panel. The test compares enum
        // values, so reordering NItemType changes which rows are refused. A null mItemData fails
        // the pattern too.
        if (mItemData is not { m_ItemType: not (>= NItemType.Crystal and <= NItemType.Seal) } row)
            return;
        ShowRow(NManagerBase.sm_BaseInstance, OverStageDrops() ? SimpleKey : BookKey, row);
    }

    public void Try_ItemDetail(bool bSkipOverlab)
    {
        if (mItemInst is null && mItemData is null)
            return;
        // Comes before the letter and folding checks, so an open equip panel is closed even when
        // one of those ends the tap.
        NItemEquipGui.sm_Instance?.OnClick_Close();
        if (IsPostCheck)
        {
            ItemEvents.ChooseForLetter(this);
            return;
        }
        // A count of 1 is enough to open the list; at 0 the tap goes on to the stage. The return
        // below stands outside the inner test, so a list that fails to open still ends the tap.
        if (!bSkipOverlab && mItemInst is { } folded && NConfigManager.ItemOverlap && ItemOverLapCnt >= 1 && !m_bFromItemSelector)
        {
            if (Dialogs.Open<NPanelItemOverlapDlg>(NPanelItemOverlapDlg.Key, CachingType.Mortality_LoadStep) is { } list)
                list.ItemGroup = folded.ItemIndex;
            return;
        }
        // Without a session no stage is consulted, and the offer still follows.
        if (Session is { } session && !DispatchByStage(session))
            return;
        OfferForItem();
    }

    /// <summary>Brings up the package offer that a tap on this item may show.</summary>
    private partial void OfferForItem();

    /// <summary>The shop's scene, whose dialogs show an item's information there.</summary>
    private static partial NManagerBase? ShopScene();

    /// <summary>False when the case ends the tap, before the package offer.</summary>
    private bool DispatchByStage(NSession session)
    {
        // An open inventory dialog overrides the session's stage, so a tap is handled as on the
        // item screen whatever scene lies beneath.
        var stage = Current<NPanelItemInvenDlg>.Instance is not null ? SceneStage_Item : session.m_SceneStage;
        var manager = NManagerBase.sm_BaseInstance;
        // Cases are tried from the top, so a guarded case must stay above the plain one of its
        // stage. On SceneStage_Detail a guild castle edit wins over an open recommendation, that
        // wins over a missing instance, and only then does the item's panel open. A stage that
        // matches no case does nothing and still returns true.
        switch (stage)
        {
            case SceneStage_Detail
                when session.m_SessionAction is NSessionAction.SessionAction_GuildCastleEdit or NSessionAction.SessionAction_GuildWatch:
                NOkMessageBox.Notify("Message_GuildTroop_0002");
                return false;
            case SceneStage_Detail when NRecommandItemDlg.sm_Instance is not null:
            case SceneStage_BooksDetail when NRecommandItemDlg.sm_Instance is not null:
                ShowRecommended();
                break;
            case SceneStage_Detail when mItemInst is null:
                NSceneDetailRootGui.sm_Instance?.OnToggle_DetailMode();
                break;
            case SceneStage_Detail:
                ShowInfo(manager, InfoKey, mItemInst);
                break;
            case SceneStage_HeroItem:
                ShowInfo(NHeroItemManager.sm_Instance, InfoKey, mItemInst);
                break;
            case SceneStage_Item:
                ChooseOrShow(manager);
                break;
            // A locked item cannot be listed; returning false also holds back the offer, so the
            // unlock question is the tap's only result.
            case SceneStage_ItemTrade when mItemInst is { IsLock: true }:
                AskToUnlock();
                return false;
            case SceneStage_ItemTrade:
                if (mItemInst is { } listed)
                    NTradeItemChoiceDlg.sm_Instance?.Select_RegistItem(listed);
                break;
            case SceneStage_ItemCombine when mItemInst is null:
                ShowRow(NItemCombineManager.sm_Instance, InfoKey, mItemData);
                break;
            case SceneStage_ItemCombine:
                ShowInfo(NItemCombineManager.sm_Instance, InfoKey, mItemInst);
                break;
            case SceneStage_ItemEnhance:
                ChooseForEnhance();
                break;
            case SceneStage_Shop:
                ShowInfo(ShopScene(), SimpleKey, mItemInst);
                break;
            case SceneStage_Game or SceneStage_GameView when mItemInst is null:
                ShowRow(BattleManager, SimpleKey, mItemData);
                break;
            case SceneStage_Game or SceneStage_GameView:
                ShowInfo(BattleManager, SimpleKey, mItemInst);
                break;
            case SceneStage_VisitHero or SceneStage_HeroDetail:
                ShowInfo(manager, FriendKey, mItemInst);
                break;
            case SceneStage_Guild:
                // The storage is asked first, and no panel opens if it showed the item. The row
                // comes from the instance when the slot has no mItemData of its own.
                if (!GuildStorageShows(mItemInst) && NPanelItemInfoBaseGui.sm_Instance is null)
                    ShowRow(manager, SimpleKey, mItemData ?? mItemInst?.m_ItemData);
                break;
            case SceneStage_ItemBook:
                NSceneItemBookRootGui.sm_Instance?.UpdateItemSelect(this);
                break;
            case SceneStage_ItemSetUnLock:
                ChooseForSet(session);
                break;
            case SceneStage_DevilCrystalEnhance:
                NSceneDevilCrystalEnhanceRootGui.sm_Instance?.SetMat(this);
                break;
            case SceneStage_SpecialCompose when mItemInst is { } limited && limited.GetPeriodCheck():
                PeriodCheckDlg();
                return false;
            case SceneStage_SpecialCompose:
                return ChooseForCompose();
            case SceneStage_HeroPotential:
                ChooseForPotential(session);
                break;
            case SceneStage_Rune:
                ChooseForRune(manager);
                break;
            case SceneStage_Hero or SceneStage_DevilCrystal:
            // Deck stages are recognised by a predicate instead of a constant, so this label sits
            // last, after the stages named above have had their own cases.
            case var deck when SceneStages.IsModeDeck(deck):
                ShowOnHeroStage(session, manager);
                break;
        }
        return true;
    }

    /// <summary>On a hero screen an unworn item of a kind that the chosen hero wears is compared with it.</summary>
    private void ShowOnHeroStage(NSession session, NManagerBase? manager)
    {
        // This check precedes the recommendation and the comparison, so while IsDevilSuccessor is
        // set the item is only shown.
        if (NSceneDevilCrystalRootGui.sm_Instance is { IsDevilSuccessor: true })
        {
            ShowInfo(manager, InfoKey, mItemInst);
            return;
        }
        if (NRecommandItemDlg.sm_Instance is not null)
        {
            ShowRecommended();
            return;
        }
        if (mItemInst is not { } item || manager is null)
            return;
        // An unworn ring is compared when the chosen hero already wears a ring; if that hero wears
        // none, or the ring is on a hero, the plain panel opens.
        var compare =
            item.m_EquipCardGuid == ""
            && NItemInven.sm_Instance?.FindItemByEquipType(session.m_SelectCardGuid, item.GetItemType()) is not null;
        // Closes the earlier panel before the new one is pushed, so that the two do not lie over
        // each other.
        NPanelItemInfoBaseGui.sm_Instance?.OnNotify_Close();
        if (compare && NCardTroopInven.sm_Instance?.m_TroopDic.FindCardInst(session.m_SelectCardGuid) is { } hero)
            NPanelEquipSelectGui.Compare(hero, item);
        else
            ShowInfo(manager, InfoKey, item);
    }

    /// <summary>
    /// Leaves an item panel that is already open as it is.
    /// </summary>
    private void ShowRecommended()
    {
        if (NPanelItemInfoBaseGui.sm_Instance is null)
            ShowRow(NManagerBase.sm_BaseInstance, BookKey, mItemData);
    }

    /// <summary>With the sale or salvage list open a tap chooses; otherwise it shows the item.</summary>
    private void ChooseOrShow(NManagerBase? manager)
    {
        var sale = NItemSellInfoGui.sm_Instance;
        var salvage = NItemDecompositionGui.sm_Instance;
        if (sale is null && salvage is null)
        {
            if (NPanelItemInfoBaseGui.sm_Instance is null)
            {
                ShowInfo(manager, InfoKey, mItemInst);
                NPanelItemViewGui.sm_Instance?.ClearPanelEquipSelectGuiList();
            }
            return;
        }
        if (mItemInst is not { } item)
            return;
        // The order decides the message: an item both locked and worn gets the unlock question.
        // Neither kind reaches the branches that change the lists; after them, m_Selected tells
        // removing from adding.
        if (item.IsLock)
            AskToUnlock();
        else if (item.m_EquipCardGuid != "")
            NOkMessageBox.Notify(sale is not null ? "Message_Cant_SellEquipItem" : "Message_Cant_SellDecompositionItem");
        else if (m_Selected)
        {
            if (sale is not null)
                sale.RemoveSellItemInfo(item.ItemSeq);
            else
                salvage?.RemoveDecompositionItemInfo(item.ItemSeq);
            SetSelected(false, updateSelect: true);
            PlaySelectSound();
        }
        else if (item.GetItemEnhance() >= 1)
            NYNMessageBox.OpenMessageBox(
                NUtil.Localize("Label_Common_Notify"),
                NUtil.Localize(sale is null ? "Message_Item_Enhance_Decomposition" : "Message_Item_Enhance_Sell"),
                this,
                nameof(RegistItem)
            );
        else if ((sale?.AddSellItemInfo(this, false) ?? true) && (salvage?.AddDecompositionItemInfo(this, false) ?? true))
        {
            // Reached only when the lists that are open took the item; a closed one counts as
            // agreeing. Enhanced items do not come this way, since their question box is given
            // RegistItem to do the adding.
            SetSelected(true, updateSelect: true);
            PlaySelectSound();
        }
    }

    /// <summary>
    /// A null item returns before PushDialog is evaluated, so no empty panel is left on screen.
    /// </summary>
    private void ShowInfo(NManagerBase? manager, string key, NItemInstance? item)
    {
        if (item is null || manager?.PushDialog(key, CachingType.Mortality_LoadStep)?.Get<NPanelItemInfoDlgGui>() is not { } dialog)
            return;
        dialog.StartRoutine(dialog.UpdatePanelItemInfoDlgCo(item));
    }

    /// <summary>
    /// Has the same guard as ShowInfo, for rows without an instance. The filling routine is started
    /// on this slot, where ShowInfo starts it on the dialog.
    /// </summary>
    private void ShowRow(NManagerBase? manager, string key, NItemData? row)
    {
        if (row is null || manager?.PushDialog(key, CachingType.Mortality_LoadStep)?.Get<NPanelItemInfoDlgGui>() is not { } dialog)
            return;
        StartRoutine(dialog.UpdateItemDataCo(row));
    }

    /// <summary>Whether the guild's storage showed the item, as it does with what it can take in or hand out; the guild decides.</summary>
    private static partial bool GuildStorageShows(NItemInstance? item);

    /// <summary>Whether a list of a stage's drops is open, over which a row shows in the simple panel.</summary>
    private static partial bool OverStageDrops();

    /// <summary>The battle's manager, while a battle is being fought or watched.</summary>
    private static partial NManagerBase? BattleManager { get; }
}
