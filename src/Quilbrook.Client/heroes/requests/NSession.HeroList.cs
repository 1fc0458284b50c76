/*
 * Fills the troop dictionary m_TroopDic from the server's answers, whether for all heroes, the
 * reserve or a single hero's details, and carries out locks, unlocks and changes of leader. Both
 * list loads end in ShowLoadedHeroes, which refreshes the screens they share. The answers to the
 * lock, unlock and leader requests are not read: their arrival is the confirmation, and the values
 * are taken from the method's own arguments.
 */
using Quilbrook.App;
using Quilbrook.Heroes;

namespace Quilbrook.Net;

// Loading the owned heroes, and their locks and leaders.
public partial class NSession
{
    /// <summary>
    /// The whole list at once. No screen asks for it: the login's reply brings the heroes, and the inventory's reading
    /// (<see cref="Process_CardInvenInfo"/>) brings them up to date.
    /// </summary>
    public IEnumerator Process_CardAllList() =>
        Send(
            new WebPacket.CardAllList(),
            reply =>
            {
                var targets = IHeroListTargets.Now;
                // Emptied first, so that heroes the answer no longer names disappear.
                targets.Heroes.m_TroopDic.Clear();
                targets.Heroes.m_TroopDic.PlacementCard(reply.card_list);
                ShowLoadedHeroes(targets);
            }
        );

    /// <summary>Reloads the reserve. Its heroes keep their "new" marks.</summary>
    public IEnumerator Process_CardInvenInfo() =>
        Send(
            new WebPacket.CardInvenInfo(),
            reply =>
            {
                var targets = IHeroListTargets.Now;
                var heroes = targets.Heroes.m_TroopDic;
                // In a plain loop: the query's projection onto the numbers compiled on the window's thread as a new player's
                // lobby first loaded the heroes.
                List<ulong> marked = [];
                // The marks have to be collected before the reserve is cleared. They are
                // remembered by card number, because the answer's heroes are placed anew.
                foreach (var hero in heroes.GetDeckCardList())
                    if (hero.newCard)
                        marked.Add(hero.Card_Seq);
                // Clears the heroes without a troop only; those placed in troops are not touched
                // by this call.
                heroes.ClearTroops(NTroopsNo.TroopsNo_None);
                heroes.PlacementCard(reply.card_list);
                // A number that is not found any more is passed over. If 7 and 9 were marked and
                // only 7 is still owned, only 7 gets its mark back.
                marked.ForEach(seq => heroes.FindCardInst(seq)?.newCard = true);
                ShowLoadedHeroes(targets);
                targets.BookDetail?.OnClick_SpecialCompose();
                targets.SpecialComposeList?.UpdateHeroDeckInvenBySession(false);
                targets.GuildTraining?.UpdateGuildTrainingGui();
            }
        );

    /// <summary>Fetches one hero's worn items and skill levels.</summary>
    public IEnumerator Process_CardDetailInfo(ulong seq) =>
        Send(
            new WebPacket.CardDetailInfo { SendPacket = { card_seq = seq } },
            reply =>
            {
                var targets = IHeroListTargets.Now;
                if (targets.Heroes.m_TroopDic.FindCardInst(seq) is { } hero)
                {
                    hero.m_DirtyFlag = false;
                    hero.BaseInfo.equip_items = NItemInfo.ConverToNItemInfoList(reply.items);
                    // Builds the worn items from the list assigned just above, so the two steps
                    // cannot change places.
                    hero.BuildEquipItem();
                    hero.SetSkillInfo(NCardSkillInfo.ConvertToList(reply.skills));
                    targets.User.UpdateMasterCard(hero);
                }
                // Both scenes are refreshed even if the hero has gone in the meantime.
                targets.DetailScene?.UpdatePlayer();
                targets.HeroScene?.UpdateDetailPlayer();
            }
        );

