/*
 * Checks the two ways to part with heroes, selling them for gold and decomposing them for items,
 * and what bars a hero from either. Each test logs in, adds heroes straight to the player's
 * roster, and then sends their sequence numbers in one batch.
 */
using Quilbrook.Realm;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Tests.Realm;

public sealed class DisposalCallTests : RealmTest
{
    [Fact]
    public void HeroesSellByGradeAndEnhancementAndLeaveTheirGearInTheBag()
    {
        // The reply tells the whole purse, not the sale's proceeds, so the gold held before is
        // needed.
        var gold = Login().user_info.gold;
        var (plain, enhanced, gear) = With(player =>
        {
            var enhanced = player.Heroes.Add(21);
            GrowthOrders.SetEnhance(player, 21, 2);
            var plain = player.Heroes.Add(22);
            var gear = player.Items.Add(1011)[0].Item;
            // The plain hero wears the gear, so that its sale has something to take off.
            gear.card_seq = plain.card_seq;
            return (plain.card_seq, enhanced.card_seq, gear.item_seq);
        });

        var reply = Call(new CardListSell { SendPacket = { card_sell_list = [plain, enhanced] } });

        // Grade 4 plain: 16 x 125 x 2; grade 3 at +2: 9 x 125 x 4.
        Assert.Equal(gold + 4000 + 4500, reply.total_gold);
        // Get still finds the gear after its wearer is gone, and 0 means that no hero wears it.
        Assert.Equal(0ul, With(player => player.Items.Get(gear).card_seq));
    }

    [Fact]
    public void DecomposedHeroesLeaveDustAndCrystalsByGrade()
    {
        Login();
        var heroes = With(player => new[] { 21, 31, 22 }.Select(index => player.Heroes.Add(index).card_seq).ToList());

        var reply = Call(new CardDeCombine { SendPacket = { cardSeqList = heroes } });

        // The three heroes' yields come summed into one line for each item; sorting keeps the
        // check free of the lines' order.
        Assert.Equal([(8100u, 6u), (8104u, 1u)], reply.packages.Select(line => (line.RewardIndex, line.RewardCount)).Order());
    }

    [Fact]
    public void BatchesAboveFifteenAndHeroesInUseAreRefused()
    {
        Login();
        var (many, leader, locked) = With(player =>
        {
            var locked = player.Heroes.Add(21);
            locked.is_lock = 1;
            // Sixteen heroes are one more than a batch may hold.
            return (Enumerable.Range(0, 16).Select(_ => player.Heroes.Add(21).card_seq).ToList(), player.Heroes.Leader, locked.card_seq);
        });

        Refused(new CardListSell { SendPacket = { card_sell_list = many } }, ERROR_SELL_INVALID_CARD);
        // This hero could be sold alone; naming it twice is what is refused.
        Refused(new CardListSell { SendPacket = { card_sell_list = [many[0], many[0]] } }, ERROR_WRONG_MATERIAL_INFO);
        Refused(new CardListSell { SendPacket = { card_sell_list = [leader] } }, ERROR_MASTER_CHECK);
        Refused(new CardDeCombine { SendPacket = { cardSeqList = [locked] } }, ERROR_CARD_IS_LOCK);
        // The same sixteen heroes break the limit here too, but decomposing answers with a code of
        // its own.
        Refused(new CardDeCombine { SendPacket = { cardSeqList = many } }, ERROR_CARD_DECOMBINE_MATERIAL_CNT);
    }
}
