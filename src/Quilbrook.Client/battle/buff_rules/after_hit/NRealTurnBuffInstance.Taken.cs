namespace Quilbrook.Battle;

// What each kind does once its owner has taken a hit or a heal.
public partial class NRealTurnBuffInstance
{
    public override void OnBuffNotify_OnHitDamage(
        int adDamage,
        int apDamage,
        NPlayer? attPlayer,
        NSkillInstance? skillInst,
        NProjectile? proj,
        NExplosion? exp
    )
    {
        if (!Enter(Hook.Taken))
            return;
        Rule?.AfterTaking?.Invoke(this, new Hit(attPlayer, skillInst, new(adDamage, apDamage), proj));
        Leave(Hook.Taken);
    }
}
