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
            case SpiritAbsorption when Active && hit.Damages: HealOwner(Capped(Share(hit.Total)), notify: false); Expire(); break;

            // Mana and cooldowns.
            case FirstAttack when onBase && CountsTo(5):
            HastenOwnSkills(); break;

            // Debuffs on the unit hit.
            case DeepSolitude or Spectrum or ShortOut or SharpCrack or ChainOfRedemption when onBase:
            case GrenadeFragments or Interview when onBase && Casts():
            case BurningWick when onSkill && Casts():
            case Allergy or BlackFlame or LowTemperature or HighHaemostasis when onBase && CastsOnHit(3):
            Inflict(target, by: Owner); break;
            case EllaPotential when onBase && Casts():
            case ReverseBet when onBase && CastsOnHit(3):
            Inflict(target, by: Owner, Owner.Position); break;
            case PoisonousHerb when onBase && CastsOnHit(1):
            case DeathSickle when onBase && CastsOnHit(5):
            Inflict(target, by: Caster); break;

            // The chained row on the unit hit.
            case SoulSprint when hit.IsBaseHit && isOther:
                Inflict(ChainedRow, target, by: Owner, Owner.Position); CutDownSummon(target); break;
            case SivrelSkill2 when onBase:
            case VoidStand when Active && hit.IsBaseHit: Inflict(ChainedRow, target, by: Caster, Owner.Position, asActive: true); break;

            // Buffs on the owner.
            case ThrowStrength or AncientProtection when onBase:
            case AstuteAttack or RuneKnowledge when onSkill:
            case StormCurtain when onBase && Casts(): Grant(Owner, by: Owner); break;
            case StormFencing when onSkill: Grant(Owner, by: Owner, at: Owner.Position); break;
            case IronBullet when onBase && Casts():
            Grant(Owner, by: Owner, target, Owner.Position); break;
            case Moonlight when onBase && CastsOnHit(5):
            case HoldingBreath when onBase && Owner.Activated(HoldingBreath) == null && CastsOnHit(3):
            Activate(about: target); break;
            case MollyPotential or VitalPointStab or ShockTekken or SpaceCut when onBase && CastsOnHit(3):
            case HailArrow or GeneralParalysis when onBase && CastsOnHit(5):
            case SpiritAbsorption when onBase && CastsOnHit(9):
            case CallForBombing when onBase && CastsOnHit(15): Activate(about: target, target.Position); break;
            case SpeedAttack or ChocoPotential when onBase && CastsOnHit(3):
            Activate(about: Owner); break;

            // Buffs on allies.
            case OvercomingSituation when onBase && isOther && CountsTo(10): GrantToAll(Owner.Allies.Fighters, Caster, Owner); break;
            case SwiftBattle when onBase && CastsOnHit(5): Activate(); PassOnToNearestAlly(); break;

            // Explosions and projectiles.
            case SunReflector when onBase && CastsOnHit(3): Explode(Caster, CasterPosition, WholeValue + Power(Caster)); break;
            case DoubleBlade when onBase && CastsOnHit(2): Explode(Caster, CasterPosition, Power(Owner)); break;
            case Punishment or ExtremeColumn or EntranceToUnderworld when onBase && CastsOnHit(3):
                Explode(Caster, target.Position, Power(Caster)); break;
            case SteelPile when onBase && CastsOnHit(5):
                ScaleTo(KeepExplosion(Caster, target.Position, Power(Caster)), Math.Max(Value, 0.1f)); break;
            case Frostbite or BallFire when onBase && CastsOnHit(5): KeepExplosion(Caster, target.Position, Power(Caster)); break;
            case ElecCharge when hit.IsBaseHit && ++m_OverlapCount >= 3: Discharge(); break;
            case MaylinUltimate when onBase: Explode(Caster, target.Position, hit.Total); break;
            case ValleyOfWind when onSkill: ScaleTo(Explode(Caster, CasterPosition, 0, NApplyType.Team), Value); break;
            case ReleaseRecord when onBase && CastsOnHit(5):
                ChainOn(ShootFromOwner(target, Power(Owner), target.Position), WholeValue); break;

            // Second strikes.
            case Lightsaber when onBase && CastsOnHit(3): TryHurt(target, Deal, SkillDamage(Caster, target), Owner, notify: false); break;
            case Protocol when onHit && CastsOnHit(3): StrikeAndRecover(target); break;
            case HorrorKnight when onBase && IsSkillReady && Rolls(Percent): Terrify(target); break;
            case HailArrow or GeneralParalysis when Active && hit.IsBaseHit: StrikeAndAfflict(target); break;
            case HoldingBreath when Active && hit.IsBaseHit: Snipe(target); break;
            case AresSkill2 when hit.IsBaseHit: StrikeByLife(target); break;
            case PlutonSkill3 when hit.IsBaseHit: StrikeByClass(target); break;
            case TheBlackArt when hit.IsBaseHit && isOther: PayForHit(hit, target); break;
            case ReverseBet when Active && hit.IsSkillHit: LoseBet(Share(hit.Total)); break;

            // Marks and stored amounts.
            case WeakPointAttack when hit.Damages && Marks(target): StrikeWeakPoint(target); break;
            case ExplosionMarker when hit.IsBaseHit && Marks(target) && m_InitExplosion.IsMissing:
                KeepExplosion(Caster, target.Position, Power(Caster)); break;
            case TargetOfAssassination when onBase: Stalk(target); break;
            case ForceDoorOpen when !Active: m_BuffValue += hit.Total; break;
            case MagicAmp when onSkill:
            TopUp(this, Value); break;
        }
    }
}
