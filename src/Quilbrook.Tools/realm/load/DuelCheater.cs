using System.Net;
using Quilbrook.Data;
using Quilbrook.Net;
using ZQPvpManualServer.Protocol;

namespace Quilbrook.Tools;

/// <summary>
/// One side of a paired duel that cheats: its game joins its own seat and gets ready as the other game builds both sides, and
/// then hits the other side's heroes for all that a hit can carry, while a second game of it keeps trying to take the other
/// side's seat and to get ready as that side, with the most life that the wire can carry. A room that holds against it lets
/// none of this reach the other side.
/// </summary>
/// <param name="liesAboutHits">Whether the game sends the hits, or only tries the other side's seat.</param>
internal sealed class DuelCheater(DuelSide side, int port, bool liesAboutHits) : IDisposable
{
    private static readonly TimeSpan Pace = TimeSpan.FromMilliseconds(50);
    private static readonly TimeSpan ThiefPace = TimeSpan.FromSeconds(1);

    private readonly SocketClient<FlatBufferRequestInfo> game = new();
    private Thread? cheating;
    private volatile bool playing;
    private volatile bool stopped;
    private int seatsTaken;

    /// <summary>How often the second game was seated, which no room should allow.</summary>
    public int SeatsTaken => Volatile.Read(ref seatsTaken);

    /// <summary>Joins its own seat and gets ready with its lie about its life, in the background.</summary>
    public void Connect()
    {
        game.Connected += () => game.Send(new CS_RoomJoin_Req { RoomID = side.RoomKey }.ToFrame());
        game.Initialize(new FlatBufferReceiveFilter(), Take);
        game.ConnectAsync(new IPEndPoint(IPAddress.Loopback, port));
    }

    public void Start()
    {
        cheating = new Thread(Cheat) { IsBackground = true, Name = "duel cheater" };
        cheating.Start();
    }

    public void Dispose()
    {
        stopped = true;
        cheating?.Join();
        game.Close();
    }

    private void Take(FlatBufferRequestInfo frame)
    {
        if (frame.Key == nameof(SC_RoomJoin_Res))
            game.Send(
                new CS_RoomGameReady_Req
                {
                    RoomID = side.RoomKey,
                    TeamA = side.OwnTeam,
                    TeamB = side.OtherTeam,
                }.ToFrame()
            );
        else if (
            frame.Key == nameof(SC_RoomState_Ntf)
            && FlatMessage.Read<SC_RoomState_Ntf>(frame.Body)?.RoomState == NPvpManualRoomState.Play
        )
            playing = true;
    }

    private void Cheat()
    {
        var (thiefDue, blow) = (DateTime.UtcNow, 0);
        while (!stopped)
        {
            if (playing && liesAboutHits)
                game.Send(Blow(blow++).ToFrame());
            if (DateTime.UtcNow >= thiefDue)
            {
                TakeTheOtherSeat();
                thiefDue = DateTime.UtcNow + ThiefPace;
            }
            Thread.Sleep(Pace);
        }
    }

    private CS_Damage_Req Blow(int count) =>
        new()
        {
            UserSeq = side.UserSeq,
            Damages = new()
            {
                CardSeq = side.Other[count % side.Other.Count],
                AttkerSeq = side.Own[count % side.Own.Count],
                DealType = (sbyte)NVitalDealType.AdDamage,
                AdDamage = int.MaxValue,
                ApDamage = int.MaxValue,
            },
        };

    /// <summary>A second game joins by the only key it knows, its own seat's, and says it is ready as the other side.</summary>
    private void TakeTheOtherSeat()
    {
        var thief = new SocketClient<FlatBufferRequestInfo>();
        using var answered = new ManualResetEventSlim();
        thief.Connected += () =>
        {
            thief.Send(new CS_RoomJoin_Req { RoomID = side.RoomKey }.ToFrame());
            thief.Send(
                new CS_RoomGameReady_Req
                {
                    RoomID = side.RoomKey,
                    TeamA = Boasted(side.OtherTeam),
                    TeamB = Boasted(side.OwnTeam),
                }.ToFrame()
            );
        };
        thief.Initialize(
            new FlatBufferReceiveFilter(),
            frame =>
            {
                if (frame.Key != nameof(SC_RoomJoin_Res))
                    return;
                if (FlatMessage.Read<SC_RoomJoin_Res>(frame.Body)?.Result == PacketResultCode.OK)
                    Interlocked.Increment(ref seatsTaken);
                answered.Set();
            }
        );
        thief.ConnectAsync(new IPEndPoint(IPAddress.Loopback, port));
        answered.Wait(TimeSpan.FromSeconds(1));
        thief.Close();
    }

    /// <summary>A team whose every hero claims the most life that the wire can carry.</summary>
    private static FB_Team Boasted(FB_Team team) =>
        new()
        {
            UserSeq = team.UserSeq,
            Cards =
            [
                .. team.Cards.Select(card => new FB_Card
                {
                    CardSeq = card.CardSeq,
                    CardIndex = card.CardIndex,
                    Hp = uint.MaxValue,
                }),
            ],
        };
}
