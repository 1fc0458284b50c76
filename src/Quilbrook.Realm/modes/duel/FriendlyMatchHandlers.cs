/*
 * Answers a request to fight another player's Troop_Pvp by gathering that player's cards, worn
 * items, formation, skills and macro into one reply, without recording a battle for either
 * account.
 */
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>A match against another player's league troop, which settles nothing on the server.</summary>
public static class FriendlyMatchHandlers
{
    public static FriendlyMatch.Response Match(Player player, FriendlyMatch.Request request)
    {
        // The rest reads Troop_Pvp whatever was asked, so another type is refused rather than
        // answered with the wrong troop.
        Require(request.troop_type == TroopType.Troop_Pvp, PacketError);
        // Text that gives no number, the player's own number and an unknown account all end in the
        // same error.
        var friend = Require(
            FriendHandlers.TryNumber(request.user_seq) is { } seq && seq != player.Seq ? player.Transaction.FindPlayer(seq) : null,
            ERROR_VISIT_NOT_FIND_USER
        );
        // The reply needs the leader twice, for its card index and as the dressed master card.
        var leader = Require(friend.Heroes.Find(friend.Heroes.Leader), ERROR_VISIT_NOT_FIND_USER);
        var (troop, formation, formationLevel) = Rivals.Standing(friend, TroopType.Troop_Pvp);
        // Items are collected from the troop's own heroes, so both lists agree; without a stored
        // Troop_Pvp macro, a new one for TroopsNo_1 is sent.
        return new()
        {
            CardList = troop,
            ItemList = [.. troop.SelectMany(hero => friend.Items.WornBy(hero))],
            friendInfo = new()
            {
                user_seq = friend.Seq.ToString(System.Globalization.CultureInfo.InvariantCulture),
                nick_name = friend.Nickname,
                user_exp = friend.Account.Exp,
                master_card_index = leader.card_index,
            },
            fmt = formation,
            fmt_lv = formationLevel,
            master_card = friend.Heroes.Dressed(leader),
            rivalGuildSkillInfoList = friend.GuildSkillsInBattle(),
            rivalUserSkill = friend.Account.Skill,
            user_special_skill = friend.Account.SpecialSkill,
            skillmacro_info =
                friend.Decks.Macros.Find(macro => macro.troopType == TroopType.Troop_Pvp)
                ?? new() { troopType = TroopType.Troop_Pvp, troopsNo = NTroopsNo.TroopsNo_1 },
        };
    }
}
