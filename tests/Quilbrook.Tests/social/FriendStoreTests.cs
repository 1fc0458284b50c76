/*
 * Hands replies built by hand straight to NFriendInven and reads its lists, dates and flags back,
 * with no request played. Info builds the player records for them. Two tests go beyond the store:
 * one asks a bare friend record whether honor may go, the other clicks a friend row's invite
 * button and reads the text shown.
 */
using Quilbrook.App;
using Quilbrook.Net;
using Quilbrook.Social;

namespace Quilbrook.Tests.Social;

/// <summary>The friend store's copy of the server's lists: how replies rebuild it, when it goes stale, and when honor may go.</summary>
public sealed class FriendStoreTests : ClientTest
{
    private static NFriendInven Store => NFriendInven.sm_Instance!;

    /// <summary>
    /// Without a date the record carries DateTime.MinValue, which suits the tests that do not look
    /// at the registration date.
    /// </summary>
    private static NetFriendInfo Info(string seq, string name, DateTime registered = default) =>
        new()
        {
            user_seq = seq,
            nick_name = name,
            reg_date = registered,
        };

    [Fact]
    public void A_list_reply_keeps_each_player_once_where_first_listed_with_the_later_values()
    {
        var now = NSession.TimeNow.Date;
        Store.RecvPacket_FriendList(
            new()
            {
                friend_list =
                [
                    Info("7", "Alder", now.AddDays(-1)),
                    Info("8", "Bryony", now.AddDays(-3)),
                    Info("7", "Alder II", now.AddDays(-2)),
                ],
            }
        );

        Assert.Equal(["Alder II", "Bryony"], Store.m_GameFriendDictionary.Select(friend => friend.friend_name));
        // The newest date counts every entry of the reply: Alder's first entry, a day old, sets
        // it, although a later entry for the same player is dated two days back.
        Assert.Equal(now.AddDays(-1), Store.m_FriendLast);
        Assert.Equal(now.AddDays(-1), NConfigManager.LastFriendRegTime, TimeSpan.FromSeconds(1));

        // Without friends the newest is now, so only a waiting request makes the lobby's mark.
        Store.RecvPacket_FriendList(new());
        Assert.Equal(Session.GetServerTimeNow(), Store.m_FriendLast, TimeSpan.FromSeconds(1));
        Assert.False(Store.IsNew);
        Store.m_RelationRecv = now;
        Assert.True(Store.IsNew);
    }

    /// <summary>
    /// Calendar days are compared, not hours: a send at 23:59 yesterday is ready today, one at
    /// 00:01 today is not.
    /// </summary>
    [Theory]
    [InlineData(-1, true)] // a minute before today's midnight
    [InlineData(1, false)] // a minute after it
    [InlineData(-60 * 24 * 31, true)] // a month ago
    [InlineData(-60 * 24 * 365 * 2100, true)] // never
    public void Honor_may_go_again_on_the_next_calendar_day_of_the_server(int minutesFromMidnight, bool ready)
    {
        var midnight = NSession.TimeNow.Date;
        // The last case only marks "never": 2100 years before today lies outside DateTime's range
        // and AddMinutes would throw, so anything beyond a year becomes MinValue. The month, 44640
        // minutes, is still subtracted.
        var sent = minutesFromMidnight < -60 * 24 * 365 ? DateTime.MinValue : midnight.AddMinutes(minutesFromMidnight);
        Assert.Equal(ready, new NFriendInstance { friend_send_coin_time = sent }.IsSendHonorReady);
    }

    [Fact]
    public void A_list_goes_stale_a_minute_after_it_was_last_fetched_and_types_beyond_the_four_are_never_dirty()
    {
        Store.SetDirty(FriendListType.Max, true);
        Assert.False(Store.GetDirty(FriendListType.Max));

        Store.SetDirty(FriendListType.RequestRecv, false);
        Store.UpdateDirtyNotify();
        Store.SetDirty(FriendListType.RequestRecv, false);
        // The checks fall 30 and 61 seconds after the list was marked fresh. If the update at 30
        // seconds restarted the wait, only 31 would have passed at the second check and the list
        // would not be stale.
        StepSeconds(30);
        Store.UpdateDirtyNotify();
        Assert.False(Store.GetDirty(FriendListType.RequestRecv));
        StepSeconds(31);
        Store.UpdateDirtyNotify();
        Assert.True(Store.GetDirty(FriendListType.RequestRecv));
    }

    [Fact]
    public void An_invited_player_moves_to_the_sent_list_and_an_accepted_one_may_have_honor_at_once()
    {
        Store.RecvPacket_FriendSearch(new() { friendInfo = Info("7", "Alder") });
        Store.OnInviteSent("7", "");
        Assert.Empty(Store.m_RecommendFriendDictionary);
        Assert.Equal("Alder", Store.m_RequestSendFriendDictionary.Single().friend_name);

        Store.RecvPacket_FriendRequestRecvList(new() { friend_list = [Info("9", "Bryony")] });
        Store.OnInviteAccepted("9");
        Assert.Empty(Store.m_RequestRecvFriendDictionary);
        Assert.True(Store.FindFriend(FriendListType.GameFriend, "Bryony")!.IsSendHonorReady);
        // Names are matched by exact case, so "bryony" does not find Bryony.
        Assert.Null(Store.FindFriend(FriendListType.GameFriend, "bryony"));

        // A search that finds nobody empties the recommendations.
        Store.RecvPacket_FriendSearch(new() { friendInfo = Info("5", "Cob") });
        Store.RecvPacket_FriendSearch(new());
        Assert.Empty(Store.m_RecommendFriendDictionary);
    }

    /// <summary>
    /// Each limit is tried one below and at its value, with the other list empty, so the answer can
    /// come from one limit only.
    /// </summary>
    [Theory]
    [InlineData(99, 0, "Ask Cob to be your friend?")]
    [InlineData(100, 0, "You already have as many friends as you can.")]
    [InlineData(0, 29, "Ask Cob to be your friend?")]
    [InlineData(0, 30, "You have too many requests waiting. Withdraw one first.")]
    public void An_invitation_stops_at_a_hundred_friends_or_thirty_waiting_requests(int friends, int sent, string answer)
    {
        // Blank records are enough here, since the limits go by the length of the lists.
        Store.m_GameFriendDictionary.AddRange(Enumerable.Range(0, friends).Select(_ => new NFriendInstance()));
        Store.m_RequestSendFriendDictionary.AddRange(Enumerable.Range(0, sent).Select(_ => new NFriendInstance()));
        var row = new Node("Row").Add<NFriendInfoBaseGui>();
        row.m_FriendInstanace = new() { friend_name = "Cob" };

        row.OnClick_FriendInviteSend();
        StepFrames();

        Assert.Contains(answer, Texts);
    }
}
