using System.Diagnostics;
using Quilbrook.Desktop;

namespace Quilbrook.Tools;

/// <summary>Plays one journey on a fresh profile. It does the steps that concern processes itself, and passes the player's on to the client.</summary>
internal sealed class Journey(string name, JourneyOptions options) : IDisposable
{
    private static readonly HttpClient Control = new();

    /// <summary>Game seconds of a monkey's play between two looks at a realm that mishaps may have killed.</summary>
    private const float MishapRound = 20f;

    private readonly DirectoryInfo profile = Directory.CreateTempSubdirectory("quilbrook-journey-");
    private readonly List<string> preparations = [];
    private RealmProcess? realm;
    private ClientProcess? client;
    private Uri? gateway;

    /// <summary>The requests that the game sent before it was last started, by call.</summary>
    private readonly Dictionary<string, int> sentEarlier = [];

    private double mishapChance;

    /// <summary>Mishaps were ordered, so the realm may be dying from one even after they have stopped.</summary>
    private bool realmMayDie;
    private int realmStarts;
    private int clientStarts;

    private Uri Gateway => gateway ??= StartRealm(port: 0);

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
                ReviveRealm();
                if (Do(current = step) is { Length: > 0 } said)
                    Console.WriteLine(said);
            }
            client?.Finish();
            Console.WriteLine($"ok    {name} ({watch.Elapsed.TotalSeconds:0.0} s)");
            return true;
        }
        catch (Exception failure) when (failure is StepFailure or IOException or HttpRequestException)
        {
            Console.WriteLine($"FAIL  {name}\n{current.Place}: {current.Text}\n{failure.Message}");
            return false;
        }
    }

    /// <summary>Does some steps, and gives what the last one printed.</summary>
    /// <exception cref="StepFailure">A step failed.</exception>
    public string Ask(params string[] lines) => JourneyStep.Read(lines, name).Select(Do).ToList()[^1];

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
            case ["realm", "stop"]:
                realm?.Kill();
                break;
            case ["realm", "start"]:
                RestartRealm();
                break;
            case ["mishaps", var chance]:
                mishapChance = Invariant.Parse<double>(chance);
                realmMayDie |= mishapChance > 0;
                OrderMishaps();
                break;
            case ["realm", ..]:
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
            case ["setting" or "size" or "allow", ..]:
                preparations.Add(step.Text);
                client?.Do(step.Text);
                break;
            case ["expect", "balances"]:
                CompareBalances();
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
        var (starts, comparisons) = (realmStarts, 0);
        while (seconds > 0f)
        {
            var round = mishapChance > 0 ? Math.Min(seconds, MishapRound) : seconds;
            var left = Invariant.Parse<float>(Client.Do(FormattableString.Invariant($"monkey {round} {clientStarts}")));
            seconds -= round - left;
            if (left > 0f)
                Ask("restart");
            else if (mishapChance > 0 && IsSettled())
            {
                CompareBalances();
                comparisons++;
            }
            ReviveRealm();
        }
        return mishapChance > 0
            ? $"The realm was started again {realmStarts - starts} times; the balances agreed {comparisons} times."
            : "";
    }

    private bool IsSettled() => realm is { HasExited: false } && bool.Parse(Client.Do("settled"));

    private void ReviveRealm()
    {
        if (mishapChance > 0 && realm is { HasExited: true })
            RestartRealm();
    }

    private void RestartRealm()
    {
        realm?.Dispose();
        gateway = StartRealm(gateway?.Port ?? 0);
        realmStarts++;
        if (mishapChance > 0)
            OrderMishaps();
    }

    /// <summary>Each start of the realm draws other mishaps, and the same ones for the same seed.</summary>
    private void OrderMishaps() => Order(FormattableString.Invariant($"mishaps {mishapChance} {options.Seed * 1000 + realmStarts}"));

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

    private ClientProcess StartClient()
    {
        client = new ClientProcess(name, profile.FullName, Gateway, options);
        clientStarts++;
        preparations.ForEach(preparation => client.Do(preparation));
        return client;
    }

    private Uri StartRealm(int port) => (realm = RealmProcess.Start(profile.FullName, port, control: true, options.Seed)).Gateway;

    /// <summary>Gives the realm an order. One that a mishap killed, though it may not have ended yet, is started again first.</summary>
    private string Order(string order)
    {
        try
        {
            return Send(order);
        }
        catch (HttpRequestException) when (realmMayDie)
        {
            RestartRealm();
            return Send(order);
        }
    }

    private string Send(string order)
    {
        using var answer = Control.Send(
            new HttpRequestMessage(HttpMethod.Post, new Uri(Gateway, "/control")) { Content = new StringContent(order) }
        );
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
