using System.Globalization;
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Data.NConstantsCS.Friend;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>Friends, friend requests and the search for other players.</summary>
public static class FriendHandlers
{
    public static FriendList.Response Friends(Player player, FriendList.Request request) =>
        new() { friend_list = List(player, player.Friendships().Friends.ToDictionary(entry => entry.Key, entry => entry.Value.Since)) };

    public static FriendRequestRecvList.Response Received(Player player, FriendRequestRecvList.Request request) =>
        new() { friend_list = List(player, player.Friendships().Received) };

    public static FriendRequestSendList.Response Sent(Player player, FriendRequestSendList.Request request) =>
        new() { friend_list = List(player, player.Friendships().Sent) };

    /// <summary>Named players, the latest seen first, in one list and in one for each level.</summary>
    private static readonly AccountIndex Named = new(
        "named",
        [typeof(Account)],
        player =>
            player.Nickname.Length > 0
                ? [(Named!.Of(), -player.Account.LastSeen.Ticks, 0), (Named!.Of(player.Account.Level), -player.Account.LastSeen.Ticks, 0)]
                : []
    );

    /// <summary>Named players who are nothing to the account yet, those near its level first, and of those the latest seen.</summary>
    public static FriendRecommendList.Response Recommend(Player player, FriendRecommendList.Request request)
    {
        var (mine, transaction, count) = (player.Friendships(), player.Transaction, (int)RecommandFriendMaxCount);
        var level = player.Account.Level;
        bool Stranger(ListRow row) => row.Owner != player.Seq && !mine.IsRelated(row.Owner);
        var near = Enumerable
            .Range(level - RecommandFriendRange, 2 * RecommandFriendRange + 1)
            .SelectMany(near => transaction.InOrder(Named.Of(near)).Where(Stranger).Take(count))
            .OrderBy(row => (row.Key, row.Owner))
            .Take(count)
            .ToList();
        // Fewer than a whole list of them means that all are there, so the rest are of other levels.
        var others = transaction.InOrder(Named.Of()).Where(row => Stranger(row) && !near.Contains(row)).Take(count - near.Count);
        return new() { friend_list = [.. near.Concat(others).Select(row => FriendLinks.Card(player, transaction.FindPlayer(row.Owner)!))] };
    }

    /// <summary>Finds a player by nickname, or for a letter by number; nobody, or the account itself, answers an empty record.</summary>
    public static FriendSearch.Response Search(Player player, FriendSearch.Request request)
    {
        var text = request.friend_nickname?.Trim() ?? "";
        var found = player.Transaction.FindPlayerNamed(text) ?? (TryNumber(text) is { } seq ? player.Transaction.FindPlayer(seq) : null);
        if (found is null || found.Seq == player.Seq || found.Nickname.Length == 0)
            return new();
        return new() { friendInfo = FriendLinks.Card(player, found) };
    }

    public static void Invite(Player player, FriendInviteSend.Request request)
    {
        var other = Other(player, request.friend_seq);
        var (mine, theirs) = (player.Friendships(), other.Friendships());
        Require(!mine.Friends.ContainsKey(other.Seq), ERROR_FRIEND_ALEADY_FRIEND);
        Require(!mine.Sent.ContainsKey(other.Seq), ERROR_FRIEND_ALEADY_INVITE_SEND);
        Require(!mine.Received.ContainsKey(other.Seq), ERROR_FRIEND_SEARCH_RECV);
        Require(mine.Friends.Count < FriendMaxCount, ERROR_FRIEND_MY_FRIEND_LIST_MAX);
        Require(mine.Sent.Count < RequestMaxCount, ERROR_FRIEND_MY_REQUEST_SEND_LIST_MAX);
        Require(theirs.Friends.Count < FriendMaxCount, ERROR_FRIEND_TARGET_FRIEND_LIST_MAX);
        Require(theirs.Received.Count < RequestMaxCount, ERROR_FRIEND_TARGET_REQUEST_RECV_LIST_MAX);
        FriendLinks.Ask(player, other);
    }

    public static void Accept(Player player, FriendInviteAccept.Request request)
    {
        var other = Other(player, request.friend_seq);
        Require(player.Friendships().Received.ContainsKey(other.Seq), ERROR_FRIEND_NOT_FOUND);
        Require(player.Friendships().Friends.Count < FriendMaxCount, ERROR_FRIEND_MY_FRIEND_LIST_MAX);
        Require(other.Friendships().Friends.Count < FriendMaxCount, ERROR_FRIEND_TARGET_FRIEND_LIST_MAX);
        FriendLinks.Befriend(player, other);
    }

    /// <summary>The client drops the row whatever the server had, so a request that is gone already is no fault.</summary>
    public static void Reject(Player player, FriendInviteReject.Request request)
    {
        if (player.Transaction.FindPlayer(request.friend_seq) is { } other && !player.Friendships().Friends.ContainsKey(other.Seq))
            FriendLinks.DropRequests(player, other);
    }

    public static void Cancel(Player player, FriendInviteCancel.Request request)
    {
        if (player.Transaction.FindPlayer(request.friend_seq) is { } other && !player.Friendships().Friends.ContainsKey(other.Seq))
            FriendLinks.DropRequests(player, other);
    }

    public static void Delete(Player player, FriendDelete.Request request)
    {
        var other = Other(player, request.friend_seq);
        var mine = player.Friendships();
        Require(mine.Friends.ContainsKey(other.Seq), ERROR_FRIEND_NOT_FOUND);
        if (mine.DeletedOn.Date != player.Now.Date)
            (mine.DeletedOn, mine.DeletedThatDay) = (player.Now, 0);
        Require(mine.DeletedThatDay < FriendDeleteMaxCount, ERROR_FRIEND_DELETE_COUNT_MAX);
        mine.DeletedThatDay++;
        FriendLinks.Forget(player, other);
    }

    /// <summary>The newest friendship and requests, by which the lobby marks its friend button.</summary>
    public static void AddToDisplay(Player player, NotifyDisplay.Response reply)
    {
        var mine = player.Friendships();
        reply.friend_datetime = mine.Friends.Values.Select(friend => friend.Since).DefaultIfEmpty().Max();
        reply.relation_recv_reg_date = mine.Received.Values.DefaultIfEmpty().Max();
        reply.relation_req_reg_date = mine.Sent.Values.DefaultIfEmpty().Max();
    }

    /// <summary>A user number written in decimal digits only; anything else is no number.</summary>
    internal static ulong? TryNumber(string? text) =>
        ulong.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var seq) ? seq : null;

    /// <summary>Another account, named by number.</summary>
    internal static Player Other(Player player, ulong seq)
    {
        Require(seq != player.Seq, ERROR_FRIEND_INVITE_SAME_SEQ);
        return Require(player.Transaction.FindPlayer(seq), ERROR_FRIEND_NOT_FOUND);
    }

    private static List<NetFriendInfo> List(Player player, Dictionary<ulong, DateTime> others) =>
        [
            .. others
                .OrderByDescending(entry => entry.Value)
                .Select(entry =>
                    player.Transaction.FindPlayer(entry.Key) is { } other ? FriendLinks.Card(player, other, entry.Value) : null
                )
                .OfType<NetFriendInfo>(),
        ];
}
