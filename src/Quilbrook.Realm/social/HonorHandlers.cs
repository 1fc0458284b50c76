/*
 * Sends honor to one friend or to all who are due it. Both paths test IsReady on the sender's own
 * Friendship record and then call Give, which stamps that record and pays both wallets. The
 * friend's record of the same friendship is left alone, so each side has its own daily turn.
 */
using Quilbrook.Data;
using WebPacket;
using static Quilbrook.Data.NConstantsCS.Friend;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>Honor that friends send each other once a day: the friend gains more than the sender.</summary>
public static class HonorHandlers
{
    public static FriendSendHonor.Response Send(Player player, FriendSendHonor.Request request)
    {
        var seq = FriendHandlers.TryNumber(request.friend_seq);
        Require(seq is not null, ERROR_FRIEND_NOT_FOUND);
        var other = FriendHandlers.Other(player, seq!.Value);
        var friendship = Require(player.Friendships().Friends.GetValueOrDefault(other.Seq), ERROR_FRIEND_NOT_FOUND);
        // Dates are compared, not elapsed hours: honor sent at 23:59 may be sent again at 00:00.
        Require(IsReady(player, friendship), ERROR_FRIEND_SEND_TIME);
        Give(player, other, friendship);
        return new() { myHonor = (ushort)player.Wallet[WealthType.Honor], sendTime = player.Now };
    }

    public static FriendAllSendHonor.Response SendToAll(Player player, FriendAllSendHonor.Request request)
    {
        var ready = player.Friendships().Friends.Where(entry => IsReady(player, entry.Value)).ToList();
        // Fails both for a player without friends and for one who has served them all today.
        Require(ready.Count > 0, ERROR_FRIEND_ALLSEND_NOT_USER);
        var served = new List<ulong>();
        // A friend whose account is not found is skipped without a stamp or payment, so the served
        // list can be shorter than the ready one.
        foreach (var (seq, friendship) in ready)
            if (player.Transaction.FindPlayer(seq) is { } other)
            {
                Give(player, other, friendship);
                served.Add(seq);
            }
        return new()
        {
            myHonor = (ushort)player.Wallet[WealthType.Honor],
            sendTime = player.Now,
            SendFriendList = served,
        };
    }

    /// <summary>Once a calendar day of the realm's clock, as the friend list shows it.</summary>
    private static bool IsReady(Player player, Friendship friendship) => friendship.HonorSent.Date != player.Now.Date;

    /// <summary>
    /// Does no checks itself, so callers must test IsReady first or the pair is paid twice in a
    /// day.
    /// </summary>
    private static void Give(Player player, Player friend, Friendship friendship)
    {
        friendship.HonorSent = player.Now;
        friend.Wallet.Earn(WealthType.Honor, SendHonor);
        player.Wallet.Earn(WealthType.Honor, SendHonorReward);
    }
}
