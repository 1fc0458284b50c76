/*
 * Describes one owned hero and answers questions about its deck places and skills. Lookups scan
 * the small lists and return the stored entry itself, and the getters, setters and removers are
 * built on those lookups. The lists may be null: readers treat that as empty, and Join and
 * AddNetSkillInfo create the list on first use. Nothing here locks, so callers must not change one
 * hero from several threads at once.
 */
namespace Quilbrook.Net;

/// <summary>One owned hero as the server describes it.</summary>
public sealed class NetCardInfo
{
    public ulong user_seq;
    public ulong card_seq;
    public uint card_index;
    public uint card_exp;
    public uint card_enhance_point;
    public uint card_heir_point;
    public ushort card_heir_level;
    public byte card_promotion;
    public byte card_transcendence;
    public byte card_guild_troop;
    public byte card_guild_training;
    public byte skill_enhance_active1;
    public byte skill_enhance_active2;
    public byte skill_enhance_ultimate;
    public List<NetItemInfo>? equip_items;
    public List<NetCardTroopInfo>? card_troop_info;
    public List<NetCardSkillInfo>? card_skill_info;
    /// <summary>
    /// Starts as an empty list, so it can be added to at once, unlike the three nullable lists
    /// above.
    /// </summary>
    public List<NetCardStateInfo> userCardStateList = [];
    public byte road_trial_hp_rate;
    public byte road_trial_mp_rate;
    public ushort road_trial_enter_day;
    public uint costume_index;
    public DateTime reg_date;
    public DateTime expire_date;
    public NItemExpireType expire_type;
    public byte is_lock;
    public byte is_mercenary;
    public uint potential_point;
    public byte hostility_level_1;
    public byte hostility_level_2;
    public uint devil_skill_Index;
    public uint devil_skill_point;
    public string? mint;

    public bool InTroopCheck() => card_troop_info?.Exists(place => place.troop_type > TroopType.None) == true;

    /// <summary>
    /// The list pattern needs at least one entry, so null and empty both give false. Unlike
    /// InTroopCheck, it also counts a place whose type is None.
    /// </summary>
    public bool Exist_Card_troop_info() => card_troop_info is [_, ..];

    /// <summary>
    /// Returns the first match in list order, not a copy, so writing to the result changes this
    /// hero. A type can occur under several deck numbers; use the overload with a number to pick
    /// one.
    /// </summary>
    public NetCardTroopInfo? FindCardTroopInfo(TroopType type) => card_troop_info?.Find(place => place.troop_type == type);

    public NetCardTroopInfo? FindCardTroopInfo(TroopType type, NTroopsNo no) =>
        card_troop_info?.Find(place => place.troop_type == type && place.troop_no == no);

    public NTroopsNo GetTroopNo(TroopType type) => FindCardTroopInfo(type)?.troop_no ?? NTroopsNo.TroopsNo_None;

    public NTroopsNo GetTroopNo(TroopType type, NTroopsNo no) => FindCardTroopInfo(type, no)?.troop_no ?? NTroopsNo.TroopsNo_None;

    /// <summary>
    /// Renumbers the first place of this type and keeps its slot. Without such a place, Join adds
    /// one, whose slot is 0.
    /// </summary>
    public void SetTroopNo(TroopType type, NTroopsNo no) => (FindCardTroopInfo(type) ?? Join(type, no)).troop_no = no;

    /// <summary>
    /// Gives 0 both for a missing place and for a stored slot 0; call FindCardTroopInfo to tell
    /// them apart.
    /// </summary>
    public byte GetDeckSlotPos(TroopType type) => FindCardTroopInfo(type)?.troop_slot ?? 0;

    public byte GetDeckSlotPos(TroopType type, NTroopsNo no) => FindCardTroopInfo(type, no)?.troop_slot ?? 0;

    /// <summary>
    /// Matches type and number together, so setting slot 3 in deck 2 adds a second place when the
    /// hero is only in deck 1 of that type.
    /// </summary>
    public void SetDeckSlotPos(TroopType type, NTroopsNo no, byte slot) =>
        (FindCardTroopInfo(type, no) ?? Join(type, no)).troop_slot = slot;

    /// <summary>
    /// Removes only the first place of the type; further places under other deck numbers stay.
    /// </summary>
    public void RemoveCardTroopInfo(TroopType type) => Remove(card_troop_info, FindCardTroopInfo(type));

    public void RemoveCardTroopInfo(TroopType type, NTroopsNo no) => Remove(card_troop_info, FindCardTroopInfo(type, no));

    public NetCardSkillInfo? GetNetSkillInfo(uint skillIndex) => card_skill_info?.Find(skill => skill.skill_index == skillIndex);

    /// <summary>Adds a skill; one that the hero already has keeps its level.</summary>
    public void AddNetSkillInfo(NetCardSkillInfo? skill)
    {
        if (skill is not null && GetNetSkillInfo(skill.skill_index) is null)
            (card_skill_info ??= []).Add(skill);
    }

    public void RemoveNetSkillInfo(uint skillIndex) => Remove(card_skill_info, GetNetSkillInfo(skillIndex));

    /// <summary>
    /// Does nothing when the hero lacks the skill; add it with AddNetSkillInfo first.
    /// </summary>
    public void SetSkillLevel(uint skillIndex, byte level) => GetNetSkillInfo(skillIndex)?.skill_level = level;

    /// <summary>
    /// Appends without looking for a duplicate, so callers search first and come here only when
    /// nothing was found.
    /// </summary>
    private NetCardTroopInfo Join(TroopType type, NTroopsNo no)
    {
        var place = new NetCardTroopInfo { troop_type = type, troop_no = no };
        (card_troop_info ??= []).Add(place);
        return place;
    }

    private static void Remove<T>(List<T>? list, T? entry)
        where T : class
    {
        // The entry came from this same list, and its class does not override Equals, so Remove
        // compares references and takes out exactly the instance that was found. The list stays,
        // possibly empty, after its last entry goes.
        if (entry is not null)
            list?.Remove(entry);
    }
}
