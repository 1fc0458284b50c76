/*
 * Buys, lists, cancels and searches on the market, and checks the client's listing store, the
 * purse and the bag after each answer. Requests played through Session reach the realm, except
 * where a test scripts or refuses the reply. Other tests call the store's Recv and Request
 * methods, or open the choice dialog and the listing widgets directly. Market is the store they
 * share: a choice made with SetRegistItem or Select_RegistItem must be there before a listing is
 * requested, and the replies change m_MyList and m_ProductList.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.Net;
using Quilbrook.Realm;
using Quilbrook.User;
using static Quilbrook.Tests.TradedItems;

namespace Quilbrook.Tests.Items;

/// <summary>The market's requests, from the client's stores to the realm's listings and back.</summary>
public sealed class MarketTests : PlayerTest
{
    private const int Charter = 7201;

    /// <summary>
    /// Looked up again at each use, so the tests hold no reference to the store themselves.
    /// </summary>
    private static NItemTradeInven Market => NItemTradeInven.sm_Instance!;

    public MarketTests()
    {
        // The charter's grade trades once the first stage is cleared.
        OnRealm(player => player.State<AdventureProgress>().HighestStage = 1);
        // With a trade count of 1 in its data, a blade that has trade_count 0 is accepted below
        // and one that has 1 is refused.
        AddWeapon(Blade, grade: 4, tradeCount: 1);
        AddMaterial(Herb);
    }

    [Fact]
    public void BuyingTheLastOfAListingDropsItAndBringsTheStackAtTheListedPrice()
    {
        // The dearer listing is made first, yet the search returns the one at 30 before the one at
        // 40.
        var (full, part) = (HouseListing(5, 40), HouseListing(4, 30));
        Play(Session.Process_TradeProductSearch(Charter, 0, false));
        Assert.Equal([part, full], Market.m_ProductList.Select(listing => listing.TradeSeq));
        var ruby = User.Ruby;

        Play(Session.Process_TradeProductBuy(full, Charter, 5));
        Play(Session.Process_TradeProductBuy(part, Charter, 1));

        // Five pieces at 40 and one at 30 cost 230.
        Assert.Equal(ruby - 5 * 40 - 30, User.Ruby);
        // BuyCount counts purchases, not pieces: buying 5 and then 1 makes it 2. The second
        // listing has sold 1 of its 4, so it stays.
        Assert.Equal((1u, 2u), (Market.FindProduct(part)!.soldCount, Market.BuyCount));
        Assert.Null(Market.FindProduct(full));
        Assert.Equal(6, Bag.FindItemInstByIndex(Charter)!.m_ItemCount);
        Assert.Contains(Texts, text => text.Contains("Guild Charterx1", StringComparison.Ordinal));
    }

    [Fact]
    public void AListingLeavesTheBagAndACancelBringsItBack()
    {
        // The realm grants the stack and the client applies the same rewards, so both sides hold
        // the 7 pieces before the listing is made.
        NUserInstance.ApplyRewardDatas(OnRealm(player => player.Grant(Prize.Item(Charter, 7))));
        var stack = Bag.FindItemInstByIndex(Charter)!;

        Play(Session.Process_TradeProductRegister(new() { ItemSeq = stack.ItemSeq, UseCount = 3 }, 100));
        var listing = Assert.Single(Market.m_MyList!);
        // The stack object taken before the request is itself brought down from 7 to 4, and the
        // one listing raises SellCount by 1 whatever its count.
        Assert.Equal((4, 3u, 1u), (stack.m_ItemCount, listing.ItemCount, Market.SellCount));

        // Moves the opening time into the past on the realm, so the cancel meets a listing that is
        // already open.
        OnRealm(player => player.Transaction.Shared<Quilbrook.Realm.Market>().Find(listing.TradeSeq)!.Info.TradeAbleDt = DateTime.MinValue);
        Play(Session.Process_TradeProductCancle(listing.TradeSeq));
        Assert.Empty(Market.m_MyList!);
        Assert.Equal(7, Bag.FindItemInstByIndex(Charter)!.m_ItemCount);
    }

    [Fact]
    public void ARegisterReplyWithoutItsListingStillCountsTheSaleAndAddsNoBlankListing()
    {
        NUserInstance.ApplyRewardDatas(OnRealm(player => player.Grant(Prize.Item(Charter, 7))));
        var stack = Bag.FindItemInstByIndex(Charter)!;
        // The choice is made beforehand so that the test can see it cleared after the reply.
        Market.SetRegistItem(stack, 3);
        // The reply reports success around a response whose fields are left at their defaults, so
        // it names no listing.
        Server.Script = _ => ScriptedServer.Ok(GameServer.Seal(new WebPacket.TradeProductRegister.Response()));

        Play(Session.Process_TradeProductRegister(new() { ItemSeq = stack.ItemSeq, UseCount = 3 }, 100));

        Assert.Empty(Market.m_MyList);
        // The 3 pieces still leave the stack of 7 and the sale still counts, though the reply
        // describes neither.
        Assert.Equal((1u, 4), (Market.SellCount, stack.m_ItemCount));
        Assert.Null(Market.m_RegistItemInfo);
    }

    /// <summary>
    /// Each row pairs the key of the expected refusal with a record that earns it. The first record
    /// breaks two rules, so it also fixes which of them is reported.
    /// </summary>
    public static TheoryData<string, NetItemInfo> Untradable =>
        new()
        {
            // A time limit is named before the awakening.
            {
                "CanNot_Trade_Period",
                new()
                {
                    item_index = Charter,
                    expire_type = NItemExpireType.PeriodEnable,
                    buffs = [new()],
                }
            },
            {
                "CanNot_Trade_Awake",
                new() { item_index = Charter, buffs = [new()] }
            },
            {
                "CanNot_Trade_Charm",
                new() { item_index = Charter, charm_item_index = 5 }
            },
            {
                "CanNot_Trade_ShortTradeCount",
                new() { item_index = Blade, trade_count = 1 }
            },
        };

    [Theory]
    [MemberData(nameof(Untradable))]
    public void TheChoiceRefusesWhatCannotBeTraded(string refusal, NetItemInfo record)
    {
        var dialog = OpenChoice();
        dialog.Select_RegistItem(new NItemInstance(NItemInfo.ConverToNItemInfo(record)));
        // The refusal is looked for only after frames have run, as the text has to reach the
        // screen first.
        StepFrames();

        Assert.Contains(NUtil.Localize(refusal), Texts);
        Assert.Null(Market.m_RegistItemInfo);
    }

    [Fact]
    public void AStackAsksHowManyAndASingleItemIsTakenAtOnce()
    {
        // No count is given in this record, and the item is taken as a single one: one piece, a
        // starting price of 1000, and the dialog gone without a question.
        var single = new NItemInstance(NItemInfo.ConverToNItemInfo(new() { item_index = Blade }));
        OpenChoice().Select_RegistItem(single);
        StepFrames();
        Assert.Equal((single, 1u, 1000), (Market.m_RegistOrigin, Market.m_RegistItemInfo!.UseCount, Market.m_RegistUnitPrice));
        Assert.Null(NTradeItemChoiceDlg.sm_Instance);

        var stack = new NItemInstance(NItemInfo.ConverToNItemInfo(new() { item_index = Herb, item_count = 7 }));
        // For a stack the dialog stays open with the question, and the choice is recorded once
        // Try_RegistItem gives the number.
        OpenChoice().Select_RegistItem(stack);
        StepFrames();
        Assert.Contains(NUtil.Localize("Trade_Regist_Count"), Texts);
        NTradeItemChoiceDlg.sm_Instance!.Try_RegistItem(7);
        Assert.Equal((stack, 7u), (Market.m_RegistOrigin, Market.m_RegistItemInfo!.UseCount));
    }

    [Fact]
    public void TodaysCountsAreAskedOnceADayAndAgainAfterAFailure()
    {
        int Asked() => Calls.Count(call => call == "TradeInfo");
        // Five requests in a row, with no reply let in between, must still make one call.
        for (var frame = 0; frame < 5; frame++)
            Market.Request_TradeInfo();
        Settle();
        Market.Request_TradeInfo();
        Settle();
        Assert.Equal(1, Asked());

        // A last update dated yesterday makes the next request ask again. That call is refused,
        // which puts the time back to MinValue, so the request after it asks a third time without
        // waiting for another day.
        Market.LastUpdateTime = NSession.TimeNow.AddDays(-1);
        RefuseNextCall();
        Market.Request_TradeInfo();
        Settle();
        Assert.Equal((2, DateTime.MinValue), (Asked(), Market.LastUpdateTime));
        Market.Request_TradeInfo();
        Settle();
        Assert.Equal(3, Asked());

        (Market.BuyCount, Market.SellCount) = (7, 0);
        // Buys and sales have separate limits: seven buys leave none, while no sales leave ten.
        Assert.Equal((0u, 10u), (Market.RemaindBuyCount, Market.RemaindSellCount));
    }

    [Fact]
    public void AListingNeedsAChoiceAndRoomOnTheStall()
    {
        // With nothing chosen the request is refused before the room on the stall matters.
        Assert.False(Market.Request_TradeProductRegister());
        Assert.Contains(NUtil.Localize("Trade_Regist_ChoiceNotice"), Texts);

        var stack = new NItemInstance(NItemInfo.ConverToNItemInfo(new() { item_index = Herb, item_count = 7 }));
        Market.SetRegistItem(stack, 7);
        // Thirty own listings fill the stall: the request is refused at 30 and accepted once one
        // is removed.
        Market.m_MyList.AddRange(Enumerable.Range(1, 30).Select(seq => new NetTradeItemInfo { TradeSeq = (ulong)seq }));
        Assert.False(Market.Request_TradeProductRegister());
        Assert.Contains(NUtil.Localize("Trade_RC_OverMaxCnt"), Texts);

        Market.m_MyList.RemoveAt(0);
        Assert.True(Market.Request_TradeProductRegister());
        // The request just accepted has not been answered yet, so a second one is turned away.
        Assert.False(Market.Request_TradeProductRegister());
    }

    [Fact]
    public void AChoiceStartsAtTheHighestPriceAndKeepsWithinTheRange()
    {
        var stack = new NItemInstance(NItemInfo.ConverToNItemInfo(new() { item_index = Herb, item_count = 7 }));
        Market.SetRegistItem(stack, 7);
        // The price starts at 999 a piece, and 999 times 7 is 6993.
        Assert.Equal((999, 6993L), (Market.m_RegistUnitPrice, Market.RegistTotalPrice));
        Market.RegistUnitPrice = 0;
        // A price of 0 is raised to 1, the lowest allowed.
        Assert.Equal(1, Market.m_RegistUnitPrice);
        Market.SetRegistItem(stack, 0);
        // Asking for 0 pieces comes out as 7, the size of the stack.
        Assert.Equal(7u, Market.m_RegistItemInfo!.UseCount);
    }

    [Fact]
    public void AnswersMergeTheListingsByTheirNumbers()
    {
        NetTradeItemInfo Listing(ulong seq, uint sold = 0) =>
            new()
            {
                TradeSeq = seq,
                ItemIndex = Herb,
                ItemCount = 5,
                soldCount = sold,
                ower_user_seq = 9,
                TradeRegDt = new(2020, 1, 1),
            };
        Market.m_MyList.AddRange([Listing(1), Listing(2)]);
        var kept = Market.m_MyList[1];
        // The answer is the whole list: listing 1 is missing from it and goes, 2 is updated and 3
        // is added. The record for 2 carries only its sold count, so the owner and the date must
        // survive from the object already held, which Assert.Same shows is kept.
        Market.Recv_TradeProductMyList([new() { TradeSeq = 2, soldCount = 3 }, Listing(3)]);
        Assert.Equal([2ul, 3ul], Market.m_MyList.Select(listing => listing.TradeSeq));
        Assert.Same(kept, Market.m_MyList[0]);
        Assert.Equal((3u, 9ul, new DateTime(2020, 1, 1)), (kept.soldCount, kept.ower_user_seq, kept.TradeRegDt));
        // A null answer counts as an empty list.
        Market.Recv_TradeProductMyList(null);
        Assert.Empty(Market.m_MyList);

        Market.Recv_TradeProductSearch([Listing(1), Listing(2)], use_offset: false, refresh: true);
        // A page read with the offset is added to the list: 1 and 2 followed by 2 and 4 give 1, 2
        // and 4, with 2 updated instead of doubled. The search with refresh further down replaces
        // everything.
        Market.Recv_TradeProductSearch([Listing(2, sold: 1), Listing(4)], use_offset: true, refresh: false);
        Assert.Equal([1ul, 2ul, 4ul], Market.m_ProductList.Select(listing => listing.TradeSeq));
        Assert.Equal(1u, Market.FindProduct(2)!.soldCount);
        // One sold plus four more reaches the count of 5, so the listing leaves the store, yet the
        // call still returns it.
        Assert.Equal(5u, Market.UpdateProductSoldCount(2, 4)!.soldCount);
        Assert.Null(Market.FindProduct(2));
        Market.Recv_TradeProductSearch([Listing(7)], use_offset: false, refresh: true);
        Assert.Equal([7ul], Market.m_ProductList.Select(listing => listing.TradeSeq));
    }

    [Fact]
    public void ATooNewListingIsRefusedBeforeTheBalanceAndAnOwnListingShowsWhatItSold()
    {
        // An empty purse would also stop this purchase, so the text found below shows that the
        // opening time is checked first.
        User.Ruby = 0;
        var now = NSession.TimeNow;
        NetTradeItemInfo Listing(ulong seq, DateTime opens) =>
            new()
            {
                TradeSeq = seq,
                ItemIndex = Herb,
                ItemCount = 8,
                soldCount = 3,
                TradePrice = 50,
                TradePriceType = NTradePriceType.RUBY,
                TradeAbleDt = opens,
                TradeExpireDt = now.AddDays(1),
            };
        Market.m_ProductList.Add(Listing(5, now.AddMinutes(5)));
        var entry = new Node("Listing").Add<NItemTradeProductGui>();
        entry.TradeSeq = 5;
        entry.BuyCountSet(1);
        StepFrames();
        Assert.Contains(NUtil.Localize("ERROR_MARKET_BUY_TRADE_ABLE_TIME"), Texts);
        Assert.DoesNotContain("TradeProductBuy", Calls);

        var mine = Listing(6, now.AddMinutes(-5));
        Market.m_MyList.Add(mine);
        var own = new Node("Own").Add<NItemTradeProductGui>();
        own.m_lbPrice = new Node("Price").Add<Label>();
        own.Show(mine, isMine: true);
        own.UpdateGui();
        // Eight pieces at 50 are 400, and the three sold are 150. The item shown keeps the full
        // count of 8, not the 5 that are left.
        Assert.Equal(("400 (sold 150)", 8), (own.m_lbPrice.Text, own.Dummy!.m_ItemCount));
    }

    /// <summary>
    /// The last row has not opened yet but has sold out, and still gives Calculate, so selling out
    /// outranks the times. In the third row both times are past, which gives End.
    /// </summary>
    public static TheoryData<int, int, byte, NItemTradeInven.ProductState> States =>
        new()
        {
            // Opening in a minute, closing in a day, and whether it sold out.
            { 60, 86400, 0, NItemTradeInven.ProductState.Wait },
            { -60, 86400, 0, NItemTradeInven.ProductState.Regist },
            { -7200, -60, 0, NItemTradeInven.ProductState.End },
            { 60, 86400, 1, NItemTradeInven.ProductState.Calculate },
        };

    [Theory]
    [MemberData(nameof(States))]
    public void AListingStandsByTheServersClock(int opensIn, int endsIn, byte soldOut, NItemTradeInven.ProductState state)
    {
        // The times are set from the session's clock, the one the state is judged by, and lie at
        // least a minute away so that the moments a test takes cannot tip a case over.
        var now = NSession.TimeNow;
        var listing = new NetTradeItemInfo
        {
            TradeAbleDt = now.AddSeconds(opensIn),
            TradeExpireDt = now.AddSeconds(endsIn),
            isTrade = soldOut,
        };
        Assert.Equal(state, NItemTradeInven.GetProductState(listing));
    }

    private NTradeItemChoiceDlg OpenChoice()
    {
        // Frames are run before the dialog is handed out, so callers get it already started.
        var dialog = Dialogs.OpenOnce<NTradeItemChoiceDlg>(NConstants.NTradeItemChoiceDlg_Path)!;
        StepFrames();
        return dialog;
    }

    /// <summary>
    /// Puts a charter listing on the market from the realm's side and returns its number, so the
    /// player has something to buy that is not in the list of own listings.
    /// </summary>
    private ulong HouseListing(uint count, uint price) =>
        OnRealm(player => MarketOrders.MarketList(player.Transaction, Charter, count, price));
}
