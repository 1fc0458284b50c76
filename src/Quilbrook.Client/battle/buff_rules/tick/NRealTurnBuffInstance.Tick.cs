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
            case DarkHeal when Active && EverySecond() && WholeValue < m_Ability.Hp:
                TryHurt(Owner, Deal, WholeValue, Owner, notify: false); break;
            case ElsithUltimate when !m_ForceDelete && ExactShare(Owner.MaxMana) >= m_Ability.Mana: Execute(); break;
            case FireWay when !Active && (Walks(1) || m_ProcTimeSec >= IdleFlameSeconds): LeaveFlame(); break;

            // Healing, draining and mana.
            case ElsithSkill2 when Active && EverySecond(): HealWithEffect(Power(Caster)); break;
            case BattleManual when EverySecond() && IsFromAlly: Drill(); break;
            case BloodLineSuck when Caster == null: Expire(); break;
            case BloodLineSuck when m_BuffPhase == 2 && EverySecond(): SuckBlood(); break;
            case BubbleShop when Active && EverySecond() && WholeValue >= 1: BurnMana(Owner, WholeValue); break;
            case BloodContract when Every(0.5f): m_BuffValue = Owner.Magic; break;

            // Cleansing, purging and hiding.
            case BreakThrough when Active && Cleanses(): RenewActEffect(Owner); Label(Harm); break;
            case BreakThrough when !Active && WantsCleansing: UseSkill(); Activate(); break;
            case EnemyAssault: Cleanses(); break;
            case Invalidation or Judgment or AidaSkill02: KeepPurging(); break;

            // Pushes, pulls and dashes.
            case DivineBeing when Active: Slide(Owner.Position - (Caster ?? Owner).Position, Value); break;
            case NBuffType.Anchor when Active && m_BuffPhase == 2: HaulAlongAnchor(); break;
            case FlashIllusion when !Active: BlinkToNewTarget(); break;
            case JesperSkill2 when !Active && !m_ForceDelete && m_BuffPhase >= 2: ReelIn(); break;

            // Explosions, projectiles and searches.
            case CallForBombing when Active && !m_ForceDelete && EverySecond(): DropBomb(); break;
            case CallMeteo when Caster != null && Target != null && EverySecond() && Dragon is { } dragon:
                Bombard((dragon.m_Ai.FirstTarget ?? dragon).Position, 2); break;
            case DivineBeing when !Active: RepelIntruders(); break;
            case MultipleOpponents or Inconstructable when EverySecond(): CountOpponents(); break;
            case AncientMedusa when !Active && IsSkillReady: CopyNextFallen(); break;
            case CombatTraining or CookiePotential
                when !Active && BattleStatus.IsFighting && IsSkillReady:
                CastOn(NeediestAlly()); break;
            case HarpyPotential when !Active && BattleStatus.IsFighting && Casts(): FavourStrongestAlly(); break;
            case Govere when !Active && Casts(): FavourWeakestAlly(); break;
            case CallDragon when !Active && NGameManager.sm_GameManager?.m_GameState > NGameState.NGameState_GameFail:
            case ChloeSkill3 when !Active && !m_Ability.GetEnableState():
            Expire(); break;

            // Carriers that wait for low life or for their time.
            case AgilityPenetrate or WindPower or AresPotential or VoidStand when !Active && m_Ability.IsAlive() && SpendsCool():
            Activate(); break;

            // Changes that come with time.
            case ArticaSk1: Ai.SetTurnQueueProcTime(0); break;
            case DestroyEquip when m_BuffPhase == 2 && Every(Duration): BreakAnItem(); break;
            case ExplosionMarker when Every(GetBuffTime()): ForgetMark(); break;
        }
    }
}
