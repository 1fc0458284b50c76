/*
 * Moves heroes in and out of the first league troop through the deck's Place, where slot 0 means
 * out of the deck. Entering also evicts the slot's previous hero and then settles the troop.
 */
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>The league's deck, one hero at a time: into a slot, whose hero leaves the deck, or out of it.</summary>
public static class LeagueDeckHandlers
{
    public static PvpDeckIn.Response In(Player player, PvpDeckIn.Request request)
    {
        Require(request.troop_pos is >= 1 and <= Decks.Size, PacketError);
        var hero = player.Heroes.Get(request.card_seq, ERROR_TROOP_CARD_CHANGE_CARD_SEQ);
        var decks = player.Decks;
        // The slot's present hero must leave first, or two heroes would share the slot; a hero
        // already in the requested slot is not evicted, only placed there again.
        if (decks.Members(TroopType.Troop_Pvp, NTroopsNo.TroopsNo_1).Find(Sits(request.troop_pos)) is { } sitting && sitting != hero)
            decks.Place(sitting.card_seq, TroopType.Troop_Pvp, NTroopsNo.TroopsNo_1, 0);
        decks.Place(hero.card_seq, TroopType.Troop_Pvp, NTroopsNo.TroopsNo_1, (byte)request.troop_pos);
        decks.Settle(TroopType.Troop_Pvp, NTroopsNo.TroopsNo_1, decks.BestPower.GetValueOrDefault(TroopType.Troop_Pvp));
        return new() { card_info = player.Heroes.Dressed(hero) };
    }

    public static void Out(Player player, PvpDeckOut.Request request) =>
        player.Decks.Place(request.card_seq, TroopType.Troop_Pvp, NTroopsNo.TroopsNo_1, 0);

    private static Predicate<NetCardInfo> Sits(int slot) =>
        member => member.GetDeckSlotPos(TroopType.Troop_Pvp, NTroopsNo.TroopsNo_1) == slot;
}
