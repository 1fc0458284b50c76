/*
 * Sends the invasion's requests and carries their replies into the invasion store, the battle's
 * state and whichever screens are open. A search or a revenge fills an opponent record through
 * RivalBase and TakeOpponent, Process_InvadeStart then keeps the reply's game key and check in
 * BattleReport.Attempt and sets the stage going, and Process_InvadeClear sends that key back with
 * the progress reached. Each request hands Send a packet and a handler for the reply, and the
 * handlers change the store before they redraw, since the screens show what the store holds. The
 * targets are looked up inside the handler, so a screen opened or closed during the wait is seen
 * as it then is.
 */
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Modes;
using static Quilbrook.Data.NConstantsCS.InvadeDefine;

namespace Quilbrook.Net;

// The invasion: the base's state, the search for an opponent and the revenge, and an invasion's start and end.
public partial class NSession
{
    /// <summary>
    /// Replaces the stored base as a whole through TakeBase. NInvadeInfoGui also asks for this when
    /// the mine's next hour has come and there is room for more ore.
    /// </summary>
    public IEnumerator Process_InvadeInfo() =>
        Send(
            new WebPacket.InvadeInfo(),
            reply =>
            {
                var targets = IInvadeTargets.Now;
                TakeBase(targets.Invasion, reply);
                targets.InvadeScreen?.UpdateModeGui();
            }
        );

    /// <summary>Looks for another player's base to invade; with <paramref name="auto_start"/> the battle starts at once.</summary>
    public IEnumerator Process_InvadeFindMatch(bool auto_start) =>
        Send(
            new WebPacket.InvadeFindMatch(),
            reply =>
            {
                var targets = IInvadeTargets.Now;
                var store = targets.Invasion;
                var target = store.m_InvadeTargetInfo;
                // TakeOpponent leaves the master as it stands when the reply names none, so the
                // record is cleared before it is filled.
                target.Clear();
                TakeOpponent(target, RivalBase.Of(reply));
                // The player's number and the search count are taken here and not in TakeOpponent,
                // because RivalBase carries only what the search and the revenge have in common.
                target.m_UserSeq = reply.user_seq;
                store.m_SearchCount = reply.po_search_cnt;
                if (!auto_start)
                {
                    // A search made from the open start dialog reuses it, so that a second one is
                    // not pushed on top.
                    if (targets.StartDialog is null)
                        targets.InvadeScene?.PushDialog(NConstants.NPanelInvadeStartDlg_Path);
                    targets.InvadeScreen?.UpdateModeGui();
                    targets.Notice("Fomat_RoadTrial_MatchInfo", NDataManager.GetUserLevel((int)reply.userExp), reply.nick_name);
                }
                targets.TopMenu?.UpdatePanelTopMenu();
                // The dialog is read from the targets again, so one pushed just above is refreshed
                // too if it has registered by now. With auto_start none is pushed, but one that is
                // already open still gets the new opponent.
                if (targets.StartDialog is { } dialog)
                {
                    dialog.ResetAutoCancleTime();
                    dialog.UpdateInvadeStartDlg();
                }
                // Comes last because the opponent must be in the store before a battle against
                // them can begin; the flag is passed on even when it is false.
                store.AutoInvadeStart(auto_start);
            },
            StopRepeatedInvasions
        );

    /// <summary>Never asked for: the ranking's list is on none of the invasion's screens. The rank type is not sent.</summary>
    public IEnumerator Process_InvadeRatingRankList(int rankType) =>
        Send(new WebPacket.InvadeRankList(), reply => IInvadeTargets.Now.Invasion.SetRankList(reply.rank_list));

    /// <summary>Looks at the base of a player who invaded this one, and offers to strike back.</summary>
    public IEnumerator Process_InvadeRevenge(ulong history_req) =>
        Send(
            new WebPacket.InvadeRevenge { SendPacket = { history_seq = history_req } },
            reply =>
            {
                var targets = IInvadeTargets.Now;
                var store = targets.Invasion;
                // A revenge has its own record, so the opponent found by a search stays in
                // m_InvadeTargetInfo.
                store.m_InvadeRevengeInfo.Clear();
                TakeOpponent(store.m_InvadeRevengeInfo, RivalBase.Of(reply));
                if (targets.InvadeScene is { } scene)
                {
                    // The state is set before the dialog is pushed, so that the dialog opens with
                    // it in force. Without a scene the opponent is still stored, but neither the
                    // state nor a dialog follows.
                    store.IsRevengeState = true;
                    scene.PushDialog(NConstants.NPanelInvadeStartDlg_Path);
                }
                targets.StartDialog?.UpdateInvadeStartDlg();
            }
        );

