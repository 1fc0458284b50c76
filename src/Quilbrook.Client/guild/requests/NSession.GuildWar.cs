/*
 * Carries a guild war through its calls and keeps the held state, gates and rankings in line with
 * the replies. Process_GuildWarInfo stores the war and its state and lets the guild data react to
 * the change. An attack runs in order: Process_GuildWarStartGame stores the battle's key and
 * starts it, Process_GuildWarClearGame sends the key back with the damage, and OnGuildWarCleared
 * applies the answer to gold, gates and result. The data lives in IGuildWarTargets.Now, which also
 * gives the screens; those that are missing are skipped.
 */
using Quilbrook.Data;
using Quilbrook.Guild;
using Quilbrook.User;

namespace Quilbrook.Net;

// A guild war from the client's side: matching, the war's state, the gates' defenders, an attack and its report, the
// gate's log, and the result, reward and rankings afterwards. The server decides every change of the war's state.
public partial class NSession
{
    /// <summary>The war's summary has no call of its own: the poll learns the state from the other answers.</summary>
    public IEnumerator Process_GuildWarSimpleInfo()
    {
        // Yields once and ends, so a caller can run it like the other requests although nothing is
        // sent.
        yield return null;
    }

    public IEnumerator Process_GuildWarInfo() =>
        Send(
            new WebPacket.GuildWarInfo { IsScreenCover = false },
            reply =>
            {
                var targets = IGuildWarTargets.Now;
                var guilds = targets.Guilds;
                // Set even when the reply holds no war, so an old one does not stay; the enemy is
                // stored only when there is one.
                guilds.SetGuildWarInfo(reply.netGuildWarInfo);
                if (reply.netGuildWarInfo is { } war)
                    guilds.PushWarEnemy(war, reply.war_state);
                // Read before WarState is overwritten, because ReactToWarState needs both the old
                // and the new state to see a change.
                var previous = guilds.WarState;
                guilds.WarState = reply.war_state;
                guilds.ReactToWarState(previous, reply.war_state, inGuildScene: true);
                targets.Castle?.UpdateGuildCastleDlg();
            }
        );

    /// <param name="nation">The nation whose heroes the enemy may not attack with.</param>
    public IEnumerator Process_GuildWarMatching(NCountry nation) =>
        Send(
            new WebPacket.GuildWarMatching { SendPacket = { ban_country = nation } },
            reply =>
            {
                var targets = IGuildWarTargets.Now;
                // Success itself means that matching has begun, so the state is set here and only
                // the gold comes from the reply. The amount is capped to fit the signed field.
                if (targets.Guilds.MyGuildInst is { } own)
                    (own.War_State, own.Gold) = (NGuildWarState.Matching, (long)Math.Min(reply.po_guild_gold, long.MaxValue));
                targets.Castle?.UpdateGuildCastleDlg();
                // When the reply already names a guild, the message that matching has started is
                // left out.
                if (reply.matchGuildSeq == 0)
                    targets.Notify("Guild_Matching_Start");
                targets.TopMenu?.UpdatePanelTopMenu();
            }
        );

    public IEnumerator Process_GuildWarMatchingCancle() =>
        Send(
            new WebPacket.GuildWarMatchingCancle(),
            reply =>
            {
                var targets = IGuildWarTargets.Now;
                // Reverses the start: the state returns to None, and the gold is taken from the
                // server and not reckoned from a price here.
                if (targets.Guilds.MyGuildInst is { } own)
                    (own.Gold, own.War_State) = ((long)Math.Min(reply.po_guild_gold, long.MaxValue), NGuildWarState.None);
                targets.Castle?.UpdateGuildCastleDlg();
                targets.Notify("Guild_Matching_Cancle");
                targets.TopMenu?.UpdatePanelTopMenu();
            }
        );

    public IEnumerator Process_GuildWarMyCastleTroop(NGuildGate gate) =>
        Send(
            new WebPacket.GuildWarMyCastleTroop { SendPacket = { gate = gate } },
            reply =>
            {
                var targets = IGuildWarTargets.Now;
                // A null list counts as a gate without defenders, so the earlier ones are not
                // kept.
                targets.Guilds.RefreshTroopDicBySimpleInfo(gate, reply.cardList ?? []);
                targets.Gates?.UpdateGuildGateManagementDlg();
                targets.Castle?.UpdateGuildCastleDlg();
            }
        );

