using Quilbrook.App;
using Quilbrook.Events;
using Quilbrook.Heroes;
using Quilbrook.Lobby;
using Quilbrook.User;
using static Quilbrook.Data.NConstantsCS;

namespace Quilbrook.Net;

// The post box's calls. The store changes only when the server has confirmed a take, an opening or a sale.
public partial class NSession
{
    /// <summary>Whether the post box is open, and on which tab.</summary>
    public bool m_IsPostOpen;
    public int m_PostTab = -1;

    public void SetOpnePost(bool state, int tab) => (m_IsPostOpen, m_PostTab) = (state, tab);

    public bool CheckPost() => m_PostTab >= 0 && m_IsPostOpen;

    public int GetPostTab() => m_PostTab;

    /// <summary>The next page of ordinary posts, after the highest one held.</summary>
    public IEnumerator Process_PostAllRequest(bool bRepositionScroll) =>
        Send(
            new WebPacket.GetPostList { SendPacket = { lastPostSeq = NPostInven.sm_Instance?.m_LastPostSeq ?? 0 } },
            reply =>
            {
                NPostInven.sm_Instance?.OnRecvPostAllRequest_PostInven(reply);
                NPostInven.sm_Instance?.UpdateNetPostCount(reply.postCnt, isCardGroup: false);
                NPostBoxGui.sm_NPostBoxGui?.UpdateGui();
                NSceneLobbyRootGui.sm_Instance?.UpdateNewMarks();
                if (NAchieveInven.sm_Instance is { AchieveObjectGuiForShortCut: { } row } achievements)
                {
                    achievements.AchieveObjectGuiForShortCut = null;
                    row.OnClick_ShortCut();
                }
                if (reply.postList.Count >= Restriction.ReadPostCount)
                    NPostBoxGui.sm_NPostBoxGui?.Next_PostReq();
            }
        );

    public IEnumerator Process_GetPostCardList(bool bRepositionScroll) =>
        Send(
            new WebPacket.GetPostCardList { SendPacket = { lastPostSeq = NPostInven.sm_Instance?.m_LastPostCardSeq ?? 0 } },
            reply =>
            {
                NPostInven.sm_Instance?.OnRecvPostAllRequest_PostCardInven(reply);
                NPostInven.sm_Instance?.UpdateNetPostCount(reply.postCnt, isCardGroup: true);
                NPostBoxGui.sm_NPostBoxGui?.UpdateGui();
            }
        );

    /// <summary>Takes posts, or deletes letters. Only what the server lists as taken leaves the box.</summary>
    public IEnumerator Process_PostTake(ulong[]? seqs, bool isExceeding, bool isLetter)
    {
        if (seqs is not { Length: > 0 })
            yield break;
        yield return Send(
            new WebPacket.PostTake { SendPacket = { postSeqList = [.. seqs] } },
            reply =>
            {
                NUserInstance.ApplyRewardDatas(reply.packages);
                NPostInven.sm_Instance?.OnRecvTakePost_PostInven(reply.takeSeqList);
                NPostInven.sm_Instance?.UpdateNetPostCount(reply.postCnt, isCardGroup: false);
                if (NPostBoxGui.sm_NPostBoxGui is { } box)
                {
                    box.UpdateGuiByRemove(reply.takeSeqList);
                    box.UpdateGuiByRemoveForLetter(reply.takeSeqList);
                    box.Update_PostCount();
                }
                RefreshPostMarks();
                // The server may find less room than the client's copy of the balances promised.
                if (reply.packages is [_, ..])
                    ShowTaken(reply.packages, isExceeding || reply.takeSeqList.Count < seqs.Length);
                else if (isLetter)
                    NOkMessageBox.Notify("Label_Post_Letter_Delete", reply.takeSeqList.Count);
                else
                    NOkMessageBox.Notify("ERROR_NOT_ENOUGH_WEALTH_INVENTORY");
            }
        );
    }

