/*
 * Declares the packets for attendance, guild rewards, tax, gold and the item store.
 * GuildRewardInfo reports the state of the rewards, and the attendance, contribution and tax calls
 * then return what was given. Gold and items move out to a member by user id, and the answers
 * carry the new balance so the caller can update its copy. The types are plain data bound in pairs
 * by NetProxy.
 */
using Quilbrook.Net;

// Guild gold, tax, rewards and the store.
namespace WebPacket;

public sealed class GuildAttendence : NetProxy<GuildAttendence.Request, GuildAttendence.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// A separate field from whatever the inherited header holds, so read it by itself when
        /// handling attendance.
        /// </summary>
        public int result;
        public uint guild_exp;
        public uint contributiveness;
        public uint rank_point;
    }
}

public sealed class GuildAttendenceReward : NetProxy<GuildAttendenceReward.Request, GuildAttendenceReward.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// Null until filled, so handle null as well as an empty list before showing rewards.
        /// </summary>
        public List<NetRewardData>? reward_data_list;
    }
}

public sealed class GuildContributivenessReward : NetProxy<GuildContributivenessReward.Request, GuildContributivenessReward.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetRewardData>? reward_data_list;
    }
}

public sealed class GuildRewardInfo : NetProxy<GuildRewardInfo.Request, GuildRewardInfo.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// These flags are bytes, not bools, and C# will not convert them implicitly, so a test has
        /// to compare with a number.
        /// </summary>
        public byte isGetAttendenceReward;
        public byte isGetContributivenessReward;
        public byte isTaxReward;
        /// <summary>
        /// The indexes start at 0, so an index that was never filled cannot be told from a real 0.
        /// </summary>
        public int ContributivenessRewardIndex;
        public int TaxRewardIndex;
        public int guildWarRewardIndex;
    }
}

public sealed class GuildTaxReward : NetProxy<GuildTaxReward.Request, GuildTaxReward.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetRewardData>? reward_data_list;
    }
}

public sealed class GuildTaxChange : NetProxy<GuildTaxChange.Request, GuildTaxChange.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        /// <summary>
        /// The type admits 0 to 255 and whole numbers only; nothing in this class narrows that
        /// range. GuildInfoEdit sends a tax ratio too, as guild_taxratio.
        /// </summary>
        public byte tax_ratio;
    }

    public sealed class Response : ResponsePacketHeader;
}

public sealed class GuildGoldInfo : NetProxy<GuildGoldInfo.Request, GuildGoldInfo.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public ulong guild_gold;
    }
}

public sealed class GuildGoldSend : NetProxy<GuildGoldSend.Request, GuildGoldSend.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong to_user_seq;
        /// <summary>
        /// One transfer is limited by its type to 4,294,967,295, while the balance in the response
        /// is a ulong and can be larger.
        /// </summary>
        public uint gold;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public ulong po_gold;
        /// <summary>
        /// A byte count, so it can go no higher than 255.
        /// </summary>
        public byte send_cnt;
    }
}

public sealed class GuildSupportGold : NetProxy<GuildSupportGold.Request, GuildSupportGold.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public uint after_gold;
        public DateTime update_time;
    }
}

public sealed class GuildInven : NetProxy<GuildInven.Request, GuildInven.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong guild_seq;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetItemInfo>? item_list;
    }
}

public sealed class GuildItemAdd : NetProxy<GuildItemAdd.Request, GuildItemAdd.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        /// <summary>
        /// Items go in as NetUseMaterial but the store comes back as NetItemInfo, so the returned
        /// list cannot be reused as a request.
        /// </summary>
        public List<NetUseMaterial>? add_item_list;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public uint po_gold;
        public List<NetItemInfo>? guild_item_list;
    }
}

public sealed class GuildItemOut : NetProxy<GuildItemOut.Request, GuildItemOut.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        /// <summary>
        /// The recipient is a single user for the whole list, so items for two members take two
        /// calls.
        /// </summary>
        public ulong toUserSeq;
        public List<NetUseMaterial>? out_item_list;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetItemInfo>? guild_item_list;
        /// <summary>
        /// The guild's balance as a ulong, whereas GuildItemAdd.Response returns po_gold as a uint;
        /// keep the two apart when updating stored amounts.
        /// </summary>
        public ulong po_guild_gold;
        public byte po_item_recv_cnt;
    }
}
