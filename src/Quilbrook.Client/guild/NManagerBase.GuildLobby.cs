using Quilbrook.Guild;

namespace Quilbrook.App;

public partial class NManagerBase
{
    /// <summary>From this guild level on the lobby is the grandest of the three.</summary>
    private const int GrandLobbyGuildLevel = 18;

    private static partial int? GuildLobbyLevel() =>
        NGuildInven.sm_Instance is { ExistGuild: true } guild
            ? guild.GuildLevel < GrandLobbyGuildLevel
                ? 4
                : 5
            : null;
}
