/*
 * Raises one of two rivalry levels by a single step, for heroes whose row lists rivals, and
 * charges rubies by the level being left.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;
using WebPacket;
using static Quilbrook.Data.NConstantsCS.CardHostility;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>Raising a hero's damage to its rivals, or its defence against them.</summary>
public static class RivalryHandlers
{
    public static CardHostilityLevelUp.Response Raise(Player player, CardHostilityLevelUp.Request request)
    {
        var hero = player.Heroes.Get(request.base_card_seq);
        Require(HeroRoster.RowOf(hero).m_Hostility.Count > 0, ERROR_CARD_HOSTILITY_LEVEL_UP_INVALID_CARD_XML_HOSTILITY);
        // Type 0 picks the first level and any other value the second; the ref lets the later
        // write reach the hero.
        ref var stored = ref request.type == 0 ? ref hero.hostility_level_1 : ref hero.hostility_level_2;
        // A stored level below the minimum counts as the minimum.
        var level = Math.Max(stored, MIN_ENHANCE_LEVEL);
        Require(level < MAX_ENHANCE_LEVEL, ERROR_CARD_HOSTILITY_LEVEL_UP_MAX_LEVEL);
        stored = (byte)(level + 1);
        return new() { after_level = stored, after_ruby = player.Wallet.Pay(WealthType.Ruby, NCardInstance.RivalryPrice(level)) };
    }
}
