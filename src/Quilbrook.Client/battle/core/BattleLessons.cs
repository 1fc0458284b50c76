using Quilbrook.Heroes;

namespace Quilbrook.Battle;

/// <summary>
/// What a battle asks of the lessons and the cut scenes, and tells them: whether a lesson or a cut scene is playing, the
/// cut scene to play from its start, the skill that a unit used during a lesson, and the end of the lesson with the battle.
/// The lessons answer it in a part of their own.
/// </summary>
internal static partial class BattleLessons
{
    /// <summary>Whether a lesson is playing.</summary>
    internal static partial bool IsTutorialPlaying();

    /// <summary>Whether a cut scene is playing.</summary>
    internal static partial bool IsCutScenePlaying();

    /// <summary>Whether the scene has its cut scenes' director.</summary>
    internal static partial bool HasCutScenes();

    /// <summary>Plays the cut scene from its first line, where the director is there.</summary>
    internal static partial void PlayCutScene(NCutSceneData cutScene);

    /// <summary>Tells the lesson that is playing of a skill that a unit used.</summary>
    internal static partial void OnSkill(NPlayer unit, NSkillData skill);

    /// <summary>Ends the lesson that is playing, as its battle ends.</summary>
    internal static partial void FinishTutorial();
}
