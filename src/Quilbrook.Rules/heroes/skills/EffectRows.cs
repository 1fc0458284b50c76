using Quilbrook.Data;

namespace Quilbrook.Heroes;

/// <summary>How a unit reacts to a hit.</summary>
public partial class NOnHitData
{
    [Cell("id")]
    public int m_OnHitIndex;

    [Cell("mecanim")]
    public int m_Mecanim;

    [Cell("onHitBuffIndex", Refers = typeof(NBuffData))]
    public int m_OnHitBuffId;

    /// <summary>The chance, from 0 to 1, that the hit interrupts a basic attack.</summary>
    [Cell("stopAbleBaseChance")]
    public float m_StopableBaseChance;

    public NBuffData? m_OnHitBuff => NDataManager.sm_Instance?.FindBuffData(m_OnHitBuffId);
}

/// <summary>The template of a projectile.</summary>
public partial class NProjectileData
{
    [Cell("id")]
    public int m_ProjectileIndex;

    [Cell("projectilePrefab", Refers = typeof(Template))]
    public string m_ProjectilePrefab = "";
}

/// <summary>The template of an explosion.</summary>
public partial class NExplosionData
{
    [Cell("id")]
    public int m_ExplosionIndex;

    [Cell("explosionPrefab", Refers = typeof(Template))]
    public string m_ExplosionPrefab = "";
}
