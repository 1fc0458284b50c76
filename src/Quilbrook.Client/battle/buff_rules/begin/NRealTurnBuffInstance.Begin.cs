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
            case MakeTarget or WriteBook or SnakeHair or CallForBombing or HailArrow or GeneralParalysis or MaldrekSkill1 or OvercomingSituation or MollySkill02: break;
            case LightSword or SwordEnergyRelease or SoulCrack: m_HideBuffIcon = true; break;

            // Labels.
            case WestWind or DivinityWing: Label(Benefit); break;
            case SandVortex or SoulSprint: Label(Harm); break;
            case MoonSkyDance: Label(Deal); break;
            case RuneGate: if (Active) Label(Harm); break;
            case Spectrum or RapidBlow or ThorShield or RuneKnowledge or LowTemperature or ChainOfRedemption or GlassOfDrink or IncarnationOfRevenge: if (Active) ItemLabel(Benefit, m_OverlapCount); break;

            // Effects that are worn.
            case Purification: WearBeginEffect(); ItemLabel(Benefit); break;
            case ThunderHammer: if (Active) { Label(Harm); WearActEffect(Owner); } break;
            case SuckSoulFragment: if (Active) WearActEffect(); Label(Active ? stance : Harm); break;
            case IronBullet or SpeedAttack or ChocoPotential or SunReflector or Allergy:
                if (Active) { WearActEffect(Owner); ItemLabel(Benefit); } break;
            case BreakThrough or GrenadeFragments or TargetOfAssassination: if (Active) WearBeginEffect(Owner); break;
            case ValleyOfWind or DeepSolitude or DoubleBlade or BlackFlame or StormCurtain or PoisonousHerb or SpaceCut
                or BurningWick: if (Active) WearSizedEffect(); break;
            case AgilityPenetrate or WindPower or DarkMatter or AresPotential or VoidStand:
                if (Active) { WearSizedEffect(); ItemLabel(Benefit); } break;
            case SoulFragments: if (!Active) TetherToCaster(); break;
            case Interview: if (Active) NameAnElement(); break;

            // Carriers that may fire at once, and what their activated form does.
            case StrongWill when !Active: ReadyCool(); break;
            case StrongWill:
                WearActEffect(); ItemLabel(Benefit); break;

            // Clocks and phases.
            case Nightmare: m_ProcTimeSec = NightmarePeriod; Label(Harm); break;

            // Control.
            case PhotonExplosion when !Active: KeepExplosion(Caster, Owner.Position, Power(Caster)); break;
            case PhotonExplosion: if (Active) { Interrupt(); ItemLabel(Deal); } break;

            // Shields and stored amounts.
            case TransmigrationOfSouls: if (Active) RenewSoul(); break;
            case LinaSkill3: (m_BuffValue, m_TargetPlayer) = ((Target?.GetRadius() ?? 0) + 0.1f, null); break;

            // Remembered places and units.
            case FireWay: if (Active) { WearActEffect(Owner); Label(stance); } else StartMeasuringWalk(walked: 1); break;
            case SpiritOfSalvation: m_PlayerList ??= []; break;
            case MollySkill01: if (Active) Remember(Target); break;

            // Auras. The activated form is what a unit inside one gets.
            case JordanRiver or MagneticArrest or Surge:
                if (Active) { WearActEffect(Owner); Label(Harm); }
                else Aura(Owner, m_BuffPos, Power(Owner))?.Rotation = Owner.Node.Rotation;
                break;
            case FreeRun: Aura(Owner, Owner.Position, Power(Owner), follows: Owner); break;
            case ShockTekken: if (Active) Aura(Caster, m_BuffPos, Power(Caster), follows: Owner); break;
            case BubbleShop when Active: ItemLabel(Benefit, m_OverlapCount); break;
            case SacredMark when Active: break;
            case BubbleShop or SacredMark or LetonaUlt: Aura(Caster, m_BuffPos, Power(Caster), follows: Caster); break;
            case SaveColleague: HealAroundDragon(); break;
            case ChloeSkill3 when Active: PunishHelplessness(); ItemLabel(Benefit, m_OverlapCount); WearActEffect(Owner); break;
            case ChloeSkill3: FaceOpponents(KeepExplosion(Caster, m_BuffPos, Power(Caster), follows: Owner)); break;
            case MaldrekUltimate: if (Active) WearBeginEffect(Owner); else EngulfOpponents(); break;

            // Damage, healing and mana at once.
            case SwiftBattle: if (Active) { HealOwner(PercentOf(Condition, m_Ability.Hp)); WearActEffect(); } break;
            case PittSkill3: FeedCaster(); break;
            case PrismLight: if (Caster != null) HealFriendOrBurnFoe(); break;
            case StarBlessing: GiveCastersLife(stance); break;
            case ManaExtraction: GiveManaToCaster(); break;

            // Volleys.
            case SoulSteal: ScatterOverOpponents(Math.Min(SkillDamage(Caster, Owner).Total, m_Ability.Hp)); Label(stance); break;
            case DeathSickle: if (Active) { DrainToCaster(Capped(ExactShare(Owner.MaxLife))); WearActEffect(); Expire(); } break;
            case WellofLife: if (Active) { WearActEffect(Owner); Label(stance); } else ShowerAllies(); break;

            // Further buffs, and lines between units.
            case RPS: Inflict(ChainedRow, Owner, Caster, Owner.Position, asActive: Active); break;
            case MaldrekSkill2: if (Active) Label(stance); else LendBaseAttack(); break;
            case TeamPurification: if (Active) WearBeginEffect(Owner); else GrantToAll(Owner.Allies.Fighters, by: Owner); break;
            case SkeinOfProphecy: if (!Active) SpinProphecy(); break;
            case WhipOfPain: LinkOwnersSide(); break;
            case LineOfLife: if (!Active) TieLifeLine(); break;

            // Summons, transformations and revivals.
            case SoulHarvest: ProcPvpSpawn(HarvestSoul()); break;
            case MentalExtracting: if (!Active) ProcPvpSpawn(ExtractMind()); break;
            case MaylinUltimate: if (!Active) Dragon?.Node.LocalScale *= DragonGrowth; break;
            case Revive: RaiseOwner(); Label(stance); break;

            default: Label(stance); break;
        }
    }
}
