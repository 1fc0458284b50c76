/*
 * Sorts recipes into the forge's pages by their tab group and gives each page its list of sort
 * orders. NSceneItemMakeRootGuiV3 calls Of to filter its list, open a tab and light marks, takes
 * the first entry of SortsOf when a page opens, and fills its grade choice from Grades. The legend
 * and myth grades drop out while their content is locked, so a position in that list is not a
 * fixed grade.
 */
using Quilbrook.Heroes;
using Quilbrook.User;

namespace Quilbrook.Items;

/// <summary>Which page of the forge shows a recipe, and the orders that each page offers.</summary>
public static class MakingPages
{
    /// <summary>
    /// A group without its own arm lands in Etc, so no recipe is left without a page. The forge
    /// casts the result to int to index its tab toggles and new marks, which ties those arrays to
    /// the numeric values of NCombineCategory.
    /// </summary>
    public static NCombineCategory Of(NItemCombineData recipe) =>
        recipe.m_TabGroup switch
        {
            NItemGroup.CardLottery => NCombineCategory.CoreMake,
            NItemGroup.WeType => NCombineCategory.Weapons,
            NItemGroup.ArType => NCombineCategory.Armors,
            NItemGroup.AcType => NCombineCategory.Accessory,
            NItemGroup.Charm => NCombineCategory.Charm,
            NItemGroup.Potential => NCombineCategory.Potential,
            _ => NCombineCategory.Etc,
        };

    /// <summary>
    /// Order matters in these arrays: the forge stores the first entry as the bag's
    /// TryCombineAbility. CoreMake has no array; SortsOf answers null for it and the ability stays
    /// as it was.
    /// </summary>
    public static readonly MakeItemSort[] WeapoinSort =
    [
        MakeItemSort.Grade,
        MakeItemSort.Attack,
        MakeItemSort.Magic,
        MakeItemSort.Critical,
    ];
    public static readonly MakeItemSort[] AmorSort = [MakeItemSort.Grade, MakeItemSort.Defence, MakeItemSort.Regist, MakeItemSort.Life];
    public static readonly MakeItemSort[] AccessoriesSort =
    [
        MakeItemSort.Grade,
        MakeItemSort.Attack,
        MakeItemSort.Magic,
        MakeItemSort.Defence,
        MakeItemSort.Regist,
        MakeItemSort.Life,
        MakeItemSort.Mana,
        MakeItemSort.Critical,
    ];
    public static readonly MakeItemSort[] CharmSort = [MakeItemSort.Grade];
    public static readonly MakeItemSort[] PotentialSort = [MakeItemSort.Grade];
    public static readonly MakeItemSort[] EtcSort = [MakeItemSort.Grade, MakeItemSort.DevilCristal, MakeItemSort.HeroItem];

    /// <summary>A page's orders; the forge starts each page on the first.</summary>
    public static MakeItemSort[]? SortsOf(NCombineCategory page) =>
        page switch
        {
            NCombineCategory.Weapons => WeapoinSort,
            NCombineCategory.Armors => AmorSort,
            NCombineCategory.Accessory => AccessoriesSort,
            NCombineCategory.Charm => CharmSort,
            NCombineCategory.Potential => PotentialSort,
            NCombineCategory.Etc => EtcSort,
            _ => null,
        };

    /// <summary>The grades of the grade choice with their labels, less those whose content is shut.</summary>
    public static List<(NCombineGrade Grade, string Label)> Grades() =>
        [
            (NCombineGrade.All, "Item_Type_All"),
            (NCombineGrade.Hero, "Label_Item_Grade_4"),
            .. NUserInstance.IsLockContent(NPolicyLockContent.ItemLegend) ? [] : new[] { (NCombineGrade.Legend, "Label_Item_Grade_5") },
            .. NUserInstance.IsLockContent(NPolicyLockContent.ItemMyth) ? [] : new[] { (NCombineGrade.Myth, "Label_Item_Grade_6") },
            (NCombineGrade.Athanasia, "Label_Item_Grade_7"),
        ];
}
