using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>What a visitor sees of another player: the village with one deck, the heroes of the troops, one hero's gear.</summary>
public static class VisitHandlers
{
    public static Visit.Response Visit(Player player, Visit.Request request)
    {
        var host = Require(
            (FriendHandlers.TryNumber(request.user_seq) is { } seq ? player.Transaction.FindPlayer(seq) : null)
                ?? (request.nickname is { Length: > 0 } name ? player.Transaction.FindPlayerNamed(name) : null),
            ERROR_VISIT_NOT_FIND_USER
        );
        Require(host.Seq != player.Seq, ERROR_VISIT_NOT_FIND_USER);
        var (deck, _, _) = Rivals.Standing(host, request.troop_type);
        var card = FriendLinks.Card(player, host);
        return new()
        {
            user_exp = host.Account.Exp,
            card_index = card.master_card_index,
            CardList = deck,
            ItemList = [.. deck.SelectMany(host.Items.WornBy)],
            friendInfo = card,
        };
    }

    /// <summary>Every hero of the player, with the troops they stand in; the visit shows those of troops one to three.</summary>
    public static FriendCardInvenInfo.Response Heroes(Player player, FriendCardInvenInfo.Request request) =>
        new() { card_list = Host(player, request.friend_seq).Heroes.All };

    public static FriendCardDetailInfo.Response HeroDetails(Player player, FriendCardDetailInfo.Request request)
    {
        var host = Host(player, request.friend_seq);
        var hero = host.Heroes.Get(request.card_seq);
        return new() { items = host.Items.WornBy(hero), skills = hero.card_skill_info ?? [] };
    }

    private static Player Host(Player player, string? friendSeq) =>
        Require(
            FriendHandlers.TryNumber(friendSeq) is { } seq && seq != player.Seq ? player.Transaction.FindPlayer(seq) : null,
            ERROR_VISIT_NOT_FIND_USER
        );
}
