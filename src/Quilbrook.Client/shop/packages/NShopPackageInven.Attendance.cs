using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.Social;
using Quilbrook.User;
using static Quilbrook.User.NAttendanceData;

namespace Quilbrook.Shop;

// The daily check-ins that a package buys: whether a seven-day package can be bought or shown, and which package has a
// reward waiting.
public partial class NShopPackageInven
{
    public const int ATTENDENCE_7DAY_EVENT = 5;
    public const int ATTENDENCE_7DAY_RUBY = 6;

    /// <summary>The stage that the seven-day ruby package asks for when the policy names none.</summary>
    private const int DefaultNeedStage7Day = 13;

    private static NUserInstance? User => NUserInstance.sm_Instance;
    private static NShopInven? Shop => NShopInven.sm_Instance;
    private static DateTime Today => NSession.TimeNow.Date;

    /// <summary>The kind of check-in that a product on sale buys; none for a product that buys no check-in.</summary>
    public static NAttendanceType GetAttenceTypeFromProduct(NProductData? product) =>
        product is { m_Attendence: > 0, m_SellingState: NSellingState.Selling }
        && NDataManager.sm_Instance?.FindAttendanceDataMap((uint)product.m_Attendence) is { } row
            ? row.m_AttendanceType
            : NAttendanceType.Default;

    /// <summary>Forgets the days checked in of a programme, whose package has been bought anew.</summary>
    public static void RemoveAttendenceList(int attendanceIndex) =>
        User?.m_AttendenceCheckList.RemoveAll(check => check.AttendenceIndex == attendanceIndex);

    public NProductData? GetProductDataFromAttenceType(NAttendanceType type) =>
        DailyRows().Find(row => row.m_SellingState == NSellingState.Selling && GetAttenceTypeFromProduct(row) == type);

    public NProductData? GetProductDataFromAttenceIndex(int attendanceIndex) =>
        attendanceIndex <= 0
            ? null
            : DailyRows()
                .Find(row =>
                    row is { m_SellingState: NSellingState.Selling }
                    && row.m_Attendence == attendanceIndex
                    && NDataManager.sm_Instance?.FindAttendanceDataMap((uint)attendanceIndex) is not null
                );

    public bool IsNeedCheck7Day() =>
        User?.FindAttendenceInfo(ATTENDENCE_7DAY_EVENT) is { } record
        && Board(ATTENDENCE_7DAY_EVENT) is { } row
        && (record.Day < row.DayCount || !record.TodayRewarded);

    public bool IsAllCheck7Day()
    {
        if (User?.FindAttendenceInfo(ATTENDENCE_7DAY_EVENT) is not { } record)
            return false;
        if (Board(ATTENDENCE_7DAY_EVENT) is not { } row)
            return true;
        return record.Day >= row.DayCount && record.GetRewardedCnt >= row.DayCount;
    }

    /// <summary>The seven-day event package can be shown: bought and not all taken, or its event running and reached.</summary>
    public bool IsEnable7Day()
    {
        if (ShopEvents.Store is not { } events)
            return false;
        if (GetProductDataFromAttenceType(NAttendanceType.PackageDay7Event) is { } row && IsOwned(row))
            return !IsAllCheck7Day();
        return events.GetEnableEvent(NEventType.StageClearAttendence) is { } running && HasReached(running);
    }

    public bool IsEnablePurchase7Day() =>
        IsEnable7Day() && ShopEvents.Store?.GetEnableEvent(NEventType.StageClearAttendence) is { } running && HasReached(running);

    public bool IsNotify7Day()
    {
        if (!IsEnablePurchase7Day())
            return false;
        if (GetProductDataFromAttenceType(NAttendanceType.PackageDay7Event) is not { } row || !IsOwned(row))
            return true;
        return Board(ATTENDENCE_7DAY_EVENT) is not null && IsNotifyPackageAttendence(ATTENDENCE_7DAY_EVENT);
    }

