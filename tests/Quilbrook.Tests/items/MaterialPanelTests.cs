/*
 * Fills the bag and the hero store with a few known entries and checks what the material panel
 * collects and how MatSort orders it. Hero and AddToBag put in the entries, CollectMaterials
 * returns them as pairs in which either the card or the item is set, and Describe turns each into
 * text such as "hero 3". The direction of the order is the static NPanelItemInvenGui.m_IsLow,
 * shared by all panels, so a test sets it before it sorts.
 */
using GameSort;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.Net;

namespace Quilbrook.Tests.Items;

/// <summary>The bag's grid with the owned heroes among the items: which heroes are listed, and the order of the whole.</summary>
public sealed class MaterialPanelTests : PlayerTest
{
    // Items of grades 2, 3 and 4; heroes whose rows are their group and the next ids, for grades 3 to 6.
    private const int Grade2Sword = 1011;
    private const int Grade3Sword = 1012;
    private const int Grade4Sword = 1013;
    private const uint CorinGrade3 = 1;
    private const uint CorinGrade4 = 2;
    private const uint WrenGrade3 = 11;

    private readonly NPanelMatInvenGui panel;

    public MaterialPanelTests()
    {
        panel = new Node("Materials").Add<NPanelMatInvenGui>();
        // The list is fetched before the stores are emptied, as it would fill the bag again
        // afterwards. Each test then sees only what it adds.
        Play(Session.Process_ItemListAll());
        Bag.m_ItemMap.Clear();
        Heroes.Clear();
        panel.SetFilter([FilterType.All], isCharmGroup: false);
    }

    public override void Dispose()
    {
        // The flag is static and outlives the test, so it is put back for whichever test runs
        // next.
        NPanelItemInvenGui.m_IsLow = true;
        base.Dispose();
    }

    [Fact]
    public void TheGradeFilterHoldsForHeroesAsForItems()
    {
        Hero(1, CorinGrade3);
        Hero(2, CorinGrade4);
        AddToBag(1, Grade3Sword);
        AddToBag(2, Grade4Sword);
        // Of what was added, both entries of grade 3 pass the three chosen grades, and both of
        // grade 4 are left out.
        foreach (var grade in new[] { 1, 2, 3 })
            panel.SetFilterGrade(grade);
        NPanelItemInvenGui.m_IsLow = false;

        Assert.Equal(["item 3", "hero 3"], Listed());
    }

    [Theory]
    [InlineData(true, new[] { 1ul })]
    [InlineData(false, new[] { 1ul, 2ul })]
    public void TheChosenGroupsApplyOnlyWhileTheirCheckIsSet(bool check, ulong[] listed)
    {
        Hero(1, CorinGrade3);
        Hero(2, WrenGrade3);
        panel.SetSelectCardGroup(1);
        // Choosing the same group again neither adds a second entry nor takes the first away.
        panel.SetSelectCardGroup(1);
        // Without the check the chosen group is kept but has no effect, so Wren, from another
        // group, is listed too.
        panel.m_SelectGroupCheck = check;

        Assert.Single(panel.m_SelectCardGroups);
        Assert.Equal(listed, panel.CollectMaterials().Select(material => material.card!.Card_Seq));
    }

    [Fact]
    public void TheHeroBeingRaisedLockedAndLowHeroesAreLeftOutWhenAsked()
    {
        var (raised, locked, plain) = (Hero(1, CorinGrade4), Hero(2, CorinGrade3), Hero(3, WrenGrade3));
        locked.IsLock = true;
        panel.m_ExceptCardGuid = raised.CardGuid;
        Assert.Equal([2ul, 3ul], panel.CollectMaterials().Select(material => material.card!.Card_Seq));

        panel.m_ExceptLockCard = true;
        // One above the plain hero's own level puts that hero under the limit; the locked one
        // falls to the lock and the raised one to its guid, so nobody is left.
        panel.m_ExceptUnderLevel = plain.Level + 1;
        Assert.Empty(panel.CollectMaterials());
    }

    [Theory]
    [InlineData(false, new[] { "item 2", "item 3", "hero 3", "hero 4" })]
    [InlineData(true, new[] { "hero 4", "hero 3", "item 3", "item 2" })]
    public void LowerGradesComeFirstAndAnItemBeforeAHeroOfItsGradeUnlessTheOrderIsTurned(bool highFirst, string[] order)
    {
        Hero(1, CorinGrade4);
        Hero(2, WrenGrade3);
        AddToBag(1, Grade3Sword);
        AddToBag(2, Grade2Sword);
        // True puts the high grades first, despite the name. The whole order is mirrored, so at
        // grade 3 the hero then comes before the item.
        NPanelItemInvenGui.m_IsLow = highFirst;

        var materials = panel.CollectMaterials();
        materials.Sort(NPanelMatInvenGui.MatSort);

        Assert.Equal(order, materials.Select(Describe));
    }

    [Fact]
    public void TwoItemsKeepTheBagsOrderWhicheverWayTheListIsTurned()
    {
        var (low, high) = (
            new NPanelMatInvenGui.NMatInstance(null, AddToBag(1, Grade2Sword)),
            new NPanelMatInvenGui.NMatInstance(null, AddToBag(2, Grade3Sword))
        );
        foreach (var highFirst in new[] { true, false })
        {
            NPanelItemInvenGui.m_IsLow = highFirst;
            // Between two items MatSort must give exactly what ItemSort gives, so the direction is
            // not applied a second time.
            Assert.Equal(NPanelItemInvenGui.ItemSort(low.item, high.item), NPanelMatInvenGui.MatSort(low, high));
        }
        // A missing entry compares as equal instead of failing.
        Assert.Equal(0, NPanelMatInvenGui.MatSort(low, null));
    }

    [Fact]
    public void AnEmptyListShowsTheHostsMessage()
    {
        panel.m_EmptyObject = new Node("Empty").Add<Label>();
        panel.EmptyMessage = "Nothing to give";

        panel.UpdateItemInvenGuiBySession(false);
        Assert.True(panel.m_EmptyObject.Node.Active);
        Assert.Equal("Nothing to give", panel.m_EmptyObject.PlainText);

        Hero(1, CorinGrade3);
        panel.UpdateItemInvenGuiBySession(false);
        Assert.False(panel.m_EmptyObject.Node.Active);
    }

    private List<string> Listed()
    {
        var materials = panel.CollectMaterials();
        materials.Sort(NPanelMatInvenGui.MatSort);
        return [.. materials.Select(Describe)];
    }

    private static string Describe(NPanelMatInvenGui.NMatInstance material) =>
        $"{(material.card is null ? "item" : "hero")} {material.Grade}";

    private static NCardInstance Hero(ulong seq, uint row)
    {
        // The store makes the instance from the network record, so the hero is read back by its
        // sequence number.
        Heroes.PlacementCard([new NetCardInfo { card_seq = seq, card_index = row }]);
        return Heroes.FindCardInst(seq)!;
    }
}
