/*
 * Names the currency an NPrice is counted in; values run in order from None = 0 to Bnb = 26, so
 * insertions renumber.
 */
namespace Quilbrook.Data;

/// <summary>A currency of the account.</summary>
public enum WealthType
{
    None,
    Gold,
    Ruby,
    Crystal,
    Dagger,
    Gcrystal,
    Diamond,
    LightKey,
    Portal,
    Skull,
    Honor,
    Flag,
    Stone,
    RedKey,
    DragonScales,
    IronOre,
    PlacerGold,
    GuildGold,
    Seal,
    Trophy,
    DragonScales2,
    DragonScales3,
    ChallengeTicket,
    Lottery30,
    RaidCoupon,
    Tavro,
    Bnb,
}