    /// <summary>Opens a ticket: a lottery is drawn, a choose-one ticket gives the candidate picked.</summary>
    public IEnumerator Process_PostTakelottery(NPostInstance post, int selectIdx, bool chiose) =>
        Send(
            new WebPacket.PostTakeLottery { SendPacket = { postSeq = post.m_PostGuid, selectIndex = (uint)selectIdx } },
            reply =>
            {
                NUserInstance.ApplyRewardDatas(reply.packages);
                PostLottery.Present(chiose ? NUtil.BringTogether(reply.packages) ?? [] : reply.packages, chiose);
                NPostInven.sm_Instance?.OnRecvTakePost_PostInven(post.m_PostGuid);
                NPostInven.sm_Instance?.UpdateNetPostCount(reply.postCnt, isCardGroup: false);
                NPostBoxGui.sm_NPostBoxGui?.UpdateGuiBySession(false);
                RefreshPostMarks();
                if (NUserInstance.sm_Instance is { m_ContinueTuto: true } user)
                {
                    user.m_ContinueTuto = false;
                    StartRoutine(user.ProcessTutorialCo());
                }
            }
        );

    /// <summary>A letter to another player. The server signs it with the sender's own name.</summary>
    public IEnumerator Process_PostSend(NetFriendInfo friendInfo, string sendMessage) =>
        Send(
            new WebPacket.PostSend
            {
                SendPacket =
                {
                    friend_seq = friendInfo.user_seq,
                    friend_nick_name = friendInfo.nick_name,
                    post_text = sendMessage,
                },
            }
        );

    public IEnumerator Process_PostRead(ulong[] seqs) =>
        Send(
            new WebPacket.PostRead { SendPacket = { readPostList = [.. seqs] } },
            _ =>
            {
                if (seqs.Length > 0)
                    NPostBoxGui.sm_NPostBoxGui?.UpdateGuiByRead(seqs);
            }
        );

    public IEnumerator Process_PostCardTake(List<ulong> seqs, bool takeAll) =>
        Send(
            new WebPacket.PostCardTake { SendPacket = { postSeqList = seqs } },
            reply =>
            {
                NUserInstance.ApplyRewardDatas(reply.packages);
                reply.takeSeqList.ForEach(seq => NPostInven.sm_Instance?.RemoveCardPostInst(seq));
                NPostInven.sm_Instance?.UpdateNetPostCount(reply.postCnt, isCardGroup: true);
                if (NPostBoxGui.sm_NPostBoxGui is { } box)
                {
                    box.UpdateGuiByRemove(reply.takeSeqList);
                    if (takeAll)
                        box.Next_PostCardReq(false);
                    box.Update_PostCount();
                }
                if (reply.packages is [_, ..])
                    ShowTaken(reply.packages, isExceeding: false);
            }
        );

    /// <summary>Sells hero posts; the server sells all of them or none.</summary>
    public IEnumerator Process_PostCardSell(List<ulong> seqs, bool sellAll) =>
        Send(
            new WebPacket.PostCardSell { SendPacket = { postSeqList = seqs } },
            reply =>
            {
                List<NCardInstance> sold = [];
                if (NPostInven.sm_Instance is { } post)
                {
                    foreach (var seq in seqs)
                        if (post.FindCardPostInst(seq) is { } sale)
                        {
                            sold.AddRange(sale.m_PostAttachCard is { } hero ? [hero] : []);
                            post.RemoveCardPostInst(sale);
                        }
                    post.UpdateNetPostCount(reply.postCnt, isCardGroup: true);
                }
                var oldGold = NUserInstance.sm_Instance?.Gold ?? 0;
                NUserInstance.sm_Instance?.Gold = reply.total_gold;
                NPanelTopMenu.sm_Instance?.UpdatePanelTopMenu();
                NPopupMessageBoxScreenCover.ClosePopupMessageBox();
                if (NPostBoxGui.sm_NPostBoxGui is { } box)
                {
                    box.UpdateGuiByRemove(seqs);
                    if (sellAll)
                        box.StartHeroPostSell();
                    box.Update_PostCount();
                }
                NSellRewardGui.ShowSale(oldGold, reply.total_gold)?.AddMat(sold);
            },
            NPopupMessageBoxScreenCover.ClosePopupMessageBox
        );

    private static void RefreshPostMarks()
    {
        NSceneLobbyRootGui.sm_Instance?.UpdateNewMarks();
        NPanelTopMenu.sm_Instance?.UpdatePanelTopMenu();
    }

    private static void ShowTaken(List<NetRewardData> packages, bool isExceeding)
    {
        if (Dialogs.Open<NAchieveRewardResultDlg>("bundle/gui/achievement/NAchieveRewardResultDlgPrefab") is { } result)
        {
            result.UpdateMessage(isExceeding, isRewardPost: false);
            result.UpdateGui(packages);
        }
    }
}
