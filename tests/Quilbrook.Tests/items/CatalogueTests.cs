/*
 * Checks the comparison that orders item rows, then a single section of the catalogue, then the
 * whole catalogue dialog with its sort popup. The chosen stat and direction are static fields of
 * NItemListGui: the popup and toggle write them, and the comparison reads them. They are shared by
 * every section and outlive the dialog, so they are reset after each test.
 */
using GameSort;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Items;

namespace Quilbrook.Tests.Items;

/// <summary>The catalogue's order of item rows, by a stat or by grade, and its ties.</summary>
public sealed class CatalogueTests : ClientTest
{
    public override void Dispose()
    {
        (NItemListGui.m_IsLow, NItemListGui.m_SelectAbility) = (false, SortType.None);
        base.Dispose();
    }

    /// <summary>
    /// With low false, the highest comes first. In the Grade case, 1011 and 1051 stand side by side
    /// and a later key has to settle which leads.
    /// </summary>
    [Theory]
    [InlineData(SortType.Attack, false, new[] { 1014, 1013, 1012, 1011, 1051 })]
    [InlineData(SortType.Attack, true, new[] { 1051, 1011, 1012, 1013, 1014 })]
    [InlineData(SortType.Grade, true, new[] { 1011, 1051, 1012, 1013, 1014 })]
    [InlineData(SortType.Magic, false, new[] { 1051, 1014, 1013, 1012, 1011 })]
    public void RowsGoByTheChosenStatThenByGradeTypeAndJob(SortType sort, bool low, int[] order)
    {
        (NItemListGui.m_SelectAbility, NItemListGui.m_IsLow) = (sort, low);
        // The starting order matches none of the expected ones, so a sort that did nothing would
        // fail.
        List<NItemData> rows = [.. new[] { 1011, 1051, 1014, 1012, 1013 }.Select(id => NDataManager.sm_Instance!.FindItemData(id)!)];

        rows.Sort(NItemListGui.Compare);

        Assert.Equal(order, rows.Select(row => row.m_ItemIndex));
    }

    [Fact]
    public void ASectionListsOneRowOfItsTypeAndGradeAndGoesWhenItHasNone()
    {
        var section = new Node("Section").Add<NItemListGui>();
        (section.m_Type, section.m_Grade) = (NItemType.Weapon, 2);
        section.m_Grid = new Node("Grid").Add<Grid>();
        // A bare template is enough, since the test reads the section's list of rows and not what
        // they draw.
        section.m_ItemPrefab = Template.From(System.Xml.Linq.XElement.Parse("""<Widget script="NUpdateItemInfo"/>"""));

        section.UpdateGui();
        Assert.Equal([1011], section.m_List.Select(row => row.m_ItemIndex));

        // No row is a devil crystal of grade 2, so the section removes itself. That shows only
        // after frames have been stepped.
        section.m_Type = NItemType.DevilCrystal;
        section.UpdateGui();
        StepFrames();
        Assert.False(section.IsAlive);
    }

    [Fact]
    public void EachSortChoiceOrdersByWhatItNames()
    {
        var catalogue = Dialogs.Open<NItemDataViewGui>(NItemDataViewGui.Key)!;
        StepFrames();
        var sort = catalogue.m_PopupSort!;

        foreach (var label in sort.Items)
        {
            // Setting the popup's value stands for the player's choice; the static field is read
            // back once frames have passed.
            sort.Value = label;
            StepFrames();
            Assert.Equal(label, SortTool.GetSortString(NItemListGui.m_SelectAbility));
        }
        // Turns the order to high first, which the descending check below relies on.
        catalogue.m_ToggleHighLow!.Value = false;
        sort.Value = SortTool.GetSortString(SortType.Attack);
        StepFrames();
        // Sections left without rows have removed themselves and are skipped.
        var attack = catalogue.m_itemLists.Where(list => list.IsAlive).Select(list => list.m_List.Select(AttackOf).ToList()).ToList();
        // Assert.All passes on an empty list, so this makes sure that there is something to check.
        Assert.NotEmpty(attack);
        // Comparing the sums instead of the rows leaves the order of rows with equal attack open.
        Assert.All(attack, sums => Assert.Equal(sums.OrderDescending(), sums));
    }

    /// <summary>
    /// Adds up the AD buffs alone; a row without buffs, or with none of that kind, counts as 0.
    /// </summary>
    private static float AttackOf(NItemData row) =>
        row.m_BuffList?.OfType<NBuffData>().Where(buff => buff.GetBuffType() == NBuffType.AD).Sum(buff => buff.m_BuffValue) ?? 0;
}
