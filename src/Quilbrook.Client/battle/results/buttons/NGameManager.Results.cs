using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Battle;

// The ways out that the result screens share.
public partial class NGameManager
{
    internal bool HasBeenWon => m_GameState > NGameState.NGameState_GameClearWait;

    /// <summary>Starts the cut scene that closes the stage, if one is still to come.</summary>
    internal bool PlayClosingCutScene()
    {
        if (!ExistWaveClearCutScene)
            return false;
        SetGameState(NGameState.NGameState_WaveClearCutScene);
        return true;
    }

    /// <summary>Goes to the mode's own screen.</summary>
    internal void ChangeToHome() => ChangeSceneNotify(GetSceneStage());

    /// <summary>Goes to a screen whose back button is to lead to <paramref name="wayBack"/>, and not into the battle.</summary>
    internal void LeaveFor(NSceneStage stage, NSceneStage wayBack)
    {
        if (NSession.sm_Session is not { } session || IsScreenFadePresent())
            return;
        ChangeSceneNotify(stage);
        if (!IsScreenFadePresent())
            return;
        session.CurrentStage = wayBack;
        session.PushSceneStage(wayBack);
    }
}
