using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Heroes;

namespace Quilbrook.Items;

// The battle's part of the costume scenes: the hero's figure in the costume, and the camera that frames it.
public abstract partial class NCostumePreviewManager
{
    /// <summary>The camera looks at the hero from this side.</summary>
    private static readonly Vector3 CameraSide = new(0, 3, -10);

    public NMainCamera? m_MainCamera;
    public required NPlayer m_DetailPlayer;

    private partial void PanAboutCenter()
    {
        if (m_MainCamera is { } camera)
        {
            var height = PanHeight(camera);
            camera.SetCameraAutoPan(true, new(0.375f, height * 0.25f), new(1.5f, height));
        }
    }

    public partial IEnumerator WaitForPlayerChestLookCo()
    {
        if (m_MainCamera is not { } camera)
            yield break;
        while (m_DetailPlayer.m_ModelObjList is [] || m_PresentCutScene.IsPlaying)
            yield return null;
        var lookAt = m_DetailPlayer.GetHitPosition() + m_CamTarOffset;
        camera.SetCameraFit([m_DetailPlayer.Node], 0, CameraSide - lookAt, lookAt);
        yield return null;
    }

    public override void OnNotify_CameraZoom()
    {
        if (m_MainCamera is not { } camera)
            return;
        var ratio = camera.GetZoomRatio();
        camera.m_CamTarPos = m_DetailPlayer.GetHitPosition() * ratio + (m_DetailPlayer.GetViewPosition() + m_CamTarOffset) * (1 - ratio);
    }

    protected partial void StandPreview(NCardInstance hero)
    {
        m_DetailPlayer.m_UseLOD = false;
        m_DetailPlayer.StandFor(hero);
        m_DetailPlayer.SetTeamFlag(NTeamFlag.User);
        m_DetailPlayer.Greet();
    }

    /// <summary>The height in the world that the mark stands over, at the hero's distance.</summary>
    private float PanHeight(NMainCamera camera)
    {
        if (CamCenter is not { } mark || camera.m_Camera is not { } lens || NUtil.GetUICamera() is not { } gui)
            return 0;
        var pixel = gui.WorldToScreen(mark.Node.Position);
        var depth = Vector3.Distance(lens.Node.Position, m_DetailPlayer.Node.Position);
        return lens.ScreenToWorld(pixel with { Z = depth }).Y;
    }
}
