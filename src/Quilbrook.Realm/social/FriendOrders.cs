using Quilbrook.Data;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>Friendships with pretend players, so that one client can play both sides of one.</summary>
public static class FriendOrders
{
    /// <summary>"befriend Alder": the account and that player are friends.</summary>
    public static void Befriend(Player player, string name) => FriendLinks.Befriend(player, Named(player, name));

    /// <summary>"request from Alder": that player asks the account to be friends.</summary>
    public static void RequestFrom(Player player, string name) => FriendLinks.Ask(Named(player, name), player);

    /// <summary>"friend accepts Alder": that player takes up the account's request.</summary>
    public static void FriendAccepts(Player player, string name)
    {
        var other = Named(player, name);
        Require(player.Friendships().Sent.ContainsKey(other.Seq), ERROR_FRIEND_NOT_FOUND);
        FriendLinks.Befriend(player, other);
    }

    /// <summary>"honor from Alder": that friend sends the account honor.</summary>
    public static uint HonorFrom(Player player, string name)
    {
        var other = Named(player, name);
        var friendship = Require(other.Friendships().Friends.GetValueOrDefault(player.Seq), ERROR_FRIEND_NOT_FOUND);
        friendship.HonorSent = player.Now;
        other.Wallet.Earn(WealthType.Honor, NConstantsCS.Friend.SendHonorReward);
        return player.Wallet.Earn(WealthType.Honor, NConstantsCS.Friend.SendHonor);
    }

    /// <summary>"introduce Alder Hello there": what that player says of themselves.</summary>
    public static void Introduce(Transaction transaction, string name, string[] words) =>
        Require(transaction.FindPlayerNamed(name), ERROR_FRIEND_NOT_FOUND).Account.Introduction = string.Join(' ', words);

    private static Player Named(Player player, string name)
    {
        var other = Require(player.Transaction.FindPlayerNamed(name), ERROR_FRIEND_NOT_FOUND);
        Require(other.Seq != player.Seq, ERROR_FRIEND_INVITE_SAME_SEQ);
        return other;
    }
}
