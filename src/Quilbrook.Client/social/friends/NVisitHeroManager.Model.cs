/*
 * Waits for the assets, then runs ShowHero as a routine that dresses the model, hands hero and
 * model to the hero screen and sets the camera. Gear and skills may still be missing then; the
 * reply to the detail request fills them in and refreshes the screen.
 */
namespace Quilbrook.Social;

// Builds the model of another player's hero, once its assets have arrived.
public partial class NVisitHeroManager : NManagerBase
{
    /// <summary>Even fully zoomed out, the camera looks a little from the eyes towards the chest.</summary>
    private const float LeastChestShare = 0.1f;

    public NCardInstance? m_CardInstance;
    public required NPlayer m_DetailPlayer;
    public required NMainCamera m_MainCamera;
    public required Node m_CamPosDetail;
    public Timeline? m_PresentCutScene;
    public float m_IntroWaitTime;

    public override void OnEndInstanceAssetLoad() => StartRoutine(ShowHero());

    private IEnumerator ShowHero()
    {
        if (m_CardInstance is null)
            yield return null;
        m_DetailPlayer.StandFor(m_CardInstance);
        m_DetailPlayer.Greet();
        NSceneVisitHeroRootGui.sm_Instance?.SetItemInvenCardInst(m_CardInstance);
        NSceneVisitHeroRootGui.sm_Instance?.SetSkillInvenPlayer(m_DetailPlayer);
        // Only a dirty hero on a visit to a known player is asked for; the reply clears the flag,
        // so showing the hero again sends nothing.
        if (
            NVisitInven.sm_Instance is { m_From: NVisitInven.VisitFrom.Visit, m_FriendInfo: { } friend }
            && m_CardInstance is { m_DirtyFlag: true } hero
        )
            NSession.Request(session => session.Process_FriendCardDetailInfo(friend.user_seq, hero.Card_Seq));
        // A null cut scene does not match this pattern either, so the camera then stays as it is.
        if (m_PresentCutScene is { IsPlaying: false })
            FitCamera();
        if (m_IntroWaitTime > 0)
            yield return Wait.Seconds(m_IntroWaitTime);
        yield return null;
    }

    private void FitCamera()
    {
        // A zoom ratio of 0.5 gives a share of 0.6, a look-at point 60 percent of the way from
        // view position to hit position.
        var share = m_MainCamera.GetZoomRatio() + LeastChestShare;
        var lookAt = Vector3.LerpUnclamped(m_DetailPlayer.GetViewPosition(), m_DetailPlayer.GetHitPosition(), share);
        m_MainCamera.SetCameraFit([m_DetailPlayer.Node], 0, m_CamPosDetail.Position - lookAt, lookAt);
    }
}
