using Quilbrook.Data;
using Quilbrook.Net;
using static Quilbrook.User.NAttendanceData;

namespace Quilbrook.User;

// The daily check-in programmes that the player takes part in.
public partial class NUserInstance
{
    public readonly List<AttendenceInstance> m_AttendenceInstance = [];

    /// <summary>The days of seven-day packages that have been checked in.</summary>
    public readonly List<NetAttendenceCheckInfo> m_AttendenceCheckList = [];

    private DateTime m_AttendenceUpdateTime;

    public void BuildAttendenceInstance(IEnumerable<NetAttendenceInfo?>? records)
    {
        m_AttendenceInstance.Clear();
        foreach (var record in records ?? [])
            AddAttendenceInst(record);
    }

    public void Recv_UpdateAttendence(IEnumerable<NetAttendenceInfo?>? records) => BuildAttendenceInstance(records);

    public void AddAttendenceInst(NetAttendenceInfo? record)
    {
        if (record is not null)
            m_AttendenceInstance.Add(new AttendenceInstance(record));
    }

    public AttendenceInstance? FindAttendenceByIndex(uint index) =>
        m_AttendenceInstance.Find(programme => programme.net.AttendenceIndex == index);

    public NetAttendenceInfo? FindAttendenceInfo(uint index) => FindAttendenceByIndex(index)?.net;

    public AttendenceInstance? FindAttendence(NAttendanceType type) =>
        m_AttendenceInstance.Find(programme => programme.Row?.m_AttendanceType == type);

    public NetAttendenceCheckInfo? FindAttendenceCheckInfo(uint index, int day) =>
        m_AttendenceCheckList.Find(check => check.AttendenceIndex == index && check.Day == (byte)day);

    public void RemoveAttendence(uint index) => m_AttendenceInstance.Remove(FindAttendenceByIndex(index)!);

    /// <summary>Takes over a programme's standing, or adds the programme.</summary>
    public void SetAttendenceInfo(NetAttendenceInfo? record)
    {
        if (record is not null && FindAttendenceInfo(record.AttendenceIndex) is { } held)
            (held.Attendence, held.Day, held.TodayRewarded) = (record.Attendence, record.Day, record.TodayRewarded);
        else
            AddAttendenceInst(record);
    }

    /// <summary>Asks for fresh records once a rewarded day is over. The lobby calls it every frame.</summary>
    public void Check_UpdateAttendence()
    {
        if (!IsOutdated(NAttendanceType.Default) && !IsOutdated(NAttendanceType.Day7Event))
            return;
        if (NSession.sm_Session is null || (NSession.TimeNow - m_AttendenceUpdateTime).TotalSeconds <= NConstants.SERVER_SYNC_WAIT_TIME)
            return;

        m_AttendenceUpdateTime = NSession.TimeNow;
        NSession.Request(session => session.Process_AttendenceUpdate());

        bool IsOutdated(NAttendanceType type) =>
            FindAttendence(type) is { net.TodayRewarded: true } programme && programme.NeedAttendenceCheck();
    }

    /// <summary>The player's standing in one programme.</summary>
    public sealed class AttendenceInstance
    {
        public readonly NetAttendenceInfo net;

        /// <summary>When the record was last seen rewarded.</summary>
        public DateTime check_time;

        public AttendenceInstance(NetAttendenceInfo record)
        {
            net = record;
            CheckNow();
        }

        public NAttendanceData? Row => NDataManager.sm_Instance?.FindAttendanceDataMap(net.AttendenceIndex);

        public void CheckNow() => check_time = net.TodayRewarded ? NSession.TimeNow : DateTime.MinValue;

        /// <summary>Whether a check-in is due. After midnight the server is given a minute to turn its own day.</summary>
        public bool NeedAttendenceCheck() =>
            net.TodayRewarded
                ? NSession.TimeNow >= check_time.Date.AddDays(1).AddSeconds(NConstants.MIDNIGTH_PACKET_WAIT_TIME)
                : Row?.m_Step.Count >= net.Day;
    }
}
