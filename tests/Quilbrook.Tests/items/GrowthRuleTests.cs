/*
 * Checks on the realm alone the prices, limits and outcomes of awakening, amplifying, resetting,
 * enhancing and decomposing. Items are made directly in the player's bag by Give, or by
 * FullOptions when a test needs an item ready to amplify, and the wallet is set to an exact sum so
 * that a charge shows as a difference. Call and Refused then send the packet. Where a refusal
 * matters for stock, the items are read again to show that nothing was spent.
 */
using Quilbrook.Data;
using Quilbrook.Items;
using Quilbrook.Net;
using Quilbrook.Realm;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Tests.Items;

/// <summary>What the realm charges and decides when an item grows: options, amplification and enhance points.</summary>
public sealed class GrowthRuleTests : RealmTest
{
    private const int PracticeSword = 1011;
    private const int WatchmansBlade = 1012;
    private const int Dawnedge = 1014;
    private const int Whetstone = 211;
    private const int MagicStone = 5900;
    private const int WardToken = 5901;

    [Fact]
    public void AGradeThreeItemTakesOneOptionForAHundredThousandGoldAndFiftyStones()
    {
        var blade = Give(WatchmansBlade);
        var stones = Give(MagicStone, 120);
        With(player => player.Wallet.Set(WealthType.Gold, 250_000));

        var reply = Call(Awaken(blade, stones, 50));

        Assert.Equal(150_000u, reply.Gold);
        Assert.Single(reply.ResultItem.buffs!);
        // The option is picked by the realm, so only the range of its index can be checked.
        Assert.InRange(reply.ResultItem.buffs![0].buffIdx, 60001u, 60006u);
        Assert.Equal(70, reply.StoneCount);
        // A grade-3 item has room for one option, so a second is refused. The answer names the
        // target although 100 stones are asked of a stack of 70, so the target is judged before
        // the stock.
        Refused(Awaken(blade, stones, 100), ERROR_ITEM_AMPLIFY_WRONG_TARGET);
        Assert.Equal(70u, With(player => player.Items.Get(stones).item_count));
    }

    [Fact]
    public void AwakeningRefusesTooFewStonesAndGearBelowGradeThree()
    {
        With(player => player.Wallet.Set(WealthType.Gold, 1_000_000));
        var stones = Give(MagicStone, 120);
        // 49 is one short of the price of 50. Refusals spend nothing, so the same stack serves
        // both requests.
        Refused(Awaken(Give(WatchmansBlade), stones, 49), ERROR_NOT_ENOUGH_MATERIAL);
        Refused(Awaken(Give(PracticeSword), stones, 50), ERROR_ITEM_AMPLIFY_WRONG_TARGET);
    }

    // The level tried is 4; its row leaves 1 Ward Token to a protected attempt.
    [Theory]
    [InlineData(100, 0, 0, false, 4u, 0, 3u)]
    [InlineData(100, 0, 0, true, 4u, 0, 3u)]
    [InlineData(0, 100, 0, false, 2u, 1, 3u)]
    [InlineData(0, 100, 0, true, 3u, 1, 2u)]
    [InlineData(0, 0, 100, false, 0u, 2, 3u)]
    [InlineData(0, 0, 100, true, 3u, 2, 2u)]
    [InlineData(0, 0, 0, true, 3u, 0, 3u)]
    public void ProtectionKeepsTheLevelAndIsSpentOnlyWhenItPreventedALoss(
        int success,
        int down,
        int reset,
        bool isProtected,
        uint level,
        byte failType,
        uint tokensLeft
    )
    {
        // The item starts at level 3, so row 4 holds the odds. A rate of 100 makes its outcome
        // certain, and three zeros make a failure that costs nothing, which is why that case keeps
        // all three tokens.
        var odds = RealmContent.Tables.m_NItemAmplifyData.Rows.Find(row => row.amplifyId == 4)!;
        (odds.successRate, odds.downRate, odds.resetRate) = (success, down, reset);
        // An item with fewer options than its grade allows would be refused, so it is made with
        // the full number.
        var (item, stones) = (FullOptions(Dawnedge, 3), Give(MagicStone, 100));
        var tokens = Give(WardToken, 3);
        With(player => player.Wallet.Set(WealthType.Gold, 100_000));

        var reply = Call(
            new ItemAmplify
            {
                SendPacket =
                {
                    ItemSeq = item,
                    use_material = [new() { ItemSeq = stones, UseCount = 40 }],
                    use_protect = isProtected ? [new() { ItemSeq = tokens, UseCount = 1 }] : [],
                },
            }
        );

        // The attempt costs 80,000 of the 100,000 gold whether it succeeds or fails. The failure
        // type is 1 when a level would be lost, 2 when the level would be reset, and 0 otherwise,
        // and it is reported even when protection prevented the loss.
        Assert.Equal(
            (success == 100, failType, (byte)level, 20_000u),
            (reply.IsSucc, reply.failType, reply.result_item_amp_level, reply.Gold)
        );
        // The stored item is checked as well as the reply, so that the two cannot disagree about
        // the level.
        Assert.Equal((level, tokensLeft), With(player => (player.Items.Get(item).item_amp_point, player.Items.Get(tokens).item_count)));
    }

