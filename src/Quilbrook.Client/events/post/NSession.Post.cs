/*
 * Wraps each post box request in a coroutine around Send and applies the reply in a callback. The
 * callbacks read IPostTargets.Now when the reply comes, not when the request is made, and allow
 * for screens that are absent. They bring the account and post store up to date before redrawing
 * the box. Ordinary posts and hero posts have separate cursors and counts, the latter chosen by
 * isCardGroup.
 */
using Quilbrook.App;
using Quilbrook.Events;
using Quilbrook.Heroes;
using Quilbrook.User;
using static Quilbrook.Data.NConstantsCS;

namespace Quilbrook.Net;

// The post box's calls. The store changes only when the server has confirmed a take, an opening or a sale.
public partial class NSession
{
    /// <summary>Whether the post box is open, and on which tab.</summary>
    public bool m_IsPostOpen;
    /// <summary>
    /// Starts at -1, meaning no tab; CheckPost therefore fails until SetOpnePost gives a tab of 0
    /// or more with the open state.
    /// </summary>
    public int m_PostTab = -1;

    public void SetOpnePost(bool state, int tab) => (m_IsPostOpen, m_PostTab) = (state, tab);

    public bool CheckPost() => m_PostTab >= 0 && m_IsPostOpen;

    public int GetPostTab() => m_PostTab;

    /// <summary>The next page of ordinary posts, after the highest one held.</summary>
    public IEnumerator Process_PostAllRequest(bool bRepositionScroll) =>
        Send(
            new WebPacket.GetPostList { SendPacket = { lastPostSeq = IPostTargets.Now.Post.m_LastPostSeq } },
            reply =>
            {
                var targets = IPostTargets.Now;
                // The page is stored before another is asked for, because each request starts from
                // the store's m_LastPostSeq.
                targets.Post.OnRecvPostAllRequest_PostInven(reply);
                targets.Post.UpdateNetPostCount(reply.postCnt, isCardGroup: false);
                targets.PostBox?.UpdateGui();
                targets.LobbyScreen?.UpdateNewMarks();
                if (targets.WaitingShortCut is { } row)
                {
                    // Cleared before the row is clicked, so a shortcut that the click itself may
                    // set is not wiped afterwards.
                    targets.Achievements.AchieveObjectGuiForShortCut = null;
                    row.OnClick_ShortCut();
                }
                // A page with at least ReadPostCount entries may have more behind it, so the box
                // asks again; a shorter page ends the run. With the box gone, no further page is
                // requested from here.
                if (reply.postList.Count >= Restriction.ReadPostCount)
                    targets.PostBox?.Next_PostReq();
            }
        );

    /// <summary>
    /// Hero posts are read from their own cursor, m_LastPostCardSeq. Unlike the ordinary pages, the
    /// reply does not ask for the next page by itself.
    /// </summary>
    public IEnumerator Process_GetPostCardList(bool bRepositionScroll) =>
        Send(
            new WebPacket.GetPostCardList { SendPacket = { lastPostSeq = IPostTargets.Now.Post.m_LastPostCardSeq } },
            reply =>
            {
                var targets = IPostTargets.Now;
                targets.Post.OnRecvPostAllRequest_PostCardInven(reply);
                targets.Post.UpdateNetPostCount(reply.postCnt, isCardGroup: true);
                targets.PostBox?.UpdateGui();
            }
        );

    /// <summary>Takes posts, or deletes letters. Only what the server lists as taken leaves the box.</summary>
    public IEnumerator Process_PostTake(ulong[]? seqs, bool isExceeding, bool isLetter)
    {
        // A null or empty list ends the coroutine without a request.
        if (seqs is not { Length: > 0 })
            yield break;
        // The reply is compared with what was asked for: if 5 posts were sent and 3 come back as
        // taken, the result is shown as exceeding even when the caller passed false. When no
        // packages come back, a letter deletion reports how many went, and any other take reports
        // a lack of room.
        yield return Send(
            new WebPacket.PostTake { SendPacket = { postSeqList = [.. seqs] } },
            reply =>
            {
                var targets = IPostTargets.Now;
                NUserInstance.ApplyRewardDatas(reply.packages);
                targets.Post.OnRecvTakePost_PostInven(reply.takeSeqList);
                targets.Post.UpdateNetPostCount(reply.postCnt, isCardGroup: false);
                if (targets.PostBox is { } box)
                {
                    box.UpdateGuiByRemove(reply.takeSeqList);
                    box.UpdateGuiByRemoveForLetter(reply.takeSeqList);
                    box.Update_PostCount();
                }
                RefreshPostMarks(targets);
                // The server may find less room than the client's copy of the balances promised.
                if (reply.packages is [_, ..])
                    targets.ShowTaken(reply.packages, isExceeding || reply.takeSeqList.Count < seqs.Length);
                else if (isLetter)
                    targets.Notify("Label_Post_Letter_Delete", reply.takeSeqList.Count);
                else
                    targets.Notify("ERROR_NOT_ENOUGH_WEALTH_INVENTORY");
            }
        );
    }

