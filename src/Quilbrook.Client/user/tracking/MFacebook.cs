/*
 * Sends events through static methods that need no instance, each followed by a log line. The
 * instance exists for the activations: Connect makes the first one and subscribes to pause
 * changes, and each return from a pause makes another through InitOrResumeFB.
 */
using Quilbrook.App;

namespace Tavro;

/// <summary>Reports app events to the social network, and an activation whenever the game comes to the front.</summary>
public sealed class MFacebook : TrackingWrapper<MFacebook>
{
    public static MFacebook? Ins => Existing;

    private static IAppEventsKit Kit => TrackingRecorder.Shared;

    public static void InitOrResumeFB()
    {
        if (Kit.IsInitialized)
        {
            Kit.ActivateApp();
            return;
        }
        // Activation waits for the callback, since the kit is not initialized until then; later
        // calls take the branch above.
        Kit.Initialize(() =>
        {
            Kit.ActivateApp();
            Logs.Log("[FB] Initialized");
        });
    }

    public static void LogEvent(string eventName)
    {
        Kit.LogAppEvent(eventName);
        Logs.Log($"[FB] Log AppEvent: {eventName}");
    }

    public static void LogEvent(string eventName, string parameter, object value)
    {
        Kit.LogAppEvent(eventName, parameter: (parameter, value));
        Logs.Log($"[FB] Log AppEvent: {eventName} {parameter}:{value}");
    }

    public static void LogEventSum(string eventName, string parameter, float value)
    {
        // The value goes out twice, as the event's own amount to add up and as the named
        // parameter.
        Kit.LogAppEvent(eventName, value, (parameter, value));
        Logs.Log($"[FB] Log AppEvent Sum: {eventName} {parameter}:{value}");
    }

    public static void LogIAP(decimal price, string currency, string parameter, string value)
    {
        Kit.LogPurchase(price, currency, (parameter, value));
        Logs.Log($"[FB] Log Purchase: {price} {currency}, {parameter}:{value}");
    }

    protected override void Connect()
    {
        InitOrResumeFB();
        Platform.PauseChanged += OnPauseChanged;
    }

    /// <summary>
    /// Undoes the subscription made in Connect, so that a destroyed component is no longer called
    /// or kept alive by the event.
    /// </summary>
    protected override void OnDestroy() => Platform.PauseChanged -= OnPauseChanged;

    private void OnPauseChanged(bool paused)
    {
        if (!paused)
            InitOrResumeFB();
    }
}
