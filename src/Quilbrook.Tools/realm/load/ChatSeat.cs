using ChattingClient;
using ChattingServer.Protocol;
using ChattingServer.Protocol.Common;
using Quilbrook.Net;

namespace Quilbrook.Tools;

/// <summary>
/// A headless chat client on the game's own chat session: it logs in with its account's session key once greeted, moves to
/// its general channel, and then says numbered lines there.
/// </summary>
internal sealed class ChatSeat : LoadSeat
{
    private readonly ClientSession session = new();
    private readonly string sessionKey;
    private readonly int port;
    private readonly Func<string?, LoadSeat?> seatOf;
    private readonly IReadOnlySet<string>? strangers;
    private volatile bool joined;

    /// <param name="seatOf">The seat of a line's sender as the chat writes its number, among all the load's chat clients.</param>
    /// <param name="strangers">The numbers of senders outside the load, whose lines are not counted.</param>
    public ChatSeat(
        ulong userSeq,
        string sessionKey,
        int port,
        int capacity,
        Func<string?, LoadSeat?> seatOf,
        IReadOnlySet<string>? strangers = null
    )
        : base(userSeq, capacity)
    {
        (this.sessionKey, this.port, this.seatOf, this.strangers) = (sessionKey, port, seatOf, strangers);
        session.Initialize(Take);
    }

    /// <summary>The general channel that it moves to once logged in, from 1.</summary>
    public ulong Channel { get; set; }

    public override bool Ready => joined;

    public override void Connect() => session.Connect(Quilbrook.Realm.ChatServer.Host, port);

    public override void Dispose() => session.Destroy();

    protected override void Send(int counter) =>
        session.Send_Chatting(ChatType.Normal, 0, $"{counter}", (uint)counter, 0, "12/29/2026 08:00");

    private void Take(FlatBufferRequestInfo frame)
    {
        switch (frame.Key)
        {
            case nameof(SC_Hello_Ntf) when SC_Hello_Ntf.VerifySC_Hello_Ntf(frame.Body):
                session.SetHello(SC_Hello_Ntf.GetRootAsSC_Hello_Ntf(new(frame.Body)).Seed);
                session.Send_Login_Req("", "", sessionKey, 0);
                break;
            case nameof(SC_Login_Res) when SC_Login_Res.VerifySC_Login_Res(frame.Body):
                LoggedIn(SC_Login_Res.GetRootAsSC_Login_Res(new(frame.Body)).Result);
                break;
            case nameof(SC_ChangeChannel_Res) when SC_ChangeChannel_Res.VerifySC_ChangeChannel_Res(frame.Body):
                Moved(SC_ChangeChannel_Res.GetRootAsSC_ChangeChannel_Res(new(frame.Body)).ChannelId);
                break;
            case nameof(SC_Chatting_Ntf) when SC_Chatting_Ntf.VerifySC_Chatting_Ntf(frame.Body):
                var line = SC_Chatting_Ntf.GetRootAsSC_Chatting_Ntf(new(frame.Body));
                if (strangers?.Contains(line.UserSeq ?? "") != true)
                    Tally.Heard(seatOf(line.UserSeq), line.Message == $"{line.Index}" ? (int)line.Index : -1);
                break;
            default:
                Tally.Stray();
                break;
        }
    }

    private void LoggedIn(ChatResultCode result)
    {
        if (result == ChatResultCode.OK)
            session.Send_ChangeChannel(ChannelType.General, Channel);
        else
            Fail($"The chat refused the login: {result}.");
    }

    private void Moved(ulong now)
    {
        if (now == Channel)
            joined = true;
        else
            Fail($"The chat kept the seat in channel {now}, not {Channel}.");
    }
}
