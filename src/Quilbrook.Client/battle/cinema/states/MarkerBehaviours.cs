namespace Quilbrook.Battle;

// Marks that a controller's states may carry. The timelines do the work that they are named after.

/// <summary>Marks a model as one that has struck in melee.</summary>
public sealed class NMeleeBehaviour : Component;

/// <summary>Marks a melee state, and with it the model that enters it.</summary>
public sealed class NMecanimMeleeBehaviour : StateBehaviour
{
    public Vector3 m_Offset;
    public NMeleeBehaviour? m_MeleeBehaviour;

    public override void OnEnter(Animator animator) => m_MeleeBehaviour = animator.Node.GetOrAdd<NMeleeBehaviour>();
}

/// <summary>Marks a state that shoots.</summary>
public sealed class NMecanimProjectileBehaviour : StateBehaviour;

/// <summary>Marks a state that makes a sound.</summary>
public sealed class NMecanimSoundBehaviour : StateBehaviour;

/// <summary>Marks a state that swings a weapon, and describes its trail.</summary>
public sealed class NMecanimTrailBehaviour : StateBehaviour
{
    public string m_ParentNodeName = "";
    public Material? m_TrailMaterial;
    public float m_TrailHeight = 1;
    public float m_TrailMinDistance = 0.01f;
    public float m_TrailTime = 1;
    public float m_TrailInTime = 0.05f;
    public float m_TrailOutTime = 0.1f;
    public float m_TimeToTweenTo = 0.3f;
    public NWeaponTrail? m_WeaponTrail;
}
