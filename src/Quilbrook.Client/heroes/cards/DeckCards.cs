using Quilbrook.Net;

namespace Quilbrook.Heroes;

/// <summary>A deck drawn on a row of hero cards, one card for each slot of the troop.</summary>
public static class DeckCards
{
    /// <summary>Puts each hero on the card of its slot in the troop and shows that card. A hero whose slot has no card stays out.</summary>
    /// <returns>The cards that got a hero.</returns>
    public static List<NUpdateCardInstInfo> Place(
        IReadOnlyList<NUpdateCardInstInfo> cards,
        IEnumerable<NCardInstance> heroes,
        TroopType troop
    )
    {
        List<NUpdateCardInstInfo> placed = [];
        foreach (var hero in heroes)
        {
            var slot = hero.GetDeckSlotPos(troop, NTroopsNo.TroopsNo_1);
            if (slot < 1 || slot > cards.Count)
                continue;
            var card = cards[slot - 1];
            (card.Card_Inst, card.Node.Active) = (hero, true);
            placed.Add(card);
        }
        return placed;
    }
}
