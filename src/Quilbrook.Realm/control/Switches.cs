namespace Quilbrook.Realm;

public enum FaultKind
{
    Refuse,
    Drop,
    LoseReply,
    FailDownload,
}

/// <summary>A mishap that waits for the next call or download whose name is <paramref name="Target"/>, or "any".</summary>
public sealed record Fault(FaultKind Kind, string Target, WebResultCode Code = OK);

/// <summary>The troubles that the control port has ordered. They last until the realm stops.</summary>
public sealed class Switches
{
    private readonly Lock gate = new();
    private readonly List<Fault> waiting = [];
    private readonly HashSet<string> closedZones = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The state that the gateway reports; 0 is open.</summary>
    public uint GatewayCode { get; set; }

    public string GatewayMessage { get; set; } = "";

    public void Arm(Fault fault, int times = 1)
    {
        lock (gate)
            waiting.AddRange(Enumerable.Repeat(fault, times));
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
