/*
 * Sends the forge's combine call with chosen pieces and checks what it spends, makes and refuses.
 * Give puts a stack in the bag of the account logged in and returns its sequence number, which
 * Make then names as a piece of the packet. The refusal test reuses the same stacks from call to
 * call, so it relies on a refused make spending nothing.
 */
using Quilbrook.Data;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Tests;

/// <summary>The forge's rules on the realm: exactly the recipe's pieces, each once and the caller's own, at the recipe's price.</summary>
public sealed class CraftingCallTests : RealmTest
{
    /// <summary>
    /// A recipe goes by the index of the item that it makes: 1011 is both the sword's recipe and
    /// the sword in the reply.
    /// </summary>
    private const int Ore = 2401;
    private const int Hide = 2403;
    private const int Essence = 201;
    private const int Sword = 1011;
    private const int Blade = 1012;
    private const int Ingot = 2402;
    private const int Dawnedge = 1014;

    [Fact]
    public void AMakeSpendsThePiecesAndAnswersTheirFinalCountsWithTheNewItem()
    {
        var (ore, hide) = (Give(Ore, 5), Give(Hide, 1));

        var reply = Call(Make(Sword, 1, WealthType.Diamond, (ore, 3), (hide, 1)));

        // Both strings list the pieces in the same order: 5 - 3 = 2 ore, 1 - 1 = 0 hide. A stack
        // that reaches 0 also leaves the bag, as the last check shows.
        Assert.Equal(($"{ore},{hide}", "2,0"), (reply.mat_m_item_seq, reply.mat_m_item_count));
        // No order sets the diamonds here, so 490 rests on what a new account starts with, less
        // the sword's price.
        Assert.Equal(490u, reply.after_diamond);
        var made = Assert.Single(reply.packages);
        Assert.Equal(((uint)Sword, 1u), (made.RewardIndex, made.RewardCount));
        Assert.Equal((uint)Sword, With(player => player.Items.Get(made.RewardGuid).item_index));
        Assert.Null(With(player => player.Items.Find(hide)));
    }

    [Fact]
    public void AStackableResultIsMadeSeveralTimesAtOnceAndTokensPayAtTheFixedRates()
    {
        var ore = Give(Ore, 9);
        With(player => (player.Wallet.Tavro, player.Wallet.Bnb) = (100, 1));

        var byTokens = Call(Make(Ingot, 2, WealthType.Tavro, (ore, 6)));
        var byBnb = Call(Make(Ingot, 1, WealthType.Bnb, (ore, 3)));

        // Two makes at 0.1 dollars are 4 tokens at 0.05 dollars; one is a 3000th of a coin at 300 dollars.
        Assert.Equal((96m, 1m - 0.1m / 300), (byTokens.after_tavro, byBnb.after_bnb));
        // Single also proves that the second make joined the first one's stack: 2 + 1 = 3.
        Assert.Equal(3u, With(player => player.Items.All.Single(item => item.item_index == Ingot).item_count));
    }

    [Fact]
    public void RefusesPiecesThatAreNotExactlyTheRecipesOwnOrAPriceThatCannotBePaid()
    {
        // Give serves the account logged in, so the rival's ore must be given before the login
        // switches back.
        Login("rival");
        var theirs = Give(Ore, 3);
        Login();
        var (ore, hide, essence, sword) = (Give(Ore, 5), Give(Hide, 1), Give(Essence, 1), Give(Sword));
        var ingots = Give(Ingot, 2);
        var hero = With(player => player.Heroes.All[0].card_seq);

        Refused(Make(9999, 1, WealthType.Diamond, (ore, 3)), ERROR_ITEM_COMBINE_NOT_EXISTS_XML_DATA);
        // Gear of grade 5 waits for its stage, which the policy leaves at the first.
        Refused(Make(Dawnedge, 1, WealthType.Diamond), ERROR_ITEM_COMBINE_NOT_EXISTS_XML_DATA);
        Order("set progress 1");
        // The same call now fails for its missing pieces, which shows that the stage no longer
        // bars it.
        Refused(Make(Dawnedge, 1, WealthType.Diamond), ERROR_NOT_ENOUGH_MATERIAL);
        Refused(Make(Sword, 1, WealthType.Ruby, (ore, 3), (hide, 1)), PacketError);
        Refused(Make(Sword, 0, WealthType.Diamond, (ore, 3), (hide, 1)), ERROR_ITEM_COMBINE_MAKE_CNT);
        // Two swords would need 6 ore, yet the code names the count: it is judged before the
        // pieces.
        Refused(Make(Sword, 2, WealthType.Diamond, (ore, 5), (hide, 1)), ERROR_ITEM_COMBINE_MAKE_CNT);
        Refused(Make(Sword, 1, WealthType.Diamond, (ore, 2), (hide, 1)), ERROR_NOT_ENOUGH_MATERIAL);
        Refused(Make(Sword, 1, WealthType.Diamond, (ore, 4), (hide, 1)), ERROR_WRONG_MATERIAL_INFO);
        Refused(Make(Sword, 1, WealthType.Diamond, (ore, 3), (hide, 1), (essence, 1)), ERROR_ITEM_COMBINE_MATERIAL_SEQ);
        // 2 + 1 makes the right 3 ore, but one stack may not be named twice.
        Refused(Make(Sword, 1, WealthType.Diamond, (ore, 2), (ore, 1), (hide, 1)), ERROR_WRONG_MATERIAL_INFO);
        Refused(Make(Sword, 1, WealthType.Diamond, (theirs, 3), (hide, 1)), ERROR_WRONG_MATERIAL_INFO);
        Refused(Make(Sword, 1, WealthType.Tavro, (ore, 3), (hide, 1)), ERROR_NOT_ENOUGH_TAVRO);
        // The hide stays locked from here on, so the later calls use the blade's recipe, which
        // needs none.
        With(player => player.Items.Get(hide).is_lock = 1);
        Refused(Make(Sword, 1, WealthType.Diamond, (ore, 3), (hide, 1)), ERROR_ITEM_IS_LOCK);
        With(player => player.Items.Get(sword).card_seq = hero);
        Refused(Make(Blade, 1, WealthType.Diamond, (sword, 1), (ingots, 2)), ERROR_ITEM_IS_EQUIPPED);
        // Taken off again, so that the next refusal comes from the price and not from the worn
        // sword.
        With(player => player.Items.Get(sword).card_seq = 0);
        Order("set diamond 29");
        Refused(Make(Blade, 1, WealthType.Diamond, (sword, 1), (ingots, 2)), ERROR_NOT_ENOUGH_DIAMOND);
    }

    /// <summary>
    /// Checks nothing itself, so that a test can send a zero count, a repeated stack or no pieces.
    /// </summary>
    private static ItemCombine2 Make(int recipe, uint count, WealthType currency, params (ulong Seq, uint Count)[] pieces) =>
        new()
        {
            SendPacket =
            {
                itemcombine_index = (uint)recipe,
                make_cnt = count,
                cashType = (int)currency,
                material_item_list = Materials(pieces),
            },
        };

    /// <summary>
    /// Finds the new stack by comparing the bag before and after the grant. A grant that only
    /// topped up an existing stack would leave no new number, and First would throw.
    /// </summary>
    private ulong Give(int index, uint count = 1)
    {
        var before = With(player => player.Items.All.Select(item => item.item_seq).ToHashSet());
        Order($"grant item {index} {count}");
        return With(player => player.Items.All.First(item => item.item_index == index && !before.Contains(item.item_seq)).item_seq);
    }
}
