using System.Runtime;
using Quilbrook.App;
using Quilbrook.Desktop;
using Quilbrook.Net;
using Quilbrook.Window;

namespace Quilbrook.Tools;

/// <summary>The client on a stepped clock, with or without a window. Any error line that was not allowed fails the running step.</summary>
internal sealed class DrivenClient(string journey, string profile, Uri gateway, JourneyOptions options) : IDisposable
{
    public const float FrameTime = 1f / 60f;

    /// <summary>
    /// Real time. Beyond it a transfer, or work on other cores that a frame looks at, counts as hanging, and game time goes on
    /// so that time-outs can fire.
    /// </summary>
    private static readonly TimeSpan TransferPatience = TimeSpan.FromSeconds(20);

    private readonly List<string> errors = [];
    private readonly Dictionary<string, string> settings = [];
    private readonly Dictionary<string, string> notes = [];
    private readonly SentRequests requests = new();

    /// <summary>A request was given up since the last sign-in, so the game may not know what the realm made of it.</summary>
    private bool lostSinceSignIn;
    private Resolution size = Launcher.ParseSize(options.Size) ?? Launcher.DefaultSize;
    private GameWindow? window;
    private bool isReady;
    private bool hasBegun;

    /// <summary>Whether the session's stores have been held to what the replies require, which is done once it is signed in.</summary>
    private bool storesChecked;

    /// <summary>The clock keeps to the wall clock, as for a game against another game through the realm.</summary>
    private bool keepsRealTime;

    private readonly System.Diagnostics.Stopwatch frameWatch = new();

    public List<string> AllowedErrors { get; } = [];

    /// <summary>The times of the frames drawn in the window since the active scene was first shown, with what each drew.</summary>
    public FramePacing Pacing => pacing ??= new(drew: () => window?.Counts);

    private FramePacing? pacing;

    /// <summary>What the runtime compiled on the window's thread in the frames of the active scene.</summary>
    public SceneTally Compiles { get; } = new();

    /// <summary>The meshes that the frames of the active scene sent to the card, where they are drawn in the window.</summary>
    public SceneTally MeshesSent { get; } = new();

    /// <summary>The times that the frames of the active scene made the smooth canvas anew as they drew a figure inside the GUI.</summary>
    public SceneTally CanvasesMade { get; } = new();

    /// <summary>Every log line since the start, and the addresses that were opened in the browser.</summary>
    public List<string> Lines { get; } = [];

    public void Set(string setting, string value) => Settings.Set(setting, settings[setting] = value);

    public void KeepRealTime(bool keeps)
    {
        keepsRealTime = keeps;
        frameWatch.Restart();
    }

    /// <summary>Remembers a value as it is now, for later steps to compare it with.</summary>
    public void Note(string path) => notes[path] = ValueProbe.Read(path);

    /// <summary>How many requests of each call the game has sent, each with all its tries counted once: "CALL TIMES" a line.</summary>
    public string Sent => requests.Counts;

    /// <summary>Signed in, with no request waiting for its answer and none given up since, so that the game shows what the realm holds.</summary>
    public bool IsSettled => Current<NSession>.Instance is { IsSignedIn: true } && !NSession.IsWait2S && !lostSinceSignIn;

    public string Noted(string path) => notes.GetValueOrDefault(path) ?? throw new FormatException($"{path} has not been noted.");

    public void Resize(Resolution to) =>
        size = isReady ? throw new StepFailure("The size is set before the first step, or after a restart.") : to;

