using Quilbrook.Net;

namespace Quilbrook.Heroes;

// The hero's places in troops and decks.
public partial class NCardInstance
{
    /// <summary>The hero holds a slot in one of the player's own decks. Guild gates do not count.</summary>
    public bool IsEquipDeck =>
        _baseInfo.card_troop_info?.Exists(entry =>
            entry.troop_type is > TroopType.None and < TroopType.Troop_Max && IsPlaced(entry.troop_type)
        )
        ?? false;

    public bool IsEquipGateDeck => IsPlaced(TroopType.Troop_GuildGate);

    public NTroopsNo GetTroopNo(TroopType troopType) => _baseInfo.GetTroopNo(troopType);

    public NTroopsNo GetTroopNo(TroopType troopType, NTroopsNo troopsNo) => _baseInfo.GetTroopNo(troopType, troopsNo);

    public void SetTroopNo(TroopType troopType, NTroopsNo troopsNo) => _baseInfo.SetTroopNo(troopType, troopsNo);

    public byte GetDeckSlotPos(TroopType troopType) => _baseInfo.GetDeckSlotPos(troopType);

    public byte GetDeckSlotPos(TroopType troopType, NTroopsNo troopsNo) => _baseInfo.GetDeckSlotPos(troopType, troopsNo);

    public void SetDeckSlotPos(TroopType troopType, NTroopsNo troopsNo, int slot) => _baseInfo.SetDeckSlotPos(troopType, troopsNo, slot);

    /// <summary>Takes over the troops of another record of this hero. Entries already held keep their slots.</summary>
    public void UpdateTroopInfo(NCardInfo? record)
    {
        if (record is null || record.card_seq != Card_Seq)
            return;

        if (_baseInfo.card_troop_info is not [_, ..] entries)
        {
            _baseInfo.card_troop_info = record.card_troop_info;
            return;
        }
        foreach (var entry in record.card_troop_info ?? [])
        {
            var isNamed = entry is { troop_type: not TroopType.None, troop_no: not NTroopsNo.TroopsNo_None };
            if (isNamed && _baseInfo.FindCardTroopInfo(entry.troop_type, entry.troop_no) is null)
                entries.Add(entry);
        }
    }

    private bool IsPlaced(TroopType troopType) =>
        _baseInfo.FindCardTroopInfo(troopType) is { troop_no: > NTroopsNo.TroopsNo_None, troop_slot: not 0 };
}