    /// <summary>
    /// The seven-day ruby package can be bought: never bought, or its last day taken before today and its limit not reached.
    /// </summary>
    public bool IsEnableBuyAttendence7DayRuby(int productIndex)
    {
        if (Shop?.FindProductInst(productIndex) is not { } owned)
            return true;
        var last = LastDayCheck();
        var limit = owned.ProductData?.m_maxBuy ?? 0;
        if (last is null || (limit >= 1 && owned.BaseInfo.BuyCount >= limit))
            return false;
        return Today >= last.reg_dt.Date.AddDays(1);
    }

    public bool IsAllCheck7DayRuby()
    {
        if (Board(ATTENDENCE_7DAY_RUBY) is not { } row || User is not { } user)
            return false;
        var taken = row.m_Step.Values.Count(step => user.FindAttendenceCheckInfo(ATTENDENCE_7DAY_RUBY, step.m_Day) is not null);
        return taken >= row.DayCount && LastDayCheck() is { } last && Today >= last.reg_dt.Date.AddDays(1);
    }

    public bool IsEnable7DayRuby()
    {
        if (GetProductDataFromAttenceType(NAttendanceType.PackageDay7) is not { } row)
            return false;
        if (Shop?.FindProductInst(row.m_ProductIndex) is not { } owned)
            return true;
        if (row.m_maxBuy < 1)
            return !IsAllCheck7DayRuby();
        return !(owned.BaseInfo.BuyCount >= row.m_maxBuy && IsAllCheck7DayRuby());
    }

    public bool IsNotify7DayRuby()
    {
        var row = GetProductDataFromAttenceType(NAttendanceType.PackageDay7);
        var marked = row is not null && IsNotifyArchivePackage(row);
        if (row is not null && IsOwned(row))
            return marked;
        if (marked || User is not { } user)
            return marked;
        var needed = NDataManager.sm_Instance?.m_PolicyData?.m_NeedStage7DayPackage ?? DefaultNeedStage7Day;
        return user.BaseInfo.highest_clear_advstage_index >= needed;
    }

    /// <summary>Whether one package of the package shop has a reward waiting.</summary>
    public bool IsNotifyArchivePackage(NProductData row) =>
        row.m_ShopPage switch
        {
            NShopPage.ShopPage_DailySub => SubscriptionDue(row),
            NShopPage.ShopPage_Daily when GetAttenceTypeFromProduct(row) == NAttendanceType.PackageDay7 => SevenDayRubyDue(),
            NShopPage.ShopPage_Daily => DailyDue(row),
            NShopPage.ShopPage_Achievement => AchievementDue(row),
            _ => false,
        };

    /// <summary>Whether any package of the package shop has a reward waiting.</summary>
    public bool IsNotifyArchivePackage()
    {
        var data = NDataManager.sm_Instance;
        if (data is null)
            return false;
        bool Marked(NShopPage page, Func<NProductData, bool> kind) =>
            data.FindProductDataList(page)
                .Exists(row => row.m_SellingState != NSellingState.None && kind(row) && IsNotifyArchivePackage(row));
        return Marked(
                NShopPage.ShopPage_Achievement,
                row => GetArchiveTypeFromProduct(row) is NAchieveType.AdventurePackage or NAchieveType.LevelPackage
            )
            || Marked(
                NShopPage.ShopPage_Daily,
                row =>
                    GetAttenceTypeFromProduct(row) is NAttendanceType.DailyRuby or NAttendanceType.DailyGold or NAttendanceType.PackageDay7
            )
            || Marked(NShopPage.ShopPage_DailySub, _ => true);
    }

    public bool IsNotifyPackageAttendence(int attendanceIndex) =>
        User?.FindAttendenceInfo((uint)attendanceIndex) is { TodayRewarded: false } record && record.Day >= record.Attendence;

    /// <summary>Every package of the achievement and daily pages is owned.</summary>
    public bool IsBuyArchivePackage()
    {
        if (NDataManager.sm_Instance is not { } data)
            return false;
        var rows = data.FindProductDataList(NShopPage.ShopPage_Achievement)
            .Concat(data.FindProductDataList(NShopPage.ShopPage_Daily))
            .ToList();
        var owned = rows.Count(row =>
            IsOwned(row)
            && (
                row.m_ShopPage == NShopPage.ShopPage_Achievement
                    ? GetArchiveTypeFromProduct(row) is NAchieveType.AdventurePackage or NAchieveType.LevelPackage
                    : GetAttenceTypeFromProduct(row) is NAttendanceType.DailyRuby or NAttendanceType.DailyGold
            )
        );
        return owned >= rows.Count;
    }

