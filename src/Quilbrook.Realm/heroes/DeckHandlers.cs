/*
 * Each method edits state held on the player: Decks for placements, formations and macros, Heroes
 * for leaders and locks. Placement edits share one order: Place puts heroes into a deck, Settle
 * then closes the change with the request's battle points, and the arrange achievement is counted.
 * Where a method checks with Require, the check comes before its first write.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>Changing decks, formations, macros, leaders and locks. The client is told nothing, and makes the same change itself.</summary>
public static class DeckHandlers
{
    public static void ChangeOne(Player player, TroopsCardChange.Request request)
    {
        player.Decks.Place(request.src_card_seq, request.troop_type, request.troops_no, request.dest_troop_pos);
        player.Decks.Settle(request.troop_type, request.troops_no, request.battle_point);
        player.State<Achievements>().Count(NAchieveDetailType.Troop_Arrange);
    }

    public static void ChangeAll(Player player, TroopsCardChangeAll.Request request)
    {
        // Place runs once per listed change, in list order, while Settle and the achievement count
        // run once for the deck, so five changes in a request count as one arrangement.
        foreach (var change in request.netTroopCardChangeList)
            player.Decks.Place(change.src_card_seq, request.troop_type, request.troops_no, change.dest_troop_pos);
        player.Decks.Settle(request.troop_type, request.troops_no, request.battle_point);
        player.State<Achievements>().Count(NAchieveDetailType.Troop_Arrange);
    }

    /// <summary>
    /// Runs Settle alone: no hero is placed and no achievement is counted.
    /// </summary>
    public static void ReportPower(Player player, TroopBattlePointUpdate.Request request) =>
        player.Decks.Settle(request.troop_type, request.troops_no, request.battle_point);

    public static void ChangeFormation(Player player, TroopsFormationChange.Request request)
    {
        // TroopsNo_None is taken as the first deck. The swap comes before Exists, so the number
        // that is checked is also the one stored.
        var no = request.troops_no == NTroopsNo.TroopsNo_None ? NTroopsNo.TroopsNo_1 : request.troops_no;
        // Both bounds are exclusive, so neither None nor Max passes as a formation.
        var isFormation = request.troops_fmt is > NFormationType.FormationType_None and < NFormationType.FormationType_Max;
        Require(isFormation && Decks.Exists(request.troop_type, no), ERROR_TROOP_FORMATION_CHANGE_FAIL);
        player.Decks.Formations.SetFormation(request.troop_type, no, request.troops_fmt);
        player.State<Achievements>().Count(NAchieveDetailType.Troop_Change);
    }

    public static void SaveMacro(Player player, SkillMacroSave.Request request)
    {
        Require(Decks.Exists(request.troopType, request.troopsNo), NO_DATA);
        // Removing the deck's old entry before adding the new one keeps a single macro record per
        // troop type and number.
        player.Decks.Macros.RemoveAll(macro => macro.troopType == request.troopType && macro.troopsNo == request.troopsNo);
        player.Decks.Macros.Add(
            new()
            {
                troopType = request.troopType,
                troopsNo = request.troopsNo,
                skillmacro_info_list = request.skillmacro_info_list,
            }
        );
    }

    public static void ChangeLeader(Player player, CardMasterChange.Request request)
    {
        var heroes = player.Heroes;
        // These four modes share the PvpLeader slot; any other troop type writes Leader. The
        // conditional ref below makes the assignment land in the chosen field itself.
        var facesPlayers =
            request.trooptype is TroopType.Troop_Pvp or TroopType.Troop_RoadTrial or TroopType.Troop_Arena or TroopType.Troop_PvpManual;
        (facesPlayers ? ref heroes.PvpLeader : ref heroes.Leader) = heroes.Get(request.new_card_seq, ERROR_MASTER_CHANGE_FAIL).card_seq;
    }

    public static void Lock(Player player, CardLockOrUnLock.Request request) =>
        player.Heroes.Get(request.CardSeq).is_lock = Convert.ToByte(request.IsLock);

    /// <summary>Frees a hero for use as material.</summary>
    public static void Release(Player player, CardUnLockForUse.Request request)
    {
        var hero = player.Heroes.Get(request.CardSeq);
        Require(hero.card_guild_troop == 0, ERROR_UNLOCK_IS_SEND_TROOPS);
        // Entries at or above Troop_Max stay on the hero; a hero with no troop list skips this
        // step.
        hero.card_troop_info?.RemoveAll(entry => entry.troop_type < TroopType.Troop_Max);
        hero.is_lock = 0;
    }
}
