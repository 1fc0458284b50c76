using Quilbrook.Net;

namespace Quilbrook.Heroes;

// The battle power of a type's best deck, as it is or after a planned change. Plans work on copies of the heroes.
public partial class NTroopDic
{
    public int GetBsetBattlePoint(TroopType troopType) => BestWith(troopType, NTroopsNo.TroopsNo_None, []);

    /// <summary>The best power once the changes have replaced a whole deck.</summary>
    public int GetBsetBattlePoint(List<NetTroopCardChange>? changes, TroopType troopType, NTroopsNo troopsNo)
    {
        if (changes is null)
            return PowerOf(GetDeckCardList(troopType, troopsNo));

        List<NCardInstance> planned = [];
        foreach (var change in changes)
        {
            if (FindCardInst(change.src_card_seq) is { } hero)
                planned.Add(Placed(hero, troopType, troopsNo, change.dest_troop_pos));
        }
        return BestWith(troopType, troopsNo, planned);
    }

    /// <summary>The best power after one move: within a deck two heroes swap, an outsider evicts, and slot 0 leaves.</summary>
    public int GetBsetBattlePoint(NCardInstance? hero, TroopType troopType, NTroopsNo troopsNo, int slot)
    {
        var planned = GetDeckCardList(troopType, troopsNo);
        if (hero is null)
            return PowerOf(planned);

        planned.RemoveAll(member => member.Card_Seq == hero.Card_Seq);
        if (slot == 0)
            return BestWith(troopType, troopsNo, planned);

        var from = hero.GetDeckSlotPos(troopType, troopsNo);
        if (planned.Find(member => member.GetDeckSlotPos(troopType, troopsNo) == slot) is { } occupant)
        {
            planned.Remove(occupant);
            if (from != 0)
                planned.Add(Placed(occupant, troopType, troopsNo, from));
        }
        return BestWith(troopType, troopsNo, [Placed(hero, troopType, troopsNo, slot), .. planned]);
    }

    private static NCardInstance Placed(NCardInstance hero, TroopType troopType, NTroopsNo troopsNo, int slot)
    {
        var copy = new NCardInstance(hero);
        copy.SetDeckSlotPos(troopType, troopsNo, slot);
        return copy;
    }

    /// <summary>
    /// The strongest of the four decks with the planned one in place of the changed, in a plain loop, where the query over the
    /// numbers and its maximum compiled on the main thread in the frame in which the league's scene first weighed a deck.
    /// </summary>
    private int BestWith(TroopType troopType, NTroopsNo changed, List<NCardInstance> planned)
    {
        int With(NTroopsNo number) => PowerOf(number == changed ? planned : GetDeckCardList(troopType, number));
        var best = With(NTroopsNo.TroopsNo_4);
        foreach (var number in DeckNumbers)
            best = Math.Max(best, With(number));
        return best;
    }
}
