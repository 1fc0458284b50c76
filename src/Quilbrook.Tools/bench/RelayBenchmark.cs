using Quilbrook.Desktop;
using Quilbrook.Realm;

namespace Quilbrook.Tools;

/// <summary>
/// The realm's socket servers under load: 50 live duels and 300 chat clients for a minute. It prints the relays' latency,
/// the realm's memory and what was lost or misrouted; the test of the same load fails on either.
/// </summary>
internal sealed class RelayBenchmark : Benchmark
{
    private static readonly RelayLoadSize Full = new(Duels: 50, ChatClients: 300, Length: TimeSpan.FromSeconds(60));

    public override IEnumerable<Figure> Measure()
    {
        RealmContent.LoadTables();
        var profile = Directory.CreateTempSubdirectory("quilbrook-bench");
        RelayLoadResult result;
        using (var realm = RealmProcess.Start(profile.FullName, control: true))
            result = RelayLoad.Run(realm, Full);
        profile.Delete(recursive: true);
        yield return new("duel_relay_latency_p99", result.Duel.Percentile(0.99), "ms");
        yield return new("duel_relay_latency_p50", result.Duel.Percentile(0.5), "ms");
        yield return new("duel_frames_delivered", result.Duel.Delivered, "frames");
        yield return new("duel_frames_lost", result.Duel.Lost, "frames");
        yield return new("duel_frames_misrouted", result.Duel.Misrouted, "frames");
        yield return new("chat_relay_latency_p99", result.Chat.Percentile(0.99), "ms");
        yield return new("chat_lines_delivered", result.Chat.Delivered, "lines");
        yield return new("chat_lines_lost", result.Chat.Lost, "lines");
        yield return new("chat_lines_misrouted", result.Chat.Misrouted, "lines");
        yield return new("realm_memory_under_load", result.RealmMegabytes, "MB");
    }
}
