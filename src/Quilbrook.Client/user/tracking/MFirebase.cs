/*
 * Sends events to the analytics kit and brings its push service up in steps. Connect asks for a
 * dependency check, whose answer is queued and run by OnFrame; only a successful one starts the
 * kit with the token and message handlers. The stored token is what the login request later reads.
 */
using System.Collections.Concurrent;
using Quilbrook.App;
using Quilbrook.User;

namespace Tavro;

/// <summary>Reports events to the analytics service, and receives its push token and messages.</summary>
public sealed class MFirebase : TrackingWrapper<MFirebase>
{
    private const int PushNotificationId = 0;

    /// <summary>The kit answers on a thread of its own; what must follow waits here for the next frame.</summary>
    private readonly ConcurrentQueue<Action> initOnAvailable = [];

    /// <summary>
    /// Creates the node and component on first use, so callers never get null, unlike the other two
    /// trackers.
    /// </summary>
    public static MFirebase Ins => Existing ?? new Node("Firebase").Add<MFirebase>();

    public bool Available { get; private set; }

    private static IAnalyticsKit Kit => TrackingRecorder.Shared;

    public static void OnTokenReceived(string token)
    {
        Logs.Log("[FIREBASE] Received a registration token");
        MPrefsData.FirebasePushToken = token;
    }

    public static void OnMessageReceived(PushMessage message)
    {
        Logs.Log($"[FIREBASE] Received a new message from: {message.From}, title={message.Title}, body={message.Body}");
        // Without a notification instance or a delivery the message is only logged. A missing
        // title or body becomes empty text.
        NNotification.sm_Instance?.Delivery?.Schedule(PushNotificationId, 0, message.Title ?? "", message.Body ?? "");
    }

    public void LogEvent(string eventName)
    {
        Kit.LogEvent(eventName);
        Logs.Log($"[FIREBASE] Log AppEvent: {eventName}");
    }

    public void LogEvent(string eventName, string parameter, float value)
    {
        Kit.LogEvent(eventName, (parameter, value));
        Logs.Log($"[FIREBASE] Log AppEvent: {eventName} {parameter}:{value}");
    }

    public void LogLevelUp(int level) => Kit.LogEvent("level_up", ("passed", level));

    public void LogSkipLevel(int level) => Kit.LogEvent("level_skipped", ("lv", level));

    protected override void Connect() =>
        Kit.CheckDependencies(missing =>
            initOnAvailable.Enqueue(
                missing is null
                    ? OnFirebaseAvailable
                    : () => Log.Error($"[FIREBASE] Could not resolve all Firebase dependencies: {missing}")
            )
        );

    protected override void OnFrame()
    {
        // Empties the whole queue, including callbacks added while it runs.
        while (initOnAvailable.TryDequeue(out var callback))
            callback();
    }

    private void OnFirebaseAvailable()
    {
        // Keeps a second successful check from registering the handlers again. After a failed
        // check Available stays false.
        if (Available)
            return;
        Available = true;
        Kit.Start(OnTokenReceived, OnMessageReceived);
        Logs.Log("[FIREBASE] OnFirebaseAvailable");
    }
}
