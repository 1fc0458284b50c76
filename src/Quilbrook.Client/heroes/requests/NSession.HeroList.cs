using Quilbrook.App;
using Quilbrook.Guild;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.User;

namespace Quilbrook.Net;

// Loading the owned heroes, and their locks and leaders.
public partial class NSession
{
    public IEnumerator Process_CardAllList() =>
        Send(
            new WebPacket.CardAllList(),
            reply =>
            {
                OwnedHeroes?.Clear();
                OwnedHeroes?.PlacementCard(reply.card_list);
                ShowLoadedHeroes();
            }
        );

    /// <summary>Reloads the reserve. Its heroes keep their "new" marks.</summary>
    public IEnumerator Process_CardInvenInfo() =>
        Send(
            new WebPacket.CardInvenInfo(),
            reply =>
            {
                if (OwnedHeroes is { } heroes)
                {
                    var marked = heroes.GetDeckCardList().Where(hero => hero.newCard).Select(hero => hero.Card_Seq).ToList();
                    heroes.ClearTroops(NTroopsNo.TroopsNo_None);
                    heroes.PlacementCard(reply.card_list);
                    marked.ForEach(seq => heroes.FindCardInst(seq)?.newCard = true);
                }
                ShowLoadedHeroes();
                NSceneBooksDetailRootGui.sm_Instance?.OnClick_SpecialCompose();
                NHeroSpecialComposeInvenGui.sm_Instance?.UpdateHeroDeckInvenBySession(false);
                NGuildTrainingGui.sm_Instance?.UpdateGuildTrainingGui();
            }
        );

    /// <summary>Fetches one hero's worn items and skill levels.</summary>
    public IEnumerator Process_CardDetailInfo(ulong seq) =>
        Send(
            new WebPacket.CardDetailInfo { SendPacket = { card_seq = seq } },
            reply =>
            {
                if (OwnedHeroes?.FindCardInst(seq) is { } hero)
                {
                    hero.m_DirtyFlag = false;
                    hero.BaseInfo.equip_items = NItemInfo.ConverToNItemInfoList(reply.items);
                    hero.BuildEquipItem();
                    hero.SetSkillInfo(NCardSkillInfo.ConvertToList(reply.skills));
                    NUserInstance.sm_Instance?.UpdateMasterCard(hero);
                }
                NDetailManager.sm_Instance?.UpdatePlayer();
                NRtHeroManager.sm_Instance?.UpdateDetailPlayer();
            }
        );

    public IEnumerator Process_CardLockOrUnLock(string cardGuid, bool cardLock) =>
        Send(
            new WebPacket.CardLockOrUnLock { SendPacket = { CardSeq = NEncoder.StrToULong(cardGuid), IsLock = cardLock } },
            _ =>
            {
                if (OwnedHeroes?.FindCardInst(cardGuid) is not { } hero)
                    return;
                hero.IsLock = cardLock;
                NSceneHeroRootGui.sm_Instance?.HeroLock(true, hero);
            }
        );

    /// <summary>Takes a hero out of every deck and unlocks it, so that it can serve as material.</summary>
    public IEnumerator Process_UnLockForUse(string cardGuid, bool unLockForContents) =>
        Send(
            new WebPacket.CardUnLockForUse { SendPacket = { CardSeq = NEncoder.StrToULong(cardGuid) } },
            _ =>
            {
                if (OwnedHeroes is { } heroes && heroes.FindCardInst(cardGuid) is { } hero)
                {
                    heroes.Withdraw(hero);
                    hero.BaseInfo.card_troop_info?.RemoveAll(entry => entry.troop_type < TroopType.Troop_Max);
                    heroes.TroopJoin(hero);
                    hero.IsLock = false;
                    ShowHeroDetail(hero);
                    if (!unLockForContents)
                        NSceneHeroRootGui.sm_Instance?.SetHeroDetailMode(NHeroDetailMode.Deck);
                    NNotice.Show("Message_Transcend_StateClear_Suceess");
                    NHeroDeckInvenGui.sm_Instance?.UpdateCharCardGui(cardGuid);
                }
                NPanelHeroOverlapDlg.sm_Instance?.UpdateGui();
                NHeroDeckInfoGui.sm_Instance?.UpdateTroop();
                NSpecialComposeUseMaterialGui.sm_Instance?.UpdateGui();
                NPanelMatInvenGui.sm_Instance?.UpdateItemInven();
            }
        );

    public IEnumerator Process_CardMasterChange(ulong old_card_seq, ulong new_card_seq, TroopType trooptype) =>
        Send(
            new WebPacket.CardMasterChange
            {
                SendPacket =
                {
                    old_card_seq = old_card_seq,
                    new_card_seq = new_card_seq,
                    trooptype = trooptype,
                },
            },
            _ =>
            {
                if (OwnedHeroes?.FindCardInst(new_card_seq) is not { } leader)
                {
                    NOkMessageBox.Notify("Message_Troop_Wrong_Info");
                    return;
                }
                NUserInstance.sm_Instance?.SetMasterCard(trooptype, leader);
                NRtHeroManager.sm_Instance?.UpdateDeckAbility();
                NSceneDetailRootGui.sm_Instance?.UpdateGui();
                NSceneHeroRootGui.sm_Instance?.UpdateGui();
                NHeroDeckInvenGui.sm_Instance?.UpdateHeroDeckInvenBySession(false);
                NHeroDetailInfoGui.sm_Instance?.UpdateDetailAbility();
                if (NSceneHeroRootGui.sm_Instance is not null)
                    NNotice.Show("Message_Change_Leader");
            }
        );

    private void ShowLoadedHeroes()
    {
        NCardTroopInven.sm_Instance?.DirtyFlag = false;
        NGuildInven.sm_Instance?.Update_MySendTroops();
        NHeroDeckInfoGui.sm_Instance?.SetDeckInfoGui(GetTroopNum(GetStageTroopType()));
        NHeroDeckInvenGui.sm_Instance?.UpdateHeroDeckInvenBySession(false);
        NPanelGuildSendDeckTroopDlg.sm_Instance?.UpdateGuildSendDeckTroopDlg();
    }
}
