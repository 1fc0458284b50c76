using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Items;

/// <summary>How an item is made: the recipe's dialog, or why it cannot be shown; and what the item is used for.</summary>
public static partial class ItemMakeInfo
{
    /// <summary>
    /// Whether some recipe takes the item, itself or through a sub-recipe. The recipes scene is not offered on itself, nor
    /// in a battle, which is left through the lobby's loading.
    /// </summary>
    public static bool IsUsedIn(NItemData? row) =>
        row is not null
        && NSession.sm_Session?.m_SceneStage != NSceneStage.SceneStage_ItemCombine
        && !InBattle()
        && NDataManager.sm_Instance?.GetItemCombineDataListByMaterial(row.m_MaterialKey).Exists(recipe => recipe.m_ItemData is not null)
            == true;

    /// <summary>Opens the recipes scene on the item: the recipes that use it, and the tree of the one that makes it.</summary>
    /// <param name="guid">The owned item shown, or empty for a bare row.</param>
    public static void OpenUsedIn(NItemData row, string guid = "")
    {
        if (NSession.sm_Session is not { } session || NManagerBase.sm_BaseInstance is not { } manager)
            return;
        session.SetTryItemDetailGuid(guid, row.m_ItemIndex);
        manager.ChangeToStage(NSceneStage.SceneStage_ItemCombine);
    }

    /// <param name="beforeOpen">Runs once the recipe may be shown, just before its dialog opens.</param>
    /// <returns>Whether the recipe may be shown, and its dialog was asked for.</returns>
    public static bool Open(NItemData? row, Action? beforeOpen = null)
    {
        if (row is null)
        {
            NOkMessageBox.Notify("Message_Item_NoneItemErr");
            return false;
        }
        if (NDataManager.sm_Instance?.GetItemCombineDataByCombinedItemData(row.m_ItemIndex) is not { } recipe || !recipe.IsActvie())
        {
            NOkMessageBox.Notify("Message_ItemBook_NoInfo_ItemMake");
            return false;
        }
        if (NUserInstance.sm_Instance is not null && !recipe.IsCheckUnLockContent())
        {
            var grade = recipe.m_ItemData?.m_ItemGrade ?? 0;
            NOkMessageBox.Notify("ItemCombine_NeedUserLevel", NItemData.GetItemGradeNS(grade), NItemCombineData.NeedUserLevel(grade));
            return false;
        }
        beforeOpen?.Invoke();
        if (Dialogs.OpenOnce<NItemCombineInfoDlg>(NConstants.NPanelItemMakeInfoDlg_Path) is { } info)
        {
            NItemInven.sm_Instance?.SelectCombineData = recipe;
            info.m_ItemData = row;
            info.UpdateGui(recipe.m_ItemCombineMaterialList, row.m_ItemType, true);
        }
        return true;
    }

    /// <summary>Whether a battle is being fought.</summary>
    private static partial bool InBattle();
}
