using Quilbrook.Net;

namespace Quilbrook.Social;

/// <summary>
/// What the chat asks of the player's guild: which it is, whether its channel has turned the player out, and its war's state.
/// </summary>
public interface IChatGuild
{
    /// <summary>The player's guild, 0 for none.</summary>
    ulong GuildSeq { get; }

    bool ExistGuild { get; }

    /// <summary>When the chat server announced the player's expulsion; the guild channel is not joined meanwhile.</summary>
    bool IsDeportationChat { get; set; }

    /// <summary>Takes the guild war's state that the chat server announced.</summary>
    void SetGuildStateByChat(NGuildWarState state, NetGuildWarInfo? info);
}

/// <summary>The player's guild as the chat reads it; the guild answers it in a part of its own.</summary>
public static partial class ChatGuild
{
    /// <summary>The guild's store, null while there is none.</summary>
    public static partial IChatGuild? Store { get; }
}
