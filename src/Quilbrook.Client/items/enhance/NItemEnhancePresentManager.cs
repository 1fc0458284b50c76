using Quilbrook.App;
using Quilbrook.Net;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Items;

/// <summary>
/// The enhance presentation's scene: the hammer's glow for a few seconds, then back to the screen before it, or, when it
/// was entered from the forge, the forge's result dialog, whose close leaves it.
/// </summary>
public partial class NItemEnhancePresentManager : NManagerBase
{
    public float m_DirectionWaitTime = 3;

    public static NItemEnhancePresentManager? sm_Instance => Current<NItemEnhancePresentManager>.Instance;

    public override bool IsChatNoticeView => false;

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_ItemEnhancePresent);
        base.OnStart();
        StartRoutine(WaitDirection());
    }

    public override void OnBackKey() => ChangePreStage();

    public void ChangePreStage() => ChangeToPoppedStage();

    public IEnumerator WaitDirection()
    {
        if (m_DirectionWaitTime > 0)
            yield return Wait.Seconds(m_DirectionWaitTime);
        NSceneItemEnhancePresentRootGui.sm_Instance?.EndDirection();
    }
}

/// <summary>The root of the enhance presentation's screen.</summary>
public partial class NSceneItemEnhancePresentRootGui : NSceneRootGuiBase
{
    public Template? m_CombineResultDlg;

    public static NSceneItemEnhancePresentRootGui? sm_Instance => Current<NSceneItemEnhancePresentRootGui>.Instance;

    public void EndDirection()
    {
        if (
            NSession.sm_Session?.LastSceneStage == SceneStage_ItemMake
            && NManagerBase.sm_BaseInstance is { } manager
            && m_CombineResultDlg is not null
        )
            manager.PushDialog(m_CombineResultDlg);
        else
            ChangePreStage();
    }

    public void ChangePreStage() => NItemEnhancePresentManager.sm_Instance?.ChangePreStage();
}
