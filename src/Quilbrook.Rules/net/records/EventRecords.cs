/*
 * Holds the records of events, attendance, rankings, score boards and lobby banners. Most are bare
 * fields, but NetEventInfo is also reached by reflection: EventValues looks up its numbered fields
 * by name, reads and writes them by number, and copies its public instance fields. Its field names
 * and types are therefore part of how that class works. Banner adds one derived text, and
 * BannerTap names the values of its eventType.
 */
using Quilbrook.Data;

namespace Quilbrook.Net;

/// <summary>The achievement changes that any reply may carry.</summary>
public sealed class NetAchievement
{
    /// <summary>
    /// Null until filled, unlike the lists in the call replies, so a reader checks for null before
    /// looping over it.
    /// </summary>
    public List<uint>? deleteList;
    public string? updateRawData;
}

public sealed class NetAttendenceCheckInfo
{
    public uint AttendenceIndex;
    public byte Day;
    public DateTime reg_dt;
}

/// <summary>
/// Differs from NetAttendenceCheckInfo by carrying the reward state too: whether today is rewarded
/// and how many rewards were taken.
/// </summary>
public sealed class NetAttendenceInfo
{
    public uint AttendenceIndex;
    public uint Attendence;
    public byte Day;
    public bool TodayRewarded;
    public byte GetRewardedCnt;
    public DateTime reg_dt;
}

public sealed class NetEldoradoItem
{
    public uint ItemIndex;
    public uint ItemCount;
}

public sealed class NetEldoradoRoomInfo
{
    public string? roomId;
    public int itemIndex;
    public int userCount;
    public int maxUserCount;
    public int rewardId;
    public int perGold;
    public DateTime start_dt;
    public DateTime end_dt;
    public ulong user_seq;
    public string? nick_name;
}

public sealed class NetEventCollectionRankingInfo
{
    public ulong rank;
    public ulong user_seq;
    public uint master_card_index;
    public string? nick_name;
    public uint item_count;
    public string? guild_name;
}

public sealed class NetEventDisplayData
{
    public bool IsEventDisplay;
    public bool IsCRMDisplay;
}

/// <summary>A running event: its schedule, its parameters (Data) and the player's progress (UserData), whose meaning depends on its type.</summary>
public sealed class NetEventInfo
{
    /// <summary>
    /// EventValues.CopyInto copies the public instance fields found here, so a new public field is
    /// copied without further work, but a property would not be.
    /// </summary>
    public NEventType eventType;
    public uint eventNum;
    public uint eventOrder;
    public DateTime beginDate;
    public DateTime endDate;
    public DateTime eventResetDate;
    public DateTime resetDate;
    public byte beginHour;
    public byte endHour;
    public uint rewardId;
    /// <summary>
    /// EventValues finds these by the name Data plus a number and casts the value to int, so they
    /// must stay public int fields numbered 1 to 30 without a gap. Data(7) reads DataFields[6],
    /// which is Data7, and Data(31) gives 0. After a rename the lookup gives null, and the failure
    /// shows only when that number is used.
    /// </summary>
    public int Data1;
    public int Data2;
    public int Data3;
    public int Data4;
    public int Data5;
    public int Data6;
    public int Data7;
    public int Data8;
    public int Data9;
    public int Data10;
    public int Data11;
    public int Data12;
    public int Data13;
    public int Data14;
    public int Data15;
    public int Data16;
    public int Data17;
    public int Data18;
    public int Data19;
    public int Data20;
    public int Data21;
    public int Data22;
    public int Data23;
    public int Data24;
    public int Data25;
    public int Data26;
    public int Data27;
    public int Data28;
    public int Data29;
    public int Data30;
    /// <summary>
    /// The same rule holds here with the prefix UserData and the numbers 1 to 20; adding a
    /// twenty-first also needs UserDataCount raised, or the accessors ignore it.
    /// </summary>
    public int UserData1;
    public int UserData2;
    public int UserData3;
    public int UserData4;
    public int UserData5;
    public int UserData6;
    public int UserData7;
    public int UserData8;
    public int UserData9;
    public int UserData10;
    public int UserData11;
    public int UserData12;
    public int UserData13;
    public int UserData14;
    public int UserData15;
    public int UserData16;
    public int UserData17;
    public int UserData18;
    public int UserData19;
    public int UserData20;
}

public sealed class NetScoreBoardInfo
{
    public NScoreBoardType type;
    public uint score;
    public double rankRate;
    public uint rewardIndex;
    public bool isGetReward;
    /// <summary>
    /// Its enum type comes from Quilbrook.Data, unlike the type and grade enums beside it.
    /// </summary>
    public ArenaSurvivalState arenaGuildState;
    public NScoreBoardGrade grade;
}

/// <summary>One of the lobby's event banners.</summary>
public sealed class Banner
{
    public string? idx;
    public string? name;
    public string? description;
    public string? startTime;
    public string? endTime;
    public string? imageUrl;
    public string? webUrl;
    public string? memo;
    public bool isShow;

    /// <summary>What a tap on the banner's picture does, a <see cref="BannerTap"/>.</summary>
    public int eventType;

    /// <summary>
    /// Left out of the JSON because it is built from startTime and endTime. With no startTime it is
    /// empty even if endTime is set; with startTime "A" and no endTime it is "A - ".
    /// </summary>
    [Newtonsoft.Json.JsonIgnore]
    public string Time => string.IsNullOrEmpty(startTime) ? "" : $"{startTime} - {endTime}";
}

/// <summary>What a tap on a banner's picture does: open its web address, or the lobby's referral panel.</summary>
public enum BannerTap
{
    /// <summary>
    /// Has the value 0, so a banner whose eventType was never set means opening the web address.
    /// </summary>
    URL,
    ReferralInGame,
}
