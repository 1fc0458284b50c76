using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Heroes;
using Quilbrook.Net;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Social;

/// <summary>The heroes of the player being visited: one at a time on the terrace, with its gear and skills, and the list beside.</summary>
public partial class NVisitHeroManager : NManagerBase
{
    public string m_SpawnEffPath = "";
    public required NPlayer m_DetailPlayer;
    public NCardInstance? m_CardInstance;
    public float m_IntroWaitTime;
    public NMainCamera? m_MainCamera;
    public required Node m_CamPosDetail;
    public Node? m_CamTarDetail;
    public float m_CamHeightOffset;
    public Timeline? m_PresentCutScene;
    public Vector3 m_CamTarOffset;

    /// <summary>Whether the camera has made its first fit to the hero.</summary>
    public bool m_InitCamera;

    public static NVisitHeroManager? sm_Instance => Current<NVisitHeroManager>.Instance;

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_VisitHero);
        base.OnStart();
        m_PresentCutScene?.Play();
        m_MainCamera?.SetCameraAutoPan(true, Vector2.Zero, new Vector2(1, 0));
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (m_InitCamera || m_DetailPlayer.m_ModelObjList is not [_, ..] || m_PresentCutScene is { IsPlaying: true })
            return;
        FitCamera();
        m_InitCamera = true;
    }

    public override void OnBackKey() => ChangeToPreStage();

    /// <summary>Shows a hero of the list, once its model's assets are loaded.</summary>
    public void UpdateVisitPlayer(NCardInstance? hero)
    {
        if (hero == m_CardInstance)
            return;
        m_CardInstance = hero;
        if (hero?.CardData is not { } row)
        {
            Log.Info("UpdateSceneDetail::CardInstance is null");
            return;
        }
        StartInstanceAssetModelLoading(row, (int)hero.BaseInfo.costume_index, hero.IsSuccessor);
    }

    /// <summary>Back to the same visit, which the lobby shows again from what it holds, without asking the server.</summary>
    public void ChangeToPreStage()
    {
        if (IsScreenFadePresent() || NSession.sm_Session is not { } session)
            return;
        session.m_SessionAction = NSessionAction.SessionAction_Visit;
        LoadToSceneStage(SceneStage_Lobby);
    }
}
