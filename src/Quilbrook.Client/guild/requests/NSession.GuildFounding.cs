/*
 * Carries a guild through its life on the client: checking the name, founding, reading, editing,
 * and leaving or disbanding. Founding and editing fill the store largely from the packet that was
 * sent, as their replies bring back little or nothing of it. Founding sets the guild's number,
 * grade and record before any screen is redrawn. Leaving and disbanding share LeaveGuild, which
 * empties the store first and then updates the screens, so that they draw the state without a
 * guild.
 */
using Quilbrook.App;
using Quilbrook.Guild;
using Quilbrook.Heroes;

namespace Quilbrook.Net;

// Naming, founding, describing, editing, disbanding and leaving a guild.
public partial class NSession
{
    /// <summary>
    /// The dialog hears only of success, as true; no failure callback is passed, so a refused name
    /// does not reach RecvOverlapCheck from here.
    /// </summary>
    public IEnumerator Process_GuildNameCheck(string check_name) =>
        Send(
            new WebPacket.GuildNameCheck { SendPacket = { guild_name = check_name } },
            _ => IGuildTargets.Now.Founding?.RecvOverlapCheck(true)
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
        // The call is kept in a local because the reply handler reads the sent values again to
        // build the new guild's record.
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
        // The pattern takes the first two entries and ignores the rest: [3, 7, 9] sends 3 and 7. A
        // null array does not match either, so both layers then keep their defaults.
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
                var targets = IGuildTargets.Now;
                // The record is stored before the lookup below, so that the detail dialog opens
                // with what this reply brought.
                targets.Guilds.Push_GuildInfo(reply.guild_info);
                // One or the other happens: without detailDlg the record screens redraw, and with
                // it the detail opens, or nothing does if the guild is not found. The recipient
                // picker and the top menu update in both cases.
                if (!detailDlg)
                    RefreshGuildRecordScreens(targets);
                else if (targets.Guilds.Find_GuildInst(guild_seq) is { } guild)
                    targets.ShowGuildDetail(guild.BaseInfo);
                targets.RecipientPicker?.UpdateGuiFrame();
                targets.TopMenu?.UpdatePanelTopMenu();
            }
        );

    /// <summary>Sends the whole set of the guild's settings, of which the flags say which group changes.</summary>
    public IEnumerator Process_GuildInfoEdit(NetGuildInfo guildInfo, bool permissionCondi, bool permissionNotice, bool permissionGold)
    {
        // As an iterator this runs only once it is stepped through, so the own guild is looked up
        // then; without one it ends and sends nothing.
        if (IGuildTargets.Now.Guilds.MyGuildInst is not { } guild)
            yield break;
        // Each group comes from the edited record only if its flag is set, and otherwise from the
        // stored one. With permissionGold alone, the new tax goes out beside the stored conditions
        // and texts, so other edits in guildInfo are ignored.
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
                // The reply is not read: the sent values become the stored ones. Groups without
                // their flag were filled from the store, so they are written back as they were
                // sent. The guild written to is the one found before sending.
                var sent = call.SendPacket;
                (guild.Autoreg, guild.ConditionUserLevel, guild.ConditionUserBattlePoint) = (
                    sent.guild_autoreg,
                    sent.conditionUserLevel,
                    sent.conditionBattlePoint
                );
                (guild.Notice, guild.Intro, guild.TaxRatio) = (sent.guild_notice ?? "", sent.guild_intro ?? "", sent.guild_taxratio);
                var targets = IGuildTargets.Now;
                targets.GuildInfo?.UpdateGui_GuildInfomation();
                targets.Castle?.UpdateGuildCastleDlg();
                targets.Notify("Apply");
            }
        );
    }

    public IEnumerator Process_GuildClosure() =>
        Send(
            new WebPacket.GuildClosure(),
            _ =>
            {
                var targets = IGuildTargets.Now;
                // The member dialog closes before LeaveGuild empties the store, so it does not
                // stay open over members that are gone.
                targets.MemberDialog?.OnClick_Close();
                LeaveGuild(targets);
                // Comes after LeaveGuild, and replaces the currency set with guild gold that
                // founding had chosen.
                targets.TopMenuChoice?.ShowMenu(NManagerBase.NTopMenu.TopMenu_GF_G_R_D__C);
            }
        );

    public IEnumerator Process_GuildSecede() =>
        Send(
            new WebPacket.GuildSecede(),
            _ =>
            {
                var targets = IGuildTargets.Now;
                targets.MemberDialog?.OnClick_Close();
                LeaveGuild(targets);
                // The history is cleared apart from LeaveGuild, and before the log redraws, so
                // that the log does not show the old guild's entries.
                targets.Guilds.ClearGuildHistoryList();
                targets.Log?.UpdateGuildLogGui();
                targets.TopMenu?.UpdatePanelTopMenu();
            }
        );

    private static void OnGuildCreated(WebPacket.GuildCreate.Request sent, WebPacket.GuildCreate.Response reply, string introduction)
    {
        var targets = IGuildTargets.Now;
        var (guilds, user) = (targets.Guilds, targets.User);
        // A negative balance is raised to 0 before the cast, since -1 as a uint would otherwise
        // become 4294967295.
        user.Diamond = (uint)Math.Max(reply.after_diamond, 0);
        // The number and grade go in before the record, and all three before the screens below,
        // which read the store when they redraw.
        guilds.GuildSeq = reply.guild_seq;
        guilds.m_GuildGrade = NGuildGrade.Master;
        // The record is put together on the client, so the guild can be shown without another
        // request: the reply supplies the number, the packet and the user supply the rest, and the
        // founder is the one member.
        guilds.Push_GuildInfo(
            new NetGuildInfo
            {
                guild_seq = reply.guild_seq,
                guild_master_nickname = user.m_NickName,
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
        targets.Founding?.OnClick_Close();
        targets.Scene?.SetMainGui();
        targets.GuildInfo?.UpdateGui_GuildInfomation();
        guilds.m_Dirty_GuildRewardInfo = true;
        guilds.ClearGuildHistoryList();
        targets.Log?.UpdateGuildLogGui();
        targets.TopMenuChoice?.ShowMenu(NManagerBase.NTopMenu.TopMenu_GuildGold_GF_G_R__C);
        // The chat is joined last, when the store already holds the new guild's number and record.
        targets.ConnectGuildChat();
    }

    /// <summary>What disbanding and leaving share: the lent heroes are free, the store is empty, the no-guild root shows.</summary>
    private static void LeaveGuild(IGuildTargets targets)
    {
        // The heroes' flags and the store are cleared before the screens are touched; redrawing
        // first would show the guild that was just left.
        targets.Heroes.m_TroopDic.ClearCardFlag(NTroopDic.NTroopFlagClear.SendGuild);
        targets.Guilds.Clear();
        targets.Lobby?.OnClick_Close();
        targets.Scene?.SetMainGui();
        targets.GuildInfo?.UpdateGui_GuildInfomation();
        targets.DisconnectGuildChat();
    }

    /// <summary>Redraws the screens that show the player's guild record or its members.</summary>
    private static void RefreshGuildRecordScreens(IGuildTargets targets)
    {
        // Closed screens are null and are skipped, so this can be called whatever is open,
        // provided the store has been updated beforehand.
        targets.Detail?.UpdateGui();
        targets.Members?.UpdateGuildMemberFrameGui();
        targets.GuildInfo?.UpdateGui_GuildInfomation();
        targets.WarPanel?.UpdateGuildWarDlg();
    }
}
