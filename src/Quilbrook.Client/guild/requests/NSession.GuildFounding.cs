using Quilbrook.App;
using Quilbrook.Events;
using Quilbrook.Guild;
using Quilbrook.Heroes;
using Quilbrook.Lobby;
using Quilbrook.Social;
using Quilbrook.User;

namespace Quilbrook.Net;

// Naming, founding, describing, editing, disbanding and leaving a guild.
public partial class NSession
{
    private static NGuildInven? Guilds => NGuildInven.sm_Instance;

    public IEnumerator Process_GuildNameCheck(string check_name) =>
        Send(
            new WebPacket.GuildNameCheck { SendPacket = { guild_name = check_name } },
            _ => NPanelGuildCreateDlg.sm_Instance?.RecvOverlapCheck(true)
        );

    /// <param name="makeLayer">The frame and the symbol of the emblem; with fewer than two, the guild has none.</param>
    public IEnumerator Process_GuildCreate(
        string guild_name,
        string introduction,
        uint masterBattlePoint,
        bool publicGuild,
        int[] makeLayer,
        int joinUserLevel,
        int joinBattle
    )
    {
        var call = new WebPacket.GuildCreate
        {
            SendPacket =
            {
                guild_name = guild_name,
                guild_intro = introduction,
                battlePoint = masterBattlePoint,
                conditionUserLevel = (uint)joinUserLevel,
                conditionBattlePoint = (uint)joinBattle,
                guild_autoreg = (byte)(publicGuild ? 1 : 0),
            },
        };
        if (makeLayer is [var frame, var symbol, ..])
            (call.SendPacket.guild_mark_layer1, call.SendPacket.guild_mark_layer2) = ((byte)frame, (byte)symbol);
        return Send(call, reply => OnGuildCreated(call.SendPacket, reply, introduction));
    }

    /// <param name="detailDlg">Opens the guild's detail dialog when the answer comes.</param>
    public IEnumerator Process_GuildInfo(ulong guild_seq, bool detailDlg) =>
        Send(
            new WebPacket.GuildInfo { SendPacket = { guild_seq = guild_seq } },
            reply =>
            {
                Guilds?.Push_GuildInfo(reply.guild_info);
                if (!detailDlg)
                    RefreshGuildRecordScreens();
                else if (Guilds?.Find_GuildInst(guild_seq) is { } guild)
                    NPanelGuildDetailDlg.Open(guild.BaseInfo);
                NPostSendSelect.sm_Instance?.UpdateGuiFrame();
                NPanelTopMenu.sm_Instance?.UpdatePanelTopMenu();
            }
        );

    /// <summary>Sends the whole set of the guild's settings, of which the flags say which group changes.</summary>
    public IEnumerator Process_GuildInfoEdit(NetGuildInfo guildInfo, bool permissionCondi, bool permissionNotice, bool permissionGold)
    {
        if (Guilds?.MyGuildInst is not { } guild)
            yield break;
        var (conditions, texts, tax) = (
            permissionCondi ? guildInfo : guild.BaseInfo,
            permissionNotice ? guildInfo : guild.BaseInfo,
            permissionGold ? guildInfo : guild.BaseInfo
        );
        var call = new WebPacket.GuildInfoEdit
        {
            SendPacket =
            {
                isJoinCondition = permissionCondi,
                isNotice = permissionNotice,
                isGold = permissionGold,
                guild_autoreg = conditions.guild_autoreg,
                conditionUserLevel = conditions.condition_user_level,
                conditionBattlePoint = conditions.condition_user_battle_point,
                guild_intro = texts.guild_intro ?? "",
                guild_notice = texts.guild_notice ?? "",
                guild_taxratio = tax.guild_taxratio,
            },
        };
        yield return Send(
            call,
            _ =>
            {
                var sent = call.SendPacket;
                (guild.Autoreg, guild.ConditionUserLevel, guild.ConditionUserBattlePoint) = (
                    sent.guild_autoreg,
                    sent.conditionUserLevel,
                    sent.conditionBattlePoint
                );
                (guild.Notice, guild.Intro, guild.TaxRatio) = (sent.guild_notice ?? "", sent.guild_intro ?? "", sent.guild_taxratio);
                NGuildInfoGui.sm_Instance?.UpdateGui_GuildInfomation();
                NPanelGuildCastleDlg.sm_Instance?.UpdateGuildCastleDlg();
                NOkMessageBox.Notify("Apply");
            }
        );
    }

