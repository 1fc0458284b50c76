using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Modes;

// The opponent's defence tools, as they come into the battle.
public partial class NInvadeInfoInstance
{
    /// <summary>The tool slots of a troop follow its three heroes in the deck.</summary>
    public const int ToolSlotOffset = 3;

    /// <summary>The placements of one troop, whatever the troop type.</summary>
    public List<NetInvadeWeaponTroop> GetDeckWeaponList(TroopType troopType, NTroopsNo troopsNo) =>
        m_WeaponTroopList.FindAll(placement => placement.troop_num == (byte)troopsNo);

    /// <summary>
    /// The tool in a troop's slot as a hero of the battle: the card of its evolution where that card is of the tool's
    /// family, else the tool's first card, at the tool's level and enchantment.
    /// </summary>
    public NCardInstance? CreateDefenceToolCardInstance(NTroopsNo troopsNo, byte slot)
    {
        var placement = m_WeaponTroopList.Find(placement => placement.troop_num == (byte)troopsNo && placement.troop_slot == slot);
        if (placement is null || NDataManager.sm_Instance?.FindInvadeDefenceToolData((int)placement.weapon_idx) is not { } row)
            return null;
        var weapon = m_WeaponList.Find(weapon => weapon.weapon_idx == placement.weapon_idx);
        var evolved = weapon is null ? null : NDataManager.sm_Instance.FindCardData(row.m_CardIndex + weapon.evolve);
        var card = evolved is not null && evolved.m_CardGroup == row.CardGroup ? evolved : row.CardData;
        if (card is null)
            return null;
        var hero = new NCardInstance(card) { Card_Seq = (ulong)(slot + Rng.Range(0, short.MaxValue)) };
        hero.SetDeckSlotPos(TroopType.Troop_Invade, troopsNo, slot + ToolSlotOffset);
        if (weapon is not null)
            DefenceTool.Raise(hero, weapon.lv, weapon.enhance, transcendence: 0);
        return hero;
    }
}
