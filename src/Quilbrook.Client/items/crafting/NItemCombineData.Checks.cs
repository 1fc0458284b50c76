using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.User;

namespace Quilbrook.Items;

// Whether the player may make the recipe, and whether the owned items cover it.
public static partial class NItemCombineCrafting
{
    extension(NItemCombineData recipe)
    {
        /// <summary>The stage that opens the recipes of a grade; 0 for none.</summary>
        public static int NeedClearStage(int grade) =>
            NItemCombineData.LockStageOf(grade) is { } lockStage ? NUserInstance.GetLockStageIndex(lockStage) : 0;

        /// <summary>The account level that the recipes of a grade ask for.</summary>
        public static int NeedUserLevel(int grade) => grade is >= 5 and <= 7 ? (grade - 4) * 20 : 1;

        public bool IsActvie() => recipe.m_Activity && recipe.m_ItemData is not null;

        /// <summary>Only equipment of the highest grades waits for a stage.</summary>
        public bool IsCheckUnLockContent() =>
            recipe.m_ItemData is { } result
            && (
                !result.IsEquipmentItem
                || NItemCombineData.NeedClearStage(result.m_ItemGrade) is var stage
                    && (stage == 0 || NUserInstance.sm_Instance?.IsClearStage(stage) == true)
            );

        /// <summary>The price in US dollars.</summary>
        public decimal GetTavroCost(int count) => count * recipe.m_PriceTavro;

        /// <summary>The pieces of an item, or of a sub-recipe's result, that one make needs.</summary>
        public int GetMaterialCount(int index) =>
            recipe
                .m_ItemCombineMaterialList.Where(line =>
                    line.m_MaterialItemData?.m_ItemIndex == index || (index > 0 && line.m_MaterialCombineIndex == index)
                )
                .Sum(line => line.m_MaterialItemCount);

        /// <summary>Whether the items cover every line, without sub-recipes.</summary>
        public bool CheckPossible_Material(List<NItemInstance> owned, int count) =>
            recipe.m_ItemCombineMaterialList.TrueForAll(line =>
                MatchingByKey(line, owned).Sum(item => item.m_ItemCount) >= line.m_MaterialItemCount * count
            );

        public bool CheckPossible_Material_Gold(List<NItemInstance> owned, ref decimal tokenCost, out int diamondCost)
        {
            tokenCost += recipe.GetTavroCost(1);
            diamondCost = recipe.m_Price;
            return recipe.CheckPossible_Material(owned, 1);
        }

        /// <summary>Whether the items cover one make when sub-recipes fill the gaps.</summary>
        /// <param name="reserved">The pieces already spoken for, by item; recipe check adds its own.</param>
        public bool CombineCheck_All_G(List<NItemInstance> owned, Dictionary<ulong, int> reserved, ref decimal tokenCost) =>
            recipe.CoveredWithSubRecipes(owned, reserved, ref tokenCost, []);

        /// <summary>A sub-recipe that leads back into the recipes being walked covers nothing.</summary>
        private bool CoveredWithSubRecipes(
            List<NItemInstance> owned,
            Dictionary<ulong, int> reserved,
            ref decimal tokenCost,
            HashSet<NItemCombineData> path
        )
        {
            tokenCost += recipe.GetTavroCost(1);
            path.Add(recipe);
            foreach (var line in recipe.m_ItemCombineMaterialList)
            {
                if (Reserve(line, owned, reserved))
                    continue;

                var subRecipe =
                    line.m_MaterialCombineIndex > 0 ? NDataManager.sm_Instance?.FindItemCombineDataMap(line.m_MaterialCombineIndex) : null;
                if (subRecipe is null || path.Contains(subRecipe) || !subRecipe.CoveredWithSubRecipes(owned, reserved, ref tokenCost, path))
                {
                    path.Remove(recipe);
                    return false;
                }
            }
            path.Remove(recipe);
            return true;
        }

        /// <summary>Whether the items cover one make without sub-recipes. Earlier reservations are overwritten, not honoured.</summary>
        /// <param name="exclude">Passes over locked, enhanced and time-limited pieces.</param>
        public bool CombineCheck_I_G(List<NItemInstance> owned, Dictionary<ulong, int> reserved, bool exclude = false)
        {
            var usable = exclude ? owned.FindAll(item => !item.IsLock && item.GetItemEnhance() <= 0 && !item.GetPeriodCheck()) : owned;
            var isCovered = owned.Count > 0;
            foreach (var line in recipe.m_ItemCombineMaterialList)
            {
                Dictionary<ulong, int> taken = [];
                isCovered &= Reserve(line, usable, taken);
                foreach (var (item, count) in taken)
                    reserved[item] = count;
            }
            return isCovered;
        }

        /// <summary>The pieces that a make of <paramref name="count"/> spends, by material key.</summary>
        public Dictionary<int, long> GetNeedByMaterial(int count)
        {
            Dictionary<int, long> need = [];
            foreach (var line in recipe.m_ItemCombineMaterialList)
            {
                need.TryGetValue(KeyOf(line), out var before);
                need[KeyOf(line)] = before + (long)line.m_MaterialItemCount * count;
            }
            return need;
        }
    }

    private static bool Reserve(NItemCombineData.NItemCombineMaterialData line, List<NItemInstance> owned, Dictionary<ulong, int> reserved)
    {
        var need = line.m_MaterialItemCount;
        foreach (var item in MatchingByRecipeOrRow(line, owned).TakeWhile(_ => need > 0))
        {
            // Asked of the map itself: through the read-only interface, the lookup compiled on first use, in the frame that
            // won a battle.
            reserved.TryGetValue(item.ItemSeq, out var before);
            var taken = Math.Min(need, item.m_ItemCount - before);
            reserved[item.ItemSeq] = before + taken;
            need -= taken;
        }
        return need == 0;
    }

    /// <summary>Rows that share a material key are the same material.</summary>
    private static IEnumerable<NItemInstance> MatchingByKey(NItemCombineData.NItemCombineMaterialData line, List<NItemInstance> owned) =>
        owned.Where(item => item.GetMaterial() == KeyOf(line));

    private static int KeyOf(NItemCombineData.NItemCombineMaterialData line) =>
        line.m_MaterialItemData?.m_ItemIndex ?? line.m_MaterialCombineIndex;

    private static IEnumerable<NItemInstance> MatchingByRecipeOrRow(
        NItemCombineData.NItemCombineMaterialData line,
        List<NItemInstance> owned
    )
    {
        if (line.m_MaterialCombineIndex > 0)
            return owned.Where(item => item.GetMaterial() == line.m_MaterialCombineIndex);
        if (line.m_MaterialItemData is { } row)
            return owned.Where(item => item.ItemIndex == row.m_ItemIndex);

        Log.Error("ItemCombineMaterialList Error");
        return [];
    }
}
