/*
 * Exercises the mailbox: paging by tab, taking prizes, choosing from tickets, selling hero posts
 * and sending letters. Most tests put posts straight into the player's Mailbox through With and
 * then ask for them by packet. A box numbers its posts from 1 in the order they are added, and the
 * literal numbers in the packets rely on that. Login switches the player that With and Call act
 * for, so tests with two players log in again before each change of side.
 */
using Quilbrook.Data;
using Quilbrook.Events;
using Quilbrook.Net;
using Quilbrook.Realm;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Tests.Realm;

public sealed class PostCallTests : RealmTest
{
    /// <summary>
    /// The first two are tickets that let the player choose a prize; FireEssence is one of the
    /// candidates of the chest.
    /// </summary>
    private const int HeroTicket = 7101;
    private const int EssenceChest = 7102;
    private const int FireEssence = 201;

    [Fact]
    public void PagesComeInOrderOnTheirTabsAndLeaveOutExpiredPosts()
    {
        With(player =>
        {
            var box = player.State<Mailbox>();
            // The order of adding sets the numbers checked below: gold 1, crystal 2, ticket 3,
            // hero 4 and the expired ruby 5.
            box.Add(new() { Prize = Prize.Amount(WealthType.Gold, 100) });
            box.Add(new() { Prize = Prize.Amount(WealthType.Crystal, 5) });
            box.Add(new() { Prize = Prize.Item(HeroTicket) });
            box.Add(new() { Prize = Prize.Hero(2) });
            // One second in the past is enough for the post to count as expired.
            box.Add(new() { Prize = Prize.Amount(WealthType.Ruby, 1), Expires = player.Now.AddSeconds(-1) });
        });

        var page = Call(new GetPostList());
        // The number is that of the last post already seen and is itself left out, so 2 brings
        // back just post 3.
        var later = Call(new GetPostList { SendPacket = { lastPostSeq = 2 } });
        var heroes = Call(new GetPostCardList());

        Assert.Equal([1ul, 2, 3], page.postList.Select(post => post.postSeq));
        // The group follows from the prize: gold is a gift, crystal is stamina and a choice ticket
        // is a lottery.
        Assert.Equal(
            [(byte)POST_GROUP.GIFT, (byte)POST_GROUP.STAMINA, (byte)POST_GROUP.LOTTERY],
            page.postList.Select(post => post.postGroup)
        );
        Assert.Equal((uint)NConstants.GetWealthDataIndex(WealthType.Gold), page.postList[0].package!.RewardIndex);
        Assert.Equal([3ul], later.postList.Select(post => post.postSeq));
        // The counts cover this tab's three posts; the hero post is counted in the other list and
        // the expired one in neither.
        Assert.Equal(3, page.postCnt.Sum(count => count.postcnt));
        Assert.Equal([4ul], heroes.postList.Select(post => post.postSeq));
        Assert.Equal((byte)POST_GROUP.CARD, heroes.postCnt.Single().postGroup);
    }

    [Fact]
    public void TakingPassesOverPostsThatAreGoneOrAnotherPlayers()
    {
        // The other player's box gets a letter first. Numbers belong to each box, so the post
        // added for the main player afterwards is still number 1.
        Login("other");
        With(player => player.State<Mailbox>().Send(RealmContent.Tables.FindRewardData(901)));
        Login();
        var gold = With(player => player.Wallet[WealthType.Gold]);
        With(player => player.State<Mailbox>().Add(new() { Prize = Prize.Amount(WealthType.Gold, 300) }));

        // Post 1 is named twice and post 7 does not exist. The repeat must not pay twice, which
        // the gold + 300 below confirms.
        var reply = Call(new PostTake { SendPacket = { postSeqList = [1, 1, 7] } });

        Assert.Equal([1ul], reply.takeSeqList);
        Assert.Equal(gold + 300, reply.packages.Single().FinalCount);
        Assert.Empty(Call(new GetPostList()).postList);
        // Asking again for a post already taken is no error; it gives an empty list.
        Assert.Empty(Call(new PostTake { SendPacket = { postSeqList = [1] } }).takeSeqList);
    }

