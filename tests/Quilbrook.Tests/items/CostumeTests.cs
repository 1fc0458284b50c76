using Quilbrook.Heroes;
using Quilbrook.Shop;

namespace Quilbrook.Tests.Items;

/// <summary>The owned costumes by hero group, and what a costume set costs a player who owns some of it.</summary>
public sealed class CostumeTests
{
    private static NProductData Member(int index, int ruby, int costume) =>
        new()
        {
            m_ProductIndex = index,
            m_JewelPrice = ruby,
            m_DiamondPrice = ruby / 10,
            m_Costume = costume,
        };

    public static TheoryData<int[], int[], float, (int Sale, int Deduction, int Final, int Missing)> Sets =>
        new()
        {
            // Three members, the first owned: two still to buy, so the tenth off applies to both sums.
            { [1, 2, 3], [1], 0.1f, (900, 270, 630, 2) },
            // Only one still to buy: no discount, and the set costs that member's price.
            { [1, 2], [1], 0.2f, (600, 300, 300, 1) },
            { [1, 2, 3], [1, 2, 3], 0.1f, (1000, 1000, 0, 0) },
            // A member named twice counts once.
            { [1, 1, 2], [], 0.1f, (540, 0, 540, 2) },
        };

    [Theory]
    [MemberData(nameof(Sets))]
    public void ASetIsDiscountedWhileTwoMembersAreMissingAndDeductsWhatIsOwned(
        int[] members,
        int[] owned,
        float sale,
        (int Sale, int Deduction, int Final, int Missing) expected
    )
    {
        Dictionary<int, NProductData> products = new()
        {
            [1] = Member(1, 300, 11),
            [2] = Member(2, 300, 12),
            [3] = Member(3, 400, 13),
        };
        var set = new NProductData { m_CostumeSet = [.. members], m_SerialSale = sale };

        var price = CostumeSetPrice.Of(set, products.GetValueOrDefault, costume => owned.Contains(costume - 10));

        Assert.Equal(expected, (price.Sale_Price_Ruby, price.Deduction_Price_Ruby, price.Final_Price_Ruby, price.NotExistCostumeCnt));
        Assert.Equal(price.Final_Price_Ruby / 10, price.Final_Price_Dia, tolerance: 1);
    }

    [Fact]
    public void AnAnswerMakesEveryGroupAskedKnownAndListsEachCostumeOnce()
    {
        var store = new NCostumeInven();
        store.SetCostumeData([1, 11], []);
        store.SetCostumeData(1u, [5u, 5u]);
        store.SetCostumeData(1u, 5u);

        Assert.True(store.AlreadyCardGroup(11));
        Assert.Equal([5u], store.m_CostumeDic[1]);
        Assert.False(store.Request_CardCostumeList(11u));
        store.RemoveCardGroup(0);
        store.RemoveCardGroup(11);
        Assert.False(store.AlreadyCardGroup(11));
    }
}
