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
    public readonly record struct Cast(int Strikes, float SoonestFirst, float LatestFirst);

    /// <summary>One timeline of a figure: the skill it carries out, how often it strikes, and when it strikes first (0 without strikes).</summary>
    public readonly record struct TimelineStrikes(int Skill, int Strikes, float First);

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
        foreach (var (skill, strikes, first) in timelines.Where(timeline => timeline.Skill > 0))
            casts[skill] = casts.TryGetValue(skill, out var other)
                ? new(Math.Max(other.Strikes, strikes), Math.Min(other.SoonestFirst, first), Math.Max(other.LatestFirst, first))
                : new(strikes, first, first);
        return casts;
    }

    /// <summary>The table's text: a line of "skill strikes first" for each timeline, the time as it reads back to the same number.</summary>
    public static string Write(IEnumerable<TimelineStrikes> timelines)
    {
        var text = new StringBuilder();
        foreach (var (skill, strikes, first) in timelines)
            text.Append(Invariant.Culture, $"{skill} {strikes} {first:R}\n");
        return text.ToString();
    }

    public static IEnumerable<TimelineStrikes> Read(string text) =>
        text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(line => line.Split(' '))
            .Select(cells => new TimelineStrikes(
                Invariant.Parse<int>(cells[0]),
                Invariant.Parse<int>(cells[1]),
                Invariant.Parse<float>(cells[2])
            ));
}
