using Quilbrook.Battle;

namespace Quilbrook.Heroes;

// The camera's two views of the hero: its stats, and its gear with the bag open.
public partial class NDetailManager
{
    public enum DetailMode
    {
        DetailMode_Def,
        DetailMode_Item,
    }

    /// <summary>Where the camera stands and looks in each mode.</summary>
    public Node?[] m_CameraPosList = [];
    public Node?[] m_CameraTarList = [];
    public NMainCamera? m_MainCamera;
    public DetailMode m_DetailMode;

    private Routine? m_ChestLook;

    private (Vector3 Position, Vector3 Target)? Markers =>
        (m_CameraPosList.ElementAtOrDefault((int)m_DetailMode), m_CameraTarList.ElementAtOrDefault((int)m_DetailMode))
            is ({ } position, { } target)
            ? (position.Position, target.Position)
            : null;

    public void SetDetailMode(DetailMode mode)
    {
        if (mode == m_DetailMode)
            return;
        m_DetailMode = mode;
        SetDetailCamera(mode);
        Screen?.SetDetailMode(mode);
    }

    public void SetDetailCamera(DetailMode mode)
    {
        StopRoutine(m_ChestLook);
        m_ChestLook = StartRoutine(WaitForPlayerChestLookCo());
    }

    /// <summary>How far the camera has come towards the hero: 0 at its marker, 1 as close as it may.</summary>
    public float GetMainCameraZoomRatio()
    {
        if (Markers is not var (position, target))
            return 1;
        var full = Vector3.Distance(position, target);
        var near = m_MainCamera is { } camera
            ? Vector3.Distance(new(target.X, target.Y, target.Z - camera.m_ZoomDistMin), camera.Node.Position)
            : 0;
        return full == 0 ? 1 : Maths.Clamp(near / full, 0, 1);
    }

    /// <summary>Frames the hero from its chest when near, from its eyes when far, once its model stands.</summary>
    public IEnumerator WaitForPlayerChestLookCo()
    {
        if (m_MainCamera is not { } camera)
            yield break;
        while (m_DetailPlayer.m_ModelObjList is [])
            yield return null;
        if (Markers is var (position, _))
            camera.SetCameraMove(position, LookPoint());
        yield return null;
    }

    public override void OnNotify_CameraZoom()
    {
        if (m_MainCamera is { } camera && Markers is not null)
            camera.m_CamTarPos = LookPoint();
    }

    private Vector3 LookPoint()
    {
        var target = Markers?.Target ?? Vector3.Zero;
        var ratio = GetMainCameraZoomRatio();
        var (hit, view) = (m_DetailPlayer.GetHitPosition(), m_DetailPlayer.GetViewPosition());
        return new(target.X, ratio * hit.Y + (1 - ratio) * view.Y, ratio * hit.Z + (1 - ratio) * view.Z);
    }
}
