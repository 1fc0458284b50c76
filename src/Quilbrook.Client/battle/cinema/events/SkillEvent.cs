namespace Quilbrook.Battle;

/// <summary>An event of a skill's timeline that signals the unit performing it.</summary>
public abstract class SkillEvent : TimelineEvent
{
    protected NPlayer? Performer => Actor?.Get<NPlayer>();
}

/// <summary>Puts the skill's self buff on the performer.</summary>
public sealed class SetBuffEvent : SkillEvent
{
    protected override void OnFire() => Performer?.OnCineSignal_Buff(this);
}

/// <summary>Takes the skill's buff off the performer again.</summary>
public sealed class SetUnBuffEvent : SkillEvent
{
    protected override void OnFire() => Performer?.OnCineSignal_UnBuff(this);
}

/// <summary>Releases the field that an ultimate has frozen, so that its projectiles and explosions can act, or freezes it again.</summary>
public sealed class SetUnLockAttEvent : SkillEvent
{
    public bool m_LockAtt;

    protected override void OnFire() => Performer?.OnCineSignal_UnLockAtt(this);
}
