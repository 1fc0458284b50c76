namespace Quilbrook.Battle;

/// <summary>Where a weapon was, and which way it pointed, at one moment of its swing.</summary>
public struct TronTrailSection(Vector3 point, float time)
{
    public Vector3 point = point;
    public Vector3 upDir;
    public float time = time;
}
