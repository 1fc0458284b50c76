using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Net;
using static Quilbrook.Battle.NTryGameState;

namespace Quilbrook.Tutorial;

/// <summary>The scene in which a stage's opening or closing cut scene plays, when it has a set of its own.</summary>
public sealed partial class NCutSceneManager : NManagerBase
{
    public Node?[] m_StageProbList = [];

    /// <summary>Props that are lit like the heroes.</summary>
    public Node?[] m_PlayerProbList = [];

    public static NCutSceneManager? sm_Instance => Current<NCutSceneManager>.Instance;

    /// <summary>The cut scene that the stage attempt has come to, if any.</summary>
    public static NCutSceneData? DueCutScene =>
        NStageInstance.sm_Instance?.TryGameData.m_TryGameState switch
        {
            TryGameState_StartCutScene => NStageInstance.Stage?.m_StartCutScene,
            TryGameState_ClearCutScene => NStageInstance.Stage?.m_WaveClearCutScene,
            _ => null,
        };

    public override bool IsChatNoticeView => false;

    /// <summary>Goes on from an opening into the battle, and from a closing back to where the player came from.</summary>
    public void ExitCutScene()
    {
        if (NSession.sm_Session is not { } session)
            return;
        if (NStageInstance.sm_Instance?.TryGameData is { } attempt)
        {
            (attempt.m_TryGameState, session.m_ToSceneStage) = attempt.m_TryGameState switch
            {
                TryGameState_StartCutScene => (TryGameState_Game, NSceneStage.SceneStage_GameLoading),
                TryGameState_Game => (TryGameState_ClearCutScene, NSceneStage.SceneStage_CutSceneLoading),
                TryGameState_ClearCutScene => (TryGameState_None, StageBelow(session)),
                var state => (state, session.m_ToSceneStage),
            };
        }
        ChangeSceneNotify(session.m_ToSceneStage);
    }

    protected override void OnStart()
    {
        NSession.sm_Session?.CurrentStage = NSceneStage.SceneStage_CutScene;
        base.OnStart();
        if (DueCutScene is { } cutScene && NCutSceneDirector.sm_Instance is { } director)
            director.PlayCutScene(cutScene);
        else
            Log.Warning("NCutSceneManager::cutSceneData is null.");

        Array.ForEach(m_StageProbList, prop => RimLight.ApplyBelow(prop, m_SceneRimColor, includeAlpha: true));
        Array.ForEach(m_PlayerProbList, prop => RimLight.ApplyBelow(prop, m_PlayerRimColor, includeAlpha: true));
    }

    private static NSceneStage StageBelow(NSession session)
    {
        session.PushSceneStage(NSceneStage.SceneStage_CutScene);
        return session.PopSceneStage();
    }
}
