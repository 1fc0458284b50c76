namespace Quilbrook.Events;

/// <summary>A box-shaped zone of the coin pusher's table.</summary>
public partial class NCoinBox : Component
{
    public BoxCollider? m_Collider;
    public Color m_ColliderColor = Color.White;
}

/// <summary>Coins that fall off the sides are lost.</summary>
public partial class NCoinDestroyer : NCoinBox, ITriggerListener
{
    public void OnTriggerEnter(Collider other) => other.Node.Destroy();
}

/// <summary>Coins pushed off the front score.</summary>
public partial class NCoinScore : NCoinBox, ITriggerListener
{
    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Get<NCoin>() is { } coin && NCoinDozerManager.sm_CoinDozerManager is { } manager)
        {
            var at = other.Node.Position;
            manager.CoinScore(coin.m_CoinType, at.X, at.Y, at.Z);
        }
        other.Node.Destroy();
    }
}

/// <summary>Where taps may drop coins.</summary>
public partial class NCoinSpawnArea : NCoinBox;
