using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.User;

namespace Quilbrook.Realm;

/// <summary>Which recipes the realm lets an account make, by the same locks that the forge's pages and grades follow.</summary>
public static class CraftingLocks
{
    /// <summary>Charms and potential wait while the policy shuts them; gear of the highest grades waits for its stage.</summary>
    public static bool IsOpen(Player player, NItemCombineData recipe)
    {
        var policy = Tables.m_PolicyData;
        NPolicyLockContent? content = recipe.m_TabGroup switch
        {
            NItemGroup.Charm => NPolicyLockContent.Charm,
            NItemGroup.Potential => NPolicyLockContent.Potential,
            _ => null,
        };
        if (content is { } shut && policy?.IsLock(shut) == true)
            return false;
        return recipe.m_ItemData is not { IsEquipmentItem: true } result
            || NItemCombineData.LockStageOf(result.m_ItemGrade) is not { } lockStage
            || player.State<AdventureProgress>().HighestStage >= (policy?.GetLockStageIndex(lockStage) ?? 1);
    }
}
