/*
 * Sends the player from the item dialog to the places where an item is enhanced, unlocked,
 * awakened, combined or collected. Enhancing, unlocking and combining first store the item's guid
 * and index in the session and then load another stage, which takes the item from there. Combining
 * also leaves its recipe in the bag. Awakening and the period unlock open a panel instead and pass
 * the item directly to it.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Items;

// Actions that another screen does: the item goes along in the session's selection.
public abstract partial class NPanelItemInfoBaseGui
{
    /// <summary>The recipes that make a charm of grade 4, 5 and 6.</summary>
    private static readonly int[] CharmRecipes = [5697, 5698, 5699];

    public void Try_Enhance(NItemInstance? item)
    {
        if (item is null)
            return;
        HandOver(item);
        // The selection is stored before this check, so it changes even when the item is at its
        // limit and just a message appears.
        if (item.GetItemEnhance() >= item.MaxEnhance)
            NOkMessageBox.Notify("CantEnhanceItemNoMore");
        else
            SwitchTo(NSceneStage.SceneStage_ItemEnhance);
    }

    public void Try_CharmEnhance(NItemInstance? item)
    {
        if (item is null)
            return;
        HandOver(item);
        if (item.GetItemCharmEnhance() >= item.MaxEnhance)
            NOkMessageBox.Notify("CantEnhanceItemNoMore");
        else
        {
            // Both kinds of enhancement load the same stage, so the action marks this one as the
            // charm's and has to be set before the switch.
            Session?.m_SessionAction = NSessionAction.SessionAction_CharmEnhance;
            SwitchTo(NSceneStage.SceneStage_ItemEnhance);
        }
    }

    public void Try_SetUnLock(NItemInstance? item)
    {
        if (item is null)
            return;
        HandOver(item);
        SwitchTo(NSceneStage.SceneStage_ItemSetUnLock);
    }

    public void Try_Awaken(NItemInstance? item)
    {
        if (item is null)
            return;
        HandOver(item);
        if (item.GetItemGrade() < 3)
        {
            NOkMessageBox.Notify("Amplify_0038");
            return;
        }
        CloseSelf();
        // The routine is started on the new panel, not on this dialog, which has just been closed.
        if (Dialogs.Open<NpanelAwakenItemGui>("bundle/gui/item/NPanelAwakenItemGuiPrefab.prefab") is { } panel)
            panel.StartRoutine(panel.UpdatePanelItemInfoCo(item));
        NPanelItemViewGui.sm_Instance?.ClearPanelEquipSelectGuiList();
    }

    public void Try_Combine(NItemInstance? item)
    {
        if (item is not null)
            Combine(item.m_ItemData, item.ItemIndex, item);
    }

    public void Try_CombineData(NItemData? row)
    {
        if (row is null)
            return;
        // Charms use a recipe by grade instead of their own index: grade 4 takes position 0, which
        // is 5697, and grade 6 takes position 2, which is 5699. A grade outside 4 to 6 gives key 0
        // rather than an exception, and Combine then looks up 0.
        var key = row.m_ItemGroup == NItemGroup.Charm ? CharmRecipes.ElementAtOrDefault(row.m_ItemGrade - 4) : row.m_ItemIndex;
        Combine(row, key, null);
    }

    public void Try_Collect_Inst(NItemInstance? item) => Try_Collect_Data(item?.m_ItemData);

    public void Try_Collect_Data(NItemData? row)
    {
        // The tests run in order and stop at the first that answers: the stage list, then the
        // messages for materials and charms. The reason from OpenCollect is shown when neither
        // did.
        if (row is null || OpenCollect(row, out var message) || ToldWhereToGet(row))
            return;
        NOkMessageBox.OpenMessageBox(NUtil.Localize("Message_Collection_Item"), NUtil.Localize(message));
    }

    /// <summary>Opens the list of stages that give the item; false, with the reason, where none does.</summary>
    public static partial bool OpenCollect(NItemData? row, out string message);

    /// <summary>Has the start dialog of the adventure stage being tried open again on return.</summary>
    private static partial void ReturnToAdventure();

    /// <summary>The messages for materials and charms, which no stage gives. True when one of them answered.</summary>
    public static bool ToldWhereToGet(NItemData row)
    {
        var messages = NCollectMessageManager.sm_Instance;
        switch (row.m_ItemType)
        {
            case NItemType.Material:
                // For a material the result of the lookup by index decides. With no manager it
                // counts as answered, as the two cases below do regardless, which keeps the
                // caller's general message away.
                return messages is null || messages.OpenItemCollectMessageItemIndex(row.m_ItemIndex);
            case NItemType.MaterialDevilStone or NItemType.Mithril or NItemType.Potential:
                messages?.OpenItemCollectMessageItemType(row.m_ItemType);
                return true;
            case var _ when row.m_ItemGroup == NItemGroup.Charm:
                messages?.OpenItemCollectMessageCharm();
                return true;
            default:
                return false;
        }
    }

    public void Try_PeriodUnLock(NItemInstance? item)
    {
        if (item is not null && Dialogs.Open<NPeriodCardUnLockPopup>("bundle/gui/period/NPanelPeriodUnLockGui.prefab") is { } popup)
            StartRoutine(popup.Load_Gui(item, NUtil.Localize("Label_TimeLimit_Guide_1")));
    }

    public void Try_OpenForum_Inst(NItemInstance? item) => Try_OpenForum_Data(item?.m_ItemData);

    public void Try_OpenForum_Data(NItemData? row)
    {
        if (row is not null)
            ItemEvents.OpenForum(row.m_ItemIndex);
    }

    private void Combine(NItemData? row, int key, NItemInstance? item)
    {
        if (NDataManager.sm_Instance?.FindItemCombineDataMap(key) is not { } recipe || !recipe.IsActvie())
        {
            NOkMessageBox.Notify("Message_ItemBook_NoInfo_ItemMake");
            return;
        }
        // A missing user is treated like locked content. Without item data the message falls back
        // to grade 0.
        if (NUserInstance.sm_Instance is null || !recipe.IsCheckUnLockContent())
        {
            var grade = recipe.m_ItemData?.m_ItemGrade ?? 0;
            NOkMessageBox.Notify("ItemCombine_NeedUserLevel", NItemData.GetItemGradeNS(grade), NItemCombineData.NeedUserLevel(grade));
            return;
        }
        if (Session?.m_SceneStage == NSceneStage.SceneStage_Aventure)
            ReturnToAdventure();
        Bag?.SelectCombineData = recipe;
        // A recipe opened from a data row has no owned item, so the session's selection is left as
        // it was.
        if (item is not null)
            HandOver(item);
        // True when there is no session or the combine stage is already showing. The recipe and
        // selection are set by then, but no stage is loaded and the dialog stays open.
        if (Session is not { m_SceneStage: not NSceneStage.SceneStage_ItemMake })
            return;
        SwitchTo(NSceneStage.SceneStage_ItemMake);
        CloseSelf();
    }

    private static void HandOver(NItemInstance item) => Session?.SetTryItemDetailGuid(item.m_ItemGuid, item.ItemIndex);

    private static void SwitchTo(NSceneStage stage)
    {
        if (NManagerBase.sm_BaseInstance is { } manager && Session is not null)
            manager.LoadToSceneStage(stage);
    }
}
