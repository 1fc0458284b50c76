using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Guild;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.Modes;
using Quilbrook.User;

namespace Quilbrook.Net;

// Fetching troops and changing them. The server owns every deck: nothing moves here before it has agreed.
public partial class NSession
{
    private static NTroopDic? OwnedHeroes => NCardTroopInven.sm_Instance?.m_TroopDic;

    public NTroopsNo GetTroopNum(TroopType troopType) =>
        NCardTroopInven.sm_Instance?.SelectedTroopsNo is > NTroopsNo.TroopsNo_None and var selected ? selected : NTroopsNo.TroopsNo_1;

    public IEnumerator Process_TroopsInfo(TroopType troopType, NTroopsNo troopsNo) =>
        Send(
            new WebPacket.TroopsInfo { SendPacket = { troops_type = troopType, troops_no = troopsNo } },
            reply =>
            {
                reply.troop_card_list?.ForEach(TakeInTroopMember);
                ShowFetchedTroop(troopsNo);
            },
            failed: () => NCardTroopInven.sm_Instance?.SetDirty(troopType, troopsNo, requested: false)
        );

    /// <summary>Fetches the worn items and skill levels of the deck's members.</summary>
    public IEnumerator Process_TroopsDetailInfo(TroopType troopType, NTroopsNo troopsNo) =>
        Send(
            new WebPacket.TroopsDetailInfo { SendPacket = { troops_type = troopType, troops_no = troopsNo } },
            reply =>
            {
                foreach (var hero in OwnedHeroes?.GetDeckCardList(troopType, troopsNo).Where(hero => hero.m_DirtyFlag) ?? [])
                {
                    foreach (var item in reply.equip_items?.Where(item => item?.card_seq == hero.Card_Seq) ?? [])
                        hero.EquipItem(NItemInfo.ConverToNItemInfo(item));
                    hero.SetSkillInfo(NCardSkillInfo.ConvertToList(reply.card_skills?.Where(skill => skill?.card_seq == hero.Card_Seq)));
                    hero.m_DirtyFlag = false;
                }
                if (NPanelItemViewGui.sm_Instance is { } equipment)
                    equipment.StartRoutine(equipment.ReflashPanelItemViewCo());
                NSceneHeroRootGui.sm_Instance?.UpdateGui();
                NPanelGameReadyGui.sm_Instance?.UpdateTroop();
                NStartAdventureGameDlg.sm_Instance?.UpdateDeckPowerInfo();
            }
        );

