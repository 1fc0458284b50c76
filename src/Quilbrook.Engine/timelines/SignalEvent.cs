namespace Quilbrook.Engine;

/// <summary>Calls the handlers that a template or code has given it.</summary>
public sealed class SignalEvent : TimelineEvent
{
    public Signal Fired { get; } = new();

    protected override void OnFire() => Fired.Raise();
}
