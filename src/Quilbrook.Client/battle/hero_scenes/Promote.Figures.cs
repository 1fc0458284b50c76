using Quilbrook.Battle;

namespace Quilbrook.Heroes;

// The battle's part of the promotion scene: the figures of the hero and its materials, and the camera that frames them.
public partial class NPromoteManager
{
    public NPlayer? m_SelectCharacter;

    public NPlayer? m_MaterialCharacter;

    public NPlayer? m_MaterialCore;

    public NMainCamera? m_MainCamera;

    protected override void OnFrame()
    {
        base.OnFrame();
        if (m_MainCamera is { } camera && m_SelectCharacter.Live is { } hero)
            camera.SetDofDist(Vector3.Distance(camera.Node.Position, hero.GetViewPosition()));
    }
}
