using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Events;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.Lobby;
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
                if (NUserInstance.sm_Instance is { } user && reply.card_list is { } library)
                {
                    user.m_ExistedCardData.Clear();
                    library.ForEach(entry => user.m_ExistedCardData[entry.card_index] = entry);
                    user.m_LibRewardInfos = reply.library_reward_list;
                }
                NGameBooksRootGui.sm_Instance?.UpdateGuiBySession();
                NCollectionDlg.sm_Instance?.UpdateGui(true);
            },
            // The history stays as it was, and is asked for again at the next look.
            () => NUserInstance.sm_Instance?.DirtyExistedCard = true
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
                if (NUserInstance.sm_Instance is { } user)
                {
                    if (user.FindLibReward(country, world) is not { } page)
                        (user.m_LibRewardInfos ??= []).Add(page = new() { country = country, world = world });
                    (isHero ? ref page.hero : ref page.monster) = true;
                }
                if (reply.reward_data_list is [_, ..] rewards)
                    ReceiveRewards(rewards, dialog => dialog.UpdateMessage(true, false));
                else
                    NNotice.Show("Message_Achievement_Send_Post");
                NGameBooksRootGuiVer2.sm_Instance?.UpdateCollect();
                NPanelTopMenu.sm_Instance?.UpdatePanelTopMenu();
            }
        );

    public IEnumerator Process_CardCostumeList(List<uint> card_groups) =>
        Send(
            new WebPacket.CardCostumeList { SendPacket = { card_groups = card_groups } },
            reply =>
            {
                NCostumeInven.sm_Instance?.SetCostumeData(card_groups, reply.costumeList);
                NSceneCostumeSetRootGui.sm_Instance?.UpdateGui();
                NSceneCostumeSeriesRootGui.sm_Instance?.UpdateGui();
                NSceneCostumeRootGui.sm_Instance?.UpdateGui();
            }
        );

    /// <summary>Puts a costume on; index 0 takes it off.</summary>
    public IEnumerator Process_CardCostumeEquip(ulong card_seq, uint costume_index) =>
        Send(
            new WebPacket.CardCostumeEquip { SendPacket = { card_seq = card_seq, costume_index = costume_index } },
            _ =>
            {
                OwnedHeroes?.FindCardInst(card_seq)?.BaseInfo.costume_index = costume_index;
                NCostumeManager.sm_Instance?.StartSceneDetail();
                NSceneCostumeRootGui.sm_Instance?.UpdateGui();
                if (costume_index == 0)
                    NNotice.Show("COSTUME_Undress");
                else if (NDataManager.sm_Instance?.FindCostumeData((int)costume_index) is { } costume)
                    NNotice.Show("COSTUME_Dress", costume.GetNameNs());
            }
        );

    private static void ReceiveRewards(List<NetRewardData> rewards, Action<NAchieveRewardResultDlg> writeMessage)
    {
        NUserInstance.ApplyRewardDatas(rewards);
        if (Dialogs.Open<NAchieveRewardResultDlg>(NConstants.NAchieveRewardDlg_Path) is not { } dialog)
            return;
        writeMessage(dialog);
        dialog.UpdateGui(rewards);
    }
}
