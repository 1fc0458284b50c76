/*
 * Reads guild search results, recommendations, the rankings and the guild's log, and stores them
 * in the shared guild data before the screens that show them are refreshed. Found and recommended
 * guilds also go through Push_GuildInfo, and the search keeps just the number of the guild it
 * found. The log grows by increments, while the other reads take what the reply holds.
 */
using Quilbrook.Guild;

namespace Quilbrook.Net;

// The lists of guilds, and the guild's log.
public partial class NSession
{
    public IEnumerator Process_GuildSearch(string find_name) =>
        Send(
            new WebPacket.GuildSearch { SendPacket = { guild_name = find_name } },
            reply =>
            {
                var targets = IGuildTargets.Now;
                var guilds = targets.Guilds;
                // Reset first, so that a search without a hit leaves 0 and not the guild of the
                // search before.
                guilds.SearchInfo = 0;
                // Both a missing guild_info and one with guild_seq 0 count as not found.
                if (reply.guild_info is { guild_seq: not 0 } found)
                {
                    guilds.SearchInfo = found.guild_seq;
                    guilds.Push_GuildInfo(found);
                }
                targets.Recommended?.UpRecommendFrameGui();
                targets.Found?.UpdateGuildFindFrameGui();
            }
        );

    public IEnumerator Process_GuildRecommendList() =>
        Send(
            new WebPacket.GuildRecommendList(),
            reply =>
            {
                var targets = IGuildTargets.Now;
                // A null list leaves the earlier recommendations in place; the screen is redrawn
                // either way.
                if (reply.guild_list is { } list)
                {
                    targets.Guilds.Push_Recommends(list);
                    targets.Guilds.Push_GuildInfo(list);
                }
                targets.Recommended?.UpRecommendFrameGui();
            }
        );

    /// <param name="myGuildRank">Asks for the page that holds the player's own guild.</param>
    public IEnumerator Process_GuildRankList(int startRank, bool myGuildRank) =>
        Send(
            new WebPacket.GuildRankList { SendPacket = { start_rank = startRank, isMyRank = myGuildRank } },
            reply =>
            {
                var targets = IGuildTargets.Now;
                if (reply.guild_list is { } list)
                    targets.Guilds.Push_Rank(list);
                // One reply feeds three screens, since the same call serves a page by start rank
                // and the page with the player's own guild.
                targets.Ranks?.UpdateGuildRankFrameGui();
                targets.OwnRank?.UpdateMyGuildRankDlg();
                targets.GuildInfo?.UpdateGui_GuildInfomation();
            }
        );

    /// <summary>Asks for the entries after those held.</summary>
    public IEnumerator Process_GuildHistoryList() =>
        Send(
            new WebPacket.GuildHistory { SendPacket = { idx = (ulong)IGuildTargets.Now.Guilds.GetLastHistoryIndex() } },
            reply =>
            {
                var targets = IGuildTargets.Now;
                // Adds to the held entries instead of replacing them, because the request sent the
                // last held index and the older entries are not asked for again.
                targets.Guilds.AddGuildHistoryList(reply.guild_history_list);
                targets.Log?.UpdateGuildLogGui();
            }
        );
}
