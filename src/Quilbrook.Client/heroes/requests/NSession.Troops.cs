/*
 * Sends the requests that fetch a troop, fill in its members' details, change its formation or
 * move heroes between slots, and applies the outcome in the reply callbacks. Members arrive
 * through TakeInTroopMember before ShowFetchedTroop refreshes the screens; their items and skills
 * come with a separate detail request, which serves heroes whose m_DirtyFlag is set. Both card
 * change methods pass each accepted move to ProcTroopCardChange, which does the swap. Screens
 * reached through ITroopTargets.Now may be null and are then skipped.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Net;

// Fetching troops and changing them. The server owns every deck: nothing moves here before it has agreed.
public partial class NSession
{
    /// <summary>The player's heroes, whose strongest deck a change of a deck reports.</summary>
    private static NTroopDic OwnedHeroes => ITroopTargets.Now.Heroes.m_TroopDic;

    /// <summary>The troop picked last, of any type, or the first; the troops' store lives as long as the session.</summary>
    public NTroopsNo GetTroopNum(TroopType troopType) =>
        ITroopTargets.Now.Heroes.SelectedTroopsNo is > NTroopsNo.TroopsNo_None and var selected ? selected : NTroopsNo.TroopsNo_1;

    public IEnumerator Process_TroopsInfo(TroopType troopType, NTroopsNo troopsNo) =>
        Send(
            new WebPacket.TroopsInfo { SendPacket = { troops_type = troopType, troops_no = troopsNo } },
            reply =>
            {
                var targets = ITroopTargets.Now;
                // Members join first, so that the refresh below finds them in the roster. A null
                // list adds no one, yet the screens are still refreshed.
                reply.troop_card_list?.ForEach(wire => TakeInTroopMember(targets, wire));
                ShowFetchedTroop(targets, troopsNo);
            },
            failed: () => ITroopTargets.Now.Heroes.SetDirty(troopType, troopsNo, requested: false)
        );

    /// <summary>Fetches the worn items and skill levels of the deck's members.</summary>
    public IEnumerator Process_TroopsDetailInfo(TroopType troopType, NTroopsNo troopsNo) =>
        Send(
            new WebPacket.TroopsDetailInfo { SendPacket = { troops_type = troopType, troops_no = troopsNo } },
            reply =>
            {
                var targets = ITroopTargets.Now;
                // Heroes whose flag is already clear are passed over, so their items and skills
                // are not applied again. A dirty hero for whom the reply holds nothing still loses
                // its flag.
                foreach (var hero in targets.Heroes.m_TroopDic.GetDeckCardList(troopType, troopsNo).Where(hero => hero.m_DirtyFlag))
                {
                    foreach (var item in reply.equip_items?.Where(item => item?.card_seq == hero.Card_Seq) ?? [])
                        hero.EquipItem(NItemInfo.ConverToNItemInfo(item));
                    hero.SetSkillInfo(NCardSkillInfo.ConvertToList(reply.card_skills?.Where(skill => skill?.card_seq == hero.Card_Seq)));
                    hero.m_DirtyFlag = false;
                }
                targets.ItemView?.StartReflash();
                targets.HeroScreen?.UpdateGui();
                targets.GameReady?.UpdateTroop();
                targets.AdventureStart?.UpdateDeckPowerInfo();
            }
        );

    public IEnumerator Process_TroopsFormationChange(NFormationType formation, TroopType troopType)
    {
        // Fixed at the call, so that the reply changes the troop the request named, even if
        // another has been picked since.
        var troopsNo = GetTroopNum(troopType);
        return Send(
            new WebPacket.TroopsFormationChange
            {
                SendPacket =
                {
                    troop_type = troopType,
                    troops_no = troopsNo,
                    troops_fmt = formation,
                },
            },
            _ =>
            {
                var targets = ITroopTargets.Now;
                // Stored first, as the calls that follow include some that are not handed the
                // formation, such as UpdateCampType.
                targets.Heroes.SetCampFormation(troopType, troopsNo, formation);
                targets.DeckStage?.SetSpawnDeckList(troopsNo, formation);
                targets.GameReady?.UpdateGui(formation);
                targets.Formations?.UpdateForcus();
                targets.ChallengeStart?.UpdateGui(formation);
                targets.HeroScreen?.UpdateCampType();
                targets.DeckInfo?.ChangeTroopIn();
                targets.Invade?.UpdateTroopList();
                targets.Notice("Message_Formation_ChangeAlarm", NConstants.GetCampName(formation));
            }
        );
    }

    /// <summary>Places or moves one hero; slot 0 takes it out of the deck.</summary>
    public IEnumerator Process_TroopsCardChange(NCardInstance? cardInst, TroopType troopType, NTroopsNo troopsNo, byte deckSlot, bool print)
    {
        if (cardInst is null)
            yield break;
        yield return Send(
            new WebPacket.TroopsCardChange(),
            request =>
            {
                (request.src_card_seq, request.dest_troop_pos) = (cardInst.Card_Seq, deckSlot);
                (request.troop_type, request.troops_no) = (troopType, troopsNo);
                // The local deck still has its old arrangement here, so the planned move is passed
                // along for the calculation of the power to report.
                request.battle_point = (uint)OwnedHeroes.GetBsetBattlePoint(cardInst, troopType, troopsNo, deckSlot);
            },
            _ =>
            {
                // A reload of the reserve may have replaced the hero's object meanwhile.
                var heroes = ITroopTargets.Now.Heroes.m_TroopDic;
                var hero = heroes.FindCardInst(cardInst.Card_Seq) ?? cardInst;
                // The occupant is looked up now, before the hero moves; afterwards the slot would
                // yield the hero itself. For slot 0 it is null.
                ProcTroopCardChange(hero, OccupantOf(heroes, troopType, troopsNo, deckSlot), troopType, troopsNo, deckSlot, true, print);
            }
        );
    }

    /// <summary>Places several heroes in turn. Slots that no change names stay as they are.</summary>
    public IEnumerator Process_TroopsCardChangeAll(TroopType troopType, NTroopsNo troopsNo, List<NetTroopCardChange>? changes)
    {
        // Null and empty lists alike send no request.
        if (changes is not [_, ..])
            yield break;
        yield return Send(
            new WebPacket.TroopsCardChangeAll(),
            request =>
            {
                (request.troop_type, request.troops_no, request.netTroopCardChangeList) = (troopType, troopsNo, changes);
                request.battle_point = (uint)OwnedHeroes.GetBsetBattlePoint(changes, troopType, troopsNo);
            },
            _ =>
            {
                var targets = ITroopTargets.Now;
                var heroes = targets.Heroes.m_TroopDic;
                foreach (var change in changes)
                {
                    // Looked up anew on each pass, because an earlier change may have filled the
                    // slot. With A in 1, B in 2 and C outside, A to 2 first swaps B into 1; C to 1
                    // then finds B there and, having no old slot to give, sends B out.
                    var occupant = OccupantOf(heroes, troopType, troopsNo, change.dest_troop_pos);
                    // A hero the roster does not know is skipped, and the remaining changes still
                    // run.
                    if (heroes.FindCardInst(change.src_card_seq) is { } hero)
                        ProcTroopCardChange(hero, occupant, troopType, troopsNo, change.dest_troop_pos, false, false);
                }
                // Each move above passed redisplay as false, so the models are spawned once, after
                // the last.
                targets.DeckStage?.RedisplayDeck(troopsNo);
            }
        );
    }

    /// <summary>Reports the type's best power. Nothing sends it: each change of a deck reports that power itself.</summary>
    public IEnumerator Process_TroopBattlePointUpdate(TroopType troopType, NTroopsNo troopsNo)
    {
        // Computed at the call from the decks as they stand; the answer changes nothing here, as
        // no reply callback is given.
        var power = (uint)OwnedHeroes.GetBsetBattlePoint(troopType);
        return Send(
            new WebPacket.TroopBattlePointUpdate
            {
                SendPacket =
                {
                    troop_type = troopType,
                    troops_no = troopsNo,
                    battle_point = power,
                },
            }
        );
    }

    /// <summary>
    /// Slot 0 means outside the deck, where there is nobody to displace.
    /// </summary>
    private static NCardInstance? OccupantOf(NTroopDic heroes, TroopType troopType, NTroopsNo troopsNo, int slot) =>
        slot == 0 ? null : heroes.FindCardInst(troopType, troopsNo, slot);

    /// <summary>Adds a hero that is new to the client. Of a known one the wire record is not read.</summary>
    private static void TakeInTroopMember(ITroopTargets targets, NetCardInfo? wire)
    {
        // Without a data manager the lookup is null too, so the record is refused like one with an
        // unknown card_index. Either way only this entry is dropped and the caller's loop goes on.
        if (wire is null || NDataManager.sm_Instance?.FindCardData((int)wire.card_index) is null)
        {
            Log.Error(wire is null ? "Process_TroopsInfo NetCardInfo is null" : $"not exist card : card index : {wire.card_index}");
            return;
        }
        var heroes = targets.Heroes.m_TroopDic;
        var hero = heroes.FindCardInst(wire.card_seq);
        if (hero is null)
            heroes.TroopJoin(hero = new NCardInstance(NCardInfo.ConverToNCardInfo(wire)));
        else
            hero.AppendNetCardInfo(hero.BaseInfo);

        // The leader can be a different object with the same Card_Seq; while its flag is set it
        // takes the record of the roster's hero.
        if (targets.User.MasterCardInst is { m_DirtyFlag: true } leader && leader.Card_Seq == hero.Card_Seq)
            leader.BaseInfo = hero.BaseInfo;
        targets.HeroList?.UpdateHeroDeckInven(hero);
    }

    private static void ShowFetchedTroop(ITroopTargets targets, NTroopsNo troopsNo)
    {
        targets.DeckInfo?.UpdateChangeTroopNo(troopsNo);
        targets.ItemView?.UpdateGuiByTroopsInfo();
        targets.ChallengeInfo?.UpdateGuiByTroopsInfo();
        targets.SurvivalInfo?.UpdateGuiByTroopsInfo();
        targets.RoadTrialInfo?.UpdateGuiByTroopsInfo();
        targets.Raid?.UpdateRaidCardInfo();
        targets.HeroScreen?.UpdateGui();
        targets.Babel?.UpdateCardInfo();
        targets.Invade?.UpdateModeGui();
        targets.AdventureStart?.UpdateChangeTroopNo();
        targets.DailyStart?.UpdateChangeTroopNo();
        targets.TowerStart?.UpdateChangeTroopNo();
        targets.GameReady?.UpdateChangeTroopNo();
        targets.GuildWarAttack?.UpdateChangeTroopNo();
    }
}
