/*
 * Sorts buff types into sets by what they do to their carrier, so that a rule can test membership
 * instead of naming types. Most restrictions come as a pair, where the second set lists types that
 * count in their activated form. No set implies another: Stun is in both Disabling and
 * RootingUntilActive but not in Silencing, so a new type must be entered under each restriction
 * that it brings. WithoutRatio is of another kind: BuffStats.OwnRatio reads it to keep a percent
 * from being taken for a stat ratio.
 */
using Quilbrook.Data;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Battle;

/// <summary>Which buff types restrict or protect the unit that carries them.</summary>
internal static partial class BuffTraits
{
    // csharpier-ignore-start
    /// <summary>The unit cannot act at all.</summary>
    public static readonly BuffTypeSet Disabling = new(
        Stun, Airbone, AbsTimeStun, KnockBack, Polymorph, SkullFear, GlideAttker, GlideAttkerActive, NBuffType.Anchor, WaterJail, Taken, Sleep,
        IceJail, StoneMaker, KissOfSnake, KnockBackVerticality, ForceJail, StunPunch, Coma);

    /// <summary>
    /// IA_Fear and ShoutOfOppression are missing from RootingWhenActive. Their carrier is disabled
    /// but not rooted, and BuffStats lowers its Speed by the condition share instead.
    /// </summary>
    public static readonly BuffTypeSet DisablingWhenActive = new(
        AwStun, GazeOfFear, HuntingTrap, MakingAshes, GraceOfIce, ShoutOfOppression, ColdFrost, PhotonExplosion, DivineBeing, IW_KingSord,
        IA_Fear, IH_SkillAttStun, IS_NorthGlacier, IS_SkillAttKnock);

    /// <summary>The unit takes no commands.</summary>
    public static readonly BuffTypeSet Unruly = new(Captivation, Provocation, Drunken, EnergyCharge, EnergyCharge2, Betrayal);

    /// <summary>
    /// ProvocationBase and Devil_Zombie take away command without changing sides; the other three
    /// are also in TurningWhenActive. ShamiUltimate lowers Armor in its plain form and restricts
    /// the unit only once activated.
    /// </summary>
    public static readonly BuffTypeSet UnrulyWhenActive = new(ProvocationBase, Deacon, ShamiUltimate, IW_MindControl, Devil_Zombie);

    /// <summary>The unit cannot use skills.</summary>
    public static readonly BuffTypeSet Silencing = new(
        MagicJail, Silent, HorizonOfVoid, Polymorph, Provocation, Silence, Drunken, ForceJail, Antikythera, Betrayal, SivrelUltimate,
        ElsithSkill1);

    /// <summary>
    /// AwSilence, ThunderHammer and IW_SkillSilence bring no other restriction from these sets,
    /// whereas ProvocationBase and ShamiUltimate are also in UnrulyWhenActive.
    /// </summary>
    public static readonly BuffTypeSet SilencingWhenActive = new(AwSilence, ProvocationBase, ThunderHammer, ShamiUltimate, IW_SkillSilence);

    /// <summary>The unit fights for the other side.</summary>
    public static readonly BuffTypeSet Turning = new(Captivation, Drunken, Neurotoxin, Betrayal);

    /// <summary>
    /// Each of these is in UnrulyWhenActive as well, so a turned unit also ignores commands. That
    /// comes from the double entry, not from this set: Neurotoxin turns a unit without being in
    /// Unruly.
    /// </summary>
    public static readonly BuffTypeSet TurningWhenActive = new(Deacon, ShamiUltimate, IW_MindControl);

    /// <summary>The unit cannot move.</summary>
    public static readonly BuffTypeSet RootingUntilActive = new(
        LightJail, RuneJail, PlantJail, DarkJail, TrapJail, TreeJail, MagicJail, Stun, Airbone, AbsTimeStun, KnockBack, GlideAttker,
        GlideAttkerActive, NBuffType.Anchor, WaterJail, Taken, Sleep, IceJail, StoneMaker, KissOfSnake, Magnetic, KnockBackVerticality, WildCard,
        ForceJail, StunPunch, HuntingSpot, EnergyCharge, EnergyCharge2, Amazonult, Coma, ElsithSkill1);

