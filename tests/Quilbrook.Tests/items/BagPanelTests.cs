/*
 * Builds the bag's panel over a player's items and checks its filters, its sort order, its choice
 * of the copy to show for a folded slot, and the price of more room. The constructor fetches the
 * realm's item list into the bag, so tests that compare the whole grid clear the bag before adding
 * their own items. The sort direction is static and outlives a panel, which is why it is put back
 * after each test.
 */
using GameSort;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.User;

namespace Quilbrook.Tests.Items;

/// <summary>What the bag's grid shows: which items pass, which copy a folded slot shows, and in what order.</summary>
public sealed class BagPanelTests : PlayerTest
{
    private const int Sword = 1011;
    private const int Blade = 1012;
    private const int Essence = 201;

    private readonly NPanelItemInvenGui panel;

    public BagPanelTests()
    {
        panel = new Node("Bag").Add<NPanelItemInvenGui>();
        Play(Session.Process_ItemListAll());
    }

    public override void Dispose()
    {
        // High first is the state the other tests expect; without this, a case that sorts low
        // first would carry over into them.
        NPanelItemInvenGui.m_IsLow = true;
        base.Dispose();
    }

    [Fact]
    public void AFoldedSlotShowsTheCopyThatLastExceededTheShownOneInAnyRespect()
    {
        var (plain, amplified, enhanced) = (AddToBag(1, Sword), AddToBag(2, Sword), AddToBag(3, Sword));
        amplified.SetAmplifyPoint(3);
        enhanced.SetEnchancePoint(2);
        panel.SetFilter([FilterType.All], isCharmGroup: false);

        // The copies are compared in turn: amplified beats plain by its amplification, then
        // enhanced beats amplified by its enhancement, although its amplification is lower. The
        // last to win is shown.
        Assert.Same(enhanced, panel.GetBestItem(Sword));
        Assert.Same(amplified, panel.GetBestItem(Sword, except: enhanced));
        // Without the amplified copy, the enhanced one still exceeds the plain one, so plain must
        // not be chosen.
        Assert.NotSame(plain, panel.GetBestItem(Sword, except: amplified));
    }

    [Theory]
    [InlineData(true, new[] { Blade, Sword, Essence })]
    [InlineData(false, new[] { Essence, Sword, Blade })]
    public void TheDirectionReversesTheWholeOrder(bool highFirst, int[] order)
    {
        List<NItemInstance> items = [AddToBag(1, Sword), AddToBag(2, Essence), AddToBag(3, Blade)];
        // True puts the high end first: Blade, Sword, Essence.
        NPanelItemInvenGui.m_IsLow = highFirst;

        items.Sort(NPanelItemInvenGui.ItemSort);

        Assert.Equal(order, items.Select(item => item.ItemIndex));
    }

    // A tab of All alone lets everything through; the gear tab its kinds; the last tab the rest.
    public static TheoryData<FilterType[], int[]> Filters =>
        new()
        {
            { [FilterType.All], [Sword, Blade, Essence] },
            { [FilterType.All, FilterType.Weapon, FilterType.Armor], [Sword, Blade] },
            { [FilterType.Etc], [Essence] },
        };

    [Theory]
    [MemberData(nameof(Filters))]
    public void ATabLetsThroughTheTypesOfItsFilters(FilterType[] filters, int[] shown)
    {
        // Drops what the constructor fetched, which would otherwise pass the filters too.
        Bag.m_ItemMap.Clear();
        AddToBag(1, Sword);
        AddToBag(2, Blade);
        AddToBag(3, Essence);
        panel.SetFilter(filters, isCharmGroup: false);

        Assert.Equal(shown, panel.GetClassifyingList()!.Select(item => item.ItemIndex));
    }

    [Fact]
    public void AnEnhanceFilterLeavesWhatCannotBeEnhancedAndAnIndexOfNothingAdmitsNothing()
    {
        Bag.m_ItemMap.Clear();
        var (sword, essence) = (AddToBag(1, Sword), AddToBag(2, Essence));
        sword.SetEnchancePoint(1);
        panel.SetFilter([FilterType.All], isCharmGroup: false);
        // Only gear with an enhancement of 0 is wanted, so the sword at 1 is dropped; the essence
        // has no enhancement to judge and stays.
        panel.SetFilterEnhance(0);

        Assert.Equal([essence], panel.GetClassifyingList());

        // Index 0 matches no item, and once an index filter is set it must match: the result is an
        // empty list, not an unfiltered one.
        panel.AddFilterItemIndex(0);
        Assert.Empty(panel.GetClassifyingList()!);
    }

    /// <summary>
    /// The price is 80 rubies for each step of ten from 100 upwards, counting the first: 130 is the
    /// fourth step, 4 × 80 = 320, and 390 the thirtieth, 30 × 80 = 2400.
    /// </summary>
    [Theory]
    [InlineData(100, 80)]
    [InlineData(110, 160)]
    [InlineData(130, 320)]
    [InlineData(390, 2400)]
    public void EachExtensionCostsMoreThanTheOneBefore(int capacity, int rubies) =>
        Assert.Equal(rubies, RoomExtension.Price(capacity, isItemInven: true));
}
