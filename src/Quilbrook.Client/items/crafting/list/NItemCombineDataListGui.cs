/*
 * Rebuilds its slots from the recipe table each time it is enabled, clearing the old ones first
 * and returning the scroll to its start position at the end.
 */
using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Items;

/// <summary>Every recipe of the table as a recipe slot, the finest results first.</summary>
public partial class NItemCombineDataListGui : NAddScrollViewItem
{
    protected override void OnEnable() => UpdateGui();

    public void UpdateGui()
    {
        UnActiveChild();
        if (NDataManager.sm_Instance is not { } data)
            return;
        // False sorts before true, so recipes without a result go last; the fallback values below
        // matter just among those.
        var recipes = data
            .DATA_ITEMCOMBINE_MAP.Values.OrderBy(recipe => recipe.m_ItemData is null)
            .ThenByDescending(recipe => recipe.m_ItemData?.m_ItemGrade ?? 0)
            .ThenBy(recipe => recipe.m_ItemData?.m_ItemType ?? NItemType.None)
            .ThenBy(recipe => recipe.m_ItemData?.m_JobType ?? NJobType.None);
        foreach (var recipe in recipes)
        {
            if (AddItemSelf<NItemCombineInfo>() is not { } slot)
                continue;
            slot.Item_Data = recipe.m_ItemData;
            slot.ItemCombineData = recipe;
        }
        mScrollView?.ResetPosition();
    }
}
