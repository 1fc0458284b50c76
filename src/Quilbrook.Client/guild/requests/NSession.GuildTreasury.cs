using Quilbrook.App;
using Quilbrook.Guild;
using Quilbrook.Lobby;
using Quilbrook.User;

namespace Quilbrook.Net;

// The guild's day: attendance, the rewards that wait, the gold gifts and the guild's gold. Rewards go to the post box.
public partial class NSession
{
    public IEnumerator Process_GuildAttendence() =>
        Send(
            new WebPacket.GuildAttendence(),
            reply =>
            {
                if (reply.result != 0)
                {
                    NOkMessageBox.OpenMessageBox(NUtil.Localize("Label_Guild_Attend"), NUtil.Localize("Message_Guild_Attend_Complete"));
                    if (Guilds is { MyGuildInst: { } own } guilds)
                    {
                        (own.RankPoint, own.Exp) = (reply.rank_point, reply.guild_exp);
                        if (guilds.Find_GuildMemberByNickName(own.Seq, NUserInstance.sm_Instance?.m_NickName) is { } me)
                            me.contributiveness = reply.contributiveness;
                    }
                }
                RefreshGuildRecordScreens();
            }
        );

    public IEnumerator Process_GuildRewardInfo() =>
        Send(
            new WebPacket.GuildRewardInfo(),
            reply =>
            {
                if (Guilds is { } guilds)
                {
                    (guilds.m_IsAttendReward, guilds.m_IsContributivenessReward, guilds.m_IsTaxReward) = (
                        reply.isGetAttendenceReward == 0,
                        reply.isGetContributivenessReward == 0,
                        reply.isTaxReward == 0
                    );
                    (guilds.m_ContributivenessRewardIndex, guilds.m_TaxRewardIndex, guilds.m_GuildWarRewardIndex) = (
                        reply.ContributivenessRewardIndex,
                        reply.TaxRewardIndex,
                        reply.guildWarRewardIndex
                    );
                }
                RefreshGuildNewMarks();
            }
        );

    public IEnumerator Process_GuildAttendenceReward() =>
        Send(
            new WebPacket.GuildAttendenceReward(),
            _ => RewardSentToPost(guilds => guilds.m_IsAttendReward = false, "Label_Guild_Attend_SendToPost")
        );

    public IEnumerator Process_GuildContributivenessReward() =>
        Send(
            new WebPacket.GuildContributivenessReward(),
            _ => RewardSentToPost(guilds => guilds.m_IsContributivenessReward = false, "Label_Guild_Contributiveness_SendToPost")
        );

    public IEnumerator Process_GuildTaxReward() =>
        Send(new WebPacket.GuildTaxReward(), _ => RewardSentToPost(guilds => guilds.m_IsTaxReward = false, "Label_Guild_Tax_SendToPost"));

    /// <param name="nickName">The member's name, for the box that confirms the gift.</param>
    public IEnumerator Process_GuildGoldSend(ulong to_user_seq, uint gold, string nickName) =>
        Send(
            new WebPacket.GuildGoldSend { SendPacket = { to_user_seq = to_user_seq, gold = gold } },
            reply =>
            {
                if (Guilds is { MyGuildInst: { } own } guilds)
                {
                    own.Gold = (long)Math.Min(reply.po_gold, long.MaxValue);
                    guilds.SetSendGoldCount(reply.send_cnt);
                }
                NPanelGuildGoldSendDlg.sm_Instance?.UpdateGuildGoldSendDlg();
                NOkMessageBox.Notify("Guild_Gold_Send_Complete", nickName, NUtil.Grouped(gold));
                NPanelTopMenu.sm_Instance?.UpdatePanelTopMenu();
            }
        );

    public IEnumerator Process_GuildGoldInfo() => Send(new WebPacket.GuildGoldInfo(), TakeGuildGold);

    /// <summary>Reads the guild's gold afresh, then spends it when the guild has the price, or says how much it lacks.</summary>
    public IEnumerator Process_GuildGoldSpend(long price, Action spend) =>
        Send(
            new WebPacket.GuildGoldInfo(),
            reply =>
            {
                TakeGuildGold(reply);
                NGuildInven.SpendReadGold(price, spend);
            }
        );

    private static void TakeGuildGold(WebPacket.GuildGoldInfo.Response reply)
    {
        Guilds?.MyGuildInst?.Gold = (long)Math.Min(reply.guild_gold, long.MaxValue);
        NPanelTopMenu.sm_Instance?.UpdatePanelTopMenu();
        if (NPanelGuildStorageItemInfoDlg.sm_NPanelGuildStorageItemInfoDlg is { } handOut)
            handOut.SetCount(handOut.m_SendCount);
    }

    public IEnumerator Process_GuildSupportGold() =>
        Send(
            new WebPacket.GuildSupportGold(),
            reply =>
            {
                if (NUserInstance.sm_Instance is { } user)
                {
                    user.Gold = reply.after_gold;
                    user.m_SupportGoldTime = GetServerTimeNow();
                }
                NPanelTopMenu.sm_Instance?.UpdatePanelTopMenu();
            }
        );

    private static void RewardSentToPost(Action<NGuildInven> taken, string noticeKey)
    {
        if (Guilds is not { } guilds)
            return;
        taken(guilds);
        NNotice.OpenNotice(NUtil.Localize(noticeKey));
        RefreshGuildNewMarks();
        NPanelGuildCommonRewardDlg.sm_Instance?.UpdateGui();
    }

    private static void RefreshGuildNewMarks()
    {
        NSceneGuildRootGui.sm_Instance?.UpdateGuildNewMark();
        NPanelGuildLobbyDlg.sm_Instance?.UpdateGuildNewMark();
    }
}
