using Quilbrook.Net;
using static Quilbrook.Net.NTroopsNo;

namespace Quilbrook.Heroes;

// Finding heroes and reading decks. A troops number beyond the lists selects nothing.
public partial class NTroopDic
{
    private static readonly NTroopsNo[] DeckNumbers = [TroopsNo_1, TroopsNo_2, TroopsNo_3];

    /// <summary>The list itself, not a copy.</summary>
    public List<NCardInstance>? GetTroopInfoList(NTroopsNo troopsNo) => m_TroopInfoList.ElementAtOrDefault((int)troopsNo);

    public int TroopCount(NTroopsNo troopsNo) => In(troopsNo).Count;

    public NCardInstance? GetCardInstAt(int listIndex, int position) => In((NTroopsNo)listIndex).ElementAtOrDefault(position);

    public NCardInstance? FindCardInst(ulong cardSeq) => Filed.FirstOrDefault(hero => hero.Card_Seq == cardSeq);

    public NCardInstance? FindCardInst(string? cardGuid) => Invariant.TryParse(cardGuid, out ulong seq) ? FindCardInst(seq) : null;

    public NCardInstance? FindCardInst(NTroopsNo troopsNo, ulong cardSeq) => In(troopsNo).Find(hero => hero.Card_Seq == cardSeq);

    public NCardInstance? FindCardInst(NTroopsNo troopsNo, string? cardGuid) =>
        Invariant.TryParse(cardGuid, out ulong seq) ? FindCardInst(troopsNo, seq) : null;

    public NCardInstance? FindCardInst(TroopType troopType, NTroopsNo troopsNo, int slot) =>
        In(troopsNo).Find(hero => hero.GetDeckSlotPos(troopType, troopsNo) == slot);

    /// <summary>The first hero of a table row.</summary>
    public NCardInstance? FindCardInst(int cardIndex) => FindCardInstList(cardIndex)?[0];

    /// <summary>All heroes of a table row; null, not an empty list, when none is owned.</summary>
    public List<NCardInstance>? FindCardInstList(int cardIndex) =>
        Filed.Where(hero => hero.CardData?.m_CardIndex == cardIndex).DistinctBy(hero => hero.Card_Seq).ToList() is [_, ..] heroes
            ? heroes
            : null;

    public NCardInstance? FindCardInstByGroup(int cardGroup) => Filed.FirstOrDefault(hero => hero.CardData?.m_CardGroup == cardGroup);

    /// <summary>The members of one deck.</summary>
    public List<NCardInstance> GetDeckCardList(TroopType troopType, NTroopsNo troopsNo) =>
        In(troopsNo).FindAll(hero => hero.GetDeckSlotPos(troopType, troopsNo) != 0);

    public NCardInstance[] GetDeckCardArray(TroopType troopType, NTroopsNo troopsNo) => [.. GetDeckCardList(troopType, troopsNo)];

    /// <summary>The members of a type's three decks; a hero in two of them is listed twice.</summary>
    public List<NCardInstance> GetDeckCardList(TroopType troopType)
    {
        // In a plain loop, where the query over the deck numbers compiled its iterator on the main thread in the frame in which
        // the guild's scene first listed a type's decks.
        var members = new List<NCardInstance>();
        foreach (var number in DeckNumbers)
            members.AddRange(GetDeckCardList(troopType, number));
        return members;
    }

    public NCardInstance[] GetDeckCardArray(TroopType troopType) => [.. GetDeckCardList(troopType)];

    /// <summary>All heroes: those in troops, then the reserve.</summary>
    public List<NCardInstance> GetDeckCardList() => [.. TroopTotalList(), .. In(TroopsNo_None)];

    public List<NCardInstance> GetDeckCardListByCardGroup(int cardGroup) =>
        [.. GetDeckCardList().Where(hero => hero.GetCardGroup() == cardGroup).DistinctBy(hero => hero.Card_Seq)];

    /// <summary>The heroes in troops, each once.</summary>
    public List<NCardInstance> TroopTotalList() => [.. DeckNumbers.SelectMany(In).Distinct()];

    public int TroopTotalCount() => TroopTotalList().Count;

    public bool ExistCardGroup(NTroopsNo troopsNo, int cardGroup) => In(troopsNo).Exists(hero => hero.GetCardGroup() == cardGroup);

    public bool ExistCardGroup(TroopType troopType, NTroopsNo troopsNo, int cardGroup) =>
        GetDeckCardList(troopType, troopsNo).Exists(hero => hero.GetCardGroup() == cardGroup);

    public bool Empty() => !Filed.Any();

    public bool Empty(NTroopsNo troopsNo) => GetTroopInfoList(troopsNo) is [];

    public bool EmptyTroop(TroopType troopType) =>
        !m_TroopInfoList.Skip(1).Any(list => list.Exists(hero => hero.GetDeckSlotPos(troopType) != 0));

    private List<NCardInstance> In(NTroopsNo troopsNo) => GetTroopInfoList(troopsNo) ?? [];
}
