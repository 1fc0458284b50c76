/*
 * Holds plain data for invasions: past battles, the ranking, and weapons with their places in
 * troops. There are no methods, so whoever fills a record is responsible for its values.
 * NetInvadeWeapon and NetInvadeWeaponTroop both carry weapon_idx, which lets a placed weapon be
 * matched to its levels.
 */
namespace Quilbrook.Net;

public sealed class NetInvadeHistory
{
    public ulong history_seq;
    public ulong user_seq;
    public byte invade_type;
    public byte clear_step;
    public uint invade_gold_ore;
    public byte is_revenge;
    public ulong target_user_seq;
    public string? target_nick_name;
    public uint target_master_card_index;
    public string? target_guild_name;
    public DateTime reg_dt;
}

public sealed class NetInvadeRankInfo
{
    public ulong rank;
    public ulong user_seq;
    public uint user_exp;
    public string? nick_name;
    public uint master_card_index;
    public uint re_point;
    public double last_time;
    public string? guild_name;
}

public sealed class NetInvadeWeapon
{
    public uint weapon_idx;
    public byte lv;
    public byte enhance;
    public byte evolve;
}

public sealed class NetInvadeWeaponTroop
{
    public uint weapon_idx;
    public byte troop_num;
    public byte troop_slot;
}
