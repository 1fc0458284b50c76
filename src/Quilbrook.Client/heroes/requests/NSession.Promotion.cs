/*
 * Raises a hero's transcendence or promotes it, in both cases using up a second hero and, where
 * given, items. The replies settle the cost, rewrite the hero in place and then start the
 * presentation if its screen is open. A promotion is split into PayForPromotion for the currency,
 * Promote for the hero's data and WelcomeHero for selecting and announcing it.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.User;

namespace Quilbrook.Net;

// Taking a hero beyond its level cap, and to its next grade.
public partial class NSession
{
    public IEnumerator Process_CardTranscend(string cardGuid, string matGuid, List<NetUseMaterial> material_item) =>
        Send(
            new WebPacket.CardTranscendence2(),
            request =>
            {
                (request.base_card_seq, request.material_card_seq) = (NEncoder.StrToULong(cardGuid), NEncoder.StrToULong(matGuid));
                request.material_item = material_item;
            },
            reply =>
            {
                var targets = IHeroTargets.Now;
                SetBalances(targets, ruby: reply.po_ruby);
                // The answer does not list the items used, so the list that was sent is deducted
                // again locally.
                SpendHeroMaterials(targets, material_item);
                if (targets.Heroes.m_TroopDic.FindCardInst(cardGuid) is { } hero)
                {
                    hero.m_CardTranscendence = reply.card_transcendence;
                    targets.Achievements.HeroTranscended((uint)hero.m_CardIndex);
                }
                // The presentation needs the material hero, and withdraws it itself.
                if (targets.Transcendence is { } presentation)
                    presentation.ChangeToTranscendPresent();
                else
                    targets.Heroes.m_TroopDic.Withdraw(matGuid);
                targets.Achievements.DeckGrew();
            }
        );

    /// <summary>Promotes a hero for a currency, or for tickets that keep its transcendence.</summary>
    public IEnumerator Process_CardPromote(string card_seq, string mat_card_seq, WealthType wealth, List<NetUseMaterial>? keepitem_list) =>
        Send(
            new WebPacket.CardPromote(),
            request =>
            {
                (request.card_seq, request.mat_card_seq) = (NEncoder.StrToULong(card_seq), NEncoder.StrToULong(mat_card_seq));
                (request.cashType, request.keepitem_list) = ((int)wealth, keepitem_list ?? []);
            },
            reply =>
            {
                var targets = IHeroTargets.Now;
                PayForPromotion(targets.User, wealth, reply);
                // The promoted hero is found under the number in the answer. If the answer names
                // none, or it is not loaded, the hero is skipped, but the material hero and the
                // items below are still removed.
                if (reply.promote_card is { } promoted && targets.Heroes.m_TroopDic.FindCardInst(promoted.card_seq) is { } hero)
                {
                    Promote(targets.User, hero, promoted);
                    // Comes after Promote, so the chat announcement is decided by the new grade,
                    // and before the presentation, which needs the hero selected.
                    WelcomeHero(targets, hero, HeroSocial.AnnouncePromoted);
                }
                GiveUpHeroes(targets, NEncoder.StrToULong(mat_card_seq));
                SpendHeroMaterials(targets, keepitem_list);
                // PayForPromotion writes the balances without SetBalances, so the menu has to be
                // refreshed here.
                targets.TopMenu?.UpdatePanelTopMenu();
                targets.Promotion?.ChangeToPromotePresent();
            }
        );

    /// <summary>An empty request whose answer is not read. No screen sends it: the promotion's own call promotes.</summary>
    public IEnumerator Process_CardPromoteUpdate() => Send(new WebPacket.CardPromoteUpdate());

    private static void PayForPromotion(NUserInstance user, WealthType wealth, WebPacket.CardPromote.Response reply)
    {
        // Only these three currencies are settled; for another one, neither balance nor tracking
        // changes.
        switch (wealth)
        {
            case WealthType.Diamond:
                // The amount is worked out before the balance is overwritten. Capping the new
                // balance at the old one keeps it from falling below zero: from 100 to 70 it
                // reports 30, from 100 to 120 it reports 0.
                TrackPromotionSpent(wealth, user.Diamond - Math.Min(user.Diamond, reply.after_diamond));
                user.Diamond = reply.after_diamond;
                break;
            case WealthType.Tavro:
                TrackPromotionSpent(wealth, user.Tavro - reply.after_tavro);
                user.Tavro = reply.after_tavro;
                break;
            case WealthType.Bnb:
                TrackPromotionSpent(wealth, user.Bnb - reply.after_bnb);
                user.Bnb = reply.after_bnb;
                break;
        }
    }

    /// <summary>Tells the tracking what a promotion spent of a currency.</summary>
    private static partial void TrackPromotionSpent(WealthType wealth, decimal amount);

    /// <summary>
    /// Rewrites the existing instance instead of replacing it, so lists and screens that hold this
    /// hero see the promoted one.
    /// </summary>
    private static void Promote(NUserInstance user, NCardInstance hero, NetCardInfo promoted)
    {
        var record = hero.BaseInfo;
        (record.card_index, record.card_promotion) = (promoted.card_index, promoted.card_promotion);
        record.card_transcendence = promoted.card_transcendence;
        // The lookup goes by the hero's card index, so the record must already carry the new one.
        hero.CardData = NDataManager.sm_Instance?.FindCardData(hero.m_CardIndex);
        hero.m_CardExp = (int)promoted.card_exp;
        hero.SetEnchancePoint(promoted.card_enhance_point);
        hero.PotentialTotalPoint = (int)promoted.potential_point;
        // Checked after the new points are in. A hero left at potential level 0 must not keep a
        // potential skill from before.
        if (hero.PotentialLevel == 0)
            hero.RemoveSkillInstance(NSKillInstType.Skill_Potential);
        // The book and the leader data are updated last, when the hero is complete.
        user.UpdateExistedCard(hero);
        user.UpdateMasterCard(hero);
    }
}
