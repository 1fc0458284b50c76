using Quilbrook.Net;

namespace Quilbrook.Social;

// Builds the model of another player's hero once its assets have arrived, and keeps the camera on it.
public partial class NVisitHeroManager
{
    /// <summary>Even fully zoomed out, the camera looks a little from the eyes towards the chest.</summary>
    private const float LeastChestShare = 0.1f;

    private Routine? m_Building;

    public override void OnEndInstanceAssetLoad()
    {
        StopRoutine(m_Building);
        m_Building = StartRoutine(UpdateVisitPlayerCo());
    }

    /// <summary>The camera's target moves from the model's eyes to its chest as the camera zooms in.</summary>
    public override void OnNotify_CameraZoom()
    {
        if (m_MainCamera is not { } camera || m_DetailPlayer.IsMissing)
            return;
        var zoom = camera.GetZoomRatio();
        camera.m_CamTarPos = m_DetailPlayer.GetHitPosition() * zoom + (m_DetailPlayer.GetViewPosition() + m_CamTarOffset) * (1 - zoom);
    }

    private IEnumerator UpdateVisitPlayerCo()
    {
        if (m_CardInstance is not { } hero)
            yield break;
        m_DetailPlayer.StandFor(hero);
        m_DetailPlayer.Greet();
        NSceneVisitHeroRootGui.sm_Instance?.SetItemInvenCardInst(hero);
        NSceneVisitHeroRootGui.sm_Instance?.SetSkillInvenPlayer(m_DetailPlayer);
        if (NVisitInven.sm_Instance is { m_From: NVisitInven.VisitFrom.Visit, m_FriendInfo: { } friend } && hero.m_DirtyFlag)
            NSession.Request(session => session.Process_FriendCardDetailInfo(friend.user_seq, hero.Card_Seq));
        if (m_PresentCutScene is not { IsPlaying: true })
            FitCamera();
        if (m_IntroWaitTime > 0)
            yield return Wait.Seconds(m_IntroWaitTime);
    }

    private void FitCamera()
    {
        if (m_MainCamera is not { } camera)
            return;
        var share = camera.GetZoomRatio() + LeastChestShare;
        var lookAt = Vector3.LerpUnclamped(m_DetailPlayer.GetViewPosition(), m_DetailPlayer.GetHitPosition(), share);
        camera.SetCameraFit([m_DetailPlayer.Node], 0, m_CamPosDetail.Position - lookAt, lookAt);
    }
}
