/*
 * Holds the tables of items, costumes, sets and recipes, and finds their rows by index, type or
 * material key. Each table is created when its property is first read and is then kept, and the
 * finders search whatever rows it holds. Recipes can name other recipes as materials: once they
 * are loaded, LinkSubRecipes gives such lines the item that the sub-recipe makes, and the search
 * for recipes using an item follows the same links downwards.
 */
using Quilbrook.Heroes;
using Quilbrook.Items;
using static Quilbrook.Data.TableRules;

namespace Quilbrook.Data;

// Items, costumes and crafting, the items' part of the tables.
public partial class NDataManager
{
    public MapTable<NItemData> m_ItemDataMap =>
        field ??= new("item", "LoadItemData", "ItemPathData", row => row.m_ItemIndex, Binary) { OnRepeat = Repeats.Logged };
    public MapTable<NCostumeData> m_CostumeDataMap =>
        field ??= new("costume", "LoadCostumeData", "CostumeDataPaths", row => row.m_CostumeIndex, Binary) { OnRepeat = Repeats.Logged };
    public MapTable<NItemSetData> m_ItemSetDataMap =>
        field ??= new("itemSet", "LoadItemSetData", "ItemSetPathData", row => row.m_ItemSetIndex, Binary) { OnRepeat = Repeats.Logged };
    public MapTable<NItemRecommandData> m_ItemRecommandDataMap =>
        field ??= new("itemRecommand", "LoadItemRecommandData", "ItemRecommandData", row => row.m_ItemRecommandIndex);
    /// <summary>
    /// The linking waits for AfterLoad because a line may name a recipe that stands further down
    /// the table.
    /// </summary>
    public MapTable<NItemCombineData> m_ItemCombineDataMap =>
        field ??= new("itemCombine", "LoadItemCombineData", "ItemCombinePathData", row => row.m_ItemCombineIndex, EmptiedByFile)
        {
            AfterLoad = data => data.LinkSubRecipes(),
        };
    /// <summary>
    /// A list and not a map, since a row is told apart by group, grade and currency together, as
    /// NItemDeCombineData.PriceOf matches them.
    /// </summary>
    public ListTable<NItemDeCombineData> m_ItemDeCombineDataList =>
        field ??= new("itemDeCombine", "LoadItemDeCombineData", "ItemDeCombinePathData", Binary | RowsSurviveReset);
    public MapTable<NItemSetUnLockData> m_ItemSetUnLockDataMap =>
        field ??= new(
            "itemSetUnLock",
            "LoadItemSetUnLockData",
            "ItemSetUnLockPathData",
            row => row.m_ItemSetUnLockIndex,
            EmptiedByFile | RowsSurviveReset
        );

    public OrderedDictionary<int, NItemData> DATA_ITEM_MAP => m_ItemDataMap.Rows;
    public OrderedDictionary<int, NCostumeData> DATA_COSTUME_MAP => m_CostumeDataMap.Rows;
    public OrderedDictionary<int, NItemCombineData> DATA_ITEMCOMBINE_MAP => m_ItemCombineDataMap.Rows;
    public List<NItemDeCombineData> DATA_ITEMDECOMBINE_LIST => m_ItemDeCombineDataList.Rows;
    public OrderedDictionary<int, NItemSetUnLockData> DATA_ITEMSETUNLOCK_MAPT => m_ItemSetUnLockDataMap.Rows;

    public NItemData? FindItemData(int keyValue) => m_ItemDataMap.Find(keyValue);

    /// <summary>The atlas and sprite of an item row's icon, or null where there is no such row.</summary>
    public (Atlas? Atlas, string Sprite)? FindItemIcon(int keyValue) =>
        FindItemData(keyValue) is { } row ? (row.GetItemAtlas(), row.GetItemSpriteName()) : null;

    /// <summary>
    /// A key above int.MaxValue would turn negative in the cast, so it is answered with null before
    /// any lookup.
    /// </summary>
    public NItemData? FindItemData(uint keyValue) => keyValue <= int.MaxValue ? FindItemData((int)keyValue) : null;

    /// <summary>
    /// None is refused first; otherwise it would match the first row that has no type. With several
    /// rows of one type, the first in table order is returned.
    /// </summary>
    public NItemData? FindItemDataByType(NItemType type) =>
        type == NItemType.None ? null : m_ItemDataMap.Held.Values.FirstOrDefault(item => item.m_ItemType == type);

