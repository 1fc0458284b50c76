using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Modes;

/// <summary>The sprites of a tier's step digit, lowest step first.</summary>
public enum TierSprite
{
    None,
    tier_5,
    tier_4,
    tier_3,
    tier_2,
    tier_1,
    Max,
}

// How a tier is drawn: the group's emblem, and the step within the group.
public partial class NPvpInfo
{
    private const int StepsPerGroup = 5;

    /// <summary>A switch, where a dictionary by group compiled its comparer on the main thread as the league's scene opened.</summary>
    private static string EmblemOf(TierGroup group) =>
        group switch
        {
            TierGroup.Brons => "challenge_bronze",
            TierGroup.Silver => "challenge_silver",
            TierGroup.Gold => "challenge_gold",
            TierGroup.Platinum => "challenge_platinum",
            TierGroup.Diamond => "challenge_diamond",
            TierGroup.Champion => "challenge_challenge",
            _ => "challenge_unRank",
        };

    /// <summary>The group's emblem, and the step's digit; a tier outside the group has no digit.</summary>
    public static void GetTierNames(TierGroup group, Tier tier, out string group_sprite, out string tier_sprite)
    {
        group_sprite = EmblemOf(group);
        var step = (int)tier - ((int)group - 1) * StepsPerGroup;
        tier_sprite =
            group is > TierGroup.None and < TierGroup.Champion && step is > 0 and < (int)TierSprite.Max
                ? ((TierSprite)step).ToString()
                : "";
    }

    /// <summary>The step number beside the emblem: 5 for a group's lowest step, 1 for its highest and for the Champion.</summary>
    public static int ConvertTierNum(Tier tier) =>
        tier switch
        {
            Tier.Champion => 1,
            > Tier.None and < Tier.Champion => StepsPerGroup - ((int)tier - 1) % StepsPerGroup,
            _ => 0,
        };

    /// <summary>The shown name of a tier group.</summary>
    public static string GroupName(TierGroup group) => NUtil.Localize($"TierGroup_{group}");

    /// <summary>The group's name, followed by the step where the tier has one.</summary>
    public static string TierName(TierGroup group, Tier tier) =>
        ConvertTierNum(tier) < 1 ? GroupName(group) : $"{GroupName(group)} {ConvertTierNum(tier)}";
}
