/*
 * Declares the calls for achievements and attendance. An achievement is picked by its number when
 * it is completed or rewarded, but an update names a detail type and a difficulty. Attendance is
 * picked by attendence_index, alone or as a list, except in AttendenceUpdate, which sends no
 * index. Rewards come back as lists of NetRewardData that start empty.
 */
using Quilbrook.Data;
using Quilbrook.Net;

// Achievements and attendance.
namespace WebPacket;

public sealed class AchievementForceComplete : NetProxy<AchievementForceComplete.Request, AchievementForceComplete.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public uint achievementId;
    }

    public sealed class Response : ResponsePacketHeader;
}

/// <summary>
/// Neither side adds a field, so whatever this call brings has to come through
/// ResponsePacketHeader.
/// </summary>
public sealed class AchievementList : NetProxy<AchievementList.Request, AchievementList.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader;
}

public sealed class AchievementUpdate : NetProxy<AchievementUpdate.Request, AchievementUpdate.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public NAchieveDetailType type;
        public NLevelOfDifficulty diff;
    }

    public sealed class Response : ResponsePacketHeader;
}

public sealed class AttendenceBonusCheck : NetProxy<AttendenceBonusCheck.Request, AttendenceBonusCheck.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public uint attendence_index;
    }

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// Test for 0 before counting down: 0 minus 1 cast back to a byte in unchecked code gives
        /// 255.
        /// </summary>
        public byte po_remain_cnt;
        public List<NetRewardData> packages = [];
    }
}

/// <summary>
/// Answers with the attendance record as well as the rewards, where AttendenceBonusCheck gives a
/// remaining count in its place.
/// </summary>
public sealed class AttendenceCheck : NetProxy<AttendenceCheck.Request, AttendenceCheck.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public uint attendence_index;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public NetAttendenceInfo attendenceInfo = new();
        public List<NetRewardData> packages = [];
    }
}

public sealed class AttendenceCheckList : NetProxy<AttendenceCheckList.Request, AttendenceCheckList.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        /// <summary>
        /// Null until set, so fill it before sending; the other attendance requests that name an
        /// index hold just one.
        /// </summary>
        public List<uint>? attendence_index_list;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetAttendenceCheckInfo> check_list = [];
    }
}

public sealed class AttendenceTestNextDay : NetProxy<AttendenceTestNextDay.Request, AttendenceTestNextDay.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public uint attendence_index;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public NetAttendenceInfo attendInfo = new();
    }
}

public sealed class AttendenceUpdate : NetProxy<AttendenceUpdate.Request, AttendenceUpdate.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// Has the element type of UserLogin's attendInfoList but starts empty, where that one can
        /// be null; code shared by both needs the check.
        /// </summary>
        public List<NetAttendenceInfo> attendInfoList = [];
    }
}

public sealed class TakeAchievementReward : NetProxy<TakeAchievementReward.Request, TakeAchievementReward.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public uint achievementIndex;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetRewardData> packages = [];
        /// <summary>
        /// Left here as plain text that can be null, so a reader has to check it and do any
        /// parsing.
        /// </summary>
        public string? rawData;
        /// <summary>
        /// One index goes out but a list comes back, so update the client from this list and not
        /// just from the index that was sent.
        /// </summary>
        public List<uint> rewardedIndexList = [];
    }
}
