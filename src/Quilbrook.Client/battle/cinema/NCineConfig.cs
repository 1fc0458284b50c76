namespace Quilbrook.Battle;

/// <summary>The two parents of a scene's effects: the inner one can be hidden with the field, the outer one stays.</summary>
public sealed partial class NCineConfig : Component
{
    public required Node m_SpawnRoot;
    public required Node m_OutSpawnRoot;
    public bool m_LockCameraFocus;
    public bool m_LockFade;

    public static NCineConfig? sm_Instance => Current<NCineConfig>.Instance;

    public Node GetSpawnRoot(bool outer = false) => outer || !m_SpawnRoot.Active ? m_OutSpawnRoot : m_SpawnRoot;

    public void ClearExplosion()
    {
        foreach (var effect in m_SpawnRoot.Children.Concat(m_OutSpawnRoot.Children).Where(effect => effect.Get<NExplosion>() != null))
            effect.Destroy();
    }

    protected override void OnCreate() => Timeline.SpawnRoot = static outer => sm_Instance?.GetSpawnRoot(outer);
}
