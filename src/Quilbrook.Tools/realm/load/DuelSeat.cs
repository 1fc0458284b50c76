using System.Net;
using Quilbrook.Battle;
using Quilbrook.Net;
using ZQPvpManualServer.Protocol;

namespace Quilbrook.Tools;

/// <summary>
/// A headless live-duel client on the game's own socket and messages: it joins its room, says it is ready with both teams as
/// the game does, and once the room plays sends its units' commands, hits and chat lines, each carrying its number.
/// </summary>
internal sealed class DuelSeat : LoadSeat
{
    /// <summary>Of every ten frames, seven are commands, two hits and one a chat line, as a battle sends them.</summary>
    private const int Cycle = 10,
        Commands = 7,
        Hits = 9;

    private readonly SocketClient<FlatBufferRequestInfo> client = new();
    private readonly DuelSide side;
    private readonly int port;
    private readonly Func<ulong, LoadSeat?> account;
    private readonly Func<ulong, LoadSeat?> hero;
    private volatile bool playing;

    /// <param name="account">The seat of an account, among all the load's duels.</param>
    /// <param name="hero">The seat whose side a hero is on, among all the load's duels.</param>
    public DuelSeat(DuelSide side, int port, int capacity, Func<ulong, LoadSeat?> account, Func<ulong, LoadSeat?> hero)
        : base(side.UserSeq, capacity)
    {
        (this.side, this.port, this.account, this.hero) = (side, port, account, hero);
        client.Connected += () => client.Send(new CS_RoomJoin_Req { RoomID = side.RoomKey }.ToFrame());
        client.Error += error => Fail($"The room's connection failed: {error.Message}");
        client.Closed += () => Fail("The room hung up.");
        client.Initialize(new FlatBufferReceiveFilter(), Take);
    }

    public override bool Ready => playing;

    public override void Connect() => client.ConnectAsync(new IPEndPoint(IPAddress.Loopback, port));

    public override void Dispose() => client.Close();

    protected override void Send(int counter)
    {
        var unit = side.Own[counter % side.Own.Count];
        FlatMessage message = (counter % Cycle) switch
        {
            < Commands => new CS_RoomAction_Req
            {
                ActionCommand = ActCommand.ActQueue,
                UserSeq = UserSeq,
                CardSeq = unit,
                TarSeq = [side.Other[counter % side.Other.Count]],
                Param = counter,
            },
            < Hits => new CS_Damage_Req
            {
                UserSeq = UserSeq,
                Damages = new()
                {
                    CardSeq = side.Other[counter % side.Other.Count],
                    AttkerSeq = unit,
                    SkillKey = counter,
                },
            },
            _ => new CS_DuelChat_Req { UserSeq = UserSeq, Message = $"{counter}" },
        };
        client.Send(message.ToFrame());
    }

    private void Take(FlatBufferRequestInfo frame)
    {
        switch (frame.Key)
        {
            case nameof(SC_Hello_Ntf) or nameof(SC_RoomGameReady_Res):
                break;
            case nameof(SC_RoomJoin_Res):
                Joined(Read<SC_RoomJoin_Res>(frame));
                break;
            case nameof(SC_RoomState_Ntf):
                State(Read<SC_RoomState_Ntf>(frame));
                break;
            case nameof(SC_RoomAction_Res) when Read<SC_RoomAction_Res>(frame) is { } action:
                Tally.Heard(account(action.UserSeq), action.Param);
                break;
            case nameof(SC_Damage_Res) when Read<SC_Damage_Res>(frame)?.Damages is { } hit:
                Tally.Heard(hero(hit.AttkerSeq), hit.SkillKey);
                break;
            case nameof(SC_DuelChat_Res) when Read<SC_DuelChat_Res>(frame) is { } line:
                Tally.Heard(account(line.UserSeq), int.TryParse(line.Message, out var counter) ? counter : -1);
                break;
            default:
                Tally.Stray();
                break;
        }
    }

    private void Joined(SC_RoomJoin_Res? joined)
    {
        if (joined?.Result != PacketResultCode.OK)
        {
            Fail($"The room refused the join: {joined?.Result}.");
            return;
        }
        client.Send(
            new CS_RoomGameReady_Req
            {
                RoomID = side.RoomKey,
                TeamA = side.OwnTeam,
                TeamB = side.OtherTeam,
            }.ToFrame()
        );
    }

    private void State(SC_RoomState_Ntf? state)
    {
        if (state?.RoomState == NPvpManualRoomState.Play)
            playing = true;
        else
            Fail($"The room would not start the battle: {state?.RoomState}.");
    }

    private static T? Read<T>(FlatBufferRequestInfo frame)
        where T : FlatMessage, new() => FlatMessage.Read<T>(frame.Body);
}

/// <summary>
/// One account's side of a paired duel, as the game server answered its calls: the room, and its own team and the other's,
/// each as a game builds it from the start's answer about that player.
/// </summary>
internal sealed record DuelSide(ulong UserSeq, ulong OtherSeq, ulong RoomKey, FB_Team OwnTeam, FB_Team OtherTeam)
{
    /// <summary>The side's units as the other side's game builds them, in the order of <see cref="OwnTeam"/>.</summary>
    public IReadOnlyList<UnitSheet> OwnSheets { get; init; } = [];

    public IReadOnlyList<ulong> Own { get; } = [.. OwnTeam.Cards.Select(card => card.CardSeq)];
    public IReadOnlyList<ulong> Other { get; } = [.. OtherTeam.Cards.Select(card => card.CardSeq)];
}
