/*
 * Takes the player from a start button to the server's request for each of these modes. A
 * SendStart method tests the mode's own conditions and then gives Check the method that sends the
 * request through RequestStart; the raid instead gives it RaidExceptionCheck, so its own
 * conditions come later. The conditions are chained, so the first one that fails stops the rest.
 * The ticket and ruby variants skip Check and test only their payment. Stage, TryDoping and
 * TryGameData carry the choice between the steps.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Modes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Battle;

// Starting the dungeons, towers, raids and trials.
public partial class NStageInstance
{
    internal const int FirstSurvivalStage = 70000;
    private const int GameViewStage = 4999;

    public bool SendStartDailyDungeonGame()
    {
        // The method returns true whatever Check decides, so the result does not say that a battle
        // began.
        Check(NGameMode.DailyDungeon, TroopType.Troop_Base, NCardManager.SelectedTroop, [WealthType.Gold], StartDailyDungeonGame);
        return true;
    }

    public void StartDailyDungeonGame() => RequestDailyDungeon(false, null);

    public void StartDailyDungeonGameByTicket()
    {
        // The request goes out only once the tickets are in hand, and it carries them.
        if (TakeTickets(NItemType.FreeTicketDailyDungeon, NConstantsCS.DailyDungeon.NEED_TICKET, out var tickets))
            RequestDailyDungeon(false, tickets);
    }

    public void StartDailyDungeonGameByRuby()
    {
        // Without the manager the price counts as 0, but RequestDailyDungeon needs the same
        // manager and then sends nothing.
        if (CanPay(WealthType.Ruby, NDailyDungeonManager.sm_Instance?.GetUseRuby() ?? 0))
            RequestDailyDungeon(true, null);
    }

    /// <summary>
    /// Passes itself as the retry, so the entry can be tried again from the top after an offer.
    /// </summary>
    public void SendStartInfinityTowerGame() => EnterTower(NGameMode.Infinity, SendStartInfinityTowerGame, StartInfinityTowerGame);

    public void StartInfinityTowerGame() =>
        RequestStart(TroopType.Troop_Tower, session => session.Process_InfinityTowerStartGame(), withMercenary: true);

    public void SendStartInfinityDragonGame() => EnterTower(NGameMode.Dragon, SendStartInfinityDragonGame, StartInfinityGoldGame);

    public void StartInfinityGoldGame() =>
        RequestStart(TroopType.Troop_Dragon, session => session.Process_InfinityGoldStartGame(), withMercenary: true);

    public void SendStartBabelGame()
    {
        Log.Info("SendStartBabelGame");
        var babel = NBabelInven.sm_Instance;
        // A missing Babel store passes the season test, since only an explicit false refuses, and
        // its price falls back to CrystalCost. The deck is tested after the crystals.
        if (
            Stage is not null
            && OrEnd(Allowed(babel?.IsSeason != false, "Bable_CalculateSeason"))
            && CanPay(WealthType.Crystal, babel?.NeedCrystal ?? CrystalCost)
            && HasDeck(TroopType.Troop_Babel, "NeedToSetDeck", OnNotifyNoDeckBabelGame)
        )
            Check(NGameMode.Babel, TroopType.Troop_Babel, NTroopsNo.TroopsNo_1, GoldAndRubies, StartBabelGame);
    }

    public void StartBabelGame() => RequestStart(TroopType.Troop_Babel, session => session.Process_BabelTowerStart());

    public void OnNotifyNoDeckBabelGame() => GoTo(NSceneStage.SceneStage_BabelDeck);

    /// <summary>
    /// The stage's own mode is passed on, so an event raid is checked as one; Raid is only the
    /// fallback without a stage.
    /// </summary>
    public void SendStartRaidGame() =>
        Check(Stage?.m_GameMode ?? NGameMode.Raid, TroopType.Troop_Raid, NTroopsNo.TroopsNo_1, null, RaidExceptionCheck);

    /// <summary>The raid's own conditions, which are tested after the common ones.</summary>
    public void RaidExceptionCheck()
    {
        // A missing store and an unknown raid number both give null, and so the same message.
        var raid = NRaidInven.sm_Instance is { } raids ? raids.FindToIndex(raids.m_SelectRaidSeq) : null;
        // The first matching case wins: an event raid without its heroes is refused before any
        // price is looked at. A raid with IsSale set skips the crystal test altogether.
        if (raid is null)
            NOkMessageBox.Notify("ERROR_RAID_GAME_START_RAID_INFO");
        else if (raid.IsEvent && !BattleEvents.HeroesMatch(NEventType.Raid))
            NOkMessageBox.Notify("Event_NotExistHero");
        else if (raid.IsSale || CanPay(WealthType.Crystal, raid.GetNeedJoinCost()))
            StartRaidGame();
    }

    public void StartRaidGame() => RequestRaid(false, null);

    public void StartRaidGameByTicket()
    {
        if (TakeTickets(NItemType.FreeTicketRaid, NConstantsCS.Raid.NEED_TICKET, out var tickets))
            RequestRaid(false, tickets);
    }

    public void StartRaidGameByRuby()
    {
        if (CanPay(WealthType.Ruby, NConstantsCS.Raid.NEED_RUBY))
            RequestRaid(true, null);
    }

    public void OnNotifyNoDeckRaidGame() => GoTo(NSceneStage.SceneStage_RaidDeck);

    public void SendStartRoadTrialGame()
    {
        var trial = NRoadTrialInven.sm_Instance;
        // The stage is the first trial stage plus the difficulty, so difficulty 2 gives
        // START_STAGE_INDEX + 2. It is set before the tests and stays set when they refuse.
        TryGameData.TryStageData = NDataManager.sm_Instance?.FindStageData(
            NConstantsCS.RoadTrialDefine.START_STAGE_INDEX + (int)(trial?.LevelOfDifficulty ?? 0)
        );
        // With a stage, the crystals must cover the entry and the chosen doping together; without
        // one that test is skipped, but a deck is still needed.
        if (
            (Stage is null || CanPay(WealthType.Crystal, CrystalCost + NRoadTrialInven.GetDoppingNeedCristal(TryDoping)))
            && HasDeck(TroopType.Troop_RoadTrial, "NeedToSetRoadTrialDeck", OnNotifyNoDeckRoadTrialGame)
        )
            Check(NGameMode.RoadTrial, TroopType.Troop_RoadTrial, NTroopsNo.TroopsNo_1, [WealthType.RedKey], StartRoadTrialGame);
    }

    public void StartRoadTrialGame() =>
        RequestStart(TroopType.Troop_RoadTrial, session => session.Process_RoadTrialStart(false, TryDoping));

    public void OnNotifyNoDeckRoadTrialGame() => GoTo(NSceneStage.SceneStage_RoadTrialDeck);

    public void SendStartSurvivalGame()
    {
        // UseStage comes first, because the later steps work on the stage it selects. One skull is
        // needed in any case, crystals only when a doping grade is chosen.
        if (
            UseStage(FirstSurvivalStage)
            && Allowed(NUserInstance.CheckWealthBalance(WealthType.Skull, 1), "DeathTemple_NotEnoughSkull")
            && (TryDoping == NDopingGrade.None || CanPay(WealthType.Crystal, NSurvivalInven.GetDoppingNeedCristal(TryDoping)))
            && HasDeck(TroopType.Troop_DeathTemple, "NeedToSetDeathTempleDeck", OnNotifyNoDeckSurvivalGame)
        )
            Check(NGameMode.DeathTemple, TroopType.Troop_DeathTemple, NTroopsNo.TroopsNo_1, null, StartSurvival, byRewards: true);
    }

    public void StartSurvival() =>
        RequestStart(
            TroopType.Troop_DeathTemple,
            session => session.Process_SurvivalStart(Stage?.m_StageIndex ?? 0, TryDoping),
            withMercenary: true
        );

    public void OnNotifyNoDeckSurvivalGame() => GoTo(NSceneStage.SceneStage_SurvivalDeck);

    /// <summary>Watching a hero costs nothing and earns nothing, so the server is not asked.</summary>
    public void SendStartGameView()
    {
        // When the stage can't be used, both the try state and the scene stay as they were.
        if (!UseStage(GameViewStage))
            return;
        TryGameData.m_TryGameState = NTryGameState.TryGameState_Game;
        GoTo(NSceneStage.SceneStage_GameViewLoading);
    }

    private void RequestDailyDungeon(bool byRuby, NetUseMaterial? tickets)
    {
        // Sends nothing when no day has been selected. The callers here pass rubies or tickets or
        // neither, not both.
        if (NDailyDungeonManager.sm_Instance?.m_SendData?.m_selectDaily is { } daily)
            RequestStart(TroopType.Troop_Base, session => session.Process_DailyDungeonStart(daily.DayOfWeek, byRuby, tickets));
    }

    private void EnterTower(NGameMode mode, Action retry, Action start)
    {
        // Check gets the troop that is selected now, not one fixed by the mode. The retry goes to
        // the crystal offer, the start to Check.
        if (CanPayOrOffer(WealthType.Crystal, CrystalCost, retry, EndGameStart, logsMissingProduct: true))
            Check(mode, NCardManager.SelectedTroopType, NCardManager.SelectedTroop, null, start, byRewards: true);
    }

    private void RequestRaid(bool byRuby, NetUseMaterial? tickets)
    {
        // The lambda reads the selected raid when it runs, so the number sent is the one selected
        // at that moment.
        if (NRaidInven.sm_Instance is { } raids)
            RequestStart(
                TroopType.Troop_Raid,
                session => session.Process_RaidStartGame(raids.m_SelectRaidSeq, byRuby, tickets),
                withMercenary: true
            );
    }
}
