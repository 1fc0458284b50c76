namespace Quilbrook.Modes;

// The names and steps of the league tiers, which the survival mode shares.
public partial class NPvpInfo
{
    private static readonly string[] GroupEmblems =
    [
        "challenge_unRank",
        "challenge_bronze",
        "challenge_silver",
        "challenge_gold",
        "challenge_platinum",
        "challenge_diamond",
        "challenge_challenge",
    ];

    /// <summary>A tier's step within its group, from 5 up to 1; 0 for the champions and for no tier.</summary>
    public static int ConvertTierNum(Tier tier) => tier is >= Tier.Brons_5 and <= Tier.Diamond_1 ? 5 - ((int)tier - 1) % 5 : 0;

    public static void GetTierNames(TierGroup group, Tier tier, out string groupSprite, out string tierSprite)
    {
        groupSprite = group is >= TierGroup.Brons and <= TierGroup.Champion ? GroupEmblems[(int)group] : GroupEmblems[0];
        tierSprite = ConvertTierNum(tier) is > 0 and var step ? $"{step}" : "";
    }
}
