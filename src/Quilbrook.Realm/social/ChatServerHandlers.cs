using WebPacket;

namespace Quilbrook.Realm;

public static class ChatServerHandlers
{
    /// <summary>The chat servers that run; the client keeps the port that its login gave.</summary>
    public static ChatServerList.Response List(Player player, ChatServerList.Request request) =>
        new() { chatServer = player.Transaction.Options.ChatHosts };

    /// <summary>The guild channels live on the same servers as the general ones.</summary>
    public static ChatGuildServerList.Response GuildList(Player player, ChatGuildServerList.Request request) =>
        new() { chatGuildServer = player.Transaction.Options.ChatHosts };
}
