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

    /// <summary>Prints the outcome, and says whether every step went well.</summary>
    public bool Play(IEnumerable<JourneyStep> steps)
    {
        var watch = Stopwatch.StartNew();
        var current = new JourneyStep("", name);
        try
        {
            foreach (var step in steps)
                Do(current = step);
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

    public void Dispose()
    {
        client?.Dispose();
        realm?.Dispose();
        profile.Delete(recursive: true);
    }

    private void Do(JourneyStep step)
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
            default:
                (client ??= StartClient()).Do(step.Text);
                break;
        }
    }

    private ClientProcess StartClient()
    {
        client = new ClientProcess(name, profile.FullName, Gateway, options);
        preparations.ForEach(client.Do);
        return client;
    }

    private Uri StartRealm(int port) => (realm = RealmProcess.Start(profile.FullName, port, control: true, options.Seed)).Gateway;

    private void Order(string order)
    {
        using var answer = Control.Send(
            new HttpRequestMessage(HttpMethod.Post, new Uri(Gateway, "/control")) { Content = new StringContent(order) }
        );
        if (!answer.IsSuccessStatusCode)
            throw new StepFailure($"The realm refused the order: {new StreamReader(answer.Content.ReadAsStream()).ReadToEnd()}");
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
