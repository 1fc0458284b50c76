/*
 * Sends the requests that trade heroes for a new one and applies their answers to the client's
 * stores. The Process methods return the routine that Send makes; on a reply they add the new hero
 * through ReceiveHero, remove what was given up, write the balances, and last of all start the
 * presentation, which then finds the stores up to date. The targets are fetched inside the reply,
 * as screens may have opened or closed since the request.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.User;

namespace Quilbrook.Net;

// Giving heroes up for a new one.
public partial class NSession
{
    /// <param name="freeitem">A rebirth ticket that pays in place of gold.</param>
    public IEnumerator Process_CardCompose(string card_seq, string mat_card_seq, NetUseMaterial? freeitem)
    {
        // Both numbers are parsed when the method is called, not when the routine first runs, and
        // the reply gives up the same two heroes that the request named.
        var (first, second) = (NEncoder.StrToULong(card_seq), NEncoder.StrToULong(mat_card_seq));
        return Send(
            new WebPacket.CardCompose
            {
                SendPacket =
                {
                    base_card_seq = first,
                    material_card_seq = second,
                    freeitem = freeitem ?? new(),
                },
            },
            reply =>
            {
                var targets = IHeroTargets.Now;
                WelcomeHero(targets, ReceiveHero(targets, reply.result_card_info), HeroSocial.AnnounceComposed);
                GiveUpHeroes(targets, first, second);
                SpendHeroMaterials(targets, [freeitem]);
                SetBalances(targets, reply.after_gold);
                // 0 marks a first composition and 1, in the retry, a trade of its result; it is
                // set before the scene is told to change.
                targets.Heroes.m_CardComposeDiretionType = 0;
                targets.Compose?.ChangeToComposeDirection();
            }
        );
    }

    /// <summary>Trades the result of a composition for another. A lost answer is not asked for again.</summary>
    public IEnumerator Process_CardComposeRetry(NCardInstance cardInst, List<NetUseMaterial>? useMaterials) =>
        Send(
            new WebPacket.CardComposeRetry { UseReTry = false },
            request =>
                (request.cardSeq, request.cardIndex, request.use_item_list) = (
                    cardInst.Card_Seq,
                    (uint)cardInst.m_CardIndex,
                    useMaterials ?? []
                ),
            reply =>
            {
                var targets = IHeroTargets.Now;
                SpendHeroMaterials(targets, useMaterials);
                WelcomeHero(targets, ReceiveHero(targets, reply.result_card_info), HeroSocial.AnnounceComposed);
                // GiveUpSelectedHeroes is given no list and works from this selection, so it is
                // emptied first and holds only the hero being traded; anything left in it would go
                // as well.
                m_SelectCardInstList.Clear();
                m_SelectCardInstList.Add(cardInst);
                GiveUpSelectedHeroes(targets);
                SetBalances(targets, diamonds: reply.after_diamond);
                targets.Heroes.m_CardComposeDiretionType = 1;
                targets.ComposeDirection?.ChangeToCardComposeReTry();
            }
        );

    /// <summary>Makes a chosen hero, from soul material or else from heroes and items.</summary>
    public IEnumerator Process_CardSpecialCompose(
        bool bSoulMaterial,
        uint targetIndex,
        List<ulong>? matCardList,
        List<ulong>? matItemList,
        List<NetUseMaterial>? netUseMaterial
    ) =>
        Send(
            new WebPacket.CardSpecialRebirth { SendPacket = { targetCardIndex = targetIndex, isSoul_material = bSoulMaterial } },
            request =>
                (request.matCardSeqList, request.matItemSeqList, request.rebirthItemList) = (matCardList, matItemList, netUseMaterial),
            reply =>
            {
                var targets = IHeroTargets.Now;
                WelcomeHero(targets, ReceiveHero(targets, reply.resultCardInfo), HeroSocial.AnnounceComposed);
                // A null list withdraws nobody. The heroes leave the store only once the answer
                // has come, so an unanswered request removes none on the client.
                targets.Heroes.m_TroopDic.Withdraw(matCardList ?? []);
                SpendOneOfEach(targets, matItemList);
                SpendHeroMaterials(targets, netUseMaterial);
                SetBalances(targets, reply.po_gold);
                // Only a composition from heroes and items is charged goods here; soul material
                // skips the step.
                if (!bSoulMaterial)
                    PayGoodsFromBalance(targets, targetIndex);
                targets.SpecialCompose?.StartDirection();
            }
        );

    public IEnumerator Process_CardSacrifice(List<ulong> cardSeqList) =>
        Send(
            new WebPacket.CardSacrifice { SendPacket = { cardSeqList = cardSeqList } },
            reply =>
            {
                var targets = IHeroTargets.Now;
                targets.User.Sacrifice_DT = reply.sacrifice_dt;
                var gift = ReceiveHero(targets, reply.result_card_info);
                // Without a gift the announcement and the record of the last sacrifice are
                // skipped, but the offered heroes still leave and the altar's scene is started
                // with null.
                if (gift is not null)
                {
                    AnnounceHero(gift, HeroSocial.AnnounceAltarGift);
                    (NConfigManager.LastSacrificeCardIndex, NConfigManager.LastSacrificeTime) = (gift.m_CardIndex, TimeNow);
                }
                cardSeqList.ForEach(seq => targets.Sale?.RemoveSellHeroInfo(seq));
                GiveUpHeroes(targets, cardSeqList);
                SetBalances(targets, reply.after_gold);
                targets.Altar?.UpdateCount();
                targets.Altar?.UpdateDedicateCount();
                targets.AltarScene?.StartEnhancePresent(gift);
            }
        );

    /// <summary>
    /// Goods priced in rubies or diamonds leave that balance, which the answer does not carry: it falls by the count that
    /// the realm charged.
    /// </summary>
    private static void PayGoodsFromBalance(IHeroTargets targets, uint targetIndex)
    {
        var recipe = NDataManager.sm_Instance?.m_CardSpecialRebirthDataMap.Find((int)targetIndex);
        // A missing table, recipe or goods entry leaves the balances alone.
        if (recipe?.Goods is not { } goods)
            return;
        var user = targets.User;
        // The goods' item row decides which balance pays; one that is neither ruby nor diamond
        // changes nothing here. With 100 rubies and a price of 30 the new balance is 70.
        var balance = NCardSpecialRebirth.BalanceOf(NDataManager.sm_Instance?.FindItemData(goods.index));
        if (balance == WealthType.Ruby)
            SetBalances(targets, ruby: (uint)Math.Max(0, user.Ruby - goods.count));
        else if (balance == WealthType.Diamond)
            SetBalances(targets, diamonds: (uint)Math.Max(0, user.Diamond - goods.count));
    }

    /// <summary>Adds the hero that an answer brings, if it brings one.</summary>
    private static NCardInstance? ReceiveHero(IHeroTargets targets, NetCardInfo? wire)
    {
        // A sequence number of 0 counts as no hero, just as a null answer does.
        if (wire is not { card_seq: not 0 })
            return null;
        // The card must be applied before the lookup, which finds the stored instance by its
        // number and returns that to the caller.
        NUserInstance.ApplyRewardCard(wire);
        return targets.Heroes.m_TroopDic.FindCardInst(wire.card_seq);
    }
}
