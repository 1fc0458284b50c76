namespace Quilbrook.Realm;

/// <summary>The hosts of the chat servers that are running.</summary>
public sealed class ChatServers
{
    public List<string> Hosts = [];
}

public static class ChatServerHandlers
{
    public static ChatServerList.Response List(Player player, ChatServerList.Request request) =>
        new() { chatServer = player.Transaction.Shared<ChatServers>().Hosts };
}
