namespace Quilbrook.App;

/// <summary>The order in which things in front of the dialogs are offered the back key.</summary>
public enum BackKeyRank
{
    BatterySaver,
    OkBox,
    Drag,
    Tutorial,
    CutScene,

    /// <summary>A show that must not be interrupted, such as an enhancement or a summoning.</summary>
    Presentation,
}

/// <summary>Lets a feature take the back key ahead of the dialog stack, so that the application need not know the feature.</summary>
public static class BackKey
{
    private static readonly List<(Component Owner, BackKeyRank Rank, Func<bool> Take)> Claims = [];

    /// <summary>Offers each press to <paramref name="take"/> for as long as its owner lives. It answers true to use the press up.</summary>
    public static void Intercept(Component owner, BackKeyRank rank, Func<bool> take)
    {
        Claims.RemoveAll(claim => claim.Owner.IsMissing);
        Claims.Add((owner, rank, take));
    }

    /// <summary>Takes every press for as long as the owner lives.</summary>
    public static void Take(Component owner, BackKeyRank rank, Action handle) =>
        Intercept(
            owner,
            rank,
            () =>
            {
                handle();
                return true;
            }
        );

    /// <summary>Offers a press to the claims of the given ranks, in that order. True when one took it.</summary>
    internal static bool Offer(params BackKeyRank[] ranks) =>
        ranks.Any(rank => Claims.FindAll(claim => claim.Rank == rank && claim.Owner.IsAlive).Exists(claim => claim.Take()));
}
