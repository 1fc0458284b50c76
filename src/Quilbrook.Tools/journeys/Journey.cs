using System.Diagnostics;
using Quilbrook.Data;
using Quilbrook.Desktop;
using Quilbrook.Realm;

namespace Quilbrook.Tools;

/// <summary>
/// Plays one journey on a fresh profile. It does the steps that concern processes itself, and passes the player's on to the
/// client. A journey that joins a <paramref name="host"/> plays against the host's realm, whose orders it gives as the account
/// called <paramref name="player"/>; the realm's stops, kills and mishaps are the host's alone.
/// </summary>
internal sealed class Journey(string name, JourneyOptions options, Journey? host = null, string? player = null) : IDisposable
{
    private static readonly HttpClient Control = new();

    /// <summary>Game seconds of a monkey's play between two looks at a realm that mishaps may have killed.</summary>
    private const float MishapRound = 20f;

    private readonly DirectoryInfo profile = Directory.CreateTempSubdirectory("quilbrook-journey-");
    private readonly List<string> preparations = [];
    private RealmKeeper? realm;
    private ClientProcess? client;
    private Uri? gateway;

    /// <summary>The requests that the game sent before it was last started, by call.</summary>
    private readonly Dictionary<string, int> sentEarlier = [];

    private double mishapChance;
    private volatile bool isAbandoned;

    /// <summary>A realm started again orders the mishaps anew on a thread of its keeper's, never after a step has changed them.</summary>
    private readonly Lock mishapsGate = new();

    /// <summary>The realm was killed or mishaps were ordered, so it may be dying, or starting again, even after they have stopped.</summary>
    private bool realmMayDie;
    private int clientStarts;

    /// <summary>
    /// Real seconds. The realm's keeper starts a killed realm again well within them, even on a machine so busy that a new
    /// realm takes most of a minute to listen.
    /// </summary>
    private static readonly TimeSpan RevivalTime = TimeSpan.FromSeconds(120);

    /// <summary>Between two tries of an order that a dying realm refused.</summary>
    private static readonly TimeSpan OrderPause = TimeSpan.FromMilliseconds(200);

    /// <summary>The realm's address; asking for it starts the realm of a journey that joins none.</summary>
    public Uri Gateway => host?.Gateway ?? (gateway ??= StartRealm());

    private RealmKeeper Realm
    {
        get
        {
            if (host is not null)
                return host.Realm;
            _ = Gateway;
            return realm!;
        }
    }

    private ClientProcess Client => client ??= StartClient();

    /// <summary>Prints the outcome, and says whether every step went well.</summary>
    public bool Play(IEnumerable<JourneyStep> steps)
    {
        var watch = Stopwatch.StartNew();
        var current = new JourneyStep("", name);
        try
        {
            foreach (var step in steps)
            {
                if (isAbandoned)
                    throw new StepFailure("Another player's side of the journey failed.");
                ReviveRealm();
                if (Do(current = step) is { Length: > 0 } said)
                    Console.WriteLine(said);
            }
            client?.Finish();
            current = new JourneyStep("(its end)", name);
            if (host is null)
                ExpectNoRefusals();
            Console.WriteLine($"ok    {name} ({watch.Elapsed.TotalSeconds:0.0} s)");
            return true;
        }
        catch (Exception failure) when (failure is StepFailure or IOException or HttpRequestException)
        {
            // A side that another's failure ended in the middle of a step finds its game gone, which is no hang of its own.
            var why = isAbandoned ? "Another player's side of the journey failed, and this side's game was ended." : failure.Message;
            Console.WriteLine($"FAIL  {name}\n{current.Place}: {current.Text}\n{why}");
            return false;
        }
    }

    /// <summary>
    /// Fails when the realm's duel rooms refused any frame since it started, for every game of a journey is honest. A realm
    /// that is to stop is asked first, since it forgets what it refused.
    /// </summary>
    /// <exception cref="StepFailure">A room refused a frame.</exception>
    public void ExpectNoRefusals()
    {
        if (realm is not { IsRunning: true })
            return;
        if (Order("duel refusals") is { Length: > 0 } refused)
            throw new StepFailure($"The duel room refused an honest game's frames:\n{refused}");
    }

    /// <summary>Ends the journey from another thread: its game is killed, so that a step that waits for it fails at once.</summary>
    public void Abandon()
    {
        isAbandoned = true;
        client?.Dispose();
    }

    /// <summary>Does some steps, and gives what the last one printed.</summary>
    /// <exception cref="StepFailure">A step failed.</exception>
    public string Ask(params string[] lines) => JourneyStep.Read(lines, name).Select(Do).ToList()[^1];

