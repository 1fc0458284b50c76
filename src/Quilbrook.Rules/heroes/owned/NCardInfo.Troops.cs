/*
 * Reads and edits the list of troop entries in a hero's record. Two lookups, by type alone or by
 * type and number, serve the getters, the setters and the removals. Getters turn a missing entry
 * into TroopsNo_None or slot 0, and setters create it through AddEntry. The list may be null until
 * the first entry is added.
 */
using Quilbrook.Net;

namespace Quilbrook.Heroes;

// Where the hero stands: one entry for each troop it belongs to. A lookup by type alone takes the first entry of that type.
public sealed partial class NCardInfo
{
    /// <summary>
    /// Belonging is enough here: an entry with slot 0 counts too.
    /// </summary>
    public bool InTroopCheck() => card_troop_info?.Exists(entry => entry.troop_type > TroopType.None) ?? false;

    public bool Exist_Card_troop_info() => card_troop_info is [_, ..];

    public NetCardTroopInfo? FindCardTroopInfo(TroopType troopType) => card_troop_info?.Find(entry => entry.troop_type == troopType);

    public NetCardTroopInfo? FindCardTroopInfo(TroopType troopType, NTroopsNo troopsNo) =>
        card_troop_info?.Find(entry => entry.troop_type == troopType && entry.troop_no == troopsNo);

    public NTroopsNo GetTroopNo(TroopType troopType) => FindCardTroopInfo(troopType)?.troop_no ?? NTroopsNo.TroopsNo_None;

    public NTroopsNo GetTroopNo(TroopType troopType, NTroopsNo troopsNo) =>
        FindCardTroopInfo(troopType, troopsNo)?.troop_no ?? NTroopsNo.TroopsNo_None;

    public byte GetDeckSlotPos(TroopType troopType) => FindCardTroopInfo(troopType)?.troop_slot ?? 0;

    public byte GetDeckSlotPos(TroopType troopType, NTroopsNo troopsNo) => FindCardTroopInfo(troopType, troopsNo)?.troop_slot ?? 0;

    /// <summary>
    /// Renumbers the first entry of the type and keeps its slot. Without one, a new entry starts at
    /// slot 0.
    /// </summary>
    public void SetTroopNo(TroopType troopType, NTroopsNo troopsNo) =>
        (FindCardTroopInfo(troopType) ?? AddEntry(troopType, troopsNo)).troop_no = troopsNo;

    /// <summary>Places the hero in a deck; slot 0 takes it out of the troop.</summary>
    public void SetDeckSlotPos(TroopType troopType, NTroopsNo troopsNo, int slot)
    {
        // The search includes the number, so a hero can hold slots in several troops of one type.
        if (slot == 0)
            RemoveCardTroopInfo(troopType, troopsNo);
        else
            (FindCardTroopInfo(troopType, troopsNo) ?? AddEntry(troopType, troopsNo)).troop_slot = (byte)slot;
    }

    /// <summary>
    /// Find gives null when nothing matches, and removing null leaves the list unchanged.
    /// </summary>
    public void RemoveCardTroopInfo(TroopType troopType) => card_troop_info?.Remove(FindCardTroopInfo(troopType)!);

    public void RemoveCardTroopInfo(TroopType troopType, NTroopsNo troopsNo) =>
        card_troop_info?.Remove(FindCardTroopInfo(troopType, troopsNo)!);

    /// <summary>
    /// Makes new entries, so that moving a hero in one record does not move it in the other. Null
    /// stays null, which DeepCopy relies on to recognise an absent list.
    /// </summary>
    private static List<NetCardTroopInfo>? Copy(List<NetCardTroopInfo>? entries) =>
        entries?.ConvertAll(entry => new NetCardTroopInfo
        {
            troop_type = entry.troop_type,
            troop_no = entry.troop_no,
            troop_slot = entry.troop_slot,
        });

    /// <summary>
    /// Does not look for duplicates; callers search first.
    /// </summary>
    private NetCardTroopInfo AddEntry(TroopType troopType, NTroopsNo troopsNo)
    {
        var entry = new NetCardTroopInfo { troop_type = troopType, troop_no = troopsNo };
        (card_troop_info ??= []).Add(entry);
        return entry;
    }
}
