/*
 * Turns one buff's state (value, percent, condition, stacks, whether it is active) into what it
 * adds to one requested stat, worked out anew at each call. GetBuffValue picks the table by where
 * BuffType falls in NBuffType, so the order of the enum's members and the ascending order of the
 * range arms decide which rules a type gets. Each table then matches the type and tests the stat
 * before reading anything costly. Asking for an amount can change state: UseUp marks the buff for
 * deletion, and StolenPower adds to the exclusion list. That list and the flag in
 * SourceSkillDamage stop amounts that depend on other stats from calling themselves without end.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Battle;

// The flat amount that each buff type adds to each stat. An amount is only worked out for the stat that it belongs to,
// because many amounts read other stats.
public abstract partial class BuffStats
{
    /// <summary>
    /// True only while SourceSkillDamage waits for its result. It belongs to this one buff, so a
    /// nested read of the same buff yields 0 while other buffs still count in full.
    /// </summary>
    private bool _isReadingSkillDamage;

    /// <summary>
    /// Many arms count only once the buff is activated, but ThunderHammer, RuneKnowledge and
    /// IS_BoostLife count only until then, and TimeControl and YouthSteal change sign with it.
    /// </summary>
    private protected bool Active => m_BuffActivate;
    /// <summary>
    /// Takes the overload without parameters, not the field m_BuffValue. The two are not
    /// interchangeable: BloodContract and IN_KillHpMpRegen multiply one by the other, and MagicAmp
    /// and SummonIfrit add the bare field.
    /// </summary>
    private protected float Value => GetBuffValue();
    /// <summary>
    /// Counts in hundredths, so an arm that takes a share of another stat multiplies by 0.01:
    /// RuneKnowledge at 5 percent with 800 total mana adds 40 AP. Attack speed takes the percent as
    /// it is, while DecCooling is a fraction, so Acc_CoolDn turns 10 into 0.1.
    /// </summary>
    private protected float Percent => GetBuffPersent();
    /// <summary>
    /// Its unit depends on the type: HuntingSpot takes it as hundredths of Sight, ArmorOfGod as
    /// plain life regeneration, and RainShower as a percent that slows attacks.
    /// </summary>
    private protected float Condition => GetBuffCondition();
    /// <summary>
    /// A buff with no caster compares null with the owner's team and counts as not from an ally.
    /// BattleManual then adds nothing, and HalleyComet takes AP away: a value of 20 at three stacks
    /// gives -60 instead of 60.
    /// </summary>
    private protected bool IsFromAlly => CasterUnit?.GetTeamFlag() == OwnerUnit.GetTeamFlag();
    /// <summary>
    /// Asked again at every read, so the devil types with an arm of their own in BonusAmount drop
    /// to 0 as soon as the host's devil state is off, with no change to the buff itself.
    /// </summary>
    private protected bool DevilWorks => HostStats.GetDevilEnableState();
    /// <summary>
    /// The cast comes before the division, so the share keeps its fraction: 300 life of 1200 gives
    /// 0.25.
    /// </summary>
    private protected double LifeShare => (double)HostStats.Hp / HostStats.GetTotalLifeMax();
    /// <summary>
    /// Runs from 0 at full life to 100 at none, and the clamp keeps life above the maximum from
    /// giving a negative figure. With 300 life of 1200 it is 75, so Berserk at 0.5 percent gives
    /// -37.5 to attack speed, which is faster.
    /// </summary>
    private float MissingLifePercent => (float)NUtil.Clamp(1 - LifeShare, 0, 1) * 100;

    /// <summary>The flat amount that this buff adds to a stat. A type without a rule adds its value to the stat of its own name.</summary>
    public float GetBuffValue(NBuffType buffType, List<BuffStats>? exceptBuffInst = null) =>
        BuffType switch
        {
            < Area_HardCheer => BasicAmount(buffType),
            < ImmuneAD => SkillAmount(buffType),
            < MobRaidMarker => ItemAmount(buffType, exceptBuffInst),
            <= MobMageMarker => MobMarkers.Amount(BuffType, buffType),
            _ => BonusAmount(buffType),
        };

    /// <summary>
    /// The last arm of the skill, item and bonus tables. A type that has an arm of its own never
    /// gets here, so that arm must also return the amount for the type's own stat if it has one, as
    /// ChaseAdd's does.
    /// </summary>
    private float OwnAmount(NBuffType stat) => stat == BuffType ? Value : 0;

    /// <summary>
    /// The first arm turns away every stat but the buff's own, so the later arms can look at the
    /// type alone and must stay below it. AttSpeedPersent is negated because a lower figure is
    /// faster: 30 percent becomes -30. The immunities are matched as a range, so a member placed
    /// between AwImmuneStun and AwImmSilence in the enum would also give its percent.
    /// </summary>
    private float BasicAmount(NBuffType stat) =>
        BuffType switch
        {
            _ when stat != BuffType => 0,
            CriticalDamagePersent or CriticalChance or Strong or AdSucking or ApSucking or (>= AwImmuneStun and <= AwImmSilence) => Percent,
            AttSpeedPersent => -Percent,
            _ => Value,
        };

    // csharpier-ignore
    private float SkillAmount(NBuffType stat) =>
        BuffType switch
        {
            // Attack speed; a negative amount is faster.
            WestWind or AttackSpeedUp or MoonSkyDance or FancySword or FreeRun or Cheerup or BladeDance or EnemyAssault =>
                stat is AttSpeedPersent ? -Percent : 0,
            RapidBlow or SwiftBattle or HarpyPotential or SpeedAttack => stat is AttSpeedPersent && Active ? -Percent : 0,
            ApThrust or WindPower => stat is AttSpeedPersent ? -Percent * Stacks : 0,
            StormFencing or ValleyOfWind or AstuteAttack or IncarnationOfRevenge => stat is AttSpeedPersent && Active ? -Percent * Stacks : 0,
            WindShield => stat is AttSpeedPersent ? -Value : 0,
            MultipleOpponents => stat is AttSpeedPersent ? -(m_BuffValue * Condition) : 0,
            Berserk => stat is AttSpeedPersent ? -Percent * MathF.Round(MissingLifePercent) : 0,
            AttackSpeedDn or IceMark or Snowstorm => stat is AttSpeedPersent ? Percent : 0,
            ShieldOfKing or HeavySnow or WriteOnceMore or LowTemperature or ChloeSkill3 => stat is AttSpeedPersent && Active ? Percent : 0,
            ColdSkin or HighnoteOfThrill => stat is AttSpeedPersent && Active ? Percent * Stacks : 0,
            ThunderHammer => stat is AttSpeedPersent && !Active ? Percent : 0,
            RainShower or HuntingMark => stat is AttSpeedPersent ? Condition : 0,
            Invalidation => stat is AttSpeedPersent && OwnerUnit.BaseSkill?.m_TargetingType == NTargetingType.Projectile ? Percent : 0,
            TimeControl => stat is AttSpeedPersent ? (Active ? -Percent : Percent) : 0,
            YouthSteal => stat is AttSpeedPersent ? (Active ? -Percent * Stacks : Percent) : 0,
            CallOfIce => stat is AttSpeedPersent && Active ? m_BuffPhase switch { 2 => -Percent, 3 => Percent, _ => 0 } : 0,

            // Attack speed beside another stat.
            ChaseAdd => stat switch { AttSpeedPersent => -Percent, ChaseAdd => Value, _ => 0 },
            WindAura => stat switch { AttSpeedPersent => -Percent, ArmorPass or ResistPass => Value, _ => 0 },
            Adrenaline => stat switch { AttSpeedPersent => -Percent, Strong => Value, _ => 0 },
            SpeedSword86 => stat switch { AttSpeedPersent => -Percent, ArmorPass when Active => Value, _ => 0 },
            HuntingSpot => stat switch { AttSpeedPersent => -Percent, Sight => Condition * 0.01f, _ => 0 },
            AgilityPenetrate => Active ? stat switch { AttSpeedPersent => -Percent * Stacks, ArmorPass => Value * Stacks, _ => 0 } : 0,
            OrrinUltimate => stat switch { AttSpeedPersent => -Condition, AD => GetBuffActTime() * OriginalGrade, _ => 0 },

            // Power.
            SpiritOfSalvation => stat is AP ? Value : 0,
            MagicAmp => stat is AP ? m_BuffValue : 0,
            RuneKnowledge => stat is AP && !Active ? Percent * HostStats.GetTotalManaMax() * 0.01f : 0,
            PleasureOfPain => stat is AP ? MathF.Floor(Value * MissingLifePercent) : 0,
            HalleyComet => stat is AP ? (IsFromAlly ? Value : -Value) * Stacks : 0,
            SummonIfrit => stat is AD && Active ? m_BuffValue : 0,
            GodOfWar => stat is AD && Active ? SourceSkillDamage(CasterUnit) : 0,
            BattleManual => stat is AD or AP && IsFromAlly ? Value : 0,
            Assault => stat is AD or AP or Armor or Resist && Active ? Value : 0,
            SharpBlade => stat is CriticalChance ? Percent : 0,
            AresPotential => stat is CriticalChance && Active ? Percent * Stacks : 0,
            CriticalPowerUp => stat switch { CriticalDamagePersent => Percent, CriticalChance => Value, _ => 0 },
            ThunderStrike => stat is ResistPass ? Value : 0,
            SpaceCut => stat is ArmorPass && Active ? Value : 0,
            ArmorPiercingShell => stat is ArmorPass or ResistPass ? Value : 0,
            IronBullet => stat is ArmorPass or ResistPass && Active ? Value : 0,

            // Defence, life and mana.
            Courage or ArmorResistAdd or HowToUseTeam => stat is Armor or Resist ? Value : 0,
            ArmorResistRemove or CursedFlame => stat is Armor or Resist ? -Value : 0,
            Referee => stat is Armor or Resist && Active ? -Value : 0,
            AccumArmorUp => stat is Armor or Resist ? Value * Stacks : 0,
            AccumArmorDn => stat is Armor or Resist ? -Value * Stacks : 0,
            BloodContract => stat is Life ? m_BuffValue * Value : 0,
            HpRegenUpBuff or HealingFactor or BreakSkill3 => stat is LifeRegen ? Value : 0,
            StrongWill or SuraPotential => stat is LifeRegen && Active ? Value : 0,
            HpRegenDnBuff => stat is LifeRegen ? -Value : 0,
            ArmorOfGod => stat is LifeRegen ? Condition : 0,
            ManaRegenUpBuff => stat is ManaRegen ? Value : 0,
            ManaRegenDnBuff => stat is ManaRegen ? -Value : 0,
            GlassOfDrink => Active ? stat switch { LifeRegen => Value * Stacks, ManaRegen => Percent * Stacks, _ => 0 } : 0,

            // Reach, chains and the length of debuffs.
            Sight or Fragility => stat == BuffType ? Percent : 0,
            DoubleBlade => stat is DoubleBlade && Active ? Percent : 0,
            DarkSight => stat is Sight ? -Maths.Clamp(Percent * 0.01f, 0, GetBuffMax() * 0.01f) : 0,
            ForceDoorOpen => stat is Sight ? 0.5f : 0,
            ThrowStrength => stat is Sight && Active ? Condition * Stacks * 0.01f : 0,
            ChocoPotential => stat is ChaseAdd && Active ? UseUp(MathF.Floor(Value)) : 0,
            _ => OwnAmount(stat),
        };

    // csharpier-ignore
    private float ItemAmount(NBuffType stat, List<BuffStats>? except) =>
        BuffType switch
        {
            IW_BoostAtt => stat is AttSpeedPersent && Active ? -Percent : 0,
            IW_Anger or IW_AccAttSpeed or IA_AdaptedBaseAtt => stat is AttSpeedPersent && Active ? -Percent * Stacks : 0,
            IH_Watcher => stat is AttSpeedPersent ? -Percent * m_OverlapCount : 0,
            IA_IceArmor => stat is AttSpeedPersent && Active ? Percent : 0,
            IW_Roa or IN_SkillAttSpeedDn => stat is AttSpeedPersent && Active ? Percent * Stacks : 0,
            IW_FairyTear => stat is AP && m_OverlapCount > 0 ? Capped(Value * m_OverlapCount) : 0,
            IW_MagicStone => stat is AP ? MathF.Floor(m_BuffValue) : 0,
            IR_StealAp => stat is AP && Active && IsOwnCast && TargetUnit is { } victim ? StolenPower(victim.Stats, except) : 0,
            IS_Hermes => stat is Strong && Active ? Percent : 0,
            IS_BoostLife => stat is Life && !Active ? Percent * HostStats.GetLifeMax() * 0.01f : 0,
            IR_BoostSuck => stat is AdSucking && Active ? Percent * m_OverlapCount : 0,
            IR_PenetrateShot => stat is ChaseAdd && Active && IsShot(OwnerUnit.ActiveSkill) ? UseUp(Value) : 0,
            IN_LastCri => stat is CriticalChance && Active ? Percent : 0,
            IN_KillHpMpRegen => stat is LifeRegen or ManaRegen && m_BuffValue > 0 ? Value * m_BuffValue : 0,
            _ => OwnAmount(stat),
        };

    /// <summary>Emotions, account and guild bonuses, devil crystals and leader skills.</summary>
    // csharpier-ignore
    private float BonusAmount(NBuffType stat) =>
        BuffType switch
        {
            Emo_AttackSpeedUp or Emo_AttackSpeedUp2 => stat is AttSpeedPersent ? -Percent * Stacks : 0,
            Emo_CriticalDamagePersent or Emo_CriticalDamagePersent2 => stat is CriticalDamagePersent ? Percent * m_OverlapCount : 0,
            Emo_CriticalChance or Emo_CriticalChance2 => stat is CriticalChance ? Percent * m_OverlapCount : 0,
            Emo_HpRegenUpBuff or Emo_HpRegenUpBuff2 => stat is LifeRegen ? Deepened(Value * 0.01f) : 0,
            Emo_ManaRegenUpBuff or Emo_ManaRegenUpBuff2 => stat is ManaRegen ? Deepened(Value * 0.01f) : 0,

            Acc_LifeUp => stat is Stamina ? Value : 0,
            Acc_AdUP => stat is AD ? Value : 0,
            Acc_ApUP => stat is AP ? Value : 0,
            Acc_ArmorIncBuff => stat is Armor ? Value : 0,
            Acc_ResistIncBuff => stat is Resist ? Value : 0,
            Acc_CriUp => stat is CriticalChance ? Percent : 0,
            Acc_StrongUp => stat is Strong ? Percent : 0,
            Acc_CoolDn => stat is DecCooling ? Percent * 0.01f : 0,

            Guild_AdAdd => stat is AD && GuildSkillLevel is { } level ? GuildSkillStats.GetSkillAbility_AdAdd(level) : 0,
            Guild_ApAdd => stat is AP && GuildSkillLevel is { } level ? GuildSkillStats.GetSkillAbility_ApAdd(level) : 0,
            Guild_ArmorAdd => stat is Armor && GuildSkillLevel is { } level ? GuildSkillStats.GetSkillAbility_ArmorAdd(level) : 0,
            Guild_ResistAdd => stat is Resist && GuildSkillLevel is { } level ? GuildSkillStats.GetSkillAbility_ResistAdd(level) : 0,
            Guild_LifeAdd => stat is Life && GuildSkillLevel is { } level ? GuildSkillStats.GetSkillAbility_LifeAdd(level) : 0,
            Guild_Gate_Ad => stat is AD ? GuildSkillStats.GetLabAbility_Gate_ADAP((int)m_BuffValue1) : 0,
            Guild_Gate_Ap => stat is AP ? GuildSkillStats.GetLabAbility_Gate_ADAP((int)m_BuffValue1) : 0,
            Guild_Gate_Armor => stat is Armor ? GuildSkillStats.GetLabAbility_Gate_ArmorRegi((int)m_BuffValue1) : 0,
            Guild_Gate_Life => stat is Life ? GuildSkillStats.GetLabAbility_Gate_Hp((int)m_BuffValue1) : 0,

            Devil_ManaTree => stat is ManaRegen && DevilWorks ? Percent * HostStats.GetTotalManaMax() * 0.01f : 0,
            Devil_Patience => stat is LifeRegen && DevilWorks ? Percent * HostStats.GetTotalLifeMax() * 0.01f : 0,
            Devil_PowerMana => stat switch
            {
                DecCooling when DevilWorks => Condition * 0.01f,
                AP when DevilWorks => Percent * HostStats.GetTotalManaMax() * 0.01f,
                _ => 0,
            },
            Devil_Accelerate => stat is AttSpeedPersent && Active && DevilWorks ? -Percent * Stacks : 0,
            Devil_CorpseSuck => stat is ManaRegen && m_BuffValue >= 1 && DevilWorks ? Capped(Value * m_BuffValue) : 0,
            Devil_Regeneration => stat is LifeRegen && Active && DevilWorks ? Value : 0,
            Devil_Mantra => stat is AP && m_BuffValue >= 1 && DevilWorks ? Capped(Value * m_BuffValue) : 0,

            >= LdIncCri_Water and <= LdIncCri_Super => stat is CriticalChance && LeadsOwnersElement ? Percent : 0,
            _ => OwnAmount(stat),
        };

    /// <summary>
    /// Null when no skill instance laid the buff; the guild arms that match on it then add 0
    /// instead of looking up a level. The Guild_Gate types do not use it and take their level from
    /// m_BuffValue1.
    /// </summary>
    private int? GuildSkillLevel => m_BySkillInst?.m_SkillLevel;

    /// <summary>The grade of the hero that a transformed unit will turn back into.</summary>
    private int OriginalGrade => NDataManager.sm_Instance?.FindCardData(Maths.RoundToInt(m_BuffValue1))?.m_InitGrade ?? 0;

    /// <summary>
    /// Covers each targeting type from Projectile to ProjectileSpot in enum order, so a member
    /// added between them counts as a shot. A null skill fails the pattern and gives false, which
    /// keeps IR_PenetrateShot from being used up while its owner has no active skill.
    /// </summary>
    private protected static bool IsShot(NSkillData? skill) =>
        skill?.m_TargetingType is >= NTargetingType.Projectile and <= NTargetingType.ProjectileSpot;

    /// <summary>
    /// Holds a growing amount between 0 and the buff's maximum. Devil_Mantra with a value of 5 and
    /// a count of 12 comes to 60, and a maximum of 50 cuts it to 50.
    /// </summary>
    private protected float Capped(float amount) => Maths.Clamp(amount, 0, GetBuffMax());

    /// <summary>An emotion grows with each time it is felt again.</summary>
    private float Deepened(float amount) => amount + amount * m_OverlapCount * TypeRow.m_LevelFactor;

    /// <summary>
    /// Reading the amount spends the buff. ChocoPotential and IR_PenetrateShot call this only
    /// behind their tests for ChaseAdd and the active state, so reads of other stats leave them
    /// alone, but an extra read of ChaseAdd, say for display, would spend them too.
    /// </summary>
    private float UseUp(float amount)
    {
        // Only marks the buff and removes it from no list here. The amount was worked out before
        // the call, so the mark does not alter it.
        m_ForceDelete = true;
        return amount;
    }

    /// <summary>What the buff's source skill would deal in the hands of a unit.</summary>
    private protected float SourceSkillDamage(IStatUnit? unit)
    {
        // The damage reads the unit's attack power, of which this very amount may be a part.
        if (unit == null || _isReadingSkillDamage)
            return 0;
        // Must be set before the call below, which can come back here through GetBuffValue when
        // the unit's own attack power includes this buff.
        _isReadingSkillDamage = true;
        // The nested read gets 0, so the damage rests on the unit's power without this buff. If
        // the skill dealt 1.5 times an attack of 200, GodOfWar would add 300, and that 300 would
        // not feed into the damage again.
        var damage = unit.SkillDamageOf(m_BySkillInst);
        // Cleared so that the next separate read works the damage out again instead of returning
        // 0.
        _isReadingSkillDamage = false;
        return damage;
    }

    /// <summary>
    /// Gives the thief, who wears this buff, a capped part of the victim's AP. The list may be
    /// null; if the caller passes one, it is extended in place and keeps the added entry after the
    /// return.
    /// </summary>
    private float StolenPower(IBuffStats victim, List<BuffStats>? except)
    {
        // The victim's own theft is left out, or two thieves would read each other for ever.
        except ??= [];
        // The Contains test keeps a theft that is already left out from being listed twice when
        // reads are nested.
        if (victim.FindBuff(IR_StealAp, true) is { } theirs && !except.Contains(theirs))
            except.Add(theirs);
        // Has to follow the addition above, since the victim's total is summed with the buffs in
        // this list left out.
        var power = victim.GetTotalApMax(except);
        // The share counts twice: the power is first raised by it, then the share is taken of the
        // raised figure. With 200 power, 10 percent and two stacks, the share is 20 percent, 200
        // becomes 240, and 48 is stolen rather than 40, unless the buff's maximum is lower.
        return Capped((Percent * power * Stacks * 0.01f + power) * (Percent * Stacks * 0.01f));
    }
}
