/*
 * Defines the messages of invasions: the player's own base, the search for a rival, the fight, its
 * history and ranking, and the spending of what was won. Each call hands its nested Request and
 * Response to NetProxy and holds data without logic. A fight begins with either a search or a
 * revenge, whose replies share InvadeRivalReply, then goes through InvadeStart to InvadeClear,
 * with game_key linking those last two. The remaining calls improve the mine and the weapons, move
 * troops or turn gold ore into other goods.
 */
using Quilbrook.Data;
using Quilbrook.Net;

// Invasions.
namespace WebPacket;

public sealed class InvadeInfo : NetProxy<InvadeInfo.Request, InvadeInfo.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public uint invade_cnt;
        public uint invaded_cnt;
        public byte invade_state;
        public uint gold_ore;
        public DateTime gold_ore_update_time;
        public uint consume_gold_ore;
        public uint lp;
        public DateTime shield_end_dt;
        public DateTime invade_dt;
        public byte mining_cnt;
        public byte mine_enhance;
        public byte search_cnt;
        public ulong SeasonId;
        public DateTime StartDT;
        public DateTime EndDT;
        public DateTime CalculateEndDT;
        /// <summary>
        /// Both lists start empty, not null, so a base without weapons or troops can be looped over
        /// as it is.
        /// </summary>
        public List<NetInvadeWeapon> weapon_list = [];
        public List<NetInvadeWeaponTroop> weapon_troop_list = [];
    }
}

/// <summary>What a search and a revenge both tell of another player's base: its owner, troops, formations, tools and ore.</summary>
public abstract class InvadeRivalReply : ResponsePacketHeader
{
    public NetCardInfo master_card = new();
    public List<NetCardInfo> invade_deck = [];
    public List<NetInvadeWeapon> weaponList = [];
    public List<NetInvadeWeaponTroop> weaponTroopList = [];
    /// <summary>
    /// Three formations stand against four levels below, so the two groups can't be matched by
    /// position. Choose the level by which formation it names, not by the slot number.
    /// </summary>
    public NFormationType fmt_1;
    public NFormationType fmt_2;
    public NFormationType fmt_3;
    public byte fmt_32_level;
    public byte fmt_23_level;
    public byte fmt_41_level;
    public byte fmt_14_level;
    public string? nick_name;
    public uint userExp;
    /// <summary>
    /// May be null, so text built from it needs a fallback for a player without a guild name.
    /// </summary>
    public string? guild_name;
    public uint gold_ore;
    public uint user_skill;
    public uint user_special_skill;
    public List<NetGuildSkillSimpleInfo> rivalGuildSkillInfoList = [];
}

public sealed class InvadeFindMatch : NetProxy<InvadeFindMatch.Request, InvadeFindMatch.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : InvadeRivalReply
    {
        /// <summary>
        /// Names the player who was found. The revenge reply has no such field, because its request
        /// already points at the opponent through history_seq.
        /// </summary>
        public ulong user_seq;
        public uint po_gold;
        public byte po_search_cnt;
    }
}

public sealed class InvadeRevenge : NetProxy<InvadeRevenge.Request, InvadeRevenge.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        /// <summary>
        /// Points at a history entry, not at a player, so a user_seq must not be passed here even
        /// though both are ulong and the compiler would accept it.
        /// </summary>
        public ulong history_seq;
    }

    public sealed class Response : InvadeRivalReply
    {
        public DateTime target_shield_dt;
    }
}

public sealed class InvadeStart : NetProxy<InvadeStart.Request, InvadeStart.Response>
{
    /// <summary>
    /// Holds no player id, so the target has to be known from an earlier step, such as the search
    /// or the revenge. Calling this without one leaves nothing in the message to tell whom to
    /// invade.
    /// </summary>
    public sealed class Request : RequestPacketHeader
    {
        public NInvadeType invadeType;
        public ushort continuity_count;
    }

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// Keep this for the end of the fight: the InvadeClear request has a field of the same
        /// name. It can be null, so check it first.
        /// </summary>
        public string? game_key;
        public bool check;
        public byte po_search_cnt;
        public DateTime target_shield_dt;
    }
}

public sealed class InvadeClear : NetProxy<InvadeClear.Request, InvadeClear.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public string? game_key;
        public byte clear_step;
        public uint play_time;
        /// <summary>
        /// Null until set, unlike result below, which starts as an object that can be filled in
        /// directly.
        /// </summary>
        public List<string>? check_resource;
        public NetGameResult result = new();
    }

    public sealed class Response : ResponsePacketHeader
    {
        public uint get_gold_ore;
        public uint po_gold_ore;
        public DateTime shield_dt;
    }
}

public sealed class InvadeHistoryList : NetProxy<InvadeHistoryList.Request, InvadeHistoryList.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetInvadeHistory> invade_history_list = [];
    }
}

public sealed class InvadeRankList : NetProxy<InvadeRankList.Request, InvadeRankList.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetInvadeRankInfo> rank_list = [];
    }
}

public sealed class InvadeMineEnhance : NetProxy<InvadeMineEnhance.Request, InvadeMineEnhance.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public byte enhance_num;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public uint po_gold;
        public byte po_mine_enhance;
    }
}

public sealed class InvadeResourceExtraction : NetProxy<InvadeResourceExtraction.Request, InvadeResourceExtraction.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        /// <summary>
        /// Six separate amounts travel in one request, and an unused one stays 0. Add them up in a
        /// wider type: two amounts of 2,200,000,000 make 4,400,000,000, which wraps to 105,032,704
        /// in a uint.
        /// </summary>
        public uint consume_to_gold;
        public uint consume_to_goldbar;
        public uint consume_to_amplify;
        public uint consume_to_mithril;
        public uint consume_to_seal;
        public uint consume_to_rune_g3;
        public uint use_cnt;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public uint po_gold_ore;
        public uint po_gold;
        public uint po_seal;
        public byte po_mining_cnt;
        /// <summary>
        /// Of the six targets, just gold and seal have a balance field above, so this list is the
        /// place in the reply where the other goods can appear.
        /// </summary>
        public List<NetRewardData> packages = [];
    }
}

public sealed class InvadeWeaponEnhance : NetProxy<InvadeWeaponEnhance.Request, InvadeWeaponEnhance.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public uint weapon_index;
        public byte enhance_type;
        public byte enhance_num;
        public List<NetUseMaterial> matList = [];
        /// <summary>
        /// A byte used as a flag; C# does not turn it into a bool, so set and compare it as a
        /// number.
        /// </summary>
        public byte is_ruby;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public uint po_ruby;
        public uint po_gold;
        public byte po_lv;
        public byte po_weapon_enhance;
        public byte po_evolve;
    }
}

public sealed class InvadeWeaponTroopChange : NetProxy<InvadeWeaponTroopChange.Request, InvadeWeaponTroopChange.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public uint weapon_index;
        public byte troop_num;
        public byte troop_slot;
    }

    /// <summary>
    /// Brings back no troop data, so after a success the caller must apply the change to its own
    /// copy or read InvadeInfo again.
    /// </summary>
    public sealed class Response : ResponsePacketHeader;
}
