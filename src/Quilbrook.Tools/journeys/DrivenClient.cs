using Quilbrook.Desktop;
using Quilbrook.Window;

namespace Quilbrook.Tools;

/// <summary>The client on a stepped clock, with or without a window. Any error line that was not allowed fails the running step.</summary>
internal sealed class DrivenClient(string journey, string profile, Uri gateway, JourneyOptions options) : IDisposable
{
    public const float FrameTime = 1f / 60f;

    /// <summary>Real time. Beyond it a transfer counts as hanging, and game time goes on so that time-outs can fire.</summary>
    private static readonly TimeSpan TransferPatience = TimeSpan.FromSeconds(20);

    private readonly List<string> errors = [];
    private readonly Dictionary<string, string> settings = [];
    private readonly Dictionary<string, string> notes = [];
    private Resolution size = Launcher.DefaultSize;
    private GameWindow? window;
    private bool hasBegun;

    public List<string> AllowedErrors { get; } = [];

    /// <summary>Every log line since the start, and the addresses that were opened in the browser.</summary>
    public List<string> Lines { get; } = [];

    public void Set(string setting, string value) => Settings.Set(setting, settings[setting] = value);

    /// <summary>Remembers a value as it is now, for later steps to compare it with.</summary>
    public void Note(string path) => notes[path] = ValueProbe.Read(path);

    public string Noted(string path) => notes.GetValueOrDefault(path) ?? throw new FormatException($"{path} has not been noted.");

    public void Resize(Resolution to) =>
        size = hasBegun ? throw new StepFailure("The size is set before the first step, or after a restart.") : to;

    /// <summary>Starts the game, unless it runs. With a scene's key it starts there instead, with all content open.</summary>
    public void Begin(string? scene = null)
    {
        if (hasBegun)
            return;
        hasBegun = true;
        Log.ConsoleLevel = options.Verbose ? LogLevel.Info : null;
        Log.Written += Record;
        Clock.Epoch = DateTime.UtcNow;
        Rng.Seed(options.Seed);
        Http.KeepInStep();
        Platform.Browser = address => Lines.Add($"Opened {address}");
        Screen.Resize(size.Width, size.Height);
        if (options.InWindow || options.Shots is not null)
            window = GameWindow.Open(Launcher.Title, size.Width, size.Height, isPlayed: false);
        Launcher.Prepare(profile);
        ThrowOnErrors();

        Launcher.UseLocalRealm(gateway);
        foreach (var (setting, value) in settings)
            Settings.Set(setting, value);
        if (scene is null)
            Launcher.Begin(size);
        else
            Open(scene);
    }

    public void Step()
    {
        if (Platform.IsQuitRequested)
            throw new StepFailure("The game has quit.");
        Http.AwaitTransfers(TransferPatience);
        World.Step(FrameTime, options.InWindow ? Draw : null);
        ThrowOnErrors();
    }

    public void Step(float seconds)
    {
        for (var end = Clock.RealTime + seconds; Clock.RealTime < end && !Platform.IsQuitRequested; )
            Step();
    }

    /// <summary>Draws the world as it stands, if there is a window.</summary>
    public void Draw() => window?.Draw();

    public void Picture(string name)
    {
        if (options.Shots is not null)
            window?.SavePicture(Path.Combine(options.Shots, $"{journey}-{name}.png"));
    }

    public void End()
    {
        Platform.ShutDown();
        ThrowOnErrors();
    }

    public void Dispose() => window?.Dispose();

    private static void Open(string scene)
    {
        Repository.Baked.MountAll();
        ReadyClient.Start();
        Scenes.Load(AssetKey.NameOf(scene));
    }

    private void Record(LogLevel level, string line)
    {
        Lines.Add(line);
        if (level == LogLevel.Error && !AllowedErrors.Exists(line.Contains))
            errors.Add(line);
    }

    private void ThrowOnErrors()
    {
        if (errors is [])
            return;
        var report = string.Join('\n', errors.Distinct().Take(5).Select(error => $"Error: {error}"));
        errors.Clear();
        throw new StepFailure(report);
    }
}
