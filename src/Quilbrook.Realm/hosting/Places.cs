using System.Net;

namespace Quilbrook.Realm;

/// <summary>
/// The places that a server gives connections which have not yet shown whose they are: a chat connection before its login, a
/// duel connection before it takes its seat, a web connection before its first request and between its requests. A game shows it within moments, and
/// then holds no place; what stays is a crowd that says nothing. When the places run out, or a network has its share, the
/// newcomer takes the place of the oldest connection of the sources that hold the most of them, as long as they hold at least
/// as many as the newcomer's: however many places a flood takes, from however many addresses, it never costs a source that
/// holds fewer its place, and among sources that hold as many it gives up its own, which have waited longest, before a game's,
/// which shows whose it is within moments. Not thread-safe: its server calls it under its own lock.
/// </summary>
/// <param name="most">Places in all; the server can also ask for room when the process has no file left to give.</param>
/// <param name="perNetwork">Places that one network (see <see cref="Networks"/>) may hold.</param>
public sealed class Places<T>(Func<int> most, int perNetwork)
    where T : class
{
    private readonly Dictionary<T, Held> held = [];
    private readonly Dictionary<IPAddress, int> bySource = [];
    private readonly Dictionary<IPAddress, int> byNetwork = [];
    private long arrivals;

    private readonly record struct Held(IPAddress Source, IPAddress Network, long Arrival);

    public int Count => held.Count;

    /// <summary>
    /// Makes room for a newcomer from the address: a free place, for which <paramref name="takeFile"/> must also find the process
    /// a file, or the place of another, whose file then passes to the newcomer.
    /// </summary>
    /// <param name="displaced">The connection that gave up its place, to be closed; it holds no place any more.</param>
    /// <returns>Whether the newcomer may be taken; <see cref="Add"/> it then.</returns>
    public bool MakeRoom(IPAddress address, Func<bool> takeFile, out T? displaced)
    {
        var (source, network) = (Networks.SourceOf(address), Networks.Of(address));
        displaced = null;
        if (byNetwork.GetValueOrDefault(network) >= perNetwork)
            displaced = Oldest(source, network);
        else if (held.Count < most() && takeFile())
            return true;
        else
            displaced = Oldest(source, null);
        if (displaced is null)
            return false;
        Remove(displaced);
        return true;
    }

    public void Add(T connection, IPAddress address)
    {
        var (source, network) = (Networks.SourceOf(address), Networks.Of(address));
        held[connection] = new(source, network, arrivals++);
        bySource[source] = bySource.GetValueOrDefault(source) + 1;
        byNetwork[network] = byNetwork.GetValueOrDefault(network) + 1;
    }

    /// <summary>Gives up the connection's place, once it has shown whose it is or has closed; false when it held none.</summary>
    public bool Remove(T connection)
    {
        if (!held.Remove(connection, out var place))
            return false;
        Drop(bySource, place.Source);
        Drop(byNetwork, place.Network);
        return true;
    }

    /// <summary>
    /// The oldest connection of the sources that hold the most places, within the network if one is given, when they hold at
    /// least as many as the newcomer's.
    /// </summary>
    private T? Oldest(IPAddress newcomer, IPAddress? network)
    {
        var most = 0;
        foreach (var (source, count) in bySource)
            if (network is null || Networks.Of(source).Equals(network))
                most = Math.Max(most, count);
        if (most == 0 || most < bySource.GetValueOrDefault(newcomer))
            return null;
        var (oldest, arrival) = (default(T), long.MaxValue);
        foreach (var (connection, place) in held)
            if (place.Arrival < arrival && bySource[place.Source] == most && (network is null || place.Network.Equals(network)))
                (oldest, arrival) = (connection, place.Arrival);
        return oldest;
    }

    private static void Drop(Dictionary<IPAddress, int> counts, IPAddress key)
    {
        if (counts[key]-- == 1)
            counts.Remove(key);
    }
}
