namespace Quilbrook.Realm;

/// <summary>How a realm is run.</summary>
public sealed record RealmOptions
{
    /// <summary>The folder that holds the realm's database.</summary>
    public string Profile { get; init; } = "";

    /// <summary>The port on the loopback address; 0 for any free one.</summary>
    public int Port { get; init; }

    /// <summary>Takes orders from journeys.</summary>
    public bool Control { get; init; }

    /// <summary>Lets a developer log in to a guest account by its user number alone.</summary>
    public bool AllowUserFind { get; init; }

    /// <summary>The chat server's port on the loopback address; 0 when none runs.</summary>
    public int ChatPort { get; init; }

    /// <summary>The chat servers that clients are given.</summary>
    public List<string> ChatHosts => ChatPort == 0 ? [] : [ChatServer.Host];

    /// <summary>Makes the draws repeat.</summary>
    public int? Seed { get; init; }
}
