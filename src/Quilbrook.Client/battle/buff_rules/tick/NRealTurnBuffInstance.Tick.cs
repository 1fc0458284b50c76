using static Quilbrook.Battle.NBuffType;

namespace Quilbrook.Battle;

// What each kind does in every frame of the fight.
public partial class NRealTurnBuffInstance
{
    // csharpier-ignore
    public override void ProcessUpdate()
    {
        if (Rule?.Tick is { } tick)
        {
            tick(this);
            return;
        }
        switch (BuffType)
        {
            // Damage over time.
            case FireWay when Active && EverySecond(): SufferSpell(Damage.Magic(Share(CasterMagic))); break;
            case GrenadeFragments or BurningWick when Active && EverySecond(): SufferSpell(PlainSkillDamage(Caster, Owner), Stacks); break;
            case HighHaemostasis when Active && !m_ForceDelete && EverySecond(): SufferSkill(); break;
            case PoisonousHerb when Active && Caster != null && EverySecond(): SufferAsItIs(SkillDamage(Caster)); break;
            case MaldrekUltimate when Active && EverySecond(): Devour(); break;
            case Surge when Active && !m_ForceDelete && Caster?.m_Ability.GetEnableState() == false: Expire(); break;
            case Surge when Active && EverySecond(): SufferFixed(Capped(Share(Owner.MaxLife))); break;
            case MentalExtracting when Active && Target is { IsEnabled: false }: Banish(Owner); break;

            // Damage by the distance walked.
            case FireWay when !Active && (Walks(1) || m_ProcTimeSec >= IdleFlameSeconds): LeaveFlame(); break;

            // Healing, draining and mana.
            case TransmigrationOfSouls when Active && EverySecond(): HealWithEffect(Floor(m_BuffValue1)); break;
            case WellofLife when Active: if (EverySecond()) ForceHeal(Owner, WholeValue, Caster); Cleanses(); break;
            case LifeExtraction when Caster != null && EverySecond(): ExtractLife(); break;
            case BubbleShop when Active && EverySecond() && WholeValue >= 1: BurnMana(Owner, WholeValue); break;
            case SivrelUltimate when EverySecond(): BurnMana(Owner, Capped(Share(Owner.MaxMana))); break;
            case LowTemperature when Active && EverySecond() && m_Ability.Mana > 0:
                Label(Harm, Owner.LoseMana(PercentOf(Condition, Owner.MaxMana))); break;
            case ManaDrug when SpendsCool(): RefreshMostDrainedAlly(); break;

            // Cleansing, purging and hiding.
            case Matchless or WestWind or Purification when Cleanses():
            case Moonlight when Active && Cleanses(): RenewActEffect(Owner, fleeting: true); Label(Harm); break;
            case OvercomingSituation when Active && Cleanses():
                RenewActEffect(Owner, fleeting: true); ItemLabel(Harm); break;
            case BreakThrough when Active && Cleanses(): RenewActEffect(Owner); Label(Harm); break;
            case BreakThrough when !Active && WantsCleansing: UseSkill(); Activate(); break;
            case TeamPurification when Active && Cleanses(): ActEffect(Owner, fleeting: true); Label(Harm); break;

            // Pushes, pulls and dashes.
            case PhotonExplosion when Active: Slide(Owner.Position - m_BuffPos, Value); break;
            case SacredMark when Active && !m_ForceDelete:
                Slide(m_BuffPos - Owner.Position, Value / (RowSeconds > 0 ? RowSeconds : 0.01f)); break;
            case MagneticArrest when Active: Slide(m_BuffPos - Owner.Position, ArrestSpeed); break;
            case LightSword when m_BuffPhase == 2: ChargeWithSword(); break;

            // Explosions, projectiles and searches.
            case ThunderCloud when Every(0.3f) && Caster != null: Bombard(Owner.Position, 6); break;
            case PressureCharge or PressureChargeSivrel when Active && Every(0.5f): Bombard(Owner.Position, Value); break;
            case CallForBombing when Active && !m_ForceDelete && EverySecond(): DropBomb(); break;
            case SnakeHair: if (Active) SpitVenom(); else RouseSnakes(); break;
            case LinaSkill3 when Value > 0 && Every(1 / Value): ShootNextInTurn(); break;
            case Nightmare when m_ProcTimeSec >= NightmarePeriod: DreadCaster(); break;
            case Outrage when m_ProcTime >= OutragePeriod: m_ProcTime = 0; Put(m_BuffData, Owner, Caster, null); break;
            case SteelPile when Active: StayNearPile(); break;

            // The fallen, chosen allies and tied objects.
            case SeparationOfSouls when !Active && IsSkillReady: CopyFallenInTurn(); break;
            case SpiritOfSalvation when IsSkillReady: CountFallenAlly(); break;
            case TransmigrationOfSouls when !Active && IsSkillReady: CastOn(AnyOf(Owner.Allies.Fighters)); break;
            case SoulHarvest when m_InitSpawn.IsMissing || Target is { IsEnabled: false }:
            case SoulFragments when !Active && Caster == null:
            case ChloeSkill3 when !Active && !m_Ability.GetEnableState():
            case SkeinOfProphecy when !Active && m_BuffPhase >= 2 && IsProphecyTold: Expire(); break;

            // Carriers that wait for low life or for their time.
            case StrongWill when !Active && IsLifeLow && Owner.IsEnabled && IsSkillReady: Rally(""); break;
            case SuraPotential when !Active && IsLifeLow && Casts():
            Activate(Owner); break;
            case AgilityPenetrate or WindPower or AresPotential or VoidStand when !Active && m_Ability.IsAlive() && SpendsCool():
            Activate(); break;

            // Changes that come with time.
            case WeakPointAttack or ExplosionMarker when Every(GetBuffTime()): ForgetMark(); break;
        }
    }
}
