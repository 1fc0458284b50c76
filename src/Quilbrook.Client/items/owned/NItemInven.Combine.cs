/*
 * Holds the chosen recipe, the pieces it will spend and the list of recipes that the bag can make.
 * Setting SelectCombineData fills m_SelectCombineMaterial, SelectMaterial and UnSelectMaterial
 * adjust it, and CombineCheck turns it into the values for a request. Separately,
 * UpdateItemCombinePossibleList tests the recipe table against m_ItemMap, and the notice and
 * category queries read its result. They answer from the last update, so it has to run after the
 * bag changes.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Items;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Heroes;

// Crafting: which pieces the chosen recipe will spend, and which recipes the bag can make.
public partial class NItemInven
{
    /// <summary>
    /// Keyed by item sequence, so a piece can be in the selection only once.
    /// </summary>
    public readonly Dictionary<ulong, NetUseMaterial> m_SelectCombineMaterial = [];

    /// <summary>The recipes that the bag can make. Made on first use, so that the bag's own constructor knows no recipe.</summary>
    public List<NItemCombineNotify> m_ItemCombinePossibleList => field ??= [];

    private NItemCombineData? m_SelectCombineData;

    // The crafting screen keeps its view here across scenes.
    public NCombineCategory TryCombinePage { get; set; }
    public NCombineFilter TryCombineFilter { get; set; }
    public NCombineGrade TryCombineGrade { get; set; }
    public MakeItemSort TryCombineAbility { get; set; }
    public int SelectCombineCnt { get; set; }

    /// <summary>The chosen recipe. Choosing one picks its materials; a recipe of a locked content is refused.</summary>
    public NItemCombineData? SelectCombineData
    {
        get => m_SelectCombineData;
        set
        {
            // Null passes this check: it drops the recipe, and AutoSelectMaterial then leaves the
            // selection empty.
            if (value is not null && IsLocked(value))
                return;
            m_SelectCombineData = value;
            AutoSelectMaterial();
        }
    }

    public List<NItemCombineNotify> ItemCombinePossibleList => m_ItemCombinePossibleList;
    public bool IsItemCombinePossible => m_ItemCombinePossibleList.Count > 0;
    /// <summary>
    /// True while at least one makeable recipe has not had its lobby flag set.
    /// </summary>
    public bool IsItemCombinePossibleLobbyNotify => m_ItemCombinePossibleList.Exists(entry => !entry.m_LobbyNotify);

    /// <summary>Picks the least developed pieces and the smallest stacks, never a locked or time-limited one.</summary>
    public void AutoSelectMaterial()
    {
        // Cleared first, because the filter below skips selected pieces and would otherwise pass
        // over the previous picks.
        ClearSelectCombineMaterial();
        foreach (var line in m_SelectCombineData?.m_ItemCombineMaterialList ?? [])
        {
            if (line.m_MaterialItemData is not { } material)
                continue;

            // The IsSelected test keeps a piece taken for one material line from being taken again
            // by a later line for the same item.
            var pieces = WithIndex(material.m_ItemIndex).Where(item => !item.IsLock && !item.GetPeriodCheck() && !IsSelected(item));
            var need = line.m_MaterialItemCount;
            // The need is tested before each piece. For a need of 10 and stacks of 4, 5 and 8, it
            // falls to 6, 1 and then -7, which ends the loop. If the pieces run out first, the
            // partial selection stays and CombineCheck has to judge it.
            foreach (var piece in CheapestFirst(pieces, material).TakeWhile(_ => need > 0))
            {
                m_SelectCombineMaterial[piece.ItemSeq] = Use(piece, need);
                need -= piece.m_ItemCount;
            }
        }
    }

    public void ClearSelectCombineMaterial() => m_SelectCombineMaterial.Clear();

    public bool IsSelectMaterial(ulong seq) => m_SelectCombineMaterial.ContainsKey(seq);

    public bool IsCanSelectMaterial(ulong seq) => FindItemInst(seq) is { } piece && StillNeeded(piece) > 0;

    public bool SelectMaterial(ulong seq)
    {
        if (!IsCanSelectMaterial(seq))
            return false;

        // Cannot be null here, since IsCanSelectMaterial has just found the same sequence.
        var piece = FindItemInst(seq)!;
        m_SelectCombineMaterial[seq] = Use(piece, StillNeeded(piece));
        return true;
    }

    public void UnSelectMaterial(ulong seq) => m_SelectCombineMaterial.Remove(seq);

    /// <summary>
    /// Adds to both counters without resetting them, so a caller can total several materials but
    /// must set the starting values itself.
    /// </summary>
    public void CombineMaterialCount(int index, ref int select, ref int total)
    {
        select += SelectedCount(index);
        total += GetHaveItemCount(index);
    }

    /// <summary>The last check before a combine is sent. A box explains a refusal.</summary>
    public bool CombineCheck(out int index, out List<NetUseMaterial> materials, ref decimal tokenCost, out int diamondCost)
    {
        (index, materials, diamondCost) = (0, [], 0);
        // Without a recipe the result is false and no box appears.
        if (m_SelectCombineData is not { } recipe)
            return false;

        // The whole bag is tested first, for one making, and then only the selected pieces. The
        // two messages thus tell a bag that lacks materials from a selection that needs changing.
        if (!recipe.CheckPossible_Material(m_ItemMap, 1))
            return Refuse("Message_HeroEvo_NeedMaterialErr");
        if (!recipe.CheckPossible_Material_Gold(m_ItemMap.FindAll(IsSelected), ref tokenCost, out diamondCost))
            return Refuse("Message_ItemForge_ChangeMaterial");

        (index, materials) = (recipe.m_ItemCombineIndex, [.. m_SelectCombineMaterial.Values]);
        // Index and materials are filled only once both checks pass; after a refusal they are
        // still 0 and empty.
        return true;

        static bool Refuse(string key)
        {
            NOkMessageBox.Notify(key);
            return false;
        }
    }

    /// <summary>A recipe that stays makeable keeps its entry, and so is announced only once.</summary>
    public void UpdateItemCombinePossibleList()
    {
        // Without a data manager there are no recipes to go through, and the list stays as it is.
        foreach (var recipe in NDataManager.sm_Instance?.DATA_ITEMCOMBINE_MAP.Values ?? Enumerable.Empty<NItemCombineData>())
        {
            // A skipped recipe is neither added nor removed.
            if (!recipe.IsCheckUnLockContent() || IsLocked(recipe))
                continue;

            // Needed only as the ref argument; the cost is not used here.
            decimal tokens = 0;
            if (!recipe.CombineCheck_All_G(m_ItemMap, [], ref tokens))
                m_ItemCombinePossibleList.RemoveAll(entry => entry.m_ItemCombine == recipe);
            else if (!m_ItemCombinePossibleList.Exists(entry => entry.m_ItemCombine == recipe))
                m_ItemCombinePossibleList.Add(new(recipe));
        }
    }

    /// <summary>Finds what the bag can make as it was loaded, none of which counts as news.</summary>
    private void UpdateItemCombinePossibleListQuietly()
    {
        // The list must be filled first, because the marking reaches only entries that are already
        // in it.
        UpdateItemCombinePossibleList();
        m_ItemCombinePossibleList.ForEach(entry => entry.m_Notify = true);
    }

    public NItemCombineData? GetFirstCombinePossibleData() => m_ItemCombinePossibleList.FirstOrDefault()?.m_ItemCombine;

    public bool IsPossibleItemCombineCategory(NCombineCategory category) => MakeableIn(category).Any();

    public bool IsPossibleItemCombineCategory(NCombineCategory category, NItemGradeName grade) =>
        MakeableIn(category).Any(result => result.GetItemGrade() == grade);

    /// <summary>
    /// Only the potential and charm tabs depend on a content lock; recipes of other groups count as
    /// open.
    /// </summary>
    private static bool IsLocked(NItemCombineData recipe) =>
        recipe.m_TabGroup switch
        {
            NItemGroup.Potential => NUserInstance.IsLockContent(NPolicyLockContent.Potential),
            NItemGroup.Charm => NUserInstance.IsLockContent(NPolicyLockContent.Charm),
            _ => false,
        };

    /// <summary>
    /// Equipment is ordered by enhancement first and AmpPoint second, so (0, 5) is spent before (1,
    /// 0). Other materials go by stack size, which uses up small stacks first.
    /// </summary>
    private static IEnumerable<NItemInstance> CheapestFirst(IEnumerable<NItemInstance> pieces, NItemData material) =>
        material.IsEquipmentItem ? pieces.OrderBy(item => (item.EnhancePoint, item.AmpPoint)) : pieces.OrderBy(item => item.m_ItemCount);

    /// <summary>
    /// Null for a type without a crafting category. It equals no category, so MakeableIn leaves
    /// such results out.
    /// </summary>
    private static NCombineCategory? CategoryOf(NItemData result) =>
        result.m_ItemType switch
        {
            NItemType.Weapon => NCombineCategory.Weapons,
            NItemType.Armor or NItemType.Gloves or NItemType.Shose => NCombineCategory.Armors,
            NItemType.Ring or NItemType.Necklace => NCombineCategory.Accessory,
            NItemType.HBoxLottery or NItemType.DBoxLottery => NCombineCategory.Etc,
            _ => null,
        };

    /// <summary>
    /// Recipes without a result item are dropped by OfType, so the callers can read each row
    /// without a null check.
    /// </summary>
    private IEnumerable<NItemData> MakeableIn(NCombineCategory category) =>
        m_ItemCombinePossibleList
            .Select(entry => entry.m_ItemCombine.m_ItemData)
            .OfType<NItemData>()
            .Where(row => CategoryOf(row) == category);

    private bool IsSelected(NItemInstance piece) => IsSelectMaterial(piece.ItemSeq);

    /// <summary>
    /// Sums the full size of the selected stacks, not the part of each that the recipe will use.
    /// </summary>
    private int SelectedCount(int index) => WithIndex(index).Where(IsSelected).Sum(item => item.m_ItemCount);

    /// <summary>
    /// How many more of this piece's item the recipe wants. If it asks for 5 and the selected
    /// stacks hold 3, the answer is 2; if they hold 8, it is -3, which IsCanSelectMaterial treats
    /// as not needed. A piece already selected gives 0.
    /// </summary>
    private int StillNeeded(NItemInstance piece) =>
        m_SelectCombineData is not { } recipe || piece.m_ItemData is null || IsSelected(piece)
            ? 0
            : recipe.GetMaterialCount(piece.ItemIndex) - SelectedCount(piece.ItemIndex);

    /// <summary>A recipe that the bag can make, and who has been told.</summary>
    public sealed class NItemCombineNotify(NItemCombineData recipe)
    {
        public readonly NItemCombineData m_ItemCombine = recipe;
        public bool m_LobbyNotify;
        public bool m_Notify;
    }
}
