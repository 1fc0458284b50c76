using Quilbrook.Realm;

namespace Quilbrook.Tools;

/// <summary>
/// The realm's socket servers under load: 50 live duels and 300 chat clients for a minute. It prints the relays' latency,
/// the realm's memory and what was lost or misrouted; the test of the same load fails on either. The same load runs again
/// beside attackers: 5,000 silent connections to each server, a chat flooder, a duel cheater and a duel forger.
/// </summary>
internal sealed class RelayBenchmark : Benchmark
{
    private static readonly RelayLoadSize Full = new(Duels: 50, ChatClients: 300, Length: TimeSpan.FromSeconds(60));
    private const int IdlePerServer = 5000;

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

        var (hostile, exits, honest, cheats, edge, given) = Hostile();
        if (hostile is not null)
        {
            yield return new("hostile_relay_latency_p99", hostile.Duel.Percentile(0.99), "ms");
            yield return new("hostile_frames_lost", hostile.Duel.Lost + hostile.Chat.Lost, "frames");
            yield return new("hostile_frames_misrouted", hostile.Duel.Misrouted + hostile.Chat.Misrouted, "frames");
            yield return new("hostile_realm_memory", hostile.RealmMegabytes, "MB");
            yield return new("hostile_cheats_won", cheats, "deeds");
            yield return new("hostile_edge_hits_sent", edge.Sent, "hits");
            yield return new("hostile_edge_hits_relayed", edge.Taken, "hits");
            yield return new("hostile_edge_hits_refused", edge.Refused, "hits");
            yield return new("hostile_over_bound_relayed", edge.Over, "hits");
            yield return new("hostile_revivals_relayed", given.Revivals, "revivals");
            yield return new("hostile_summons_relayed", given.Summons, "summons");
        }
        if (honest is not null)
        {
            yield return new("hostile_honest_games", honest.Value.Played, "games");
            yield return new("hostile_honest_refused", honest.Value.Refused, "steps");
        }
        yield return new("hostile_realm_exits", exits, "exits");
    }

    /// <summary>
    /// The load beside attackers, or no result when the realm died under them; whether it did; how many honest games came
    /// meanwhile and how many of their steps the realm refused, each of which is told on the error output; what the forger's
    /// watching side was told that its heroes cannot do; and the forger's hits at the edge of what the room takes.
    /// </summary>
    private static (
        RelayLoadResult? Result,
        int Exits,
        (int Played, int Refused)? Honest,
        int CheatsWon,
        (int Sent, int Taken, int Refused, int Over) Edge,
        (int Revivals, int Summons) Given
    ) Hostile()
    {
        var profile = Directory.CreateTempSubdirectory("quilbrook-bench");
        try
        {
            using var realm = RealmProcess.Start(profile.FullName, control: true);
            var attackers = new HostileLoad(IdlePerServer, gateway: realm.Gateway, controlKey: realm.ControlKey);
            try
            {
                RelayLoadResult result;
                using (attackers)
                    result = RelayLoad.Run(realm, Full, attackers);
                // A seat that the cheater took is a frame of the honest side's that went astray.
                result = result with
                {
                    Duel = result.Duel with { Misrouted = result.Duel.Misrouted + attackers.SeatsTaken },
                };
                foreach (var refusal in attackers.HonestRefusals)
                    Console.Error.WriteLine($"An honest game was refused: {refusal}");
                return (
                    result,
                    realm.HasExited ? 1 : 0,
                    (attackers.HonestPlayed, attackers.HonestRefusals.Count),
                    attackers.CheatsWon,
                    attackers.ForgedEdge,
                    attackers.ForgedGiven
                );
            }
            catch (Exception) when (realm.HasExited)
            {
                return (null, 1, null, 0, default, default);
            }
        }
        finally
        {
            profile.Delete(recursive: true);
        }
    }
}
