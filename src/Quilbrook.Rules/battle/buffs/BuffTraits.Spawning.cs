/*
 * Holds fixed membership sets of buff types, one each for the effect at the beginning, the effect
 * at the end, the explosion and the projectile. The sets are independent of one another, so a type
 * has to be listed once for each kind that its rule handles. JordanRiver, for example, is in the
 * beginning, end and explosion sets, while ForceDoorOpen is in the beginning, end and projectile
 * sets. Leaving a type out of one set does not follow from its place in another.
 */
using Quilbrook.Data;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Battle;

// Types whose own rule decides when their effects appear, in place of the buff's beginning or end.
internal static partial class BuffTraits
{
    // csharpier-ignore-start
    public static readonly BuffTypeSet OwnBeginEffect = new(
        AwLifeShield, AwHealShield, MakeAgo, Captivation, WeakPointAttack, SoulHarvest, JordanRiver, SoulAura, SoulFragments, PrismLight,
        Neurotoxin, KnotsOfFate, SuckSoulFragment, YouthSteal, SkeinOfProphecy, AntiMagic86, CloseEvade, WormNest, SteelWill,
        ExplosionMarker, ShadowMarker, Betting, SummonIfrit, ConnectIfrit, DivinityProtect, ForceDoorOpen, IllusionKnight, GodOfWar,
        LineOfLife, LanternDistortion, ReadBook, WriteBook, MentalExtracting, BattleManual, NebraSkyMoon, HalleyComet, ThunderHammer,
        EnemyAssault, BreakThrough, GrenadeFragments, TargetOfAssassination, AncientMedusa, Deacon, FantasyVision, SeparationOfSouls,
        GraceOfIce, ColdFrost, Interview, OrrinUltimate, MaldrekSkill2, MaldrekUltimate, ElsithSkill2, JesperSkill2, IronBullet,
        EastinPotential, HarpyPotential, ShamiUltimate, MollySkill02, MollyPotential, TeamPurification, IW_RedIgnition, IW_AngelShield,
        IW_BloodShield, IW_HpShield, IW_SkillThunder, IW_MindControl, IW_IgnoreBase, IA_HealAccumShield, IH_RandHeal, IH_RichVein,
        IH_DeepBleed, IH_RageShield, IH_SkillAttStun, IH_BeginArmorRegi, IS_Pure, IS_NorthGlacier, IS_HpConShield, IR_SkillAttZombie,
        IN_Spirit, IN_AttSpirit, IN_RandShield, IN_LastManaShield, IN_LastImmunity, Devil_Ignition, Devil_Blessing, Devil_Purification);

    /// <summary>
    /// Nearly all of these are in OwnBeginEffect too. IA_SkillDefeasance and IS_IgnoreDebuff are
    /// the exceptions: only their end is special, and their beginning is not claimed by a rule of
    /// their own.
    /// </summary>
    public static readonly BuffTypeSet OwnEndEffect = new(
        WeakPointAttack, JordanRiver, Betting, ConnectIfrit, ForceDoorOpen, EastinPotential, IW_AngelShield, IW_BloodShield, IW_HpShield,
        IA_SkillDefeasance, IH_RageShield, IS_IgnoreDebuff, IN_RandShield, IN_LastManaShield);

    /// <summary>
    /// An entry here says nothing about the other effects. Giant is listed for its explosion alone,
    /// while KnotsOfFate and LanternDistortion are also in OwnBeginEffect.
    /// </summary>
    public static readonly BuffTypeSet OwnExplosion = new(
        AwMeteo, AbsorptionExp, LightSword, GofOfSavior, GodOfAngry, StarNest, AngrySand, SandFog, NewBlood, MoonSkyDance, HeavySnow,
        Referee, Pollen, HuntingTrap, SpiderWeb, CallOfIce, Giant, EnergyArrest, JordanRiver, PrismShield, DarkPlague, DarkHeal, SoulAura,
        Decompose, MagneticArrest, Assault, Surge, ElecCharge, KnotsOfFate, FireWay, FreeRun, ExplosionMarker, ThunderStrike,
        SummonChickin, LanternFirebird, LanternDistortion, RageSwing, DivinityWing, DivinityAngel, DontBully, Phaistos, NebraSkySun,
        NebraSkyMoon, Dragonflame, DragonShape, StarFragments, ThunderHammer, ThunderCloud, DestructionWave, LastExplosion, SunReflector,
        SteelPile, ValleyOfWind, DoubleBlade, PressureCharge, ShockTekken, Punishment, ExtremeColumn, CallForBombing,
        EntranceToUnderworld, Frostbite, ChloeSkill3, MaldrekUltimate, ElsithSkill2, CallMeteo, SaveColleague, MaylinUltimate, BubbleShop,
        PittSkill3, HarpyUlt, LetonaUlt, BallFire, MollySkill01, EllaSkill1, PressureChargeSivrel, SacredMark, PhotonExplosion,
        DivineBeing, IW_Thunder, IW_BigWield, IA_Rescue, IA_Sunflame, IH_SkillPureRange, IR_SkillRangeMana, IN_SkillAttMeteo,
        IN_SkillEarthquake);

    /// <summary>
    /// WellofLife and SnakeHair appear in this set alone; AntiMagic86 and ForceDoorOpen also
    /// control their beginning, and NebraSkySun its explosion.
    /// </summary>
    public static readonly BuffTypeSet OwnProjectile = new(
        AntiMagic86, LifeExtraction, ForceDoorOpen, NebraSkySun, WellofLife, ReleaseRecord, BladeCharge, SnakeHair, SwiftBattle,
        OrrinSkill2, IR_LifeWellBaseAtt);
    // csharpier-ignore-end
}
