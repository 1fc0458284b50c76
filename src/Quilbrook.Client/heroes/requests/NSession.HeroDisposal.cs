/*
 * Sells or decomposes one batch of heroes per request and lets the panel drive the repetition. A
 * reply removes the batch from the panel's selection and from the troops, closes the waiting box,
 * and then asks the panel whether anything is left. A failed request only closes the box, so no
 * further batch follows from here.
 */
using Quilbrook.Heroes;
using Quilbrook.User;

namespace Quilbrook.Net;

// Selling and decomposing heroes. A panel sends its selection in batches behind a cover of its own, and each answer starts the next.
public partial class NSession
{
    public IEnumerator Process_CardListSell(List<ulong> HeroSeqList)
    {
        // The copy keeps the batch as it was sent, even if the caller's list shrinks meanwhile.
        List<ulong> batch = [.. HeroSeqList];
        return Send(
            new WebPacket.CardListSell { SendPacket = { card_sell_list = batch }, IsScreenCover = false },
            reply =>
            {
                var targets = IHeroTargets.Now;
                // The old gold is read before SetBalances overwrites it, as the sale display needs
                // both amounts.
                var (panel, goldBefore) = (targets.Sale, targets.User.Gold);
                // Looked up before the heroes are withdrawn, since afterwards they could not be
                // found. Unknown numbers leave a null in the list.
                var sold = batch.ConvertAll(seq => targets.Heroes.m_TroopDic.FindCardInst(seq));
                batch.ForEach(seq => panel?.RemoveSellHeroInfo(seq));
                GiveUpHeroes(targets, batch);
                SetBalances(targets, reply.total_gold);
                targets.CloseWaitingBox();
                targets.ShowSale(goldBefore, reply.total_gold, sold);
                if (panel?.IsEmptySelect() == false)
                    panel.StartCardSell();
            },
            failed: () => IHeroTargets.Now.CloseWaitingBox()
        );
    }

    public IEnumerator Process_CardDeCombine(List<ulong> HeroSeqList)
    {
        List<ulong> batch = [.. HeroSeqList];
        return Send(
            new WebPacket.CardDeCombine { SendPacket = { cardSeqList = batch }, IsScreenCover = false },
            reply =>
            {
                var targets = IHeroTargets.Now;
                var panel = targets.Decomposition;
                NUserInstance.ApplyRewardDatas(reply.packages);
                batch.ForEach(seq => panel?.RemoveDecompositionHeroInfo(seq));
                GiveUpHeroes(targets, batch);
                targets.TopMenu?.UpdatePanelTopMenu();
                targets.CloseWaitingBox();
                if (reply.packages is [_, ..])
                    panel?.AddReward(reply.packages);
                // Without a panel the comparison is false and the other branch does nothing, so
                // the sequence ends.
                if (panel?.IsEmptySelect() == true)
                    panel.OpenReward();
                else
                    panel?.StartCardDecomposition();
            },
            failed: () => IHeroTargets.Now.CloseWaitingBox()
        );
    }
}
