/*
 * Gives the manager its table of check-in calendars, made on first access and keyed by the
 * calendar's unsigned id, which the day limit in NConstants looks up.
 */
using Quilbrook.User;
using static Quilbrook.Data.TableRules;

namespace Quilbrook.Data;

// The check-in calendars, the account's part of the tables.
public partial class NDataManager
{
    public MapTable<uint, NAttendanceData> m_AttendanceDataMap =>
        field ??= new("attendance", "LoadAttendanceData", "AttendancePathData", row => row.m_DataIndex, Binary);

    public OrderedDictionary<uint, NAttendanceData> DATA_ATTENDANCE_MAP => m_AttendanceDataMap.Rows;

    public NAttendanceData? FindAttendanceDataMap(uint keyValue) => m_AttendanceDataMap.Find(keyValue);
}
