namespace Quilbrook.App;

/// <summary>Makes a copy of a template when it starts, under a named node when there is one.</summary>
public partial class NSpawn : Component
{
    public Template? m_SpawnPrefab;
    public string m_ParentName = "";

    /// <summary>The copy's lifetime; 0 lets it stay.</summary>
    public float m_Duration;
    public float m_SmoothDestroyTime;

    protected override void OnStart() => Spawn();

    public void Spawn()
    {
        if (m_SpawnPrefab?.Instantiate(m_ParentName == "" ? null : Node.Find(m_ParentName)) is not { } copy)
            return;
        (copy.LocalPosition, copy.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        if (m_Duration > 0 && copy.GetOrAdd<SelfDestruct>() is var timer)
            (timer.LifeTime, timer.FadeTime) = (m_Duration, m_SmoothDestroyTime);
    }
}
