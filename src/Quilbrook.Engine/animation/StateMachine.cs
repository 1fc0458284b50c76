namespace Quilbrook.Engine;

/// <summary>An animator's own copy of a controller's states. The first state is where it starts.</summary>
internal sealed class StateMachine(Node controller)
{
    /// <summary>The any-state transitions, the most urgent first.</summary>
    public Transition[] Interrupts { get; } = [.. controller.GetAll<Transition>()];

    public State[] States { get; } =
    [.. controller.Children.Select(child => child.Get<AnimatorState>()).OfType<AnimatorState>().Select(Copy)];

    public State? Find(string name)
    {
        foreach (var state in States)
        {
            if (state.Source.Name == name)
                return state;
        }
        return null;
    }

    private static State Copy(AnimatorState source) =>
        new(source, [.. source.Node.GetAll<Transition>()], [.. source.Node.GetAll<StateBehaviour>().Select(each => each.Duplicate())]);

    public sealed record State(AnimatorState Source, Transition[] Exits, StateBehaviour[] Behaviours);
}
