namespace ChattingServer.Common;

/// <summary>The protocol's fixed numbers. A client uses only the version.</summary>
public static class Constants
{
    public const int VERSION = 1;
    public const int MAX_CHANNEL_COUNT = 100;
    public const int MAX_CONCURRENT_USER_GENERAL_CHANNEL = 1000;
    public const int MAX_CONCURRENT_USER_GUILD_CHANNEL = 1000;
}
