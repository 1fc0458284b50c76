namespace Quilbrook.Battle;

/// <summary>The moment at which a skill strikes. The event's own place is where its projectile or explosion starts.</summary>
public class SetAttackEvent : SkillEvent
{
    /// <summary>Which of the targets it is meant for, counted from 1; 0 for all.</summary>
    public int m_TargetOrder;

    /// <summary>Turns the performer to its first target beforehand.</summary>
    public bool m_AimRotation;

    /// <summary>The object whose touch set the attack off; a plain attack has none.</summary>
    public virtual Node? GetCollideObj() => null;

    protected override void OnFire() => Performer?.OnCineSignal_Attack(this);
}