    /// <summary>Starts the invasion of the opponent at hand; a repeated invasion counts its battles in a row.</summary>
    public IEnumerator Process_InvadeStart(NInvadeType invadeType) =>
        Send(
            new WebPacket.InvadeStart { SendPacket = { invadeType = invadeType, continuity_count = ContinuityCount() } },
            reply =>
            {
                var store = IInvadeTargets.Now.Invasion;
                // Attacking ends the player's own shield and opens the base to invaders.
                if (store.m_ShieldTime > TimeNow)
                    (store.m_ShieldTime, store.m_InvadeTime) = (TimeNow, TimeNow);
                store.m_SearchCount = reply.po_search_cnt;
                // Only m_Nick_name is blanked; m_Last_Nick_name, which TakeOpponent wrote with the
                // same name, keeps it. In a revenge both stay.
                if (!store.m_IsRevengeState)
                    store.m_InvadeTargetInfo.m_Nick_name = "";
                (BattleReport.Attempt.m_GameKey, BattleReport.Attempt.m_HackCheck) = (reply.game_key, reply.check);
                // The stage goes on only after the key and the check are stored, as
                // Process_InvadeClear reads the key from there.
                IBattleTargets.Now.Stage.OnProcess_InvadeStart();
            },
            StopRepeatedInvasions
        );

    /// <summary>Reports how far the invasion got; the reply gives the ore taken and the base's own ore and shield.</summary>
    public IEnumerator Process_InvadeClear(float waitTime, int invadeProgress, NGameResult gameResult)
    {
        // There is no yield in this method, so the report is filled when it is called, not when
        // the returned routine first runs. The progress is clamped before it is cut to a byte: 130
        // is sent as 100 and -5 as 0, where a bare cast of 300 would give 44.
        var call = new WebPacket.InvadeClear();
        var report = call.SendPacket;
        (report.game_key, report.clear_step) = (BattleReport.Attempt.m_GameKey, (byte)Maths.Clamp(invadeProgress, 0, 100));
        // Without a battle, the time and the resource check are left as the new packet has them.
        if (IBattleTargets.Now is { Battle: { } battle } fought)
        {
            report.result.realTimePastSec = TimeNow - fought.Stage.StartGameTime;
            report.check_resource = battle.CheckMD5();
        }
        return Send(call, reply => OnInvadeCleared(reply, report.clear_step, waitTime, gameResult));
    }

    /// <summary>
    /// Stores the ore and the shield for every outcome, but fills the result and shows the end only
    /// when the player did not leave. An invasion left with EXIT therefore does not reach the
    /// repeat count either.
    /// </summary>
    private static void OnInvadeCleared(WebPacket.InvadeClear.Response reply, byte clearStep, float waitTime, NGameResult outcome)
    {
        var result = BattleReport.Result;
        var store = IInvadeTargets.Now.Invasion;
        result.InvadeLastPoint = (int)reply.get_gold_ore;
        (store.m_Gold_Ore, store.m_ShieldTime, store.m_InvadeTime) = (reply.po_gold_ore, reply.shield_dt, TimeNow);
        if (outcome == NGameResult.EXIT)
            return;

        // The ore taken is held in a local across Clear and written back with the outcome and the
        // step.
        var lastPoint = result.InvadeLastPoint;
        result.Clear();
        (result.m_Success, result.InvadeLastPoint, result.InvadeClearStep) = (outcome == NGameResult.CLEAR, lastPoint, clearStep);
        var battle = IBattleTargets.Now;
        battle.Stage.Deck_Lives = null;
        battle.ShowClear(waitTime);
        // Counts this battle under RepeatCount, the option from which ContinuityCount works out
        // the number for the next start.
        battle.Run.Update_RepeatGame(NRepeatGameInven.StopOption.RepeatCount, 1);
        battle.Run.Update_WealthRepeatGame();
    }

    /// <summary>The battles of a repeated invasion so far, this one included.</summary>
    private static ushort ContinuityCount()
    {
        // A count of 0 is sent outside a repeated invasion. Within one, a current count of 0 gives
        // 1 for the first battle and 4 gives 5, up to INVADE_CONTINUITY_MAX_COUNT.
        var run = IBattleTargets.Now.Run;
        return run.IsRepeatGame(NGameMode.Invade)
            ? (ushort)Maths.Clamp(run.GetStopOptionCurrent(NRepeatGameInven.StopOption.RepeatCount) + 1, 0, INVADE_CONTINUITY_MAX_COUNT)
            : (ushort)0;
    }

    /// <summary>
    /// The mode is checked first, so a repeated run of another mode goes on.
    /// </summary>
    private static void StopRepeatedInvasions()
    {
        var run = IBattleTargets.Now.Run;
        if (run.IsRepeatGame(NGameMode.Invade))
            run.StopRepeatGame();
    }

