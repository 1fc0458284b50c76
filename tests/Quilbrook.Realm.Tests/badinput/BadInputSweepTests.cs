using System.Numerics;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Quilbrook.Net;
using Quilbrook.Realm;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Tests;

/// <summary>
/// Every call of a signed-in player, sent with each field (and each field of a record it holds) at the ends of its range,
/// dates and lengths of time included, with ids of the other account's heroes and items or of nothing, with lists that name
/// one thing twice, and with bodies that do not parse. No handler may fail
/// with anything but a result code, a refused call changes nothing, and no call touches what the other account owns.
/// </summary>
public sealed class BadInputSweepTests : BadInputTest
{
    private readonly List<string> errors = [];

    /// <summary>
    /// The caller has gone far and grown its heroes, runs every event and masters a guild, so that more requests get past
    /// their first checks to the values that the sweep puts out of range.
    /// </summary>
    public BadInputSweepTests()
    {
        Log.Written += Record;
        foreach (
            var order in (string[])["set progress 100 3", "train heroes", "set ruby 1000000", "set diamond 1000000", "set lottery30 3"]
        )
            Order(order);
        foreach (var type in Enum.GetValues<NEventType>().Where(type => type is > NEventType.None and < NEventType.Max))
            try
            {
                Order($"event open {type}");
            }
            catch (Refusal)
            {
                // The realm's calendar has no event of that kind.
            }
        Send(nameof(GuildCreate), $$"""{"guild_name":"Sweephold","guild_mark_layer1":1,"guild_mark_layer2":1}""");
    }

    public static TheoryData<string> HandlerClasses => [.. PlayerCalls().Select(call => call.Handlers).Distinct()];

    [Theory]
    [MemberData(nameof(HandlerClasses))]
    public void NoCallFailsOnBadInputOrTouchesAnotherAccount(string handlers)
    {
        List<string> faults = [];
        foreach (var (_, call, type) in PlayerCalls().Where(call => call.Handlers == handlers))
        {
            foreach (var (why, body, code) in Variants(type))
                Check(call, why, body, code, faults);
        }
        Assert.True(faults is [], string.Join('\n', faults));
    }

    public override void Dispose()
    {
        Log.Written -= Record;
        base.Dispose();
    }

    /// <summary>The calls whose handlers take a signed-in player: the handler class and the request's call and type.</summary>
    private static IEnumerable<(string Handlers, string Call, Type Request)> PlayerCalls() =>
        typeof(GameServer)
            .Assembly.GetTypes()
            .MethodsOfClassesNamed("Handlers")
            .Where(method =>
                method.GetParameters() is [{ ParameterType: var first }, { ParameterType: var body }]
                && first == typeof(Player)
                && body.IsAssignableTo(typeof(RequestPacketHeader))
            )
            .Select(method =>
                (
                    method.DeclaringType!.Name,
                    method.GetParameters()[1].ParameterType.DeclaringType!.Name,
                    method.GetParameters()[1].ParameterType
                )
            );

    private void Check(string call, string why, string body, WebResultCode? expected, List<string> faults)
    {
        var (before, theirs, errorCount) = (Snapshot(), StoredOf(Theirs.Seq), errors.Count);
        var code = Send(call, body).ret_code;
        var name = $"{call} with {why}";
        if (code == ERROR_DB_PO || errors.Count > errorCount)
            faults.Add($"{name}: failed with {code} {errors.Skip(errorCount).FirstOrDefault()}");
        else if (expected is { } refusal && code != refusal)
            faults.Add($"{name}: answered {code}, not {refusal}");
        if (!StoredOf(Theirs.Seq).SequenceEqual(theirs))
            faults.Add($"{name}: changed the other account");
        var after = Snapshot();
        if (code != OK && !after.SequenceEqual(before))
            faults.Add($"{name}: was refused with {code} but changed what is stored");
        if (!after.SequenceEqual(before))
            PutBack(before);
        errors.RemoveRange(errorCount, errors.Count - errorCount);
    }

    /// <summary>
    /// The bodies to send, each with what is wrong with it and the code it must get where only one is right: one field at a
    /// time, in an empty body and in one whose other fields name the caller's own heroes and items.
    /// </summary>
    private IEnumerable<(string Why, string Body, WebResultCode? Code)> Variants(Type request)
    {
        yield return ("an empty body", "{}", null);
        yield return ("a body cut off", "{\"a\":", PacketError);
        yield return ("a list for a body", "[]", PacketError);
        var fields = request
            .GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(field => field.DeclaringType != typeof(RequestPacketHeader));
        var filled = new JObject();
        foreach (var field in fields)
            if (OwnFor(field.Name, field.FieldType) is { } own)
                filled[field.Name] = own;
        if (filled.Count > 0)
            yield return ("its own things", filled.ToString(Formatting.None), null);
        foreach (var field in fields)
        foreach (var (why, value, code) in ValuesFor(field.Name, field.FieldType))
        {
            yield return ($"{field.Name} {why}", new JObject { [field.Name] = value }.ToString(Formatting.None), code);
            if (filled.Count > 0 && code is null)
            {
                var body = (JObject)filled.DeepClone();
                body[field.Name] = value;
                yield return ($"{field.Name} {why} beside its own things", body.ToString(Formatting.None), null);
            }
        }
    }

