using Quilbrook.User;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Heroes;

/// <summary>The level-up scene: the hero on its stage, the camera, and the presentation that feeds it one material after another.</summary>
public partial class NCardLevelUpManager : NHeroDirectionManager
{
    private const string ResultDlgPath = "bundle/gui/herolevelup/NCardLevelUpResultDlg";

    public static NCardLevelUpManager? sm_Instance => Current<NCardLevelUpManager>.Instance;

    /// <summary>The hero's experience before and after the last level-up, which the answer writes.</summary>
    public static int sm_LastSelectExpPoint { get; set; }

    public static int sm_NextSelectExpPoint { get; set; }

    /// <summary>The experience of the material counted last.</summary>
    public static int sm_LastPersentPoint { get; set; }

    protected override NHeroGrowthRootGui? GrowthScreen => Screen;

    private static NSceneCardLevelUpRootGui? Screen => NSceneCardLevelUpRootGui.sm_Instance;

    public override float SetNextEffect(int index) => ConsumeMaterial(index);

    public override IEnumerator PushResultDlg(float wait) => ShowChangeResult(wait, NHeroChangeInfoDlg.Mode.LevelUp, ResultDlgPath);

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_HeroLevelUp);
        base.OnStart();
        NUserInstance.sm_Instance?.ProcessTutorial();
        Build_TargetPlayer();
    }

    protected override float ProcessMaterial()
    {
        if (Screen is { } screen && GetMaterialCard(EffectStartIndex) is { } material)
            screen.DirectProcess(material);
        return EffectWaitProcTime;
    }
}