    /// <summary>
    /// MagneticArrest, JesperSkill2 and SacredMark only hold the unit in place. The others are
    /// repeated in DisablingWhenActive, and both entries are needed for a unit that can neither act
    /// nor move.
    /// </summary>
    public static readonly BuffTypeSet RootingWhenActive = new(
        AwStun, GazeOfFear, HuntingTrap, MagneticArrest, MakingAshes, GraceOfIce, ColdFrost, JesperSkill2, SacredMark, PhotonExplosion,
        DivineBeing, IW_KingSord, IH_SkillAttStun, IS_NorthGlacier, IS_SkillAttKnock);

    /// <summary>The unit counts as shielded.</summary>
    public static readonly BuffTypeSet Shields = new(
        BlackShield, WhiteShield, LightShield, WindShield, BloodSuckShield, WordShield, ShieldTent, StormShield, ShieldOfKing,
        StormWindShield, SteelShield, LightningShield, PrismShield, ProtectionOfSpirit, ElecShield, BoomerangShield, ForceShield,
        ElasticShield, ThorShield, BiscuitSkill1, AdelSkill3);

    /// <summary>
    /// Apart from ApSuckShield and ApUpShield, these types are also in OwnBeginEffect, so the
    /// effect at their beginning is left to their own rule.
    /// </summary>
    public static readonly BuffTypeSet ShieldsWhenActive = new(
        AwLifeShield, AwHealShield, ApSuckShield, ApUpShield, EastinPotential, IW_AngelShield, IW_BloodShield, IW_HpShield,
        IA_HealAccumShield, IH_RageShield, IS_HpConShield, IN_RandShield, IN_LastManaShield, Devil_Blessing);

    /// <summary>Projectiles that hit the unit turn back.</summary>
    public static readonly BuffTypeSet ProjectileMirrors = new(
        IceBarrier, ForceShield, ElasticShield, JesperSkill1, SkullknightUltimate, BiscuitSkill1, AdelSkill3);

    /// <summary>Types whose percent means something else than a ratio on their own stat.</summary>
    public static readonly BuffTypeSet WithoutRatio = new(
        CriticalDamagePersent, CriticalChance, AttSpeedPersent, Strong, AdSucking, ApSucking, LightJail, RuneJail, PlantJail, DarkJail,
        TrapJail, TreeJail, MagicJail, Stun, Ignition, IgnitionAD, AbsTimeStun, AwImmuneStun, AwImmuneSlow, AwImmuneBleed,
        AwImmuneDecStrong, AwImmuneIgnition, AwImmunePoison, AwImmuneJail, AwImmuneAirbone, AwImmuneKnockBack, AwImmSilence, AwStun,
        KnockBack, GlideAttker, GlideAttkerActive, NBuffType.Anchor, WaterJail, Taken, Sleep, IceJail, GazeOfFear, StoneMaker, KissOfSnake,
        HuntingTrap, InfiIgnition, BloodCocoon, Judgment, FireWay, KnockBackVerticality, WildCard, DarkSight, ForceJail, StunPunch,
        Amazonult, Dragonflame, Coma, DoubleBlade, Fragility, MakingAshes, GraceOfIce, ColdFrost, ElsithSkill1, BurningWick, SacredMark,
        PhotonExplosion, DivineBeing, IW_KingSord, IW_RedIgnition, IA_Sunflame, IH_SkillAttStun, IS_NorthGlacier, IS_SkillAttKnock,
        Emo_CriticalDamagePersent, Emo_CriticalChance, Emo_CriticalDamagePersent2, Emo_CriticalChance2, Acc_CriUp, Acc_StrongUp,
        Devil_Ignition, Devil_Accelerate);
    // csharpier-ignore-end
}