    /// <summary>Opens a ticket: a lottery is drawn, a choose-one ticket gives the candidate picked.</summary>
    public IEnumerator Process_PostTakelottery(NPostInstance post, int selectIdx, bool chiose) =>
        Send(
            new WebPacket.PostTakeLottery { SendPacket = { postSeq = post.m_PostGuid, selectIndex = (uint)selectIdx } },
            reply =>
            {
                var targets = IPostTargets.Now;
                // Rewards are applied before Present, which looks up heroes and items by guid in
                // the player's stores.
                NUserInstance.ApplyRewardDatas(reply.packages);
                // A choice passes through BringTogether, and a null result becomes an empty list
                // so that Present still runs and closes the choice dialogs. A lottery passes its
                // rewards on as received.
                PostLottery.Present(targets, chiose ? NUtil.BringTogether(reply.packages) ?? [] : reply.packages, chiose);
                targets.Post.OnRecvTakePost_PostInven(post.m_PostGuid);
                targets.Post.UpdateNetPostCount(reply.postCnt, isCardGroup: false);
                targets.PostBox?.UpdateGuiBySession(false);
                RefreshPostMarks(targets);
                if (targets.User is { m_ContinueTuto: true } user)
                {
                    // Cleared before the tutorial routine starts, so a later ticket does not start
                    // it a second time on the same flag.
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
                // An empty list is still sent, but there is then no row to redraw.
                if (seqs.Length > 0)
                    IPostTargets.Now.PostBox?.UpdateGuiByRead(seqs);
            }
        );

    public IEnumerator Process_PostCardTake(List<ulong> seqs, bool takeAll) =>
        Send(
            new WebPacket.PostCardTake { SendPacket = { postSeqList = seqs } },
            reply =>
            {
                var targets = IPostTargets.Now;
                NUserInstance.ApplyRewardDatas(reply.packages);
                // Goes by the server's list, not the one requested, so a hero post that was not
                // taken stays in the store.
                reply.takeSeqList.ForEach(seq => targets.Post.RemoveCardPostInst(seq));
                targets.Post.UpdateNetPostCount(reply.postCnt, isCardGroup: true);
                if (targets.PostBox is { } box)
                {
                    box.UpdateGuiByRemove(reply.takeSeqList);
                    // The next page is asked for after the taken posts have left both the store
                    // and the box.
                    if (takeAll)
                        box.Next_PostCardReq(false);
                    box.Update_PostCount();
                }
                if (reply.packages is [_, ..])
                    targets.ShowTaken(reply.packages, isExceeding: false);
            }
        );

    /// <summary>Sells hero posts; the server sells all of them or none.</summary>
    public IEnumerator Process_PostCardSell(List<ulong> seqs, bool sellAll) =>
        Send(
            new WebPacket.PostCardSell { SendPacket = { postSeqList = seqs } },
            reply =>
            {
                var targets = IPostTargets.Now;
                var (post, user) = (targets.Post, targets.User);
                // The heroes are gathered while their posts are still in the store, since the sale
                // display needs them after removal. The requested numbers can stand for the sold
                // ones because a sale is all or nothing; a number the store no longer holds is
                // skipped.
                List<NCardInstance> sold = [];
                foreach (var seq in seqs)
                    if (post.FindCardPostInst(seq) is { } sale)
                    {
                        sold.AddRange(sale.m_PostAttachCard is { } hero ? [hero] : []);
                        post.RemoveCardPostInst(sale);
                    }
                post.UpdateNetPostCount(reply.postCnt, isCardGroup: true);
                // Read before the new total overwrites it. If the player had 1000 gold and the
                // reply says 1500, ShowSale receives both figures.
                var oldGold = user.Gold;
                user.Gold = reply.total_gold;
                targets.TopMenu?.UpdatePanelTopMenu();
                // The waiting box goes before the sale is shown; the second callback given to Send
                // closes it too.
                targets.CloseWaitingBox();
                if (targets.PostBox is { } box)
                {
                    box.UpdateGuiByRemove(seqs);
                    // When selling all, the box starts its sell step again, once the rows of this
                    // batch are gone.
                    if (sellAll)
                        box.StartHeroPostSell();
                    box.Update_PostCount();
                }
                targets.ShowSale(oldGold, reply.total_gold, sold);
            },
            () => IPostTargets.Now.CloseWaitingBox()
        );

    /// <summary>
    /// Shared by the take and ticket replies, which can change both the post marks and the balances
    /// in the top menu.
    /// </summary>
    private static void RefreshPostMarks(IPostTargets targets)
    {
        targets.LobbyScreen?.UpdateNewMarks();
        targets.TopMenu?.UpdatePanelTopMenu();
    }
}
