/*
 * Shows one hero on the close-up's figure and frames it with the camera. UpdatePlayer takes the
 * hero and starts loading its model, and BuildCo puts it on the figure and fills the screen's
 * panels. The first framing waits in OnFrame until the figure has model objects and the opening is
 * over; after that, zooming moves the look-at point.
 */
using Quilbrook.Battle;

namespace Quilbrook.Heroes;

// The battle's part of the hero's close-up: its figure, and the camera that frames it.
public partial class NHeroDetailManager
{
    public required NPlayer m_DetailPlayer;

    public NMainCamera? m_MainCamera;

    protected override void OnFrame()
    {
        base.OnFrame();
        // A missing cut scene fails this test as well as a playing one, so the framing here needs
        // a cut scene that has stopped.
        if (!m_InitCamera && m_DetailPlayer.m_ModelObjList is [_, ..] && m_PresentCutScene is { IsPlaying: false })
        {
            FitCamera();
            m_InitCamera = true;
        }
    }

    public void UpdatePlayer(NCardInstance? hero, bool force)
    {
        // Compares with the hero the figure shows, not with CardInstance; force reloads the same
        // hero, for instance in another costume.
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

    public override void OnNotify_CameraZoom()
    {
        if (m_MainCamera is not { } camera)
            return;
        var zoom = camera.GetZoomRatio();
        // Zoom blends the two points: at 0 the camera looks at the view position plus the offset,
        // at 1 at the hit position with no offset left.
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
        // The extra tenth shifts the look-at point toward the hit position: at zoom 0.5 it weighs
        // 0.6 and the view position 0.4.
        var share = camera.GetZoomRatio() + 0.1f;
        var lookAt = m_DetailPlayer.GetHitPosition() * share + m_DetailPlayer.GetViewPosition() * (1 - share);
        camera.SetCameraFit([m_DetailPlayer.Node], 0, m_CamPosDetail.Position - lookAt, lookAt);
    }
}
