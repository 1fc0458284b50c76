/*
 * Starts a realm process on a temporary profile and yields the seconds until a client for it is
 * constructed, then median milliseconds for a login and for a stage clear. The logins run first,
 * on the client that the stage calls then share. The clear is measured only if a trial stage start
 * is accepted.
 */
using System.Diagnostics;
using Quilbrook.Net;
using Quilbrook.Realm;
using WebPacket;

namespace Quilbrook.Tools;

/// <summary>How soon the realm is ready, and how long its answers take over HTTP.</summary>
internal sealed class RealmBenchmark : Benchmark
{
    /// <summary>
    /// Odd, so that the median is one sample: index 101 / 2 = 50 has 50 sorted times on either
    /// side.
    /// </summary>
    private const int Rounds = 101;

    public override IEnumerable<Figure> Measure()
    {
        RealmContent.LoadTables();
        var profile = Directory.CreateTempSubdirectory("quilbrook-bench");
        var watch = Stopwatch.StartNew();
        using (var realm = RealmProcess.Start(profile.FullName, control: true))
        using (var client = new RealmClient(realm))
        {
            yield return new("realm_ready", watch.Elapsed.TotalSeconds, "s");
            yield return Median("realm_login", () => Time(() => client.Login("bench")));
            if (StartStage(client).ret_code == WebResultCode.OK)
                yield return Median("realm_stage_clear", () => ClearStage(client));
        }
        profile.Delete(recursive: true);
    }

    private static AdventureStart.Response StartStage(RealmClient client) =>
        client.Call(new AdventureStart { SendPacket = { stage_index = 1, select_troops_no = 1 } });

    /// <summary>
    /// Each round starts its own stage for a game key, before the clock runs, so only the clear is
    /// timed.
    /// </summary>
    private static double ClearStage(RealmClient client)
    {
        client.Order("set crystal 100");
        var result = new NetGameResult
        {
            result = NGameResult.CLEAR,
            stageIndex = 1,
            gameKey = StartStage(client).game_key,
        };
        return Time(() => client.Call(new AdventureClear { SendPacket = { star = 3, result = result } }));
    }

    /// <summary>
    /// A refusal throws and ends the benchmark, so its time never enters a median.
    /// </summary>
    private static double Time(Func<ResponsePacketHeader> call)
    {
        var start = Stopwatch.GetTimestamp();
        var code = call().ret_code;
        return code == WebResultCode.OK
            ? Stopwatch.GetElapsedTime(start).TotalMilliseconds
            : throw new InvalidOperationException($"The realm refused: {code}");
    }

    private static Figure Median(string name, Func<double> measure) =>
        new(name, Enumerable.Range(0, Rounds).Select(_ => measure()).Order().ElementAt(Rounds / 2), "ms");
}
