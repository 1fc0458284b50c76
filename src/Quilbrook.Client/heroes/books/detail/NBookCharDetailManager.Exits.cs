using Quilbrook.Battle;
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

    /// <summary>A trial battle of the display hero alone, at the level and enhancement the player has set.</summary>
    public void ChangeToGameView()
    {
        if (NSession.sm_Session is not { } session || m_CardInstance is not { } hero)
            return;
        session.m_SelectCardInstList.Clear();
        hero.SetDeckSlotPos(TroopType.Troop_Base, NTroopsNo.TroopsNo_1, 1);
        session.m_SelectCardInstList.Add(hero);
        (session.m_SelectCardLevel, session.m_SelectCardEnhance) = (hero.Level, hero.GetCardEnhance());
        NStageInstance.sm_Instance?.SendStartGameView();
    }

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
