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
                if (Guilds is not { } guilds)
                    return;
                guilds.SearchInfo = 0;
                if (reply.guild_info is { guild_seq: not 0 } found)
                {
                    guilds.SearchInfo = found.guild_seq;
                    guilds.Push_GuildInfo(found);
                }
                NGuildRecommendFrameGui.sm_Instance?.UpRecommendFrameGui();
                NGuildFindFrameGui.sm_Instance?.UpdateGuildFindFrameGui();
            }
        );

    public IEnumerator Process_GuildRecommendList() =>
        Send(
            new WebPacket.GuildRecommendList(),
            reply =>
            {
                if (Guilds is { } guilds && reply.guild_list is { } list)
                {
                    guilds.Push_Recommends(list);
                    guilds.Push_GuildInfo(list);
                }
                NGuildRecommendFrameGui.sm_Instance?.UpRecommendFrameGui();
            }
        );

    /// <param name="myGuildRank">Asks for the page that holds the player's own guild.</param>
    public IEnumerator Process_GuildRankList(int startRank, bool myGuildRank) =>
        Send(
            new WebPacket.GuildRankList { SendPacket = { start_rank = startRank, isMyRank = myGuildRank } },
            reply =>
            {
                if (Guilds is { } guilds && reply.guild_list is { } list)
                    guilds.Push_Rank(list);
                NGuildRankFrameGui.sm_Instance?.UpdateGuildRankFrameGui();
                NPanelMyGuildRankDlg.sm_Instance?.UpdateMyGuildRankDlg();
                NGuildInfoGui.sm_Instance?.UpdateGui_GuildInfomation();
            }
        );

    /// <summary>Asks for the entries after those held.</summary>
    public IEnumerator Process_GuildHistoryList() =>
        Send(
            new WebPacket.GuildHistory { SendPacket = { idx = (ulong)(Guilds?.GetLastHistoryIndex() ?? 0) } },
            reply =>
            {
                Guilds?.AddGuildHistoryList(reply.guild_history_list);
                NGuildLogGui.sm_Instance?.UpdateGuildLogGui();
            }
        );
}
