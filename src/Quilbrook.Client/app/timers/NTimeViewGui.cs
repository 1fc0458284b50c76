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

    public virtual void UpdateTime() =>
        m_lbTimer?.Text =
            Remaind is var left && left > TimeSpan.MinValue ? $"{(long)left.TotalHours:D2}:{left.Minutes:D2}:{left.Seconds:D2}" : "";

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
