using Quilbrook.Net;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

public enum FaultKind
{
    Refuse,
    Drop,
    LoseReply,
    FailDownload,

    /// <summary>The realm is killed after handling a call and before it answers.</summary>
    Die,
}

/// <summary>A mishap that waits for the next call or download whose name is <paramref name="Target"/>, or "any".</summary>
public sealed record Fault(FaultKind Kind, string Target, WebResultCode Code = OK);

/// <summary>The troubles that the control port has ordered. They last until the realm stops.</summary>
public sealed class Switches
{
    private readonly Lock gate = new();
    private readonly List<Fault> waiting = [];
    private readonly HashSet<string> closedZones = new(StringComparer.OrdinalIgnoreCase);
    private (double Chance, RealmDice Dice)? mishaps;

    /// <summary>The state that the gateway reports; 0 is open.</summary>
    public uint GatewayCode { get; set; }

    public string GatewayMessage { get; set; } = "";

    /// <summary>The pages that the gateway hands a starting client: notices (type 1) and event pages.</summary>
    public List<NetUrlInfo> NoticePages { get; } = [];

    /// <summary>Lets one address sign up and sign in as often as it likes, as a load of many players from one machine must.</summary>
    public bool Unthrottled { get; set; }

    public void Arm(Fault fault, int times = 1)
    {
        lock (gate)
            waiting.AddRange(Enumerable.Repeat(fault, times));
    }

    /// <summary>Leaves this many of the fault waiting, in place of those of its kind and target that waited before; 0 ends them.</summary>
    public void Rearm(Fault fault, int times)
    {
        lock (gate)
        {
            waiting.RemoveAll(other =>
                other.Kind == fault.Kind && string.Equals(other.Target, fault.Target, StringComparison.OrdinalIgnoreCase)
            );
            waiting.AddRange(Enumerable.Repeat(fault, times));
        }
    }

    /// <summary>Uses up the first fault that waits for this call or file.</summary>
    public Fault? Take(FaultKind kind, string name)
    {
        lock (gate)
        {
            var fault = waiting.Find(fault => fault.Kind == kind && Matches(fault.Target, name));
            return fault is not null && waiting.Remove(fault) ? fault : null;
        }
    }

    /// <summary>From now on each call meets a mishap with this chance, drawn from a source of its own so that a seed repeats them.</summary>
    public void MakeMishaps(double chance, int seed)
    {
        lock (gate)
            mishaps = chance > 0 ? (chance, new RealmDice(seed)) : null;
    }

    /// <summary>The mishap that the next call meets by chance, if any.</summary>
    public FaultKind? DrawMishap()
    {
        lock (gate)
            return mishaps is (var chance, var dice) && dice.Roll(chance)
                ? dice.Pick([FaultKind.Drop, FaultKind.LoseReply, FaultKind.Die])
                : null;
    }

    public bool IsClosed(string zone)
    {
        lock (gate)
            return closedZones.Contains(zone);
    }

    public void SetClosed(string zone, bool closed)
    {
        lock (gate)
            _ = closed ? closedZones.Add(zone) : closedZones.Remove(zone);
    }

    private static bool Matches(string target, string name) =>
        target == "any" || $"/{name}".EndsWith($"/{target}", StringComparison.OrdinalIgnoreCase);
}
