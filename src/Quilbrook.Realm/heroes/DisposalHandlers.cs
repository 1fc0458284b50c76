/*
 * Both handlers go through Batch, which bounds the number of heroes and spends each one, then work
 * out the payout from the instances it returns. Selling adds up a gold price per hero; decomposing
 * turns grades into item prizes and grants them after the room check.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Data.NConstantsCS;
using static Quilbrook.Data.NConstantsCS.CardDeCombineDefine;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>Heroes given up for good: sold for gold by grade and enhancement, or decomposed into crystals by grade.</summary>
public static class DisposalHandlers
{
    public static CardListSell.Response Sell(Player player, CardListSell.Request request)
    {
        var heroes = Batch(player, request.card_sell_list, (int)Restriction.HeroSellCount, ERROR_SELL_INVALID_CARD);
        var gold = heroes.Sum(hero => (long)NDataManager.GetPriceHeroSellGold(hero.GetCardGrade(), hero.GetCardEnhance()));
        return new() { total_gold = player.Wallet.Earn(WealthType.Gold, gold) };
    }

    public static CardDeCombine.Response Decompose(Player player, CardDeCombine.Request request)
    {
        var heroes = Batch(player, request.cardSeqList, (int)Restriction.CardDeCompose, ERROR_CARD_DECOMBINE_MATERIAL_CNT);
        // A hero without CardData fails here too, because comparing null with >= gives false.
        Require(heroes.TrueForAll(hero => hero.CardData?.m_InitGrade >= Restriction.CardDeComposeMinGrade), ERROR_CARD_DECOMBINE_GRADE);
        // Grade 3 reads slot 2 of the reward tables, and two such heroes give twice that slot's
        // base count. Grades outside the table are clamped to its first or last slot. The second
        // grouping merges grades that pay the same item, so the room check counts distinct items.
        var prizes = heroes
            .GroupBy(hero => Maths.Clamp(hero.GetCardGrade(), 1, CARD_DECOMBINE_REWARD_ITEM_INDEX.Length) - 1)
            .Select(grade =>
                Prize.Item(
                    (int)CARD_DECOMBINE_REWARD_ITEM_INDEX[grade.Key],
                    (int)CARD_DECOMBINE_REWARD_ITEM_BASE_COUNT[grade.Key] * grade.Count()
                )
            )
            .GroupBy(prize => prize.Index)
            .Select(same => Prize.Item(same.Key, same.Sum(prize => prize.Count)))
            .ToList();
        player.Items.RequireRoom(prizes.Count);
        return new() { packages = player.Grant(prizes) };
    }

    /// <summary>A batch of the account's own heroes that may be given up; each leaves the account, and what it wore returns to the bag.</summary>
    private static List<NCardInstance> Batch(Player player, List<ulong> seqs, int most, WebResultCode wrong)
    {
        var batch = ItemBag.Once(seqs);
        Require(batch.Count is > 0 && batch.Count <= most, wrong);
        // The instances are built from what SpendMaterial returns, so callers can still read grade
        // and enhancement after the heroes are gone.
        return batch.ConvertAll(seq => new NCardInstance(NCardInfo.ConverToNCardInfo(player.Heroes.SpendMaterial(seq, wrong))));
    }
}