    public IEnumerator Process_GuildWarCastleTroop(ulong guildSeq, NGuildGate guildGate) =>
        Send(
            new WebPacket.GuildWarCastleTroop { SendPacket = { enemy_guild_seq = guildSeq, gate = guildGate } },
            reply =>
            {
                var targets = IGuildWarTargets.Now;
                // The defenders are stored with the guild they belong to; if that guild is not
                // held, they are dropped and only the dialog is refreshed.
                targets.Guilds.Find_GuildInst(guildSeq)?.OnGuildWarCastleTroop(guildGate, reply.castleGateTroop);
                targets.Attack?.UpdateGuildWarAttackDlg();
            }
        );

    /// <summary>Opens the battle against a gate of the enemy's castle, for a seal.</summary>
    public IEnumerator Process_GuildWarStartGame(ulong guildSeq, NGuildGate gate) =>
        Send(
            new WebPacket.GuildWarStartGame { SendPacket = { enemy_guild_seq = guildSeq, gate = gate } },
            reply =>
            {
                var targets = IGuildWarTargets.Now;
                // The enemy's skills are stored before the battle starts. With no war held, the
                // assignment is skipped and the list is not converted.
                targets.Guilds.GuildWarInst?.m_GuildSkillInfoList = NetGuildSkillInfo.Of(reply.enemyGuildSkillInfoList);
                var attempt = targets.Stage;
                (attempt.TryGameData.m_GameKey, attempt.TryGameData.m_HackCheck) = (reply.game_key, reply.check);
                // The seal is not subtracted here; the reply gives what is left.
                targets.User.Seal = reply.po_seal;
                targets.TopMenu?.UpdatePanelTopMenu();
                // Comes last, so that the key, the check value and the enemy's skills are in place
                // when the battle begins.
                attempt.OnProcess_GuildWarStart();
            }
        );

    /// <summary>Reports the damage that a battle did to the gate; a leave reports none and changes nothing here.</summary>
    public IEnumerator Process_GuildWarClearGame(float waitTime, int totalDamage, NGameResult gameResult)
    {
        // Taken before sending, since the report is built from the stage and battle as they stand
        // at the end of the fight.
        var targets = IGuildWarTargets.Now;
        var call = new WebPacket.GuildWarClearGame();
        var report = call.SendPacket;
        // The key stored by Process_GuildWarStartGame ties the report to its attack; a missing one
        // is sent as empty text.
        report.game_key = targets.Stage.TryGameData.m_GameKey ?? "";
        // The damage must be zero or more, as the field is unsigned and a plain cast would turn -1
        // into 4294967295.
        report.damage = (uint)totalDamage;
        report.result.result = gameResult;
        // Without a battle on hand, the play time, real time and check value keep their defaults,
        // and the report is still sent.
        if (targets.Battle is { } battle)
        {
            report.result.playTime = battle.GetPlayTime();
            report.result.realTimePastSec = TimeNow - targets.Stage.StartGameTime;
            report.check_resource = battle.CheckMD5();
        }
        // The report goes along to the callback because the reply does not repeat the damage or
        // the outcome, and both are needed there.
        yield return Send(call, reply => OnGuildWarCleared(report, reply, waitTime));
    }

    public IEnumerator Process_GuildWarHistory(ulong war_seq, NGuildGate guildGate) =>
        Send(
            new WebPacket.GuildWarHistory { SendPacket = { guild_war_seq = war_seq, guild_gate = guildGate } },
            reply =>
            {
                var targets = IGuildWarTargets.Now;
                // Replaces the log held before, which may belong to another gate or war.
                targets.Guilds.WarHistory = reply.history_list;
                targets.Attack?.UpdateCombatLog();
            }
        );

    /// <summary>Asks for the last war's result. Whatever comes of it, the result may be asked for again.</summary>
    public IEnumerator Process_GuildWarResult(bool CheckEndOfWar) =>
        Send(
            new WebPacket.GuildWarResult(),
            reply =>
            {
                var targets = IGuildWarTargets.Now;
                // Raised before the result is looked at, so that a reply without one allows
                // another request as well.
                targets.Guilds.m_Dirty_WarResultWait = true;
                // A missing result and one whose war number is 0 both mean that there is no
                // finished war to show.
                if (reply.result is { guildWarInfo.guild_war_seq: not 0 } result)
                    targets.ShowWarResult(CheckEndOfWar, result, reply.rank_list);
                else
                    targets.Notify("Guild_War_NotExistResult");
            },
            failed: () => IGuildWarTargets.Now.Guilds.m_Dirty_WarResultWait = true
        );