    public IEnumerator Process_CardLockOrUnLock(string cardGuid, bool cardLock) =>
        Send(
            new WebPacket.CardLockOrUnLock { SendPacket = { CardSeq = NEncoder.StrToULong(cardGuid), IsLock = cardLock } },
            _ =>
            {
                var targets = IHeroListTargets.Now;
                if (targets.Heroes.m_TroopDic.FindCardInst(cardGuid) is not { } hero)
                    return;
                hero.IsLock = cardLock;
                // The first argument is true for locking and unlocking alike; the new state is
                // read from the hero, which is why IsLock is set before.
                targets.HeroScreen?.HeroLock(true, hero);
            }
        );

    /// <summary>Takes a hero out of every deck and unlocks it, so that it can serve as material.</summary>
    public IEnumerator Process_UnLockForUse(string cardGuid, bool unLockForContents) =>
        Send(
            new WebPacket.CardUnLockForUse { SendPacket = { CardSeq = NEncoder.StrToULong(cardGuid) } },
            _ =>
            {
                var targets = IHeroListTargets.Now;
                var heroes = targets.Heroes.m_TroopDic;
                if (heroes.FindCardInst(cardGuid) is { } hero)
                {
                    // The hero leaves the dictionary, loses its deck entries and joins again, so
                    // that it is filed by the entries that remain. Changing the entries while it
                    // is still filed would leave the dictionary with its former decks.
                    heroes.Withdraw(hero);
                    // Entries of type Troop_Max and above survive. A hero without any entry list
                    // is left as it is.
                    hero.BaseInfo.card_troop_info?.RemoveAll(entry => entry.troop_type < TroopType.Troop_Max);
                    heroes.TroopJoin(hero);
                    hero.IsLock = false;
                    targets.ShowHeroDetail(hero);
                    // With unLockForContents set, the hero screen keeps its present mode.
                    if (!unLockForContents)
                        targets.HeroScreen?.SetHeroDetailMode(NHeroDetailMode.Deck);
                    targets.Notice("Message_Transcend_StateClear_Suceess");
                    targets.HeroList?.UpdateCharCardGui(cardGuid);
                }
                // These panels are refreshed whether or not the hero was found.
                targets.Overlap?.UpdateGui();
                targets.DeckInfo?.UpdateTroop();
                targets.SpecialComposeMaterials?.UpdateGui();
                targets.Materials?.UpdateItemInven();
            }
        );

    /// <summary>
    /// The old leader's number is only sent to the server. Locally the new leader simply takes the
    /// place for that troop type.
    /// </summary>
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
                var targets = IHeroListTargets.Now;
                // The new leader must be among the loaded heroes. Otherwise the player gets a
                // message and the local leader stays unchanged, although the server has answered.
                if (targets.Heroes.m_TroopDic.FindCardInst(new_card_seq) is not { } leader)
                {
                    targets.Notify("Message_Troop_Wrong_Info");
                    return;
                }
                targets.User.SetMasterCard(trooptype, leader);
                targets.HeroScene?.UpdateDeckAbility();
                targets.DetailRoot?.UpdateGui();
                targets.HeroScreen?.UpdateGui();
                targets.HeroList?.UpdateHeroDeckInvenBySession(false);
                targets.DetailInfo?.UpdateDetailAbility();
                // The confirmation appears only while the hero screen is open; the change itself
                // does not depend on it.
                if (targets.HeroScreen is not null)
                    targets.Notice("Message_Change_Leader");
            }
        );

    private void ShowLoadedHeroes(IHeroListTargets targets)
    {
        // Lowered here because the dictionary has just been filled from the server. Both loads
        // call this after placing the heroes, so the panels below draw the new list.
        targets.Heroes.DirtyFlag = false;
        targets.Guilds.Update_MySendTroops();
        targets.DeckInfo?.SetDeckInfoGui(GetTroopNum(GetStageTroopType()));
        targets.HeroList?.UpdateHeroDeckInvenBySession(false);
        targets.GuildSendDeck?.UpdateGuildSendDeckTroopDlg();
    }
}
