using Quilbrook.App;
using static Quilbrook.Events.NCoinDozerManager;

namespace Quilbrook.Events;

/// <summary>A coin of the pusher. Its first landing sounds and shows; a wall coin's also throws the coins about it.</summary>
public partial class NCoin : Component, ICollisionListener
{
    private const float BlastForce = 100;
    private const float BlastRadius = 1;
    private const float BlastLift = 100;

    public NCoinType m_CoinType;

    /// <summary>Set for the coins that start on the table, which land without a show.</summary>
    public bool m_AlreadyOnPlayField;

    public bool m_DidLand;
    public List<SoundClip> m_LandSound = [];
    public Template? m_LandEff;
    public LayerMask m_CoinMask = Physics.AllLayers;

    public void OnCollisionEnter(Collider other)
    {
        if (!m_DidLand && !m_AlreadyOnPlayField)
            Land();
        m_DidLand = true;
    }

    private void Land()
    {
        PlayDroppedSound();
        if (m_LandEff is not null)
            m_LandEff.Instantiate().Position = Node.Position;
        if (m_CoinType != NCoinType.WallCoin)
            return;
        var centre = Node.Position - new Vector3(0, 0.1f, 0);
        foreach (var hit in Physics.OverlapSphere(centre, BlastRadius, m_CoinMask))
            hit.Node.Get<RigidBody>()?.AddExplosionForce(BlastForce, centre, BlastRadius, BlastLift);
    }

    public void PlayDroppedSound()
    {
        if (m_LandSound is [] || NAudioManager.sm_Instance is not { } audio)
            return;
        audio.Play(m_LandSound[Rng.Range(0, m_LandSound.Count)], Node, 1, m_CoinType.ToString());
    }
}
