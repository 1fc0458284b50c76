using System.Collections.Concurrent;

namespace Tavro;

/// <summary>Runs actions from any thread on the main thread, one a frame, in the order they were handed in.</summary>
public sealed class Excute : Component
{
    private static Excute? _ins;

    private readonly ConcurrentQueue<Action> task = [];

    /// <summary>Made on first use, which must be on the main thread.</summary>
    public static Excute Ins => _ins.Live ?? new Node(nameof(Excute)).Add<Excute>();

    public void Call(Action? action)
    {
        if (action is not null)
            task.Enqueue(action);
    }

    protected override void OnCreate()
    {
        if (_ins.IsAlive)
        {
            Node.Destroy();
            return;
        }
        _ins = this;
        Node.Persist();
    }

    protected override void OnFrame()
    {
        if (task.TryDequeue(out var action))
            action();
    }
}
