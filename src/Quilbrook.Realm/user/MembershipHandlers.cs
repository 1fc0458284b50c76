using Quilbrook.App;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>Whether the account may log in, and the platforms that it is linked to.</summary>
public sealed class Membership : PlayerState
{
    public bool IsBlocked;
    public bool HasLeft;

    /// <summary>A request to restore proves nothing by itself, so it counts only shortly after a login that did.</summary>
    public DateTime RestorableUntil;
    public List<PlatformCode> Platforms = [];

    /// <summary>The answer to a login that is turned away, or null.</summary>
    public UserLogin.Response? TurnAway()
    {
        if (IsBlocked)
            return new() { ret_code = ERROR_BLOCK_ACCOUNT, session_key = $"#{Owner.Seq}" };
        if (!HasLeft)
            return null;
        RestorableUntil = Owner.Now.AddMinutes(10);
        return new() { ret_code = ERROR_LEAVE_ACCOUNT };
    }
}

public static class MembershipHandlers
{
    public static void Leave(Player player, LeaveGame.Request request)
    {
        player.State<Membership>().HasLeft = true;
        player.CloseSession();
    }

    public static void Restore(Transaction transaction, AccountRestore.Request request)
    {
        var membership = transaction.FindPlayerKnownAs(request.social_id)?.State<Membership>();
        Require(membership is { HasLeft: true } && transaction.Now <= membership.RestorableUntil, ERROR_ACCOUNT_RESTORE);
        (membership.HasLeft, membership.RestorableUntil) = (false, default);
    }

    public static GetLinkedPlatform.Response Platforms(Player player, GetLinkedPlatform.Request request) =>
        new() { platformList = player.State<Membership>().Platforms };

    /// <summary>No platform vouches for anyone here, so a link is only recorded and opens no way in.</summary>
    public static AccountLink.Response Link(Player player, AccountLink.Request request)
    {
        var platform = Require(request.platformAuth, PacketError).platform_type;
        var linked = player.State<Membership>().Platforms;
        Require(!linked.Contains(platform), ERROR_ACCOUNT_LINK_ALREADY_PLATFORM);
        linked.Add(platform);
        return new()
        {
            user_seq = player.Seq,
            nick_name = player.Nickname,
            user_level = (uint)player.Account.Level,
        };
    }
}

public static class MembershipOrders
{
    public static void Block(Player player)
    {
        player.State<Membership>().IsBlocked = true;
        player.CloseSession();
    }

    public static void Unblock(Player player) => player.State<Membership>().IsBlocked = false;
}
