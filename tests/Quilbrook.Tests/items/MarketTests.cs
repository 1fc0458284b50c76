using Quilbrook.Realm;

namespace Quilbrook.Tests.Items;

/// <summary>The market's requests, from the client's stores to the realm's listings and back.</summary>
public sealed class MarketTests : PlayerTest
{
    private const int Charter = 7001;

    private const int Blade = 995;
    private const int Herb = 996;

    private static NItemTradeInven Market => NItemTradeInven.sm_Instance!;

    public MarketTests()
    {
        RealmContent.Tables.Add(
            new NItemData
            {
                m_ItemIndex = Blade,
                m_ItemType = NItemType.Weapon,
                m_ItemGroup = NItemGroup.WeType,
                m_Trade = NItemTrade.Able,
                m_TradeMin = 10,
                m_TradeMax = 1000,
                m_TradeCount = 1,
            }
        );
        RealmContent.Tables.Add(
            new NItemData
            {
                m_ItemIndex = Herb,
                m_ItemType = NItemType.Material,
                m_ItemUseType = NItemUseType.Count,
                m_Trade = NItemTrade.Able,
                m_TradeMin = 1,
                m_TradeMax = 999,
            }
        );
    }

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
        StepFrames();

        Assert.Contains(NUtil.Localize(refusal), Texts);
        Assert.Null(Market.m_RegistItem);
    }

    [Fact]
    public void AStackAsksHowManyAndASingleItemIsTakenAtOnce()
    {
        var single = new NItemInstance(NItemInfo.ConverToNItemInfo(new() { item_index = Blade }));
        OpenChoice().Select_RegistItem(single);
        StepFrames();
        Assert.Equal((single, 1, 1000u), (Market.m_RegistItem, Market.m_RegistCount, Market.m_RegistPrice));
        Assert.Null(NTradeItemChoiceDlg.sm_Instance);

        var stack = new NItemInstance(NItemInfo.ConverToNItemInfo(new() { item_index = Herb, item_count = 7 }));
        OpenChoice().Select_RegistItem(stack);
        StepFrames();
        Assert.Contains(NUtil.Localize("Trade_Regist_Count"), Texts);
        NTradeItemChoiceDlg.sm_Instance!.Try_RegistItem(7);
        Assert.Equal((stack, 7), (Market.m_RegistItem, Market.m_RegistCount));
    }

    private NTradeItemChoiceDlg OpenChoice()
    {
        var dialog = Dialogs.OpenOnce<NTradeItemChoiceDlg>(NConstants.NTradeItemChoiceDlg_Path)!;
        StepFrames();
        return dialog;
    }

    private ulong HouseListing(uint count, uint price) =>
        OnRealm(player => MarketOrders.MarketList(player.Transaction, Charter, count, price));
}
