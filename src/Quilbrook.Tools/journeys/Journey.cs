using System.Diagnostics;
using Quilbrook.Desktop;

namespace Quilbrook.Tools;

/// <summary>Plays one journey on a fresh profile. It does the steps that concern processes itself, and passes the player's on to the client.</summary>
internal sealed class Journey(string name, JourneyOptions options) : IDisposable
{
    private static readonly HttpClient Control = new();

    private readonly DirectoryInfo profile = Directory.CreateTempSubdirectory("quilbrook-journey-");
    private readonly List<string> preparations = [];
    private RealmProcess? realm;
    private ClientProcess? client;
    private Uri? gateway;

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
                if (Do(current = step) is { Length: > 0 } said)
                    Console.WriteLine(said);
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
                realm?.Dispose();
                gateway = StartRealm(gateway?.Port ?? 0);
                break;
            case ["realm", ..]:
                Order(step.Text["realm ".Length..]);
                break;
            case ["restart"]:
                client?.Finish();
                client = null;
                break;
            case ["kill"]:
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
            case ["monkey", var seconds]:
                PlayAtRandom(Invariant.Parse<float>(seconds));
                break;
            default:
                return Client.Do(step.Text);
        }
        return "";
    }

    /// <summary>Whenever the monkey happens to quit the game, the game is started again for the time that is left.</summary>
    private void PlayAtRandom(float seconds)
    {
        while ((seconds = Invariant.Parse<float>(Client.Do($"monkey {seconds}"))) > 0f)
            Ask("restart");
    }

    private void CompareBalances()
    {
        foreach (var currency in new[] { WealthType.Gold, WealthType.Ruby, WealthType.Diamond, WealthType.Crystal })
            Client.Do($"expect value NUserInstance.WealthCount({currency}) = {Order($"balance {currency}")}");
    }

    private ClientProcess StartClient()
    {
        client = new ClientProcess(name, profile.FullName, Gateway, options);
        preparations.ForEach(preparation => client.Do(preparation));
        return client;
    }

    private Uri StartRealm(int port) => (realm = RealmProcess.Start(profile.FullName, port, control: true, options.Seed)).Gateway;

    private string Order(string order)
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
