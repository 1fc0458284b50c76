using ChattingServer.Protocol;
using Newtonsoft.Json;
using Quilbrook.Net;

namespace Quilbrook.Realm;

// The guilds' wars move on by the realm's clock; the chat tells a guild's channel each time its war's state changes.
public sealed partial class ChatServer
{
    /// <summary>The state of each guild's war when it was last looked at: at the latest when a member joined its channel.</summary>
    private readonly Dictionary<ulong, NGuildWarState> warStates = [];

    /// <summary>
    /// Takes the state of a guild's war that a member joins the channel of, unless the guild is watched already, so that a
    /// change before the next tick is told too, where the first tick after the join took the changed state as the one
    /// that the members knew, and a war paired in those seconds was never told.
    /// </summary>
    private void Watch(ulong guild)
    {
        if (guild == 0)
            return;
        var state = game.Run(transaction => transaction.Guilds().Find(guild)?.Info.guild_war_state);
        if (state is { } known)
            lock (warStates)
                warStates.TryAdd(guild, known);
    }

    /// <summary>Tells each guild whose channel has members of a change in its war's state since it was last looked at.</summary>
    private void TellWarStates()
    {
        var listening = Members(other => other.Guild != 0).Select(other => other.Guild).Distinct().ToList();
        if (listening.Count == 0)
            return;
        var changes = game.Run(transaction =>
        {
            var guilds = transaction.Guilds();
            return listening
                .Select(seq => guilds.Find(seq))
                .OfType<Guild>()
                .Select(guild => (guild.Info.guild_seq, guild.Info.guild_war_state, GuildWarHandlers.Describe(guilds, guild)))
                .ToList();
        });
        foreach (var (guild, state, war) in changes)
        {
            NGuildWarState before;
            lock (warStates)
            {
                before = warStates.GetValueOrDefault(guild, state);
                warStates[guild] = state;
            }
            if (before != state)
                TellWarState(guild, state, war);
        }
    }

    private void TellWarState(ulong guild, NGuildWarState state, NetGuildWarInfo? war)
    {
        var frame = Frame(
            nameof(SC_Notice_GuildWarState_Ntf),
            builder =>
                SC_Notice_GuildWarState_Ntf
                    .CreateSC_Notice_GuildWarState_Ntf(builder, (sbyte)state, builder.CreateString(JsonConvert.SerializeObject(war)))
                    .Value
        );
        Tell(other => other.Guild == guild, frame);
    }
}
