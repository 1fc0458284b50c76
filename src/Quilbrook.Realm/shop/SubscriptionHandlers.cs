using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.Shop;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>Daily subscriptions: a purchase runs one for thirty days, with a first reward and one reward a day, by post.</summary>
public static class SubscriptionHandlers
{
    /// <summary>How long one purchase of a subscription runs.</summary>
    public static readonly TimeSpan Runs = TimeSpan.FromDays(30);

    /// <summary>The store that the game's local store stands for.</summary>
    public const MarketType Market = MarketType.AndroidMarket;

    /// <summary>Starts a subscription, or lengthens the one held; the first reward comes once.</summary>
    internal static NetSubscriptionInfo Subscribe(Player player, NProductData row)
    {
        var subscriptions = player.State<Purchases>().Subscriptions;
        var held = subscriptions.Find(each => each.productID == row.m_ProductIndex && each.marektType == Market);
        if (held is null)
            subscriptions.Add(
                held = new()
                {
                    productID = (uint)row.m_ProductIndex,
                    marektType = Market,
                    rewardRecvDate = DateTime.MinValue,
                }
            );
        held.endDate = (held.endDate > player.Now ? held.endDate : player.Now) + Runs;
        if (held.firstRewardRecv == 0 && row.m_SubsRewardData?.m_FirstRewardData is { } first)
        {
            player.State<Mailbox>().Send(first, NPostType.Gift);
            held.firstRewardRecv = 1;
        }
        return held;
    }

    /// <summary>Today's reward of a running subscription, once each calendar day of the realm.</summary>
    public static SubscriptionReward.Response Reward(Player player, SubscriptionReward.Request request)
    {
        var held = Require(
            player
                .State<Purchases>()
                .Subscriptions.Find(each => each.productID == request.product_id && each.marektType == request.marketType),
            ERROR_SHOP_WRONG_BUY_CONDITION
        );
        Require(held.endDate > player.Now, ERROR_SHOP_WRONG_BUY_CONDITION);
        Require(held.rewardRecvDate.Date != player.Now.Date, ERROR_ATTENDENCE_ALREADY_REWARDED);
        var row = Require(Tables.FindProductData((int)held.productID), ERROR_SHOP_SHOP_XML_DATA);
        player.State<Mailbox>().Send(Require(row.m_SubsRewardData?.m_DailyRewardData, ERROR_WRONG_REWARD_XML_DATA), NPostType.Gift);
        held.rewardRecvDate = player.Now;
        return new() { subsInfo = held };
    }
}
