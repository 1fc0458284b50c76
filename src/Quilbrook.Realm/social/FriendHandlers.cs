namespace Quilbrook.Realm;

public static class FriendHandlers
{
    /// <summary>Finds a player by number, or else by nickname; an empty record when there is none.</summary>
    public static FriendSearch.Response Search(Player player, FriendSearch.Request request)
    {
        var text = request.friend_nickname?.Trim() ?? "";
        var found =
            (ulong.TryParse(text, out var seq) ? player.Transaction.FindPlayer(seq) : null)
            ?? (text.Length > 0 ? player.Transaction.FindPlayerNamed(text) : null);
        if (found is null)
            return new();
        var leader = found.Heroes.Find(found.Heroes.Leader)?.card_index ?? 0;
        return new()
        {
            friendInfo = new()
            {
                user_seq = NEncoder.ULongToStr(found.Seq),
                nick_name = found.Nickname,
                user_level = (uint)found.Account.Level,
                master_card_index = leader,
                last_access_date = found.Account.LastSeen,
            },
        };
    }
}
