namespace Quilbrook.Battle;

// The hook of a hit or heal that the buff's owner has dealt, settled just before the target's life changes.
public partial class NRealTurnBuffInstance
{
    public override void OnBuffNotify_HitDamage(
        int adDamage,
        int apDamage,
        NPlayer tarPlayer,
        NSkillInstance? skillInst,
        NProjectile? proj,
        NExplosion? exp
    )
    {
        if (!Enter(Hook.Dealt))
            return;
        Rule?.AfterDealing?.Invoke(this, new Hit(tarPlayer, skillInst, new(adDamage, apDamage), proj), tarPlayer);
        Leave(Hook.Dealt);
    }
}
