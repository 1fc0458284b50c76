namespace Quilbrook.App;

/// <summary>A callback into a component, by method name or as code. It does nothing once the component is gone.</summary>
public sealed class NEventDelegate
{
    private Component? m_Target;
    private Action? m_Action;

    public NEventDelegate() { }

    public NEventDelegate(Component? target, string? methodName) => Set(target, methodName);

    public NEventDelegate(Component? target, Action action) => (m_Target, m_Action) = (target, action);

    /// <summary>Null when there is nothing to call.</summary>
    public static NEventDelegate? Of(Component? target, string? methodName) =>
        target.IsAlive && !string.IsNullOrEmpty(methodName) ? new(target, methodName) : null;

    /// <inheritdoc cref="Of(Component?, string?)"/>
    public static NEventDelegate? Of(Action? action) => action is null ? null : new(action.Target as Component, action);

    public void Set(Component? target, string? methodName)
    {
        var callback = new Callback(target, methodName);
        (m_Target, m_Action) = (target, callback.IsValid ? () => callback.Invoke() : null);
    }

    public void Clear() => (m_Target, m_Action) = (null, null);

    /// <summary>True when a call took place.</summary>
    public bool Execute()
    {
        if (m_Action is null || m_Target is { IsDestroyed: true })
            return false;
        m_Action();
        return true;
    }
}
