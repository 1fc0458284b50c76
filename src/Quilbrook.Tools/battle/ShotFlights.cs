using Quilbrook.Battle;

namespace Quilbrook.Tools;

/// <summary>
/// How often one shot of a template, as written, may land on one unit when it is built. A shot that hits one unit leaps as
/// often as its chase count says, each time to a unit that it did not strike last, so that between two units it comes back
/// to the first at every second leap; one that passes through everyone in its way strikes each of them once and leaps no
/// more; and one that returns to its owner flies its way twice.
/// </summary>
internal static class ShotFlights
{
    /// <summary>What a projectile that its markup leaves as it is holds.</summary>
    private static readonly NProjectile Unset = new();

    /// <summary>The most landings on one unit of the template's shots; null for a template without one.</summary>
    public static int? Of(XElement root)
    {
        var landings = ExplosionLives
            .Tree(root)
            .Where(element => ExplosionLives.Components(element).Contains(nameof(NProjectile)))
            .Select(LandingsOf)
            .ToList();
        return landings is [] ? null : landings.Max();
    }

    /// <summary>Whether a shot of the template leaps on from the unit that it strikes to another, wherever that one stands.</summary>
    public static bool Leaps(XElement root) =>
        ExplosionLives
            .Tree(root)
            .Where(element => ExplosionLives.Components(element).Contains(nameof(NProjectile)))
            .Any(shot => Read(shot, nameof(NProjectile.m_ChaseCount), Unset.m_ChaseCount) > 0);

    private static int LandingsOf(XElement shot)
    {
        var leaps = Read(shot, nameof(NProjectile.m_ChaseCount), Unset.m_ChaseCount);
        var hits = Read(shot, nameof(NProjectile.m_HitCount), Unset.m_HitCount);
        var returns = (string?)shot.Attribute(nameof(NProjectile.m_ReturnChase)) is { } flag ? bool.Parse(flag) : Unset.m_ReturnChase;
        var way = hits switch
        {
            <= 0 => 1,
            1 => (Math.Max(leaps, 0) + 2) / 2,
            // Several units at each leap: no more landings than its leaps and the hits that it has left after them.
            _ => Math.Max(leaps, 0) + hits,
        };
        return returns ? 2 * way : way;
    }

    private static int Read(XElement shot, string name, int unset) =>
        (string?)shot.Attribute(name) is { } value ? Invariant.Parse<int>(value) : unset;
}
