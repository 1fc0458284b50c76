using System.Collections.Concurrent;
using System.Reflection;
using System.Xml.Linq;

namespace Quilbrook.Data;

/// <summary>The elements that a record type understands, gathered from its <see cref="CellAttribute"/>s.</summary>
public sealed class RowFormat
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, RowFormat> formats = [];

    private readonly OrderedDictionary<XName, RowFormat> children = [];
    private CellBinding? binding;
    private bool isSection;

    public static RowFormat Of(Type type) => formats.GetOrAdd(type, Describe);

    /// <summary>The lists of which only the first in a row is read.</summary>
    public IEnumerable<XName> Sections =>
        children.Where(child => child.Value is { isSection: true, binding: null }).Select(child => child.Key);

    /// <summary>The row types of the other tables whose rows the cells name or look up, those of nested records included.</summary>
    public IEnumerable<Type> Links =>
        children
            .Values.SelectMany(child => child.Links)
            .Concat(binding?.Link is { } link ? [link] : [])
            .Concat(binding?.Record is { } record ? Of(record).Links : []);

    /// <summary>Builds a record from an element; null when the record asks to be dropped.</summary>
    public static object? Read(Type type, XElement element)
    {
        var row = Activator.CreateInstance(type)!;
        Of(type).Fill(row, element);
        return row is IFinishedRow finished && !finished.Finish() ? null : row;
    }

    /// <summary>Stores the element's children in the record. Unknown children are ignored, and a repeated one stores again.</summary>
    public void Fill(object row, XElement element)
    {
        if (binding != null)
        {
            binding.Read(row, element);
            return;
        }

        foreach (var child in element.Elements())
        {
            if (children.TryGetValue(child.Name, out var format) && !format.isSection)
                format.Fill(row, child);
        }
        foreach (var (name, format) in children)
        {
            if (format.isSection && element.Element(name) is { } section)
                format.Fill(row, section);
        }
    }

    /// <summary>Reports what reading passes over in silence: unknown elements, and those that name something else.</summary>
    public void Inspect(XElement element, IRowInspector inspector)
    {
        if (binding != null)
        {
            binding.Inspect(element, inspector);
            return;
        }

        foreach (var child in element.Elements())
        {
            if (children.TryGetValue(child.Name, out var format))
                format.Inspect(child, inspector);
            else
                inspector.Unknown(child);
        }
    }

    private static RowFormat Describe(Type type)
    {
        var format = new RowFormat();
        for (var owner = type; owner != null; owner = owner.BaseType)
        {
            foreach (var member in owner.GetMembers(Declared).OrderBy(member => member.MetadataToken))
            {
                foreach (var cell in member.GetCustomAttributes<CellAttribute>())
                    format.Bind(cell, member);
            }
        }
        return format;
    }

    private void Bind(CellAttribute cell, MemberInfo member)
    {
        var format = this;
        foreach (var name in cell.Path.Split('/'))
        {
            format.children.TryAdd(name, new RowFormat { isSection = format == this && cell.Form.HasFlag(As.Section) });
            format = format.children[name];
        }

        if (format.binding == null)
            format.binding = new CellBinding(cell, member);
        else
            format.binding.Share(member);
    }
}

/// <summary>Receives the findings of <see cref="RowFormat.Inspect"/>.</summary>
public interface IRowInspector
{
    void Unknown(XElement element);

    /// <param name="target">As in <see cref="CellAttribute.Refers"/>.</param>
    void Link(XElement element, Type target);
}
