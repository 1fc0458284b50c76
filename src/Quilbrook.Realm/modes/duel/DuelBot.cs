using System.Net;
using Quilbrook.Net;
using ZQPvpManualServer.Protocol;

namespace Quilbrook.Realm;

/// <summary>
/// A stand-in opponent's seat, for a player who duels alone: a real client of the room, which joins, answers the player's
/// ready with the mirror of it and never acts, so that its side stands and falls as the player fights it.
/// </summary>
public sealed class DuelBot
{
    private readonly SocketClient<FlatBufferRequestInfo> client = new();
    private readonly ulong roomKey;
    private readonly System.Collections.Concurrent.ConcurrentQueue<FlatBufferRequestInfo> heard = [];

    public DuelBot(int port, ulong roomKey, ulong userSeq)
    {
        (this.roomKey, UserSeq) = (roomKey, userSeq);
        client.Connected += () => client.Send(new CS_RoomJoin_Req { RoomID = roomKey }.ToFrame());
        client.Initialize(new FlatBufferReceiveFilter(), heard.Enqueue);
        client.ConnectAsync(new IPEndPoint(IPAddress.Loopback, port));
    }

    public ulong UserSeq { get; }

    /// <summary>What the room has sent this seat so far, oldest first, so that a player who duels alone can see both ends agree.</summary>
    public IReadOnlyList<FlatBufferRequestInfo> Heard => [.. heard];

    /// <summary>Says it is ready with the player's two sides the other way round.</summary>
    public void Mirror(CS_RoomGameReady_Req player) =>
        client.Send(
            new CS_RoomGameReady_Req
            {
                RoomID = roomKey,
                TeamA = player.TeamB,
                TeamB = player.TeamA,
            }.ToFrame()
        );

    public void Leave() => client.Close();
}
