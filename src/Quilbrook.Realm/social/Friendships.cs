using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Realm;

/// <summary>An account's friends and pending friend requests, each keyed by the other player's number.</summary>
public sealed class Friendships : PlayerState
{
    public Dictionary<ulong, Friendship> Friends = [];
    public Dictionary<ulong, DateTime> Received = [];
    public Dictionary<ulong, DateTime> Sent = [];
    public DateTime DeletedOn;
    public int DeletedThatDay;

    /// <summary>How the other player stands to this account.</summary>
    public NFriendState StateOf(ulong seq) =>
        Friends.ContainsKey(seq) ? NFriendState.Friend
        : Received.ContainsKey(seq) ? NFriendState.RecvRequest
        : Sent.ContainsKey(seq) ? NFriendState.SendRequest
        : NFriendState.NotFriend;

    public bool IsRelated(ulong seq) => StateOf(seq) != NFriendState.NotFriend;
}

/// <summary>A friendship as one side keeps it.</summary>
public sealed class Friendship
{
    public DateTime Since;

    /// <summary>When this side last sent the other honor; honor goes once a calendar day.</summary>
    public DateTime HonorSent;
}

/// <summary>Changes that always touch both accounts of a relation.</summary>
public static class FriendLinks
{
    public static Friendships Friendships(this Player player) => player.State<Friendships>();

    /// <summary>The first asks the second.</summary>
    public static void Ask(Player from, Player to)
    {
        from.Friendships().Sent[to.Seq] = from.Now;
        to.Friendships().Received[from.Seq] = from.Now;
    }

    /// <summary>Whatever they were to each other, they are friends from now on.</summary>
    public static void Befriend(Player one, Player other)
    {
        Forget(one, other);
        one.Friendships().Friends[other.Seq] = new() { Since = one.Now };
        other.Friendships().Friends[one.Seq] = new() { Since = one.Now };
    }

    /// <summary>Every request between them, either way, is gone.</summary>
    public static void DropRequests(Player one, Player other)
    {
        var (mine, theirs) = (one.Friendships(), other.Friendships());
        mine.Sent.Remove(other.Seq);
        mine.Received.Remove(other.Seq);
        theirs.Sent.Remove(one.Seq);
        theirs.Received.Remove(one.Seq);
    }

    public static void Forget(Player one, Player other)
    {
        DropRequests(one, other);
        one.Friendships().Friends.Remove(other.Seq);
        other.Friendships().Friends.Remove(one.Seq);
    }

    /// <summary>The record of another player that every friend list and the visit show.</summary>
    public static NetFriendInfo Card(Player viewer, Player other, DateTime registered = default)
    {
        var account = other.Account;
        var mine = viewer.Friendships();
        return new()
        {
            user_seq = NEncoder.ULongToStr(other.Seq),
            nick_name = other.Nickname,
            user_level = (uint)account.Level,
            user_exp = account.Exp,
            reg_date = registered,
            master_card_index = other.Heroes.Find(other.Heroes.Leader)?.card_index ?? 0,
            last_access_date = account.LastSeen,
            last_send_honor_date = mine.Friends.GetValueOrDefault(other.Seq)?.HonorSent ?? default,
            state = mine.StateOf(other.Seq),
            self_introduction = account.Introduction,
        };
    }
}