    /// <summary>
    /// Starts the stopped realm again while a new client opens its window and content, as the player's program starts the two
    /// together.
    /// </summary>
    public void StartRealmBesideClient()
    {
        var readying = Task.Run(() => Client.Do("ready"));
        RestartRealm();
        readying.GetAwaiter().GetResult();
    }

    /// <summary>Keeps the logs of its profile: its game's and, where the realm is its own, the realm's.</summary>
    public void KeepLogs(string folder) => FailedLogs.Keep(profile.FullName, folder);

    /// <summary>Reads one of the client's gauges, for the benchmark.</summary>
    public double Measure(string gauge) => Invariant.Parse<double>(Ask($"measure {gauge}"));

    public void Dispose()
    {
        client?.Dispose();
        realm?.Dispose();
        profile.Delete(recursive: true);
    }

    private string Do(JourneyStep step)
    {
        if (options.Verbose)
            Console.WriteLine($"{step.Place}: {step.Text}");
        switch (step.Words)
        {
            case ["realm", "stop" or "start" or "kill"] or ["mishaps", _] when host is not null:
                throw new StepFailure("Only the first player's side stops, starts, kills or troubles the realm.");
            case ["realm", "stop"]:
                ExpectNoRefusals();
                realm?.Stop();
                break;
            case ["realm", "start"]:
                RestartRealm();
                AwaitOpened();
                break;
            case ["realm", "kill"]:
                KillRealm();
                break;
            case ["mishaps", var chance]:
                lock (mishapsGate)
                {
                    mishapChance = Invariant.Parse<double>(chance);
                    realmMayDie |= mishapChance > 0;
                    OrderMishaps();
                }
                break;
            case ["realm", var verb, ..]:
                // A realm that is to die at a call is started again by its keeper, which orders may have to wait for.
                realmMayDie |= verb == "die";
                return Order(step.Text["realm ".Length..]) is var said && options.Verbose ? said : "";
            case ["restart"]:
                Tally(client?.Finish());
                client = null;
                break;
            case ["kill"]:
                Tally(client?.Do("sent"));
                client?.Dispose();
                client = null;
                break;
            case ["damage", var pattern]:
                Damage(pattern);
                break;
            case ["setting" or "size" or "allow", ..] or ["real", "time", ..]:
                preparations.Add(step.Text);
                client?.Do(step.Text);
                break;
            case ["expect", "balances"]:
                CompareBalances();
                break;
            case ["expect", "holdings"]:
                CompareHoldings();
                break;
            case ["expect", "handled", "once"]:
                CompareHandled();
                break;
            case ["monkey", var seconds]:
                return PlayAtRandom(Invariant.Parse<float>(seconds));
            default:
                return Client.Do(step.Text);
        }
        return "";
    }

    /// <summary>
    /// Whenever the monkey happens to quit the game, the game is started again for the time that is left. Under mishaps it plays
    /// in rounds, and a realm that they killed is started again after each.
    /// </summary>
    /// <returns>Under mishaps, how often the realm was started again and the balances were compared.</returns>
    private string PlayAtRandom(float seconds)
    {
        var (starts, comparisons) = (Restarts, 0);
        while (seconds > 0f)
        {
            var round = mishapChance > 0 ? Math.Min(seconds, MishapRound) : seconds;
            var left = Invariant.Parse<float>(Client.Do(FormattableString.Invariant($"monkey {round} {clientStarts}")));
            seconds -= round - left;
            if (left > 0f)
                Ask("restart");
            else if (mishapChance > 0 && IsSettled())
            {
                CompareHoldings();
                comparisons++;
            }
            ReviveRealm();
        }
        return mishapChance > 0 ? $"The realm was started again {Restarts - starts} times; the holdings agreed {comparisons} times." : "";
    }

    private int Restarts => realm?.Restarts ?? 0;

    private bool IsSettled() => realm is { IsRunning: true } && bool.Parse(Client.Do("settled"));

    /// <summary>Under mishaps, waits for the keeper to have started a realm that one of them killed.</summary>
    private void ReviveRealm()
    {
        if (mishapChance > 0)
            realm?.AwaitRunning(RevivalTime);
    }

    private void RestartRealm()
    {
        if (realm is null)
            _ = Gateway;
        else
            realm.Resume();
    }

    /// <summary>Ends the realm as a crash would, and waits until its keeper has started it again, as the game's keeper does.</summary>
    private void KillRealm()
    {
        ExpectNoRefusals();
        realmMayDie = true;
        Realm.Kill();
        if (!Realm.AwaitRunning(RevivalTime))
            throw new StepFailure("The realm was not started again.");
        AwaitOpened();
    }

    /// <summary>
    /// A realm listens for its gateway before its game server and chat have opened, which the game on the stepped clock would
    /// give up waiting for within a real second; an order waits for them. Moving the clock by nothing changes nothing.
    /// </summary>
    private void AwaitOpened() => Order("clock 0");

