namespace Quilbrook.Tools;

/// <summary>One thing that ./dev check verifies, with all baked content open. A subclass is found by itself.</summary>
public abstract class ContentRule
{
    /// <summary>Looks at one component of a template or scene, after its whole tree is built and bound.</summary>
    public virtual void Inspect(Component component, Action<string> report) { }

    /// <summary>Looks at the content as a whole, after all trees were inspected.</summary>
    public virtual void Check(Faults faults) { }
}