    [Fact]
    public void AmplifyingWantsFullOptionsAndStopsAtTen()
    {
        var stones = Give(MagicStone, 200);
        // Gold and stones are plentiful, so the refusals come from the items themselves.
        With(player => player.Wallet.Set(WealthType.Gold, 1_000_000));
        var (notFull, atTen) = (FullOptions(Dawnedge, 0), FullOptions(Dawnedge, 10));
        // One option fewer than the maximum is enough for a refusal; the other item keeps its full
        // options and is refused for its level of 10.
        With(player => player.Items.Get(notFull).buffs!.RemoveAt(0));
        foreach (var item in new[] { notFull, atTen })
            Refused(
                new ItemAmplify { SendPacket = { ItemSeq = item, use_material = [new() { ItemSeq = stones, UseCount = 10 }] } },
                ERROR_ITEM_AMPLIFY_WRONG_TARGET
            );
    }

    [Fact]
    public void AResetClearsOptionsAndAmplificationAndGivesStonesBack()
    {
        var item = FullOptions(Dawnedge, 2);
        var scroll = Give(NConstants.ITEM_AMP_INIT_DATA_INDEX);

        var reply = Call(new ItemBuffReset { SendPacket = { ItemSeq = item, use_material = [new() { ItemSeq = scroll, UseCount = 1 }] } });

        // Three options return 50 stones each and two levels 30 each: 150 + 60 = 210.
        Assert.Equal((MagicStone, 3u * 50 + 2 * 30), ((int)reply.packages[0].RewardIndex, reply.packages[0].RewardCount));
        // A cleared item has null for its options, not an empty list.
        Assert.Equal((null, 0u), With(player => (player.Items.Get(item).buffs, player.Items.Get(item).item_amp_point)));
        // This request names no scroll, yet the refusal is about the item, which has nothing left
        // to reset.
        Refused(new ItemBuffReset { SendPacket = { ItemSeq = item } }, ERROR_ITEM_AMPLIFYRESET_NOT_ENOUGH_AMPLIFY);
    }

    [Fact]
    public void EnhancePointsComeFromEachMaterialAndRubiesPayForTheLevelsGained()
    {
        var blade = Give(WatchmansBlade);
        var swords = Enumerable.Range(0, 3).Select(_ => Give(PracticeSword)).ToList();
        var whetstones = Give(Whetstone, 3);
        With(player => player.Wallet.Set(WealthType.Ruby, 200));

        // A grade-2 sword gives 24 points and a whetstone 4 times that; grade 3 takes 54 a level, up to level 6.
        var reply = Call(new ItemEnhancePoint { SendPacket = { base_item_seq = blade, material_item_seq = [swords[0], whetstones] } });
        // The points come to 24 + 288 = 312, which is five levels of 54 with 42 over. Level n
        // costs 5 times n rubies, so five levels cost 75 and leave 125.
        Assert.Equal((24 + 3 * 96, 200 - 5 * (1 + 2 + 3 + 4 + 5)), (reply.enchance_point, reply.after_ruby));
        // The stack of three whetstones is spent whole, though the request names it once.
        Assert.False(With(player => Has(player, swords[0]) || Has(player, whetstones)));

        reply = Call(new ItemEnhancePoint { SendPacket = { base_item_seq = blade, material_item_seq = [swords[1]] } });
        // 312 + 24 would be 336, but the points stop at level 6, 6 * 54 = 324. The sixth level
        // costs 30 rubies, which leaves 95, and after that a further sword is refused.
        Assert.Equal((6 * 54, 125 - 5 * 6), (reply.enchance_point, reply.after_ruby));
        Refused(
            new ItemEnhancePoint { SendPacket = { base_item_seq = blade, material_item_seq = [swords[2]] } },
            ERROR_ITEM_ENHANCE_POINT_TYPE
        );
    }