    /// <summary>Each start of the realm draws other mishaps, and the same ones for the same seed.</summary>
    private void OrderMishaps() => Order(FormattableString.Invariant($"mishaps {mishapChance} {options.Seed * 1000 + Restarts}"));

    private void Tally(string? sent)
    {
        foreach (var line in sent?.Split('\n', StringSplitOptions.RemoveEmptyEntries) ?? [])
            if (line.Split(' ') is [var call, var times])
                sentEarlier[call] = sentEarlier.GetValueOrDefault(call) + int.Parse(times);
    }

    /// <summary>The realm handled no request more often than the game sent it, however often it was tried.</summary>
    private void CompareHandled()
    {
        var sent = new Dictionary<string, int>(sentEarlier);
        foreach (var line in Client.Do("sent").Split('\n', StringSplitOptions.RemoveEmptyEntries))
            if (line.Split(' ') is [var call, var times])
                sent[call] = sent.GetValueOrDefault(call) + int.Parse(times);
        var twice = Order("handled")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split(' '))
            .Where(words => int.Parse(words[1]) > sent.GetValueOrDefault(words[0]))
            .Select(words => $"{words[0]} was handled {words[1]} times but sent {sent.GetValueOrDefault(words[0])}")
            .ToList();
        if (twice is not [])
            throw new StepFailure(string.Join('\n', twice));
    }

    private void CompareBalances()
    {
        foreach (var currency in new[] { WealthType.Gold, WealthType.Ruby, WealthType.Diamond, WealthType.Crystal })
        {
            var held = Order($"balance {currency}");
            try
            {
                Client.Do($"expect value NUserInstance.WealthCount({currency}) = {held}");
            }
            catch (StepFailure failure)
            {
                throw new StepFailure($"The realm holds {held} {currency}. {failure.Message}");
            }
        }
    }

    /// <summary>The game's copy of the account's currencies, bag and heroes is the realm's.</summary>
    private void CompareHoldings()
    {
        if (Holdings.Differences(Client.Do("holdings"), Order("holdings")) is { Count: > 0 } differences)
            throw new StepFailure(string.Join('\n', differences));
    }

    private ClientProcess StartClient()
    {
        client = new ClientProcess(name, profile.FullName, Gateway, options);
        clientStarts++;
        preparations.ForEach(preparation => client.Do(preparation));
        return client;
    }

    /// <summary>
    /// Starts the realm under a keeper, which starts it again whenever it dies, and then orders the mishaps anew. Its new
    /// accounts count the tutorial as cleared, unless a journey about the tutorial orders "tutorials new" before signing up,
    /// and their first day's check-in as taken, unless a journey orders "checkin due".
    /// </summary>
    private Uri StartRealm()
    {
        realm = RealmKeeper.Start(profile.FullName, control: true, options.Seed);
        realm.Restarted += () =>
        {
            lock (mishapsGate)
                if (mishapChance > 0)
                    OrderMishaps();
        };
        gateway = realm.Gateway;
        // Whenever the journey runs, it plays from noon, so that the realm's day does not turn in the middle of it.
        Send("clock noon");
        Send("tutorials cleared");
        Send("checkin taken");
        return realm.Gateway;
    }

    /// <summary>
    /// Gives the realm an order. One that is dying, or starting again, is waited for until the revival time has passed. A realm
    /// that has stopped listening can still count as running until its process has ended, so the order is tried again.
    /// </summary>
    private string Order(string order)
    {
        var end = DateTime.UtcNow + RevivalTime;
        while (true)
        {
            try
            {
                return Send(order);
            }
            catch (HttpRequestException) when (realmMayDie && DateTime.UtcNow < end)
            {
                Thread.Sleep(OrderPause);
                if (!Realm.AwaitRunning(end - DateTime.UtcNow))
                    throw;
            }
        }
    }

    private string Send(string order)
    {
        // A side's orders are about its own player's account, unless they name another.
        var line = player is null || order.StartsWith("as ", StringComparison.Ordinal) ? order : $"as {player} {order}";
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(Gateway, "/control")) { Content = new StringContent(line) };
        request.Headers.Add(ControlKey.Header, Realm.ControlKey);
        using var answer = Control.Send(request);
        var said = new StreamReader(answer.Content.ReadAsStream()).ReadToEnd();
        return answer.IsSuccessStatusCode ? said : throw new StepFailure($"The realm refused the order: {said}");
    }

    /// <summary>Cuts the profile's files of a pattern in half.</summary>
    private void Damage(string pattern)
    {
        var files = profile.GetFiles(pattern);
        if (files is [])
            throw new StepFailure($"The profile has no {pattern}.");
        foreach (var file in files)
            File.WriteAllBytes(file.FullName, File.ReadAllBytes(file.FullName).AsSpan(0, (int)file.Length / 2));
    }
}
