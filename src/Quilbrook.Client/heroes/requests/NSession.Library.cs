/*
 * Keeps the player's book of heroes, its page rewards and the costumes in step with the server.
 * The book is loaded into the user's m_ExistedCardData and m_LibRewardInfos, and a claimed reward
 * is then noted in the latter without loading it again. Costume requests update the shared costume
 * data or the hero's own record, and the open screens are redrawn afterwards.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.User;

namespace Quilbrook.Net;

// The record of all heroes ever owned, and their costumes.
public partial class NSession
{
    public IEnumerator Process_ExistedCardList() =>
        Send(
            new WebPacket.CardLibrary(),
            reply =>
            {
                var targets = IHeroTargets.Now;
                // An answer without a list leaves both the record and the reward pages untouched;
                // the screens are redrawn all the same.
                if (reply.card_list is { } library)
                {
                    var user = targets.User;
                    user.m_ExistedCardData.Clear();
                    // Entries are keyed by card index, so if an index comes twice the later entry
                    // wins.
                    library.ForEach(entry => user.m_ExistedCardData[entry.card_index] = entry);
                    user.m_LibRewardInfos = reply.library_reward_list;
                }
                targets.Books?.UpdateGuiBySession();
                targets.Collection?.UpdateGui(true);
            },
            // The history stays as it was, and is asked for again at the next look.
            () => IHeroTargets.Now.User.DirtyExistedCard = true
        );

    /// <summary>Takes the reward for the heroes, or else the monsters, of one page of the book.</summary>
    public IEnumerator Process_CardLibraryReward(NCountry country, byte world, bool isHero) =>
        Send(
            new WebPacket.CardLibraryReward
            {
                SendPacket =
                {
                    country = country,
                    world = world,
                    isMonster = !isHero,
                },
            },
            reply =>
            {
                var targets = IHeroTargets.Now;
                var user = targets.User;
                // Finds the page's entry or creates it, along with the list if that is null, so
                // that the claim has a place to be noted. The line below then sets one flag only:
                // for a monster claim on a new page, monster becomes true and hero stays false.
                if (user.FindLibReward(country, world) is not { } page)
                    (user.m_LibRewardInfos ??= []).Add(page = new() { country = country, world = world });
                (isHero ? ref page.hero : ref page.monster) = true;
                // Matches only a list with at least one reward. A null or empty list leads to the
                // notice instead.
                if (reply.reward_data_list is [_, ..] rewards)
                    ReceiveRewards(targets, rewards, dialog => dialog.UpdateMessage(true, false));
                else
                    targets.Notice("Message_Achievement_Send_Post");
                targets.BooksCollect?.UpdateCollect();
                targets.TopMenu?.UpdatePanelTopMenu();
            }
        );

    public IEnumerator Process_CardCostumeList(List<uint> card_groups) =>
        Send(
            new WebPacket.CardCostumeList { SendPacket = { card_groups = card_groups } },
            reply =>
            {
                var targets = IHeroTargets.Now;
                // The requested groups are passed along with the answer, so the store knows which
                // groups the costumes were asked for.
                targets.Costumes.SetCostumeData(card_groups, reply.costumeList);
                targets.CostumeSets?.UpdateGui();
                targets.CostumeSeries?.UpdateGui();
                targets.HeroCostumes?.UpdateGui();
            }
        );

    /// <summary>Puts a costume on; index 0 takes it off.</summary>
    public IEnumerator Process_CardCostumeEquip(ulong card_seq, uint costume_index) =>
        Send(
            new WebPacket.CardCostumeEquip { SendPacket = { card_seq = card_seq, costume_index = costume_index } },
            _ =>
            {
                var targets = IHeroTargets.Now;
                // Nothing is written if the hero is not found. Taking a costume off stores the 0
                // as it is.
                targets.Heroes.m_TroopDic.FindCardInst(card_seq)?.BaseInfo.costume_index = costume_index;
                targets.CostumeScene?.StartSceneDetail();
                targets.HeroCostumes?.UpdateGui();
                if (costume_index == 0)
                    targets.Notice("COSTUME_Undress");
                else if (NDataManager.sm_Instance?.FindCostumeData((int)costume_index) is { } costume)
                    targets.Notice("COSTUME_Dress", costume.GetNameNs());
            }
        );

    /// <summary>
    /// Adds the rewards to the player's holdings first and opens the dialog second; writeMessage
    /// lets the caller word it.
    /// </summary>
    private static void ReceiveRewards(
        IHeroSharedTargets targets,
        List<NetRewardData> rewards,
        Action<NAchieveRewardResultDlg> writeMessage
    )
    {
        NUserInstance.ApplyRewardDatas(rewards);
        targets.ShowRewards(rewards, writeMessage);
    }
}
