namespace Quilbrook.User;

/// <summary>What the chat servers' replies change on the chat's connection: the servers that it connects to.</summary>
public interface IChatConnection
{
    void Connect_ChatCommunity();

    void Connect_ChatGuild();
}