    /// <summary>The caller's own hero or item for a field whose name says it holds one: a material for what is spent.</summary>
    private JToken? OwnFor(string name, Type type)
    {
        var (lower, element) = (name.ToLowerInvariant(), ElementOf(type));
        var spent = lower.Contains("mat") || lower.Contains("use");
        ulong? seq =
            lower.Contains("card") ? (spent ? Mine.OtherHero : Mine.Hero)
            : lower.Contains("item") || lower.Contains("use") ? (spent ? Mine.Ore : Mine.Sword)
            : null;
        return (seq, type, element) switch
        {
            (null, _, _) => null,
            (_, _, null) when type == typeof(ulong) => seq.Value,
            (_, _, { } list) when list == typeof(ulong) => new JArray(seq.Value),
            (_, _, { } list) when list == typeof(NetUseMaterial) => new JArray(new JObject { ["ItemSeq"] = seq.Value, ["UseCount"] = 1 }),
            _ => null,
        };
    }

    /// <summary>Values out of a field's range, ids of what is not the caller's, and lists that repeat an entry.</summary>
    private IEnumerable<(string Why, JToken Value, WebResultCode? Code)> ValuesFor(string name, Type type, bool nested = false)
    {
        if (!type.IsValueType)
            yield return ("as null", JValue.CreateNull(), null);
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (Ends(type) is var (first, last))
        {
            yield return ("at its least", first, null);
            yield return ("at its most", last, null);
            yield return ("as text that is none", "soon", PacketError);
            yield break;
        }
        if (type == typeof(float) || type == typeof(double) || type == typeof(decimal))
        {
            yield return ("huge", 1e30, null);
            yield return ("hugely negative", -1e30, null);
            yield return ("as a flag", true, PacketError);
            yield break;
        }
        if (type == typeof(string))
        {
            yield return ("as a long text", new string('x', 10_000), null);
            yield return ("as a text with quotes", "x'); DROP TABLE records; --", null);
            yield break;
        }
        if (type == typeof(bool))
        {
            foreach (var number in (JValue[])[new(-1), new(0.5), new(1e30), new(1), new("true")])
                yield return ($"as {number.ToString(Formatting.None)}", number, PacketError);
            yield break;
        }
        if (Numeric(type) is var (least, most))
        {
            yield return ("as text", "12", null);
            yield return ("as an object", new JObject(), PacketError);
            yield return ("as a flag", true, PacketError);
            yield return ("below its range", Integer(least - 1), PacketError);
            yield return ("at its least", Integer(least), null);
            yield return ("at its most", Integer(most), null);
            yield return ("above its range", Integer(most + 1), PacketError);
            if (least < 0)
                yield return ("negative", -1, null);
            if (type == typeof(ulong) || type == typeof(long))
                foreach (var (owner, seq) in Ids())
                    yield return ($"naming {owner}", seq, null);
            yield break;
        }
        if (type.IsEnum)
        {
            yield return ("out of its enumeration", -12345, null);
            yield return ("as a flag", true, PacketError);
            yield break;
        }
        if (ElementOf(type) is { } element)
        {
            foreach (var (why, value, _) in ValuesFor(name, element).Where(value => value.Code is null))
                yield return ($"listing twice an element {why}", new JArray(value, value.DeepClone()), EmptyEntry(value));
            if (!Numeric(element).HasValue && element.IsClass && element != typeof(string))
                foreach (var field in element.GetFields(BindingFlags.Public | BindingFlags.Instance))
                foreach (var (why, value, code) in ValuesFor(field.Name, field.FieldType))
                {
                    var entry = new JObject { [field.Name] = value };
                    yield return ($"listing twice an element whose {field.Name} {why}", new JArray(entry, entry.DeepClone()), code);
                }
            yield return ("as a long list", new JArray(Enumerable.Range(1, 5_000)), null);
            yield break;
        }
        if (!nested && type.IsClass && type != typeof(string))
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            foreach (var (why, value, code) in ValuesFor(field.Name, field.FieldType, nested: true))
                yield return ($"whose {field.Name} {why}", new JObject { [field.Name] = value }, code);
    }

    /// <summary>The first and the last of a date or a length of time.</summary>
    private static (JValue First, JValue Last)? Ends(Type type) =>
        type == typeof(DateTime) ? (new JValue("0001-01-01T00:00:00"), new JValue("9999-12-31T23:59:59"))
        : type == typeof(TimeSpan) ? (new JValue(TimeSpan.MinValue.ToString()), new JValue(TimeSpan.MaxValue.ToString()))
        : null;

    /// <summary>The numbers of what the caller owns, what the other account owns, and of nothing.</summary>
    private IEnumerable<(string Owner, ulong Seq)> Ids() =>
        [
            ("the caller's hero", Mine.Hero),
            ("the caller's item", Mine.Ore),
            ("another's hero", Theirs.Hero),
            ("another's item", Theirs.Ore),
            ("another's worn item", Theirs.WornSword),
            ("nothing", Missing),
        ];

    private static (decimal Least, decimal Most)? Numeric(Type type) =>
        Type.GetTypeCode(type) switch
        {
            _ when type.IsEnum => null,
            TypeCode.Byte => (byte.MinValue, byte.MaxValue),
            TypeCode.SByte => (sbyte.MinValue, sbyte.MaxValue),
            TypeCode.Int16 => (short.MinValue, short.MaxValue),
            TypeCode.UInt16 => (ushort.MinValue, ushort.MaxValue),
            TypeCode.Int32 => (int.MinValue, int.MaxValue),
            TypeCode.UInt32 => (uint.MinValue, uint.MaxValue),
            TypeCode.Int64 => (long.MinValue, long.MaxValue),
            TypeCode.UInt64 => (ulong.MinValue, ulong.MaxValue),
            _ => null,
        };

    /// <summary>A list with an empty entry is no packet at all.</summary>
    private static WebResultCode? EmptyEntry(JToken entry) => entry.Type == JTokenType.Null ? PacketError : null;

    private static JValue Integer(decimal value) => new(new BigInteger(value));

    private static Type? ElementOf(Type type) =>
        type.IsArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0]
        : null;

    private void Record(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
            errors.Add(message);
    }
}
