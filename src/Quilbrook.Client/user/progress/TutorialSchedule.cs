/*
 * Decides whether a tutorial can start where the player stands, and at which step. PlayChain takes
 * the next main-chain tutorial and asks StartStep for a step, while DueOnScreen picks a screen's
 * own lesson and leaves playing it to the caller. Both judge by the scene, the battle's stage and
 * wave, and the stages already cleared, read afresh on each call. A null answer means that nothing
 * starts here, so the same question can be put again in another scene.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.User;

/// <summary>In which scene each tutorial plays, and from which step.</summary>
internal static class TutorialSchedule
{
    /// <summary>
    /// Without a session this is SceneStage_None, for which StartStep finds no step.
    /// </summary>
    private static NSceneStage Scene => NSession.sm_Session?.m_SceneStage ?? SceneStage_None;
    /// <summary>
    /// Null outside a battle, so the tests for wave 0 or 1 fail there; wave 0 is not the same as no
    /// battle.
    /// </summary>
    private static int? Wave => UserBattle.Wave();

    /// <summary>Plays a tutorial of the main chain if the player stands where it can start.</summary>
    public static void PlayChain(NUserInstance user, int tutorial)
    {
        // Done before a step is looked for, so the setting changes even in a scene where tutorial
        // 50 cannot start.
        if (tutorial == 50 && IsOpen(user, NPolicyLockStage.Tower_Infi))
            NConfigManager.LastTower = true;

        // In this battle tutorial 25 waits for CheckTutorial6 to play it. Elsewhere StartStep
        // gives it step 2 in the lobby and null in a battle.
        if (tutorial == 25 && Scene == SceneStage_Game && UserBattle.TriedStage() == 2 && Wave == 1)
            user.StartRoutine(user.CheckTutorial6());
        else if (StartStep(user, tutorial, Scene) is { } step)
            ITutorialTargets.Now.PlayLesson(tutorial, step);
    }

    /// <summary>The tutorial that explains the current screen or battle, unless it is cleared.</summary>
    public static int? DueOnScreen(NUserInstance user)
    {
        // Keeps the tried stage until it is cleared: stage 40 gives 40 on a first attempt, and
        // null once cleared, so its lesson is no longer offered.
        var newStage = UserBattle.TriedStage() is { } tried && !user.IsClearStage(NStageDepth.Adventure, tried) ? tried : (int?)null;
        int? tutorial = (Scene, newStage) switch
        {
            (SceneStage_ItemMake, _) => 9000,
            (SceneStage_Aventure, _) => 9003,
            (SceneStage_SkillEnhance, _) => 9005,
            (SceneStage_Game, 30) when Wave == 1 => 9020,
            (SceneStage_Game, 40) => 9025,
            (SceneStage_Game, 41) => 9030,
            _ => null,
        };
        // A tutorial without an entry counts as not cleared, and so is due.
        return tutorial is { } index && !user.IsTutorialClear(index) ? index : null;
    }

    /// <summary>Step 1 is where a tutorial belongs; the later start steps lead the player there from somewhere else.</summary>
    internal static int? StartStep(NUserInstance user, int tutorial, NSceneStage scene) =>
        (tutorial, scene) switch
        {
            (1 or 10 or 15 or 17 or 25, SceneStage_Lobby) => 2,
            (1 or 15, SceneStage_Game) when Wave == 0 => 1,
            (10 or 17, SceneStage_Game) when Wave == 1 => 1,

            (20, SceneStage_Lobby) => user.IsClearStage(1) ? 2 : 3,
            (20, SceneStage_Hero) when user.IsClearStage(1) => 1,
            (20, SceneStage_Aventure) when user.IsClearStage(1) => 4,

            (35, SceneStage_Lobby) => user.IsClearStage(2) ? 1 : 2,
            (35, SceneStage_Game) when user.IsClearStage(2) && UserBattle.AtRewards() => 1,

            (37, SceneStage_Lobby) => user.IsClearStage(2) ? 5 : 3,
            (37, SceneStage_Aventure) => user.IsClearStage(2) ? 4 : 2,
            (37, SceneStage_Item) when user.IsClearStage(2) => 1,

            (50, _) when IsOpen(user, NPolicyLockStage.Tower_Infi) => StepTowards(SceneStage_InfiniteSelect, scene),
            (60, _) when IsOpen(user, NPolicyLockStage.Daily) => StepTowards(SceneStage_Daily, scene),
            (80, _) when user.IsClearStage(141) && user.LastLevelOfDifficulty == NLevelOfDifficulty.Epic => StepTowards(
                SceneStage_Aventure,
                scene
            ),
            _ => null,
        };

    /// <summary>
    /// For tutorial 60 the daily scene gives 1, the lobby 2 and the hero scene null.
    /// </summary>
    private static int? StepTowards(NSceneStage home, NSceneStage scene) =>
        scene == home ? 1
        : scene == SceneStage_Lobby ? 2
        : null;

    private static bool IsOpen(NUserInstance user, NPolicyLockStage content) => user.IsClearStage(NUserInstance.GetLockStageIndex(content));
}
