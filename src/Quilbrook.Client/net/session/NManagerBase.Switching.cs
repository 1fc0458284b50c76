using Quilbrook.Net;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.App;

// The session's part of the scene: switching to the stages that the session keeps.
public partial class NManagerBase
{
    private const int PlainLobbyLevel = 3;

    /// <summary>Whether the scene change under way loads in the background.</summary>
    public bool AsyncLoad { get; set; }

    /// <summary>Records that this scene is now the current stage. A manager calls it before the base start step.</summary>
    public virtual void SetCurrentStage(NSceneStage curStage)
    {
        if (NSession.sm_Session is not { } session)
            return;
        session.m_ToSceneStage = session.m_SceneStage;
        session.CurrentStage = curStage;
        session.PushSceneStage(curStage);
    }

    public bool IsScreenFadePresent() => NScreenFadeGui.sm_Instance is not null;

    /// <summary>Goes to a stage, unless a scene change is already under way.</summary>
    public void ChangeToStage(NSceneStage stage)
    {
        if (!IsScreenFadePresent())
            LoadToSceneStage(stage);
    }

    /// <summary>Returns to the stage that the player came from, unless a scene change is already under way.</summary>
    public void ChangeToPoppedStage()
    {
        if (!IsScreenFadePresent() && NSession.sm_Session is { } session)
            LoadToSceneStage(session.PopSceneStage());
    }

    /// <summary>Returns to the stage that the player came from, or to the adventure when that was a battle.</summary>
    public void ChangeToPoppedStageOrAdventure()
    {
        if (NSession.sm_Session is not { } session)
            return;
        if (session.LastSceneStage == SceneStage_Game)
        {
            session.PopSceneStage();
            LoadToSceneStage(SceneStage_Aventure);
        }
        else
            LoadToSceneStage(session.PopSceneStage());
    }

    /// <summary>Returns to the stage that the player came from, or to the lobby when that was a battle.</summary>
    public void ChangeToPoppedStageOrLobby() =>
        LoadToSceneStage(NSession.sm_Session?.PopSceneStage() is { } previous and not SceneStage_Game ? previous : SceneStage_Lobby);

    public virtual void ChangeToHero() => LoadToSceneStage(SceneStage_Hero);

    /// <summary>Goes to a stage. Leaving a battle or a free cut scene passes through the lobby's loading scene first.</summary>
    public void ChangeSceneNotify(NSceneStage target)
    {
        if (NSession.sm_Session is not { } session || target == session.m_SceneStage)
            return;
        // Asked now, because the loading screen has no way back.
        if (ComingSoon.AnswersFor(target))
            return;
        if (LeavesThroughLoading(session.m_SceneStage))
            (session.m_ToSubSceneStage, target) = (target, SceneStage_LobbyLoading);
        LoadToSceneStage(target);
    }

    public void ChangeStage(NSceneStage beforeStage, NSceneStage afterStage)
    {
        m_DialogList.Clear();
        NSession.sm_Session?.CurrentStage = beforeStage;
        LoadToSceneStage(afterStage);
    }

    /// <summary>Makes the stage the session's target and switches to it.</summary>
    public void LoadToSceneStage(NSceneStage target)
    {
        NSession.sm_Session?.m_ToSceneStage = target;
        LoadToSceneStage();
    }

    /// <summary>Starts loading the session's target stage and covers the screen.</summary>
    public void LoadToSceneStage()
    {
        var target = NSession.sm_Session?.m_ToSceneStage ?? SceneStage_None;
        AsyncLoad = LoadsScenesAsync;
        var started = ChangeStage(target);
        if ((m_UiCam = m_UiCam.Live ?? Node.Find(UiCameraName)) is null)
            Log.Info("LoadScene::not exist UI Camera.");
        else if (started)
        {
            Logs.Log($"ChangeToScene {(int)target} - {target.ToString()}");
            NScreenFadeGui.StartScreenFadeGuiOut("");
        }
    }

    /// <summary>Starts loading the scene of a stage, without a fade. False when no load was started.</summary>
    public static bool ChangeStage(NSceneStage sceneStage)
    {
        switch (sceneStage)
        {
            case SceneStage_None:
                return false;
            case SceneStage_Game or SceneStage_CutScene:
                Log.Info($"{sceneStage.ToString()} should enter by {sceneStage.ToString()}Loading");
                return false;
            case SceneStage_Lobby or SceneStage_LobbyInvade:
                return EnterLobby(sceneStage);
            case SceneStage_LobbyVisit when VisitHasHeroes():
                return ReturnToVisit();
        }
        if (SceneKeys.Of(sceneStage) is { } key)
        {
            var started =
                !ComingSoon.AnswersFor(sceneStage)
                && IAssetSource.Current.LoadLevel(
                    key,
                    isAdditive: false,
                    isAsync: sm_BaseInstance is { AsyncLoad: true } && !LoadsAtOnce(sceneStage)
                );
            if (started)
                StageLoads.Begin(sceneStage);
            return started;
        }
        Log.Error("NManagerBase::ChangeStage::NotExitSceneStage");
        return EnterLobby(sceneStage);
    }

    /// <summary>
    /// Back to the village of the player last visited, as from their heroes, where a return from a screen opened there,
    /// such as the deck of a friendly match, found no scene of its own and ended in the player's own village.
    /// </summary>
    private static bool ReturnToVisit()
    {
        NSession.sm_Session?.m_SessionAction = NSessionAction.SessionAction_Visit;
        return EnterLobby(SceneStage_Lobby);
    }

    /// <summary>Whether the village last visited has heroes to go back to; the visit's store knows.</summary>
    private static partial bool VisitHasHeroes();

    public static bool EnterLobby(NSceneStage sceneStage) =>
        IAssetSource.Current.LoadLevel(
            SceneKeys.Lobby(LobbyLevel(sceneStage)),
            isAdditive: false,
            isAsync: sm_BaseInstance is { AsyncLoad: true }
        );

    private static int LobbyLevel(NSceneStage stage)
    {
        if (NConfigManager.Option_SelectLobby != 0)
            return NConfigManager.Option_SelectLobby;
        return stage == SceneStage_Lobby ? GuildLobbyLevel() ?? PlainLobbyLevel : PlainLobbyLevel;
    }

    /// <summary>The lobby that the player's guild has earned, none without a guild; the guild's rule.</summary>
    private static partial int? GuildLobbyLevel();

    private static bool LoadsAtOnce(NSceneStage stage) =>
        stage is SceneStage_LobbyLoading or SceneStage_GameLoading or SceneStage_CoinDozer or SceneStage_ShowcaseLoading;

    private static bool LeavesThroughLoading(NSceneStage stage) =>
        stage is SceneStage_Game or SceneStage_GameView || (stage == SceneStage_CutScene && CutSceneStandsAlone());

    /// <summary>Whether the cut scene plays on its own, with no attempt at a stage under way; the battle knows.</summary>
    private static partial bool CutSceneStandsAlone();

    /// <summary>Whether scenes load in the background; a constant of the tables.</summary>
    private static partial bool LoadsScenesAsync { get; }
}
