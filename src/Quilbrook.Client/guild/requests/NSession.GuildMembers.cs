using Quilbrook.App;
using Quilbrook.Events;
using Quilbrook.Guild;
using Quilbrook.Heroes;
using Quilbrook.Lobby;
using Quilbrook.Social;

namespace Quilbrook.Net;

// The members of the player's guild, their grades, the sub-masters' rights and the player's own membership.
public partial class NSession
{
    public IEnumerator Process_GuildMemberList(ulong guild_seq) =>
        Send(
            new WebPacket.GuildMemberList { SendPacket = { guild_seq = guild_seq } },
            reply =>
            {
                Guilds?.Push_GuildMembers(guild_seq, reply.guild_members);
                NGuildMemberFrameGui.sm_Instance?.UpdateGuildMemberFrameGui();
                NPanelGuildDetailDlg.sm_Instance?.UpdateGui();
                NPostSendSelect.sm_Instance?.UpdateGuiFrame();
                if (
                    Guilds is { MyGuildInst: { } own } guilds
                    && own.Seq == guild_seq
                    && guilds.Find_GuildMemberByNickName(guild_seq, SessionSeq) is { } me
                )
                    guilds.m_GuildGrade = me.guild_member_grade;
            }
        );

    public IEnumerator Process_GuildMemberNotify() =>
        Send(
            new WebPacket.GuildMemberNotify(),
            reply =>
            {
                NSceneGuildRootGui.sm_Instance?.UpdateGuildMemberRegTime(reply.guild_member_reg_time);
                Guilds?.m_IsGuildReqMember = reply.guild_join_reg_time > DateTime.MinValue;
                NSceneGuildRootGui.sm_Instance?.UpdateGuildNewMark();
                NPanelGuildLobbyDlg.sm_Instance?.UpdateGuildNewMark();
            }
        );

    /// <param name="grade">The master's grade hands the guild over; the player then becomes a member.</param>
    public IEnumerator Process_GuildMemberGradeChange(ulong userSeq, NGuildGrade grade) =>
        Send(
            new WebPacket.GuildMemberGradeChange { SendPacket = { user_seq = userSeq, grade = grade } },
            _ =>
            {
                if (Guilds is not { } guilds)
                    return;
                if (grade == NGuildGrade.Master)
                {
                    guilds.m_GuildGrade = NGuildGrade.Normal;
                    guilds.UpdateChangeGuildGrade(guilds.GetMasterUserSeq(), NGuildGrade.Normal);
                }
                guilds.UpdateChangeGuildGrade(userSeq, grade);
                if (guilds.MyGuildInst is { } own && guilds.GetMaster() is { } master)
                    own.BaseInfo.guild_master_nickname = master.user_nickname;
                NGuildMemberFrameGui.sm_Instance?.UpdateGuildMemberFrameGui();
            }
        );

    public IEnumerator Process_GuildMemberDeportation(ulong deportation_user_seq) =>
        Send(
            new WebPacket.GuildMemberDeportation { SendPacket = { deportation_user_seq = deportation_user_seq } },
            _ =>
            {
                if (Guilds is { } guilds)
                    guilds.Pop_GuildMember(guilds.GuildSeq, deportation_user_seq);
                NGuildMemberFrameGui.sm_Instance?.UpdateGuildMemberFrameGui();
                NetManagerNew.sm_Instance?.Request_UserDeportation(deportation_user_seq);
            }
        );

    /// <summary>Reads the sub-masters' rights once a membership, and again after a read that failed.</summary>
    public IEnumerator Process_GuildSubMasterPermission() =>
        Send(
            new WebPacket.GuildSubMasterPermission(),
            reply =>
            {
                if (Guilds is not { } guilds)
                    return;
                guilds.m_GuildPermission = reply.permission;
                NPanelGuildManagementDlg.sm_Instance?.UpdateGuildSubMasterPermission();
            },
            failed: () => Guilds?.m_Dirty_SubMasterPermission = true
        );

    public IEnumerator Process_GuildSubMasterPermissionEdit(NetGuildPermission guildPermission) =>
        Send(
            new WebPacket.GuildSubMasterPermissionEdit { SendPacket = { permission = guildPermission } },
            _ =>
            {
                if (Guilds is not { } guilds)
                    return;
                guilds.m_GuildPermission = guildPermission;
                NPanelGuildManagementDlg.sm_Instance?.UpdateGuildSubMasterPermission();
                NOkMessageBox.Notify("Message_Guild_Permission_Change_Success");
            }
        );

    /// <summary>Learns whether the player still has the guild: one that dropped it returns to the no-guild root.</summary>
    public IEnumerator Process_GuildMyInfoUpdate() =>
        Send(
            new WebPacket.GuildMyInfoUpdate(),
            reply =>
            {
                if (Guilds is not { } guilds)
                    return;
                var before = guilds.GuildSeq;
                guilds.GuildSeq = reply.guild_seq;
                if (before != reply.guild_seq)
                {
                    NPanelGuildJoinDlg.sm_Instance?.OnClick_Close();
                    NPanelGuildCreateDlg.sm_Instance?.OnClick_Close();
                    NPanelGuildRequestDlg.sm_Instance?.OnClick_Close();
                    NPanelGuildLobbyDlg.sm_Instance?.OnClick_Close();
                    if (reply.guild_seq == 0)
                    {
                        NCardTroopInven.sm_Instance?.m_TroopDic.ClearCardFlag(NTroopDic.NTroopFlagClear.SendGuild);
                        guilds.Clear();
                    }
                    NGuildManager.sm_Instance?.SetMainGui();
                }
                NGuildInfoGui.sm_Instance?.UpdateGui_GuildInfomation();
                NPanelTopMenu.sm_Instance?.UpdatePanelTopMenu();
            }
        );
}