    /// <summary>
    /// Overwrites the base's state with the reply. A mine level of 0 is raised to 1, so the level
    /// stored here is at least 1.
    /// </summary>
    private static void TakeBase(NInvadeInven store, WebPacket.InvadeInfo.Response reply)
    {
        (store.m_Invade_cnt, store.m_Invaded_cnt, store.m_Invade_state, store.m_Gold_Ore) = (
            reply.invade_cnt,
            reply.invaded_cnt,
            reply.invade_state,
            reply.gold_ore
        );
        // The server gives the time of the last ore update; adding MINING_MINUTE gives the moment
        // to which the base's screen counts down.
        store.m_NextGatheringTime = reply.gold_ore_update_time.AddMinutes(MINING_MINUTE);
        (store.m_TotalGatherGoldOreCount, store.m_Lp, store.m_ShieldTime, store.m_InvadeTime) = (
            reply.consume_gold_ore,
            reply.lp,
            reply.shield_end_dt,
            reply.invade_dt
        );
        (store.m_MiningCount, store.m_MineEnhance, store.m_SearchCount) = (
            reply.mining_cnt,
            Math.Max(reply.mine_enhance, (byte)1),
            reply.search_cnt
        );
        (store.SeasonId, store.StartDT, store.EndDT, store.CalculateEndDT) = (
            reply.SeasonId,
            reply.StartDT,
            reply.EndDT,
            reply.CalculateEndDT
        );
        (store.m_WeaponList, store.m_WeaponTroopList) = (reply.weapon_list, reply.weapon_troop_list);
        // Only an empty list gets the first tools; a null one does not match the pattern and stays
        // null.
        if (store.m_WeaponList is [])
            store.m_WeaponList.AddRange(InvadeRules.FirstTools());
    }

    /// <summary>
    /// Both callers clear the target beforehand. A missing nickname or guild name becomes an empty
    /// text.
    /// </summary>
    private static void TakeOpponent(NInvadeInfoInstance target, RivalBase opponent)
    {
        // A card index of 0 counts as no master, and then no card is built.
        if (opponent.Master is { card_index: > 0 } master)
            target.m_MasterInst = new NCardInstance(NCardInfo.ConverToNCardInfo(master));
        target.m_TroopDic.PlacementCard(opponent.Deck);
        (target.m_WeaponList, target.m_WeaponTroopList) = (opponent.Weapons, opponent.Placements);
        (target.m_Fmt_1, target.m_Fmt_2, target.m_Fmt_3) = opponent.Formations;
        (target.m_Fmt_32_level, target.m_Fmt_23_level, target.m_Fmt_41_level, target.m_Fmt_14_level) = opponent.FormationLevels;
        (target.m_Nick_name, target.m_Last_Nick_name) = (opponent.Nickname ?? "", opponent.Nickname ?? "");
        (target.m_UserExp, target.m_Guild_name, target.m_GoldOreCount) = (opponent.Exp, opponent.Guild ?? "", opponent.GoldOre);
        (target.m_UserSkill, target.m_UserSpecialSkill) = (opponent.Skill, opponent.SpecialSkill);
        target.m_GuildSkillInfoList = NetGuildSkillInfo.Of(opponent.GuildSkills);
    }

    /// <summary>What the search and the revenge both say of an opponent's base.</summary>
    private sealed record RivalBase(
        NetCardInfo Master,
        List<NetCardInfo> Deck,
        List<NetInvadeWeapon> Weapons,
        List<NetInvadeWeaponTroop> Placements,
        (NFormationType, NFormationType, NFormationType) Formations,
        (byte, byte, byte, byte) FormationLevels,
        string? Nickname,
        uint Exp,
        string? Guild,
        uint GoldOre,
        uint Skill,
        uint SpecialSkill,
        List<NetGuildSkillSimpleInfo> GuildSkills
    )
    {
        /// <summary>
        /// The tuples are matched by position alone: TakeOpponent takes the levels apart in the
        /// same order, 32, 23, 41, 14. All four are bytes, so the compiler would not notice two
        /// that were swapped.
        /// </summary>
        public static RivalBase Of(WebPacket.InvadeRivalReply reply) =>
            new(
                reply.master_card,
                reply.invade_deck,
                reply.weaponList,
                reply.weaponTroopList,
                (reply.fmt_1, reply.fmt_2, reply.fmt_3),
                (reply.fmt_32_level, reply.fmt_23_level, reply.fmt_41_level, reply.fmt_14_level),
                reply.nick_name,
                reply.userExp,
                reply.guild_name,
                reply.gold_ore,
                reply.user_skill,
                reply.user_special_skill,
                reply.rivalGuildSkillInfoList
            );
    }
}
