/*
 * Checks that social requests are refused for a wrong addressee, a wrong post or a text out of
 * bounds. State is prepared first where a case needs it: Friendly records a friend request inside
 * a transaction, and console orders fill the post box. The lists of bad requests then rely on
 * exactly that state, so a change to the preparation changes which code is right. Letter builds
 * the post requests.
 */
using Quilbrook.Realm;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Tests;

/// <summary>Friends, honor, letters, visits and the post box refuse the caller itself, strangers, missing players and texts out of bounds.</summary>
public sealed class SocialBadInputTests : BadInputTest
{
    /// <summary>
    /// Several requests carry the player's number as text, so words and numbers too large for any
    /// integer type can be sent as well; they are to get the same answer as a stranger.
    /// </summary>
    [Fact]
    public void FriendsAndHonorAreRefusedForTheCallerItselfStrangersAndNobody()
    {
        // Has to come before the list: without it the repeated invitation would be a first one and
        // not be refused as already sent.
        Game.Run(transaction => Friendly(transaction));
        // The request runs one way, from the caller to the other account, and is not accepted.
        // Hence inviting again is a repeat, accepting finds nothing to accept, and deleting or
        // honoring finds no friend.
        AllRefused(
            Bad(new FriendInviteSend { SendPacket = { friend_seq = Mine.Seq } }, ERROR_FRIEND_INVITE_SAME_SEQ, "the caller itself"),
            Bad(new FriendInviteSend { SendPacket = { friend_seq = Missing } }, ERROR_FRIEND_NOT_FOUND, "nobody"),
            Bad(
                new FriendInviteSend { SendPacket = { friend_seq = Theirs.Seq } },
                ERROR_FRIEND_ALEADY_INVITE_SEND,
                "a player asked before"
            ),
            Bad(new FriendInviteAccept { SendPacket = { friend_seq = Theirs.Seq } }, ERROR_FRIEND_NOT_FOUND, "a player who never asked"),
            Bad(new FriendInviteAccept { SendPacket = { friend_seq = Mine.Seq } }, ERROR_FRIEND_INVITE_SAME_SEQ, "the caller itself"),
            Bad(new FriendDelete { SendPacket = { friend_seq = Theirs.Seq } }, ERROR_FRIEND_NOT_FOUND, "a player who is no friend"),
            Bad(new FriendSendHonor { SendPacket = { friend_seq = $"{Theirs.Seq}" } }, ERROR_FRIEND_NOT_FOUND, "a player who is no friend"),
            Bad(new FriendSendHonor { SendPacket = { friend_seq = $"{Mine.Seq}" } }, ERROR_FRIEND_INVITE_SAME_SEQ, "the caller itself"),
            Bad(new FriendSendHonor { SendPacket = { friend_seq = "1 OR 1=1" } }, ERROR_FRIEND_NOT_FOUND, "no number"),
            Bad(
                new FriendSendHonor { SendPacket = { friend_seq = "99999999999999999999999" } },
                ERROR_FRIEND_NOT_FOUND,
                "a number past its type"
            ),
            Bad(new FriendAllSendHonor(), ERROR_FRIEND_ALLSEND_NOT_USER, "no friends")
        );
    }

    /// <summary>
    /// One code may cover several faults: ERROR_POST_TEXT_TOO_LONG stands for a blank text of three
    /// spaces as well as for 10,000 letters. In the hero's row both the player and the hero exist,
    /// but the hero is not that player's, so the two must be checked together.
    /// </summary>
    [Fact]
    public void LettersVisitsAndIntroductionsRefuseTheCallerItselfNobodyAndTextsOutOfBounds() =>
        AllRefused(
            Bad(Letter($"{Mine.Seq}", "Hello"), ERROR_POST_CAN_NOT_SEND_SELF, "the caller itself"),
            Bad(Letter($"{Missing}", "Hello"), ERROR_POST_NOT_FOUND_FRIEND, "nobody"),
            Bad(Letter("Rival", "Hello"), ERROR_POST_NOT_FOUND_FRIEND, "a name for a number"),
            Bad(Letter($"{Theirs.Seq}", "   "), ERROR_POST_TEXT_TOO_LONG, "no text"),
            Bad(Letter($"{Theirs.Seq}", new string('x', 10_000)), ERROR_POST_TEXT_TOO_LONG, "a text past the longest"),
            Bad(new Visit { SendPacket = { user_seq = $"{Mine.Seq}" } }, ERROR_VISIT_NOT_FIND_USER, "the caller itself"),
            Bad(new Visit { SendPacket = { user_seq = $"{Missing}" } }, ERROR_VISIT_NOT_FIND_USER, "nobody"),
            Bad(new FriendCardInvenInfo { SendPacket = { friend_seq = "x" } }, ERROR_VISIT_NOT_FIND_USER, "no number"),
            Bad(
                new FriendCardDetailInfo { SendPacket = { friend_seq = $"{Theirs.Seq}", card_seq = Mine.Hero } },
                NO_DATA,
                "the caller's hero under another's name"
            ),
            Bad(
                new UserEditSelfIntroduction { SendPacket = { selfIntroduction = new string('x', 10_000) } },
                ERROR_FRIEND_SELF_INTRODUCTION_LENGTH,
                "a text past the longest"
            )
        );

    [Fact]
    public void ThePostBoxRefusesPostsThatAreNotThereOrNotOfTheKindAsked()
    {
        // The first post holds an item, the second a hero.
        Order("mail item 2401 3");
        // Posts are addressed below by number, 1 for the item and 2 for the hero, so the order of
        // these two commands matters.
        Order("mail hero 2");
        // The list [2, 1] starts with a hero that could be sold, so one wrong post is enough to
        // refuse it. The numbers 1 to 16 include post 1, which alone would give
        // ERROR_POST_IS_NOT_EXIST; PacketError is expected instead, so the length has to be judged
        // before the posts are looked up.
        AllRefused(
            Bad(new PostTakeLottery { SendPacket = { postSeq = Missing } }, ERROR_POST_IS_NOT_EXIST, "a missing post"),
            Bad(new PostTakeLottery { SendPacket = { postSeq = 1 } }, ERROR_POST_IS_NOT_LOTTERY, "a post that is no ticket"),
            Bad(new PostCardSell(), PacketError, "nothing"),
            Bad(new PostCardSell { SendPacket = { postSeqList = [Missing] } }, ERROR_POST_IS_NOT_EXIST, "a missing post"),
            Bad(new PostCardSell { SendPacket = { postSeqList = [2, 1] } }, ERROR_POST_IS_NOT_EXIST, "a post that holds no hero"),
            Bad(
                new PostCardSell { SendPacket = { postSeqList = [.. Enumerable.Range(1, 16).Select(seq => (ulong)seq)] } },
                PacketError,
                "sixteen posts"
            )
        );
    }

    /// <summary>
    /// The addressee is text and not a number, which lets a row send a name such as "Rival".
    /// </summary>
    private static PostSend Letter(string to, string text) => new() { SendPacket = { friend_seq = to, post_text = text } };

    /// <summary>The caller has asked the other account to be friends.</summary>
    private int Friendly(Transaction transaction)
    {
        // The first argument is the one who asks. Swapping the two would give the caller an
        // invitation to accept and break the rows that expect none.
        FriendLinks.Ask(transaction.FindPlayer(Mine.Seq)!, transaction.FindPlayer(Theirs.Seq)!);
        return 0;
    }
}
