using Quilbrook.Battle;

namespace Quilbrook.Tools;

/// <summary>
/// The whole game in a process of its own, against a realm. Its clock is stepped as fast as the machine can, so the times
/// are the work alone, without the fixed lengths of fades and intros.
/// </summary>
internal sealed class GameBenchmark : Benchmark
{
    private const int WarmBattles = 5;
    private const int AllBattles = 50;

    /// <summary>The random source's seed as the battle starts.</summary>
    private const int BattleSeed = 1;

    /// <summary>Starts of the game, of which the median counts, since a loaded machine can hold up any one of them.</summary>
    private const int Starts = 3;

    private static readonly string Fighting = $"wait for value NGameManager.m_GameState = {NGameState.NGameState_BattleBegin}";

    /// <summary>
    /// Reads the value that <see cref="Fighting"/> waits for once before a time starts, so that the time does not take the
    /// finding of its members, about a millisecond, for the game's.
    /// </summary>
    private static readonly string NotYetFighting = $"expect value NGameManager.m_GameState != {NGameState.NGameState_BattleBegin}";

    public override IEnumerable<Figure> Measure()
    {
        // The client draws the frame that each time ends with, even where it draws no other.
        if (!CanDraw("start_to_title, the lobby's and the battle's figures and memory_growth"))
            yield break;
        using var game = new Journey("bench", new(InWindow: false, Shots: Path.GetTempPath(), Seed: 1));
        game.Ask("use lobby", "realm set progress 5", "realm grant crystal 1000");
        yield return new("start_to_title", Enumerable.Range(0, Starts).Select(_ => StartToTitle(game)).Order().ElementAt(Starts / 2), "s");

        game.Ask("click #Touch", "use arrive", "wait 3");
        yield return new("lobby_frame_ratio", game.Measure("frame-ratio"), "x", game.Ask("measure frame-ratio-of"));
        yield return new("lobby_frame_ratio_alone", game.Measure("frame-ratio-alone"), "x");
        yield return new("lobby_draw_calls", game.Measure("frame-counts"), "calls", game.Ask("measure frame-counts-of"));

        // The battle draws from a seed of its own from its start, so that the frames measured show the same moment of the same
        // fight whatever the title, the lobby and the map drew before it: a change to the map's frames once brought the first
        // ultimate two seconds into the fight, where the measure, which had shown the fight with its cards, then showed the
        // ultimate's close-up.
        game.Ask("use map", "click \"1 - 4\"", "wait for #Start", "measure drawn", $"seed {BattleSeed}", NotYetFighting);
        yield return new("lobby_to_battle", Seconds(game, "click #Start", Fighting), "s");
        yield return new("battle_frame_ratio", game.Measure("frame-ratio"), "x", game.Ask("measure frame-ratio-of"));
        yield return new("battle_frame_ratio_alone", game.Measure("frame-ratio-alone"), "x");
        yield return new("battle_draw_calls", game.Measure("frame-counts"), "calls", game.Ask("measure frame-counts-of"));

        game.Ask("use resume", "click \"1 - 4\"", "click Adventure_Repeat", "click AdventureRepeat_Begin");
        var warm = LiveObjectsIn(game, WarmBattles);
        yield return new("memory_growth", (LiveObjectsIn(game, AllBattles) / warm - 1) * 100, "%");
    }

    /// <summary>From nothing running, the game's bundles cached, to the title's first frame.</summary>
    private static double StartToTitle(Journey game)
    {
        game.Ask("restart", "realm stop");
        var watch = GameWatch.StartNew();
        game.StartRealmBesideClient();
        game.Ask("wait for #Touch", "measure drawn");
        return watch.Elapsed.TotalSeconds;
    }

    private static double Seconds(Journey game, params string[] steps)
    {
        var watch = GameWatch.StartNew();
        game.Ask([.. steps, "measure drawn"]);
        return watch.Elapsed.TotalSeconds;
    }

    /// <summary>At the first fight of that battle of repeat play.</summary>
    private static double LiveObjectsIn(Journey game, int battle)
    {
        game.Ask($"wait for value NRepeatGameInven.m_RepeatStopOptions.0.m_Current > {battle - 1} within {battle * 200}", Fighting);
        return game.Measure("live-objects");
    }
}
