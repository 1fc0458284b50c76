using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.User;

namespace Quilbrook.Guild;

/// <summary>
/// What every guild reply may change, whichever part of the guild it answers: the guild's store and the account, which
/// live as long as the session, so that a missing one is a fault; the top menu and the guild's new marks, each null
/// while it is closed; and the notices and boxes that tell the player what happened.
/// </summary>
public interface IGuildSharedTargets
{
    NGuildInven Guilds { get; }

    NUserInstance User { get; }

    /// <summary>The player's heroes, of which some are lent to the guild or in its training.</summary>
    NCardTroopInven Heroes { get; }

    IHeroDeckInven? HeroList { get; }

    ITopMenu? TopMenu { get; }

    /// <summary>The guild scene's own screen, with its menu's new marks.</summary>
    IGuildRoot? GuildRoot { get; }

    IGuildLobby? Lobby { get; }

    /// <summary>The guild's record beside its lobby.</summary>
    IGuildInfoPanel? GuildInfo { get; }

    /// <summary>A notice over whatever is open, its text that of the key with the arguments.</summary>
    void Notice(string textKey, params ReadOnlySpan<object?> arguments);

    /// <summary>A box with one button, its text that of the key with the arguments.</summary>
    void Notify(string textKey, params ReadOnlySpan<object?> arguments);

    /// <summary>Redraws the new marks of the guild's menu and of its lobby.</summary>
    void RefreshNewMarks()
    {
        GuildRoot?.UpdateGuildNewMark();
        Lobby?.UpdateGuildNewMark();
    }
}
