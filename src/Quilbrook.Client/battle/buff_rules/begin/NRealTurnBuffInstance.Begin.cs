using static Quilbrook.Battle.NBuffType;

namespace Quilbrook.Battle;

// What each kind does when it is put on a unit, before it joins the unit's list.
public partial class NRealTurnBuffInstance
{
    public override void BuffBegin(NProjectile? proj, NExplosion? exp)
    {
        Begin(stance: Caster is { } caster && Target is { } target && caster.FightsBeside(target) ? Benefit : Harm);
        base.BuffBegin(proj, exp);
    }

    /// <summary>The stance says whether the buff comes from a friend or a foe, for the label of a kind that does not.</summary>
    // csharpier-ignore
    private void Begin(NVitalDealType stance)
    {
        if (Rule?.Begin is { } begin)
        {
            begin(this, stance);
            return;
        }
        switch (BuffType)
        {
            // Kinds that come unannounced.
            case DragonShape or MultipleOpponents or Inconstructable or CallForBombing or HailArrow or GeneralParalysis or CallMeteo or ArticaSk1 or FlashIllusion: break;
            case DivinityWing: Label(Benefit); break;
            case ChainOfRedemption or GlassOfDrink or IncarnationOfRevenge: if (Active) ItemLabel(Benefit, m_OverlapCount); break;
            case BloodContract: Label(stance, Owner.Magic); break;
            case Invalidation: if (Ai.GetBaseSkill()?.m_TargetingType == NTargetingType.Projectile) Label(stance); break;

            // Effects that are worn.
            case BattleManual: Label(IsFromAlly ? Benefit : Harm); WearActEffect(Owner); break;
            case IronBullet or HarpyPotential or ChocoPotential or Allergy:
                if (Active) { WearActEffect(Owner); ItemLabel(Benefit); } break;
            case BreakThrough or GrenadeFragments: if (Active) WearBeginEffect(Owner); break;
            case DeepSolitude or DoubleBlade or BlackFlame or CombatTraining or BurningWick: if (Active) WearSizedEffect(); break;
            case AgilityPenetrate or WindPower or DarkMatter or AresPotential or VoidStand:
                if (Active) { WearSizedEffect(); ItemLabel(Benefit); } break;
            case Interview: if (Active) NameAnElement(); break;

            // Carriers that may fire at once, and what their activated form does.
            case BloodLineSuck: m_BuffPhase = 2; Label(stance); break;

            // Control.
            case DivineBeing: if (Active) { Interrupt(); ItemLabel(Deal); } break;
            case NBuffType.Anchor: if (Active) FollowAnchor(); else BeAnchored(); break;

            // Shields and stored amounts.
            case EnemyAssault: if (!Active) { FaceOpponents(WearBeginEffect(Owner)); m_BuffValue = Value; } break;
            case FireWay: if (Active) { WearActEffect(Owner); Label(stance); } else StartMeasuringWalk(walked: 1); break;
            case JordanRiver:
                if (Active) { WearActEffect(Owner); Label(Harm); }
                else Aura(Owner, m_BuffPos, Power(Owner))?.Rotation = Owner.Node.Rotation;
                break;
            case DarkHeal: if (!Active) Aura(Caster, Owner.Position, PercentOf(Value, Percent), NApplyType.Team); break;
            case FreeRun: Aura(Owner, Owner.Position, Power(Owner), follows: Owner); break;
            case ElsithSkill2: if (!Active) Aura(Caster, Owner.Position, Power(Caster), NApplyType.Team, Owner); break;
            case BubbleShop when Active: ItemLabel(Benefit, m_OverlapCount); break;
            case BubbleShop: Aura(Caster, m_BuffPos, Power(Caster), follows: Caster); break;
            case ChloeSkill3 when Active: PunishHelplessness(); ItemLabel(Benefit, m_OverlapCount); WearActEffect(Owner); break;
            case ChloeSkill3: FaceOpponents(KeepExplosion(Caster, m_BuffPos, Power(Caster), follows: Owner)); break;
            case JusticeProtect: HealBySkill(); break;
            case Govere: if (Active) { WearSizedEffect(); HealOwner(WholeValue); } break;
            case CookiePotential: if (Active) { GainMana(Share(Owner.MaxMana)); WearActEffect(Owner); } break;
            case ChocoSkill2: ScatterOverOpponents(ExactShare(SkillDamage(Caster, Owner).Total)); Label(stance); break;
            case DeathSickle: if (Active) { DrainToCaster(Capped(ExactShare(Owner.MaxLife))); WearActEffect(); Expire(); } break;
            case BloodDrain: DrainBlood(); break;
            case JesperSkill2: if (!Active) ThrowHook(); break;

            // Looks, skills and items.
            case Giant: if (!Active) Grow(); break;
            case AidaSkill02: StartAllCooldowns(); Label(Benefit); break;
            case AidaUlt: AmplifyItems(-1); WearActEffect(); Label(stance); break;
            case DestroyEquip: (m_BuffPhase, m_ProcTimeSec, m_ForceDelete) = (2, GetBuffTime(), Owner.WornItems is []); break;

            // Summons, transformations and revivals.
            case CallDragon: if (!Active) ProcPvpSpawn(SummonDragon()); break;

            default: Label(stance); break;
        }
    }
}
