/*
 * Leads from the result screen into another battle. The next and repeat buttons pass through
 * Confirm to ChangeToNext and ChageToRepeat, which stop the repeat play and then branch on the
 * mode. The Offer methods for the adventure, the towers and babel store the chosen stage in the
 * attempt's TryGameData before they open a dialog, as the dialog is not handed the stage. Other
 * branches send a request or leave the change to the game manager.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Modes;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Data.NGameMode;

namespace Quilbrook.Battle;

// The buttons that lead to another battle: the next stage, or the same one again.
public partial class NGameResultButtonContainer
{
    private static NStageInstance? Attempt => NStageInstance.sm_Instance;

    public void OnClick_NextStage() => Confirm(ChangeToNext);

    public void OnClick_Repeat() => Confirm(ChageToRepeat);

    public void Onclick_GrowStrong() => Dialogs.Open<NPanelGrowStrongGui>(NPanelGrowStrongGui.Key);

    /// <summary>Offers a new list of opponents at the lobby's price, as the league start has given up the last one.</summary>
    public void OpenSelectMatchGui() => NSceneChallengeRootGui.OfferSelectMatch(WealthType.Diamond, 0);

    public void EndChallengeContinue_Repeat() => Attempt?.SendStartPvpGame(check_stamina: true);

    /// <summary>Layouts may name this handler, but the repeat popup opens by itself.</summary>
    public void OpenRepeat() { }

    public void ChangeToNext()
    {
        RepeatPlay.Stop();
        if (Game is not { } game)
        {
            Log.Info("NGameResultButtonContainer::ChangeToNext::NGameManager is null.");
            return;
        }
        // When the closing cut scene plays, nothing is offered from here.
        if (game.PlayClosingCutScene())
            return;
        switch (game.GetGameMode())
        {
            case Adventure or CrystalDungeon:
                OfferNextAdventure();
                break;
            case Invade:
                game.ChangeToNext(true);
                break;
            // Without the tower inventory the button does nothing. With it, but with no following
            // floor, neither tower case matches and the default goes back to the stage before.
            case Infinity or Dragon when NInfiniteInven.sm_Instance is null:
                break;
            case Infinity or Dragon when FollowingStage is { } floor:
                OfferFloor(floor, climbed: 1);
                break;
            case RoadTrial:
                OfferNextRoadTrial();
                break;
            case Babel:
                OfferNextBabelFloor();
                break;
            default:
                game.ChangePreStage();
                break;
        }
    }

    public void ChageToRepeat()
    {
        RepeatPlay.Stop();
        // A mode without a case, or an adventure without stage data, only has its repeat play
        // stopped.
        switch (BattleStatus.Mode)
        {
            case Adventure or Event_AdvCollect when m_CurrentStageData is { } stage:
                OfferAdventure(stage);
                break;
            case Dragon:
                OfferFloor(NStageInstance.Stage, climbed: 0);
                break;
            case GuildWar:
                BattleGuild.OfferGateAttack();
                break;
            case Challenge:
                ChallengeAgain();
                break;
            case Raid or Event_Raid:
                NPanelGameReadyGui.Open("Label_Raid_Ready", "Label_Raid");
                break;
            case PvPFriend:
                Attempt?.SendStartPvpGameWithFriend();
                break;
        }
    }

    private static void OfferAdventure(NStageData stage)
    {
        Attempt?.TryGameData.TryStageData = stage;
        Dialogs.Open<NStartAdventureGameDlg>(NConstants.NStartAdventureGameDlg_Path);
    }

    /// <summary>
    /// The floor number counts from the last one tried: after floor 7, the next is offered with
    /// climbed 1 as floor 8, and a repeat with climbed 0 as floor 7 again.
    /// </summary>
    private static void OfferFloor(NStageData? floor, int climbed)
    {
        if (Attempt is not { } attempt || NInfiniteInven.sm_Instance is not { } towers)
            return;
        // The attempt and the dialog's static field receive the same stage, and all the statics
        // are set before the dialog opens.
        attempt.TryGameData.TryStageData = NStartInfiGameDlg.sm_TryStageData = floor;
        NStartInfiGameDlg.sm_IsAngelTower = NConfigManager.LastTower;
        NStartInfiGameDlg.sm_Floor = towers.LastTryFloor + climbed;
        Dialogs.Open<NStartInfiGameDlg>(NConstants.NStartInfiGameDlgPreFab_Path);
    }

    private static void OfferNextRoadTrial()
    {
        // Stops if no next stage is enabled or if NotifyCalculating returns true. After that, the
        // search state decides between asking the server for match information and opening the
        // start dialog.
        if (NRoadTrialInven.sm_Instance is not { EnableNextStageData: true } trial || trial.NotifyCalculating())
            return;
        if (trial.IsSearchState)
            NSession.Request(session => session.Process_RoadTrialMatchInfo());
        else
            NManagerBase.sm_BaseInstance?.PushDialog(NConstants.NPanelRoadTrialStartDlg_Path);
    }

    private static void OfferNextBabelFloor()
    {
        if (
            NBabelInven.sm_Instance is not { IsAllClear: false } babel
            || NDataManager.sm_Instance?.FindStageData(babel.TryStageDataIndex) is not { } floor
        )
            return;
        // The stage is stored even when the ready panel is already open; only the opening is
        // skipped.
        Attempt?.TryGameData.TryStageData = floor;
        if (NPanelGameReadyGui.sm_Instance is null)
            NPanelGameReadyGui.Open("Label_Babel_Ready", "Label_Babel_Mode");
    }

    private static void ChallengeAgain()
    {
        if (NChallengeInven.sm_Instance is not { } challenge)
            return;
        var seeNotices = NUtil.Localize("Sys_Msg_ReferenceNoticePlz");
        // A running season starts a match with the stamina check. Otherwise a start time still
        // ahead shows the calculation message, and anything else the general one. Missing season
        // info also ends there, because a comparison with null is false.
        if (challenge.m_PvpInfo is { IsSeason: true })
            Attempt?.SendStartPvpGame(check_stamina: true);
        else if (challenge.m_PvpInfo?.m_SeasonStartTime > NSession.TimeNow)
            NOkMessageBox.Show($"{NUtil.Localize("TagChallengeCalculateSeason")}\n 23:00 ~ 24:00 \n{seeNotices}");
        else
            NOkMessageBox.Show($"{NUtil.Localize("Message_Challenge_0004")}\n{seeNotices}");
    }

    private void OfferNextAdventure()
    {
        var user = NUserInstance.sm_Instance;
        // Refuses when no stage has the next index. Users below QA also need the stage's world to
        // be unlocked, and a world without data counts as locked; QA and above skip that check, as
        // does a missing user.
        if (FollowingStage is not { } next || (user is { m_UserType: < UserType.QA } && WorldOf(next) is not { m_LockWorkd: false }))
        {
            NOkMessageBox.Notify("Message_Adventure_0004");
            return;
        }
        // The user's last difficulty, chapter and world move on to the next stage before its
        // dialog opens.
        if (user is not null)
            (user.LastLevelOfDifficulty, user.LastChapter, user.LastAdvWorld) = (next.m_LevelOfDifficulty, next.m_Chapter, next.m_World);
        OfferAdventure(next);
    }
}
