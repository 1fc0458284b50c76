namespace Quilbrook.Data;

// The attendance's part of the constants: how many days a board runs.
public partial class NConstants
{
    public byte GetAttendenceDayMax(bool addDelay) => (byte)(attendenceDayMax + (addDelay ? attendenceDayDelay : 0));

    public int GetAttendenceDayMax(uint data_index) =>
        NDataManager.sm_Instance?.FindAttendanceDataMap(data_index)?.DayCount ?? attendenceDayMax;
}
