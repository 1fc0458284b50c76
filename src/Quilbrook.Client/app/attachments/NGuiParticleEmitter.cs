namespace Quilbrook.App;

/// <summary>Scatters effects over a rectangle of a panel, one after another.</summary>
public partial class NGuiParticleEmitter : Component
{
    public Template[] m_Prefabs = [];

    /// <summary>Draw the templates instead of taking them in turn. The last of several is never drawn.</summary>
    public bool m_IsRandomParticle;

    /// <summary>Draw the count from 1 up to just below the maximum.</summary>
    public bool m_IsRandomCount;
    public int m_ParticleMax = 1;
    public float m_StartDelay;
    public float m_DelayTimeMin;
    public float m_DelayTimeMax = 1;

    /// <summary>Four bounds, not a size: the width is the highest x and the height the highest y.</summary>
    public Rect m_RandomRect;

    protected override void OnStart() =>
        StartRoutine(Emit(m_IsRandomCount && m_ParticleMax > 1 ? Rng.Range(1, m_ParticleMax) : m_ParticleMax));

    private static float Between(float low, float high, float otherwise) => low < high ? Rng.Range(low, high) : otherwise;

    private IEnumerator Emit(int count)
    {
        if (m_StartDelay > 0)
            yield return Wait.Seconds(m_StartDelay);
        for (var i = 0; i < count && m_Prefabs is not []; i++)
        {
            var template = m_Prefabs[m_IsRandomParticle ? Rng.Range(0, m_Prefabs.Length - 1) : i % m_Prefabs.Length];
            NGuiBase.AddChild(Node, template).LocalPosition = new Vector3(
                Between(m_RandomRect.X, m_RandomRect.Width, 0),
                Between(m_RandomRect.Y, m_RandomRect.Height, 0),
                0
            );
            var shortest = Math.Max(m_DelayTimeMin, 0);
            if (Between(shortest, m_DelayTimeMax, shortest) is > 0 and var pause)
                yield return Wait.Seconds(pause);
        }
    }
}
