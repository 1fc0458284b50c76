using Quilbrook.App;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Modes;

/// <summary>Runs the dual mode's scene, with the registration of the duel troop and the way to the pick.</summary>
public partial class NDualManager : NManagerBase
{
    public Template? m_DualRegPermissionPreFab;

    public static NDualManager? sm_Instance => Current<NDualManager>.Instance;

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_Dual);
        base.OnStart();
    }

    public override void OnBackKey() => ChangeToPreStage();

    public void ChangeToPreStage() => StageBack.Leave(this, SceneStage_Lobby);

    public void ChangeToDualPick() => LoadToSceneStage(SceneStage_DualPick);

    public virtual void OpenDualRegPermissionDlg()
    {
        if (m_DualRegPermissionPreFab is not null)
            PushDialog(m_DualRegPermissionPreFab);
    }
}

/// <summary>Runs the dual pick's scene, which leads back to the dual mode.</summary>
public partial class NDualPickManager : NManagerBase
{
    public static NDualPickManager? sm_Instance => Current<NDualPickManager>.Instance;

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_DualPick);
        base.OnStart();
    }

    public override void OnBackKey() => ChangeToPreStage();

    public void ChangeToPreStage() => StageBack.Leave(this, SceneStage_Dual);
}

public partial class NSceneDualRootGui : NSceneRootGuiBase
{
    public static NSceneDualRootGui? sm_Instance => Current<NSceneDualRootGui>.Instance;

    public void OnClick_OpenDualDeck() => NDualManager.sm_Instance?.OpenDualRegPermissionDlg();

    public void OnClick_ChangeDualPick() => NDualManager.sm_Instance?.ChangeToDualPick();

    public void OnClick_PreStage() => NDualManager.sm_Instance?.ChangeToPreStage();
}

public partial class NSceneDualPickRootGui : NSceneRootGuiBase
{
    public static NSceneDualPickRootGui? sm_Instance => Current<NSceneDualPickRootGui>.Instance;

    public void OnClick_PreStage() => NDualPickManager.sm_Instance?.ChangeToPreStage();
}

/// <summary>The duel troop's registration: the troop as it stands, and the way to change it.</summary>
public partial class NDualRegPermissionDlg : NGuiBase
{
    public void OnClick_EditTroop() => NManagerBase.sm_BaseInstance?.LoadToSceneStage(SceneStage_ChallengeManualDeck);
}
