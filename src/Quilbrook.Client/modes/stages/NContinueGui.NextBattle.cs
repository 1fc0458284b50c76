/*
 * Carries repeat play from one battle to the next. SetGui asks RepeatVerdict about the current
 * mode and then shows the popup, leaves it as it is, or stops the run with a message.
 * StartNextBattle picks the starter for the mode; the starter checks what it needs, sets the
 * attempt's stage in the tower and Babel modes, and has the request sent. A starter whose check
 * fails returns silently, so its caller does not learn that no battle was started.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Modes;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Data.NConstantsCS;
using static Quilbrook.Data.NGameMode;

namespace Quilbrook.Battle;

// Whether a run of repeat play goes on by its mode's needs, or stops with the reason; and starting the next battle, as the
// mode's own start button would.
public partial class NContinueGui
{
    /// <summary>With true, decides whether the run goes on; with false, hides the popup.</summary>
    public void SetGui(bool show)
    {
        // Even when asked to show, the popup is hidden and no verdict is sought if there is no run
        // or repeat play is not running.
        if (!show || NRepeatGameInven.sm_Instance is not { } run || !RepeatPlay.IsRunning)
        {
            Node.Active = false;
            return;
        }
        var verdict = RepeatVerdict.For(BattleStatus.Mode, run);
        // An undecided verdict leaves the popup's visibility untouched; the run is neither stopped
        // nor continued until a later call brings another verdict.
        if (verdict == RepeatVerdict.Undecided)
            return;
        // Only null means that there is no reason to stop. An empty message still ends the run,
        // and Stop then opens the rewards without a message box.
        if (verdict.StopMessage is { } message)
            Stop(run, message);
        Node.Active = verdict == RepeatVerdict.GoOn;
    }

    private static NStageInstance? Attempt => NStageInstance.sm_Instance;

    /// <summary>
    /// Null while no stage is set, so starters that go through it send nothing.
    /// </summary>
    private static NStageInstance? AttemptWithStage => NStageInstance.Stage is null ? null : Attempt;

    public void RepeatAdv() => AttemptWithStage?.SendStartAdventureGame();

    public void RepeatEpic() => AttemptWithStage?.SendStartCrystalDungeonGameUseTicket();

    public void RepeatEventAdvCollection() => AttemptWithStage?.SendStartEventCollectionGame();

    public void RepeatInfi() => AimAtNextFloor(isAngel: true)?.SendStartInfinityTowerGame();

    public void RepeatDragon() => AimAtNextFloor(isAngel: false)?.SendStartInfinityDragonGame();

    public void RepeatInvade()
    {
        if (NCardTroopInven.sm_Instance is not null)
            NInvadeInven.sm_Instance?.AutoInvadeMatch();
    }

    public void RepeatChallenge()
    {
        // The balance is checked before the request, so a player short of daggers sends none.
        if (NUserInstance.CheckWealthBalance(WealthType.Dagger, FiveDefine.DaggerDecreaseCount))
            Attempt?.SendStartPvpGame(check_stamina: true);
    }

    public void RepeatArena()
    {
        if (NUserInstance.CheckWealthBalance(WealthType.ChallengeTicket, FiveDefine.ChallengeTicketCount))
            Attempt?.SendStartArenaGame();
    }

    public void RepeatBabel()
    {
        // Both checks come before the attempt is touched, so when the crystals do not suffice it
        // keeps its previous stage.
        if (NBabelInven.sm_Instance is not { } babel || !NUserInstance.CheckWealthBalance(WealthType.Crystal, babel.NeedCrystal))
            return;
        Attempt?.TryGameData.TryStageData = babel.TryStageData;
        Attempt?.SendStartBabelGame();
    }

    /// <summary>Makes the next floor the attempt's stage. Null when there is none, or nobody to climb it.</summary>
    private static NStageInstance? AimAtNextFloor(bool isAngel)
    {
        var deck = NCardTroopInven.sm_Instance?.m_TroopDic.GetDeckCardArray(isAngel ? TroopType.Troop_Tower : TroopType.Troop_Dragon);
        // A finished climb and a null or empty deck are turned away before anything is written, so
        // LastTryFloor and the attempt's stage change only when there is a floor to climb and a
        // hero to climb it.
        if (NInfiniteInven.sm_Instance is not { } towers || TowerClimb.Of(isAngel) is not { IsOver: false } climb || deck is not [_, ..])
            return null;
        towers.LastTryFloor = climb.Depth;
        Attempt?.TryGameData.TryStageData = climb.Stage;
        return Attempt;
    }

    private void StartNextBattle()
    {
        // A mode without an entry here yields null, and the call below then does nothing; a new
        // mode that repeats needs its own line.
        Action? start = BattleStatus.Mode switch
        {
            NGameMode.Adventure => RepeatAdv,
            NGameMode.CrystalDungeon => RepeatEpic,
            NGameMode.Invade => RepeatInvade,
            NGameMode.Infinity => RepeatInfi,
            NGameMode.Dragon => RepeatDragon,
            NGameMode.Challenge => RepeatChallenge,
            NGameMode.Arena => RepeatArena,
            NGameMode.Babel => RepeatBabel,
            NGameMode.Event_AdvCollect => RepeatEventAdvCollection,
            _ => null,
        };
        start?.Invoke();
    }

    private void Stop(NRepeatGameInven run, string message)
    {
        if (BattleStatus.Mode == Challenge)
            Dialogs.Open<NChallengeContinueResultDlg>(NConstants.NChallengeContinueEndDlg_Path)?.UpdateGui();
        run.StopRepeatGame();
        if (message == "")
            OpenRewardGui();
        else
            NOkMessageBox.OpenMessageBox(NUtil.Localize("Label_Common_Notify"), message, this, nameof(OnClick_StopOK));
    }
}
