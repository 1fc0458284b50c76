/*
 * Checks a player's claims to one-off rewards against the realm's time and the gifts already
 * recorded, then pays them. A birthday gift is granted at once and returned in the reply, while
 * advert and coupon rewards go to the mailbox. The advert handler and the login reply share one
 * time and one count, and the count holds only for the date of that time.
 */
using System.Xml.Linq;
using Quilbrook.Net;
using Quilbrook.User;
using WebPacket;
using static Quilbrook.Data.NConstantsCS;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>The gifts that the player has had.</summary>
public sealed class Gifts : PlayerState
{
    /// <summary>
    /// Year of the last birthday gift; 0 until the first, so it matches no current year.
    /// </summary>
    public int BirthdayYear;
    public DateTime LastAdvert;
    /// <summary>
    /// Belongs to the date of LastAdvert, so it must be read together with it.
    /// </summary>
    public byte AdvertsThatDay;
    public HashSet<string> Coupons = [];
}

/// <summary>Rewards that belong to no mode: the birthday, advertisements and coupons.</summary>
public static class GiftHandlers
{
    private const int NoBirthdayYear = 1900;

    public static void RegisterBirthday(Player player, BirthdayRegister.Request request)
    {
        // Accepts 1901 onwards, up to the present moment.
        Require(request.Birthday.Year > NoBirthdayYear && request.Birthday <= player.Now, ERROR_BIRTHDAY_REGISTER);
        player.Account.Birthday = request.Birthday.Date;
    }

    public static BirthdayReward.Response TakeBirthdayGift(Player player, BirthdayReward.Request request)
    {
        var (born, today, gifts) = (player.Account.Birthday, player.Now.Date, player.State<Gifts>());
        // The day on which the game asks: one born on 29 February asks on 1 March in other years.
        var isToday = born.Year > NoBirthdayYear && NUserInfo.IsBirthdayOn(born, today);
        Require(isToday && gifts.BirthdayYear != today.Year, ERROR_BIRTHDAY_REWARD);
        gifts.BirthdayYear = today.Year;
        return new() { packages = player.Grant(Require(Tables.FindRewardData(Birthday.BIRTHDAY_REWARDID), ERROR_WRONG_REWARD_XML_DATA)) };
    }

    /// <summary>An offer that is thrown away starts the wait for the next, like one that is watched.</summary>
    public static ShowADReward.Response RewardAdvert(Player player, ShowADReward.Request request)
    {
        var gifts = player.State<Gifts>();
        Require(player.Now >= gifts.LastAdvert.AddMinutes(ADREWARD.INTERVAL_TIME_MIN), ERROR_AD_REWARD_INTERVAL_TIME);
        // Must run before LastAdvert is overwritten, since it compares the previous offer's date
        // with today's.
        if (gifts.LastAdvert.Date != player.Now.Date)
            gifts.AdvertsThatDay = 0;
        gifts.LastAdvert = player.Now;
        if (!request.isDelete)
        {
            // The old value is tested: 254 passes and becomes 255, and the next offer that day is
            // refused.
            Require(gifts.AdvertsThatDay++ < byte.MaxValue, ERROR_AD_DAILY_LIMIT_COUNT_MAX);
            player.State<Mailbox>().Send(Tables.FindRewardData(ADREWARD.AD_REWARD_INDEX), NPostType.ADReward);
        }
        return new()
        {
            isUpdate = true,
            afterAdFirstDailyTime = player.Now.Date,
            afterAdCount = gifts.AdvertsThatDay,
        };
    }

    public static void AddToLogin(Player player, UserLogin.Response reply)
    {
        var gifts = player.State<Gifts>();
        reply.user_info.last_ad_reward_time = gifts.LastAdvert;
        // Yesterday's count shows as 0 here but stays stored until the next offer resets it.
        reply.user_info.ad_count = gifts.LastAdvert.Date == player.Now.Date ? gifts.AdvertsThatDay : default;
    }

    public static CouponReward.Response Redeem(Player player, CouponReward.Request request)
    {
        var code = request.coupon?.Trim().ToUpperInvariant() ?? "";
        // The match is exact, so a code in the file must be upper case and without outer spaces to
        // be found.
        var coupon = Require(Coupons().FirstOrDefault(each => (string?)each.Attribute("code") == code), ERROR_COUPON_INVALID);
        // Add returns false for a code already held, so one step both tests and records it.
        Require(player.State<Gifts>().Coupons.Add(code), ERROR_COUPON_ALREADY_RECV);
        player.State<Mailbox>().Send(Tables.FindRewardData((int?)coupon.Attribute("reward") ?? 0), NPostType.Coupon);
        return new() { OutputString = code };
    }

    /// <summary>
    /// Parsed anew on each call; without the file there are no coupons, and every code is refused
    /// as invalid.
    /// </summary>
    private static IEnumerable<XElement> Coupons() =>
        AssetLibrary.Find<TextAsset>("bundle/realm/coupons.xml") is { } file ? XElement.Parse(file.Text).Elements("coupon") : [];
}
