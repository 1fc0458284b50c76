using System.Net;
using System.Net.Sockets;

namespace Quilbrook.Tests;

/// <summary>Clients that connect to a socket server and then say nothing, from an address of the loopback network they name.</summary>
public sealed class IdleCrowd(int port) : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

    private readonly List<Socket> sockets = [];

    /// <summary>How many of the crowd the server still holds.</summary>
    public int Open => sockets.Count(socket => !Ended(socket));

    /// <summary>
    /// Connects so many more from the address, and gives how many of them the server greeted, rather than hung up on or left
    /// waiting, within a moment.
    /// </summary>
    public int Join(IPAddress from, int count)
    {
        var waiting = Enumerable.Range(0, count).Select(_ => Connect(from)).ToList();
        sockets.AddRange(waiting);
        var (greeted, until) = (0, DateTime.UtcNow + Patience);
        while (waiting.Count > 0 && DateTime.UtcNow < until)
        {
            foreach (var heard in waiting.FindAll(socket => socket.Poll(0, SelectMode.SelectRead)))
            {
                waiting.Remove(heard);
                greeted += Greeted(heard) ? 1 : 0;
            }
            Thread.Sleep(10);
        }
        return greeted;
    }

    /// <summary>Connects so many more from the address, without waiting to hear from the server, as a web crowd never does.</summary>
    public void Arrive(IPAddress from, int count) => sockets.AddRange(Enumerable.Range(0, count).Select(_ => Connect(from)));

    /// <summary>Connects so many more from the address, each of which sends the request and then keeps its connection open.</summary>
    public void Ask(IPAddress from, int count, string request)
    {
        foreach (var socket in Enumerable.Range(0, count).Select(_ => Connect(from)))
        {
            sockets.Add(socket);
            if (socket.Connected)
                socket.Send(System.Text.Encoding.ASCII.GetBytes(request));
        }
    }

    public void Dispose() => sockets.ForEach(socket => socket.Dispose());

    private Socket Connect(IPAddress from)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(from, 0));
        try
        {
            socket.Connect(IPAddress.Loopback, port);
        }
        catch (SocketException)
        {
            // Refused before it was taken, as a server whose queue of waiting connections is full refuses.
        }
        return socket;
    }

    /// <summary>Whether what the server sent first was its greeting, rather than the end of the connection.</summary>
    private static bool Greeted(Socket socket)
    {
        try
        {
            return socket.Receive(new byte[256]) > 0;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    /// <summary>Whether the server has hung up, once what it sent before is read.</summary>
    private static bool Ended(Socket socket)
    {
        try
        {
            while (socket.Poll(0, SelectMode.SelectRead))
                if (socket.Receive(new byte[4096]) == 0)
                    return true;
            return false;
        }
        catch (SocketException)
        {
            return true;
        }
    }
}
