using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Guild;
using Quilbrook.Heroes;
using Quilbrook.Lobby;
using Quilbrook.User;
using static Quilbrook.Net.NSceneStage;

namespace Quilbrook.Net;

// A guild war from the client's side: matching, the war's state, the gates' defenders, an attack and its report, the
// gate's log, and the result, reward and rankings afterwards. The server decides every change of the war's state.
public partial class NSession
{
    /// <summary>The war's summary has no call of its own: the poll learns the state from the other answers.</summary>
    public IEnumerator Process_GuildWarSimpleInfo()
    {
        yield return null;
    }

    public IEnumerator Process_GuildWarInfo() =>
        Send(
            new WebPacket.GuildWarInfo { IsScreenCover = false },
            reply =>
            {
                if (Guilds is { } guilds)
                {
                    guilds.SetGuildWarInfo(reply.netGuildWarInfo);
                    if (reply.netGuildWarInfo is { } war)
                    {
                        // The war names only the enemy; its record, with the level the enemy page shows, is read once.
                        var unknown = war.enemy_guild_seq != 0 && guilds.Find_GuildInst(war.enemy_guild_seq) is null;
                        guilds.Push_GuildInst(war.enemy_guild_seq, war.enemy_guild_name ?? "")?.War_State = reply.war_state;
                        if (unknown)
                            Request(session => session.Process_GuildInfo(war.enemy_guild_seq, false));
                    }
                    var previous = guilds.WarState;
                    guilds.WarState = reply.war_state;
                    guilds.ReactToWarState(previous, reply.war_state, inGuildScene: true);
                }
                NPanelGuildCastleDlg.sm_Instance?.UpdateGuildCastleDlg();
            }
        );

    /// <param name="nation">The nation whose heroes the enemy may not attack with.</param>
    public IEnumerator Process_GuildWarMatching(NCountry nation) =>
        Send(
            new WebPacket.GuildWarMatching { SendPacket = { ban_country = nation } },
            reply =>
            {
                if (Guilds?.MyGuildInst is { } own)
                    (own.War_State, own.Gold) = (NGuildWarState.Matching, (long)Math.Min(reply.po_guild_gold, long.MaxValue));
                NPanelGuildCastleDlg.sm_Instance?.UpdateGuildCastleDlg();
                if (reply.matchGuildSeq == 0)
                    NOkMessageBox.Notify("Guild_Matching_Start");
                NPanelTopMenu.sm_Instance?.UpdatePanelTopMenu();
            }
        );

    public IEnumerator Process_GuildWarMatchingCancle() =>
        Send(
            new WebPacket.GuildWarMatchingCancle(),
            reply =>
            {
                if (Guilds?.MyGuildInst is { } own)
                    (own.Gold, own.War_State) = ((long)Math.Min(reply.po_guild_gold, long.MaxValue), NGuildWarState.None);
                NPanelGuildCastleDlg.sm_Instance?.UpdateGuildCastleDlg();
                NOkMessageBox.Notify("Guild_Matching_Cancle");
                NPanelTopMenu.sm_Instance?.UpdatePanelTopMenu();
            }
        );

    public IEnumerator Process_GuildWarMyCastleTroop(NGuildGate gate) =>
        Send(
            new WebPacket.GuildWarMyCastleTroop { SendPacket = { gate = gate } },
            reply =>
            {
                Guilds?.RefreshTroopDicBySimpleInfo(gate, reply.cardList ?? []);
                NPanelGuildGateManagementDlg.sm_Instance?.UpdateGuildGateManagementDlg();
                NPanelGuildCastleDlg.sm_Instance?.UpdateGuildCastleDlg();
            }
        );

    public IEnumerator Process_GuildWarCastleTroop(ulong guildSeq, NGuildGate guildGate) =>
        Send(
            new WebPacket.GuildWarCastleTroop { SendPacket = { enemy_guild_seq = guildSeq, gate = guildGate } },
            reply =>
            {
                Guilds?.Find_GuildInst(guildSeq)?.OnGuildWarCastleTroop(guildGate, reply.castleGateTroop);
                NGuildWarAttackDlg.sm_Instance?.UpdateGuildWarAttackDlg();
            }
        );

    /// <summary>Opens the battle against a gate of the enemy's castle, for a seal.</summary>
    public IEnumerator Process_GuildWarStartGame(ulong guildSeq, NGuildGate gate) =>
        Send(
            new WebPacket.GuildWarStartGame { SendPacket = { enemy_guild_seq = guildSeq, gate = gate } },
            reply =>
            {
                Guilds?.GuildWarInst?.m_GuildSkillInfoList = NetGuildSkillInfo.Of(reply.enemyGuildSkillInfoList);
                if (NStageInstance.sm_Instance is { } attempt)
                    (attempt.TryGameData.m_GameKey, attempt.TryGameData.m_HackCheck) = (reply.game_key, reply.check);
                NUserInstance.sm_Instance?.Seal = reply.po_seal;
                NPanelTopMenu.sm_Instance?.UpdatePanelTopMenu();
                NStageInstance.sm_Instance?.OnProcess_GuildWarStart();
            }
        );

    /// <summary>Reports the damage that a battle did to the gate; a leave reports none and changes nothing here.</summary>
    public IEnumerator Process_GuildWarClearGame(float waitTime, int totalDamage, NGameResult gameResult)
    {
        var call = new WebPacket.GuildWarClearGame();
        var report = call.SendPacket;
        report.game_key = NStageInstance.sm_Instance?.TryGameData.m_GameKey ?? "";
        report.damage = (uint)totalDamage;
        report.result.result = gameResult;
        if (NGameManager.sm_GameManager is { } battle)
        {
            report.result.playTime = battle.GetPlayTime();
            report.result.realTimePastSec = TimeNow - (NStageInstance.sm_Instance?.StartGameTime ?? TimeNow);
            report.check_resource = battle.CheckMD5();
        }
        yield return Send(call, reply => OnGuildWarCleared(report, reply, waitTime));
    }

