using ChattingServer.Protocol;
using ChattingServer.Protocol.Common;
using Quilbrook.Social;

namespace Quilbrook.Realm;

// What the control port makes the chat do for the other players of a realm that one person plays, and for its operators.
public sealed partial class ChatServer
{
    /// <summary>A line of someone who is not connected, in the general channel where the listener is; gives how many heard it.</summary>
    public int Say(Player speaker, ulong listener, string text)
    {
        var heard = Members(other => other.Member!.Seq == listener);
        if (heard is not [var at, ..])
            return 0;
        var frame = Line(Pretend(speaker), ChatType.Normal, 0, text, 0, speaker.Now.ToString("g", Invariant.Culture));
        return Tell(other => other.Member!.Zone == at.Member!.Zone && other.General == at.General, frame);
    }

    /// <summary>Another player's announcement of a gain, in the listener's general channel, as that player's game makes it.</summary>
    public int Announce(Player winner, ulong listener, ChatType kind, uint index, NBroadcastChatWay way)
    {
        var heard = Members(other => other.Member!.Seq == listener);
        if (heard is not [var at, ..])
            return 0;
        var frame = Line(Pretend(winner), kind, 0, $"en|{way}", index, winner.Now.ToString("g", Invariant.Culture));
        return Tell(other => other.Member!.Zone == at.Member!.Zone && other.General == at.General, frame);
    }

    /// <summary>A line of a guild's member in the guild's channel; gives how many heard it.</summary>
    public int SayInGuild(Player speaker, ulong guild, string text)
    {
        var frame = Line(Pretend(speaker), ChatType.Guild, 0, text, 0, speaker.Now.ToString("g", Invariant.Culture));
        return Tell(other => other.Guild == guild, frame);
    }

    /// <summary>An operator's notice to everyone connected; gives how many got it.</summary>
    public int Notice(string message, int seconds, string popup, string page)
    {
        var frame = Frame(
            nameof(SC_Notice_Ntf),
            builder =>
            {
                var (text, kind, place) = (builder.CreateString(message), builder.CreateString(popup), builder.CreateString(page));
                return SC_Notice_Ntf.CreateSC_Notice_Ntf(builder, text, seconds, kind, place).Value;
            }
        );
        return Tell(_ => true, frame);
    }

    /// <summary>Hangs up on an account, as a lost connection would; gives how many connections it had.</summary>
    public int HangUp(ulong seq)
    {
        var dropped = Members(other => other.Member!.Seq == seq);
        dropped.ForEach(other => other.Close());
        return dropped.Count;
    }

    /// <summary>Takes an account out of its guild's channel, as the guild's chat does after an expulsion.</summary>
    public void DeportFromGuild(ulong seq, ulong guild) => Deport(seq, guild);

    private static ChatMember Pretend(Player speaker) =>
        new(
            speaker.Seq,
            ZoneOf(speaker.Transaction, speaker.Seq),
            speaker.Nickname,
            speaker.Heroes.Find(speaker.Heroes.Leader)?.card_index ?? 0
        );

    private static string ZoneOf(Transaction transaction, ulong seq) =>
        transaction.Store.Value<string>($"SELECT zone FROM accounts WHERE seq = {seq}") ?? "";
}
