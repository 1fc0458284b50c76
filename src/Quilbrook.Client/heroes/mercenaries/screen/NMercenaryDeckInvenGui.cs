/*
 * Builds the scrolling list of mercenaries for hire and marks the chosen one. UpdateGui makes a
 * card from each usable offer in the store, and HeroOf turns the offer's few numbers into a hero
 * that the card can draw. SetSelect works on the cards of the last build, so it has to be called
 * again after UpdateGui, as the dialog does.
 */
using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Heroes;

/// <summary>The mercenaries on offer, one card each, built from the store's list.</summary>
public partial class NMercenaryDeckInvenGui : NAddScrollViewItem
{
    public Node? m_Empty;

    /// <summary>
    /// The cards of the last build only; SetSelect relies on it to leave out unused children.
    /// </summary>
    private readonly List<NMercenaryCardGui> m_Cards = [];

    public void UpdateGui()
    {
        UnActiveChild();
        m_Cards.Clear();
        foreach (var offer in NMercenaryInven.sm_Instance?.m_NetFriendInfos ?? [])
        {
            // An offer whose hero has no row in the client's data is skipped, as nothing could be
            // drawn for it.
            if (NDataManager.sm_Instance?.FindCardData((int)offer.mercenary_card_index) is not { } row)
                continue;
            if (AddItemSelf<NMercenaryCardGui>() is not { } card)
                continue;
            // Only an offer already fetched in full has a price; for the others it stays 0 and
            // hidden.
            var known = NMercenaryInven.sm_Instance?.GetFriendMercenaryInfo(offer.user_seq);
            card.m_ShowPrice = known is not null;
            card.MercenaryInfo = new()
            {
                owner_nickname = offer.nick_name ?? "",
                owenr_seq = offer.user_seq,
                downPayment = known?.downPayment ?? 0,
                card = HeroOf(
                    row,
                    offer.mercenary_card_seq,
                    offer.mercenary_card_transcendence,
                    offer.mercenary_card_level,
                    offer.mercenary_costume_index,
                    offer.mercenary_card_enhance
                ),
            };
            m_Cards.Add(card);
        }
        // Counts the cards built and not the offers, so a list of nothing but skipped offers also
        // shows the empty mark.
        m_Empty?.Active = m_Cards.Count == 0;
        ResetPosition();
    }

    public void SetSelect(NMercenaryInfo? offer)
    {
        // Offers are matched by owner; null takes the mark off the whole list.
        foreach (var card in m_Cards.Where(card => card.MercenaryInfo is not null))
            card.Select = offer is not null && card.MercenaryInfo!.owenr_seq == offer.owenr_seq;
    }

    /// <summary>A hero of another player as an offer shows it: its row with the offer's level, stars, enhancement and look.</summary>
    public static NCardInstance HeroOf(NCardData row, ulong seq, byte transcendence, byte level, uint costume, byte enhance)
    {
        var hero = new NCardInstance(row) { Card_Seq = seq };
        hero.BaseInfo.card_transcendence = transcendence;
        hero.BaseInfo.costume_index = costume;
        // The hero keeps experience, not a level, so the level is converted at the hero's grade; a
        // level of 0 counts as 1.
        hero.m_CardExp = NDataManager.GetCardLevelExp(Math.Max((int)level, 1), hero.GetCardGrade());
        hero.EnhancePoint = NCardData.Enhance2EnhancePoint(hero.GetCardGrade(), enhance);
        return hero;
    }
}
