namespace Quilbrook.Items;

/// <summary>How an item is made: the recipe's dialog, or why it cannot be shown.</summary>
public static class ItemMakeInfo
{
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
}
