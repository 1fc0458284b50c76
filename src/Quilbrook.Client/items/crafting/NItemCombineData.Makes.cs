using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Items;

// How often a recipe can be made, and which pieces a make spends.
public static partial class NItemCombineCrafting
{
    /// <summary>Items from 5000 to 5045 are common drops: holding one alone does not count as holding the recipe's materials.</summary>
    private const int CommonDropsFrom = 5000;
    private const int CommonDropsTo = 5045;

    extension(NItemCombineData recipe)
    {
        public int GetDiamondCost(int count) => count * recipe.m_Price;

        public bool IsOverUserLevel(int userLevel) => recipe.m_ItemData is { } result && userLevel >= NeedUserLevel(result.m_ItemGrade);

        /// <summary>The makes that the pieces held allow, at most one stack of the result.</summary>
        public int GetPossible_Count(List<NItemInstance> owned) =>
            recipe.m_ItemData is not { } result
                ? 0
                : recipe.m_ItemCombineMaterialList.Aggregate(
                    result.m_ItemCountMax,
                    (most, line) =>
                        Math.Min(
                            most,
                            line.m_MaterialItemCount <= 0
                                ? 0
                                : MatchingByKey(line, owned).Sum(item => item.m_ItemCount) / line.m_MaterialItemCount
                        )
                );

        /// <summary>
        /// Appends the pieces that a make of <paramref name="count"/> spends, smallest stacks first. A locked piece is named
        /// like any other; the server refuses to spend it.
        /// </summary>
        /// <returns>Whether every line is covered; the pieces of a line that is not stay in the list.</returns>
        public bool GetPossible_Material(int count, List<NItemInstance> owned, List<NetUseMaterial> materials)
        {
            if (owned.Count == 0)
                return false;

            foreach (var line in recipe.m_ItemCombineMaterialList)
            {
                var need = line.m_MaterialItemCount * count;
                foreach (var piece in MatchingByKey(line, owned).OrderBy(item => item.m_ItemCount).TakeWhile(_ => need > 0))
                {
                    var used = Math.Min(need, piece.m_ItemCount);
                    materials.Add(new() { ItemSeq = piece.ItemSeq, UseCount = (uint)used });
                    need -= used;
                }
                if (need > 0)
                    return false;
            }
            return true;
        }

        /// <summary>Whether the player holds pieces of two lines, or of one line that is not only a common drop.</summary>
        public bool CombinePossesion(List<NItemInstance> owned, Dictionary<ulong, int> reserved)
        {
            var held = recipe
                .m_ItemCombineMaterialList.Where(line => line.m_MaterialItemData is not null)
                .Select(line => MatchingByRow(line, owned).ToList())
                .Where(pieces => pieces.Count > 0)
                .ToList();
            return held switch
            {
                [] => false,
                [var pieces] => !pieces.Exists(item => item.ItemIndex is >= CommonDropsFrom and <= CommonDropsTo),
                _ => true,
            };
        }
    }

    private static IEnumerable<NItemInstance> MatchingByRow(NItemCombineData.NItemCombineMaterialData line, List<NItemInstance> owned) =>
        line.m_MaterialItemData is { } row ? owned.Where(item => item.ItemIndex == row.m_ItemIndex) : [];
}
