using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Net;

namespace Quilbrook.Heroes;

// The battle's part of the hero scene: the figures on its stage, and the camera's three views: the deck, one hero, and
// the deck from above while a slot is being picked.
public partial class NHeroManager
{
    private const float DeckMargin = 1.05f;
    private const float TroopEditDistance = 12;
    private static readonly Vector3 TroopEditBearing = new(0, 10, -5);

    /// <summary>The opening, after which the camera is fitted to the deck.</summary>
    public Timeline? m_PresentCutScene;
    public NMainCamera? m_MainCamera;

    /// <summary>The farthest zoom: x for the deck, y for one hero.</summary>
    public Vector2 m_MainCamMax;

    /// <summary>The side from which one hero is seen.</summary>
    public Node? m_CamPosDetail;

    /// <summary>What the camera looks at in the deck view.</summary>
    public Node? m_CamTarDetail;
    public Node? m_CamTarTroop;
    public Vector3 m_CamTarOffset;

    /// <summary>Skips the next replay of the opening.</summary>
    public bool m_SkipCameraForDirectDetail;

    /// <summary>The <see cref="NHeroDetailMode"/> that the camera was last set for; -1 makes it set the same view again.</summary>
    public int m_DetailMode;

    private Vector3 m_CamPosBackup;
    private bool m_InitCamera;
    private bool m_IsPickingView;

    public ref int DetailMode => ref m_DetailMode;

    private bool IsPresenting => m_PresentCutScene is { IsPlaying: true };

    /// <param name="backUpCam">The deck view is to return to where the camera is now.</param>
    public void SetHeroDetailCamera(bool detailCam, bool backUpCam)
    {
        var mode = (int)(detailCam ? NHeroDetailMode.Detail : NHeroDetailMode.Deck);
        if (m_MainCamera is not { } camera || m_CamPosDetail is null || m_CamTarDetail is null || mode == m_DetailMode)
            return;
        if (!detailCam)
            ViewDeck(camera, m_CamTarDetail.Position);
        else if (PlayerDetail is { } model)
            ViewHero(camera, model, m_CamPosDetail.Position, backUpCam);
        else
            return;
        m_DetailMode = mode;
    }

    public void SetTroopEditCamera()
    {
        if (m_CamTarTroop?.Position is not { } target)
            return;
        m_MainCamera?.SetCameraDirectMove(target + (TroopEditBearing - target).Normalized * TroopEditDistance, target);
        (m_IsPickingView, m_InitCamera) = (true, true);
    }

    /// <summary>Lets go of the camera and replays the opening.</summary>
    public void SetCameraForDirectDetail()
    {
        if (m_SkipCameraForDirectDetail)
        {
            m_SkipCameraForDirectDetail = false;
            return;
        }
        m_MainCamera?.SetNextCameraState(NCameraState.CameraState_None);
        m_MainCamera?.SetCameraNone();
        m_PresentCutScene?.Stop();
        m_PresentCutScene?.Play();
        (m_InitCamera, m_IsPickingView) = (false, false);
    }

    /// <summary>The closer the player zooms in on a hero, the more the camera looks at its face.</summary>
    public override void OnNotify_CameraZoom()
    {
        if (PlayerDetail is { } model && m_MainCamera is { } camera)
            camera.m_CamTarPos = Vector3.Lerp(model.GetViewPosition() + m_CamTarOffset, model.GetHitPosition(), camera.GetZoomRatio());
    }

    /// <summary>Returns from the view in which a slot was picked, which has no room for the name plates.</summary>
    protected void LeaveTroopEditCamera()
    {
        if (m_IsPickingView)
            SetCameraForDirectDetail();
    }

    private void ViewDeck(NMainCamera camera, Vector3 target)
    {
        camera.m_ZoomDistMax = m_MainCamMax.X;
        camera.SetCameraAutoPan(true, new(0.55f, 0), new(2.2f, 0));
        if (!IsPresenting)
            camera.SetCameraDirectMove(m_CamPosBackup, target);
    }

    private void ViewHero(NMainCamera camera, NPlayer model, Vector3 side, bool backUpCam)
    {
        m_InitCamera = true;
        if (m_PresentCutScene is { IsPlaying: true } opening)
        {
            opening.Advance(opening.Duration);
            opening.Stop();
        }
        if (backUpCam)
            m_CamPosBackup = camera.Node.Position;
        var target = model.GetHitPosition() + m_CamTarOffset;
        camera.m_ZoomDistMax = m_MainCamMax.Y;
        camera.SetCameraFit([model.Node], 0, side - target, target);
        camera.SetCameraAutoPan(true, new(0.45f, 0), new(1.8f, 0));
    }

    private void FitFirstDeckView()
    {
        if (m_InitCamera || RootGui?.m_HeroDetailMode != NHeroDetailMode.Deck || m_PresentCutScene is not { IsPlaying: false })
            return;
        m_InitCamera = true;
        if (m_MainCamera is not { } camera || m_CamTarDetail?.Position is not { } target)
            return;

        // The opening has carried the camera, and left its target behind.
        camera.SetCameraDirectMove(camera.Node.Position, target);
        if (GetCampObjList(NCardTroopInven.SelectedFormation) is [_, ..] places)
            camera.SetCameraFit([.. places.OfType<Node>()], DeckMargin, camera.Node.Position - target, target);
    }

    private void FocusOnSubject()
    {
        if (m_MainCamera is { } camera && (ShowsDetail ? PlayerDetail?.GetViewPosition() : m_CampGroupObj?.Position) is { } subject)
            camera.SetDofDist(Vector3.Distance(camera.Node.Position, subject));
    }

    /// <summary>One unit for each deck slot.</summary>
    public NPlayer[] m_PlayerList = [];

    /// <summary>One node for each formation, which lists the places of its slots.</summary>
    public Node[] m_CampTypeList = [];

    public NPlayer? m_PlayerDetail;

    public NPlayer? PlayerDetail => m_PlayerDetail.Live;

    public NPlayer? FindPlayer(ulong cardSeq) => Array.Find(m_PlayerList, unit => unit.m_CardInstance?.Card_Seq == cardSeq);

    public void GreetArrival(ulong cardSeq)
    {
        if (FindPlayer(cardSeq) is not { } arrival)
            return;
        var partners = m_PlayerList.Where(other => other != arrival && other.m_CardInstance is not null).ToList();
        if (partners is [_, ..])
            NCardEmotionManager.sm_Instance?.FeelEmotion(partners, NEmotion.PartnerIn, true, arrival, true);
    }

    public NPlayer? FindPlayerByGroup(int group) => Array.Find(m_PlayerList, unit => unit.CardData?.m_CardGroup == group);

    /// <summary>Starts a practice fight with the inspected hero, or else with the deck.</summary>
    public void ChangeToGameView()
    {
        if (NSession.sm_Session is not { } session || NCardTroopInven.sm_Instance is not { } store)
            return;
        var fighters = session.m_SelectCardInstList;
        fighters.Clear();
        if (!ShowsDetail)
            fighters.AddRange(store.SelectedDeck);
        else if (PlayerDetail is { } model && store.m_TroopDic.FindCardInst(model.CardSeq) is { } hero)
            fighters.Add(hero);

        if (fighters is [] && !ShowsDetail)
            NOkMessageBox.Notify("Message_Troop_No_Info");
        else
            NStageInstance.sm_Instance?.SendStartGameView();
    }
}
