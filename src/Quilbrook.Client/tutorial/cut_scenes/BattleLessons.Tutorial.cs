using Quilbrook.Heroes;
using Quilbrook.Tutorial;

namespace Quilbrook.Battle;

// The lessons' part of the battle: the lesson player and the cut scenes' director answer what a battle asks.
internal static partial class BattleLessons
{
    internal static partial bool IsTutorialPlaying() => NTutorialManagerGui.sm_Instance?.IsTutoPlaying() == true;

    internal static partial bool IsCutScenePlaying() => NCutSceneDirector.sm_Instance?.IsPlaying() == true;

    internal static partial bool HasCutScenes() => NCutSceneDirector.sm_Instance is not null;

    internal static partial void PlayCutScene(NCutSceneData cutScene) => NCutSceneDirector.sm_Instance?.PlayCutScene(cutScene, 0);

    internal static partial void OnSkill(NPlayer unit, NSkillData skill) => NTutorialManagerGui.sm_Instance!.OnNotify_OnSkill(unit, skill);

    internal static partial void FinishTutorial() => NTutorialManagerGui.sm_Instance!.FinishTutorial(false);
}
