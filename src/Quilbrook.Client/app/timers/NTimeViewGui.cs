namespace Quilbrook.App;

/// <summary>Shows how long a buff or an event still lasts, and hides itself while that is not running.</summary>
public abstract partial class NTimeViewGui : Component
{
    public Label? m_lbTimer;

    /// <summary>Raised whenever the view shows or hides itself.</summary>
    public Signal m_Finish = new();

    /// <summary><see cref="TimeSpan.MinValue"/> when there is no time to show.</summary>
    public abstract TimeSpan Remaind { get; }

    /// <summary>Whether the subject is running.</summary>
    public abstract bool IsAlive { get; }

    public abstract string DetailMessage { get; }

    /// <summary>Binds the view to its subject.</summary>
    public abstract void SetTimeData();

    /// <summary>The whole seconds left, of which alone the timer's text is made, and that text.</summary>
    private (long? Seconds, string Text) shown = (null, "");

    /// <summary>Makes the text of the time left once a second, where each frame made it anew.</summary>
    public virtual void UpdateTime()
    {
        var left = Remaind;
        long? seconds = left > TimeSpan.MinValue ? left.Ticks / TimeSpan.TicksPerSecond : null;
        if (seconds != shown.Seconds)
            shown = (seconds, seconds is null ? "" : $"{(long)left.TotalHours:D2}:{left.Minutes:D2}:{left.Seconds:D2}");
        m_lbTimer?.Text = shown.Text;
    }

    public void RefreshTimeData()
    {
        SetTimeData();
        if (Node.Active == IsAlive)
            return;
        Node.Active = IsAlive;
        m_Finish.Raise();
    }

    protected override void OnFrame() => UpdateTime();
}
