using System.Collections.Concurrent;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Quilbrook.Net;

/// <summary>
/// How the wire's JSON reaches the members of its records: through reflection, where the library's own way compiles a method
/// for each member and each record's constructor at its first use. A start reads and writes some hundreds of members a few
/// times each, and compiled them on the thread that waited for the reply, tens of milliseconds before the title.
/// </summary>
public class WireContracts : DefaultContractResolver
{
    /// <summary>One for all, since a resolver keeps what it has learnt of each type.</summary>
    public static readonly WireContracts Shared = new();

    private readonly ConcurrentDictionary<Type, Task> learning = new();

    /// <summary>
    /// Learns on another core how to read a reply of this type and all that it holds, while its request is on its way, where
    /// the frame that read a scene's first reply of a kind learnt it on the main thread: half a millisecond of the frame that
    /// built the adventure map's chapter.
    /// </summary>
    public void LearnAhead(Type reply)
    {
        if (learning.ContainsKey(reply))
            return;
        var learnt = new Task(() => Log.Guard(() => Learn(reply, []), $"Learning to read {reply.Name}"));
        if (learning.TryAdd(reply, learnt))
            learnt.Start();
    }

    protected override IValueProvider CreateMemberValueProvider(MemberInfo member) => new ReflectionValueProvider(member);

    private void Learn(Type type, HashSet<Type> known)
    {
        if (!known.Add(type))
            return;
        switch (ResolveContract(type))
        {
            case JsonObjectContract record:
                foreach (var member in record.Properties)
                    if (member.PropertyType is { } held)
                        Learn(held, known);
                break;
            case JsonArrayContract list when list.CollectionItemType is { } item:
                FillOnce(item);
                Learn(item, known);
                break;
            case JsonDictionaryContract map when map.DictionaryValueType is { } value:
                Learn(value, known);
                break;
            case JsonPrimitiveContract
                when (Nullable.GetUnderlyingType(type) ?? type) is var number && (number == typeof(double) || number == typeof(float)):
                ReadFractionOnce();
                break;
        }
    }

    /// <summary>
    /// Reads a number with a fraction as the library reads a record's member of that type, whose code was not compiled ahead
    /// and compiled on the thread that read the reply: the shop's offers in a frame of a new player's lobby, say.
    /// </summary>
    private static void ReadFractionOnce()
    {
        if (Interlocked.Exchange(ref fractionRead, 1) == 0)
            new JsonTextReader(new StringReader("0.5")).ReadAsDouble();
    }

    private static int fractionRead;

    /// <summary>
    /// Adds an item to a list of values as the library fills one, a list or an array alike, through the list's untyped
    /// interface, and walks it as the library writes one, through the same: that adding, made for each type of value,
    /// compiled on the thread that read the reply, a stage's list of numbers in a frame of the adventure map, say, and the
    /// walk on the thread that wrote a request, the attendance's list of numbers in a frame of a new player's lobby.
    /// </summary>
    private static void FillOnce(Type item)
    {
        if (!item.IsValueType || Activator.CreateInstance(typeof(List<>).MakeGenericType(item)) is not IList list)
            return;
        list.Add(Activator.CreateInstance(item));
        foreach (var _ in list) { }
    }

    /// <summary>
    /// A record, a list or a map is made by its own constructor through reflection, where the library's own way compiles a
    /// method for each type at its first use, on the thread that reads the reply: a guild's list of members in a frame of the
    /// guild's scene, say.
    /// </summary>
    protected override JsonContract CreateContract(Type objectType)
    {
        var contract = base.CreateContract(objectType);
        if (contract.DefaultCreator is not null && contract.CreatedType is var made && made.GetConstructor(Type.EmptyTypes) is not null)
            contract.DefaultCreator = () => Activator.CreateInstance(made)!;
        return contract;
    }
}
