using System.Runtime.CompilerServices;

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
    /// <summary>
    /// The claims of each owner, which go with it: a list of them kept an owner that had been destroyed, and what it referred
    /// to, a scene's manager and its music or a battle's panel, until some later owner made a claim.
    /// </summary>
    private static readonly ConditionalWeakTable<Component, List<Claim>> Claims = [];

    /// <summary>Claims made so far, which orders them as they were made.</summary>
    private static int made;

    /// <summary>Offers each press to <paramref name="take"/> for as long as its owner lives. It answers true to use the press up.</summary>
    public static void Intercept(Component owner, BackKeyRank rank, Func<bool> take) =>
        Claims.GetOrCreateValue(owner).Add(new(rank, take, made++));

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
    internal static bool Offer(params BackKeyRank[] ranks)
    {
        // A claim may make others as it takes a press.
        var live = new List<Claim>();
        foreach (var (owner, claims) in Claims)
            if (owner.IsAlive)
                live.AddRange(claims);
        live.Sort(static (one, other) => one.Order.CompareTo(other.Order));
        return ranks.Any(rank => live.FindAll(claim => claim.Rank == rank).Exists(claim => claim.Take()));
    }

    private sealed record Claim(BackKeyRank Rank, Func<bool> Take, int Order);
}
