/*
 * Measures the 99th-percentile latency of a fixed mix of realm calls, once for a small realm and
 * once for a crowded one. For each size, SignUp fills a temporary profile directory in this
 * process, then a separate realm process starts on that same directory and one client sends it the
 * mix in rounds. The directory is all that the two stages share, so the sign-ups must be finished
 * and their store closed before the realm starts. Replies pass through Accepted, so a refused call
 * ends the benchmark instead of counting as a quick one.
 */
using System.Diagnostics;
using Quilbrook.Data;
using Quilbrook.Modes;
using Quilbrook.Net;
using Quilbrook.Realm;
using Tavro;
using WebPacket;

namespace Quilbrook.Tools;

/// <summary>
/// How long a mix of a player's ordinary calls takes over HTTP at the 99th percentile, in a realm of 10 accounts and in one of
/// 10,000 that signed up and took a name. The second should be no slower than the first.
/// </summary>
internal sealed class CrowdBenchmark : Benchmark
{
    /// <summary>
    /// With the 17 calls of Mix this gives 680 samples, enough for the 99th percentile to leave out
    /// the six slowest.
    /// </summary>
    private const int Rounds = 40;

    public override IEnumerable<Figure> Measure()
    {
        // Comes before both measurements because SignUp runs a GameServer in this process, not
        // only in the realm's.
        RealmContent.LoadTables();
        var few = Percentile99(10);
        yield return new("realm_call_p99_10", few, "ms");
        // Runs only when the caller asks for the second figure, so the first is printed before the
        // long sign-up begins.
        yield return new("realm_call_p99_10k", Percentile99(10_000), "ms", $"(10 accounts: {few:0.###} ms)");
    }

    /// <summary>The calls of the mix: looks for rivals, at rankings and at the player's own state.</summary>
    private static readonly Func<RealmClient, ResponsePacketHeader>[] Mix =
    [
        client => client.Call(new HeartBeat()),
        client => client.Call(new FriendRecommendList()),
        client => client.Call(new InvadeFindMatch()),
        client => client.Call(new InvadeRankList()),
        client => client.Call(new PvpInfo()),
        client => client.Call(new PvpThisWeeklyRank()),
        client => client.Call(new PvpMyRank()),
        client => client.Call(new PvpTierRank { SendPacket = { tierGroup = TierGroup.Brons } }),
        client => client.Call(new PvpManualThisWeeklyRank()),
        client => client.Call(new ArenaInfo()),
        client => client.Call(new ArenaUserRank { SendPacket = { IsMyRank = true } }),
        client => client.Call(new DeathTempleRank { SendPacket = { type = (byte)RankingsType.High } }),
        client => client.Call(new BabelTowerTierRank { SendPacket = { tier = NBabelTowerTier.Tier_10 } }),
        client => client.Call(new RoadTrialStageInfo { SendPacket = { stageIndex = 5 } }),
        client => client.Call(new MercenaryInfo()),
        client => client.Call(new NotifyDisplay()),
        client => client.Call(new CardInvenInfo()),
    ];

    private static double Percentile99(int accounts)
    {
        var profile = Directory.CreateTempSubdirectory("quilbrook-bench");
        try
        {
            // One fewer than asked for, as the client that logs in as "bench" below makes up the
            // number.
            SignUp(profile.FullName, accounts - 1);
            using var realm = RealmProcess.Start(profile.FullName, control: true);
            using var client = new RealmClient(realm);
            client.Login("bench");
            foreach (var order in (string[])["clock to Tuesday", "league deck", "arena deck", "invade deck"])
                client.Order(order);
            // An untimed pass through the mix keeps the one-off costs of first calls out of the
            // samples.
            foreach (var call in Mix)
                Accepted(call(client));
            List<double> times = [];
            for (var round = 0; round < Rounds; round++)
                foreach (var call in Mix)
                {
                    var start = Stopwatch.GetTimestamp();
                    Accepted(call(client));
                    times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                }
            times.Sort();
            // Nearest rank, made zero-based: for 680 samples, 0.99 * 680 = 673.2 rounds up to rank
            // 674, which is index 673.
            return times[(int)Math.Ceiling(0.99 * times.Count) - 1];
        }
        finally
        {
            // The client and then the realm are disposed on leaving the try block, so the process
            // is done with the directory before it is deleted.
            profile.Delete(recursive: true);
        }
    }

    /// <summary>Guests who sign up and take a name, through the realm's own dispatch in this process, which is quicker than HTTP.</summary>
    private static void SignUp(string profile, int count)
    {
        using var store = new Store(Path.Combine(profile, "realm.db"));
        var game = new GameServer(store, new RealmOptions { Profile = profile });
        for (var guest = 0; guest < count; guest++)
        {
            var login = new UserLogin
            {
                SendPacket =
                {
                    social_id = $"crowd {guest}",
                    client_version = NConstantsCS.ClientVersion.CODE_VERSION,
                    cookie = MConfig.ClientCookie,
                },
            };
            // The name can only be registered with the session key from this reply, so each
            // guest's login comes first.
            var key = ((UserLogin.Response)Accepted(game.Answer(Gateway.MainZone, login.PacketName, login.BuildPacket()))).session_key;
            var name = new UserNickRegist
            {
                SendPacket =
                {
                    nick_name = $"Crowd{guest}",
                    session_key = key,
                    cookie = MConfig.ClientCookie,
                },
            };
            Accepted(game.Answer(Gateway.MainZone, name.PacketName, name.BuildPacket()));
        }
    }

    private static ResponsePacketHeader Accepted(ResponsePacketHeader reply) =>
        reply.ret_code == WebResultCode.OK
            ? reply
            : throw new InvalidOperationException($"The realm refused {reply.GetType()}: {reply.ret_code}.");
}
