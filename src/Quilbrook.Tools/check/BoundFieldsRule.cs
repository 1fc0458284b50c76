/*
 * Walks a component's reference-typed members through two private overloads that call each other,
 * one going through an object's members and the other judging a single value, and reports by path
 * the nulls that their declarations forbid.
 */
using System.Reflection;

namespace Quilbrook.Tools;

/// <summary>The code does not test a non-nullable field for null, so every template must bind it, and leave no gap in a list.</summary>
internal sealed class BoundFieldsRule : ContentRule
{
    private readonly NullabilityInfoContext nullability = new();

    public override void Inspect(Component component, Action<string> report) => Inspect(component, component.GetType().Name, report);

    private void Inspect(object owner, string path, Action<string> report)
    {
        foreach (var member in DataMember.Of(owner.GetType()).Where(member => !member.Type.IsValueType))
        {
            var declared = member.Info is FieldInfo field ? nullability.Create(field) : nullability.Create((PropertyInfo)member.Info);
            Inspect(member.Get(owner), declared, $"{path}.{member.Name}", report);
        }
    }

    private void Inspect(object? value, NullabilityInfo declared, string path, Action<string> report)
    {
        // Whether null is allowed comes from the declaration, as a runtime type does not carry it.
        // An array gives it for its items in ElementType, another list in its first type argument,
        // so a gap is reported as, say, 'Owner.Stars[2]'.
        if (value is null && declared.ReadState == NullabilityState.NotNull)
            report($"{path} is not bound");
        else if (value is IList items && DataMember.ElementOf(items.GetType()) is { IsValueType: false })
            for (var i = 0; i < items.Count; i++)
                Inspect(items[i], declared.ElementType ?? declared.GenericTypeArguments[0], $"{path}[{i}]", report);
        else if (value is not null && DataMember.IsRecord(value.GetType()))
            Inspect(value, path, report);
    }
}
