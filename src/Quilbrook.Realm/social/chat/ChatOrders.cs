using Quilbrook.Net;
using Quilbrook.Social;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>The chat of the other players, on the control port's order, as the player who logged in last hears it.</summary>
public static class ChatOrders
{
    /// <summary>The named player says a line in the player's general channel.</summary>
    public static int ChatSay(Player player, ChatServer chat, string name, params string[] words) =>
        Heard(chat.Say(Speaker(player, name), player.Seq, string.Join(' ', words)));

    /// <summary>The named player announces winning a hero or an item ("hero 72 Shop"), as that player's game does.</summary>
    public static int ChatGain(Player player, ChatServer chat, string name, string kind, uint index, NBroadcastChatWay way) =>
        Heard(
            chat.Announce(
                Speaker(player, name),
                player.Seq,
                kind.Equals("hero", StringComparison.OrdinalIgnoreCase)
                    ? ChattingServer.Protocol.Common.ChatType.GainCard
                    : ChattingServer.Protocol.Common.ChatType.GainItem,
                index,
                way
            )
        );

    /// <summary>A member of the player's guild says a line in the guild's channel.</summary>
    public static int ChatGuild(Player player, ChatServer chat, string name, params string[] words)
    {
        var guild = Require(player.Guild(), ERROR_GUILD_SEQ);
        var speaker = Speaker(player, name);
        Require(guild.Member(speaker.Seq), ERROR_GUILD_TARGET_NOT_MEMBER);
        return chat.SayInGuild(speaker, guild.Info.guild_seq, string.Join(' ', words));
    }

    /// <summary>
    /// An operator's notice: its pieces parted by commas and its words by "_", the seconds each stays up, the page it leads
    /// to ("Shop,3") and the popup it opens ("event,12"); gives how many got it.
    /// </summary>
    public static int ChatNotice(ChatServer chat, string text, int seconds = 5, string page = "", string popup = "") =>
        chat.Notice(text.Replace('_', ' '), seconds, popup, page);

    /// <summary>Hangs up on the player's chat, as a lost connection would.</summary>
    public static int ChatDrop(Player player, ChatServer chat) => chat.HangUp(player.Seq);

    /// <summary>The guild's master expels the player, who leaves the guild and its channel.</summary>
    public static void ChatExpel(Player player, ChatServer chat)
    {
        var guild = Require(player.Guild(), ERROR_GUILD_SEQ);
        Require(guild.Member(player.Seq)!.Grade != NGuildGrade.Master, ERROR_GUILD_PERMISSION);
        player.Leave(guild);
        chat.DeportFromGuild(player.Seq, guild.Info.guild_seq);
    }

    private static Player Speaker(Player player, string name) =>
        Require(player.Transaction.FindPlayerNamed(name), ERROR_VISIT_NOT_FIND_USER) is var speaker && speaker.Seq != player.Seq
            ? speaker
            : throw new FormatException($"{name} is the player who is listening.");

    private static int Heard(int count) => count > 0 ? count : throw new FormatException("The player is not in the chat.");
}
