using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Battle;

// What generated monsters are given beyond their table row.
public partial class NCardManager
{
    /// <summary>Equips the first units of each line with the troop's sets.</summary>
    public void EquipPlayerList(NTroopData? troopData, TroopType troop, NTroopsNo troopsNo)
    {
        if (troopData is null)
            return;

        var (front, back) = (0, 0);
        foreach (var unit in Units)
        {
            var slot = unit.m_CardInstance?.GetDeckSlotPos(troop, troopsNo) ?? 0;
            EquipPlayer(troopData, unit.m_CardInstance, slot, IsFrontLine(troopData.m_CampType, slot) ? front++ : back++, unit);
        }
    }

    /// <summary>Gives a hero its line's whole item set and one crystal of the line's devil set, while the line's counts last.</summary>
    public static void EquipPlayer(NTroopData? troopData, NCardInstance? cardInst, byte deckSlot, int atIdx, NPlayer? nPlayer)
    {
        if (troopData is null || cardInst is null)
            return;

        var (itemCount, devilCount) = IsFrontLine(troopData.m_CampType, deckSlot)
            ? (troopData.m_FrontTroopEquipCount, troopData.m_FrontTroopDevilCount)
            : (troopData.m_BackTroopEquipCount, troopData.m_BackTroopDevilCount);
        var items = atIdx < itemCount ? troopData.GetEquipItemList(deckSlot) : [];
        var devils = atIdx < devilCount ? troopData.GetEquipDevilList(deckSlot) : [];

        for (var i = 0; i < items.Count; i++)
            Wear(cardInst, items[i], i);
        if (devils.Count > 0)
            Wear(cardInst, devils[Rng.Range(0, devils.Count)], 0);
        if (items.Count + devils.Count > 0 && nPlayer is { m_CardInstance: { } card })
        {
            card.BuildSkillInstance();
            nPlayer.m_SkillInven.BuildSkill(card);
            nPlayer.m_Ability.BuildAbility(card);
            Refill(nPlayer);
        }
    }

    private static void Wear(NCardInstance hero, NItemData? row, int seqOffset)
    {
        if (row is null)
            return;
        var item = new NItemInstance(row);
        item.BaseInfo.item_seq = (ulong)(Rng.Range(1, 30_000) + seqOffset);
        hero.EquipItem(item, true);
    }
}
