/*
 * Moves the player between the death temple's scene, its deck scene, the run and the scene before.
 * OnCreate and OnStart prepare the root screen and the current stage; after that each scene change
 * first checks for a screen fade, so a second press during a change is ignored.
 * NSurvivalDeckManager takes its behaviour from ModeDeckManager and supplies just the troop type
 * and the stage.
 */
using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Modes;

/// <summary>Runs the death temple's scene: the standing, the rankings, the claims, and the way into a run.</summary>
public partial class NSurvivalManager : NManagerBase
{
    public const string RootGui_Path = "bundle/gui/survival/NSceneSurvivalSelectRootGui";

    public static NSurvivalManager? sm_Instance => Current<NSurvivalManager>.Instance;

    public void ChangeToPreSceneStage()
    {
        // The stage is popped only after the fade check, so a press ignored during a fade does not
        // use up a step of the way back. Without a session or a popped stage the lobby is loaded.
        if (!IsScreenFadePresent())
            LoadToSceneStage(NSession.sm_Session?.PopSceneStage() ?? SceneStage_Lobby);
    }

    public void ChangeToSurvivalDeck()
    {
        if (!IsScreenFadePresent())
            LoadToSceneStage(SceneStage_SurvivalDeck);
    }

    public void StartSurvivalGame()
    {
        if (!IsScreenFadePresent())
            LoadToSceneStage(SceneStage_GameLoading);
    }

    public void SurvivalSeasonReward() => NSession.Request(session => session.Process_SurvivalSeasonReward());

    public override void OnBackKey() => ChangeToPreSceneStage();

    protected override void OnCreate()
    {
        (m_MainGuiPath, m_TopMenu) = (RootGui_Path, NTopMenu.TopMenu_SS_G_R_D_H);
        // Called after the path and the menu are set, so that both are in place when the base
        // class does its part.
        base.OnCreate();
    }

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_Survival);
        base.OnStart();
        NUserInstance.sm_Instance?.ProcessTutorial();
    }
}

/// <summary>Runs the scene in which the death temple's deck is put together.</summary>
public partial class NSurvivalDeckManager() : ModeDeckManager(TroopType.Troop_DeathTemple, SceneStage_SurvivalDeck)
{
    public static NSurvivalDeckManager? sm_SurvivalDeckInst => Current<NSurvivalDeckManager>.Instance;
}
