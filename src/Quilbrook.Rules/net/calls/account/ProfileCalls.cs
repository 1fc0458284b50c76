/*
 * Declares the calls for the player's saved records, birthday, balances, coupons, skills, notices
 * and push options. Each class binds its Request and Response to NetProxy, and a side without
 * fields sends only its packet header. GetSaveData reads records and SetSaveData writes them; both
 * use NetSaveData, so a change to that type affects both directions.
 */
using Quilbrook.App;
using Quilbrook.Net;

// The player's own record, options and small gifts.
namespace WebPacket;

public sealed class GetSaveData : NetProxy<GetSaveData.Request, GetSaveData.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        /// <summary>
        /// One value goes out but a list comes back, so don't count on exactly one record in the
        /// answer.
        /// </summary>
        public NSaveData requestData;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetSaveData>? saveDataList;
    }
}

public sealed class BirthdayRegister : NetProxy<BirthdayRegister.Request, BirthdayRegister.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        /// <summary>
        /// DateTime can't be null, so a request left unfilled carries DateTime.MinValue instead of
        /// showing that the birthday is missing.
        /// </summary>
        public DateTime Birthday;
    }

    public sealed class Response : ResponsePacketHeader;
}

public sealed class BirthdayReward : NetProxy<BirthdayReward.Request, BirthdayReward.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetRewardData> packages = [];
    }
}

public sealed class CheckRuby : NetProxy<CheckRuby.Request, CheckRuby.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// Paid and free rubies come apart, so the caller has to add them up; widen to ulong first,
        /// since a uint sum wraps past 4294967295 in unchecked code.
        /// </summary>
        public uint pay_ruby;
        public uint free_ruby;
        /// <summary>
        /// A decimal keeps decimal fractions exact where a double would round: 0.1 plus 0.2 gives
        /// 0.3.
        /// </summary>
        public decimal tavro;
    }
}

public sealed class CouponReward : NetProxy<CouponReward.Request, CouponReward.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public string? coupon;
        public Coupon_platformCode platform_code;
        public string? platform_id;
    }

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// The only answer besides the header is this text, and it can be null.
        /// </summary>
        public string? OutputString;
    }
}

public sealed class UserEditSelfIntroduction : NetProxy<UserEditSelfIntroduction.Request, UserEditSelfIntroduction.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public string? selfIntroduction;
    }

    public sealed class Response : ResponsePacketHeader;
}

/// <summary>
/// isTrophy and isSpecial are independent flags, so the type itself allows both to be true at once.
/// </summary>
public sealed class UserSkillLearn : NetProxy<UserSkillLearn.Request, UserSkillLearn.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public uint account_skill_index;
        public bool isTrophy;
        public bool isSpecial;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public uint after_ruby;
        public uint after_trophy;
    }
}

/// <summary>
/// Takes a list, so several records can go in one call. The answer holds only the header, so the
/// stored records have to be read back through GetSaveData.
/// </summary>
public sealed class SetSaveData : NetProxy<SetSaveData.Request, SetSaveData.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public List<NetSaveData>? saveDataList;
    }

    public sealed class Response : ResponsePacketHeader;
}

public sealed class zCheat : NetProxy<zCheat.Request, zCheat.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public string? CheatString;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public string? result;
    }
}

/// <summary>
/// One answer gathers the display data with the post, friend, raid, guild and score board marks.
/// Its numbers and dates can't be null, so an unset one reads as 0 or DateTime.MinValue.
/// </summary>
public sealed class NotifyDisplay : NetProxy<NotifyDisplay.Request, NotifyDisplay.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// Can be null, while EventDisplay carries the same type in a field that starts with an
        /// object; code shared by both has to check.
        /// </summary>
        public NetEventDisplayData? display;
        public ulong post_seq;
        public ulong post_card_seq;
        public DateTime friend_datetime;
        public DateTime relation_req_reg_date;
        public DateTime relation_recv_reg_date;
        public ulong raid_seq;
        public bool is_road_trail_reward;
        public bool is_guild_new_mark;
        public bool is_score_board_new_mark;
        public List<NetEventInfo> eventInfoList = [];
        public byte ad_count;
    }
}

public sealed class PushEventCheck : NetProxy<PushEventCheck.Request, PushEventCheck.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader;
}

/// <summary>
/// Both settings travel in each request, so to change one, send the other's current value too;
/// otherwise it goes out as the enum's zero value.
/// </summary>
public sealed class PushOption : NetProxy<PushOption.Request, PushOption.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public PushRecvCode push;
        public PushRecvCode sms;
    }

    public sealed class Response : ResponsePacketHeader;
}

public sealed class ShowADReward : NetProxy<ShowADReward.Request, ShowADReward.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public bool isSkip;
        public bool isDelete;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public bool isUpdate;
        public DateTime afterAdFirstDailyTime;
        /// <summary>
        /// A byte ends at 255, and adding to it in C# gives an int that must be cast back.
        /// </summary>
        public byte afterAdCount;
    }
}
