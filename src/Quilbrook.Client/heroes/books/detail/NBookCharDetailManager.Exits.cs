using Quilbrook.Net;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Heroes;

// The ways out of a book's page of a hero.
public partial class NBookCharDetailManager
{
    public override void OnBackKey() => ChangeToPreSceneStage();

    /// <summary>Back where the player came from; a page opened from a battle's results leads to the adventure instead.</summary>
    public void ChangeToPreSceneStage()
    {
        if (!IsScreenFadePresent())
            ChangeToPoppedStageOrAdventure();
    }

    public void ChangeToEvoultionDetail() => LoadToSceneStage(SceneStage_PromoteDetail);

    public void ChangeToPractice() => LoadToSceneStage(SceneStage_GameView);

    public void ChangeToShowcase() => LoadToSceneStage(SceneStage_ShowcaseLoading);

    /// <summary>The special compose of this hero, which comes back here.</summary>
    public void ChangeToSpecialCompose()
    {
        if (NSession.sm_Session is not { } session || m_CardInstance is not { } hero)
            return;
        session.m_SelectCardDataIndex = hero.m_CardIndex;
        NCardTroopInven.sm_Instance?.m_TryComposeStage = (int)SceneStage_BooksDetail;
        ChangeSceneNotify(SceneStage_SpecialCompose);
    }
}
