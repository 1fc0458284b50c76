using static Quilbrook.Battle.NBuffType;

namespace Quilbrook.Battle;

// How each kind reworks a hit that its owner is about to deal.
public partial class NRealTurnBuffInstance
{
    public override void OnBuffNotify_TryDamage(
        NPlayer? tarPlayer,
        NSkillInstance? skillInst,
        int adDamage,
        int apDamage,
        NVitalDealType vitalDealType,
        NProjectile? proj,
        NExplosion? exp,
        out int newAdDamage,
        out int newApDamage,
        out NVitalDealType newVitalDealType,
        out bool newlockBuff
    ) =>
        BeforeLanding(
            Hook.Dealing,
            new(tarPlayer, skillInst, new(adDamage, apDamage, vitalDealType), proj, exp),
            out newAdDamage,
            out newApDamage,
            out newVitalDealType,
            out newlockBuff
        );

    // csharpier-ignore
    private void BeforeDealing(ref Hit hit)
    {
        var target = hit.Other;
        switch (BuffType)
        {
            // Percentages.
            case ThrowStrength when Active && target != null && hit.IsBaseHit: hit.Add(PerStack(Percent, hit)); break;
            case MollyPotential when Active: BreakShields(ref hit); break;

            // Misses.
            case PrismLight when Caster != null && !IsFromAlly && hit.IsBase && Rolls(Percent):
            case SunReflector when Active && hit.IsBase && Rolls(Condition): hit.Cancel(); Label(Benefit); break;

            // Critical hits.
            case VitalPointStab when Active && hit.Ad >= 1 && hit.IsBase && !IsCopiedShot(hit):
                TurnCritical(ref hit, Owner); hit.Add(Share(hit)); Expire(); break;

            // Stored amounts, stats and the giving skill's own damage.
            case MaldrekSkill2 when Active && hit.Damages && hit.IsPhysical: hit.Ad += Round(m_BuffValue); break;
            case NenEnhance when hit.IsBaseHit: hit.Add(new Damage(1, 1) * PercentOf(Condition, Owner.Magic)); break;
            case SwordEnergyRelease when hit.Row != null && Caster?.m_Ai.IsUltimateSkill(hit.Row) == true:
                hit.Ap += Share(Caster.MissingLife); break;
            case SoulSprint when hit.IsBaseHit: hit.Add(SkillDamageAlong(hit, Caster)); hit.Kind = Deal; break;
            case SivrelSkill2 when !Active && hit.IsBaseHit: hit.Add(SkillDamageAlong(hit, Owner)); break;
            case MaldrekSkill1 when Active && hit.IsBaseHit: hit.Add(PlainSkillDamage(Owner)); break;
            case SteelWill when Active && target != null && hit.IsBase: Riposte(ref hit, (int)m_BuffValue); break;
            case OvercomingWeight when target != null && hit.IsBaseHit: FightGiant(ref hit, target.MaxLife - Owner.MaxLife); break;

            // Copies of the shot.
            case Rohan when m_InitEffect.IsAlive && target != null && hit.IsBase && hit.IsPhysical && hit.IsAimedShot:
            CopyShot(hit, () => m_InitEffect.Get<NBuffEffect>()?.m_BuffObj?.Position); break;

            // Explosions, charges and separate amounts.
            case MoonSkyDance when hit.IsBase && TypeRow.m_ExpData != null:
                ExplodeUnscaled(Owner.Position, Owner.Node.Rotation, SkillDamageAlong(hit, Owner).Total); break;
            case NewBlood when target != null && hit.IsBase:
                ExplodeUnscaled(target.Position, target.Node.Rotation, Share(Owner.Magic), NApplyType.All); break;
            case ThunderHammer when !Active && target != null && hit.HasHarm && hit.IsBase:
                Explode(Caster, target.Position, SkillDamageAlong(hit, Caster).Total); break;
            case PressureCharge or PressureChargeSivrel when ChargesFully(hit): Activate(); break;
            case ForceDoorOpen when Active && target != null && hit.HasHarm && hit.IsBase:
                SpendOnFixedBlow(target, Floor(m_BuffValue), Caster); ActEffect(Owner, fleeting: true); break;
            case LightSword when hit.Shot != null && hit.Row?.m_SelfBuffData?.GetBuffType() == LightSword: LockOn(target); break;
        }
    }
}
