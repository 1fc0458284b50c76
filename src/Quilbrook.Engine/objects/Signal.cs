namespace Quilbrook.Engine;

/// <summary>
/// A list of handlers that templates fill by name and code by delegate. Raising is re-entrant, passes over handlers whose
/// component is gone, and logs an exception without skipping the handlers after it. A copy keeps only the named handlers.
/// </summary>
public abstract class SignalBase : ICopyable
{
    private (object Handler, bool Once)[] entries = [];

    public int Count => entries.Length;

    public void Add(Callback callback, bool once = false) => Put(callback, once);

    public void Add(Action action, bool once = false) => Put(action, once);

    /// <summary>Replaces all handlers by one.</summary>
    public void Set(Action action, bool once = false) => entries = [(action, once)];

    object ICopyable.Copy(Func<object?, object?> remap)
    {
        var copy = (SignalBase)MemberwiseClone();
        copy.entries = [.. entries.Where(entry => entry.Handler is Callback).Select(entry => (remap(entry.Handler)!, entry.Once))];
        return copy;
    }

    private protected void Put(object handler, bool once)
    {
        if (!entries.Any(entry => entry.Handler.Equals(handler)))
            entries = [.. entries, (handler, once)];
    }

    private void Drop(object handler) => entries = Array.FindAll(entries, entry => !entry.Handler.Equals(handler));

    private protected void RaiseWith<T>(T value)
    {
        foreach (var (handler, once) in entries)
        {
            if (once)
                Drop(handler);
            if (handler is Delegate { Target: EngineObject { IsDestroyed: true } })
                continue;
            try
            {
                (handler as Action)?.Invoke();
                (handler as Action<T>)?.Invoke(value);
                (handler as Callback)?.Invoke(value);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, "A handler");
            }
        }
    }
}

/// <inheritdoc/>
public sealed class Signal : SignalBase
{
    public void Raise() => RaiseWith<object?>(null);
}

/// <summary>A signal with a value, which a handler may take or ignore.</summary>
public sealed class Signal<T> : SignalBase
{
    public void Add(Action<T> action, bool once = false) => Put(action, once);

    public void Raise(T value) => RaiseWith(value);
}
