using Quilbrook.Battle;

namespace Quilbrook.Tools;

/// <summary>
/// What a skill's timeline, as written, does when it plays: its skill, its strikes and the time of its first, how long it plays
/// and whether a move may end it sooner.
/// </summary>
internal static class SkillStrikes
{
    /// <summary>The components that strike, by the names that markup gives them.</summary>
    private static readonly HashSet<string> Striking =
    [
        .. typeof(SetAttackEvent).Assembly.GetTypes().Where(type => type.IsAssignableTo(typeof(SetAttackEvent))).Select(type => type.Name),
    ];

    public static SkillCasts.TimelineStrikes Of(XElement timeline)
    {
        // The timeline's events are the components of every node below it, hidden ones too.
        var times = timeline
            .Descendants()
            .Where(element => Striking.Contains(element.Name.LocalName.Replace("add.", "")))
            .Select(strike => (string?)strike.Attribute("time") is { } time ? Invariant.Parse<float>(time) : 0f)
            .ToList();
        return new((int?)timeline.Attribute("skillIndex") ?? 0, times.Count, times.Count == 0 ? 0 : times.Min())
        {
            Times = [.. times.Order()],
            Length = (float?)timeline.Attribute("duration") ?? 1,
            // A looping timeline plays until the game stops it, which may be before its end.
            Cut = ((bool?)timeline.Attribute("skippable") ?? false) || ((bool?)timeline.Attribute("looping") ?? false),
        };
    }
}
