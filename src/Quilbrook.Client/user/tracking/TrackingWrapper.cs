namespace Tavro;

/// <summary>The owner of one outside service. There is one of each kind, and it survives scene changes.</summary>
public abstract class TrackingWrapper<TSelf> : Component
    where TSelf : TrackingWrapper<TSelf>
{
    private static TSelf? first;

    protected static TSelf? Existing => first.Live;

    protected sealed override void OnCreate()
    {
        if (Existing is not null)
        {
            Node.Destroy();
            return;
        }
        first = (TSelf)this;
        Node.Persist();
        Connect();
    }

    /// <summary>The creation step of the one that stays.</summary>
    protected abstract void Connect();
}
