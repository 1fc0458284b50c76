/*
 * Claims book pages and collections and checks that the realm pays only what its own records
 * support. Each test sends claims that must fail and compares the refusal codes; where the
 * player's heroes or decks then meet the terms, the claim succeeds and the payment is looked up in
 * the wallet or the mailbox. Page and Take build the two kinds of claim, and the tests change
 * heroes and decks directly on the player between claims.
 */
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.Realm;
using WebPacket;
using static Quilbrook.Data.NCountry;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Tests.Realm;

/// <summary>The realm judges a claim on a book page or a collection by its own tables and records, whatever the client says.</summary>
public sealed class BookCallTests : RealmTest
{
    // Aldmere's heroes of the first world: Corin and Liora, in their four grades each.
    private static readonly int[] Aldmere = [1, 2, 3, 4, 151, 152, 153, 154];

    [Fact]
    public void ABookPageIsPaidOnceWhenEveryReleasedMemberHasBeenOwned()
    {
        var rubies = Login().user_info.ruby;
        Refused(Page(Akain, 1), ERROR_LIBRARY_REWARD_FAIL);
        // Adds six of the eight heroes and leaves out 2 and 152. The page must pay all the same,
        // so a check that simply demanded all eight numbers would fail here.
        With(player => Aldmere.Except([2, 152]).ToList().ForEach(index => player.Heroes.Add(index)));

        var reply = Call(Page(Akain, 1));

        Assert.Contains(reply.reward_data_list!, reward => reward.RewardReposit == NRewardReposit.RubyInven);
        // The balance was read before the first claim, so this also shows that the refused claim
        // paid nothing.
        Assert.Equal(rubies + 50, With(player => player.Wallet[WealthType.Ruby]));
        var taken = With(player => player.Heroes.LibraryRewards.Single());
        // The record keeps hero and monster pages apart: claiming the hero page leaves the monster
        // flag unset.
        Assert.Equal((Akain, (byte)1, true, false), (taken.country, taken.world, taken.hero, taken.monster));
        Refused(Page(Akain, 1), ERROR_LIBRARY_REWARD_DUPLICATE);
    }

    [Fact]
    public void APageThatTheBooksDoNotHaveIsRefused()
    {
        Login();
        (CardLibraryReward Call, WebResultCode Code)[] refusals =
        [
            (Page(None, 1), ERROR_LIBRARY_REWARD_NONE_DATA),
            (Page(Collabo, 1), ERROR_LIBRARY_REWARD_NONE_DATA),
            (Page(Akain, 9), ERROR_LIBRARY_REWARD_NONE_DATA),
            (Page(Akain, 0, monster: true), ERROR_LIBRARY_REWARD_NONE_DATA),
        ];
        foreach (var (call, code) in refusals)
            Refused(call, code);
        // A refused page must leave no record, or a later valid claim could be taken for a
        // duplicate.
        Assert.Empty(With(player => player.Heroes.LibraryRewards));
    }

    /// <summary>
    /// The kind is part of the key: collection 1 exists, but asking for it as a formation gives the
    /// same code as the unknown number 999. Collection 2 exists under its kind and fails only
    /// because its terms are not met.
    /// </summary>
    [Fact]
    public void ACollectionIsJudgedByItsOwnKindAndSentByPostOnce()
    {
        Login();
        (CollectionClear Call, WebResultCode Code)[] refusals =
        [
            (Take(1, NCollect.TroopIn), ERROR_COLLECTION_NO_TYPE),
            (Take(999, NCollect.Collect), ERROR_COLLECTION_NO_TYPE),
            (Take(2, NCollect.Collect), ERROR_COLLECTION_CHECK_FAIL),
            // The first deck has only three warriors, and Maribel is not in it.
            (Take(11, NCollect.TroopIn), ERROR_COLLECTION_CHECK_FAIL),
            (Take(12, NCollect.TroopIn), ERROR_COLLECTION_CHECK_FAIL),
            (Take(11, NCollect.TroopIn, NTroopsNo.TroopsNo_None), ERROR_COLLECTION_CHECK_FAIL),
        ];
        foreach (var (call, code) in refusals)
            Refused(call, code);

        Call(Take(1, NCollect.Collect));

        var letters = With(player => player.State<Mailbox>().Letters.ConvertAll(letter => (letter.Type, letter.Arg1)));
        // One claim sends two letters, both carrying the collection's number. They are the whole
        // mailbox, so the refused claims before it sent none.
        Assert.Equal([(NPostType.Collection, 1ul), (NPostType.Collection, 1ul)], letters);
        Assert.Equal([1u], Call(new CollectionInfo()).collectionSeqList);
        Refused(Take(1, NCollect.Collect), ERROR_COLLECTION_REWARD_DUPLICATE);
    }

    /// <summary>
    /// Changes the first base deck in two steps and claims formation 12 after each, so that the
    /// formation is seen to depend on who stands in the deck and not just on who is owned.
    /// </summary>
    [Fact]
    public void AFormationCountsTheJobsAndHeroesOfTheChosenBaseDeck()
    {
        Login();
        With(player =>
        {
            // Place takes the number of the owned copy, while 32 and 12 are the numbers of the
            // heroes themselves.
            var maribel = player.Heroes.Add(32).card_seq;
            var wren = player.Decks.Members(TroopType.Troop_Base, NTroopsNo.TroopsNo_1).Find(hero => hero.card_index == 12)!;
            player.Decks.Place(
                maribel,
                TroopType.Troop_Base,
                NTroopsNo.TroopsNo_1,
                wren.GetDeckSlotPos(TroopType.Troop_Base, NTroopsNo.TroopsNo_1)
            );
        });
        // Maribel has taken Wren's slot, which is not enough. The second troop is refused as well,
        // so the claim is judged by the deck it names.
        Refused(Take(12, NCollect.TroopIn), ERROR_COLLECTION_CHECK_FAIL);
        Refused(Take(12, NCollect.TroopIn, NTroopsNo.TroopsNo_2), ERROR_COLLECTION_CHECK_FAIL);

        With(player =>
        {
            // A slot of 0 means that this copy stands outside the first deck, as Wren does since
            // Maribel took the place.
            var wren = player.Heroes.All.Find(hero =>
                hero.card_index == 12 && hero.GetDeckSlotPos(TroopType.Troop_Base, NTroopsNo.TroopsNo_1) == 0
            )!;
            var grumbold = player.Decks.Members(TroopType.Troop_Base, NTroopsNo.TroopsNo_1).Find(hero => hero.card_index == 42)!;
            player.Decks.Place(
                wren.card_seq,
                TroopType.Troop_Base,
                NTroopsNo.TroopsNo_1,
                grumbold.GetDeckSlotPos(TroopType.Troop_Base, NTroopsNo.TroopsNo_1)
            );
        });
        // With Wren in Grumbold's slot and Maribel still in the deck, the same claim passes.
        Call(Take(12, NCollect.TroopIn));
    }

    private static CardLibraryReward Page(NCountry country, byte world, bool monster = false) =>
        new()
        {
            SendPacket =
            {
                country = country,
                world = world,
                isMonster = monster,
            },
        };

    /// <summary>
    /// The troop matters for formations, which are judged by that base deck. Claims of the other
    /// kind carry the default along.
    /// </summary>
    private static CollectionClear Take(uint key, NCollect kind, NTroopsNo troop = NTroopsNo.TroopsNo_1) =>
        new()
        {
            SendPacket =
            {
                collectionSeq = key,
                collectType = kind,
                troopNum = troop,
            },
        };
}
