/*
 * Runs the selection lottery on state kept in the player's Purchases: the roll count and the
 * heroes and items now on offer. Roll pays for a ticket when the count is zero, then replaces the
 * offer with a fresh draw. Take hands over the current offer early, while the last roll hands it
 * over by itself. Both end in TakeOffer, which resets the count so that the next Roll pays again.
 */
using Quilbrook.Data;
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Data.NConstantsCS.CardSelectionLotteryDefine;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>
/// The selection lottery. A ticket buys 30 rolls; each roll offers heroes and items drawn from its reward row, and the
/// player takes one offer. The 30th roll's offer is delivered with it.
/// </summary>
public static class SelectionLotteryHandlers
{
    public static BundleSelectionLotteryRoll.Response Roll(Player player, BundleSelectionLotteryRoll.Request request)
    {
        var purchases = player.State<Purchases>();
        if (purchases.LotteryRolls == 0)
            player.Wallet.Pay(WealthType.Lottery30, 1);
        else
            Require(purchases.LotteryRolls < MAX_CARD_ROLL_COUNT, ERROR_NOT_ENOUGH_LOTTERY30);
        purchases.LotteryRolls++;
        // A new draw overwrites the last offer, so an offer passed over is lost.
        var offer = player.Dice.Draw(Require(Tables.FindRewardData(BUNDLE_SELECTION_LOTTERY_REWARD_INDEX), ERROR_WRONG_REWARD_XML_DATA));
        purchases.LotteryHeroes = [.. offer.Where(prize => prize.Reposit == NRewardReposit.CardInven).Select(prize => (uint)prize.Index)];
        purchases.LotteryItems = [.. offer.Where(prize => prize.Reposit == NRewardReposit.ItemInven).Select(prize => (uint)prize.Index)];
        // Prizes of any other reposit were filtered out above, so a draw holding only those is
        // refused as bad reward data.
        Require(purchases.LotteryHeroes.Count + purchases.LotteryItems.Count > 0, ERROR_WRONG_REWARD_XML_DATA);
        // The reply takes the lists before TakeOffer swaps in new empty ones, so the last roll
        // still names what it delivered, though its po_roll_count, read afterwards, is 0.
        var reply = new BundleSelectionLotteryRoll.Response
        {
            cardIndexList = purchases.LotteryHeroes,
            itemIndexList = purchases.LotteryItems,
        };
        if (purchases.LotteryRolls >= MAX_CARD_ROLL_COUNT)
            reply.packages = TakeOffer(player, purchases);
        (reply.po_lottery30, reply.po_roll_count) = (player.Wallet[WealthType.Lottery30], purchases.LotteryRolls);
        return reply;
    }

    public static BundleSelectionLotteryTake.Response Take(Player player, BundleSelectionLotteryTake.Request request)
    {
        var purchases = player.State<Purchases>();
        // A count of zero means that no ticket is open, as before the first roll or after an offer
        // was taken.
        Require(purchases.LotteryRolls > 0 && purchases.LotteryHeroes.Count + purchases.LotteryItems.Count > 0, ERROR_NOT_ENOUGH_LOTTERY30);
        return new() { packages = TakeOffer(player, purchases), po_lottery30 = player.Wallet[WealthType.Lottery30] };
    }

    /// <summary>Delivers the offer on the table and starts the next ticket.</summary>
    private static List<NetRewardData> TakeOffer(Player player, Purchases purchases)
    {
        // Only indexes were stored, so each item is delivered as a single piece. The prizes are
        // listed before the offer is cleared below.
        var prizes = purchases
            .LotteryHeroes.Select(index => Prize.Hero((int)index, NRewardWay.Shop))
            .Concat(purchases.LotteryItems.Select(index => Prize.Item((int)index, 1, NRewardWay.Shop)))
            .ToList();
        (purchases.LotteryRolls, purchases.LotteryHeroes, purchases.LotteryItems) = (0, [], []);
        var packages = player.Grant(prizes);
        player.Heroes.RequireRoom(0);
        player.Items.RequireRoom(0);
        return packages;
    }
}
