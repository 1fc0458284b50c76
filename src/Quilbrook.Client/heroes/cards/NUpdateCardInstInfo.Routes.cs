using Quilbrook.App;
using Quilbrook.Net;
using static Quilbrook.App.NSceneStage;
using static Quilbrook.Net.NSessionAction;

namespace Quilbrook.Heroes;

// Taps that lead to another screen. A start dialog that is left behind is queued, so that it is there again on return.
public partial class NUpdateCardInstInfo
{
    public void OnClick_BooksDetail()
    {
        if (Stage == SceneStage_Game)
        {
            NOkMessageBox.Notify("Message_InGame_Cant_To_BookDetail");
            return;
        }
        if (mCardData is not { } row || IsSecret(row) || NSession.sm_Session is not { } session)
            return;
        if (QueueWayBack() && !m_IsPostCheck && Stage == SceneStage_Guild)
            ReturnToCastle();
        GoToBookPage(session, row);
    }

    private static void GoToBookPage(NSession session, NCardData row)
    {
        (session.m_SessionAction, session.m_SelectCardDataIndex) = (SessionAction_BookDetail, row.m_CardIndex);
        NManagerBase.sm_BaseInstance?.ChangeSceneNotify(SceneStage_BooksDetail);
    }

    /// <summary>Has the challenge's start dialog open again on return.</summary>
    private static partial void QueueChallengeDialog(NSceneStage stage);

    /// <summary>Has the chosen daily dungeon's start dialog open again on return.</summary>
    private static partial void QueueDailyDialog();

    /// <summary>Has the start dialog of the adventure's stage being attempted open again on return.</summary>
    private static partial void QueueAdventureDialog();

    /// <summary>
    /// Queues the start dialog or the letter that is left behind for the way back from the book; false without the queue.
    /// </summary>
    private partial bool QueueWayBack();

    private static partial void PickOnItemScreen(NSession session, NCardInstance hero);

    private static partial void PickOnRuneScreen(NCardInstance hero);

    /// <summary>The player's own hero leads to the hero screen, any other to its page in the book.</summary>
    private void GoToHero(NSession session)
    {
        if (mCardInst is { IsMyCard: true })
            NManagerBase.sm_BaseInstance?.ChangeSceneNotify(SceneStage_Hero);
        else if (mCardData is { } row)
            GoToBookPage(session, row);
    }

    private void GoToHeroFromDaily(NSession session)
    {
        QueueDailyDialog();
        GoToHero(session);
    }

    private void OpenBookPage(NSession session)
    {
        if (mCardData is not { } row || IsSecret(row))
            return;
        (session.m_SessionAction, session.m_SelectCardGuid, session.m_SelectCardDataIndex) = (
            SessionAction_BookDetail,
            "",
            row.m_CardIndex
        );
        if (session.m_SceneStage == SceneStage_Books)
            NGameBooksManager.sm_Instance?.ChangeToDetail();
        else
            NSpecialBooksManager.sm_Instance?.ChangeToDetail();
    }

    private Copies PickOnDeckScreen(NSession session, NCardInstance hero, HeroRefusal[] notDecomposed)
    {
        if (PickForDisposal(hero, Sale, notDecomposed) || OffersWayToGuild(hero))
            return Copies.Stay;
        if (session.m_SceneStage != SceneStage_Hero)
            session.m_SessionAction = SessionAction_ChallengeDeckEdit;
        session.m_SelectCardGuid = hero.CardGuid;
        NHeroManager.sm_Instance?.ChangeToDetail();
        return Copies.Close;
    }

    private Copies PickOnAdventure(NSession session)
    {
        if (NMercenaryDlg.sm_Instance is { } mercenaries)
            return mercenaries.SetRegistSelectMercenary(this) ? Copies.Close : Copies.Stay;
        QueueAdventureDialog();
        GoToHero(session);
        return Copies.Close;
    }

    private void PickMercenary()
    {
        if (NMercenaryDlg.sm_Instance is { } mercenaries)
            SetSelected(mercenaries.SetRegistSelectMercenary(this), true);
    }

    /// <summary>The guild opens on its castle again, at the gate that was being attacked.</summary>
    private static partial void ReturnToCastle();
}