    [Fact]
    public void ATakeGetsWhatFitsAndIsRefusedWhenNothingDoes()
    {
        // Leaves room for 8 crystals: the first post of 5 fits and leaves room for 3, so the
        // second post of 5 does not.
        Order($"set crystal {NConstantsCS.WealthDefine.CRYSTAL_CNT_MAX - 8}");
        With(player =>
        {
            var box = player.State<Mailbox>();
            box.Add(new() { Prize = Prize.Amount(WealthType.Crystal, 5) });
            box.Add(new() { Prize = Prize.Amount(WealthType.Crystal, 5) });
        });
        var both = new PostTake { SendPacket = { postSeqList = [1, 2] } };

        Assert.Equal([1ul], Call(both).takeSeqList);
        // Sent again, the packet passes over the missing post 1 and finds no room for post 2.
        // Since a post is there but cannot be taken, it is refused instead of giving an empty
        // list.
        Refused(both, ERROR_NOT_ENOUGH_WEALTH_INVENTORY);
        Assert.Equal([2ul], Call(new GetPostList()).postList.Select(post => post.postSeq));
    }

    [Fact]
    public void AChoiceGivesOnlyACandidateOfItsTicket()
    {
        With(player => player.State<Mailbox>().Add(new() { Prize = Prize.Item(EssenceChest) }));

        // 211 is no candidate of this chest. The refusal must not use up the post, since the valid
        // choice below still takes it.
        Refused(new PostTakeLottery { SendPacket = { postSeq = 1, selectIndex = 211 } }, ERROR_WRONG_REWARD_XML_DATA);
        // Unlike PostTake, a choice for a post that does not exist is an error.
        Refused(new PostTakeLottery { SendPacket = { postSeq = 2, selectIndex = FireEssence } }, ERROR_POST_IS_NOT_EXIST);
        var reply = Call(new PostTakeLottery { SendPacket = { postSeq = 1, selectIndex = FireEssence } });

        var essence = reply.packages.Single();
        // The amount varies between 3 and 5, so the check is for the range and not for one number.
        Assert.Equal(((uint)FireEssence, true), (essence.RewardIndex, essence.RewardCount is >= 3 and <= 5));
        Assert.Empty(Call(new GetPostList()).postList);
    }

    [Fact]
    public void APostOfSeveralChoiceTicketsGivesThePickForEachAndNeedsRoomForAll()
    {
        With(player =>
        {
            // Leaves room for one more hero, while the second post holds two hero tickets.
            player.Heroes.Slots = (uint)player.Heroes.All.Count + 1;
            player.State<Mailbox>().Add(new() { Prize = Prize.Item(EssenceChest, 3) });
            player.State<Mailbox>().Add(new() { Prize = Prize.Item(HeroTicket, 2) });
        });

        var essences = Call(new PostTakeLottery { SendPacket = { postSeq = 1, selectIndex = FireEssence } }).packages;
        // One hero would fit, but the post is refused whole and stays in the box, as the list
        // below shows.
        Refused(new PostTakeLottery { SendPacket = { postSeq = 2, selectIndex = 62 } }, ERROR_NOT_ENOUGH_CARD_INVENTORY);

        Assert.All(essences, line => Assert.Equal((uint)FireEssence, line.RewardIndex));
        // Three chests of 3 to 5 essences each give between 9 and 15 together.
        Assert.InRange(essences.Sum(line => line.RewardCount), 9, 15);
        Assert.Equal([2ul], Call(new GetPostList()).postList.Select(post => post.postSeq));
        // With a second free slot the same request goes through and gives one package line for
        // each ticket.
        With(player => player.Heroes.Slots += 1);
        Assert.Equal(2, Call(new PostTakeLottery { SendPacket = { postSeq = 2, selectIndex = 62 } }).packages.Count);
    }

    [Fact]
    public void AChosenHeroIsLentForAWeek()
    {
        With(player => player.State<Mailbox>().Add(new() { Prize = Prize.Item(HeroTicket) }));

        var hero = Call(new PostTakeLottery { SendPacket = { postSeq = 1, selectIndex = 62 } }).packages.Single();

        Assert.Equal(NItemExpireType.PeriodEnable, hero.expireType);
        // RewardGuid holds the new hero's number, so the expiry told to the player can be compared
        // with the one stored on the hero.
        Assert.Equal(hero.expireDate, With(player => player.Heroes.Get(hero.RewardGuid).expire_date));
    }

