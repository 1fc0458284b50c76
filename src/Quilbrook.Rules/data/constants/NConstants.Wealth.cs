/*
 * Turns a currency, or the place a reward goes to, into a row number through fixed lookups. A
 * reward place is first mapped to its currency by WealthOf and then to the number, while a
 * currency goes straight to the number. The lookups are static and keep no state, and 0 stands for
 * no index.
 */
namespace Quilbrook.Data;

// The number of the item row through which each currency is shown.
public partial class NConstants
{
    /// <summary>
    /// The numbers have gaps, and a currency without an arm falls through to 0. RedKey and
    /// DragonScales both give 14, so a row number cannot be turned back into a single currency.
    /// </summary>
    public static int GetWealthDataIndex(WealthType wealthType) =>
        wealthType switch
        {
            WealthType.Gold => 1,
            WealthType.Diamond => 2,
            WealthType.Honor => 3,
            WealthType.Ruby => 5,
            WealthType.Crystal => 6,
            WealthType.Dagger => 7,
            WealthType.Flag => 8,
            WealthType.LightKey => 10,
            WealthType.Portal => 11,
            WealthType.Skull => 12,
            WealthType.Stone => 13,
            WealthType.RedKey or WealthType.DragonScales => 14,
            WealthType.Seal => 16,
            WealthType.Trophy => 17,
            WealthType.DragonScales2 => 19,
            WealthType.DragonScales3 => 20,
            WealthType.ChallengeTicket => 21,
            WealthType.Lottery30 => 22,
            WealthType.RaidCoupon => 23,
            _ => 0,
        };

    /// <summary>Flags and daggers have rows, but no index by this way, so reward lists leave them out.</summary>
    public static int GetWealthDataIndex(NRewardReposit reposit) =>
        reposit is NRewardReposit.FlagInven or NRewardReposit.DaggerInven ? 0 : GetWealthDataIndex(WealthOf(reposit));

    /// <summary>
    /// A place without an arm gives None, which has no arm in the index lookup either, so it ends
    /// as 0. FlagInven and DaggerInven do map here, to currencies with rows 8 and 7, which is why
    /// the overload above must stop them before it calls this.
    /// </summary>
    public static WealthType WealthOf(NRewardReposit reposit) =>
        reposit switch
        {
            NRewardReposit.GoldInven => WealthType.Gold,
            NRewardReposit.RubyInven => WealthType.Ruby,
            NRewardReposit.FlagInven => WealthType.Flag,
            NRewardReposit.CrystalInven => WealthType.Crystal,
            NRewardReposit.DiamondInven => WealthType.Diamond,
            NRewardReposit.HonorInven => WealthType.Honor,
            NRewardReposit.DaggerInven => WealthType.Dagger,
            NRewardReposit.LightKeyInven => WealthType.LightKey,
            NRewardReposit.ScalesInven => WealthType.DragonScales,
            NRewardReposit.SealInven => WealthType.Seal,
            NRewardReposit.TrophyInven => WealthType.Trophy,
            NRewardReposit.Scales2Inven => WealthType.DragonScales2,
            NRewardReposit.Scales3Inven => WealthType.DragonScales3,
            NRewardReposit.ChallengeTicketInven => WealthType.ChallengeTicket,
            NRewardReposit.Lottery30Inven => WealthType.Lottery30,
            _ => WealthType.None,
        };
}
