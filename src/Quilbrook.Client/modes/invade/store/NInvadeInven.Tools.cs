using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Modes;

// The player's defence tools and where they stand. Until the first invasion info both lists are absent and nothing is found.
public partial class NInvadeInven
{
    public NetInvadeWeapon? FindInvadeWeapon(uint weaponIdx) => m_WeaponList?.Find(weapon => weapon.weapon_idx == weaponIdx);

    public static NCardData? FindCardData(int weaponIdx, int grade) => InvadeRules.FindCardData(weaponIdx, grade);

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
            InvadeRules.Place(placements, weaponIdx, troopsNo, slot);
    }

    private static NCardInstance? HeroOf(NetInvadeWeapon weapon) =>
        FindCardData((int)weapon.weapon_idx, weapon.evolve + 1) is { } card
            ? DefenceTool.Hero(card, weapon.lv, weapon.enhance, weapon.evolve)
            : null;
}