    public IEnumerator Process_GuildWarReward() =>
        Send(
            new WebPacket.GuildWarReward(),
            _ =>
            {
                var targets = IGuildWarTargets.Now;
                // The claimed reward's index is cleared before the table, castle, root mark and
                // rankings are redrawn, so none of them offers it again.
                targets.Guilds.m_GuildWarRewardIndex = 0;
                targets.RewardTable?.UpdateGui();
                targets.Castle?.UpdateGuildCastleDlg();
                targets.GuildRoot?.UpdateGuildNewMark();
                targets.WarRanks?.UpdateMyGuildRankDlg();
                targets.Notice("Message_GuildWar_Result_Mail");
            }
        );

    public IEnumerator Process_GuildWarRankList(int startRank, bool myGuildRank) =>
        Send(
            new WebPacket.GuildWarRankList { SendPacket = { start_rank = startRank, isMyRank = myGuildRank } },
            reply =>
            {
                var targets = IGuildWarTargets.Now;
                var guilds = targets.Guilds;
                if (reply.guild_list is { } list)
                {
                    // The own guild's rank is picked out of the page received. If the page does
                    // not hold it, Find gives null, and that null is passed to UpdateWarRank.
                    if (guilds.MyGuildInst is { } own)
                        own.UpdateWarRank(list.Find(entry => entry?.guild_seq == own.Seq));
                    guilds.Push_WarRank(list);
                }
                targets.WarRanks?.UpdateMyGuildRankDlg();
                targets.GuildInfo?.UpdateGui_GuildInfomation();
            }
        );

    public IEnumerator Process_GuildWarContributivenessRank() =>
        Send(
            new WebPacket.GuildWarContributivenessRank(),
            reply =>
            {
                var targets = IGuildWarTargets.Now;
                var guilds = targets.Guilds;
                // When the server has no row for the player, one is built from the local data so
                // that the screen still has something to show.
                guilds.MyContributivenessRank = reply.myRank ?? OwnRankRow(guilds, targets.User);
                // A null ranking becomes an empty list, so the screen does not keep rows from an
                // earlier read.
                guilds.ContributivenessRank = reply.rank_list ?? [];
                targets.ContributionRanks?.UpdateGui();
            }
        );

    /// <summary>
    /// Applies the answer to a finished attack: balances and gates first, then the result, then the
    /// way out of the battle.
    /// </summary>
    private static void OnGuildWarCleared(
        WebPacket.GuildWarClearGame.Request sent,
        WebPacket.GuildWarClearGame.Response reply,
        float waitTime
    )
    {
        var outcome = sent.result.result;
        // A battle that was left changes nothing, so this returns before the reply's gold, gate
        // values or result can overwrite what is held.
        if (outcome == NGameResult.EXIT)
            return;
        var targets = IGuildWarTargets.Now;
        var guilds = targets.Guilds;
        targets.User.Gold = reply.po_gold;
        // The gates are written only if the enemy guild and its castle are held. The reply's
        // numbers are absolute values, not the damage of this attack, so losses caused by other
        // members are covered too.
        if (guilds.Find_GuildInst(guilds.EnemyGuildSeq)?.m_GuildCastleInst is { } castle)
        {
            // The four numbered fields map to door, wall, tower and room in this order.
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
        var result = targets.Stage.ResultGameData;
        // Cleared before the outcome is written; otherwise values from an earlier stage could show
        // in this result.
        result.Clear();
        // Only CLEAR is a success; other outcomes that reach this point are shown as a defeat.
        result.m_Success = outcome == NGameResult.CLEAR;
        // The end is shown in the battle after waitTime; if the battle is gone, the player goes
        // straight to the lobby and the wait is not used.
        if (targets.Battle is { } battle)
            battle.ShowEnd(waitTime);
        else
            targets.ReturnToLobby();
        // Recorded as War whatever state the reply gives, since this attack took place during one.
        guilds.LastWarState = NGuildWarState.War;
        if (reply.state is NGuildWarState.None or NGuildWarState.Rest)
            targets.Attack?.OnClick_Close();
    }

    /// <summary>The player's own row while the ranking holds none: level, leader and name, with no rank or points.</summary>
    private static NetGuildWarRankInfo OwnRankRow(NGuildInven guilds, NUserInstance user) =>
        new()
        {
            user_level = (uint)user.UserLevel,
            master_card_index = (uint)(user.MasterCardInst?.m_CardIndex ?? 0),
            nick_name = user.m_NickName,
            grade = (byte)guilds.GuildGrade,
        };
}
