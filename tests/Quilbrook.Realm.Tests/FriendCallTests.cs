/*
 * Plays both sides of a friendship from one session: the player acts through Call and Refused,
 * while Order makes other players and lets them accept, ask or befriend. The far side is then
 * checked through player.Transaction.FindPlayer, since the replies show only the player's own
 * view. Some requests carry a seq as a number and others as text encoded by NEncoder.ULongToStr,
 * so each helper takes the form its packet wants.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.Realm;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Tests;

/// <summary>The realm's friendships: requests both ways, honor once a calendar day, removals, and what a visitor sees.</summary>
public sealed class FriendCallTests : RealmTest
{
    /// <summary>
    /// The order answers with the new player's seq as text; parsing throws if it answers with
    /// anything else, which stops the test at the setup.
    /// </summary>
    private ulong Make(string name) => ulong.Parse(Order($"make player {name}"), System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void A_request_is_taken_up_once_and_then_both_players_are_friends()
    {
        var alder = Make("Alder");
        Refused(Invite(With(player => player.Seq)), ERROR_FRIEND_INVITE_SAME_SEQ);
        Refused(Invite(999), ERROR_FRIEND_NOT_FOUND);
        Call(Invite(alder));
        // The first invitation is still unanswered, so a second one to the same player is refused
        // and the list below holds a single entry.
        Refused(Invite(alder), ERROR_FRIEND_ALEADY_INVITE_SEND);
        var sent = Call(new FriendRequestSendList()).friend_list.Single();
        Assert.Equal(("Alder", NFriendState.SendRequest), (sent.nick_name, sent.state));

        Order("friend accepts Alder");
        var friend = Call(new FriendList()).friend_list.Single();
        Assert.Equal((NEncoder.ULongToStr(alder), NFriendState.Friend), (friend.user_seq, friend.state));
        Assert.Empty(Call(new FriendRequestSendList()).friend_list);
        // Looks at Alder's own record, because an acceptance stored on one side only would still
        // pass the checks above.
        Assert.True(With(player => player.Transaction.FindPlayer(alder)!.Friendships().Friends.ContainsKey(player.Seq)));
        Refused(Invite(alder), ERROR_FRIEND_ALEADY_FRIEND);
        Assert.DoesNotContain(Call(new FriendRecommendList()).friend_list, other => other.nick_name == "Alder");
    }

    [Fact]
    public void A_request_received_shows_in_the_lobby_poll_until_it_is_answered()
    {
        var bryony = Make("Bryony");
        // DateTime.MinValue stands for no waiting request; any other value tells the lobby that
        // there is one.
        Assert.Equal(DateTime.MinValue, Call(new NotifyDisplay()).relation_recv_reg_date);
        Order("request from Bryony");
        Assert.NotEqual(DateTime.MinValue, Call(new NotifyDisplay()).relation_recv_reg_date);
        // Bryony has already asked, so inviting her is refused with its own code, and the request
        // is left to be accepted.
        Refused(Invite(bryony), ERROR_FRIEND_SEARCH_RECV);

        Call(new FriendInviteAccept { SendPacket = { friend_seq = bryony } });
        // Accepting removed the request, so there is nothing left to accept a second time.
        Refused(new FriendInviteAccept { SendPacket = { friend_seq = bryony } }, ERROR_FRIEND_NOT_FOUND);
        var poll = Call(new NotifyDisplay());
        Assert.Equal(DateTime.MinValue, poll.relation_recv_reg_date);
        Assert.NotEqual(DateTime.MinValue, poll.friend_datetime);
    }

    [Fact]
    public void Honor_goes_to_each_friend_once_a_calendar_day_and_the_friend_gains_more()
    {
        var alder = Make("Alder");
        Make("Bryony");
        Order("befriend Alder");
        Order("befriend Bryony");
        // Starts in the last hour of a day, so that the 3600 seconds added below cross midnight.
        // Far fewer than 24 hours pass, which shows that the calendar day counts and not the time
        // since the last gift.
        Order("clock to Monday 23");
        var mine = With(player => player.Wallet[WealthType.Honor]);
        Refused(Honor("x1"), ERROR_FRIEND_NOT_FOUND);

        var sent = Call(Honor(NEncoder.ULongToStr(alder)));
        // The sender is rewarded with SendHonorReward, while the friend receives the separate
        // amount SendHonor on top of a starting 200.
        Assert.Equal(mine + NConstantsCS.Friend.SendHonorReward, sent.myHonor);
        Refused(Honor(NEncoder.ULongToStr(alder)), ERROR_FRIEND_SEND_TIME);
        Assert.Equal(200 + NConstantsCS.Friend.SendHonor, With(player => player.Transaction.FindPlayer(alder)!.Wallet[WealthType.Honor]));

        // Only Bryony is left today; after midnight both are ready again.
        Assert.Single(Call(new FriendAllSendHonor()).SendFriendList);
        Refused(new FriendAllSendHonor(), ERROR_FRIEND_ALLSEND_NOT_USER);
        Order("clock +3600");
        Assert.Equal(2, Call(new FriendAllSendHonor()).SendFriendList.Count);
    }

    [Fact]
    public void A_removal_ends_the_friendship_on_both_sides_and_a_day_allows_twenty()
    {
        var names = Enumerable.Range(0, 21).Select(n => $"Pal{n}").ToList();
        // ConvertAll keeps the order, so seqs[n] belongs to the player named Pal n; the indexes
        // below rely on it.
        var seqs = names.ConvertAll(Make);
        names.ForEach(name => Order($"befriend {name}"));
        foreach (var seq in seqs.Take(20))
            Call(new FriendDelete { SendPacket = { friend_seq = seq } });
        // The day's twenty removals are used up by now, yet a player who is no longer a friend
        // still gives ERROR_FRIEND_NOT_FOUND. Only the remaining friend, seqs[20], runs into the
        // limit.
        Refused(new FriendDelete { SendPacket = { friend_seq = seqs[0] } }, ERROR_FRIEND_NOT_FOUND);
        Refused(new FriendDelete { SendPacket = { friend_seq = seqs[20] } }, ERROR_FRIEND_DELETE_COUNT_MAX);
        Assert.Empty(With(player => player.Transaction.FindPlayer(seqs[0])!.Friendships().Friends));
    }

    [Fact]
    public void A_visitor_sees_the_relation_and_only_heroes_of_that_player()
    {
        var alder = Make("Alder");
        Order("introduce Alder Come by the mill");
        var visit = Call(new Visit { SendPacket = { user_seq = NEncoder.ULongToStr(alder), troop_type = TroopType.Troop_Pvp } });
        // A visit needs no friendship: a stranger's introduction and heroes are shown, with the
        // state NotFriend.
        Assert.Equal((NFriendState.NotFriend, "Come by the mill"), (visit.friendInfo.state, visit.friendInfo.self_introduction));
        Assert.NotEmpty(visit.CardList);
        // A number followed by other text is refused as a whole, not read up to its last digit.
        Refused(new Visit { SendPacket = { user_seq = $"{alder} OR 1=1" } }, ERROR_VISIT_NOT_FIND_USER);

        Order("befriend Alder");
        var heroes = Call(new FriendCardInvenInfo { SendPacket = { friend_seq = NEncoder.ULongToStr(alder) } }).card_list;
        // One of the player's own heroes: it exists, but not among Alder's, so asking for it under
        // Alder's seq finds no data.
        var mine = With(player => player.Heroes.All[0].card_seq);
        Call(new FriendCardDetailInfo { SendPacket = { friend_seq = NEncoder.ULongToStr(alder), card_seq = heroes[0].card_seq } });
        Refused(new FriendCardDetailInfo { SendPacket = { friend_seq = NEncoder.ULongToStr(alder), card_seq = mine } }, NO_DATA);
    }

    [Fact]
    public void An_introduction_with_a_forbidden_word_is_refused()
    {
        // The word list belongs to the static RealmContent.Tables and outlives this test, so the
        // added word is taken out in the finally block even when a check fails; otherwise later
        // tests would run with it.
        RealmContent.Tables.m_SlangDataList.Add("trollspit");
        try
        {
            Refused(
                new UserEditSelfIntroduction { SendPacket = { selfIntroduction = "You trollspit" } },
                ERROR_GUILD_CREATE_GUILD_INTRO_IS_SLANG
            );
            // A plain text passes, so the refusal above comes from the word and not from the call
            // as such.
            Call(new UserEditSelfIntroduction { SendPacket = { selfIntroduction = "Kind words" } });
        }
        finally
        {
            RealmContent.Tables.m_SlangDataList.Remove("trollspit");
        }
    }

    private static FriendInviteSend Invite(ulong seq) => new() { SendPacket = { friend_seq = seq } };

    private static FriendSendHonor Honor(string seq) => new() { SendPacket = { friend_seq = seq } };
}
