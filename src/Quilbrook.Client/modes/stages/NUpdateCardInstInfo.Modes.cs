/*
 * Routes a tap on a hero card by the scene stage or by the screen that is open, and picks the ban
 * tag for the card's row. RouteOnModeScreen answers null for a stage that it doesn't handle, while
 * InvasionTakesTap answers with a bool and may open the defence tool dialog as it does so. The
 * taps work on the card that the slot holds, mCardInst or mCardData, and each path checks for an
 * empty slot before it uses one.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Modes;
using Quilbrook.Net;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Heroes;

// The modes' part of the hero slot: what a tap means on the modes' screens, the invasion's defence tools that stand in its
// decks like heroes, picking for the raid and the invasion, and the marks of the modes' bans.
public partial class NUpdateCardInstInfo
{
    internal static NStageData? AttemptedStage => NStageInstance.sm_Instance?.TryGameData.m_TryStageData;

    private static partial bool IsOnStory => IsOpen<NStoryDeckManager>() || IsOpen<NStoryManager>();

    public void OnClick_PickRaid()
    {
        // The order counts: disposal is tried only for a filled slot with the raid screen open,
        // and the way to the guild is offered only when disposal has not taken the hero.
        if (IsOpen<NRaidManager>() && mCardInst is { } hero && !PickForDisposal(hero, RaidSale, DeckDecomposition))
            OffersWayToGuild(hero);
    }

    /// <summary>Opens the dialog of a defence tool, which stands in the invasion's decks like a hero. False for any other card.</summary>
    public bool ClickProcessInvade()
    {
        if (Stage != SceneStage_Invade || mCardInst is not { IsMyCard: false } hero)
            return false;
        if (NDataManager.sm_Instance?.FindInvadeDefenceToolDataByCardIndex(hero.GetCardGroup()) is not { } tool)
            return false;
        // The routine finishes over a later frame, so true means that the card is a tool, not that
        // its dialog has opened.
        StartRoutine(SetInvadeDefenceToolDlg(tool));
        return true;
    }

    public IEnumerator SetInvadeDefenceToolDlg(NInvadeDefenceToolData tool)
    {
        if (Dialogs.Open<NPanelInvadeDefenceToolDlg>(NConstants.NPanelInvadeDefenceToolDlg_Path) is not { } dialog)
            yield break;
        dialog.m_SelectTroopsNo = mCardInst?.GetTroopNo(TroopType.Troop_Invade) ?? NTroopsNo.TroopsNo_None;
        // The troop is set before this one-frame wait and the tool after it. Live is read again
        // afterwards because the dialog may have gone in between.
        yield return null;
        dialog.Live?.SetSelectDefenceTool(new NDefenceToolInstance { m_InvadeDefenceToolData = tool });
    }

    /// <summary>
    /// ClickProcessInvade stands last because it acts as well as answers: while either dialog is
    /// open the tap is taken without opening another.
    /// </summary>
    private partial bool InvasionTakesTap() =>
        IsOpen<NPanelInvadeDefenceToolDlg>() || IsOpen<NPanelInvadeStartDlg>() || ClickProcessInvade();

    /// <summary>
    /// In GameView a slot without a row still yields Stay, not null, so the tap counts as handled
    /// there.
    /// </summary>
    private partial Copies? RouteOnModeScreen(NSceneStage stage) =>
        stage switch
        {
            SceneStage_Survival => Then(() => NSurvivalManager.sm_Instance?.ChangeToSurvivalDeck()),
            SceneStage_Challenge or SceneStage_ChallengeManual => Then(() => GoToChallengeDeck(stage)),
            SceneStage_GameView when mCardData is { } row => Then(() => NPraticeTargetPickDlg.sm_Instance?.SetEnemyTroops(row)),
            SceneStage_GameView => Copies.Stay,
            _ => null,
        };

    private static void GoToChallengeDeck(NSceneStage stage)
    {
        if (stage == SceneStage_Challenge)
            NChallengeManager.sm_Instance?.ChangeToChallengeDeck();
        else
            NChallengeManualManager.sm_Instance?.ChangeToChallengeManualDeck();
        if (IsOpen<NStartChallengeDlg>())
            QueueChallengeDialog(stage);
    }

    private Copies PickForInvasion(NSession session, NCardInstance hero)
    {
        // The guid is stored before the guild check, so it stays selected even when the answer is
        // Stay.
        session.m_SelectCardGuid = hero.CardGuid;
        if (OffersWayToGuild(hero))
            return Copies.Stay;
        Dialogs.Open<NPanelInvadeTroopDlg>(NConstants.NPanelInvadeTroopDlg_Path)?.InitInvadeTroop(hero);
        return Copies.Close;
    }

    private partial string? ModeBanOf(NCardData row)
    {
        // The first open screen decides alone: a hero free to fight in the arena gets no tag, even
        // if the story bans it.
        if (IsOpen<NArenaDeckManager>() || IsOpen<NArenaManager>())
            return HeroBans.ByArena(row) ? "Arena_BanTag" : null;
        if (IsOnStory)
            return HeroBans.ByStory(row) ? "Story_BanTag" : null;
        return IsOpen<NInfinityDeckManager>() && mCardInst is not null && HeroBans.ByDragonTower(row) ? "Dragon_BanTag" : null;
    }
}