    public IEnumerator Process_GuildClosure() =>
        Send(
            new WebPacket.GuildClosure(),
            _ =>
            {
                NPanelGuildMemberDlg.sm_Instance?.OnClick_Close();
                LeaveGuild();
                if (NPanelTopMenu.sm_Instance is { } top)
                {
                    top.MenuType = NManagerBase.NTopMenu.TopMenu_GF_G_R_D__C;
                    top.Refresh();
                }
            }
        );

    public IEnumerator Process_GuildSecede() =>
        Send(
            new WebPacket.GuildSecede(),
            _ =>
            {
                NPanelGuildMemberDlg.sm_Instance?.OnClick_Close();
                LeaveGuild();
                Guilds?.ClearGuildHistoryList();
                NGuildLogGui.sm_Instance?.UpdateGuildLogGui();
                NPanelTopMenu.sm_Instance?.UpdatePanelTopMenu();
            }
        );

    private static void OnGuildCreated(WebPacket.GuildCreate.Request sent, WebPacket.GuildCreate.Response reply, string introduction)
    {
        NUserInstance.sm_Instance?.Diamond = (uint)Math.Max(reply.after_diamond, 0);
        if (Guilds is { } guilds)
        {
            guilds.GuildSeq = reply.guild_seq;
            guilds.m_GuildGrade = NGuildGrade.Master;
            guilds.Push_GuildInfo(
                new NetGuildInfo
                {
                    guild_seq = reply.guild_seq,
                    guild_master_nickname = NUserInstance.sm_Instance?.m_NickName,
                    guild_name = sent.guild_name,
                    guild_autoreg = sent.guild_autoreg,
                    guild_mark_layer1 = sent.guild_mark_layer1,
                    guild_mark_layer2 = sent.guild_mark_layer2,
                    guild_membercnt = 1,
                    guild_intro = introduction,
                    guild_notice = "",
                    condition_user_level = sent.conditionUserLevel,
                    condition_user_battle_point = sent.conditionBattlePoint,
                }
            );
            guilds.Start_Request_GuildWarSimpleInfo(false);
        }
        NPanelGuildCreateDlg.sm_Instance?.OnClick_Close();
        NGuildManager.sm_Instance?.SetMainGui();
        NGuildInfoGui.sm_Instance?.UpdateGui_GuildInfomation();
        if (Guilds is { } store)
        {
            store.m_Dirty_GuildRewardInfo = true;
            store.ClearGuildHistoryList();
        }
        NGuildLogGui.sm_Instance?.UpdateGuildLogGui();
        if (NPanelTopMenu.sm_Instance is { } top)
        {
            top.MenuType = NManagerBase.NTopMenu.TopMenu_GuildGold_GF_G_R__C;
            top.Refresh();
        }
        NetManagerNew.sm_Instance?.Connect_ChatGuild();
    }

    /// <summary>What disbanding and leaving share: the lent heroes are free, the store is empty, the no-guild root shows.</summary>
    private static void LeaveGuild()
    {
        NCardTroopInven.sm_Instance?.m_TroopDic.ClearCardFlag(NTroopDic.NTroopFlagClear.SendGuild);
        Guilds?.Clear();
        NPanelGuildLobbyDlg.sm_Instance?.OnClick_Close();
        NGuildManager.sm_Instance?.SetMainGui();
        NGuildInfoGui.sm_Instance?.UpdateGui_GuildInfomation();
        NetManagerNew.sm_Instance?.DisconnectGuild();
    }

    /// <summary>Redraws the screens that show the player's guild record or its members.</summary>
    private static void RefreshGuildRecordScreens()
    {
        NPanelGuildDetailDlg.sm_Instance?.UpdateGui();
        NGuildMemberFrameGui.sm_Instance?.UpdateGuildMemberFrameGui();
        NGuildInfoGui.sm_Instance?.UpdateGui_GuildInfomation();
        NPanelGuildWarDlg.sm_Instance?.UpdateGuildWarDlg();
    }
}
