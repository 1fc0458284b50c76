using System.Text;
using Quilbrook.App;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

/// <summary>
/// What one cast of each of a hero's skills does, by the timelines on its battle model that carry them out: how many times it
/// strikes, and how long after its start it strikes first. The bake writes beside each figure a table of its timelines, so
/// that a server reads what the model's timelines say without building the model.
/// </summary>
public static class SkillCasts
{
    /// <summary>One cast of a skill: its strikes, and the seconds from its start to its first strike, at the soonest and the latest.</summary>
    public readonly record struct Cast(int Strikes, float SoonestFirst, float LatestFirst)
    {
        /// <summary>The seconds from its start to each of its strikes in turn, at the soonest that any of its timelines strikes so often.</summary>
        public IReadOnlyList<float> Times { get; init; } = [];

        /// <summary>
        /// How long a cast holds its unit from every other action at the least, in seconds, as the timeline that lets it go
        /// soonest plays: to its end, where nothing but its end lets the unit go, or to its last strike, where a move may end it.
        /// </summary>
        public float Holds { get; init; }

        /// <summary>How long a cast plays at the most, in seconds, as the longest of its timelines plays to its end.</summary>
        public float Plays { get; init; }
    }

    /// <summary>One timeline of a figure: the skill it carries out, how often it strikes, and when it strikes first (0 without strikes).</summary>
    public readonly record struct TimelineStrikes(int Skill, int Strikes, float First)
    {
        /// <summary>When it strikes, each time, in seconds from its start; none where the table does not say.</summary>
        public IReadOnlyList<float> Times { get; init; } = [];

        /// <summary>How long it plays, in seconds.</summary>
        public float Length { get; init; }

        /// <summary>Whether a move may end it before its end, as it may end an attack's swing or shot, or the game, as it ends a loop.</summary>
        public bool Cut { get; init; }

        /// <summary>How long it holds its unit at the least: to its end, or, where it may end sooner, to its last strike.</summary>
        public float Holds => Cut ? Times.DefaultIfEmpty(First).Max() : Length;
    }

    /// <summary>The key of the table of a figure's timelines, beside its model.</summary>
    public static string TableOf(string model) => model + "_casts";

    /// <summary>The casts of the hero's skills by the skill's key; a skill that no timeline of the model carries is missing.</summary>
    public static Dictionary<int, Cast> Of(NCardInstance hero) => hero.CardData is { } row ? OfModel(HeroModels.PathOf(hero, row)) : [];

    /// <summary>The casts of the skills that a model's timelines carry out; none for a model without a table.</summary>
    public static Dictionary<int, Cast> OfModel(string model)
    {
        if (model.Length == 0)
            return [];
        var key = TableOf(model);
        var table = GameHost.Current.LoadAsset<TextAsset>(key) ?? AssetLibrary.Find<TextAsset>(key);
        return table is null ? [] : Fold(Read(table.Text));
    }

    /// <summary>A skill may have a long and a short timeline, as the ultimate has: the cast strikes as often as either, when either does.</summary>
    public static Dictionary<int, Cast> Fold(IEnumerable<TimelineStrikes> timelines)
    {
        var casts = new Dictionary<int, Cast>();
        foreach (var timeline in timelines.Where(timeline => timeline.Skill > 0))
        {
            var (skill, strikes, first) = timeline;
            var times = timeline.Times.Order().ToList();
            casts[skill] = casts.TryGetValue(skill, out var other)
                ? new(Math.Max(other.Strikes, strikes), Math.Min(other.SoonestFirst, first), Math.Max(other.LatestFirst, first))
                {
                    Times = Soonest(other.Times, times),
                    Holds = Math.Min(other.Holds, timeline.Holds),
                    Plays = Math.Max(other.Plays, timeline.Length),
                }
                : new(strikes, first, first)
                {
                    Times = times,
                    Holds = timeline.Holds,
                    Plays = timeline.Length,
                };
        }
        return casts;
    }

    /// <summary>Each strike in turn at the sooner of two timelines' times for it; one that strikes more often gives the rest.</summary>
    public static IReadOnlyList<float> Soonest(IReadOnlyList<float> one, IReadOnlyList<float> other) =>
        [
            .. Enumerable
                .Range(0, Math.Max(one.Count, other.Count))
                .Select(strike =>
                    strike < one.Count && strike < other.Count ? Math.Min(one[strike], other[strike])
                    : strike < one.Count ? one[strike]
                    : other[strike]
                ),
        ];

    /// <summary>
    /// The table's text: a line of "skill strikes first length cut" for each timeline, cut 1 where a move may end it and 0
    /// where not, then the time of each strike, the times as they read back to the same numbers.
    /// </summary>
    public static string Write(IEnumerable<TimelineStrikes> timelines)
    {
        var text = new StringBuilder();
        foreach (var timeline in timelines)
        {
            var (skill, strikes, first) = timeline;
            text.Append(Invariant.Culture, $"{skill} {strikes} {first:R} {timeline.Length:R} {(timeline.Cut ? 1 : 0)}");
            foreach (var time in timeline.Times)
                text.Append(Invariant.Culture, $" {time:R}");
            text.Append('\n');
        }
        return text.ToString();
    }

    public static IEnumerable<TimelineStrikes> Read(string text) =>
        text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(line => line.Split(' '))
            .Select(cells => new TimelineStrikes(
                Invariant.Parse<int>(cells[0]),
                Invariant.Parse<int>(cells[1]),
                Invariant.Parse<float>(cells[2])
            )
            {
                Length = Invariant.Parse<float>(cells[3]),
                Cut = cells[4] == "1",
                Times = [.. cells.Skip(5).Select(Invariant.Parse<float>)],
            });
}
