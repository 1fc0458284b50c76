/*
 * Ties together the separate enumerations that name one currency, so that code holding a wealth
 * type, a reward repository or an item type reaches the same row, with its limit and its shortage
 * code. The rows hold no balances and are shared by all accounts; what depends on a player is
 * worked out in Refill, where the crystal cap rises by one with each account level. Lookups scan
 * the table from the top. An unknown wealth type is refused, while the other two keys give null
 * and leave the decision to the caller.
 */
using Quilbrook.Data;
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS.WealthDefine;
using static Quilbrook.Data.WealthType;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>A counted currency: its names in reward rows and item rows, how much one may hold, and the refusal when it runs short.</summary>
public sealed record Currency(WealthType Type, NRewardReposit Reposit, NItemType ItemType, uint Max, WebResultCode Shortage)
{
    /// <summary>
    /// A lookup takes the first match, so a wealth type, an item type or a repository other than
    /// None must not appear in two rows, or the later one can't be found by it. Stone and
    /// RaidCoupon have no repository and are reached only by the other two keys.
    /// </summary>
    public static readonly Currency[] All =
    [
        new(Gold, NRewardReposit.GoldInven, NItemType.Gold, GOLD_CNT_MAX, ERROR_NOT_ENOUGH_GOLD),
        new(Ruby, NRewardReposit.RubyInven, NItemType.Ruby, RUBY_CNT_MAX, ERROR_NOT_ENOUGH_RUBY),
        new(Crystal, NRewardReposit.CrystalInven, NItemType.Crystal, CRYSTAL_CNT_MAX, ERROR_NOT_ENOUGH_CRYSTAL),
        new(Dagger, NRewardReposit.DaggerInven, NItemType.Dagger, DAGGER_CNT_MAX, ERROR_NOT_ENOUGH_DAGGER),
        new(Diamond, NRewardReposit.DiamondInven, NItemType.Diamond, DIA_CNT_MAX, ERROR_NOT_ENOUGH_DIAMOND),
        new(LightKey, NRewardReposit.LightKeyInven, NItemType.LightKey, LIGHTKEY_CNT_MAX, ERROR_NOT_ENOUGH_LIGHTKEY),
        new(Portal, NRewardReposit.PortalInven, NItemType.Portal, PORTAL_CNT_MAX, ERROR_NOT_ENOUGH_PORTAL),
        new(Skull, NRewardReposit.SkullInven, NItemType.Skull, SKULL_CNT_MAX, ERROR_NOT_ENOUGH_SKULL),
        new(Honor, NRewardReposit.HonorInven, NItemType.Honor, HONOR_CNT_MAX, ERROR_NOT_ENOUGH_HONOR),
        new(Flag, NRewardReposit.FlagInven, NItemType.Flag, FLAG_CNT_MAX, ERROR_NOT_ENOUGH_FLAG),
        new(Stone, NRewardReposit.None, NItemType.DailyDungeon, DAILY_CNT_MAX, ERROR_NOT_ENOUGH_DAILYDUNGEON),
        new(DragonScales, NRewardReposit.ScalesInven, NItemType.Scales, SCALES_CNT_MAX, ERROR_SHOP_NOT_ENOUGH_WEALTH),
        new(DragonScales2, NRewardReposit.Scales2Inven, NItemType.Scales2, SCALES2_CNT_MAX, ERROR_SHOP_NOT_ENOUGH_WEALTH),
        new(DragonScales3, NRewardReposit.Scales3Inven, NItemType.Scales3, SCALES3_CNT_MAX, ERROR_SHOP_NOT_ENOUGH_WEALTH),
        new(Seal, NRewardReposit.SealInven, NItemType.Seal, SEAL_CNT_MAX, ERROR_NOT_ENOUGH_SEAL),
        new(Trophy, NRewardReposit.TrophyInven, NItemType.Trophy, TROPHY_CNT_MAX, ERROR_NOT_ENOUGH_TROPHY),
        new(
            ChallengeTicket,
            NRewardReposit.ChallengeTicketInven,
            NItemType.ChallengeTicket,
            TICKET_CNT_MAX,
            ERROR_NOT_ENOUGH_CHALLENGETICKET
        ),
        new(Lottery30, NRewardReposit.Lottery30Inven, NItemType.Lottery30, LOTTERY30_CNT_MAX, ERROR_NOT_ENOUGH_LOTTERY30),
        new(RaidCoupon, NRewardReposit.None, NItemType.RaidCoupon, COUPON_CNT_MAX, ERROR_SHOP_NOT_ENOUGH_WEALTH),
    ];

    /// <summary>
    /// Gcrystal has no row and is looked up as Crystal, so the row returned then has Type Crystal,
    /// not the type asked for.
    /// </summary>
    public static Currency Of(WealthType type) =>
        Require(Array.Find(All, currency => currency.Type == (type == Gcrystal ? Crystal : type)), ERROR_WRONG_REPOSIT);

    /// <summary>
    /// None has to be caught first: two rows carry it, and the search would otherwise return Stone,
    /// the earlier of them.
    /// </summary>
    public static Currency? Of(NRewardReposit reposit) =>
        reposit == NRewardReposit.None ? null : Array.Find(All, currency => currency.Reposit == reposit);

    /// <summary>
    /// Null means the item type is not a counted currency. DailyDungeon, for example, finds the
    /// Stone row, which no repository leads to.
    /// </summary>
    public static Currency? Of(NItemType itemType) => Array.Find(All, currency => currency.ItemType == itemType);

    /// <summary>For a currency that refills with time: up to which count, and the seconds for each point.</summary>
    public (uint Cap, double Seconds)? Refill(Player player) =>
        Type switch
        {
            Crystal => (CRYSTAL_CNT_MAX_FACTOR + (uint)player.Account.Level, CRYSTAL_AUTO_CHARGE_SEC),
            Dagger => (DAGGER_AUTO_CHARGE_CNT_MAX, DAGGER_AUTO_CHARGE_SEC),
            ChallengeTicket => (CHALLENGETICKET_AUTO_CHARGE_CNT_MAX, CHALLENGETICKET_AUTO_CHARGE_SEC),
            RaidCoupon => (COUPON_AUTO_CHARGE_CNT_MAX, COUPON_AUTO_CHARGE_SEC),
            _ => null,
        };
}
