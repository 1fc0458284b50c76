using Quilbrook.Net;
using WebPacket;

namespace Quilbrook.Realm;

/// <summary>The invasions that a base made and suffered, and the login's notice of the latest invader.</summary>
public static class InvadeListHandlers
{
    public static InvadeHistoryList.Response History(Player player, InvadeHistoryList.Request request) =>
        new() { invade_history_list = InvadeBase.Of(player).History };

    /// <summary>The defended bases, by the ore their owners have carried off in invasions.</summary>
    private static readonly AccountIndex Defended = new(
        "invasion ranks",
        [typeof(InvadeBase), typeof(HeroRoster)],
        player => InvadeBase.Defends(player) ? [(Defended!.Of(), -(long)player.State<InvadeBase>().Points, 0)] : []
    );

    /// <summary>Bases ranked by the ore their owners have carried off in invasions.</summary>
    public static InvadeRankList.Response Ranks(Player player, InvadeRankList.Request request)
    {
        var ranked = player
            .Transaction.InOrder(Defended.Of())
            .Take(50)
            .Select(row => player.Transaction.FindPlayer(row.Owner)!)
            .Select(other => (Player: other, Home: other.State<InvadeBase>()));
        return new()
        {
            rank_list =
            [
                .. ranked.Select(
                    (entry, index) =>
                        new NetInvadeRankInfo
                        {
                            rank = (ulong)index + 1,
                            user_seq = entry.Player.Seq,
                            user_exp = entry.Player.Account.Exp,
                            nick_name = entry.Player.Nickname,
                            master_card_index = Rivals.LeaderIndex(entry.Player),
                            re_point = entry.Home.Points,
                        }
                ),
            ],
        };
    }

    /// <summary>The latest invasion of the player's base, which the lobby announces once for each invader.</summary>
    public static void AddToLogin(Player player, UserLogin.Response reply)
    {
        if (player.State<InvadeBase>().LatestSuffered is { } invasion)
            reply.invade_history = invasion;
    }
}
