namespace Quilbrook.Guild;

/// <summary>The guild screen to return to. The first four stand for the gates of the same number.</summary>
public enum NGuildLastScreen
{
    None,
    GuildWar_Door,
    GuildWar_Wall,
    GuildWar_Tower,
    GuildWar_Room,
    GuildWar_Lobby,
    Guild_Member,
}