    public IEnumerator Process_GuildWarHistory(ulong war_seq, NGuildGate guildGate) =>
        Send(
            new WebPacket.GuildWarHistory { SendPacket = { guild_war_seq = war_seq, guild_gate = guildGate } },
            reply =>
            {
                Guilds?.WarHistory = reply.history_list;
                NGuildWarAttackDlg.sm_Instance?.UpdateCombatLog();
            }
        );

    /// <summary>Asks for the last war's result. Whatever comes of it, the result may be asked for again.</summary>
    public IEnumerator Process_GuildWarResult(bool CheckEndOfWar) =>
        Send(
            new WebPacket.GuildWarResult(),
            reply =>
            {
                Guilds?.m_Dirty_WarResultWait = true;
                if (reply.result is { guildWarInfo.guild_war_seq: not 0 } result)
                    NPanelGuildWarResultlDlg.Open(CheckEndOfWar, result, reply.rank_list);
                else
                    NOkMessageBox.Notify("Guild_War_NotExistResult");
            },
            failed: () => Guilds?.m_Dirty_WarResultWait = true
        );

    public IEnumerator Process_GuildWarReward() =>
        Send(
            new WebPacket.GuildWarReward(),
            _ =>
            {
                Guilds?.m_GuildWarRewardIndex = 0;
                NPanelGuildWarRewardTableDlg.sm_Instance?.UpdateGui();
                NPanelGuildCastleDlg.sm_Instance?.UpdateGuildCastleDlg();
                NSceneGuildRootGui.sm_Instance?.UpdateGuildNewMark();
                NPanelGuildWarRankDlg.sm_Instance?.UpdateMyGuildRankDlg();
                NNotice.Show("Message_GuildWar_Result_Mail");
            }
        );

    public IEnumerator Process_GuildWarRankList(int startRank, bool myGuildRank) =>
        Send(
            new WebPacket.GuildWarRankList { SendPacket = { start_rank = startRank, isMyRank = myGuildRank } },
            reply =>
            {
                if (Guilds is { } guilds && reply.guild_list is { } list)
                {
                    if (guilds.MyGuildInst is { } own)
                        own.UpdateWarRank(list.Find(entry => entry?.guild_seq == own.Seq));
                    guilds.Push_WarRank(list);
                }
                NPanelGuildWarRankDlg.sm_Instance?.UpdateMyGuildRankDlg();
                NGuildInfoGui.sm_Instance?.UpdateGui_GuildInfomation();
            }
        );

    public IEnumerator Process_GuildWarContributivenessRank() =>
        Send(
            new WebPacket.GuildWarContributivenessRank(),
            reply =>
            {
                if (Guilds is { } guilds)
                {
                    guilds.MyContributivenessRank = reply.myRank ?? OwnRankRow(guilds);
                    guilds.ContributivenessRank = reply.rank_list ?? [];
                }
                NPanelGuildWarContributivenessRankDlg.sm_Instance?.UpdateGui();
            }
        );

    private static void OnGuildWarCleared(
        WebPacket.GuildWarClearGame.Request sent,
        WebPacket.GuildWarClearGame.Response reply,
        float waitTime
    )
    {
        var outcome = sent.result.result;
        if (outcome == NGameResult.EXIT)
            return;
        NUserInstance.sm_Instance?.Gold = reply.po_gold;
        if (Guilds is { } guilds)
        {
            if (guilds.Find_GuildInst(guilds.EnemyGuildSeq)?.m_GuildCastleInst is { } castle)
            {
                castle.SetGateHp(NGuildGate.GateDoor, reply.gate1hp);
                castle.SetGateHp(NGuildGate.GateWall, reply.gate2hp);
                castle.SetGateHp(NGuildGate.GateTower, reply.gate3hp);
                castle.SetGateHp(NGuildGate.GateRoom, reply.gate4hp);
            }
            (guilds.m_GetWar_Contributiveness, guilds.m_TotalWar_contributiveness, guilds.m_LastGetGold) = (
                (uint)sent.damage,
                reply.total_guild_war_contributiveness,
                reply.get_gold
            );
        }
        if (NStageInstance.sm_Instance?.ResultGameData is { } result)
        {
            result.Clear();
            result.m_Success = outcome == NGameResult.CLEAR;
        }
        if (NGameManager.sm_GameManager is { } battle)
            battle.StartRoutine(battle.SetGameStateCo(NGameState.NGameState_GameClear, waitTime));
        else if (sm_Session?.IsLoadingScene() == false)
            NManagerBase.sm_BaseInstance?.ChangeSceneNotify(SceneStage_Lobby);
        Guilds?.LastWarState = NGuildWarState.War;
        if (reply.state is NGuildWarState.None or NGuildWarState.Rest)
            NGuildWarAttackDlg.sm_Instance?.OnClick_Close();
    }

    /// <summary>The player's own row while the ranking holds none: level, leader and name, with no rank or points.</summary>
    private static NetGuildWarRankInfo? OwnRankRow(NGuildInven guilds) =>
        NUserInstance.sm_Instance is { } user
            ? new()
            {
                user_level = (uint)user.UserLevel,
                master_card_index = (uint)(user.MasterCardInst?.m_CardIndex ?? 0),
                nick_name = user.m_NickName,
                grade = (byte)guilds.GuildGrade,
            }
            : null;
}