    [Fact]
    public void AnEnhancementWithoutALevelGainedStillPaysForTheNextLevel()
    {
        var dawnedge = Give(Dawnedge);
        With(player => player.Wallet.Set(WealthType.Ruby, 100));
        var reply = Call(new ItemEnhancePoint { SendPacket = { base_item_seq = dawnedge, material_item_seq = [Give(PracticeSword)] } });
        // The 24 points do not reach a level, yet the price of level 1, 5 rubies, is taken.
        Assert.Equal((24, 95), (reply.enchance_point, reply.after_ruby));
    }

    [Fact]
    public void EnhancingRefusesARepeatedMaterialAndTheItemItself()
    {
        var (blade, sword) = (Give(WatchmansBlade), Give(PracticeSword));
        With(player => player.Wallet.Set(WealthType.Ruby, 100));
        Refused(
            new ItemEnhancePoint { SendPacket = { base_item_seq = blade, material_item_seq = [sword, sword] } },
            ERROR_WRONG_MATERIAL_INFO
        );
        Refused(
            new ItemEnhancePoint { SendPacket = { base_item_seq = blade, material_item_seq = [blade] } },
            ERROR_ITEM_ENHANCE_POINT_BASE_ITEM_MATERIAL
        );
        // The refused request with the repeated sword must not have consumed it.
        Assert.True(With(player => Has(player, sword)));
    }

    // Gear of every kind is priced by the rows of group None; a potential stone by its own.
    [Theory]
    [InlineData(PracticeSword, false)]
    [InlineData(Dawnedge, true)]
    [InlineData(6001, false)]
    public void DecomposingChargesThePriceThatTheQuestionShows(int index, bool isRuby)
    {
        var item = Give(index);
        var currency = isRuby ? WealthType.Ruby : WealthType.Gold;
        // The shown price comes from the same PriceOf that the question uses, so a difference
        // between question and charge fails the test.
        var shown = NItemDeCombineData.PriceOf(RealmContent.Tables.FindItemData(index)!, currency);
        var before = With(player => player.Wallet[currency]);

        var reply = Call(new ItemDeCombine { SendPacket = { ItemSeqList = [item], isRuby = isRuby } });

        // A price of 0 would let the balance check pass without a charge.
        Assert.True(shown > 0);
        Assert.Equal(before - (uint)shown, isRuby ? reply.po_ruby : reply.po_gold);
    }

    /// <summary>
    /// Sixteen separate swords are given, so the refusal is about their number and not about a
    /// repeated item.
    /// </summary>
    [Fact]
    public void SixteenItemsAreTooManyForOneSalvage() =>
        Refused(
            new ItemDeCombine { SendPacket = { ItemSeqList = [.. Enumerable.Range(0, 16).Select(_ => Give(PracticeSword))] } },
            ERROR_ITEM_DECOMPOSE_MATERIAL_CNT
        );

    private static ItemAwaken Awaken(ulong item, ulong stones, uint count) =>
        new() { SendPacket = { ItemSeq = item, use_material = [new() { ItemSeq = stones, UseCount = count }] } };

    /// <summary>
    /// Adds an item and fills it with as many options as its grade allows, three for Dawnedge. The
    /// options share one index because only their number matters here. The level is written
    /// directly, with no gold, stones or odds involved.
    /// </summary>
    private ulong FullOptions(int index, uint level) =>
        With(player =>
        {
            var item = player.Items.Add(index)[0].Item;
            item.buffs =
            [
                .. Enumerable
                    .Range(0, AwakenPrices.MaxOptions(ItemBag.RowOf(item).m_ItemGrade))
                    .Select(_ => new NetItemBuffInfo { buffIdx = 60001 }),
            ];
            item.item_amp_point = level;
            return item.item_seq;
        });

    /// <summary>
    /// Adds the items and returns the sequence number of the first entry; the stackable ones used
    /// here share that one number.
    /// </summary>
    private ulong Give(int index, int count = 1) => With(player => player.Items.Add(index, count)[0].Item.item_seq);

    private static bool Has(Player player, ulong seq) => player.Items.Find(seq) is not null;
}
