using System.Globalization;
using System.Reflection;
using System.Text;
using Quilbrook.Net;
using ZQPvpManualServer.Protocol;

namespace Quilbrook.Realm;

/// <summary>
/// A frame that a duel room refused: in which room, from whose game, why, how far into the fight (negative before it opened),
/// what the frame said, and the cause that the room's rule told, with its figures, where it told one.
/// </summary>
public sealed record DuelRefusal(ulong Room, ulong UserSeq, string What, TimeSpan IntoFight, string Frame, string? Cause = null)
{
    public override string ToString() =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"room {Room} refused {What} from player {UserSeq}, {IntoFight.TotalSeconds:0.000} s into the fight{(Cause is null ? "" : $" ({Cause})")}: {Frame}"
        );

    /// <summary>
    /// A frame as a line of text: its message's name and every field that holds something, nested tables in braces and lists in
    /// brackets.
    /// </summary>
    public static string Describe(FlatMessage frame)
    {
        var text = new StringBuilder(frame.Name).Append(' ');
        Write(text, frame);
        return text.ToString();
    }

    private static void Write(StringBuilder text, object? value)
    {
        switch (value)
        {
            case FlatRecord or SpawnFields:
                text.Append('{');
                var first = true;
                foreach (var field in value.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
                    if (field.GetValue(value) is { } held && !IsDefault(held))
                    {
                        text.Append(first ? "" : ", ").Append(field.Name).Append('=');
                        Write(text, held);
                        first = false;
                    }
                text.Append('}');
                break;
            case string said:
                text.Append('"').Append(said).Append('"');
                break;
            case IEnumerable items:
                text.Append('[');
                var next = false;
                foreach (var item in items)
                {
                    text.Append(next ? ", " : "");
                    Write(text, item);
                    next = true;
                }
                text.Append(']');
                break;
            case IFormattable formattable:
                text.Append(formattable.ToString(null, CultureInfo.InvariantCulture));
                break;
            default:
                text.Append(value);
                break;
        }
    }

    private static bool IsDefault(object value) =>
        value.GetType() is { IsValueType: true } type && value.Equals(Activator.CreateInstance(type));
}

/// <summary>
/// The realm's record of what its duel rooms refused, newest last, for the tests and orders that check that no honest game was
/// refused anything. It keeps the first refusals of each room and the latest rooms', so that a flood of forged frames costs
/// only so much.
/// </summary>
public sealed class DuelRefusals
{
    /// <summary>A room's refusals beyond these are dropped from the record, for its duel was suspect already.</summary>
    public const int KeptOfARoom = 50;

    /// <summary>The record forgets its oldest beyond these.</summary>
    public const int Kept = 1000;

    private readonly Queue<DuelRefusal> kept = [];
    private readonly Dictionary<ulong, int> ofRoom = [];
    private readonly Lock gate = new();

    public void Add(DuelRefusal refusal)
    {
        lock (gate)
        {
            if ((ofRoom[refusal.Room] = ofRoom.GetValueOrDefault(refusal.Room) + 1) > KeptOfARoom)
                return;
            kept.Enqueue(refusal);
            if (kept.Count > Kept)
                kept.Dequeue();
        }
    }

    public IReadOnlyList<DuelRefusal> All
    {
        get
        {
            lock (gate)
                return [.. kept];
        }
    }
}
