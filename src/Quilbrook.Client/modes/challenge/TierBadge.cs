using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Modes;

/// <summary>How the league's screens show a point total: the group's emblem, its name, and the step within it.</summary>
public static class TierBadge
{
    /// <param name="stepOfChampion">The Champion has a step of its own, which most screens leave out.</param>
    public static (Tier Tier, TierGroup Group) Show(
        uint points,
        Sprite? emblem,
        Label? groupName,
        Label? step,
        Sprite? stepSprite = null,
        bool stepOfChampion = false
    )
    {
        var (tier, group) = (NDataManager.FindPvpTierByLP(points), NDataManager.FindPvpTierGroupByLP(points));
        NPvpInfo.GetTierNames(group, tier, out var groupSprite, out var tierSprite);
        emblem?.SpriteName = groupSprite;
        stepSprite?.SpriteName = tierSprite;
        groupName?.Text = NPvpInfo.GroupName(group);
        var number = NPvpInfo.ConvertTierNum(tier);
        if (step is not null)
        {
            step.Text = group == TierGroup.Champion && !stepOfChampion ? "" : number.ToString(Invariant.Culture);
            step.Node.Active = number != 0;
        }
        return (tier, group);
    }

    /// <summary>Shows a hero's picture for a card row's index, when the row exists.</summary>
    public static void ShowCard(Sprite? sprite, uint cardIndex)
    {
        if (sprite is not null && NDataManager.sm_Instance?.FindCardData((int)cardIndex) is { } row)
            row.ShowPortrait(sprite);
    }

    /// <summary>The user number of this account.</summary>
    public static ulong OwnSeq => Invariant.TryParse(NConfigManager.LastSessionKey, out ulong seq) ? seq : 0;
}