    [Fact]
    public void HeroPostsSellAllOrNothing()
    {
        With(player =>
        {
            player.State<Mailbox>().Add(new() { Prize = Prize.Hero(2) });
            player.State<Mailbox>().Add(new() { Prize = Prize.Hero(2) });
            player.State<Mailbox>().Add(new() { Prize = Prize.Amount(WealthType.Gold, 1) });
        });

        // Posts 1 and 2 could be sold, but number 4 is missing. Neither may go, because the last
        // sale needs both.
        Refused(new PostCardSell { SendPacket = { postSeqList = [1, 2, 4] } }, ERROR_POST_IS_NOT_EXIST);
        // Post 3 is in the box but holds gold, and for this call a post without a hero counts as
        // not existing.
        Refused(new PostCardSell { SendPacket = { postSeqList = [1, 3] } }, ERROR_POST_IS_NOT_EXIST);
        var gold = With(player => player.Wallet[WealthType.Gold]);
        var reply = Call(new PostCardSell { SendPacket = { postSeqList = [1, 2] } });

        // total_gold is compared with the balance before the sale; the test asks for a rise and
        // fixes no price.
        Assert.True(reply.total_gold > gold);
        Assert.Empty(Call(new GetPostCardList()).postList);
    }

    /// <summary>
    /// An empty text and one that is too long get the same code.
    /// </summary>
    [Theory]
    [InlineData("", ERROR_POST_TEXT_TOO_LONG)]
    [InlineData("This letter goes on and on and on, far longer than any letter in a mailbox should ever be.", ERROR_POST_TEXT_TOO_LONG)]
    public void ALetterNeedsAShortText(string text, WebResultCode code)
    {
        // The recipient is a real other player, so the text is the only thing left to refuse.
        Login("other");
        var friend = With(player => player.Seq);
        Login();
        Refused(new PostSend { SendPacket = { friend_seq = friend.ToString(), post_text = text } }, code);
    }

    [Fact]
    public void ALetterGoesToTheNumberAndIsSignedWithTheSendersOwnName()
    {
        Login("other");
        var friend = With(player => player.Seq);
        Login();
        var (me, name) = With(player => (player.Seq, player.Nickname));
        Refused(new PostSend { SendPacket = { friend_seq = me.ToString(), post_text = "Hi" } }, ERROR_POST_CAN_NOT_SEND_SELF);
        Refused(new PostSend { SendPacket = { friend_seq = "999999", post_text = "Hi" } }, ERROR_POST_NOT_FOUND_FRIEND);

        // The name given in friend_nick_name must not show up as the sender: the letter below
        // carries the nickname the realm holds for the sending player.
        Call(
            new PostSend
            {
                SendPacket =
                {
                    friend_seq = friend.ToString(),
                    friend_nick_name = "Mallory",
                    post_text = "Hello there",
                },
            }
        );
        Login("other");
        var letter = Call(new GetPostList()).postList.Single();
        // The letter was fetched before it is marked as read, so isRead has to be checked on a
        // fresh list.
        Call(new PostRead { SendPacket = { readPostList = [letter.postSeq] } });

        Assert.Equal((NPostType.None, (byte)POST_GROUP.LETTER), (letter.type, letter.postGroup));
        Assert.Equal((me, name, "Hello there"), (letter.senderSeq, letter.senderNickname, letter.message));
        Assert.True(Call(new GetPostList()).postList.Single().isRead);
        // A letter carries no prize, yet it can be taken like any other post.
        Assert.Equal([letter.postSeq], Call(new PostTake { SendPacket = { postSeqList = [letter.postSeq] } }).takeSeqList);
    }

    [Fact]
    public void TheLobbyHearsOfPostsThatAreStillInTheBox()
    {
        With(player =>
        {
            player.State<Mailbox>().Add(new() { Prize = Prize.Amount(WealthType.Gold, 1) });
            player.State<Mailbox>().Add(new() { Prize = Prize.Hero(2) });
        });

        var display = Call(new NotifyDisplay());

        // The gold post is number 1 and the hero post number 2. Each kind has its own field,
        // matching the two lists that the box is shown in.
        Assert.Equal((1ul, 2ul), (display.post_seq, display.post_card_seq));
    }
}
