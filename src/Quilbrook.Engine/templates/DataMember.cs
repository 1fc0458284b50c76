using System.Collections.Concurrent;
using System.Reflection;

namespace Quilbrook.Engine;

/// <summary>Keeps a public member out of templates and copies, because it is derived from others or only means something while running.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TransientAttribute : Attribute;

/// <summary>A second name by which templates may set a member.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ShortNameAttribute(string name) : Attribute
{
    public string Name => name;
}

/// <summary>Marks a plain class whose public fields templates may fill, and which a copy of its owner does not share.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class TemplateDataAttribute : Attribute;

/// <summary>A value that copies itself when its owner is copied.</summary>
public interface ICopyable
{
    /// <param name="remap">Gives the copy's counterpart of a node, a component or any other data value.</param>
    object Copy(Func<object?, object?> remap);
}

/// <summary>A member that templates set and copies carry over: a public field of a data type or, in the engine's classes, such a property.</summary>
public sealed class DataMember
{
    // Templates are built on other cores too, as a scene that is still to come is read.
    private static readonly ConcurrentDictionary<Type, DataMember[]> Members = [];
    private static readonly ConcurrentDictionary<Type, NameIndex> Names = [];

    private readonly FieldInfo? storage;
    private readonly PropertyInfo? property;

    private DataMember(FieldInfo field) => (storage, Info, Type, CanSet) = (field, field, field.FieldType, true);

    private DataMember(PropertyInfo property) =>
        (this.property, Info, Type, CanSet) = (property, property, property.PropertyType, property.SetMethod is { IsPublic: true });

    public MemberInfo Info { get; }
    public string Name => Info.Name;
    public Type Type { get; }

    private bool CanSet { get; }
    private string ShortName => field ??= Info.GetCustomAttribute<ShortNameAttribute>()?.Name ?? "";

    /// <summary>Base classes' members come first, each class's in the order of declaration.</summary>
    public static DataMember[] Of(Type type)
    {
        if (Members.TryGetValue(type, out var members))
            return members;
        const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly;
        var fields = type.GetFields(Declared).Select(field => new DataMember(field));
        var properties = type.GetProperties(Declared)
            .Where(property => type.Assembly == typeof(DataMember).Assembly && property.GetIndexParameters() is [])
            .Select(property => new DataMember(property).WithBackingField())
            .Where(member => member.CanSet);
        var own = fields.Concat(properties).Where(member => IsData(member.Type) && !member.Info.IsDefined(typeof(TransientAttribute)));
        return Members.GetOrAdd(type, [.. type.BaseType is { } baseType ? Of(baseType) : [], .. own]);
    }

    /// <summary>By exact name, else ignoring case or by short name; of several, the last.</summary>
    public static DataMember? Find(Type type, string name)
    {
        if (!Names.TryGetValue(type, out var names))
            names = Names.GetOrAdd(type, new NameIndex(Of(type)));
        return names.Find(name);
    }

    /// <summary>The element type of an array or list, else null.</summary>
    public static Type? ElementOf(Type type) =>
        type.IsSZArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0]
        : null;

    public static bool IsRecord(Type type) => type.IsDefined(typeof(TemplateDataAttribute));

    public object? Get(object owner) => storage is not null ? storage.GetValue(owner) : property!.GetValue(owner);

    public void Set(object owner, object? value)
    {
        if (storage is not null)
            storage.SetValue(owner, value);
        else
            property!.SetValue(owner, value, BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    /// <summary>Anything else, such as a map or an account record, keeps what its owner's constructor gave it.</summary>
    private static bool IsData(Type type) =>
        ElementOf(type) is { } element
            ? IsData(element)
            : type.IsValueType
                || type == typeof(string)
                || type.IsAssignableTo(typeof(EngineObject))
                || type.IsAssignableTo(typeof(Asset))
                || type.IsAssignableTo(typeof(ICopyable))
                || IsRecord(type)
                || (type.Assembly == typeof(DataMember).Assembly && type.GetMethod("Parse", [typeof(string)]) is not null);

    /// <summary>A get-only signal or list is reached through its storage.</summary>
    private DataMember WithBackingField() =>
        !CanSet
        && (Type.IsAssignableTo(typeof(SignalBase)) || ElementOf(Type) is not null)
        && property!.SetMethod is null
        && property.DeclaringType!.GetField($"<{Name}>k__BackingField", BindingFlags.Instance | BindingFlags.NonPublic) is { } backing
            ? new DataMember(backing, property)
            : this;

    private DataMember(FieldInfo backing, PropertyInfo property) =>
        (storage, Info, Type, CanSet) = (backing, property, backing.FieldType, true);

    /// <summary>
    /// A type's members by name, for the many look-ups of building a template. Each map keeps the last member of a name with its
    /// place, so that a loose match by either way of writing it is the later one, as a search from the end would find.
    /// </summary>
    private sealed class NameIndex
    {
        private readonly Dictionary<string, DataMember> exact = new(StringComparer.Ordinal);
        private readonly Dictionary<string, (int Place, DataMember Member)> anyCase = new(StringComparer.OrdinalIgnoreCase);
        private readonly Dictionary<string, (int Place, DataMember Member)> shortNames = new(StringComparer.Ordinal);

        public NameIndex(DataMember[] members)
        {
            foreach (var (place, member) in members.Index())
            {
                exact[member.Name] = member;
                anyCase[member.Name] = (place, member);
                if (member.ShortName != "")
                    shortNames[member.ShortName] = (place, member);
            }
        }

        public DataMember? Find(string name)
        {
            if (exact.TryGetValue(name, out var member))
                return member;
            var loose = anyCase.GetValueOrDefault(name, (-1, null!));
            var named = shortNames.GetValueOrDefault(name, (-1, null!));
            return (loose.Place >= named.Place ? loose : named).Member;
        }
    }
}
