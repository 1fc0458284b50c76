namespace Quilbrook.Engine;

public sealed partial class Node
{
    private readonly List<Component> components = [];

    public IReadOnlyList<Component> Components => components;

    /// <summary>Adds a component. <paramref name="setUp"/> runs before its creation step, as a template's binding would.</summary>
    public T Add<T>(Action<T>? setUp = null)
        where T : Component
    {
        var component = (T)AddUnborn(typeof(T));
        setUp?.Invoke(component);
        if (!IsDormant)
            Component.BringToLife([component]);
        return component;
    }

    public Component Add(Type type)
    {
        var component = AddUnborn(type);
        if (!IsDormant)
            Component.BringToLife([component]);
        return component;
    }

    public T GetOrAdd<T>()
        where T : Component => Get<T>() ?? Add<T>();

    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
            if (component is T match)
                return match;
        return null;
    }

    /// <summary>The first component of a type known only at run time. It allocates nothing: a journey's wait asks every node for one in every frame.</summary>
    public Component? Get(Type type)
    {
        foreach (var component in components)
            if (type.IsInstanceOfType(component))
                return component;
        return null;
    }

    public List<T> GetAll<T>()
        where T : class => [.. components.OfType<T>()];

    /// <summary>Searches the node itself, then depth first. Children that are switched off are passed over unless asked for.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in children)
            if ((includeInactive || child.Active) && child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    /// <inheritdoc cref="GetInChildren"/>
    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>Searches the node itself, then its ancestors.</summary>
    public T? GetInParent<T>()
        where T : class => Get<T>() ?? Parent?.GetInParent<T>();

    /// <summary>Calls the method of that name on each component that has one.</summary>
    public void Send(string methodName, object? argument = null)
    {
        foreach (var component in components.ToArray())
            if (Callback.Answers(component.GetType(), methodName))
                new Callback(component, methodName, argument).Invoke();
    }

    internal Component AddUnborn(Type type)
    {
        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        component.Node = this;
        components.Add(component);
        NoteTreeChange(Parent);
        return component;
    }

    internal void Forget(Component component)
    {
        components.Remove(component);
        NoteTreeChange(Parent);
    }

    private void Collect<T>(List<T> found, bool includeInactive)
    {
        foreach (var component in components)
            if (component is T match)
                found.Add(match);
        foreach (var child in children)
            if (includeInactive || child.Active)
                child.Collect(found, includeInactive);
    }
}
