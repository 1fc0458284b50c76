/*
 * Plays the session's friend requests against a realm set up by text orders, then checks two
 * results of the replies: the lists in NFriendInven and the lines in screens.Seen. One recorder
 * serves as the reply targets and as several of the screens, so the lines stand in the order in
 * which the replies made their calls. Most tests clear Seen after their preparation, because the
 * expected lines are compared as a whole list and a leftover line would fail them. A request that
 * acts on a listed player is played after the one that brings that player's record into the store.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.Social;
using Quilbrook.User;

namespace Quilbrook.Tests.Social;

/// <summary>
/// The friends' replies, as the realm answers them, reaching recorded screens: what each changes in the store and which
/// screens it redraws; that a closed screen is passed over; and that a missing store is an error, not a skipped reply.
/// </summary>
public sealed class FriendReplyTests : PlayerTest
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no lines or closed screens carry
    /// over from one test to the next.
    /// </summary>
    private readonly Recorded screens = new();

    public FriendReplyTests() => ReplyTargets.Record<IFriendTargets>(screens);

    /// <summary>
    /// Looked up at each use and not kept in a field, so an assertion reads the store that is
    /// current at that moment.
    /// </summary>
    private static NFriendInven Store => NFriendInven.sm_Instance!;

    /// <summary>
    /// Hands back the realm's answer to the order, which the tests pass on as the new player's
    /// user_seq.
    /// </summary>
    private string Make(string name) => Order($"make player {name}");

    /// <summary>
    /// Reading a record this way also checks the list's length: an empty list or a second record
    /// fails the test.
    /// </summary>
    private NFriendInstance Only(FriendListType type) => Assert.Single(Store.ListOf(type)!);

    /// <summary>
    /// Alder, Bryony, Dell and Cob each stand in a different relation to the player, so a reply
    /// that filled the wrong list would show by name.
    /// </summary>
    [Fact]
    public void Each_list_reply_fills_its_list_and_redraws_its_tab()
    {
        Make("Alder");
        Make("Bryony");
        Make("Cob");
        Order("befriend Alder");
        Order("request from Bryony");
        // This invitation's own reply already writes to the store and the screens, which is why
        // Seen is cleared before the four list requests.
        Play(Session.Process_FriendInviteSend(Make("Dell"), "Dell"));
        screens.Seen.Clear();

        Play(Session.Process_FriendList());
        Play(Session.Process_FriendRequestRecvList());
        Play(Session.Process_FriendRequestSendList());
        Play(Session.Process_FriendRecommendList());

        Assert.Equal(
            ["Alder", "Bryony", "Dell"],
            new[] { FriendListType.GameFriend, FriendListType.RequestRecv, FriendListType.RequestSend }.Select(type =>
                Only(type).friend_name
            )
        );
        // Asks only that Cob is among the recommendations, so the test does not fix how many
        // players the realm puts forward.
        Assert.Contains(Store.m_RecommendFriendDictionary, record => record.friend_name == "Cob");
        Assert.Equal(
            [
                "friend screen: redraw GameFriend",
                "recipient picker: redraw",
                "friend screen: redraw RequestRecv",
                "friend screen: redraw RequestSend",
                "friend screen: redraw Recommend",
            ],
            screens.Seen
        );
    }

    /// <summary>
    /// The order of the two lines counts: the friend screen is redrawn before the recipient picker
    /// is handed the player.
    /// </summary>
    [Fact]
    public void A_search_puts_the_one_player_found_in_the_recommendations_and_hands_it_to_the_recipient_picker()
    {
        Make("Alder");

        Play(Session.Process_FriendSearch("Alder"));

        Assert.Equal("Alder", Only(FriendListType.Recommend).friend_name);
        Assert.True(Store.m_RecommendIsSearch);
        Assert.Equal(["friend screen: redraw Recommend", "recipient picker: found Alder"], screens.Seen);
    }

    [Fact]
    public void A_request_sent_moves_the_player_found_to_the_sent_list_on_every_open_screen()
    {
        var alder = Make("Alder");
        // The search puts Alder's record among the recommendations; the invitation then has a
        // record to move to the sent list.
        Play(Session.Process_FriendSearch("Alder"));
        screens.Seen.Clear();

        Play(Session.Process_FriendInviteSend(alder, ""));

        Assert.Empty(Store.m_RecommendFriendDictionary);
        Assert.Equal("Alder", Only(FriendListType.RequestSend).friend_name);
        Assert.Equal(
            [
                "notice Message_Friend_Invite_Success Alder",
                $"friend screen: remove row {alder} from Recommend",
                "friend screen: redraw RequestSend",
                "visit menu: state SendRequest",
                "guild members: UpdateGuildMemberFrameGui",
            ],
            screens.Seen
        );
    }

    [Fact]
    public void A_request_accepted_makes_a_friend_and_redraws_both_tabs_the_marks_and_the_friends_timer()
    {
        var bryony = Make("Bryony");
        Order("request from Bryony");
        // Brings Bryony's request into the store first. No friend list is fetched afterwards, so
        // the friend found below comes from the reply to the acceptance alone.
        Play(Session.Process_FriendRequestRecvList());
        screens.Seen.Clear();

        Play(Session.Process_FriendInviteAccept(bryony));

        Assert.Empty(Store.m_RequestRecvFriendDictionary);
        Assert.True(Only(FriendListType.GameFriend).IsSendHonorReady);
        Assert.Equal(
            [
                "friend screen: redraw RequestRecv",
                "friend screen: redraw GameFriend",
                "friend screen: marks",
                "friend screen: reset timer GameFriend",
            ],
            screens.Seen
        );
    }

    [Fact]
    public void A_friendship_ended_hides_its_row_and_a_rejected_request_redraws_the_received_tab()
    {
        var alder = Make("Alder");
        var bryony = Make("Bryony");
        Order("befriend Alder");
        Order("request from Bryony");
        Play(Session.Process_FriendList());
        Play(Session.Process_FriendRequestRecvList());
        screens.Seen.Clear();

        // The two replies reach the screen differently: the deletion passes the record of the one
        // row to remove, while the rejection has the whole received tab drawn again.
        Play(Session.Process_FriendDelete(alder));
        Play(Session.Process_FriendInviteReject(bryony));

        Assert.Empty(Store.m_GameFriendDictionary);
        Assert.Empty(Store.m_RequestRecvFriendDictionary);
        Assert.Equal(["friend screen: remove Alder from GameFriend", "friend screen: redraw RequestRecv"], screens.Seen);
    }

    [Fact]
    public void Honor_sent_closes_the_waiting_box_and_updates_the_wallet_the_friends_row_and_the_visit()
    {
        var alder = Make("Alder");
        Order("befriend Alder");
        Play(Session.Process_FriendList());
        screens.Seen.Clear();

        Play(Session.Process_FriendSendHonor(alder));

        // Compares the client's honor with the realm's wallet, not with a fixed number, so the
        // test holds whatever amount a send earns.
        Assert.Equal(OnRealm(player => player.Wallet[WealthType.Honor]), NUserInstance.sm_Instance!.Honor);
        Assert.False(Only(FriendListType.GameFriend).IsSendHonorReady);
        Assert.Equal(
            [
                "waiting box: close",
                "top menu: UpdatePanelTopMenu",
                "friend screen: redraw Alder in GameFriend",
                "visit menu: honor countdown",
            ],
            screens.Seen
        );
    }

    [Fact]
    public void With_every_screen_closed_a_reply_changes_the_store_and_shows_only_its_notice()
    {
        var alder = Make("Alder");
        Play(Session.Process_FriendSearch("Alder"));
        // Closed only after the search, so the invitation is the one reply that meets closed
        // screens. With them open the same request writes five lines; the notice is left because
        // it is called on the targets themselves and not on a screen.
        screens.Open = false;
        screens.Seen.Clear();

        Play(Session.Process_FriendInviteSend(alder, ""));

        Assert.Equal("Alder", Only(FriendListType.RequestSend).friend_name);
        Assert.Equal(["notice Message_Friend_Invite_Success Alder"], screens.Seen);
    }

    [Fact]
    public void A_reply_whose_store_is_gone_fails_with_the_stores_name()
    {
        // Takes away the recorder that the constructor registered, so this reply does not go
        // through it.
        ReplyTargets.Record<IFriendTargets>(null);
        Store.Remove();
        StepFrames();

        Play(Session.Process_FriendList());

        ExpectError("The store NFriendInven is missing.");
    }

    /// <summary>
    /// The live stores, the friend screen, the visit's menu and the letter's recipient picker, which are told of a friend's
    /// record or time and write down what of it they show, and stand-ins for the other screens, all writing down what they
    /// are asked to change.
    /// </summary>
    private sealed class Recorded : RecordedScreens, IFriendTargets, IFriendScreen, IVisitMenu, IRecipientPicker
    {
        /// <summary>
        /// The three stores are looked up at each access, so the recorder may be made before them
        /// and does not hold on to one that has been removed.
        /// </summary>
        public NFriendInven Friends => ReplyTargets.Required(NFriendInven.sm_Instance);

        public NVisitInven Visit => ReplyTargets.Required(NVisitInven.sm_Instance);

        public NUserInstance User => ReplyTargets.Required(NUserInstance.sm_Instance);

        public IFriendScreen? FriendScreen => IfOpen<IFriendScreen>();

        public IVisitMenu? VisitMenu => IfOpen<IVisitMenu>();

        /// <summary>
        /// Screens that this class does not implement come from Screen, whose text becomes the
        /// start of their lines: a call on the guild list is written as "guild members:
        /// UpdateGuildMemberFrameGui".
        /// </summary>
        public IVisitHeroScreen? VisitHeroes => Screen<IVisitHeroScreen>("visit heroes");

        public IRecipientPicker? RecipientPicker => IfOpen<IRecipientPicker>();

        public IGuildMemberList? GuildMembers => Screen<IGuildMemberList>("guild members");

        public ITopMenu? TopMenu => Screen<ITopMenu>("top menu");

        /// <summary>
        /// A null argument leaves the line ending in a space after the key, which an expected line
        /// would have to repeat.
        /// </summary>
        public void Notice(string textKey, string? argument) => See($"notice {textKey} {argument}");

        public void CloseWaitingBox() => See("waiting box: close");

        public void MarkFriendReturn(ulong userSeq) => See($"friends: return to {userSeq}");

        public void MarkLeagueReturn(ulong userSeq) => See($"league: return to {userSeq}");

        public void UpdaeFriendList(FriendListType type) => See($"friend screen: redraw {type}");

        public void UpdaeFriendInfo(FriendListType type, NFriendInstance record) =>
            See($"friend screen: redraw {record.friend_name} in {type}");

        public void RemoveFriend(FriendListType type, NFriendInstance record) =>
            See($"friend screen: remove {record.friend_name} from {type}");

        /// <summary>
        /// Says "remove row" with the number, where RemoveFriend says "remove" with the name, so
        /// the expected lines tell which of the two calls a reply made.
        /// </summary>
        public void RemoveFriendInfoBaseGui(FriendListType type, ulong seq) => See($"friend screen: remove row {seq} from {type}");

        public void ResetLastUpdateTime(FriendListType type) => See($"friend screen: reset timer {type}");

        public void UpdateNewmark() => See("friend screen: marks");

        /// <summary>
        /// The time is left out of the line, so the expected text does not depend on when the test
        /// runs.
        /// </summary>
        public void UpdateHonorTime(DateTime sent) => See("visit menu: honor countdown");

        public void UpdateFriendState(NFriendState state) => See($"visit menu: state {state}");

        public void UpdateGuiFrame() => See("recipient picker: redraw");

        public void ShowFound(NetFriendInfo? found) => See($"recipient picker: found {found?.nick_name}");
    }
}
