/*
 * Plays one purchase through to the realm, hands replies straight to ShopPurchases, and puts
 * questions to the shop store and its screens after filling the store by hand. What a test needs
 * lies in three places: product rows in the data manager, the player's purchase records kept with
 * Store.Keep, and the store's own lists of cash prices, marks and drawn goods. These have to be
 * filled before the question is asked, since the methods under test read them rather than take
 * them as arguments. The store is reached through a static instance, and the platform and the set
 * shop page are static too.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.Shop;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Tests.Shop;

/// <summary>The client's shop: what it makes of the server's records and replies, and the way a payment takes.</summary>
public sealed class ShopStoreTests : PlayerTest
{
    private static NShopInven Store => NShopInven.sm_Instance!;

    /// <summary>
    /// Follows product 18001 from the shop's list to its grant. The client's balance and the
    /// realm's are both compared with the same sum, so a grant shown on one side alone fails, and
    /// so does a double one, which would give 120 instead of 60.
    /// </summary>
    [Fact]
    public void APaymentInRealMoneyGoesThroughTheStoreAndIsGrantedOnce()
    {
        // The platform is static and so outlives this test's objects; the last line sets it to
        // None.
        NPlatformLoginManager.PlatformType = PlatformCode.AOS;
        Play(Session.Process_ShopInfo());
        // Read after the shop's list has come and before the payment, so the difference of 60 is
        // the purchase's own.
        var diamonds = User.Diamond;
        var pouch = new NProductInstance(NDataManager.sm_Instance!.FindProductData(18001));

        NPanelProductPurchaseGui.GlobalShopPurchanse(pouch, true, null, "test");
        Settle();

        Assert.Equal(diamonds + 60, User.Diamond);
        Assert.Equal(diamonds + 60, OnRealm(player => player.Wallet[WealthType.Diamond]));
        // The exact list fixes both order and number: the purchase ID is asked for before the
        // purchase is reported, and a second ShopPurchase would show as a fourth entry. Calls of
        // other kinds are filtered out.
        Assert.Equal(["ShopProductInfo", "ShopRequestPurchaseID", "ShopPurchase"], Calls.FindAll(call => call.StartsWith("Shop")));
        Assert.Equal((ushort)1, Store.FindProductInst(18001)!.BaseInfo.BuyCount);
        NPlatformLoginManager.PlatformType = PlatformCode.None;
    }

    /// <summary>
    /// Both balances start at 500. In the last row the draw costs 100 diamonds and the reply holds
    /// 0 rubies and 7 diamonds: diamonds become 7, while rubies stay at 500.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 0, 0, 0, 500)] // The last rubies went: the balance that paid is taken even at 0.
    [InlineData(100, 0, 40, 0, 40, 500)]
    [InlineData(0, 100, 0, 0, 500, 0)] // Priced in diamonds, a ruby balance of 0 means "unchanged".
    [InlineData(0, 100, 0, 7, 500, 7)]
    public void ACharmDrawTakesTheBalanceThatItIsPricedIn(
        int rubyPrice,
        int diamondPrice,
        uint poRuby,
        uint poDiamond,
        uint ruby,
        uint diamond
    )
    {
        (User.Ruby, User.Diamond) = (500, 500);
        // A 0 in the reply can mean "spent" or "unchanged", and the product's price is what tells
        // them apart. The row goes in through the product instance, so it isn't added to the data
        // manager.
        var charm = new NProductData
        {
            m_ProductIndex = 10112,
            m_productkind = NProductKind.Lottery_Charm,
            m_JewelPrice = rubyPrice,
            m_DiamondPrice = diamondPrice,
        };
        var reply = new WebPacket.ExclusiveItemLottery.Response { po_ruby = poRuby, po_diamond = poDiamond };

        ShopPurchases.ApplyExclusiveLottery(reply, new NProductInstance(charm));

        Assert.Equal((ruby, diamond), (User.Ruby, User.Diamond));
    }

    /// <summary>
    /// The limit is 3 a week. Three bought leaves 3 - 3 = 0 and reads as sold out although the row
    /// itself still says Selling, and ApproachingSoldOut reads as plain Selling. None is sold out
    /// with an empty message, so an empty message does not mean that the product can be bought.
    /// </summary>
    [Theory]
    [InlineData(NSellingState.Selling, 2, NSellingState.Selling, "", "1/3 left this week")]
    [InlineData(NSellingState.Selling, 3, NSellingState.SoldOut, "You have bought this as often as you may.", "0/3 left this week")]
    [InlineData(NSellingState.ApproachingSoldOut, 0, NSellingState.Selling, "", "3/3 left this week")]
    [InlineData(NSellingState.Ready, 0, NSellingState.Ready, "This product is not on sale yet.", "3/3 left this week")]
    [InlineData(NSellingState.None, 0, NSellingState.SoldOut, "", "3/3 left this week")]
    public void AWeeklyLimitSellsOutAtItsCount(NSellingState selling, int bought, NSellingState state, string error, string left)
    {
        var row = new NProductData
        {
            m_ProductIndex = 777001,
            m_ProductType = NProductType.LimitCountWeek,
            m_maxBuy = 3,
            m_SellingState = selling,
        };
        NDataManager.sm_Instance!.Add(row);
        // The number bought lives in the player's record, not in the row; the two are tied by the
        // index 777001.
        Store.Keep(new NProductInstance(row) { BaseInfo = { ProductId = 777001, BuyCount = (ushort)bought } });

        Assert.Equal(state, Store.GetBuyProductState(row));
        Assert.Equal(error, Store.GetBuyProductErrorMessage(row));
        // The count is passed in here instead of being looked up: with 2 bought, 3 - 2 gives
        // "1/3".
        Assert.Equal(left, Store.GetLimitCount(row, bought));
    }

    /// <summary>
    /// Two bought is past the row's m_maxBuy of 1 but below the cash record's sell_restrict_cnt of
    /// 3, so the answer Selling shows that the record's limit is the one that counts.
    /// </summary>
    [Fact]
    public void ACashRecordLimitsByItsOwnCountAndShowsItsPrice()
    {
        var row = new NProductData
        {
            m_ProductIndex = 777002,
            m_maxBuy = 1,
            m_SellingState = NSellingState.Selling,
        };
        Store.m_NetCashProductInfoList =
        [
            new()
            {
                shop_index = 777002,
                sell_restrict = 2,
                sell_restrict_cnt = 3,
                price = 4.99,
            },
        ];
        Store.Keep(new NProductInstance(row) { BaseInfo = { ProductId = 777002, BuyCount = 2 } });

        Assert.Equal(NSellingState.Selling, Store.GetBuyProductState(row));
        Assert.Equal("$ 4.99", Store.GetCashPrice(777002));
        // An index without a cash record gives an empty text, not a price of zero and not an
        // exception.
        Assert.Equal("", Store.GetCashPrice(777003));
    }

    /// <summary>
    /// Heroes decide the scene when both kinds came out: 3 heroes with 2 items open the card scene.
    /// More than one need not be ten, as those 3 heroes already open LotteryCard_10. A single hero
    /// drawn from the lobby by way of Post goes to LotterySelect instead of Lottery.
    /// </summary>
    [Theory]
    [InlineData(1, 0, SceneStage_SummonShop, InLotteryForm.Shop, SceneStage_Lottery)]
    [InlineData(1, 0, SceneStage_Lobby, InLotteryForm.Post, SceneStage_LotterySelect)]
    [InlineData(3, 2, SceneStage_SummonShop, InLotteryForm.Shop, SceneStage_LotteryCard_10)]
    [InlineData(0, 1, SceneStage_SummonShop, InLotteryForm.Shop, SceneStage_ItemLottery)]
    [InlineData(0, 10, SceneStage_SummonShop, InLotteryForm.Shop, SceneStage_LotteryItem_10)]
    public void ADrawOpensTheSceneThatShowsWhatCameOut(int heroes, int items, NSceneStage from, InLotteryForm origin, NSceneStage shown)
    {
        Session.CurrentStage = from;
        // TryLotteryPresent is told only the origin; what was drawn it takes from these two lists,
        // so they are filled first.
        Store.m_TryShopCards.AddRange(Enumerable.Range(0, heroes).Select(_ => new NCardInstance(2)));
        Store.m_TryShopItems.AddRange(
            Enumerable.Range(0, items).Select(_ => new NItemInstance(NDataManager.sm_Instance!.FindItemData(1011)))
        );

        Assert.True(Store.TryLotteryPresent(origin));

        // The scene asked for is checked, not CurrentStage, which still holds the scene the draw
        // came from when it was set above.
        Assert.Equal(shown, Session.m_ToSceneStage);
        Assert.Equal(origin, Store.m_InLotteryFrom);
    }

    /// <summary>A payment that ends away from the shop's scenes, whose product the reply alone names, says what was bought.</summary>
    [Fact]
    public void APurchaseFinishedOutsideTheShopNamesWhatWasBought()
    {
        Session.CurrentStage = SceneStage_Hero;
        var pouch = NDataManager.sm_Instance!.FindProductData(18001)!;

        ShopPurchases.ShopPurchase(18001, null, null, [], null, [], false, "");

        // The expected name is read from the same product row, so renaming the product leaves the
        // test standing. Contains allows for other texts on the screen.
        Assert.Contains($"You bought {pouch.GetProductNameNS()}.", Texts);
    }

    /// <summary>
    /// Neither list of drawn goods is filled here, and that gives false.
    /// </summary>
    [Fact]
    public void NothingDrawnOpensNoScene() => Assert.False(Store.TryLotteryPresent(InLotteryForm.Shop));

    /// <summary>
    /// Grade 1 begins at exactly 255, and a grade's product has the index 50000 plus the grade, so
    /// 900 gives grade 3 and 50003. The first case registers a row with index 0 and still expects
    /// no product, so null comes from the grade and not from a missing row.
    /// </summary>
    [Theory]
    [InlineData(254u, 0, 0)]
    [InlineData(255u, 1, 50001)]
    [InlineData(900u, 3, 50003)]
    [InlineData(3000u, 5, 50005)]
    public void MileageFallsIntoGrades(uint mileage, int grade, int product)
    {
        NDataManager.sm_Instance!.Add(new NProductData { m_ProductIndex = product });
        Assert.Equal(grade, NShopInven.GetMileageGrade(mileage));
        Assert.Equal(grade == 0 ? null : product, NShopInven.GetMileageProduct(mileage)?.m_ProductIndex);
    }

    /// <summary>
    /// With no record of a draw it is free. A record that starts its cooldown now closes it, and
    /// 1440 minutes, which is 24 hours, open it again. BuyCount stays 1 throughout, so time alone
    /// makes the difference.
    /// </summary>
    [Fact]
    public void AFreeDrawIsFreeAgainADayAfterItWasTaken()
    {
        var free = NDataManager.sm_Instance!.FindProductData(10101)!;
        Assert.True(Store.IsFreeSummonProduct([10101]));
        Store.Keep(
            new NProductInstance(free)
            {
                BaseInfo =
                {
                    ProductId = 10101,
                    BuyCount = 1,
                    StartCooltime = NSession.TimeNow,
                },
            }
        );
        Assert.False(Store.IsFreeSummonProduct([10101]));
        // FindProductInst hands out the kept record itself, so setting its time back changes what
        // the store answers next.
        Store.FindProductInst(10101)!.BaseInfo.StartCooltime = NSession.TimeNow.AddMinutes(-1440);
        Assert.True(Store.IsFreeSummonProduct([10101]));
        // The devil draw is judged apart: it is not free even while 10101 is.
        Assert.False(Store.IsFreeSummonDevilProduct());
    }

    /// <summary>
    /// A repeat sale of 0.25 leaves 10 × 0.75 = 7.5 gold, listed as 8, and 3 × 0.75 = 2.25 rubies,
    /// listed as 3; both fit rounding up. The store price keeps its full 1.5 and stands first with
    /// amount 0 and its own text. The honor price of 50 is set but does not appear in the list.
    /// </summary>
    [Fact]
    public void APriceGroupListsTheStorePriceThenEachCurrencyAfterTheRepeatSale()
    {
        var row = new NProductData
        {
            m_ProductIndex = 777004,
            m_SerialSale = 0.25f,
            m_GoldPrice = 10,
            m_JewelPrice = 3,
            m_HonorPrice = 50,
        };
        Store.m_NetCashProductInfoList = [new() { shop_index = 777004, price = 1.5 }];

        Assert.Equal(
            [(WealthType.None, 0, "$ 1.50"), (WealthType.Gold, 8, ""), (WealthType.Ruby, 3, "")],
            NPriceGroupGui.PricesOf(new NProductInstance(row))
        );
    }

    /// <summary>
    /// The ruby reward sets no RewardIndex: its item is found from the kind of currency alone, and
    /// the reward's count becomes the item's. A hero reward and a missing reward both give null.
    /// </summary>
    [Fact]
    public void ABirthdayRewardShowsACurrencyByItsOwnItemAndNoHero()
    {
        var rubies = new NetRewardData { RewardReposit = NRewardReposit.RubyInven, RewardCount = 300 };
        Assert.Equal(
            (NConstants.GetWealthDataIndex(WealthType.Ruby), 300),
            (NBirthdayRewardDlg.ItemOf(rubies)!.m_ItemData!.m_ItemIndex, NBirthdayRewardDlg.ItemOf(rubies)!.m_ItemCount)
        );
        Assert.Null(NBirthdayRewardDlg.ItemOf(new NetRewardData { RewardReposit = NRewardReposit.CardInven, RewardIndex = 2 }));
        Assert.Null(NBirthdayRewardDlg.ItemOf(null));
    }

    /// <summary>
    /// The range holds the last two digits within the century: 19 gives 01 to 99, so 1900 cannot be
    /// picked, and 20 in the year 2025 gives 00 to 25. The date is passed in, so the result does
    /// not depend on the day the test runs.
    /// </summary>
    [Theory]
    [InlineData(19, 2025, 1, 99)]
    [InlineData(20, 2025, 0, 25)]
    public void TheBirthdayYearsReachFrom1901ToThisYear(int century, int year, int low, int high) =>
        Assert.Equal((low, high), NBirthdaySetDlg.YearRange(century, new DateTime(year, 6, 1)));

    /// <summary>
    /// The chance is a fraction of 1. The first is really 0.00001 percent and is raised to the
    /// smallest shown, 0.0001%, so it does not read as zero. Trailing zeros are left off, hence
    /// "5%".
    /// </summary>
    [Theory]
    [InlineData(0.0000001f, "0.0001%")]
    [InlineData(0.05f, "5%")]
    [InlineData(0.12345f, "12.345%")]
    public void AFamilysGradeChanceReadsInPercentsDownToTheSmallestShown(float chance, string text) =>
        Assert.Equal(text, NSummonChanceTableGrade.PercentText(chance));

    /// <summary>
    /// Buying 777101 takes it off the list and lets in 777102, which needs it. The order is then
    /// the marked 777104 despite its slot 9, 777102 in slot 2, 777105 in slot 3, and the sold-out
    /// 777103 despite its slot 0.
    /// </summary>
    [Fact]
    public void TheShopListsBoughtSuccessorsInPlaceAndSoldOutProductsLast()
    {
        NProductData Row(int id, int slot, int need = 0, NProductType type = NProductType.Normal, int maxBuy = 0) =>
            new()
            {
                m_ProductIndex = id,
                m_PageSlot = slot,
                m_needProduct = need,
                m_ProductType = type,
                m_maxBuy = maxBuy,
                m_SellingState = NSellingState.Selling,
            };
        var (first, successor, limited, marked, plain) = (
            Row(777101, 1),
            Row(777102, 2, need: 777101),
            Row(777103, 0, type: NProductType.LimitCountWeek, maxBuy: 1),
            Row(777104, 9),
            Row(777105, 3)
        );
        NDataManager.sm_Instance!.Add(first, successor, limited, marked, plain);
        NProductData[] page = [first, successor, limited, marked, plain];
        // Asked before any purchase is kept, while the product it needs is still unbought.
        Assert.DoesNotContain(successor, NSceneShopRootGui.ListedProducts(page));

        Store.Keep(new NProductInstance(first) { BaseInfo = { ProductId = 777101, BuyCount = 1 } });
        Store.Keep(new NProductInstance(limited) { BaseInfo = { ProductId = 777103, BuyCount = 1 } });
        Store.m_NetProductMarkList = [new() { shop_index = 777104, mark = 1 }];
        // The list is taken anew, since the records and the mark kept above change what belongs in
        // it and where. Sorting is a separate step that the caller makes.
        var listed = NSceneShopRootGui.ListedProducts(page);
        listed.Sort(NSceneShopRootGui.SortProduct);

        Assert.Equal([777104, 777102, 777105, 777103], listed.Select(row => row.m_ProductIndex));
    }

    /// <summary>
    /// Both lines give the same item and still stay apart, in the reward's order, instead of adding
    /// up to 330.
    /// </summary>
    [Fact]
    public void ADetailBuiltFromTheRewardsNamesEachLineByItsItem()
    {
        // The diamond pack of 300 and its bonus of 30, its detail built from its reward's lines.
        var pack = new NProductData { m_ProductDetailDescType = 1, m_RewardData = NDataManager.sm_Instance!.FindRewardData(18002) };

        Assert.Equal("Diamond × 300\nDiamond × 30", pack.GetProductDetailDescNS());
    }

    /// <summary>
    /// The setter may store another page than the one given, so a caller that needs to know the
    /// page has to read it back.
    /// </summary>
    [Fact]
    public void ASetPageOutsideTheShopsOwnBecomesTheDiamondPage()
    {
        NShopInven.TryShopPage = NShopPage.ShopPage_Gold;
        Assert.Equal(NShopPage.ShopPage_BuyDiamond, NShopInven.TryShopPage);
        NShopInven.TryShopPage = NShopPage.ShopPage_Card;
        Assert.Equal(NShopPage.ShopPage_Card, NShopInven.TryShopPage);
    }
}
