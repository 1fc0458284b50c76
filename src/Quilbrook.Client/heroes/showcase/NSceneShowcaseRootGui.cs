namespace Quilbrook.Heroes;

/// <summary>The screen of the hero showcase, which is only a way back.</summary>
public partial class NSceneShowcaseRootGui : NSceneRootGuiBase
{
    public static NSceneShowcaseRootGui? sm_Instance => Current<NSceneShowcaseRootGui>.Instance;

    public void OnClick_Back() => NShowcaseManager.sm_Instance?.ChangeToPreSceneStage();
}

/// <summary>The loading screen before the showcase.</summary>
public partial class NSceneShowcaseLoadingRootGui : NSceneLoadingRootGui
{
    public static new NSceneShowcaseLoadingRootGui? sm_Instance => Current<NSceneShowcaseLoadingRootGui>.Instance;
}
