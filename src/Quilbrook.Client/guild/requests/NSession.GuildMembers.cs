/*
 * Keeps the member list, the grades, the sub-masters' rights and the player's own membership in
 * step with the server. The callbacks write to the guild data in IGuildTargets.Now and then
 * refresh the screens that exist. Changes to a member or to the rights are applied locally from
 * the values that were sent, once the call succeeds, without reading the list again.
 * Process_GuildMyInfoUpdate is the one that notices a joined, changed or lost guild and resets the
 * dialogs for it.
 */
using Quilbrook.Guild;
using Quilbrook.Heroes;

namespace Quilbrook.Net;

// The members of the player's guild, their grades, the sub-masters' rights and the player's own membership.
public partial class NSession
{
    public IEnumerator Process_GuildMemberList(ulong guild_seq) =>
        Send(
            new WebPacket.GuildMemberList { SendPacket = { guild_seq = guild_seq } },
            reply =>
            {
                var targets = IGuildTargets.Now;
                var guilds = targets.Guilds;
                // Stored before the refreshes and before the search for the player below, which
                // looks in this same list.
                guilds.Push_GuildMembers(guild_seq, reply.guild_members);
                targets.Members?.UpdateGuildMemberFrameGui();
                targets.Detail?.UpdateGui();
                targets.RecipientPicker?.UpdateGuiFrame();
                // Lists of other guilds come through here too. The player's grade is taken only
                // from the list of the own guild, and only when the player is found in it;
                // otherwise the held grade stays.
                if (
                    guilds.MyGuildInst is { } own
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
                var targets = IGuildTargets.Now;
                targets.GuildRoot?.UpdateGuildMemberRegTime(reply.guild_member_reg_time);
                // DateTime.MinValue is the default of the type and stands for no join request, so
                // a reply without a time gives false and a real time gives true.
                targets.Guilds.m_IsGuildReqMember = reply.guild_join_reg_time > DateTime.MinValue;
                targets.RefreshNewMarks();
            }
        );

    /// <param name="grade">The master's grade hands the guild over; the player then becomes a member.</param>
    public IEnumerator Process_GuildMemberGradeChange(ulong userSeq, NGuildGrade grade) =>
        Send(
            new WebPacket.GuildMemberGradeChange { SendPacket = { user_seq = userSeq, grade = grade } },
            _ =>
            {
                var targets = IGuildTargets.Now;
                var guilds = targets.Guilds;
                // The old master must step down before the new one is set, because
                // GetMasterUserSeq finds the old one by the grades held. If user 10 hands over to
                // user 25, 10 becomes Normal first and then 25 becomes Master; the other way
                // round, two masters would be held when the lookup runs.
                if (grade == NGuildGrade.Master)
                {
                    guilds.m_GuildGrade = NGuildGrade.Normal;
                    guilds.UpdateChangeGuildGrade(guilds.GetMasterUserSeq(), NGuildGrade.Normal);
                }
                guilds.UpdateChangeGuildGrade(userSeq, grade);
                // Looked up after the grades have changed, so a handover puts the new master's
                // name into the guild's base information.
                if (guilds.MyGuildInst is { } own && guilds.GetMaster() is { } master)
                    own.BaseInfo.guild_master_nickname = master.user_nickname;
                targets.Members?.UpdateGuildMemberFrameGui();
            }
        );

    public IEnumerator Process_GuildMemberDeportation(ulong deportation_user_seq) =>
        Send(
            new WebPacket.GuildMemberDeportation { SendPacket = { deportation_user_seq = deportation_user_seq } },
            _ =>
            {
                var targets = IGuildTargets.Now;
                // Removes the member from the guild held when the reply arrives; the request
                // itself names only the user.
                targets.Guilds.Pop_GuildMember(targets.Guilds.GuildSeq, deportation_user_seq);
                targets.Members?.UpdateGuildMemberFrameGui();
                // The chat keeps its own membership, so dropping the member from the list is not
                // enough.
                targets.ExpelFromGuildChat(deportation_user_seq);
            }
        );

    /// <summary>Reads the sub-masters' rights once a membership, and again after a read that failed.</summary>
    public IEnumerator Process_GuildSubMasterPermission() =>
        Send(
            new WebPacket.GuildSubMasterPermission(),
            reply =>
            {
                var targets = IGuildTargets.Now;
                targets.Guilds.m_GuildPermission = reply.permission;
                targets.Management?.UpdateGuildSubMasterPermission();
            },
            failed: () => IGuildTargets.Now.Guilds.m_Dirty_SubMasterPermission = true
        );

    public IEnumerator Process_GuildSubMasterPermissionEdit(NetGuildPermission guildPermission) =>
        Send(
            new WebPacket.GuildSubMasterPermissionEdit { SendPacket = { permission = guildPermission } },
            _ =>
            {
                var targets = IGuildTargets.Now;
                // The reply carries no rights that are used here; the ones sent become the held
                // ones after the server has accepted them.
                targets.Guilds.m_GuildPermission = guildPermission;
                targets.Management?.UpdateGuildSubMasterPermission();
                targets.Notify("Message_Guild_Permission_Change_Success");
            }
        );

    /// <summary>Learns whether the player still has the guild: one that dropped it returns to the no-guild root.</summary>
    public IEnumerator Process_GuildMyInfoUpdate() =>
        Send(
            new WebPacket.GuildMyInfoUpdate(),
            reply =>
            {
                var targets = IGuildTargets.Now;
                var guilds = targets.Guilds;
                // Kept before GuildSeq is overwritten, as the comparison below is the only way to
                // tell that the membership changed.
                var before = guilds.GuildSeq;
                guilds.GuildSeq = reply.guild_seq;
                // Holds for joining (0 to 7), losing (7 to 0) and changing guild (7 to 9). An
                // unchanged number skips to the two refreshes at the end.
                if (before != reply.guild_seq)
                {
                    targets.JoinDialog?.OnClick_Close();
                    targets.Founding?.OnClick_Close();
                    targets.RequestDialog?.OnClick_Close();
                    targets.Lobby?.OnClick_Close();
                    if (reply.guild_seq == 0)
                    {
                        // Heroes marked as sent to the guild lose that mark along with the guild;
                        // the guild data is emptied after it.
                        targets.Heroes.m_TroopDic.ClearCardFlag(NTroopDic.NTroopFlagClear.SendGuild);
                        guilds.Clear();
                    }
                    // Comes after the clearing, so the main screen is chosen from the new state.
                    targets.Scene?.SetMainGui();
                }
                targets.GuildInfo?.UpdateGui_GuildInfomation();
                targets.TopMenu?.UpdatePanelTopMenu();
            }
        );
}
