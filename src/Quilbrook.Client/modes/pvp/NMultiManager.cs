using Quilbrook.App;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Modes;

/// <summary>Runs the hub of the battles against other players, which leads to the guild and the invasion.</summary>
public partial class NMultiManager : NManagerBase
{
    public static NMultiManager? sm_Instance => Current<NMultiManager>.Instance;

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_Multi);
        base.OnStart();
    }

    public override void OnBackKey() => ChangeToPreSceneStage();

    /// <summary>Back to the stage below the hub on the stack, the lobby when there is none.</summary>
    public void ChangeToPreSceneStage() => StageBack.Leave(this, SceneStage_Lobby);

    public void ChangeToGuild() => LoadToSceneStage(SceneStage_Guild);

    public void ChangeToInvade() => LoadToSceneStage(SceneStage_Invade);
}

/// <summary>The hub's buttons. Its challenge button leads back, as its back button does.</summary>
public partial class NSceneMultiRootGui : NSceneRootGuiBase
{
    public static NSceneMultiRootGui? sm_Instance => Current<NSceneMultiRootGui>.Instance;

    public void OnClick_PreSceneStage() => NMultiManager.sm_Instance?.ChangeToPreSceneStage();

    public void OnClick_Guild() => NMultiManager.sm_Instance?.ChangeToGuild();

    public void OnClick_Invade() => NMultiManager.sm_Instance?.ChangeToInvade();

    public void OnClick_Challenge() => NMultiManager.sm_Instance?.ChangeToPreSceneStage();
}
