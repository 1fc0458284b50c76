using System.Net;

namespace Quilbrook.Realm;

/// <summary>
/// How often accounts are made from one place, guests' first logins and the hub's sign-ups together: from one source as a
/// household makes them, and from its whole network (see <see cref="Networks"/>) as a few households do, so that a script
/// that speaks from many addresses of one network, as any one machine can from all of 127/8, makes no more than from a few.
/// A caller in the realm's own process has no address and is not counted.
/// </summary>
public sealed class SignUpLimit(Throttle<IPAddress> bySource, Throttle<IPAddress> byNetwork)
{
    /// <summary>Counts one more account from the address, unless the allowance of its source or of its network is spent.</summary>
    public bool Admits(IPAddress? from)
    {
        if (from is null)
            return true;
        var (source, network) = (Networks.SourceOf(from), Networks.Of(from));
        return !bySource.Spent(source) && !byNetwork.Spent(network) && bySource.Admits(source) && byNetwork.Admits(network);
    }
}
