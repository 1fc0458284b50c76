/*
 * Checks that what the player is shown before paying agrees with what is then charged, exchanged
 * or converted. Dialog tests open the real dialog, let it settle and compare its labels with the
 * wallet. Token price tests count the TavroPrice calls to tell a fresh rate from a held one.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Shop;
using Quilbrook.User;

namespace Quilbrook.Tests.User;

public sealed class PurchaseTests : PlayerTest
{
    [Fact]
    public void TheFormationDialogChargesThePriceThatItShows()
    {
        const NFormationType camp = NFormationType.FormationType_32;
        var (dialog, gold) = (Dialogs.Open<NPanelHeroCampEnhance>(NConstants.HeroCampEnhanceGui_Path)!, User.Gold);
        Settle();
        dialog.SelectCampType(camp, 1);
        dialog.EnhanceNumPlus();
        Assert.Equal("3,000", dialog.m_txCampPirce.PlainText);
        Assert.NotEqual(dialog.m_txLife[0].PlainText, dialog.m_txLife[1].PlainText);

        dialog.StartHeroCampEnhance();
        Settle();

        // The 3,000 on the label is exactly what leaves the player's gold.
        Assert.Equal((3, gold - 3000), (User.GetCampTypeLevel(camp), User.Gold));
    }

    [Fact]
    public void TheRefillBoxOffersItsProductAndCancelsOnce()
    {
        var (product, cancels) = (NWealthChargeMsgBoxGui.ChargeProductOf(WealthType.Crystal)!, 0);
        var price = product.GetJewelPrice(true);
        NWealthChargeMsgBoxGui.Open(
            "Short",
            "{1} for {0}?",
            WealthType.Crystal,
            1500,
            WealthType.Ruby,
            price,
            null,
            new(Manager, () => cancels++)
        );
        Settle();
        Assert.Contains($"1,500 for {price}?", Texts);

        // Popping the dialog counts as a cancel. The callback must run once, and the static
        // instance must be gone afterwards.
        Manager.PopDialog();
        Settle();

        Assert.Equal((1, null), (cancels, NWealthChargeMsgBoxGui.sm_Instance));
    }

    /// <summary>
    /// A shortage is rounded up to whole lots: a single missing coin costs a full lot, and one coin
    /// over a lot costs two.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(NConstantsCS.BasicExchangeRate.GOLD, 1)]
    [InlineData(NConstantsCS.BasicExchangeRate.GOLD + 1, 2)]
    public void MissingGoldIsExchangedInWholeLots(uint missing, uint lots)
    {
        // The price passed in is the gold held plus the shortage, so the method itself has to
        // subtract what the player owns.
        NExchangeWealthDlg.ExchangeWealth(WealthType.Ruby, WealthType.Gold, (uint)User.Gold + missing, out var spent, out var gained);
        Assert.Equal((lots * (uint)NConstantsCS.BasicExchangeRate.RUBY, lots * NConstantsCS.BasicExchangeRate.GOLD), (spent, gained));
    }

    [Fact]
    public void PricesAskedTogetherShareOneRequestWhoseRateLastsTenSeconds()
    {
        List<decimal> prices = [];
        // Both questions are asked before the first answer arrives and wait for the same request.
        // The results fit 20 TAVRO to the dollar and 300 dollars to the BNB: 1 gives 20 and 600
        // gives 2. The third price uses the held rate.
        Session.ConvertUsdToTAVRO(1, prices.Add);
        Session.ConvertUsdToBnb(600, prices.Add);
        Settle();
        Session.ConvertUsdToTAVRO(2, prices.Add);
        Settle();
        Assert.Equal([20, 2, 40], prices);
        Assert.Single(Calls, "TavroPrice");

        StepSeconds(10);
        Session.ConvertUsdToTAVRO(2, prices.Add);
        Settle();
        Assert.Equal(2, Calls.Count(call => call == "TavroPrice"));
    }

    [Fact]
    public void APriceLabelConvertsOnlyAPriceThatIsSetAndKeepsInStepWithTheRate()
    {
        var node = new Node("Price");
        var label = node.Add<Label>();
        var price = node.Add<Tavro.TokenPriceCtrl>();
        price.wealth = WealthType.Tavro;
        // A price of 0 is written straight to the label without asking for a rate.
        price.SetUsdPrice(0);
        Settle();
        Assert.Equal("0", label.PlainText);
        Assert.DoesNotContain("TavroPrice", Calls);

        price.SetUsdPrice(0.5m);
        Settle();
        // 0.5 dollars at 20 to the dollar.
        Assert.Equal("10", label.PlainText);

        // The label converts again each second from its tenth on; the rate itself is asked for only once it is ten seconds old.
        StepSeconds(9.7f);
        Assert.Single(Calls, "TavroPrice");
        StepSeconds(1);
        Settle();
        Assert.Equal(2, Calls.Count(call => call == "TavroPrice"));
        Assert.Equal("10", label.PlainText);
    }
}
