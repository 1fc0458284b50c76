using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;

namespace Quilbrook.Modes;

// The emblem of the tier reached, played over the screen.
public partial class NChallengeInven
{
    /// <summary>A switch, as the group's emblem: a dictionary by group compiled its comparer on the main thread on first use.</summary>
    private static string TierEffectOf(TierGroup group) =>
        group switch
        {
            TierGroup.Brons => "bundle/gui/challenge/NSceneChallengeTierBronze",
            TierGroup.Silver => "bundle/gui/challenge/NSceneChallengeTierSilver",
            TierGroup.Gold => "bundle/gui/challenge/NSceneChallengeTierGold",
            TierGroup.Platinum => "bundle/gui/challenge/NSceneChallengeTierPlat",
            TierGroup.Diamond => "bundle/gui/challenge/NSceneChallengeTierDia",
            TierGroup.Champion => "bundle/gui/challenge/NSceneChallengeTierChell",
            _ => throw new KeyNotFoundException($"No tier's emblem is played for the group {(int)group}."),
        };

    /// <summary>Shows the current tier's emblem after <paramref name="waitTime"/>, with its rise or fall since the last result.</summary>
    /// <param name="changeOnly">Shows nothing when the tier is the one before the last result.</param>
    public IEnumerator PlayTierEffect(float waitTime, bool changeOnly)
    {
        yield return null;
        // The record of the mode just played: after a live duel, its points before came from the duel too.
        var info = CurrentInfo;
        var (current, group) = (info.PvpTier, info.PvpTierGroup);
        // Without a result since the start there is no tier before it, and nothing rose or fell.
        var lastPoints = NStageInstance.sm_Instance?.ResultGameData.PvpLastPoint ?? 0;
        var last = lastPoints == 0 ? current : NDataManager.FindPvpTierByLP(lastPoints);
        if (group == TierGroup.None || current == Tier.None || (changeOnly && current == last))
            yield break;

        yield return Wait.Seconds(waitTime);
        var name = NPvpInfo.TierName(group, current);
        var text =
            last < current ? NUtil.Localize("FormatTierChangeUp", name)
            : current < last ? NUtil.Localize("FormatTierChangeDown", name)
            : name;
        Dialogs.Overlay<NSceneChallengeTierGui>(TierEffectOf(group), nameof(PlayTierEffect))?.UpdateTier(text);
        yield return null;
    }
}
