/*
 * Runs one timer in two directions: OnFrame counts m_WaitTime down to zero, pushes the node's own
 * body once from just below, then counts the same field up to one second and destroys the node.
 */
namespace Quilbrook.Events;

/// <summary>A body that blasts itself after a wait, and goes a second later.</summary>
public partial class NCoinExplosion : Component
{
    private const float Force = 10;
    private const float Radius = 0.6f;

    public float m_WaitTime;
    public bool explosion;

    protected override void OnFrame()
    {
        if (explosion)
        {
            if ((m_WaitTime += Clock.Delta) >= 1)
                Node.Destroy();
            return;
        }
        // The floor at zero gives the count up a clean start; a negative rest would delay the
        // removal.
        m_WaitTime = Math.Max(0, m_WaitTime - Clock.Delta);
        if (m_WaitTime > 0)
            return;
        var centre = Node.Position - new Vector3(0, 0.1f, 0);
        Node.Get<RigidBody>()?.AddExplosionForce(Force, centre, Radius);
        explosion = true;
    }
}
