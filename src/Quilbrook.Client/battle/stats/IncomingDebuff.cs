/*
 * Decides whether a debuff that is about to land is stopped, from its row and from whether it
 * arrives in its activated form. BelongsTo says whether a chance immunity covers the debuff,
 * without rolling the chance: its switch holds the families that need conditions of their own, and
 * the rest fall through to the Families table, where either the debuff's own type or that of the
 * buff it carries may match. IsBlockedBy takes one held buff at a time and says whether that buff
 * stops the debuff. Its IN_RandImmunity case draws a random number, so asking twice about the same
 * pair may give two answers.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Battle;

/// <summary>A debuff about to land, and the tables of which buffs stop it.</summary>
internal readonly struct IncomingDebuff(NBuffData row, bool active)
{
    // csharpier-ignore-start
    private static readonly BuffTypeSet Jails = new(LightJail, RuneJail, PlantJail, DarkJail, TrapJail, TreeJail, Amazonult, MagicJail);

    /// <summary>Shields that keep cleansable debuffs off.</summary>
    private static readonly BuffTypeSet Wards = new(
        Matchless, BlackShield, WhiteShield, Projection, ShieldOfKing, ShadowTent, LightningShield, ElecShield, SoulSprint, AntiMagic86,
        BoomerangShield, GodOfWar, EnergyCharge, EnergyCharge2, OrrinUltimate);

    /// <summary>For each chance immunity: the debuffs it stops when plain, by the type of the row they carry, and when activated.</summary>
    private static readonly Dictionary<NBuffType, (NBuffType[] Plain, NBuffType Carried, NBuffType[] Activated)> Families = new()
    {
        [AwImmuneStun] = ([Stun, NBuffType.Anchor, StunPunch], Stun, [StarNest, IH_SkillAttStun, MakingAshes, AwStun]),
        [AwImmuneSlow] = (
            [Slow, HardCheer, Snowstorm, MakeChild, SkullFear, Dazzling, PollutionArea, RuneGate, GroundStrike, HuntingMark], Slow,
            [IN_ChainBall, LanternDistortion, ColdSkin, ShoutOfOppression, ChloeSkill3]),
        [AwImmuneBleed] = ([Bleed], Bleed, [IH_DeepBleed, PersistentBleeding]),
        [AwImmuneIgnition] = (
            [Ignition, InfiIgnition, IgnitionAD], Ignition,
            [Devil_Ignition, IW_RedIgnition, IA_Sunflame, FireWay, ChickenWay, LanternFirebird, Dragonflame]),
        [AwImmunePoison] = ([Poison, KissOfSnake, PollutionArea], Poison, [Poison]),
        [AwImmuneAirbone] = ([Airbone], Airbone, [Airbone]),
    };
    // csharpier-ignore-end

    public NBuffType Type => row.GetBuffType();

    /// <summary>
    /// The form of the debuff picks the flag: a type with m_CleanAble set and m_ActCleanAble unset
    /// is cleansable when plain but not when activated, so a ward can stop the first and lets the
    /// second through. A row without type data counts as not cleansable, which leaves only the
    /// rules of IsBlockedBy that look at Type alone, such as ImmuneStun or ImmuneJail, able to stop
    /// it. Being cleansable is often not enough by itself: Moonlight stops a plain debuff only
    /// while the held buff is activated, and the buffs in Wards stop one only while the held buff
    /// is not.
    /// </summary>
    public bool IsCleansable => row.BuffTypeData is { } type && (active ? type.m_ActCleanAble : type.m_CleanAble);

    /// <summary>Some debuffs hand on another buff, whose row id is their value.</summary>
    private NBuffData? CarriedRow => NDataManager.sm_Instance?.FindBuffData(Maths.RoundToInt(row.m_BuffValue));

    /// <summary>Whether a chance immunity covers this debuff.</summary>
    public bool BelongsTo(NBuffType family) =>
        family switch
        {
            AwImmuneJail => Jails.Contains(Type) || Type is WaterJail or IceJail or ForceJail
                ? !active || CarriedRow != null
                : active && Type == IS_NorthGlacier,
            AwImmuneKnockBack => Type is Glide or GlideAttker or KnockBack or KnockBackVerticality
                ? !active
                : Type is GlideAttkerActive or IW_KingSord or IS_SkillAttKnock && CarriedRow != null,
            AwImmSilence => Type == Silence ? !active : Type == Antikythera && CarriedRow != null,
            _ => Families.TryGetValue(family, out var stops)
                && ((active ? stops.Activated : stops.Plain).Contains(Type) || CarriedRow?.GetBuffType() == stops.Carried),
        };

    /// <summary>Whether a buff on the unit stops this debuff outright.</summary>
    public bool IsBlockedBy(NBuffInstance holder) =>
        holder.BuffType switch
        {
            Moonlight => IsCleansable && (active || holder.m_BuffActivate),
            KnotsOfFate or LineOfLife => holder.m_BuffActivate && IsCleansable,
            Unbeatable or EnemyAssault or ImmuneCC => IsCleansable || Type == Airbone,
            WellofLife or MollySkill02 => holder.m_BuffActivate && (IsCleansable || Type == Airbone),
            Devil_Blessing => holder.m_BuffActivate && IsCleansable && holder.m_Ability.GetDevilEnableState(),
            IN_RandImmunity => !holder.m_BuffActivate
                && IsCleansable
                && holder.GetBuffPersent() * 0.01f is > 0 and var chance
                && Rng.Value <= chance,
            MobRaidMarker or MobBossMarker => row.BuffTypeData is { m_HardCC: true },
            ImmuneStun => Type == Stun,
            ImmuneSlow => Type == Slow,
            ImmuneBleed => Type == Bleed,
            ImmuneIgnition => Type == Ignition,
            ImmunePoison => Type == Poison,
            ImmuneJail => Jails.Contains(Type),
            ImmuneAirbone => Type == Airbone,
            var type => Wards.Contains(type) && IsCleansable && (active || !holder.m_BuffActivate),
        };
}
