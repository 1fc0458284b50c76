using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Items;

/// <summary>
/// What the three costume scenes share: a hero standing in a costume on a small stage, and a camera that frames it once
/// the opening has played, pans about a mark of the screen and follows its zoom from the eyes to the chest.
/// </summary>
public abstract partial class NCostumePreviewManager : NManagerBase, IHeroCloseUp
{
    /// <summary>The camera looks at the hero from this side.</summary>
    private static readonly Vector3 CameraSide = new(0, 3, -10);

    public NMainCamera? m_MainCamera;
    public required Timeline m_PresentCutScene;
    public Vector3 m_CamTarOffset;
    public required NPlayer m_DetailPlayer;

    /// <summary>The mark on the screen about which the camera pans.</summary>
    protected abstract Widget? CamCenter { get; }

    /// <summary>Enters the scene's stage; the opening plays, and the camera waits for it and the hero.</summary>
    protected void StartPreview(NSceneStage stage)
    {
        SetCurrentStage(stage);
        base.OnStart();
        m_PresentCutScene.Play();
        StartRoutine(WaitForPlayerChestLookCo());
        if (m_MainCamera is { } camera)
        {
            var height = PanHeight(camera);
            camera.SetCameraAutoPan(true, new(0.375f, height * 0.25f), new(1.5f, height));
        }
    }

    /// <summary>Frames the hero alone, once a model stands and the opening has ended.</summary>
    public IEnumerator WaitForPlayerChestLookCo()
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

    /// <summary>Puts the hero on the stage as the player's, at full strength, standing and greeting.</summary>
    protected void StandPreview(NCardInstance hero)
    {
        m_DetailPlayer.m_UseLOD = false;
        m_DetailPlayer.StandFor(hero);
        m_DetailPlayer.SetTeamFlag(NTeamFlag.User);
        m_DetailPlayer.Greet();
    }

    /// <summary>Dresses a hero of the costume's group in it, for a costume that is looked at and not owned.</summary>
    public void SetCostumeData(NCostumeData? costume)
    {
        if (costume is null || NDataManager.sm_Instance?.FindCardData(costume.m_CardGroup) is not { } row)
            return;
        var hero = new NCardInstance(row);
        hero.BaseInfo.costume_index = (uint)costume.m_CostumeIndex;
        StandPreview(hero);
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
