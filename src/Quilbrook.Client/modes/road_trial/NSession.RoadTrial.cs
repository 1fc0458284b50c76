/*
 * Sends the trial's requests as routines and writes each reply into the trial's store before the
 * screens that read it are redrawn. A gate is played in order: an opponent is matched and stored,
 * the start reply leaves its game key in Attempt, and the end reports what both sides have left.
 * Matching and looking at a gate share TakeOpponent and ShowOpponent, while matching and starting
 * share one handler for refusals. Reply handlers mostly look up their targets when the reply
 * arrives, so they act on the screens present then.
 */
using Quilbrook.Battle;
using Quilbrook.Heroes;
using Quilbrook.Modes;
using Quilbrook.User;
using static Quilbrook.Modes.BattleReport;

namespace Quilbrook.Net;

// The road trial: the run's record, the opponent of a gate, a gate's start and end, and the reset.
public partial class NSession
{
    /// <summary>
    /// Swaps in the server's record and season times together, then redraws with focus, so the road
    /// slides to the gate to play. NRoadTrialInven.PacketTrialInfo decides when this is asked.
    /// </summary>
    public IEnumerator Process_RoadTrialInfo() =>
        Send(
            new WebPacket.RoadTrialInfo(),
            reply =>
            {
                var targets = IRoadTrialTargets.Now;
                var trial = targets.Trial;
                trial.m_RoadTrialInfo = reply.roadTrialInfo;
                (trial.SeasonId, trial.StartDT, trial.EndDT, trial.CalculateEndDT) = (
                    reply.SeasonId,
                    reply.StartDT,
                    reply.EndDT,
                    reply.CalculateEndDT
                );
                targets.TrialScreen?.UpdateSceneRootGui(true);
            }
        );

    /// <summary>Finds an opponent for the next gate, and opens the start dialog with it.</summary>
    public IEnumerator Process_RoadTrialMatchInfo()
    {
        // The call is kept in a local so that the refusal handler can read the result code from
        // its received packet.
        var call = new WebPacket.RoadTrialMatchInfo();
        return Send(
            call,
            request =>
            {
                // With three gates cleared this asks for stage 4 at difficulty 3. Without a record
                // the two fields keep their defaults.
                if (IRoadTrialTargets.Now.Trial is { RoadTrialInfo: not null } trial)
                    (request.stageIndex, request.difficulty) = ((ushort)trial.NextGate, trial.LevelOfDifficulty);
            },
            reply =>
            {
                var targets = IRoadTrialTargets.Now;
                var trial = targets.Trial;
                // The local record is marked at once; Process_RoadTrialInit puts the state back to
                // 0.
                trial.RoadTrialInfo?.roadTrialState = 1;
                TakeOpponent(trial, trial.NextGate, reply);
                // The road's screen polls PacketTrialInfo every frame, so this fetches the record
                // again without waiting out the 30 seconds.
                trial.DirtyFlag_Info = true;
                ShowOpponent(targets);
            },
            () => OnRoadTrialRefused(call.RecvPacket.ret_code)
        );
    }

    /// <summary>Looks at the opponent of another gate: one ahead at full strength, one passed as it was left.</summary>
    public IEnumerator Process_RoadTrialStageInfo(int gate_num) =>
        Send(
            new WebPacket.RoadTrialStageInfo(),
            request => request.stageIndex = (ushort)gate_num,
            reply =>
            {
                var targets = IRoadTrialTargets.Now;
                var trial = targets.Trial;
                // Both rates are overwritten whatever the reply held: with NextGate at 4, gate 5
                // gets 100 and gate 3 gets 0. This must come before TakeOpponent places the
                // heroes.
                var rate = (byte)(gate_num > trial.NextGate ? 100 : 0);
                reply.pvp_deck.ForEach(hero => (hero.road_trial_hp_rate, hero.road_trial_mp_rate) = (rate, rate));
                TakeOpponent(trial, gate_num, reply);
                ShowOpponent(targets);
            }
        );

    /// <param name="useRubyEnter">Not sent: a gate is entered for crystals only.</param>
    public IEnumerator Process_RoadTrialStart(bool useRubyEnter, NDopingGrade tryDoping)
    {
        // Without a record NextGate would fall back to 1, so nothing is sent.
        if (IRoadTrialTargets.Now.Trial is not { RoadTrialInfo: not null } trial)
            yield break;
        var call = new WebPacket.RoadTrialStartGame();
        yield return Send(
            call,
            request => (request.stageIndex, request.doping) = ((ushort)trial.NextGate, tryDoping),
            reply =>
            {
                (Attempt.m_GameKey, Attempt.m_HackCheck, Attempt.m_WaveTrapList) = (reply.game_key, reply.check, null);
                var targets = IRoadTrialTargets.Now;
                targets.User.Crystal = reply.po_crystal;
                targets.TopMenu?.UpdatePanelTopMenu();
                // The stage is told last, once the attempt's key and the new crystal balance are
                // in place.
                IBattleTargets.Now.Stage.OnProcess_RoadTrialStart();
            },
            () => OnRoadTrialRefused(call.RecvPacket.ret_code)
        );
    }

