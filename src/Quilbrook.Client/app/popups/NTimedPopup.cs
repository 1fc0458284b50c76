namespace Quilbrook.App;

/// <summary>An overlay without buttons that removes itself after a stretch of real time. The back key does not see it.</summary>
public abstract class NTimedPopup : Component
{
    /// <summary>Real seconds shown so far.</summary>
    protected float m_ProcTime;

    protected abstract bool HasExpired { get; }

    protected override void OnFrame()
    {
        m_ProcTime += Clock.RealDelta;
        if (HasExpired)
            Node.Destroy();
    }
}
