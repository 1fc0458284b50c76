namespace Quilbrook.App;

/// <summary>
/// A scene that an error's box sends the player on from, through the loading of the next where it must, or that loads the
/// stage the session is bound for.
/// </summary>
public interface ISceneChange
{
    void ChangeSceneNotify(NSceneStage target);

    void LoadToSceneStage();
}
