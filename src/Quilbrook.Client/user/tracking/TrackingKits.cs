namespace Tavro;

/// <summary>The service that attributes installs and purchases to advertising campaigns.</summary>
public interface IAttributionKit
{
    void Start();

    void SetPushToken(string token);

    void Track(string eventToken, string? callbackId = null, (double Amount, string Currency)? revenue = null);
}

/// <summary>The social network's app events.</summary>
public interface IAppEventsKit
{
    bool IsInitialized { get; }

    void Initialize(Action completed);

    void ActivateApp();

    void LogAppEvent(string name, float? valueToSum = null, (string Name, object Value)? parameter = null);

    void LogPurchase(decimal price, string currency, (string Name, object Value) parameter);
}

/// <summary>The service for analytics and push messages.</summary>
public interface IAnalyticsKit
{
    /// <summary>Answers, perhaps on another thread, with what is missing, or with null when nothing is.</summary>
    void CheckDependencies(Action<string?> completed);

    /// <summary>Starts collecting, and delivering push tokens and messages.</summary>
    void Start(Action<string> tokenReceived, Action<PushMessage> messageReceived);

    void LogEvent(string name, (string Name, object Value)? parameter = null);
}

/// <summary>A message without a notification part has no title and no body.</summary>
public sealed record PushMessage(string From, string? Title = null, string? Body = null);
