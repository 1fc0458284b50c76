using static Quilbrook.Battle.NBuffType;

namespace Quilbrook.Battle;

// What each kind does when its owner's hit or heal is settled, just before the target's life changes.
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
        AfterDealing(new Hit(tarPlayer, skillInst, new(adDamage, apDamage), proj), tarPlayer);
        Leave(Hook.Dealt);
    }

    // csharpier-ignore
    private void AfterDealing(in Hit hit, NPlayer target)
    {
        if (Rule?.AfterDealing is { } afterDealing)
        {
            afterDealing(this, hit, target);
            return;
        }
        // Most of these rules belong to the dormant carrier, and wait for one sort of damaging hit.
        var onHit = !Active && hit.Damages;
        var (onBase, onSkill, onCast) = (onHit && hit.IsBase, onHit && hit.IsSkill, onHit && hit.IsCast);
        var isOther = target != Owner;
        switch (BuffType)
        {
            // Life steal and other heals.
            case FirstAttack when onBase && CountsTo(5):
            HastenOwnSkills(); break;

            // Debuffs on the unit hit.
            case DeepSolitude or ChainOfRedemption when onBase:
            case GrenadeFragments or Interview when onBase && Casts():
            case BurningWick when onSkill && Casts():
            case Allergy or BlackFlame or HighHaemostasis when onBase && CastsOnHit(3):
            Inflict(target, by: Owner); break;
            case EllaPotential when onBase && Casts():
            Inflict(target, by: Owner, Owner.Position); break;
            case DeathSickle when onBase && CastsOnHit(5):
            Inflict(target, by: Caster); break;

            // The chained row on the unit hit.
            case VoidStand when Active && hit.IsBaseHit: Inflict(ChainedRow, target, by: Caster, Owner.Position, asActive: true); break;

            // Buffs on the owner.
            case AncientProtection when onBase:
            case AstuteAttack when onSkill:
            Grant(Owner, by: Owner); break;
            case IronBullet when onBase && Casts():
            Grant(Owner, by: Owner, target, Owner.Position); break;
            case HoldingBreath when onBase && Owner.Activated(HoldingBreath) == null && CastsOnHit(3):
            Activate(about: target); break;
            case HailArrow or GeneralParalysis when onBase && CastsOnHit(5):
            case CallForBombing when onBase && CastsOnHit(15): Activate(about: target, target.Position); break;
            case ChocoPotential when onBase && CastsOnHit(3):
            Activate(about: Owner); break;

            // Buffs on allies.
            case DoubleBlade when onBase && CastsOnHit(2): Explode(Caster, CasterPosition, Power(Owner)); break;
            case ExtremeColumn or EntranceToUnderworld when onBase && CastsOnHit(3):
                Explode(Caster, target.Position, Power(Caster)); break;
            case Frostbite or BallFire when onBase && CastsOnHit(5): KeepExplosion(Caster, target.Position, Power(Caster)); break;
            case ElecCharge when hit.IsBaseHit && ++m_OverlapCount >= 3: Discharge(); break;
            case HorrorKnight when onBase && IsSkillReady && Rolls(Percent): Terrify(target); break;
            case HailArrow or GeneralParalysis when Active && hit.IsBaseHit: StrikeAndAfflict(target); break;
            case HoldingBreath when Active && hit.IsBaseHit: Snipe(target); break;
            case AresSkill2 when hit.IsBaseHit: StrikeByLife(target); break;
            case ExplosionMarker when hit.IsBaseHit && Marks(target) && m_InitExplosion.IsMissing:
                KeepExplosion(Caster, target.Position, Power(Caster)); break;
            case ForceDoorOpen when !Active: m_BuffValue += hit.Total; break;
        }
    }
}
