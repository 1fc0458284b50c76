/*
 * Implements the three tracking interfaces by turning calls into lines of text, which Record puts
 * in a bounded queue that Calls exposes. A world reset swaps in a new Shared with an empty queue,
 * so read Shared afresh instead of keeping a reference.
 */
namespace Tavro;

/// <summary>Stands in for the three outside services. It keeps the latest calls in memory and sends nothing anywhere.</summary>
public sealed class TrackingRecorder : IAttributionKit, IAppEventsKit, IAnalyticsKit
{
    private const int Capacity = 100;

    private readonly Queue<string> calls = [];

    static TrackingRecorder() => World.Resetting += () => Shared = new();

    public static TrackingRecorder Shared { get; private set; } = new();

    /// <summary>Oldest first: the service's name, then what it was given.</summary>
    public IReadOnlyCollection<string> Calls => calls;

    public bool IsInitialized { get; private set; }

    void IAttributionKit.Start() => Record("attribution", "start");

    /// <summary>
    /// Notes only that a token came, not its text.
    /// </summary>
    void IAttributionKit.SetPushToken(string token) => Record("attribution", "push token");

    void IAttributionKit.Track(string eventToken, string? callbackId, (double, string)? revenue) =>
        Record("attribution", $"<{eventToken}>", callbackId, revenue);

    void IAppEventsKit.Initialize(Action completed)
    {
        // Set before the callback, which runs inside this call and may already check the flag.
        IsInitialized = true;
        completed();
    }

    void IAppEventsKit.ActivateApp() => Record("events", "activate");

    void IAppEventsKit.LogAppEvent(string name, float? valueToSum, (string, object)? parameter) =>
        Record("events", name, valueToSum, parameter);

    void IAppEventsKit.LogPurchase(decimal price, string currency, (string, object) parameter) =>
        Record("events", "purchase", price, currency, parameter);

    void IAnalyticsKit.CheckDependencies(Action<string?> completed) => completed(null);

    /// <summary>
    /// Neither callback is kept, so no token or message ever arrives from here.
    /// </summary>
    void IAnalyticsKit.Start(Action<string> tokenReceived, Action<PushMessage> messageReceived) => Record("analytics", "start");

    void IAnalyticsKit.LogEvent(string name, (string, object)? parameter) => Record("analytics", name, parameter);

    private void Record(params object?[] facts)
    {
        // Makes room first, so the 101st call pushes out the oldest.
        if (calls.Count == Capacity)
            calls.Dequeue();
        // OfType skips nulls, so an event without callback id or revenue reads "attribution
        // <token>" with no gaps.
        calls.Enqueue(string.Join(' ', facts.OfType<object>()));
    }
}
