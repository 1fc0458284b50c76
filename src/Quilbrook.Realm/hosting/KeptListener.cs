using System.Net;
using System.Net.Sockets;

namespace Quilbrook.Realm;

/// <summary>Where one of the realm's socket servers listened last, kept with the realm's data under the record's class name.</summary>
public abstract class ListenerEndpoint
{
    public int Port;
}

/// <summary>Listeners on the loopback address for the realm's socket servers.</summary>
public static class KeptListener
{
    /// <summary>A listener on a free port.</summary>
    public static TcpListener Free() => Listen(0);

    /// <summary>
    /// A listener on the port that the server had before, so that games that were told it then find it again after a restart,
    /// or on a free one when that is taken.
    /// </summary>
    public static TcpListener Kept<TEndpoint>(Store store)
        where TEndpoint : ListenerEndpoint, new()
    {
        var kept = store.InTransaction(() => new Records(store, 0).Get<TEndpoint>().Port);
        TcpListener listener;
        try
        {
            listener = Listen(kept);
        }
        catch (SocketException)
        {
            listener = Listen(0);
        }
        store.InTransaction(() =>
        {
            var records = new Records(store, 0);
            records.Get<TEndpoint>().Port = PortOf(listener);
            records.Save();
            return 0;
        });
        return listener;
    }

    public static int PortOf(TcpListener listener) => ((IPEndPoint)listener.LocalEndpoint).Port;

    private static TcpListener Listen(int port)
    {
        var listener = new TcpListener(IPAddress.Loopback, port);
        listener.Start();
        return listener;
    }
}
