using Quilbrook.Realm;

namespace Quilbrook.Desktop;

/// <summary>
/// Keeps the local realm running. A realm that ends by itself is started again on the same profile and port after a short
/// pause, so that the game's next try reaches it; its database keeps what it answered. One that will not start is given up,
/// once, after a few tries with longer pauses.
/// </summary>
public sealed class RealmKeeper : IDisposable
{
    /// <summary>The pauses before the tries to start the realm again. Once the last has failed, the keeper gives up.</summary>
    public static readonly TimeSpan[] Pauses = [.. new[] { 0.25, 0.5, 1, 2, 4 }.Select(TimeSpan.FromSeconds)];

    private readonly Func<int, RealmProcess> start;
    private readonly IReadOnlyList<TimeSpan> pauses;
    private readonly Lock gate = new();
    private RealmProcess realm;

    /// <summary>Stopped on purpose, or given up: nothing starts it again by itself.</summary>
    private bool isHeld;
    private bool isDisposed;

    /// <summary>Starts the realm through <paramref name="start"/>, which is given the port: 0 the first time, then the first one's.</summary>
    /// <exception cref="IOException">The first start failed.</exception>
    public RealmKeeper(Func<int, RealmProcess> start, IReadOnlyList<TimeSpan>? pauses = null)
    {
        (this.start, this.pauses) = (start, pauses ?? Pauses);
        realm = start(0);
        Gateway = realm.Gateway;
        Watch(realm);
    }

    /// <summary>The local realm of a profile, as the game and the journeys start it.</summary>
    public static RealmKeeper Start(string profile, bool control = false, int? seed = null) =>
        new(port => RealmProcess.Start(profile, port, control, seed));

    public Uri Gateway { get; }

    /// <summary>The key of its control port's orders, which its profile keeps across its starts.</summary>
    public string? ControlKey => realm.ControlKey;

    /// <summary>How often the realm was started again since the first start, by itself or when told.</summary>
    public int Restarts { get; private set; }

    /// <summary>True once the realm could not be started again.</summary>
    public bool HasGivenUp { get; private set; }

    public bool IsRunning
    {
        get
        {
            lock (gate)
                return !realm.HasExited;
        }
    }

    /// <summary>Raised on a thread of the keeper's after each start but the first, before anything waits for it.</summary>
    public event Action? Restarted;

    /// <summary>Raised once, on a thread of the keeper's, with the reason of the last failure, when the keeper gives up.</summary>
    public event Action<string>? GaveUp;

    /// <summary>Ends the realm at once, as a crash would. The keeper starts it again by itself.</summary>
    public void Kill()
    {
        RealmProcess ending;
        lock (gate)
            ending = realm;
        ending.Kill();
    }

    /// <summary>Ends the realm at once, and keeps it down until <see cref="Resume"/>.</summary>
    public void Stop()
    {
        lock (gate)
        {
            isHeld = true;
            realm.Kill();
        }
    }

    /// <summary>Starts the realm again now, ending the one that runs.</summary>
    /// <exception cref="IOException">It did not start.</exception>
    public void Resume()
    {
        lock (gate)
        {
            isHeld = false;
            realm.Dispose();
            Replace();
        }
        Restarted?.Invoke();
    }

    /// <summary>Waits until a realm runs, unless the keeper has given up or holds it down.</summary>
    public bool AwaitRunning(TimeSpan patience)
    {
        for (var end = DateTime.UtcNow + patience; DateTime.UtcNow < end; Thread.Sleep(20))
            lock (gate)
                if (!realm.HasExited || isHeld || isDisposed)
                    return !realm.HasExited;
        return IsRunning;
    }

    public void Dispose()
    {
        lock (gate)
        {
            isDisposed = true;
            realm.Dispose();
        }
    }

    private void Watch(RealmProcess watched) => watched.Ended.ContinueWith(_ => Revive(watched), TaskScheduler.Default);

    private void Revive(RealmProcess ended)
    {
        lock (gate)
        {
            if (ended != realm || isHeld || isDisposed)
                return;
            Log.Warning($"The local realm ended with exit code {ended.ExitCode}.");
        }
        var reason = "";
        foreach (var pause in pauses)
        {
            Log.Info($"The local realm is started again in {pause.TotalSeconds:0.##} s.");
            Thread.Sleep(pause);
            lock (gate)
            {
                if (ended != realm || isHeld || isDisposed)
                    return;
                try
                {
                    Replace();
                }
                catch (IOException failure)
                {
                    Log.Warning(reason = failure.Message);
                    continue;
                }
                Log.Info($"The local realm runs again at {Gateway}.");
            }
            Restarted?.Invoke();
            return;
        }
        lock (gate)
            (HasGivenUp, isHeld) = (true, true);
        Log.Warning($"The local realm could not be started again after {pauses.Count} tries, and is given up.");
        GaveUp?.Invoke(reason);
    }

    /// <summary>Starts a new realm on the first one's port, and watches it. Called under the lock.</summary>
    private void Replace()
    {
        realm = start(Gateway.Port);
        Restarts++;
        Watch(realm);
    }
}
