using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Battle.NRepeatGameInven;

namespace Quilbrook.Modes;

/// <summary>What the start and clear requests of all stage battles share: their common fields, and the common steps of their replies.</summary>
public static class BattleReport
{
    /// <summary>The refill clock of the crystals is reset when a start leaves at least this many.</summary>
    private const int CrystalStampThreshold = 9;

    /// <summary>The battle being tried, which the stage store keeps as long as the session.</summary>
    public static NTryGameData Attempt => IBattleTargets.Now.Stage.TryGameData;

    /// <summary>The result of the last battle, which the stage store keeps as long as the session.</summary>
    public static NResultGameData Result => IBattleTargets.Now.Stage.ResultGameData;

    public static uint StageIndex => (uint)(NStageInstance.Stage?.m_StageIndex ?? 0);

    public static int TroopNo => (int)NCardManager.SelectedTroop;

    /// <summary>The heroes of the base troop that the player has selected, from the troops' store that lives as long as the session.</summary>
    public static List<NCardInstance> BaseDeck =>
        IBattleTargets.Now.Troops.m_TroopDic.GetDeckCardList(TroopType.Troop_Base, NCardManager.SelectedTroop);

    /// <summary>Takes over the crystals that a start has left.</summary>
    public static void ApplyCrystals(int count)
    {
        var user = IBattleTargets.Now.User;
        user.Crystal = (uint)count;
        if (NUserInstance.CheckWealthBalance(WealthType.Crystal, CrystalStampThreshold))
            user.m_LastStaminaTime = NSession.TimeNow;
    }

    /// <summary>Takes over what a start announces that monsters and traps will drop.</summary>
    public static void ApplyDrops(NetDropRewardInfo? monsters, NetDropRewardInfo? traps)
    {
        var stage = IBattleTargets.Now.Stage;
        stage.TryGameData.ClearDropFlag();
        stage.UpdateDropRewardInfo(NStageInstance.NDropRewardType.Drop, monsters);
        stage.UpdateDropRewardInfo(NStageInstance.NDropRewardType.Trap, traps);
    }

    /// <summary>The battle is decided: a question that is still open no longer needs its answer.</summary>
    public static void BeginReport(NGameResult outcome)
    {
        NYNMessageBox.CloseMessageBox();
        Result.m_Success = outcome == NGameResult.CLEAR;
    }

    /// <summary>The result record with the key, the stage and the play time.</summary>
    public static NetGameResult NewPlainResult(NGameResult outcome) =>
        new()
        {
            result = outcome,
            gameKey = Attempt.m_GameKey,
            stageIndex = (int)StageIndex,
            playTime = IBattleTargets.Now.Battle?.GetPlayTime() ?? default,
        };

    /// <summary>The same with the tactical points spent and the real time that has passed.</summary>
    public static NetGameResult NewResult(NGameResult outcome)
    {
        var record = NewPlainResult(outcome);
        if (NTacticalSystemGui.sm_Instance is { m_TacticalPointMax: > 0 } tactics)
        {
            record.tacticalPointInfo.total_tactical_point = (ushort)tactics.m_TacticalPointMax;
            record.tacticalPointInfo.use_tactical_point = (ushort)Math.Max(tactics.m_TacticalPointMax - tactics.m_TacticalPoint, 0);
        }
        if (IBattleTargets.Now is { Battle: not null } targets)
            record.realTimePastSec = NSession.TimeNow - targets.Stage.StartGameTime;
        return record;
    }

    /// <summary>Fills a tower's report of a battle's end: the result, the resources' check and, after a win, the heroes still standing.</summary>
    public static void FillTowerReport(WebPacket.TowerClearReport report, NGameResult outcome)
    {
        (report.result, report.check_resource) = (NewResult(outcome), IBattleTargets.Now.Battle?.CheckMD5());
        if (outcome == NGameResult.CLEAR && IBattleTargets.Now.Deck is { } side)
            report.lives_deck = SplitUnits(side).Standing;
    }

    /// <summary>All enemies that have fallen, and the bosses among them.</summary>
    public static (ushort All, ushort Bosses) Kills() =>
        IBattleTargets.Now.Battle is { } battle
            ? (battle.GetKillCount(), battle.GetKillCount(NConstantsCS.Troops.Mob_Class_Boss))
            : default;

