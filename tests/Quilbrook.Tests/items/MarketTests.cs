using Quilbrook.Realm;

namespace Quilbrook.Tests.Items;

/// <summary>The market's requests, from the client's stores to the realm's listings and back.</summary>
public sealed class MarketTests : PlayerTest
{
    private const int Charter = 7001;

    private static NItemTradeInven Market => NItemTradeInven.sm_Instance!;

    [Fact]
    public void BuyingTheLastOfAListingDropsItAndBringsTheStackAtTheListedPrice()
    {
        var (full, part) = (HouseListing(5, 40), HouseListing(4, 30));
        Play(Session.Process_TradeProductSearch(Charter, 0, false));
        Assert.Equal([part, full], Market.m_SearchList.Select(listing => listing.TradeSeq));
        var ruby = User.Ruby;

        Play(Session.Process_TradeProductBuy(full, Charter, 5));
        Play(Session.Process_TradeProductBuy(part, Charter, 1));

        Assert.Equal(ruby - 5 * 40 - 30, User.Ruby);
        Assert.Equal((1u, 2u), (Market.FindSearchList(part)!.soldCount, Market.BuyCount));
        Assert.Null(Market.FindSearchList(full));
        Assert.Equal(6, Bag.FindItemInstByIndex(Charter)!.m_ItemCount);
        Assert.Contains(Texts, text => text.Contains("Guild Charter", StringComparison.Ordinal));
    }

    [Fact]
    public void AListingLeavesTheBagAndACancelBringsItBack()
    {
        NUserInstance.ApplyRewardDatas(OnRealm(player => player.Grant(Prize.Item(Charter, 7))));
        var stack = Bag.FindItemInstByIndex(Charter)!;

        Play(Session.Process_TradeProductRegister(new() { ItemSeq = stack.ItemSeq, UseCount = 3 }, 100));
        var listing = Assert.Single(Market.m_MyList!);
        Assert.Equal((4, 3u, 1u), (stack.m_ItemCount, listing.ItemCount, Market.SellCount));

        OnRealm(player => player.Transaction.Shared<Quilbrook.Realm.Market>().Find(listing.TradeSeq)!.Info.TradeAbleDt = DateTime.MinValue);
        Play(Session.Process_TradeProductCancle(listing.TradeSeq));
        Assert.Empty(Market.m_MyList!);
        Assert.Equal(7, Bag.FindItemInstByIndex(Charter)!.m_ItemCount);
    }

    private ulong HouseListing(uint count, uint price) =>
        OnRealm(player => MarketOrders.MarketList(player.Transaction, Charter, count, price));
}
