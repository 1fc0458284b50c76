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
            case Response when hit.Damages && IsOpponent(attacker): Respond(attacker, hit.Ad); break;
            case StormCurtain when Active && IsOpponent(attacker) && Caster != null:
                Whip(attacker, (int)(Fraction * hit.Total * Stacks)); break;

            // Damage passed on.
            case WhipOfPain when hit.Damages && BuffLine is { } line: PassAlong(line, Share(hit.Total)); break;
            case MentalExtracting when Active && hit.Damages && IsOtherSkill(hit) && Target is { } body:
                Hurt(body, Deal, hit.Parts, Caster, notify: false); break;
            case Interview when Active && hit.IsBaseHit && (int?)attacker?.Element == Round(m_BuffValue):
                TryHurt(Owner, Deal, PlainSkillDamage(Caster, Owner), Caster); break;

            // Healing and mana.
            case MapleStom when hit.Damages && IsOpponent(attacker) && Share(hit.Ap) is > 0 and var life:
                Regain(life, attacker, NVitalDealType.Recover, shown: life); break;
            case NemesisU when Share(hit.Total) is >= 1 and var life: ForceHeal(Owner, life, attacker); break;
            case LifeSuckBogs when hit.HasHarm && Caster is { } caster && TryHeal(caster, Capped(hit.Total), caster, notify: false):
                ActEffect(caster); break;

            // Buffs on the owner.
            case IncarnationOfRevenge when hit.IsSkillHit && Owner.IsEnabled:
            case Sandbag when hit.IsSkillHit && Owner.IsEnabled && Casts(): Activate(); break;
            case SuperStrength when hit.Ap >= 1: Put(m_BuffData, Owner, Caster, Caster); break;

            // Buffs on the caster or the attacker.
            case SoulFragments when hit.Damages: ShedFragment(); break;
            case DarkMatter when hit.IsSkillHit && Caster != null:
            case MollySkill01 when !Active && hit.IsSkill && IsCaster(attacker) && hit.Row?.m_TarBuffData?.GetBuffType() == MollySkill01:
                Impose(Caster!, Caster, about: Owner); break;
            case SuckSoulFragment when hit.IsBaseHit && IsCaster(attacker):
                Impose(attacker, attacker, attacker)?.m_BuffValue = Round(ExactShare(Owner.GetTotalLevel())); break;
            case SkullknightSkill2 when hit.IsBaseHit && attacker != null: Inflict(ChainedRow, attacker, Caster, Owner.Position); break;

            // Counts, marks and sleep.
            case SteelShock when hit.IsBaseHit: RingLouder(); break;
            case MakeTarget: MarkAsTarget(); break;
            case PittSkill3 when hit.IsMagical && Caster != null && Count() >= 3: Overload(); break;
            case AncientProtection when Active && hit.IsSkillHit: Expire(); break;

            // Displacement and explosions.
            case RuneGate when !Active && hit.IsSkillHit && attacker?.m_Ai.IsUltimateSkill(hit.Row) != true: EscapeThroughGate(); break;
            case DivinityWing when hit.IsSkillHit && hit.IsSpell && SpendsCool():
                ScaleTo(KeepExplosion(Owner, Owner.Position, PlainPower(Owner), NApplyType.Team), Value); break;
            case LastExplosion when hit.IsSkillHit && Casts(): Explode(Owner, Owner.Position, PlainPower(Owner)); break;
        }
    }
}