    /// <summary>Sorts a deck into standing and fallen heroes. One that never entered the battle is standing.</summary>
    public static (List<ulong> Standing, List<ulong> Fallen) SplitDeck(IEnumerable<NCardInstance> deck)
    {
        (List<ulong> Standing, List<ulong> Fallen) split = ([], []);
        if (IBattleTargets.Now.Deck is not { } side)
            return split;
        // In plain loops, as below: a lookup over pairs of a hero and whether it stands compiled on the main thread as a
        // battle's first wave was cleared.
        foreach (var hero in deck)
            (side.FindPlayerStateInfo(hero.Card_Seq) is not { } unit || IsStanding(unit) ? split.Standing : split.Fallen).Add(
                hero.Card_Seq
            );
        return split;
    }

    /// <summary>Sorts the units of the player's side into standing and fallen heroes; outside a battle there are none.</summary>
    public static (List<ulong> Standing, List<ulong> Fallen) SplitUnits(NCardManager? side)
    {
        (List<ulong> Standing, List<ulong> Fallen) split = ([], []);
        foreach (var unit in side?.m_PlayerList ?? [])
            if (unit.m_Player.m_CardInstance is { } hero)
                (hero.Card_Seq != 0 && IsStanding(unit) ? split.Standing : split.Fallen).Add(hero.Card_Seq);
        return split;
    }

    /// <summary>
    /// Tells the result screens who is still standing, in a plain loop: a query's projection of the numbers compiled on the
    /// main thread in the frame in which the battle was won.
    /// </summary>
    public static void RememberStanding(List<ulong> standing)
    {
        var lives = new string[standing.Count];
        for (var i = 0; i < lives.Length; i++)
            lives[i] = NEncoder.ULongToStr(standing[i]);
        IBattleTargets.Now.Stage.Deck_Lives = lives;
    }

    /// <summary>Gives the heroes their new total experience, and celebrates the levels gained.</summary>
    /// <param name="countsForRepeat">The gain also moves a repeat run towards its stop at a hero's highest level.</param>
    public static void ApplyExperience(List<NetCardInfo>? heroes, bool countsForRepeat = false)
    {
        if (heroes is null)
            return;
        var targets = IBattleTargets.Now;
        foreach (var record in heroes)
        {
            if (targets.Troops.m_TroopDic.FindCardInst(record.card_seq) is not { } hero)
                continue;
            var gain = (int)record.card_exp - hero.m_CardExp;
            hero.m_CardExp = (int)record.card_exp;
            if (countsForRepeat)
                targets.Run.Update_RepeatGame(StopOption.HeroMaxLevel, gain, hero.CardGuid);
        }
        targets.Stage.ProcWaveLevelUp();
    }

    /// <summary>Stores a won battle's result for the result screens, and pays its rewards into the account.</summary>
    public static void ApplyResult(NetGameResultInfo? result)
    {
        Result.m_LastUserExp = IBattleTargets.Now.User.UserExp;
        Result.baseInfo = result;
        NUserInstance.ApplyRewardDatas(result?.reward_data_list);
    }

    /// <summary>Moves the battle on after its report was answered; a win runs <paramref name="won"/> first. False for a battle that was left.</summary>
    public static bool Conclude(NGameResult outcome, float waitTime, Action won)
    {
        if (outcome == NGameResult.EXIT)
            return false;

        Result.Clear();
        Result.m_Success = outcome == NGameResult.CLEAR;
        if (Result.m_Success)
        {
            won();
            IBattleTargets.Now.ShowClear(waitTime);
        }
        else if (outcome == NGameResult.FAIL)
        {
            IBattleTargets.Now.Battle?.SetGameState(NGameState.NGameState_GameFail);
        }
        return true;
    }

    /// <summary>Counts a finished battle in a repeat run. A win forgives the defeats before it.</summary>
    public static void CountRepeat(NGameResult outcome)
    {
        var run = IBattleTargets.Now.Run;
        run.Update_RepeatGame(StopOption.RepeatCount, 1);
        run.Update_RepeatGame(StopOption.Defeat, outcome == NGameResult.CLEAR ? -NConstants.ADVENTURE_REPEAT_FAILED_COUNT : 1);
        run.Update_WealthRepeatGame();
    }

    private static bool IsStanding(NPlayerStateInfo unit) => unit.m_Player.m_PlayerState == NPlayerState.Enable;
}
