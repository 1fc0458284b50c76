using System.Diagnostics.CodeAnalysis;

namespace Quilbrook.Engine;

/// <summary>A node or a component. Once destroyed it counts as missing, while its plain fields stay readable.</summary>
public abstract class EngineObject
{
    private static int lastId;

    /// <summary>Unique, and ascending in the order of construction.</summary>
    /// <remarks>Templates are built on other cores too.</remarks>
    public int Id { get; private set; } = Interlocked.Increment(ref lastId);

    /// <summary>Takes the next number, for an object made ahead that counts as made now.</summary>
    internal void Renumber() => Id = Interlocked.Increment(ref lastId);

    public bool IsDestroyed { get; private protected set; }
}

/// <summary>The one way to ask whether a reference still leads somewhere: <c>?.</c> alone does not see destruction.</summary>
public static class Liveness
{
    extension<T>(T? target)
        where T : EngineObject
    {
        /// <summary>The object, or null when it is gone: <c>m_Effect.Live?.Stop()</c>.</summary>
        public T? Live => target is { IsDestroyed: false } ? target : null;
    }

    extension([NotNullWhen(true)] EngineObject? target)
    {
        public bool IsAlive => target is { IsDestroyed: false };
    }

    extension([NotNullWhen(false)] EngineObject? target)
    {
        public bool IsMissing => target is not { IsDestroyed: false };
    }
}
