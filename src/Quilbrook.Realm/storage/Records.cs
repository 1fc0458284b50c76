using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;
using Quilbrook.Net;

namespace Quilbrook.Realm;

/// <summary>
/// The state objects of one owner during one transaction: each is read on first use, under its class name, and written back if it changed.
/// </summary>
internal sealed class Records(Store store, ulong owner)
{
    private static readonly JsonSerializerSettings Format = new()
    {
        ContractResolver = new DataOnly(),
        NullValueHandling = NullValueHandling.Include,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        DateTimeZoneHandling = DateTimeZoneHandling.Unspecified,
    };

    private readonly Dictionary<Type, (object State, string Stored)> opened = [];
    private readonly HashSet<Type> touched = [];

    public T Get<T>()
        where T : class, new()
    {
        if (opened.TryGetValue(typeof(T), out var known))
            return (T)known.State;
        var stored = store.Value<string>($"SELECT body FROM records WHERE owner = {owner} AND kind = {typeof(T).Name}");
        var state = stored is null ? new T() : JsonConvert.DeserializeObject<T>(stored, Format)!;
        opened.Add(typeof(T), (state, stored ?? JsonConvert.SerializeObject(state, Format)));
        return state;
    }

    /// <summary>Counts the state as changed, for what is made from it, although it is kept elsewhere.</summary>
    public void Touch(Type kind) => touched.Add(kind);

    /// <summary>Writes the states that changed since they were read or last written, of the given classes or all, and gives their classes.</summary>
    public IReadOnlySet<Type> Save(IReadOnlySet<Type>? only = null)
    {
        foreach (var (kind, (state, stored)) in opened.ToList())
            if ((only is null || only.Contains(kind)) && JsonConvert.SerializeObject(state, Format) is var body && body != stored)
            {
                store.Execute($"INSERT OR REPLACE INTO records VALUES ({owner}, {kind.Name}, {body})");
                opened[kind] = (state, body);
                touched.Add(kind);
            }
        HashSet<Type> changed = [.. touched];
        touched.Clear();
        return changed;
    }

    /// <summary>Stores public fields and settable properties, so that a state class is free to have computed ones.</summary>
    private sealed class DataOnly : WireContracts
    {
        protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization serialization)
        {
            var property = base.CreateProperty(member, serialization);
            property.Writable |= member is FieldInfo;
            property.Ignored |= !property.Writable;
            // Wire records are many and mostly zeros.
            if (member.DeclaringType?.Namespace == typeof(NetCardInfo).Namespace)
                property.DefaultValueHandling = DefaultValueHandling.Ignore;
            return property;
        }
    }
}
