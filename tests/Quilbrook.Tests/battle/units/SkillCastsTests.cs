using Quilbrook.Battle;
using Quilbrook.Data;

namespace Quilbrook.Tests;

/// <summary>The table of strikes that the bake writes beside each figure says what the figure's own timelines do when they play.</summary>
public class SkillCastsTests : BattleTest
{
    private readonly NDataManager tables;

    // After the base has mounted the content, which a field's initializer would not wait for.
    public SkillCastsTests() => tables = GameTables();

    [Fact]
    public void Every_hero_and_costume_model_has_the_casts_of_its_timelines_in_its_table_in_battle_and_lobby_form()
    {
        List<string> models =
        [
            .. tables
                .DATA_CARD_MAP.Values.SelectMany(row => new[] { false, true }.Select(successor => (row, successor)))
                .Where(pair => !pair.successor || pair.row.SuccessorData is not null)
                .SelectMany(pair => new[] { true, false }.Select(game => pair.row.GetModelPath(game, pair.successor))),
            .. tables.DATA_COSTUME_MAP.Values.SelectMany(costume => new[] { true, false }.Select(costume.GetModelPath)),
        ];
        models = [.. models.Where(model => model.Length > 0).Distinct()];
        Assert.NotEmpty(models);

        var mismatched = models
            .Select(model => (model, table: SkillCasts.OfModel(model), played: CastsPlayed(model)))
            .Where(each => !Same(each.table, each.played))
            .Select(each => $"{each.model}: table {Show(each.table)}, timelines {Show(each.played)}")
            .ToList();
        Assert.Empty(mismatched);

        // The heroes' timelines strike more than once, and an ultimate's two forms strike first at different times.
        var all = models.SelectMany(model => SkillCasts.OfModel(model).Values).ToList();
        Assert.Contains(all, cast => cast.Strikes > 1);
        Assert.Contains(all, cast => cast.SoonestFirst < cast.LatestFirst);
        // Each strike has its time, the first at the soonest first strike, and a cast of several strikes spreads them out.
        Assert.All(all, cast => Assert.Equal(cast.Strikes, cast.Times.Count));
        Assert.All(all.Where(cast => cast.Strikes > 0), cast => Assert.Equal(cast.SoonestFirst, cast.Times[0]));
        Assert.Contains(all, cast => cast.Times.Count > 1 && cast.Times[^1] > cast.Times[0]);
        // Some casts hold their unit to their last strike, which a move may end, and others beyond it, to their end.
        Assert.Contains(all, cast => cast.Strikes > 0 && cast.Holds == cast.Times[^1]);
        Assert.Contains(all, cast => cast.Strikes > 0 && cast.Holds > cast.Times[^1]);
    }

    /// <summary>What the model's timelines do as the game plays them: each state's timeline, the ultimate's long and short one.</summary>
    private static Dictionary<int, SkillCasts.Cast> CastsPlayed(string model) =>
        SkillCasts.Fold(
            AssetLibrary.Find<Template>(model) is not { } figure
                ? []
                : figure
                    .Root.GetAllInChildren<Animator>(includeInactive: true)
                    .SelectMany(animator => animator.Behaviours<NMecanimSyncBehaviour>())
                    .Select(sync => sync.m_Cine?.Root.Get<Timeline>())
                    .OfType<Timeline>()
                    .Select(timeline =>
                    {
                        var strikes = timeline.Events.OfType<SetAttackEvent>().ToList();
                        return new SkillCasts.TimelineStrikes(
                            timeline.skillIndex,
                            strikes.Count,
                            strikes.Count == 0 ? 0 : strikes.Min(strike => strike.Time)
                        )
                        {
                            Times = [.. strikes.Select(strike => strike.Time)],
                            Length = timeline.Duration,
                            Cut = timeline.Skippable || timeline.Looping,
                        };
                    })
        );

    private static bool Same(Dictionary<int, SkillCasts.Cast> one, Dictionary<int, SkillCasts.Cast> other) =>
        one.Count == other.Count
        && one.All(pair =>
            other.TryGetValue(pair.Key, out var cast)
            && cast == pair.Value with { Times = cast.Times }
            && cast.Times.SequenceEqual(pair.Value.Times)
        );

    private static string Show(Dictionary<int, SkillCasts.Cast> casts) =>
        string.Join(
            ", ",
            casts.OrderBy(pair => pair.Key).Select(pair => $"{pair.Key}: {pair.Value} at {string.Join(' ', pair.Value.Times)}")
        );
}
