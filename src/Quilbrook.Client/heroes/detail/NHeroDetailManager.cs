using Quilbrook.App;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Heroes;

/// <summary>A hero that need not be the player's, such as a friend's mercenary, alone on the terrace with its gear and skills.</summary>
public partial class NHeroDetailManager : NManagerBase, IHeroCloseUp
{
    public static NHeroDetailManager? sm_Instance => Current<NHeroDetailManager>.Instance;

    /// <summary>The hero to show; the one who opens the scene sets it.</summary>
    public static NCardInstance? CardInstance { get; set; }

    public float m_IntroWaitTime;
    public Node? m_CamPosDetail;
    public Timeline? m_PresentCutScene;
    public Vector3 m_CamTarOffset;

    private bool m_InitCamera;
    private Routine? m_Building;

    private static NSceneHeroDetailRootGui? Screen => NSceneHeroDetailRootGui.sm_Instance;

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_HeroDetail);
        base.OnStart();
        m_PresentCutScene?.Play();
        UpdatePlayer(CardInstance, force: true);
    }

    protected override void OnDestroy()
    {
        CardInstance = null;
        base.OnDestroy();
    }

    public override void OnBackKey() => ChangeToPreStage();

    public void ChangeToPreStage() => ChangeToPoppedStage();

    public override void OnEndInstanceAssetLoad()
    {
        StopRoutine(m_Building);
        m_Building = StartRoutine(BuildCo());
    }

    public IEnumerator WaitForPlayerChestLookCo()
    {
        FitCamera();
        yield break;
    }
}
