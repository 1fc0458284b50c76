/*
 * Sends CardSpecialRebirth calls for one hero in both of their forms: a hero, an item and rubies,
 * or soulstones alone. Each test logs in first, puts the materials into the player through With,
 * and builds the packet with Make. Accepted calls are checked by the reply and by what the player
 * still holds, refused ones by their result code.
 */
using Quilbrook.Data;
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Tests.Realm;

public sealed class SpecialComposeCallTests : RealmTest
{
    // Sorrel of grade 5: Maribel of grade 4, a whetstone and 500 rubies; or 20 of its soulstones.
    private const uint Sorrel = 73;

    [Fact]
    public void TheRecipesHeroItemAndRubiesAreSpentForTheHeroAndTheGradesGold()
    {
        var user = Login().user_info;
        // Hero 32 and item 211 are the recipe's Maribel and whetstone; their sequence numbers, not
        // these indexes, go into the packet.
        var (hero, item) = With(player => (player.Heroes.Add(32).card_seq, player.Items.Add(211)[0].Item.item_seq));

        var reply = Call(Make(false, [hero], [item]));

        // The making costs 50,000 gold on top of the recipe's 500 rubies, counted from the balance
        // that the login reported.
        Assert.Equal((73u, user.gold - 50_000), (reply.resultCardInfo.card_index, reply.po_gold));
        Assert.Equal(user.ruby - 500, With(player => player.Wallet[WealthType.Ruby]));
        // The item is looked up only if the hero is gone, so null means that both were spent.
        Assert.Null(With(player => (object?)player.Heroes.Find(hero) ?? player.Items.Find(item)));
    }

    [Fact]
    public void SoulstonesAloneMakeTheHeroAndLeaveTheRestOfTheStack()
    {
        var rubies = Login().user_info.ruby;
        var stack = With(player => player.Items.Add(141, 25)[0].Item.item_seq);

        var reply = Call(Make(true, stacks: [new() { ItemSeq = stack, UseCount = 20 }]));

        Assert.Equal(73u, reply.resultCardInfo.card_index);
        // Of the 25 stones 20 are used and 5 stay in the same stack; this form takes no rubies.
        Assert.Equal((5u, rubies), With(player => (player.Items.Get(stack).item_count, player.Wallet[WealthType.Ruby])));
    }

    [Fact]
    public void MaterialsThatDoNotMatchTheRecipeAreRefused()
    {
        Login();
        // One set of materials serves all the refusals, so a refused call must spend nothing. The
        // stack of 30 covers every count asked for: 19 is refused because the recipe needs 20, not
        // because stones are lacking.
        var (hero, other, item, stone) = With(player =>
            (
                player.Heroes.Add(32).card_seq,
                player.Heroes.Add(52).card_seq,
                player.Items.Add(211)[0].Item.item_seq,
                player.Items.Add(141, 30)[0].Item.item_seq
            )
        );

        (CardSpecialRebirth Call, WebResultCode Code)[] refusals =
        [
            (Make(false, [other], [item], target: 999), ERROR_SPECIAL_REBIRTH_WRONG_TARGET),
            (Make(false, [other], [item]), ERROR_SPECIAL_REBIRTH_SELECT_CARD),
            (Make(false, [hero, other], [item]), ERROR_SPECIAL_REBIRTH_SELECT_CARD),
            (Make(false, [hero], []), ERROR_SPECIAL_REBIRTH_SELECT_ITEM),
            (Make(false, [hero], [item], [new() { ItemSeq = stone, UseCount = 1 }]), ERROR_SPECIAL_REBIRTH_WRONG_MATERIAL),
            (Make(true, stacks: [new() { ItemSeq = stone, UseCount = 19 }]), ERROR_NOT_ENOUGH_MATERIAL),
            (Make(true, [hero], stacks: [new() { ItemSeq = stone, UseCount = 20 }]), ERROR_SPECIAL_REBIRTH_WRONG_MATERIAL),
        ];
        foreach (var (call, code) in refusals)
            Refused(call, code);
        // One ruby short of 500, with the right hero and item, so that only the rubies can be at
        // fault. It comes after the loop so that the other refusals run with the login's rubies.
        With(player => player.Wallet.Set(WealthType.Ruby, 499));
        Refused(Make(false, [hero], [item]), ERROR_NOT_ENOUGH_RUBY);
    }

    /// <summary>
    /// Heroes and items left out go as null lists, but stacks left out go as an empty one.
    /// </summary>
    private static CardSpecialRebirth Make(
        bool soul,
        List<ulong>? heroes = null,
        List<ulong>? items = null,
        List<NetUseMaterial>? stacks = null,
        uint target = Sorrel
    ) =>
        new()
        {
            SendPacket =
            {
                targetCardIndex = target,
                isSoul_material = soul,
                matCardSeqList = heroes,
                matItemSeqList = items,
                rebirthItemList = stacks ?? [],
            },
        };
}