    /// <summary>Asks for the check-ins again once a new day began.</summary>
    public void ProcessAttendenceUpdate()
    {
        if (!m_DirtyDay_7DayEvent && !m_DirtyDay_7DayRuby && !m_DirtyDay)
            return;
        (m_DirtyDay_7DayEvent, m_DirtyDay_7DayRuby, m_DirtyDay) = (false, false, false);
        NSession.Request(session => session.Process_AttendenceUpdate());
    }

    /// <summary>
    /// A subscription's daily reward is open when it was last taken on another calendar day, by the server's clock. The day
    /// of the month alone would miss a reward last taken on the same day of an earlier month.
    /// </summary>
    public static bool SubscriptionDue(NProductData row) =>
        NInAppBillingManager.sm_Instance?.FindSubInfoList((uint)row.m_ProductIndex).Exists(record => record.rewardRecvDate.Date != Today)
        == true;

    private static bool SevenDayRubyDue()
    {
        if (
            Board(ATTENDENCE_7DAY_RUBY) is not { } board
            || User is not { } user
            || user.FindAttendenceInfo(ATTENDENCE_7DAY_RUBY) is not { } record
        )
            return false;
        return board.m_Step.Values.Any(step =>
            step.m_Day <= record.Day
            && user.FindAttendenceCheckInfo(ATTENDENCE_7DAY_RUBY, step.m_Day) is null
            && record.Attendence == step.m_Day
            && !record.TodayRewarded
        );
    }

    /// <summary>A bought daily package whose day is not taken yet, or whose seventh claim earned its diamond bonus.</summary>
    private static bool DailyDue(NProductData row)
    {
        if (Shop?.FindCashProductInfo(row.m_ProductIndex) is null || !IsOwned(row))
            return false;
        if (User?.FindAttendenceInfo((uint)row.m_Attendence) is not { } record)
            return false;
        var days = Board(record.AttendenceIndex)?.DayCount ?? NConstants.sm_Instance?.GetAttendenceDayMax(false) ?? 0;
        if (days < record.Day)
            return false;
        if (!record.TodayRewarded)
            return true;
        return HasDiamondBonus(Board((uint)row.m_Attendence)) && record.GetRewardedCnt >= 7;
    }

    private static bool AchievementDue(NProductData row)
    {
        if (Shop?.FindCashProductInfo(row.m_ProductIndex) is not null && !IsOwned(row))
            return false;
        return row.m_AchieveList.Exists(id => ShopEvents.IsAchievementComplete((uint)id));
    }

    /// <summary>A check-in board whose seventh day gives diamonds as a bonus.</summary>
    public static bool HasDiamondBonus(NAttendanceData? board) =>
        board?.m_Bonus.GetValueOrDefault((ushort)7)?.m_RewardData?.m_Rewards is [{ Reposit: NRewardReposit.DiamondInven }, ..];

    private static NetAttendenceCheckInfo? LastDayCheck() =>
        Board(ATTENDENCE_7DAY_RUBY) is { } row
            ? User?.m_AttendenceCheckList.Find(check => check.AttendenceIndex == ATTENDENCE_7DAY_RUBY && check.Day == row.DayCount)
            : null;

    private static bool HasReached(NetEventInfo running) =>
        User is not { } user ? running.Data1 <= 0 : user.GetStageDepth(NStageDepth.Adventure) >= running.Data1;

    private static bool IsOwned(NProductData row) => Shop?.FindProductInst(row.m_ProductIndex) is not null;

    private static NAttendanceData? Board(uint index) => NDataManager.sm_Instance?.FindAttendanceDataMap(index);

    private static List<NProductData> DailyRows() => NDataManager.sm_Instance?.FindProductDataList(NShopPage.ShopPage_Daily) ?? [];
}
