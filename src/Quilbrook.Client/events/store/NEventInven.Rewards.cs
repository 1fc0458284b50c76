using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Events;

/// <summary>Whether an event has a reward waiting: the new marks of the lobby's event button and of the window's tabs.</summary>
public partial class NEventInven
{
    private const int LoginTimeSteps = 10;
    private const int TotalCashSteps = 10;

    /// <summary>Whether any event has a reward waiting; the lobby draws its event button's mark from it.</summary>
    public bool IsNewReward() =>
        IsLoginTimeRewardTake()
        || IsAdventStageRewardTake()
        || IsShopTotalCashRewardTake()
        || IsRubyChargeBonusRewardTake()
        || IsExchangeObjectRewardTake()
        || IsSpecialMeritRewardTake()
        || IsFirstPurchaseView()
        || IsExpeditionComplete()
        || IsExpeditionReturnUserComplete()
        || IsBingoGameComplete()
        || IsAppointTargetComplete()
        || IsAttendence7DayRewardTakePossible()
        || IsShopTotalProductRewardTakePossible()
        || IsRaidRewardTakePossible()
        || IsCollectionRewardTake()
        || IsCollectionRankRewardTake();

    /// <summary>The day's play time has reached the minutes of the next step, which has a reward.</summary>
    public bool IsLoginTimeRewardTake()
    {
        if (GetEnableEvent(NEventType.LoginTimeReward) is not { UserData1: >= 0 and < LoginTimeSteps } info)
            return false;
        var step = info.UserData1;
        return info.Data(2 * step + 2) >= 1 && GetTotalTodayJoinTime() / 60 >= info.Data(2 * step + 1);
    }

    public bool IsShopTotalCashRewardTake() => IsTierReached(GetEnableEvent(NEventType.ShopTotalCash), firstPair: 1);

    public bool IsRubyChargeBonusRewardTake() => IsTierReached(GetEnableEvent(NEventType.RubyChargeBonus), firstPair: 11);

    /// <summary>The first unclaimed tier has a reward.</summary>
    public bool IsShopTotalCashRewardRemaind() =>
        GetEnableEvent(NEventType.ShopTotalCash) is { } info && FirstUnclaimedTier(info) is { } k && info.Data(2 * k) > 0;

    /// <summary>
    /// Tiers are pairs (amount, reward) from Data of number <paramref name="firstPair"/> on, each claimed by its flag UserData(1 + k).
    /// Only the first unclaimed tier counts.
    /// </summary>
    private static bool IsTierReached(NetEventInfo? info, int firstPair)
    {
        if (info is not { UserData1: > 0 } || FirstUnclaimedTier(info) is not { } k)
            return false;
        var amount = firstPair + 2 * (k - 1);
        return info.UserData1 >= info.Data(amount) && info.Data(amount + 1) > 0;
    }

    private static int? FirstUnclaimedTier(NetEventInfo info) =>
        Enumerable.Range(1, TotalCashSteps).Cast<int?>().FirstOrDefault(k => info.UserData(1 + k!.Value) < 1);

    public bool IsExchangeObjectRewardTake() => IsExchangeReady(GetEnableEvent(NEventType.ExchangeObject), entries: 6);

    public bool IsCollectionRewardTake() => IsExchangeReady(GetEnableEvent(NEventType.Collection), entries: 5);

    /// <summary>The first entry with exchanges left decides: its price is held.</summary>
    private static bool IsExchangeReady(NetEventInfo? info, int entries)
    {
        if (info is null)
            return false;
        var entry = Enumerable.Range(1, entries).FirstOrDefault(j => EventExchanges.ExchangesLeft(info, j) > 0);
        return entry > 0 && info.UserData1 >= EventExchanges.ExchangePrice(info, entry);
    }

    public bool IsCollectionRankRewardTake() =>
        GetEnableEvent(NEventType.Collection) is { UserData14: < 1, UserData15: > 0 } info && Now > info.eventResetDate;

    public bool IsSpecialMeritRewardTake()
    {
        if (GetEnableEvent(NEventType.SpecialMerit) is not { } info)
            return false;
        return Enumerable
            .Range(0, 3)
            .Any(row =>
            {
                var (threshold, reward, limit, taken) = (
                    info.Data(6 + 3 * row),
                    info.Data(7 + 3 * row),
                    info.Data(8 + 3 * row),
                    info.UserData(2 + row)
                );
                return threshold >= 1 && reward >= 1 && info.UserData1 >= threshold && (limit < 1 || limit - taken > 0);
            });
    }

    public bool IsAdventStageRewardTake()
    {
        if (GetEnableEvent(NEventType.AdventStage) is not { } info)
            return false;
        var held = NItemInven.sm_Instance?.FindItemInstListByIndex(info.Data3)?.Sum(item => item.m_ItemCount) ?? 0;
        return held >= info.Data4;
    }

    public bool IsAttendence7DayRewardTakePossible() => IsAttendence7DayRewardTakePossible(GetEnableEvent(NEventType.Attendence7Day));

    /// <summary>Fewer than seven days taken, and none taken on today's day of the month.</summary>
    public bool IsAttendence7DayRewardTakePossible(NetEventInfo? info) =>
        info is { UserData1: <= 6 } && (info.resetDate == DateTime.MinValue || info.resetDate.Day != Now.Day);

    public bool IsShopTotalProductRewardTakePossible() =>
        GetEnableEvent(NEventType.ShopTotalProduct) is { } info && Enumerable.Range(3, 4).Any(n => info.UserData(n) > 0);

    public bool IsRaidRewardTakePossible() =>
        GetEnableEvent(NEventType.Raid) is { UserData3: 0 } info && info.UserData4 != 0 && Now > info.eventResetDate;

    public bool IsExpeditionComplete() =>
        GetEnableEvent(NEventType.Expedition) is not null && NAchieveInven.sm_Instance?.IsRemainEventMissionComplete == true;

    public bool IsExpeditionReturnUserComplete() =>
        GetEnableEvent(NEventType.ExpeditionReturnUser) is not null && NAchieveInven.sm_Instance?.IsEventReturnMissionComplete == true;

    public bool IsAppointTargetComplete() =>
        GetEnableEvent(NEventType.AppointTarget) is not null && NAchieveInven.sm_Instance?.IsRemainAppointTargetComplete == true;

    public bool IsBingoGameComplete() =>
        GetEnableEvent(NEventType.BingoGame) is not null && NAchieveInven.sm_Instance?.IsRemainBingGoComplete == true;

    /// <summary>
    /// The first-purchase page has not been seen in this run of the event. The page stores the event's start when it opens;
    /// dates are compared to the whole second, as their stored text keeps them.
    /// </summary>
    public bool IsFirstPurchaseView()
    {
        if (GetEnableEvent(NEventType.ShopFirstRubyPurchase) is not { } info || info.UserData2 >= info.Data1)
            return false;
        var seen = Preferences.GetString(NConfigVarName.var_event_firstpurchase_begine_date, "");
        if (string.IsNullOrEmpty(seen))
            return true;
        return !Invariant.TryParse(seen, out DateTime begun) || WholeSeconds(begun) != WholeSeconds(info.beginDate);
    }

    private static long WholeSeconds(DateTime time) => time.Ticks / TimeSpan.TicksPerSecond;
}
