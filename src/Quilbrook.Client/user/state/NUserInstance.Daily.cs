using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS;

namespace Quilbrook.User;

// What is counted by the day: advertisements, the angel altar, the selection lottery, the birthday and the change of day itself.
public partial class NUserInstance
{
    /// <summary>The selection lottery's state must be requested again.</summary>
    public bool m_Dirty_Lottery30 = true;

    /// <summary>The server's birthday for an account that has none.</summary>
    public static readonly DateTime NoBirthday = new(1900, 1, 1);

    /// <summary>The server time of the login or of the last change of day.</summary>
    public DateTime LastLoginTime { get; set; }

    public int Lottery30RollCount { get; set; }
    public int Lottery30TotalRollCount => Lottery30RollCount + ((int)Lottery30 * RollsPerTicket);
    public string Lottery30RollCountString =>
        Lottery30TotalRollCount == 0 ? "-" : $"{RollsPerTicket - Lottery30RollCount}/{RollsPerTicket}";

    public ref byte Ad_ViewCount => ref BaseInfo.ad_count;
    public ref DateTime Last_Ad_RewardTime => ref BaseInfo.last_ad_reward_time;
    public ref DateTime First_Ad_DailyTime => ref BaseInfo.ad_first_daily_time;
    public bool IsPossibleViewAd => AdPolicy?.m_AdMaxCount > Ad_ViewCount;
    public bool IsCoolViewAd =>
        AdPolicy is { m_AdCoolTime: > 0 and var seconds } && NSession.TimeNow <= Last_Ad_RewardTime.AddSeconds(seconds);

    /// <summary>No advertising service is connected, so none is ever ready.</summary>
    public bool IsReadyViewAd => false;

    /// <summary>The time of the last offering at the angel altar.</summary>
    public ref DateTime Sacrifice_DT => ref BaseInfo.sacrifice_dt;

    /// <summary>Today's offering has not been made.</summary>
    public bool IsEixstAngelAtlarCount => Sacrifice_DT.Date != NSession.TimeNow.Date;

    public bool IsSetBirthday => BaseInfo.birthday.Date != NoBirthday;

    public bool IsBirthday => BaseInfo.birthday > DateTime.MinValue && NUserInfo.IsBirthdayOn(BaseInfo.birthday, NSession.TimeNow);

    private static int RollsPerTicket => CardSelectionLotteryDefine.MAX_CARD_ROLL_COUNT;

    /// <summary>The policy, as long as it allows advertisements at all.</summary>
    private static NPolicyData? AdPolicy =>
        !NQVLSystemManager.IsDeliberate && Policy is { } policy && !policy.IsLockADCountry() ? policy : null;

    /// <returns>Always false: callers do not wait for the answer.</returns>
    public bool Request_CardSelectionLotteryInfo(bool force = false)
    {
        if (m_Dirty_Lottery30 || force)
        {
            m_Dirty_Lottery30 = false;
            NSession.Request(session => session.Process_CardSelectionLotteryInfo());
        }
        return false;
    }

    /// <summary>Starts a new day if one has begun. Screens with daily content call it when they open.</summary>
    public void UpdateChangeLoginTime()
    {
        if (LastLoginTime.Date != NSession.TimeNow.Date)
            OnChangeLoginTime();
    }

    public void OnChangeLoginTime()
    {
        LastLoginTime = NSession.TimeNow;
        RestartShopDay();
        RestartEventDay();
        RefreshInvasion();
    }

    /// <summary>Has the shop and the packages ask for the new day's offers.</summary>
    private static partial void RestartShopDay();

    /// <summary>Starts the events' counts of the day again.</summary>
    private static partial void RestartEventDay();

    /// <summary>Has the invasion's screen ask for its information again.</summary>
    private static partial void RefreshInvasion();
}
