/*
 * Holds a hero's stored state as plain fields, with lists for items, troops and skills that may be
 * null. ConverToNCardInfo turns a server message into a new record, and DeepCopy writes a message
 * over an existing one. NCardInstance works on such a record and derives levels, item objects and
 * skill slots from it, so a change made directly here does not refresh what was already derived.
 */
using Quilbrook.Net;

namespace Quilbrook.Heroes;

/// <summary>Everything about an owned hero that the server stores.</summary>
public sealed partial class NCardInfo : TimeLimitRecord
{
    public ulong user_seq;
    public ulong card_seq;
    public uint card_index;
    /// <summary>
    /// The level is not stored: NCardInstance derives it from this, the grade and the
    /// transcendence.
    /// </summary>
    public uint card_exp;
    /// <summary>
    /// Points, not a level; SetEnchancePoint converts them according to the hero's grade.
    /// </summary>
    public uint card_enhance_point;
    public byte card_promotion;
    /// <summary>
    /// Read through m_CardTranscendence, which limits it to the maximum for the grade, so grades
    /// other than 4 to 6 read as 0.
    /// </summary>
    public byte card_transcendence;
    public uint card_heir_point;
    /// <summary>
    /// The hero takes its successor form once this reaches MAX_CARD_SUCCESSOR_LEVEL.
    /// </summary>
    public uint card_heir_level;
    public uint potential_point;
    public byte card_guild_troop;
    public byte card_guild_training;
    /// <summary>
    /// Both rivalry levels are clamped between the minimum and maximum when NCardInstance reads
    /// them, so the raw number may lie outside that range.
    /// </summary>
    public byte hostility_level_1;
    public byte hostility_level_2;
    public List<NItemInfo>? equip_items;
    public List<NetCardTroopInfo>? card_troop_info;
    public List<NCardSkillInfo>? card_skill_info;

    // What is left of life and mana on the road trial, in percent, and the day of the year they were last refilled.
    public byte road_trial_hp_rate;
    public byte road_trial_mp_rate;
    public ushort road_trial_enter_day;

    /// <summary>
    /// 0 means that no costume is worn, and the hero's own model is used.
    /// </summary>
    public uint costume_index;
    public byte is_lock;
    public byte is_mercenary;
    /// <summary>
    /// Names the skill that BuildSkillInstance puts into the Skill_Devil_Successor slot of a
    /// successor.
    /// </summary>
    public uint devil_skill_Index;
    public uint devil_skill_point;
    public string? MintKey;

    public NCardInfo() { }

    public NCardInfo(uint cardIndex) => card_index = cardIndex;

    public NCardInfo(int cardIndex) => card_index = (uint)cardIndex;

    /// <summary>Copies worn items and troop entries, but shares the skill levels with the original.</summary>
    public NCardInfo(NCardInfo other)
    {
        (user_seq, card_seq, card_index, card_exp) = (other.user_seq, other.card_seq, other.card_index, other.card_exp);
        (card_enhance_point, card_promotion) = (other.card_enhance_point, other.card_promotion);
        (card_transcendence, potential_point) = (other.card_transcendence, other.potential_point);
        (card_heir_point, card_heir_level) = (other.card_heir_point, other.card_heir_level);
        (card_guild_troop, card_guild_training) = (other.card_guild_troop, other.card_guild_training);
        (hostility_level_1, hostility_level_2) = (other.hostility_level_1, other.hostility_level_2);
        (road_trial_hp_rate, road_trial_mp_rate) = (other.road_trial_hp_rate, other.road_trial_mp_rate);
        (road_trial_enter_day, costume_index) = (other.road_trial_enter_day, other.costume_index);
        (reg_date, expire_date, expire_type) = (other.reg_date, other.expire_date, other.expire_type);
        (is_lock, is_mercenary, MintKey) = (other.is_lock, other.is_mercenary, other.MintKey);
        (devil_skill_Index, devil_skill_point) = (other.devil_skill_Index, other.devil_skill_point);
        equip_items = other.equip_items?.ConvertAll(item => new NItemInfo(item));
        card_troop_info = Copy(other.card_troop_info);
        // Both records hold the same list, so a skill added or levelled through one shows in the
        // other. If the list is null at this point, each record later creates its own.
        card_skill_info = other.card_skill_info;
    }

    public static NCardInfo ConverToNCardInfo(NetCardInfo? wire)
    {
        // The rivalry levels are set here because DeepCopy does not touch them. A null message
        // gives a blank record, not null.
        var record = new NCardInfo { hostility_level_1 = wire?.hostility_level_1 ?? 0, hostility_level_2 = wire?.hostility_level_2 ?? 0 };
        record.DeepCopy(wire);
        return record;
    }

    /// <summary>Refreshes the record in place. The rivalry levels, and any list that the server left out, stay as they are.</summary>
    public void DeepCopy(NetCardInfo? wire)
    {
        // Without a message the record keeps its present values.
        if (wire is null)
            return;

        (user_seq, card_seq, card_index, card_exp) = (wire.user_seq, wire.card_seq, wire.card_index, wire.card_exp);
        (card_enhance_point, card_promotion) = (wire.card_enhance_point, wire.card_promotion);
        (card_transcendence, potential_point) = (wire.card_transcendence, wire.potential_point);
        (card_heir_point, card_heir_level) = (wire.card_heir_point, (byte)wire.card_heir_level);
        (card_guild_troop, card_guild_training) = (wire.card_guild_troop, wire.card_guild_training);
        (road_trial_hp_rate, road_trial_mp_rate) = (wire.road_trial_hp_rate, wire.road_trial_mp_rate);
        (road_trial_enter_day, costume_index) = (wire.road_trial_enter_day, wire.costume_index);
        (reg_date, expire_date, expire_type) = (wire.reg_date, wire.expire_date, wire.expire_type);
        (is_lock, is_mercenary, MintKey) = (wire.is_lock, wire.is_mercenary, wire.mint);
        (devil_skill_Index, devil_skill_point) = (wire.devil_skill_Index, wire.devil_skill_point);
        // Copy returns null only for an absent list, so the present entries survive that case,
        // while an empty list from the server clears them.
        card_troop_info = Copy(wire.card_troop_info) ?? card_troop_info;
        // Replaces the records only. The hero's item objects follow when BuildEquipItem runs.
        if (wire.equip_items is not null)
            equip_items = NItemInfo.ConverToNItemInfoList(wire.equip_items);
        // Assigns a list instead of editing the old one, so a record that shared the old list
        // keeps it. Skill slots already built keep their levels until they are rebuilt.
        if (wire.card_skill_info is not null)
            card_skill_info = NCardSkillInfo.ConvertToList(wire.card_skill_info);
    }

    public NCardSkillInfo? GetNetSkillInfo(uint skillIndex) => card_skill_info?.Find(entry => entry.skill_index == skillIndex);

    /// <summary>
    /// An entry whose skill index is already present is dropped, so this cannot change a level;
    /// SetSkillLevel does that. The entry itself is stored, not a copy.
    /// </summary>
    public void AddNetSkillInfo(NCardSkillInfo? entry)
    {
        if (entry is not null && GetNetSkillInfo(entry.skill_index) is null)
            (card_skill_info ??= []).Add(entry);
    }

    public void RemoveNetSkillInfo(uint skillIndex) => card_skill_info?.Remove(GetNetSkillInfo(skillIndex)!);

    /// <summary>
    /// Does nothing when the skill has no entry; it does not create one.
    /// </summary>
    public void SetSkillLevel(uint skillIndex, int level) => GetNetSkillInfo(skillIndex)?.skill_level = (byte)level;
}
