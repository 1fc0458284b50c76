using static Quilbrook.Battle.NBuffType;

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
        AfterTaking(new Hit(attPlayer, skillInst, new(adDamage, apDamage), proj));
        Leave(Hook.Taken);
    }

    // csharpier-ignore
    private void AfterTaking(in Hit hit)
    {
        if (Rule?.AfterTaking is { } afterTaking)
        {
            afterTaking(this, hit);
            return;
        }
        var attacker = hit.Other;
        switch (BuffType)
        {
            // Damage sent back.
            case Interview when Active && hit.IsBaseHit && (int?)attacker?.Element == Round(m_BuffValue):
                TryHurt(Owner, Deal, PlainSkillDamage(Caster, Owner), Caster); break;

            // Healing and mana.
            case IncarnationOfRevenge when hit.IsSkillHit && Owner.IsEnabled:
            Activate(); break;
            case IndomitableWill when hit.IsSkillHit: Activate(Owner); break;
            case Irritation when !Active && hit.Damages: Seethe(hit.Total); break;

            // Buffs on the caster or the attacker.
            case DarkMatter when hit.IsSkillHit && Caster != null:
                Impose(Caster!, Caster, about: Owner); break;
            case ColdSkin when !Active && attacker != null && Admits(attacker, m_BuffData, active: true):
                ImposeWithoutItem(attacker, Caster, attacker); break;
            case AncientProtection when Active && hit.IsSkillHit: Expire(); break;

            // Displacement and explosions.
            case DivinityWing when hit.IsSkillHit && hit.IsSpell && SpendsCool():
                ScaleTo(KeepExplosion(Owner, Owner.Position, PlainPower(Owner), NApplyType.Team), Value); break;
        }
    }
}
