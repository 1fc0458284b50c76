using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Items;

// Walks through a recipe and the sub-recipes that make its missing materials. The tables may hold a recipe that leads back
// to itself, and a walk does not enter a recipe that it is already inside.
public static partial class NItemCombineCrafting
{
    extension(NItemCombineData recipe)
    {
        /// <summary>The diamonds of the recipe and of every sub-recipe that the held counts leave to be made.</summary>
        /// <param name="held">Pieces held by item index; the walk uses them up.</param>
        public int GetItemCombineNeedGoldRecursive(Dictionary<int, int> held) => recipe.NeedGold(held, []);

        /// <summary>Whether one make is covered when sub-recipes make what is missing; adds the diamonds of every recipe passed.</summary>
        /// <param name="used">Pieces taken so far, by item guid.</param>
        public bool GetItemCombineProcessRecursive(Dictionary<string, int> used, List<NItemInstance> owned, ref int price) =>
            recipe.Process(used, owned, ref price, []);

        private int NeedGold(Dictionary<int, int> held, HashSet<NItemCombineData> path)
        {
            var sum = recipe.m_Price;
            path.Add(recipe);
            foreach (var line in recipe.m_ItemCombineMaterialList)
            {
                if (line.m_MaterialItemData is not { } row || TakeHeld(held, row.m_ItemIndex, line.m_MaterialItemCount))
                    continue;
                if (line.m_MaterialCombineIndex > 0 && SubRecipe(line) is { } subRecipe && !path.Contains(subRecipe))
                    sum += subRecipe.NeedGold(held, path);
            }
            path.Remove(recipe);
            return sum;
        }

        private bool Process(Dictionary<string, int> used, List<NItemInstance> owned, ref int price, HashSet<NItemCombineData> path)
        {
            price += recipe.m_Price;
            path.Add(recipe);
            try
            {
                return recipe.ProcessLines(used, owned, ref price, path);
            }
            finally
            {
                path.Remove(recipe);
            }
        }

        private bool ProcessLines(Dictionary<string, int> used, List<NItemInstance> owned, ref int price, HashSet<NItemCombineData> path)
        {
            foreach (var line in recipe.m_ItemCombineMaterialList)
            {
                if (line.m_MaterialItemData is null)
                    continue;

                if (MatchingByRow(line, owned).FirstOrDefault(item => !used.ContainsKey(item.m_ItemGuid) || item.IsCountItem) is { } piece)
                {
                    used[piece.m_ItemGuid] = used.GetValueOrDefault(piece.m_ItemGuid) + line.m_MaterialItemCount;
                    if (piece.IsCountItem && piece.m_ItemCount < used[piece.m_ItemGuid])
                        return false;
                }
                else if (line.m_MaterialCombineIndex < 1)
                    return false;
                else if (SubRecipe(line) is { } subRecipe && (path.Contains(subRecipe) || !subRecipe.Process(used, owned, ref price, path)))
                    return false;
            }
            return true;
        }

        /// <summary>One entry for each piece that the whole tree consumes. A sub-recipe is walked once, whatever its line's count.</summary>
        public List<int> GetMaterialItemIndexList()
        {
            List<int> indexes = [];
            HashSet<NItemCombineData> path = [];
            Walk(recipe);
            return indexes;

            void Walk(NItemCombineData recipe)
            {
                path.Add(recipe);
                foreach (var line in recipe.m_ItemCombineMaterialList)
                {
                    if (line.m_MaterialCombineIndex >= 1)
                    {
                        if (SubRecipe(line) is { } subRecipe && !path.Contains(subRecipe))
                            Walk(subRecipe);
                    }
                    else if (line.m_MaterialItemData is { } row)
                        indexes.AddRange(Enumerable.Repeat(row.m_ItemIndex, Math.Max(0, line.m_MaterialItemCount)));
                }
                path.Remove(recipe);
            }
        }
    }

    /// <returns>Whether the held pieces cover the need, which they then no longer hold.</returns>
    private static bool TakeHeld(Dictionary<int, int> held, int index, int need)
    {
        if (!held.TryGetValue(index, out var count) || count < need)
            return false;
        if (count == need)
            held.Remove(index);
        else
            held[index] = count - need;
        return true;
    }

    private static NItemCombineData? SubRecipe(NItemCombineData.NItemCombineMaterialData line)
    {
        var recipe = NDataManager.sm_Instance?.FindItemCombineDataMap(line.m_MaterialCombineIndex);
        if (recipe is null)
            Log.Info($"Can not find NItemCombineData, index = {line.m_MaterialCombineIndex}");
        return recipe;
    }
}
