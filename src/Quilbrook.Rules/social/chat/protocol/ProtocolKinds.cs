namespace ChattingServer.Protocol.Common;

/// <summary>The channels of a chat server.</summary>
public enum ChannelType : sbyte
{
    None,
    General,
    Guild,
}

/// <summary>The kind of a line on the wire; the client's own kinds add the duel's, which never travels here.</summary>
public enum ChatType : sbyte
{
    Normal,
    GainItem,
    GainCard,
    Guild,
    Tip,
    Notice,
    NoticeGuildWarState,
}

/// <summary>The result of a login, a channel change or an expulsion.</summary>
public enum ChatResultCode : uint
{
    OK = 0,
    PacketError = 1,
    PacketBuildException = 2,
    TEMP = 3,
    ERROR_ROOM_USER_MAX = 1001,
    ERROR_ROOM_ID_INVALID = 1002,
    ERROR_NOT_FOUND_ROOM = 1003,
    ERROR_NOT_FOUND_USER = 1004,
    RET_COMMAND_RELOGIN = 100001,
}
