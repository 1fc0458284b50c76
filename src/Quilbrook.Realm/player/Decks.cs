using Quilbrook.Net;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>Formations and skill macros. Who stands where is written in each hero's own record.</summary>
public sealed class Decks : PlayerState
{
    public const int Size = 5;

    public NetTroopsDisposition Formations = new();
    public List<NetSkillMacroData> Macros = [];

    /// <summary>The power of each type's best deck, as the client last reported it.</summary>
    public Dictionary<TroopType, uint> BestPower = [];

    /// <summary>The base and the invasion have three decks each, every other mode one.</summary>
    public static bool Exists(TroopType type, NTroopsNo no) =>
        type is TroopType.Troop_Base or TroopType.Troop_Invade
            ? no is >= NTroopsNo.TroopsNo_1 and <= NTroopsNo.TroopsNo_3
            : type is > TroopType.None and < TroopType.Troop_Max && no == NTroopsNo.TroopsNo_1;

    /// <summary>A move inside a deck swaps two heroes, an outsider evicts the occupant, and slot 0 leaves the deck.</summary>
    public void Place(ulong seq, TroopType type, NTroopsNo no, byte slot)
    {
        var hero = Owner.Heroes.Get(seq, ERROR_TROOP_CARD_CHANGE_CARD_SEQ);
        Require(Exists(type, no) && slot <= Size, ERROR_TROOP_CARD_CHANGE_UPD_DB);
        Require(slot == 0 || hero.card_guild_training == 0, ERROR_CARD_IS_TRAINING);
        if (Members(type, no).Find(member => member.GetDeckSlotPos(type, no) == slot) is { } occupant)
            Seat(occupant, hero.GetDeckSlotPos(type, no));
        Seat(hero, slot);

        void Seat(NetCardInfo member, byte place)
        {
            if (place > 0)
            {
                member.SetDeckSlotPos(type, no, place);
                return;
            }
            member.RemoveCardTroopInfo(type, no);
            Macros
                .Find(macro => macro.troopType == type && macro.troopsNo == no)
                ?.skillmacro_info_list?.RemoveAll(step => step.card_group == HeroRoster.RowOf(member).m_CardGroup);
        }
    }

    /// <summary>Ends a change: no hero may now stand in the deck beside a copy of itself.</summary>
    public void Settle(TroopType type, NTroopsNo no, uint bestPower)
    {
        var groups = Members(type, no).ConvertAll(member => HeroRoster.RowOf(member).m_CardGroup);
        Require(Exists(type, no), ERROR_TROOP_CARD_CHANGE_UPD_DB);
        Require(groups.Distinct().Count() == groups.Count, ERROR_TROOP_CARD_CHANGE_CARD_INDEX);
        BestPower[type] = bestPower;
    }

    /// <summary>The heroes of one deck, in the order of their slots.</summary>
    public List<NetCardInfo> Members(TroopType type, NTroopsNo no) =>
        [.. Owner.Heroes.All.Where(hero => hero.GetDeckSlotPos(type, no) > 0).OrderBy(hero => hero.GetDeckSlotPos(type, no))];

    /// <summary>Gives every deck the first formation, and every formation its first level.</summary>
    public void ResetFormations()
    {
        foreach (var field in typeof(NetTroopsDisposition).GetFields())
            field.SetValue(Formations, Convert.ChangeType(1, field.FieldType));
    }
}
