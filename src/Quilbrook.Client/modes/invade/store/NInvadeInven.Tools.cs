using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Modes;

// The player's defence tools and where they stand. Until the first invasion info both lists are absent and nothing is found.
public partial class NInvadeInven
{
    public NetInvadeWeapon? FindInvadeWeapon(uint weaponIdx) => m_WeaponList?.Find(weapon => weapon.weapon_idx == weaponIdx);

    /// <summary>The card of a tool's family with this first grade; the first grade is that of the tool's first form.</summary>
    public static NCardData? FindCardData(int weaponIdx, int grade)
    {
        if (NDataManager.sm_Instance is not { } data || data.FindInvadeDefenceToolData(weaponIdx) is not { CardData: not null } row)
            return null;
        return data.FindCardGroupList(row.m_CardIndex, true).FirstOrDefault(card => card.m_InitGrade == grade);
    }

    /// <summary>An owned tool as a hero, at its evolution, level and enchantment.</summary>
    public NCardInstance? CreateDefenceToolCardInstance(uint weaponIdx)
    {
        if (m_WeaponList is null || m_WeaponTroopList is null || FindInvadeWeapon(weaponIdx) is not { } weapon)
            return null;
        if (NDataManager.sm_Instance?.FindInvadeDefenceToolData((int)weaponIdx) is null)
            return null;
        return HeroOf(weapon);
    }

    /// <summary>The tool placed in a troop's slot as a hero. A placement of a tool without a row ends the search.</summary>
    public NCardInstance? CreateDefenceToolCardInstance(NTroopsNo troopsNo, byte slot)
    {
        if (m_WeaponList is null || m_WeaponTroopList is null)
            return null;
        foreach (
            var placement in m_WeaponTroopList.Where(placement => placement.troop_num == (byte)troopsNo && placement.troop_slot == slot)
        )
        {
            if (NDataManager.sm_Instance?.FindInvadeDefenceToolData((int)placement.weapon_idx) is null)
                return null;
            if (FindInvadeWeapon(placement.weapon_idx) is { } weapon && HeroOf(weapon) is { } hero)
                return hero;
        }
        return null;
    }

    public byte GetDefenceToolDeckSlot(int weaponIdx, NTroopsNo troopsNo) =>
        m_WeaponTroopList?.Find(placement => placement.weapon_idx == weaponIdx && placement.troop_num == (byte)troopsNo)?.troop_slot ?? 0;

    /// <summary>The slot of a troop in which a tool of this card family stands.</summary>
    public byte GetDefenceToolDeckSlotByGroup(int cardGroup, NTroopsNo troopsNo) =>
        m_WeaponTroopList
            ?.Find(placement =>
                placement.troop_num == (byte)troopsNo
                && NDataManager.sm_Instance?.FindInvadeDefenceToolData((int)placement.weapon_idx) is { } row
                && row.CardGroup == cardGroup
            )
            ?.troop_slot
        ?? 0;

    public int GetSlotDefenceTool(byte slot, NTroopsNo troopsNo) =>
        (int)(m_WeaponTroopList?.Find(placement => placement.troop_slot == slot && placement.troop_num == (byte)troopsNo)?.weapon_idx ?? 0);

    /// <summary>
    /// Follows a placement that the server has accepted: no tool empties the slot, slot 0 takes the tool out of the troop,
    /// and otherwise the tool takes the slot.
    /// </summary>
    public void SetDefenceToolDeckSlot(int weaponIdx, NTroopsNo troopsNo, byte slot)
    {
        if (m_WeaponTroopList is { } placements)
            Place(placements, weaponIdx, troopsNo, slot);
    }

    /// <summary>The placement rule that the server applies too.</summary>
    public static void Place(List<NetInvadeWeaponTroop> placements, int weaponIdx, NTroopsNo troopsNo, byte slot)
    {
        var troop = (byte)troopsNo;
        if (weaponIdx < 1)
        {
            placements.RemoveAll(placement => placement.troop_num == troop && placement.troop_slot == slot);
            return;
        }
        if (slot == 0)
        {
            if (placements.FindIndex(placement => placement.weapon_idx == weaponIdx && placement.troop_num == troop) is >= 0 and var at)
                placements.RemoveAt(at);
            return;
        }
        if (placements.Find(placement => placement.troop_num == troop && placement.troop_slot == slot) is { } held)
            held.weapon_idx = (uint)weaponIdx;
        else
            placements.Add(
                new()
                {
                    weapon_idx = (uint)weaponIdx,
                    troop_num = troop,
                    troop_slot = slot,
                }
            );
    }

    /// <summary>Every tool of the first grade, at level 1: what a new base owns.</summary>
    public static List<NetInvadeWeapon> FirstTools() =>
        [.. FirstToolRows().Select(row => new NetInvadeWeapon { weapon_idx = (uint)row.m_Index, lv = 1 })];

    /// <summary>The tool rows, in table order, whose card is of the first grade.</summary>
    public static IEnumerable<NInvadeDefenceToolData> FirstToolRows() =>
        NDataManager.sm_Instance?.InvadeDefenceToolDataMap.Values.Where(row => row.CardData is { m_InitGrade: 1 }) ?? [];

    private static NCardInstance? HeroOf(NetInvadeWeapon weapon) =>
        FindCardData((int)weapon.weapon_idx, weapon.evolve + 1) is { } card
            ? DefenceTool.Hero(card, weapon.lv, weapon.enhance, weapon.evolve)
            : null;
}
