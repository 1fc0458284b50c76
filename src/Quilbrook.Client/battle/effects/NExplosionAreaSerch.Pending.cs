/*
 * Adds to the area component the size where its growth ends.
 */
namespace Quilbrook.Battle;

public partial class NExplosionAreaSerch : Component
{
    public Vector3 m_ColliderScaleTo;
}
