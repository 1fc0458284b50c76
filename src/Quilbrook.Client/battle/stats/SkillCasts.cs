using Quilbrook.Heroes;

namespace Quilbrook.Battle;

/// <summary>
/// What one cast of each of a hero's skills does, by the timelines on its battle model that carry them out: how many times it
/// strikes, and how long after its start it strikes first.
/// </summary>
internal static class SkillCasts
{
    /// <summary>One cast of a skill: its strikes, and the seconds from its start to its first strike, at the soonest and the latest.</summary>
    public readonly record struct Cast(int Strikes, float SoonestFirst, float LatestFirst);

    /// <summary>The casts of the hero's skills by the skill's key; a skill that no timeline of the model carries is missing.</summary>
    public static Dictionary<int, Cast> Of(NCardInstance hero)
    {
        var casts = new Dictionary<int, Cast>();
        if (hero.CardData is not { } row || BattleEffects.Load(NPlayer.ModelPathOf(hero, row)) is not { } model)
            return casts;
        var timelines = model
            .Root.GetAllInChildren<Animator>(includeInactive: true)
            .SelectMany(animator => animator.Behaviours<NMecanimSyncBehaviour>())
            .Select(sync => sync.m_Cine?.Root.Get<Timeline>())
            .OfType<Timeline>()
            .Where(timeline => timeline.skillIndex > 0);
        // A skill may have a long and a short timeline, as the ultimate has: the cast strikes as often as either, when either does.
        foreach (var timeline in timelines)
        {
            var strikes = timeline.Events.OfType<SetAttackEvent>().ToList();
            var first = strikes.Count == 0 ? 0 : strikes.Min(strike => strike.Time);
            casts[timeline.skillIndex] = casts.TryGetValue(timeline.skillIndex, out var other)
                ? new(Math.Max(other.Strikes, strikes.Count), Math.Min(other.SoonestFirst, first), Math.Max(other.LatestFirst, first))
                : new(strikes.Count, first, first);
        }
        return casts;
    }
}
