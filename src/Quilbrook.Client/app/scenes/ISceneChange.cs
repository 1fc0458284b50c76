namespace Quilbrook.App;

/// <summary>
/// A scene that an error's box sends the player on from, through the loading of the next where it must, that loads the
/// stage the session is bound for, or that a reward's presentation switches away from.
/// </summary>
public interface ISceneChange
{
    void ChangeSceneNotify(NSceneStage target);

    void LoadToSceneStage();

    /// <summary>Makes the stage the session's target and switches to it.</summary>
    void LoadToSceneStage(NSceneStage target);
}
