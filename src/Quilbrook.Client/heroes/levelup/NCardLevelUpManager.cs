using static Quilbrook.Net.NSceneStage;

namespace Quilbrook.Heroes;

/// <summary>The level-up scene: the hero on its stage, the camera, and the presentation that feeds it one material after another.</summary>
public partial class NCardLevelUpManager : NHeroDirectionManager
{
    private const float MaterialFadeTime = 0.5f;
    private const float MaterialFlashTime = 0.2f;
    private const string ResultDlgPath = "bundle/gui/herolevelup/NCardLevelUpResultDlg";

    // Over-bright, so that the material glows white before it fades.
    private static readonly Color MaterialFlash = new(5, 2.5f, 2.5f, 1);

    public static NCardLevelUpManager? sm_Instance => Current<NCardLevelUpManager>.Instance;

    /// <summary>The hero's experience before and after the last level-up, which the answer writes.</summary>
    public static int sm_LastSelectExpPoint { get; set; }

    public static int sm_NextSelectExpPoint { get; set; }

    /// <summary>The experience of the material counted last.</summary>
    public static int sm_LastPersentPoint { get; set; }

    protected override NHeroGrowthRootGui? GrowthScreen => Screen;

    private static NSceneCardLevelUpRootGui? Screen => NSceneCardLevelUpRootGui.sm_Instance;

    /// <summary>Consumes the material at the index before the player's eyes, and tells how long to wait for it.</summary>
    public override float SetNextEffect(int index)
    {
        if (index >= BackUpMatCount)
            return 0;
        if (m_MaterialPlayers.ElementAtOrDefault(index) is { } material && m_DirectMat is not null)
        {
            PlayRaised(material, m_DirectMat);
            material.SetFlash(MaterialFlash, MaterialFlashTime);
            material.SetFadeModel(true, MaterialFadeTime);
        }
        if (m_DirectOwner is not null)
            PlayRaised(m_TargetPlayer, m_DirectOwner);
        return m_MatWaitDuration;
    }

    public override IEnumerator PushResultDlg(float wait)
    {
        if (wait > 0)
            yield return Wait.Seconds(wait);
        NHeroChangeInfoDlg.ChangeMode = NHeroChangeInfoDlg.Mode.LevelUp;
        PushDialog(ResultDlgPath, CachingType.Mortality_LoadStep);
        RestCamera();
    }

    /// <summary>Puts the picked materials on the places before the hero, in the order of the picks.</summary>
    public void UpdateMaterialPlayers()
    {
        for (var i = 0; i < m_MaterialPlayers.Length; i++)
        {
            var (unit, hero) = (m_MaterialPlayers[i], SelectedMaterials.ElementAtOrDefault(i));
            if (hero is null)
            {
                (unit.m_CardInstance, unit.Node.Active) = (null, false);
                unit.ClearModel();
            }
            else if (unit.m_CardInstance != hero)
            {
                unit.Node.Active = true;
                unit.BuildPlayer(hero);
                unit.StandAtEase();
            }
        }
    }

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_HeroLevelUp);
        base.OnStart();
        NUserInstance.sm_Instance?.ProcessTutorial();
        Build_TargetPlayer();
    }

    protected override void FollowCamera() => m_MainCam.SetDofDist(Vector3.Distance(m_CamTar2.Position, m_MainCam.Node.Position));

    protected override float ProcessMaterial()
    {
        if (Screen is { } screen && GetMaterialCard(EffectStartIndex) is { } material)
            screen.DirectProcess(material);
        return EffectWaitProcTime;
    }

    private static void PlayRaised(NPlayer unit, Template effect) =>
        unit.m_CineHandle.PlayCine(effect, Vector3.One)?.LocalPosition += Vector3.Up * unit.GetHitHeight();
}
