using Quilbrook.App;
using Quilbrook.Battle;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Heroes;

/// <summary>A hero that need not be the player's, such as a friend's mercenary, alone on the terrace with its gear and skills.</summary>
public partial class NHeroDetailManager : NManagerBase, IHeroCloseUp
{
    public static NHeroDetailManager? sm_Instance => Current<NHeroDetailManager>.Instance;

    /// <summary>The hero to show; the one who opens the scene sets it.</summary>
    public static NCardInstance? CardInstance { get; set; }

    public required NPlayer m_DetailPlayer;
    public float m_IntroWaitTime;
    public NMainCamera? m_MainCamera;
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

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!m_InitCamera && m_DetailPlayer.m_ModelObjList is [_, ..] && m_PresentCutScene is { IsPlaying: false })
        {
            FitCamera();
            m_InitCamera = true;
        }
    }

    public override void OnBackKey() => ChangeToPreStage();

    public void ChangeToPreStage() => ChangeToPoppedStage();

    public void UpdatePlayer(NCardInstance? hero, bool force)
    {
        if (hero == m_DetailPlayer.m_CardInstance && !force)
            return;
        CardInstance = hero;
        if (hero?.CardData is not { } row)
        {
            Log.Info("UpdatePlayer::CardInstance is null");
            return;
        }
        StartInstanceAssetModelLoading(row, (int)hero.BaseInfo.costume_index, hero.IsSuccessor);
    }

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

    public override void OnNotify_CameraZoom()
    {
        if (m_MainCamera is not { } camera)
            return;
        var zoom = camera.GetZoomRatio();
        camera.m_CamTarPos = m_DetailPlayer.GetHitPosition() * zoom + (m_DetailPlayer.GetViewPosition() + m_CamTarOffset) * (1 - zoom);
    }

    private IEnumerator BuildCo()
    {
        if (CardInstance is null)
            yield return null;
        if (CardInstance is { } hero)
        {
            m_DetailPlayer.StandFor(hero);
            m_DetailPlayer.Greet();
        }
        Screen?.SetItemInvenCardInst(CardInstance);
        Screen?.SetSkillInvenPlayer(m_DetailPlayer);
        if (m_PresentCutScene is { IsPlaying: false })
            FitCamera();
        yield return m_IntroWaitTime > 0 ? Wait.Seconds(m_IntroWaitTime) : null;
    }

    /// <summary>Frames the hero alone, looking from the detail marker a little below its eyes.</summary>
    private void FitCamera()
    {
        if (m_MainCamera is not { } camera || m_CamPosDetail is null)
            return;
        var share = camera.GetZoomRatio() + 0.1f;
        var lookAt = m_DetailPlayer.GetHitPosition() * share + m_DetailPlayer.GetViewPosition() * (1 - share);
        camera.SetCameraFit([m_DetailPlayer.Node], 0, m_CamPosDetail.Position - lookAt, lookAt);
    }
}