    /// <summary>Reports a gate's end with the life and mana that each hero of both sides has left, and keeps the player's.</summary>
    public IEnumerator Process_RoadTrialClearGame(float waitTime, NGameResult gameResult)
    {
        var targets = IRoadTrialTargets.Now;
        if (targets.Trial is not { RoadTrialInfo: not null } trial)
            yield break;
        var call = new WebPacket.RoadTrialClearGame();
        var report = call.SendPacket;
        report.gameResult = NewPlainResult(gameResult);
        // NextGate is read before the reply replaces the record; after a win it would already name
        // the following gate.
        report.gameResult.stageIndex = trial.NextGate;
        var fought = IBattleTargets.Now;
        var battle = fought.Battle;
        // Without a battle the player's card states are not set, and the rivals below are listed
        // with no units to match.
        if (battle is not null)
        {
            var deck = targets.Troops.m_TroopDic.GetDeckCardList(TroopType.Troop_RoadTrial, NTroopsNo.TroopsNo_1);
            report.cardStateList = RoadTrialStates(deck, battle.Units(ownSide: true), gameResult);
        }
        // The opponent's heroes are read from the Troop_Pvp deck, not from Troop_RoadTrial, which
        // holds the player's own.
        var rivals = trial.RoadTrialMatchInfo.m_TroopDic.GetDeckCardList(TroopType.Troop_Pvp, NTroopsNo.TroopsNo_1);
        report.matchCardStateList = RoadTrialStates(rivals, battle?.Units(ownSide: false) ?? [], gameResult);
        if (battle is not null)
        {
            report.gameResult.realTimePastSec = TimeNow - fought.Stage.StartGameTime;
            report.check_resource = battle.CheckMD5();
        }
        yield return Send(call, reply => OnRoadTrialCleared(reply, waitTime, gameResult));
    }

    /// <summary>
    /// Changes only the fields a reset touches and leaves the rest of the record, such as its
    /// difficulty list, as it was. The record is changed before the redraw, so NextGate is already
    /// 1 when the road slides back.
    /// </summary>
    public IEnumerator Process_RoadTrialInit() =>
        Send(
            new WebPacket.RoadTrialInit(),
            reply =>
            {
                var targets = IRoadTrialTargets.Now;
                targets.User.Ruby = reply.userRuby;
                targets.TopMenu?.UpdatePanelTopMenu();
                if (targets.Trial.RoadTrialInfo is { } record)
                {
                    (record.isReward, record.roadTrialState, record.stageClearIndex) = (false, 0, 0);
                    (record.roadTrialEnterDate, record.initCount) = (reply.roadTrialInfo.roadTrialEnterDate, reply.roadTrialInfo.initCount);
                }
                targets.TrialScreen?.UpdateSceneRootGui(true);
                // The card widgets bring every hero back to full strength when they next show it.
                foreach (var hero in targets.Troops.m_TroopDic.GetDeckCardList())
                    hero.BaseInfo.road_trial_enter_day = 0;
                targets.Notice("Message_RoadTrial_Init");
                // While this flag is set, a tap on a gate beyond the next one brings up the skip
                // offer instead of that gate's opponent.
                targets.Trial.RoadTrialInit = true;
            }
        );

    /// <summary>Skipping gates is offered at no price and asks nothing of the server.</summary>
    public IEnumerator Process_RoadTrialSkip(int skipStageIndex)
    {
        // Waits a single frame, so callers can still run this like the other routines.
        yield return null;
    }

    /// <summary>The gates' rewards come with each won gate, so claiming them asks nothing of the server.</summary>
    public IEnumerator Process_RoadTrialReward()
    {
        yield return null;
    }

    /// <summary>The share of life and mana that each hero of a side has left; a hero without a unit has fallen. A leave reports nothing.</summary>
    internal static List<NetCardStateInfo> RoadTrialStates(
        IEnumerable<NCardInstance?> heroes,
        IReadOnlyList<NPlayerStateInfo> units,
        NGameResult outcome
    )
    {
        var states = new List<NetCardStateInfo>();
        foreach (var hero in heroes)
        {
            // Empty deck slots are left out, so the list can be shorter than the deck.
            if (hero is null)
                continue;
            var state = new NetCardStateInfo { cardSeq = hero.Card_Seq };
            // The state is added before the outcome is checked, so a leave still names each hero
            // but sets no rates, and the hero's own stored rates stay untouched.
            states.Add(state);
            if (outcome == NGameResult.EXIT)
                continue;
            // Units with an owner player are passed over, so only a unit standing for itself can
            // match the hero's card.
            var unit = units.FirstOrDefault(unit =>
                unit.m_Player.m_OwnerPlayer is null && unit.m_Player.m_CardInstance?.Card_Seq == hero.Card_Seq
            );
            // When no unit is found the new state's rates stay as created, and the line after
            // copies them to the hero all the same.
            if (unit?.m_Player.m_Ability is { } vitals)
                (state.cardHpRate, state.cardMpRate) = (
                    Share(vitals.Hp, vitals.GetTotalLifeMax(null)),
                    Share(vitals.Mana, vitals.GetTotalManaMax(null))
                );
            (hero.BaseInfo.road_trial_hp_rate, hero.BaseInfo.road_trial_mp_rate) = (state.cardHpRate, state.cardMpRate);
        }
        return states;
    }