    /// <summary>
    /// Opens the window, the profile and the built-in resources, unless that is done: what the player's program does while the
    /// realm starts.
    /// </summary>
    public void Ready()
    {
        if (isReady)
            return;
        isReady = true;
        Log.ConsoleLevel = options.Verbose ? LogLevel.Info : null;
        Log.Written += Record;
        Clock.Epoch = DateTime.UtcNow;
        Rng.Seed(options.Seed);
        Http.KeepInStep();
        // Where the frames are timed, in the window, one that waited for work on other cores would be timed with the wait.
        Beside.Patience = options.InWindow ? TimeSpan.Zero : TransferPatience;
        Http.Starting += CountRequest;
        Platform.Browser = address => Lines.Add($"Opened {address}");
        Screen.Resize(size.Width, size.Height);
        // As in the player's program, the content and the start's compiling open on another core while the window opens.
        var opening = Launcher.Claim(profile, out _) ? Launcher.OpenContentBeside() : Task.FromResult<string?>(null);
        if (options.InWindow || options.Shots is not null)
            window = GameWindow.Open(Launcher.Title, size.Width, size.Height, isPlayed: false, options.DrawsAlone);
        opening.GetAwaiter().GetResult();
        ThrowOnErrors();
    }

    /// <summary>Starts the game, unless it runs. With a scene's key it starts there instead, with all content open.</summary>
    public void Begin(string? scene = null)
    {
        if (hasBegun)
            return;
        Ready();
        hasBegun = true;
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
        var time = NextFrameTime();
        if (options.InWindow)
        {
            Pacing.Time(
                () =>
                {
                    Compiles.Begin(CompiledHere);
                    MeshesSent.Begin(window?.MeshesSent ?? 0);
                    CanvasesMade.Begin(window?.CanvasesMadeAsLifted ?? 0);
                    World.Step(time, Draw);
                    Compiles.End(CompiledHere);
                    MeshesSent.End(window?.MeshesSent ?? 0);
                    CanvasesMade.End(window?.CanvasesMadeAsLifted ?? 0);
                },
                counts: window is not { DrawsAloneForNow: true },
                Lines
            );
        }
        else
        {
            Compiles.Begin(CompiledHere);
            World.Step(time);
            Compiles.End(CompiledHere);
        }
        lostSinceSignIn |= NOkMessageBoxV4.sm_Instance is not null;
        CheckStores();
        ThrowOnErrors();
    }

    /// <summary>A store that the replies require and that the session lacks fails the step in which it is first signed in.</summary>
    private void CheckStores()
    {
        if (storesChecked || Current<NSession>.Instance is not { IsSignedIn: true })
            return;
        storesChecked = true;
        errors.AddRange(ReplyTargets.MissingStores().Where(missing => !AllowedErrors.Exists(missing.Contains)));
    }

    /// <summary>
    /// On the stepped clock every frame lasts its time. On the wall clock a frame that came sooner waits for the rest, and one
    /// that came later lasts as long as it took, as the window's frames do.
    /// </summary>
    private float NextFrameTime()
    {
        if (!keepsRealTime)
            return FrameTime;
        if (TimeSpan.FromSeconds(FrameTime) - frameWatch.Elapsed is { TotalMilliseconds: > 0 } rest)
            Thread.Sleep(rest);
        var took = Math.Min((float)frameWatch.Elapsed.TotalSeconds, Clock.LongestFrame);
        frameWatch.Restart();
        return took;
    }

    public void Step(float seconds)
    {
        for (var end = Clock.RealTime + seconds; Clock.RealTime < end && !Platform.IsQuitRequested; )
            Step();
    }

    /// <summary>One frame, drawn once whether or not every step draws.</summary>
    public void StepDrawn()
    {
        Step();
        if (!options.InWindow)
            Draw();
    }

    /// <summary>One frame, drawn once on the window's thread alone, without the drawing thread beside it if there is one.</summary>
    public void StepDrawnAlone()
    {
        if (window is not null)
            window.DrawsAloneForNow = true;
        try
        {
            StepDrawn();
        }
        finally
        {
            if (window is not null)
                window.DrawsAloneForNow = false;
        }
    }

    /// <summary>What the window's last frame drew, if there is a window.</summary>
    public FrameCounts? Counts => window?.Counts;

    private static long CompiledHere => JitInfo.GetCompiledMethodCount(currentThread: true);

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

    private void CountRequest(string url, IReadOnlyDictionary<string, string>? headers)
    {
        if (requests.Count(url, headers) is { } call)
            lostSinceSignIn &= call != nameof(WebPacket.UserLogin);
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
