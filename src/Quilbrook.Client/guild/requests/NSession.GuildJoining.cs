using Quilbrook.App;
using Quilbrook.Guild;
using Quilbrook.Lobby;
using Quilbrook.Social;

namespace Quilbrook.Net;

// Entering a guild, asking to, and answering those who ask.
public partial class NSession
{
    public IEnumerator Process_GuildJoinPublic(ulong guild_seq, uint battle_point) =>
        Send(
            new WebPacket.GuildJoinPublic { SendPacket = { guild_seq = guild_seq, battle_point = battle_point } },
            _ =>
            {
                Guilds?.GuildSeq = guild_seq;
                NGuildManager.sm_Instance?.SetMainGui();
                NPanelGuildJoinDlg.sm_Instance?.OnClick_Close();
                NPanelGuildRankDlg.sm_Instance?.OnClick_Close();
                Guilds?.ClearGuildHistoryList();
                NGuildLogGui.sm_Instance?.UpdateGuildLogGui();
                NPanelTopMenu.sm_Instance?.UpdatePanelTopMenu();
                NetManagerNew.sm_Instance?.Connect_ChatGuild();
            }
        );

    public IEnumerator Process_GuildJoinReq(NetGuildInfo guild_info, uint battle_point) =>
        Send(
            new WebPacket.GuildJoinReq { SendPacket = { guild_seq = guild_info.guild_seq, battle_point = battle_point } },
            _ =>
            {
                Guilds?.Push_JoinReq(
                    new NetGuildJoinReqInfo
                    {
                        guild_seq = guild_info.guild_seq,
                        guild_master_nickname = guild_info.guild_master_nickname,
                        guild_name = guild_info.guild_name,
                        rank = guild_info.rank,
                        lastWeekRank = guild_info.lastWeekRank,
                        guild_mark_layer1 = guild_info.guild_mark_layer1,
                        guild_mark_layer2 = guild_info.guild_mark_layer2,
                        guild_intro = guild_info.guild_intro,
                    }
                );
                NGuildManager.sm_Instance?.OnProcess_GuildJoinReqList();
                NNotice.OpenNotice(NUtil.Localize("Guild_Join_Request", guild_info.guild_name));
            }
        );

    public IEnumerator Process_GuildJoinReqCancle(ulong guild_seq) =>
        Send(
            new WebPacket.GuildJoinReqCancle { SendPacket = { guild_seq = guild_seq } },
            _ =>
            {
                Guilds?.Pop_JoinReq(guild_seq);
                NGuildManager.sm_Instance?.OnProcess_GuildJoinReqList();
            }
        );

    /// <summary>Reads the requests that the player has sent, once a membership and again after a read that failed.</summary>
    public IEnumerator Process_GuildJoinReqList() =>
        Send(
            new WebPacket.GuildJoinReqList(),
            reply =>
            {
                Guilds?.Push_JoinReqList(reply.guild_list);
                NGuildManager.sm_Instance?.OnProcess_GuildJoinReqList();
            },
            failed: () => Guilds?.m_Dirty_GuildJoinReqList = true
        );

    /// <summary>Reads the requests that the guild has received. The server knows the guild; the request names none.</summary>
    public IEnumerator Process_GuildJoinReqRecvList() =>
        Send(
            new WebPacket.GuildJoinReqRecvList(),
            reply =>
            {
                Guilds?.Push_GuildJoinReqRecvList(reply.user_list);
                NGuildRequestRecieveFrameGui.sm_Instance?.UpdateRequestRecieveFrameGui();
            },
            failed: () => Guilds?.m_Dirty_GuildJoinReqRecvList = true
        );

    public IEnumerator Process_GuildJoinReqAccept(NetGuildJoinReqRecvInfo info) =>
        Send(
            new WebPacket.GuildJoinReqAccept { SendPacket = { approve_user_seq = info.user_seq } },
            _ =>
            {
                Guilds?.Pop_GuildJoinReqRecv(info.user_seq);
                NPanelGuildManagementDlg.sm_Instance?.m_UpdateDirty_MemberNotify = true;
                NGuildRequestRecieveFrameGui.sm_Instance?.UpdateRequestRecieveFrameGui();
            }
        );

    public IEnumerator Process_GuildJoinReqReject(ulong reject_user_seq) =>
        Send(
            new WebPacket.GuildJoinReqReject { SendPacket = { reject_user_seq = reject_user_seq } },
            _ =>
            {
                Guilds?.Pop_GuildJoinReqRecv(reject_user_seq);
                NGuildRequestRecieveFrameGui.sm_Instance?.UpdateRequestRecieveFrameGui();
            }
        );
}
