namespace Quilbrook.Shop;

// The daily check-ins that a package buys.
public partial class NShopPackageInven
{
    public const int ATTENDENCE_7DAY_EVENT = 5;
    public const int ATTENDENCE_7DAY_RUBY = 6;

    /// <summary>The kind of check-in that a product on sale buys; none for a product that buys no check-in.</summary>
    public static NAttendanceData.NAttendanceType GetAttenceTypeFromProduct(NProductData? product) =>
        product is { m_Attendence: > 0, m_SellingState: NSellingState.Selling }
        && NDataManager.sm_Instance?.FindAttendanceDataMap((uint)product.m_Attendence) is { } row
            ? row.m_AttendanceType
            : NAttendanceData.NAttendanceType.Default;

    /// <summary>Forgets the days checked in of a programme, whose package has been bought anew.</summary>
    public static void RemoveAttendenceList(int attendanceIndex) =>
        NUserInstance.sm_Instance?.m_AttendenceCheckList.RemoveAll(check => check.AttendenceIndex == attendanceIndex);
}
