using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Lobby;
using Quilbrook.User;

namespace Quilbrook.Net;

// Selling and decomposing heroes. A panel sends its selection in batches behind a cover of its own, and each answer starts the next.
public partial class NSession
{
    public IEnumerator Process_CardListSell(List<ulong> HeroSeqList)
    {
        List<ulong> batch = [.. HeroSeqList];
        return Send(
            new WebPacket.CardListSell { SendPacket = { card_sell_list = batch }, IsScreenCover = false },
            reply =>
            {
                var (panel, goldBefore) = (NHeroSellInfoGui.sm_Instance, NUserInstance.sm_Instance?.Gold ?? 0);
                var sold = batch.ConvertAll(seq => OwnedHeroes?.FindCardInst(seq));
                batch.ForEach(seq => panel?.RemoveSellHeroInfo(seq));
                GiveUpHeroes(batch);
                SetBalances(reply.total_gold);
                NPopupMessageBoxScreenCover.ClosePopupMessageBox();
                NSellRewardGui.ShowSale(goldBefore, reply.total_gold)?.AddMat(sold);
                if (panel?.IsEmptySelect() == false)
                    panel.StartCardSell();
            },
            NPopupMessageBoxScreenCover.ClosePopupMessageBox
        );
    }

    public IEnumerator Process_CardDeCombine(List<ulong> HeroSeqList)
    {
        List<ulong> batch = [.. HeroSeqList];
        return Send(
            new WebPacket.CardDeCombine { SendPacket = { cardSeqList = batch }, IsScreenCover = false },
            reply =>
            {
                var panel = NHeroDecompositionGui.sm_Instance;
                NUserInstance.ApplyRewardDatas(reply.packages);
                batch.ForEach(seq => panel?.RemoveDecompositionHeroInfo(seq));
                GiveUpHeroes(batch);
                NPanelTopMenu.sm_Instance?.UpdatePanelTopMenu();
                NPopupMessageBoxScreenCover.ClosePopupMessageBox();
                if (reply.packages is [_, ..])
                    panel?.AddReward(reply.packages);
                if (panel?.IsEmptySelect() == true)
                    panel.OpenReward();
                else
                    panel?.StartCardDecomposition();
            },
            NPopupMessageBoxScreenCover.ClosePopupMessageBox
        );
    }
}
