/*
 * Declares the calls for signing in, linking or restoring an account, naming the player and
 * leaving. Each call is a class that binds a Request and a Response to NetProxy, and the fields
 * are plain data with no checks of their own. UserLogin is the largest, as its response brings the
 * player's starting state in one answer. Some lists start empty and others can be null, so look at
 * the declaration before looping.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

// Signing in, and the account's name and links.
namespace WebPacket;

/// <summary>
/// The request has the same fields as AccountRestore's, but this answer also brings the account's
/// number, name and level.
/// </summary>
public sealed class AccountLink : NetProxy<AccountLink.Request, AccountLink.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong client_version;
        public string? push_token;
        public string? social_id;
        public NetPlatformAuthInfo? platformAuth;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public ulong user_seq;
        public string? nick_name;
        public uint user_level;
    }
}

/// <summary>
/// The response adds no field, so the outcome can only be read from what ResponsePacketHeader
/// carries.
/// </summary>
public sealed class AccountRestore : NetProxy<AccountRestore.Request, AccountRestore.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong client_version;
        public string? push_token;
        public string? social_id;
        public NetPlatformAuthInfo? platformAuth;
    }

    public sealed class Response : ResponsePacketHeader;
}

public sealed class GetLinkedPlatform : NetProxy<GetLinkedPlatform.Request, GetLinkedPlatform.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// Starts as an empty list, so it can be looped over even when nothing has filled it.
        /// </summary>
        public List<PlatformCode> platformList = [];
    }
}

public sealed class UserLogin : NetProxy<UserLogin.Request, UserLogin.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong client_version;
        public ulong bundle_version;
        public byte last_troop_num;
        public byte st;
        public string? social_id;
        public string? accessToken;
        public string? sign;
        public string? push_token;
        public string? device_id;
        public MarketType market_type;
        public CountryCode country_type;
        public LanguageCode language_code;
        public JoinPathCode join_path;
        public string? adid;
        public string? phone_number;
        public string? email;
        /// <summary>
        /// Can be null, and social_id and accessToken are separate fields that nothing here derives
        /// from it, so fill each one that the login needs.
        /// </summary>
        public NetPlatformAuthInfo? platformAuth;
        public string? country_client;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public UserType user_type;
        public string? session_key;
        /// <summary>
        /// Starts as a new object, like the other parts built with new(), so an unfilled response
        /// shows default values here and not null.
        /// </summary>
        public NetUserInfo user_info = new();
        public NetStageInfo stage_info = new();
        public NetCardInfo master_card = new();
        public NetCardInfo master_card_pvp = new();
        public List<NetCardInfo> card_list = [];
        public NetTroopsDisposition troops_info = new();
        public ulong guild_seq;
        public string? guild_name;
        public uint guild_level;
        public byte guild_grade;
        public List<NetCardSkillInfo> card_skill_list = [];
        public List<uint> costumeList = [];
        public NetInvadeHistory invade_history = new();
        /// <summary>
        /// A ushort ends at 65535; a larger count cast to it in unchecked code wraps, so 65536
        /// would become 0.
        /// </summary>
        public ushort totalCardCount;
        public ushort totalItemCount;
        public ulong raid_seq;
        public bool haveCompletedAchievement;
        public bool haveCompletedAchievementSchool;
        /// <summary>
        /// Can be null, unlike buffList below, so check it before looping.
        /// </summary>
        public List<NetAttendenceInfo>? attendInfoList;
        public List<NetBuffInfo> buffList = [];
        public string? tradeUrl;
        public PushRecvCode sms_alram;
        public PushRecvCode push_alram;
        public CountryCode country_type;
        public List<string>? chatServer;
        public List<string>? chatGuildServer;
        /// <summary>
        /// One number stands beside the whole chatServer list, and chatGuildServerPort does the
        /// same for chatGuildServer; both stay 0 until filled.
        /// </summary>
        public int chatServerPort;
        public int chatGuildServerPort;
        public string? self_introduction;
        public List<NetSubscriptionInfo> subscriptionInfo = [];
    }
}

public sealed class UserNickRegist : NetProxy<UserNickRegist.Request, UserNickRegist.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public string? nick_name;
    }

    public sealed class Response : ResponsePacketHeader;
}

/// <summary>
/// Needs an item_seq as well as the name, where UserNickRegist takes the name alone, so the two
/// requests can't stand in for each other.
/// </summary>
public sealed class NickChange : NetProxy<NickChange.Request, NickChange.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong item_seq;
        public string? nick_name;
    }

    public sealed class Response : ResponsePacketHeader;
}

public sealed class UserFind : NetProxy<UserFind.Request, UserFind.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public PlatformCode platform_type;
        public ulong user_seq;
        public string? accessToken;
    }

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// Can be null, so a caller has to handle an answer that names no user.
        /// </summary>
        public string? user_id;
    }
}

/// <summary>
/// Platform, system and market are three separate enums; one left unset goes out as its zero value,
/// not as missing.
/// </summary>
public sealed class LeaveGame : NetProxy<LeaveGame.Request, LeaveGame.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public PlatformCode platform_type;
        public OSCode os_type;
        public MarketType market_type;
        public string? push_token;
        public string? token;
    }

    public sealed class Response : ResponsePacketHeader;
}
