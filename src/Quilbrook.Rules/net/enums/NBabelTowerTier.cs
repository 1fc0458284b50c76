namespace Quilbrook.Net;

/// <summary>A ranking tier of the babel tower.</summary>
public enum NBabelTowerTier
{
    None,
    Tier_1,
    Tier_2,
    Tier_3,
    Tier_4,
    Tier_5,
    Tier_6,
    Tier_7,
    Tier_8,
    Tier_9,
    Tier_10,
    Max,
}