    /// <summary>The skill stone of an element.</summary>
    public NItemType GetAttributeToItemType(NAttribute element) =>
        element switch
        {
            NAttribute.Fire => NItemType.MatSkillFire,
            NAttribute.Water => NItemType.MatSkillWater,
            NAttribute.Wind => NItemType.MatSkillWind,
            NAttribute.Earth => NItemType.MatSkillEarth,
            NAttribute.Dark => NItemType.MatSkillDark,
            NAttribute.Light => NItemType.MatSkillLight,
            NAttribute.Super => NItemType.MatSkillSuper,
            _ => NItemType.None,
        };

    /// <summary>
    /// Key 0 is refused, as it would match the first row whose material key is 0.
    /// </summary>
    public NItemData? FindItemDataByMaterial(int materialKey) =>
        materialKey == 0 ? null : m_ItemDataMap.First(item => item.m_MaterialKey == materialKey);

    /// <summary>
    /// ElementAtOrDefault gives null instead of throwing when the index lies outside the table, as
    /// it does when there are no rows.
    /// </summary>
    public NItemData? GetRandomItem() => m_ItemDataMap.Held.Values.ElementAtOrDefault(Rng.Range(0, m_ItemDataMap.Held.Count));

    public NCostumeData? FindCostumeData(int keyValue) => m_CostumeDataMap.Find(keyValue);

    public NItemSetData? FindItemSetData(int keyValue) => m_ItemSetDataMap.Find(keyValue);

    public NItemRecommandData? FindItemRecommandData(int keyValue) => m_ItemRecommandDataMap.Find(keyValue);

    public NItemSetUnLockData? FindItemSetUnLockDataMap(int keyValue) => m_ItemSetUnLockDataMap.Find(keyValue);

    public NItemSetUnLockData? FindItemSetUnLockDataMap(NItemType type) => m_ItemSetUnLockDataMap.First(row => row.m_ItemType == type);

    public NItemCombineData? FindItemCombineDataMap(int keyValue) => m_ItemCombineDataMap.Find(keyValue);

    /// <summary>
    /// Searches by what a recipe makes, not by the recipe's own index, and takes the first match. A
    /// recipe without item data is passed over.
    /// </summary>
    public NItemCombineData? GetItemCombineDataByCombinedItemData(int itemIndex) =>
        m_ItemCombineDataMap.First(recipe => recipe.m_ItemData?.m_ItemIndex == itemIndex);

    /// <summary>The recipe that makes the material of this key.</summary>
    public NItemCombineData? GetItemCombineDataByMaterial(int materialKey) =>
        m_ItemCombineDataMap.First(recipe => recipe.m_ItemData?.m_MaterialKey == materialKey);

    /// <summary>The recipes that use an item, directly or through a sub-recipe.</summary>
    public List<NItemCombineData> GetItemCombineDataListByMaterial(int material) =>
        [.. DATA_ITEMCOMBINE_MAP.Values.Where(recipe => IsItemCombineDataByMaterialRecursive(recipe, material))];

    /// <summary>
    /// Searches depth first and stops at the first line that matches. If recipe 10 has a line for
    /// sub-recipe 20, and 20 has a line for item 5, then asking for item 5 is true for both
    /// recipes.
    /// </summary>
    public bool IsItemCombineDataByMaterialRecursive(NItemCombineData recipe, int material)
    {
        // Keeps recipes that name each other from recursing without end. One set serves the whole
        // search: a recipe met again can answer false, because had it matched before, the search
        // would already have ended.
        HashSet<NItemCombineData> visited = [];
        return Uses(recipe);

        // A null step, from a line whose sub-recipe has no row, counts as not using the item. The
        // line's own item is compared first, so after linking the product of a sub-recipe matches
        // without going down into it.
        bool Uses(NItemCombineData? step) =>
            step != null
            && visited.Add(step)
            && step.m_ItemCombineMaterialList.Exists(line =>
                line.m_MaterialItemData?.m_ItemIndex == material
                || (line.m_MaterialCombineIndex != 0 && Uses(FindItemCombineDataMap(line.m_MaterialCombineIndex)))
            );
    }

    /// <summary>
    /// Needs the full recipe table with each recipe's product already set.
    /// </summary>
    private void LinkSubRecipes()
    {
        // An item that a line already has is kept by the ??= below. If the sub-recipe is not
        // found, the line's item stays null.
        foreach (
            var line in DATA_ITEMCOMBINE_MAP
                .Values.SelectMany(recipe => recipe.m_ItemCombineMaterialList)
                .Where(line => line.m_MaterialCombineIndex > 0)
        )
            line.m_MaterialItemData ??= FindItemCombineDataMap(line.m_MaterialCombineIndex)?.m_ItemData;
    }
}
