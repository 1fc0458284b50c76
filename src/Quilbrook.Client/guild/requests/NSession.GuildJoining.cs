/*
 * Sends the calls by which a player enters an open guild, asks to join one or withdraws, and by
 * which a guild reads and answers the requests it received. A method fills a packet and hands it
 * to Send with a callback, which looks up IGuildTargets.Now when the reply arrives, changes the
 * held guild data and then redraws the screens that exist. Two lists are shared: requests sent,
 * keyed by guild, and requests received, keyed by user. The two list reads replace them and raise
 * a dirty flag on failure; the other calls add or drop single entries.
 */
using Quilbrook.Guild;

namespace Quilbrook.Net;

// Entering a guild, asking to, and answering those who ask.
public partial class NSession
{
    public IEnumerator Process_GuildJoinPublic(ulong guild_seq, uint battle_point) =>
        Send(
            new WebPacket.GuildJoinPublic { SendPacket = { guild_seq = guild_seq, battle_point = battle_point } },
            _ =>
            {
                var targets = IGuildTargets.Now;
                // The new guild is stored before SetMainGui and the later refreshes, which would
                // otherwise still run under the old GuildSeq.
                targets.Guilds.GuildSeq = guild_seq;
                targets.Scene?.SetMainGui();
                targets.JoinDialog?.OnClick_Close();
                targets.RankDialog?.OnClick_Close();
                // Entries held from before do not belong to this guild. They go before the log is
                // redrawn, and also because Process_GuildHistoryList asks from the last index
                // held.
                targets.Guilds.ClearGuildHistoryList();
                targets.Log?.UpdateGuildLogGui();
                targets.TopMenu?.UpdatePanelTopMenu();
                targets.ConnectGuildChat();
            }
        );

    public IEnumerator Process_GuildJoinReq(NetGuildInfo guild_info, uint battle_point) =>
        Send(
            new WebPacket.GuildJoinReq { SendPacket = { guild_seq = guild_info.guild_seq, battle_point = battle_point } },
            _ =>
            {
                var targets = IGuildTargets.Now;
                // The reply is not used, so the entry is copied from the guild_info that the
                // caller already had; the request shows at once without reading the list again.
                targets.Guilds.Push_JoinReq(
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
                targets.Scene?.OnProcess_GuildJoinReqList();
                targets.Notice("Guild_Join_Request", guild_info.guild_name);
            }
        );

    public IEnumerator Process_GuildJoinReqCancle(ulong guild_seq) =>
        Send(
            new WebPacket.GuildJoinReqCancle { SendPacket = { guild_seq = guild_seq } },
            _ =>
            {
                var targets = IGuildTargets.Now;
                // Undoes Push_JoinReq only once the server has answered; when the call fails the
                // request stays in the list.
                targets.Guilds.Pop_JoinReq(guild_seq);
                targets.Scene?.OnProcess_GuildJoinReqList();
            }
        );

    /// <summary>Reads the requests that the player has sent, once a membership and again after a read that failed.</summary>
    public IEnumerator Process_GuildJoinReqList() =>
        Send(
            new WebPacket.GuildJoinReqList(),
            reply =>
            {
                var targets = IGuildTargets.Now;
                targets.Guilds.Push_JoinReqList(reply.guild_list);
                targets.Scene?.OnProcess_GuildJoinReqList();
            },
            failed: () => IGuildTargets.Now.Guilds.m_Dirty_GuildJoinReqList = true
        );

    /// <summary>Reads the requests that the guild has received. The server knows the guild; the request names none.</summary>
    public IEnumerator Process_GuildJoinReqRecvList() =>
        Send(
            new WebPacket.GuildJoinReqRecvList(),
            reply =>
            {
                var targets = IGuildTargets.Now;
                // Takes the whole list from the reply. Accepting or rejecting afterwards drops one
                // entry by user_seq, with no second read.
                targets.Guilds.Push_GuildJoinReqRecvList(reply.user_list);
                targets.RequestsReceived?.UpdateRequestRecieveFrameGui();
            },
            failed: () => IGuildTargets.Now.Guilds.m_Dirty_GuildJoinReqRecvList = true
        );

    public IEnumerator Process_GuildJoinReqAccept(NetGuildJoinReqRecvInfo info) =>
        Send(
            new WebPacket.GuildJoinReqAccept { SendPacket = { approve_user_seq = info.user_seq } },
            _ =>
            {
                var targets = IGuildTargets.Now;
                targets.Guilds.Pop_GuildJoinReqRecv(info.user_seq);
                // The accepted player is not added to the member list here; the flag only marks
                // the member notice as due for an update.
                targets.Management?.m_UpdateDirty_MemberNotify = true;
                targets.RequestsReceived?.UpdateRequestRecieveFrameGui();
            }
        );

    public IEnumerator Process_GuildJoinReqReject(ulong reject_user_seq) =>
        Send(
            new WebPacket.GuildJoinReqReject { SendPacket = { reject_user_seq = reject_user_seq } },
            _ =>
            {
                var targets = IGuildTargets.Now;
                // Same removal as on acceptance, but nothing about the members changes, so no
                // member flag is raised.
                targets.Guilds.Pop_GuildJoinReqRecv(reject_user_seq);
                targets.RequestsReceived?.UpdateRequestRecieveFrameGui();
            }
        );
}