    /// <summary>
    /// Gives a whole percentage from 0 to 100, with 0 for a missing maximum, which also avoids a
    /// division by zero. Halves round to the even number: 1 of 8 is 12.5 and gives 12, while 3 of 8
    /// is 37.5 and gives 38.
    /// </summary>
    private static byte Share(long part, long whole) =>
        whole <= 0 ? (byte)0 : (byte)Maths.Clamp((int)MathF.Round(part / (float)whole * 100), 0, 100);

    private static void OnRoadTrialCleared(WebPacket.RoadTrialClearGame.Response reply, float waitTime, NGameResult outcome)
    {
        // After a leave the reply is ignored: no rewards are applied, no result is shown and the
        // record stays.
        if (outcome == NGameResult.EXIT)
            return;
        var (targets, battle) = (IRoadTrialTargets.Now, IBattleTargets.Now);
        NUserInstance.ApplyRewardDatas(reply.packages);
        // The shared result is emptied before it is filled, so nothing from an earlier battle
        // shows through.
        Result.Clear();
        (Result.m_Success, Result.m_RewardDummy) = (outcome == NGameResult.CLEAR, [.. reply.packages]);
        Result.m_LastUserExp = targets.User.UserExp;
        battle.Stage.ProcWaveLevelUp();
        // When gate 4 has been won NextGate becomes 5, the stored opponent's gate no longer
        // matches, and IsSearchState calls for a new one.
        targets.Trial.m_RoadTrialInfo = reply.roadTrialInfo;
        battle.ShowClear(waitTime);
        // A lost gate still shows its result above, but only a win announces the number of gates
        // cleared.
        if (outcome == NGameResult.CLEAR)
            targets.Notice("Fomat_RoadTrial_RoundClear", reply.roadTrialInfo.stageClearIndex);
    }

    /// <summary>A season that has moved on, or a record out of step, is asked for again.</summary>
    private static void OnRoadTrialRefused(WebResultCode code)
    {
        var targets = IRoadTrialTargets.Now;
        var trial = targets.Trial;
        // Other codes change nothing here.
        switch (code)
        {
            // The held opponent is emptied and the start dialog closed, since the record they were
            // based on is about to be fetched anew.
            case WebResultCode.ERROR_ROAD_TRIAL_START_DATE:
                trial.DirtyFlag_Info = true;
                trial.RoadTrialMatchInfo.Clear();
                targets.StartDialog?.OnNotify_Close();
                break;
            // Only the record is marked stale; the opponent and an open dialog stay.
            case WebResultCode.ERROR_ROAD_TRIAL_INFO_DATA:
                trial.DirtyFlag_Info = true;
                break;
        }
    }

    private static void TakeOpponent(NRoadTrialInven trial, int gate, WebPacket.RoadTrialOpponentReply opponent)
    {
        // The trial's one match object is refilled in place, so anyone holding it sees the new
        // opponent.
        var match = trial.RoadTrialMatchInfo;
        // Clearing comes first because it empties the deck and the fields set below, so none of
        // the previous opponent's heroes remain.
        match.Clear();
        // Clear leaves the gate alone, and the search checks compare this number, so it has to be
        // set for each opponent.
        match.m_Gate = gate;
        (match.m_Season, match.m_User_seq, match.m_Nick_name, match.m_User_exp) = (
            (int)opponent.season_number,
            opponent.user_seq,
            opponent.nick_name ?? "",
            opponent.user_exp
        );
        (match.m_UserSkill, match.m_UserSpecialSkill, match.m_Fmt, match.m_Fmt_lv) = (
            opponent.user_skill,
            opponent.user_special_skill,
            opponent.fmt,
            opponent.fmt_lv
        );
        match.m_GuildSkillInfoList = NetGuildSkillInfo.Of(opponent.rivalGuildSkillInfoList);
        // A missing master card and one with index 0 both become null.
        match.m_Master_card = opponent.master_card is { card_index: > 0 } master ? NCardInfo.ConverToNCardInfo(master) : null;
        match.m_TroopDic.PlacementCard(opponent.pvp_deck);
    }

    private static void ShowOpponent(IRoadTrialTargets targets)
    {
        // The dialog is opened before it is updated, so StartDialog can already be found. The road
        // is redrawn without focus and does not slide away from the gate being looked at.
        targets.OpenStartDialog();
        targets.TrialScreen?.UpdateSceneRootGui(false);
        targets.StartDialog?.UpdateRoadTrialStartDlg();
        targets.TopMenu?.UpdatePanelTopMenu();
    }
}
