/*
 * Replaces the scheduled local notifications with new ones for Crystal and Dagger. PushOption
 * cancels the old ones, works out for each enabled currency how long it takes to fill, and
 * schedules a reminder if the player allows that hour. The delays are fixed at the time of the
 * call, so a later change of balance or settings takes effect only when it is called again.
 */
using Quilbrook.Data;
using Quilbrook.Modes;
using Quilbrook.User;
using static Quilbrook.User.NNotification;

namespace Quilbrook.App;

public partial class NApplication
{
    /// <summary>
    /// Day lasts from 8:00 to 20:59, and night from 21:00 to 7:59.
    /// </summary>
    private const int FirstDayHour = 8;
    private const int FirstNightHour = 21;

    /// <summary>Schedules the reminders that a recharging currency is full, in place of all earlier ones.</summary>
    public void PushOption()
    {
        if (NNotification.sm_Instance is not { } notifications)
            return;
        notifications.CancelAllLocalNotifications();
        if (NConfigManager.pushCrystal > 0)
            Remind(WealthType.Crystal, "Push_Adv_Name_Global", "Push_Adv", LocalPurhType.LocalPush_Crystal);
        if (NConfigManager.pushdagger > 0 && PlaysPvpSeason)
            Remind(WealthType.Dagger, "Push_Challenge_Name_Global", "Push_Challenge", LocalPurhType.LocalPush_Pvp);

        void Remind(WealthType currency, string titleKey, string textKey, LocalPurhType kind)
        {
            // Zero stands for a currency that is full or has no data, and schedules nothing.
            var delay = SecondsUntilFull(NUserInstance.sm_Instance?.GetWealthInfo(currency));
            if (delay > 0 && CheckPushRecvCode(delay))
                notifications.ScheduleLocalNotification(NUtil.Localize(titleKey), NUtil.Localize(textKey), (int)delay, kind);
        }
    }

    /// <summary>Whether the player's day and night settings allow a reminder that many seconds from now.</summary>
    public bool CheckPushRecvCode(double sec)
    {
        // The hour of the reminder counts, not the present one: at 20:30, a delay of 3600 seconds
        // gives 21:30, so the night setting decides.
        var time = Clock.Now.AddSeconds(sec);
        Log.Info("Scheduletime.Hour=" + time.Hour);
        var (byDay, byNight) = (NConfigManager.pushDay == 1, NConfigManager.pushNight == 1);
        var isDay = time.Hour is >= FirstDayHour and < FirstNightHour;
        if (byDay != byNight)
            Log.Info(time.ToString("D", Invariant.Culture) + (byDay ? "day" : "night"));
        return isDay ? byDay : byNight;
    }

    private static bool PlaysPvpSeason =>
        NUserInstance.sm_Instance is { } user
        && user.IsClearStage(NUserInstance.GetLockStageIndex(NPolicyLockStage.Pvp))
        && NChallengeInven.sm_Instance?.m_PvpInfo is { m_SeasonJoin: true };

    /// <summary>
    /// The first missing unit comes after the remaining time, and each further one takes
    /// AutoCharge: with 7 of 10, 120 seconds left and an AutoCharge of 300, that is 120 + 300 * 2 =
    /// 720. The casts to long let a count above the maximum give a negative difference, and so 0.
    /// </summary>
    private static double SecondsUntilFull(WealthInfo? wealth) =>
        wealth is not null && (long)wealth.AutoChargeMaxCount - (long)wealth.Count is > 0 and var missing
            ? wealth.RemainedUpdaetTime.TotalSeconds + wealth.AutoCharge * (missing - 1)
            : 0;
}
