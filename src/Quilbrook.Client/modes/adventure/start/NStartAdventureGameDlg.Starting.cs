/*
 * Takes a press of the start button through its checks to the request that fits the stage's mode.
 * A crystal dungeon first passes a comparison of powers and then CheckEpicChargePoint; other modes
 * go straight to OnStartAdventureGame. That method raises m_WaitForServer before it sends
 * anything, and the flag blocks further starts until it is lowered again.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Modes;

// The start button.
public partial class NStartAdventureGameDlg
{
    /// <summary>From this comparison of powers on, the enemy is the stronger.</summary>
    private const int Outmatched = 3;

    /// <summary>A start is under way; until the server answers, other starts and changes of troop are ignored.</summary>
    public bool m_WaitForServer;

    /// <summary>
    /// Hands out the field itself, so a write through this reference changes m_WaitForServer.
    /// </summary>
    public ref bool WaitForServer => ref m_WaitForServer;

    public void OnClick_StartAdventureGame()
    {
        // The chosen troop is stored first, ahead of the checks and of any request.
        Troops?.SelectedTroopsNo = m_SelectTroop;
        if (Stage?.m_GameMode != NGameMode.CrystalDungeon)
            OnStartAdventureGame();
        else if (NUtil.ComparePowerIndex(GetMyDeckPower(), m_EnemyTotalPower = GetEnemyDeckPower()) < Outmatched)
            CheckEpicChargePoint();
        else
            NYNMessageBox.Ask(NUtil.Localize("Message_Warning_Deck_Power_Low"), CheckEpicChargePoint);
    }

    /// <summary>Starts a crystal dungeon that is open or charged enough, and offers tickets for one that is neither.</summary>
    public void CheckEpicChargePoint()
    {
        // The stage is read afresh, because this also runs later, as the answer to the warning
        // about power. Without a dungeon stage or a crystal inventory nothing happens.
        if (Stage is not { m_GameMode: NGameMode.CrystalDungeon } stage || NCrystalInven.sm_Instance is not { } dungeons)
            return;
        if (
            dungeons.GetEnterEnableCrystal(stage.m_Chapter)
            || dungeons.GetCrystalChargePoint(MapPage.Saved.Chapter) >= NCrystalInven.NeedChargePoint(stage.m_LevelOfDifficulty)
        )
            OnStartAdventureGame();
        else
            NPanelEnterGameUseFreeTicketGui.OpenUseFreeTicketGui(NGameMode.CrystalDungeon);
    }

    /// <summary>
    /// Goes straight to the start, without asking for the charge again.
    /// </summary>
    public void OnStartGame_UseTicketEpic() => OnStartAdventureGame();

    public void OnStartAdventureGame()
    {
        if (NStageInstance.sm_Instance is not { } attempt || Stage is not { } stage)
        {
            Log.Warning("OnStartAdventureGame:: no try stage data");
            return;
        }
        if (m_WaitForServer)
            return;

        m_WaitForServer = true;
        // Collection stages branch off here, before TryCrystalChapter is written, so that value
        // stays untouched for them.
        if (IsCollectionStage)
        {
            // Without an event store or a collection event, the comparison with null is false and
            // the event counts as over.
            var events = ModeEvents.Store;
            StartCollectionStage(
                isRunning: events?.GetEnableEvent(NEventType.Collection)?.eventResetDate > NSession.TimeNow,
                hasEventHero: events?.IsEventHeroMatch(NEventType.Collection) == true
            );
            return;
        }
        attempt.TryCrystalChapter = stage.m_Chapter;
        if (stage.m_GameMode == NGameMode.CrystalDungeon)
        {
            attempt.SendStartCrystalDungeonGame();
            return;
        }

        const int StageThatEndsTheFirstSteps = 4;
        attempt.SendStartAdventureGame();
        if (stage.m_StageIndex == StageThatEndsTheFirstSteps)
            NUserInstance.sm_Instance?.Account1stDone(NAccount1st.Adventure);
    }

    internal void StartCollectionStage(bool isRunning, bool hasEventHero)
    {
        if (!isRunning)
        {
            NOkMessageBox.Notify("Event_Collect_TimeEnd");
            OnClick_Close();
        }
        else if (hasEventHero)
        {
            NStageInstance.sm_Instance?.SendStartEventCollectionGame();
            ReturnToCollection();
        }
        else
        {
            // No request has gone out, so no answer would lower the flag. It is lowered here
            // because the dialog stays open and the player must be able to change the troop and
            // start again.
            m_WaitForServer = false;
            NOkMessageBox.Notify("Event_NotExistHero");
        }
    }

    /// <summary>Has the event's collection dialog open again when the lobby is back.</summary>
    private static partial void ReturnToCollection();
}
