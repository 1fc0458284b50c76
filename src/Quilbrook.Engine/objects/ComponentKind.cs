using System.Collections.Concurrent;
using System.Reflection;

namespace Quilbrook.Engine;

/// <summary>What the engine works out once for each component type: the steps it overrides, and its newest and running objects.</summary>
internal sealed class ComponentKind
{
    /// <summary>Templates are built on other cores too; a type has one kind all the same.</summary>
    private static readonly ConcurrentDictionary<Type, ComponentKind> Kinds = [];

    private readonly ComponentKind? baseKind;
    private readonly IRoster[] stepRosters;

    private ComponentKind(Type type)
    {
        baseKind = type == typeof(Component) ? null : Of(type.BaseType!);
        stepRosters = [.. World.StepRosters.Where(pair => Overrides(type, $"On{pair.Key}")).Select(pair => pair.Value)];
    }

    public Component? Current { get; set; }

    /// <summary>Kept only for the types that somebody lists through <see cref="Enabled{T}"/>.</summary>
    public IRoster? Running { get; set; }

    public static ComponentKind Of(Type type)
    {
        if (!Kinds.TryGetValue(type, out var kind))
            kind = Kinds.GetOrAdd(type, new ComponentKind(type));
        return kind;
    }

    public void MakeCurrent(Component component)
    {
        for (var kind = this; kind is not null; kind = kind.baseKind)
            kind.Current = component;
    }

    /// <summary>Lets go of a destroyed component wherever it is still the newest, which reads null either way.</summary>
    public void Forget(Component component)
    {
        for (var kind = this; kind is not null; kind = kind.baseKind)
            if (kind.Current == component)
                kind.Current = null;
    }

    /// <summary>Enters the component in its rosters or strikes it out, as it now runs or not.</summary>
    public void Enrol(Component component)
    {
        foreach (var roster in stepRosters)
            roster.Update(component);
        for (var kind = this; kind is not null; kind = kind.baseKind)
            kind.Running?.Update(component);
    }

    private static bool Overrides(Type type, string step) =>
        type.GetMethod(step, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType != typeof(Component);
}
