using Quilbrook.Net;

namespace Quilbrook.Heroes;

/// <summary>
/// A player's heroes, filed by troops number across all troop types: a hero is in list n for each of its troop entries
/// with that number, and in list 0, the reserve, when it has none.
/// </summary>
public partial class NTroopDic
{
    public readonly List<NCardInstance>[] m_TroopInfoList =
    [
        [],
        [],
        [],
        [],
        [],
    ];

    public enum NTroopFlagClear
    {
        NewMark,
        SendGuild,
    }

    /// <summary>The heroes of all lists in order, once for each list they are in.</summary>
    private IEnumerable<NCardInstance> Filed => m_TroopInfoList.SelectMany(list => list);

    public void Clear() => Array.ForEach(m_TroopInfoList, list => list.Clear());

    public void ClearTroops(NTroopsNo troopsNo) => GetTroopInfoList(troopsNo)?.Clear();

    public void TroopJoin(NCardInstance? hero)
    {
        if (hero is null)
            return;

        foreach (var number in NumbersOf(hero))
            if (FindCardInst(number, hero.Card_Seq) is null)
                GetTroopInfoList(number)?.Add(hero);
    }

    /// <summary>Adds a hero that the server lists. A known hero takes the record only while its details are not loaded.</summary>
    public void PlacementCard(NetCardInfo? wire)
    {
        if (wire is null)
            return;

        var hero = FindCardInst(wire.card_seq);
        if (hero is null)
            hero = new NCardInstance(NCardInfo.ConverToNCardInfo(wire));
        else if (hero.m_DirtyFlag)
            hero.BaseInfo = NCardInfo.ConverToNCardInfo(wire);
        TroopJoin(hero);
    }

    public void PlacementCard(IEnumerable<NetCardInfo?>? wire)
    {
        foreach (var record in wire ?? [])
            PlacementCard(record);
    }

    /// <summary>Takes a hero out of the lists of its entries. The entries themselves stay.</summary>
    public void Withdraw(NCardInstance? hero)
    {
        if (hero is null)
            return;

        foreach (var number in NumbersOf(hero))
            GetTroopInfoList(number)?.Remove(hero);
    }

    /// <summary>Takes a hero out of one list; a reserve hero leaves the reserve whatever the number.</summary>
    public void Withdraw(NCardInstance? hero, NTroopsNo troopsNo)
    {
        if (hero?.BaseInfo.Exist_Card_troop_info() != true)
            Withdraw(hero);
        else if (IsListedIn(hero, troopsNo))
            GetTroopInfoList(troopsNo)?.Remove(hero);
    }

    public void Withdraw(ulong cardSeq) => Withdraw(FindCardInst(cardSeq));

    public void Withdraw(string? cardGuid) => Withdraw(FindCardInst(cardGuid));

    public void Withdraw(IEnumerable<ulong> cardSeqs)
    {
        foreach (var seq in cardSeqs)
            Withdraw(seq);
    }

    public bool IsEquipItem(NItemInstance? item) =>
        item is not null && GetDeckCardList().Exists(hero => hero.GetEquipItem(item.GetItemType())?.ItemSeq == item.ItemSeq);

    /// <summary>An item that some hero wears.</summary>
    public NItemInstance? FindItemInst(ulong itemSeq) =>
        GetDeckCardList().Select(hero => hero.FindEquipItem(itemSeq)).FirstOrDefault(item => item is not null);

    public NItemInstance? FindItemInst(string? itemGuid) => Invariant.TryParse(itemGuid, out ulong seq) ? FindItemInst(seq) : null;

    public void ClearCardFlag(NTroopFlagClear flag)
    {
        foreach (var hero in Filed)
        {
            if (flag == NTroopFlagClear.NewMark)
                hero.newCard = false;
            else if (flag == NTroopFlagClear.SendGuild)
                hero.IsSendTroop = hero.IsSendTraining = false;
        }
    }

    public bool IsNewCardInTroopInven() => Filed.Any(hero => hero.newCard);

    /// <summary>Marks every hero's details as loaded.</summary>
    public void SetDirtyFlag()
    {
        foreach (var hero in Filed)
            hero.m_DirtyFlag = false;
    }

    /// <summary>Counts a hero once for every list it is in.</summary>
    public int Have6GradeCard() => Filed.Count(hero => hero.GetCardGrade() == 6);

    // In plain loops, where the query over the entries and the search among their numbers compiled their iterator and the
    // numbers' comparer on the main thread in the frame in which a hero first left a deck, as the raid's deck was filled.

    private static IEnumerable<NTroopsNo> NumbersOf(NCardInstance hero)
    {
        if (hero.BaseInfo.card_troop_info is not [_, ..] entries)
        {
            yield return NTroopsNo.TroopsNo_None;
            yield break;
        }
        foreach (var entry in entries)
            yield return entry.troop_no;
    }

    private static bool IsListedIn(NCardInstance hero, NTroopsNo troopsNo)
    {
        foreach (var number in NumbersOf(hero))
            if (number == troopsNo)
                return true;
        return false;
    }
}
