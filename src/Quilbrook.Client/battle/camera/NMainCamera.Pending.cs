/*
 * Accepts zoom and shake calls without changing any state; the shared camera list is null until
 * something assigns it.
 */
namespace Quilbrook.Battle;

public partial class NMainCamera : Component
{
    public static List<NMainCamera>? sm_GlobalMainCameraList;

    public Camera? m_Camera;

    public void SetCameraZoom(float zoom) { }

    public void AddCameraShake(float duration, float falloff, Vector3 frequency, Vector3 amplitude) { }
}