    public IEnumerator Process_TroopsFormationChange(NFormationType formation, TroopType troopType)
    {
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
                NCardTroopInven.sm_Instance?.SetCampFormation(troopType, troopsNo, formation);
                NHeroManager.sm_Instance?.SetSpawnDeckList(troopsNo, formation);
                NPanelGameReadyGui.sm_Instance?.UpdateGui(formation);
                NPanelHeroCamp.sm_Instance?.UpdateForcus();
                NStartChallengeDlg.sm_Instance?.UpdateGui(formation);
                NSceneHeroRootGui.sm_Instance?.UpdateCampType();
                NHeroDeckInfoGui.sm_Instance?.ChangeTroopIn();
                NSceneInvadeRootGui.sm_Instance?.UpdateTroopList();
                NNotice.Show("Message_Formation_ChangeAlarm", NConstants.GetCampName(formation));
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
                request.battle_point = (uint)(OwnedHeroes?.GetBsetBattlePoint(cardInst, troopType, troopsNo, deckSlot) ?? 0);
            },
            _ =>
            {
                // A reload of the reserve may have replaced the hero's object meanwhile.
                var hero = OwnedHeroes?.FindCardInst(cardInst.Card_Seq) ?? cardInst;
                ProcTroopCardChange(hero, OccupantOf(troopType, troopsNo, deckSlot), troopType, troopsNo, deckSlot, true, print);
            }
        );
    }

    /// <summary>Places several heroes in turn. Slots that no change names stay as they are.</summary>
    public IEnumerator Process_TroopsCardChangeAll(TroopType troopType, NTroopsNo troopsNo, List<NetTroopCardChange>? changes)
    {
        if (changes is not [_, ..])
            yield break;
        yield return Send(
            new WebPacket.TroopsCardChangeAll(),
            request =>
            {
                (request.troop_type, request.troops_no, request.netTroopCardChangeList) = (troopType, troopsNo, changes);
                request.battle_point = (uint)(OwnedHeroes?.GetBsetBattlePoint(changes, troopType, troopsNo) ?? 0);
            },
            _ =>
            {
                foreach (var change in changes)
                {
                    var occupant = OccupantOf(troopType, troopsNo, change.dest_troop_pos);
                    if (OwnedHeroes?.FindCardInst(change.src_card_seq) is { } hero)
                        ProcTroopCardChange(hero, occupant, troopType, troopsNo, change.dest_troop_pos, false, false);
                }
                RedisplayDeck(troopsNo);
            }
        );
    }

    public IEnumerator Process_TroopBattlePointUpdate(TroopType troopType, NTroopsNo troopsNo)
    {
        var power = (uint)(OwnedHeroes?.GetBsetBattlePoint(troopType) ?? 0);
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

    private static NCardInstance? OccupantOf(TroopType troopType, NTroopsNo troopsNo, int slot) =>
        slot == 0 ? null : OwnedHeroes?.FindCardInst(troopType, troopsNo, slot);

    /// <summary>Adds a hero that is new to the client. Of a known one the wire record is not read.</summary>
    private static void TakeInTroopMember(NetCardInfo? wire)
    {
        if (wire is null || NDataManager.sm_Instance?.FindCardData((int)wire.card_index) is null)
        {
            Log.Error(wire is null ? "Process_TroopsInfo NetCardInfo is null" : $"not exist card : card index : {wire.card_index}");
            return;
        }
        var hero = OwnedHeroes?.FindCardInst(wire.card_seq);
        if (hero is null)
            OwnedHeroes?.TroopJoin(hero = new NCardInstance(NCardInfo.ConverToNCardInfo(wire)));
        else
            hero.AppendNetCardInfo(hero.BaseInfo);

        if (NUserInstance.sm_Instance?.MasterCardInst is { m_DirtyFlag: true } leader && leader.Card_Seq == hero?.Card_Seq)
            leader.BaseInfo = hero.BaseInfo;
        NHeroDeckInvenGui.sm_Instance?.UpdateHeroDeckInven(hero);
    }

    private static void ShowFetchedTroop(NTroopsNo troopsNo)
    {
        NHeroDeckInfoGui.sm_Instance?.UpdateChangeTroopNo(troopsNo);
        NPanelItemViewGui.sm_Instance?.UpdateGuiByTroopsInfo();
        NChallengeInfoGui.sm_Instance?.UpdateGuiByTroopsInfo();
        NSurvivalInfoGui.sm_Instance?.UpdateGuiByTroopsInfo();
        NRoadTrialInfoGui.sm_Instance?.UpdateGuiByTroopsInfo();
        NSceneRaidRootGui.sm_Instance?.UpdateRaidCardInfo();
        NSceneHeroRootGui.sm_Instance?.UpdateGui();
        NSceneBabelSelectRootGui.sm_Instance?.UpdateCardInfo();
        NSceneInvadeRootGui.sm_Instance?.UpdateModeGui();
        NStartAdventureGameDlg.sm_Instance?.UpdateChangeTroopNo();
        NStartDailyGameDlg.sm_Instance?.UpdateChangeTroopNo();
        NStartInfiGameDlg.sm_Instance?.UpdateChangeTroopNo();
        NPanelGameReadyGui.sm_Instance?.UpdateChangeTroopNo();
        NGuildWarAttackDlg.sm_Instance?.UpdateChangeTroopNo();
    }
}
