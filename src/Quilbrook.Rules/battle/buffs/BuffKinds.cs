using Quilbrook.Data;
using Quilbrook.Heroes;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Battle;

/// <summary>
/// What a kind of buff is, apart from what it does on the field: whom it brings back and with what life, whether it calls up a
/// unit of its own and which, and whether it works on while it lasts. A unit's sheet and a server that relays a fight read it
/// here, and the kind's rule on the field keeps to it.
/// </summary>
public static class BuffKinds
{
    private static readonly Dictionary<NBuffType, RevivalRule> Raising = new()
    {
        [Revive] = RevivalRule.WholeThenShare,
        [Samsara] = RevivalRule.RoundedShare,
        [IA_Revive] = RevivalRule.PreciseShare,
        [Imperishable] = RevivalRule.PreciseShare with { OncePerBattle = true },
        [DivinityAngel] = RevivalRule.UpToWhole(ofAllies: true),
        [ThisIsDream] = RevivalRule.UpToWhole(ofAllies: true),
        [Devil_BloodWell] = RevivalRule.UpToWhole(ofAllies: false),
    };

    // csharpier-ignore-start
    private static readonly BuffTypeSet Summoning = new(
        MakeAgo, MirrorOfNightmare, SoulHarvest, SummonRand, ShadowMarker, SummonIfrit, ConnectIfrit, IllusionKnight, GodOfWar,
        MentalExtracting, Amazonsk01, AncientMedusa, FantasyVision, SeparationOfSouls, CallDragon);

    /// <summary>The kinds whose rule acts in every frame that they last, and so may deal again each second.</summary>
    private static readonly BuffTypeSet Working = new(
        TreeJail, MagicJail, Bleed, BleedAd, Injury, Ignition, IgnitionAD, Poison, Airbone, StrongWill, Matchless, Heal,
        WestWind, Glide, KnockBack, BlackShield, KickMarker, Meditation, WhiteShield, LightSword, Assassination,
        AssassinationBack, GofOfSavior, PollutionArea, Polymorph, HeadButt, SkullFear, WordShield, ArmorOfGod, GlideAttker,
        GlideAttkerActive, NBuffType.Anchor, BloodLineSuck, Taken, Drag, Outrage, SaberTiger, WeakPointAttack, SunnyDay,
        ShieldOfKing, CircleOfSoul, StormWindShield, Nightmare, ShadowTent, IceJail, KissOfSnake, SandFog, Purification,
        CursedFlame, HeavySnow, InfiIgnition, SpiderWeb, StoneSkin, SoulHarvest, EnergyArrest, BloodCocoon, DarkPlague,
        DarkEnergy, DarkHeal, SoulAura, SoulFragments, Invalidation, ProtectionOfSpirit, DestroyEquip, MagneticArrest, Surge,
        Neurotoxin, KnotsOfFate, Judgment, SoulCrying, Magnetic, SkeinOfProphecy, LifeExtraction, WormNest, FireWay,
        Suffocation, KnockBackVerticality, PurgeBufff, ExplosionMarker, ShadowMarker, Betting, ThunderInvalidate, Convict,
        SummonChickin, ConnectIfrit, ForceJail, StunPunch, HuntingSpot, GodOfWar, EnergyCharge, EnergyCharge2, Cheerup,
        HowToUseTeam, MentalCollapse, MentalExtracting, BattleManual, Amazonult, DontBully, NebraSkySun, NebraSkyMoon,
        Antikythera, ThunderCloud, EnemyAssault, WellofLife, DestructionWave, Bandage, SteelPile, BreakThrough,
        SpiritOfSalvation, GrenadeFragments, HidingArrow, PressureCharge, HighnoteOfThrill, AncientMedusa, WriteOnceMore,
        Moonlight, MultipleOpponents, Inconstructable, HealingPower, PersistentBleeding, SeparationOfSouls, SnakeHair,
        CombatTraining, CallForBombing, GraceOfIce, LowTemperature, HighHaemostasis, ShoutOfOppression, SacredEquipment,
        TransmigrationOfSouls, BloodContract, ColdFrost, MysteriousPowder, ChloeSkill3, OrrinUltimate, SivrelUltimate,
        MaldrekUltimate, ElsithSkill1, ElsithSkill2, ElsithUltimate, JesperSkill1, JesperSkill2, Govere, CallMeteo, CallDragon,
        CookieUltimate, PoisonousHerb, BubbleShop, ChainDot, HarpyPotential, HarpyUlt, BigBleed, CookiePotential, Hiding,
        AgilityPenetrate, ManaDrug, WindPower, AresPotential, AidaSkill02, ArticaSk1, AlfredUltimate, LinaSkill3,
        OvercomingSituation, FlashIllusion, BurningWick, MollyUltimate, EllaSkill1, PressureChargeSivrel, SuraPotential,
        SacredMark, PhotonExplosion, DivineBeing, VoidStand, TeamPurification, LunaSkill3, IW_KingSord, IW_RedIgnition,
        IW_DelayDeath, IW_SkillThunder, IA_Advance, IA_Sunflame, IA_Unbeatable, IA_SkillDefeasance, IA_Fear, IA_DelayHeal,
        IH_Watcher, IH_DeepBleed, IH_SkillPureRange, IS_Pure, IS_NorthGlacier, IS_SkillAttKnock, IS_IgnoreDebuff,
        IN_SurvivalWill, IN_LastCri, IN_LastManaShield, IN_LastImmunity, Devil_Ignition, Devil_Blessing, Devil_Purification,
        Devil_Curse, Devil_Regeneration, Devil_Reset, Devil_Void, Devil_Delay);

    /// <summary>The kinds whose dormant form turns away every second application of its kind.</summary>
    private static readonly BuffTypeSet RefusingAgain = new(
        AwLifeShield, AwHealShield, DarkPlague, DestructionWave, GodOfWar, SummonIfrit, ConnectIfrit, SandFog, CallOfIce);

    /// <summary>
    /// The kinds that hurt their wearer each second by a share of their caster's attack or magic and nothing more, dealt as a
    /// hit of the skill that laid them, which the wearer's element and defence lower as they lower the skill's own hit.
    /// </summary>
    private static readonly BuffTypeSet HurtingThroughDefence = new(
        Ignition, Poison, PollutionArea, InfiIgnition, DarkEnergy, IgnitionAD, TreeJail, CursedFlame, Amazonult, IceJail, KissOfSnake);

    /// <summary>The kinds that work on while they last but never hurt their wearer: they heal it, cleanse it or push it.</summary>
    private static readonly BuffTypeSet Harmless = new(Heal, Purification, KnockBack, Glide, GlideAttker, GlideAttkerActive, Drag);

    /// <summary>Of those, the kinds that neither hurt nor heal anyone as they work on: they cleanse their wearer or push it.</summary>
    private static readonly BuffTypeSet Idle = new(Purification, KnockBack, Glide, GlideAttker, GlideAttkerActive, Drag);

    /// <summary>The kinds that only raise their wearer's stats while they last, with no rule of their own on the field.</summary>
    private static readonly BuffTypeSet RaisingStatsAlone = new(AdApUpTime, AttackSpeedUp, CriticalChance);

    /// <summary>The kinds that only keep their wearer cleansed of harms while they last: they strike and heal nobody.</summary>
    private static readonly BuffTypeSet CleansingAlone = new(Purification);

    /// <summary>
    /// The kinds that only call up a unit as they begin, with no rule of their own on the field after it: the unit strikes by
    /// its own skills, as a unit of its own, and the buff strikes and heals nobody.
    /// </summary>
    private static readonly BuffTypeSet CallingUpAlone = new(MakeAgo, Amazonsk01, IllusionKnight);

    /// <summary>
    /// The kinds that strike nobody but by the explosion of their type row, which they set off at their wearer: a prism shield
    /// flares at the foes around its wearer as a melee attack strikes it, and otherwise only takes harm off it.
    /// </summary>
    private static readonly BuffTypeSet FlaringAlone = new(PrismShield);
    // csharpier-ignore-end

    /// <summary>
    /// The kinds that make their wearer attack their caster at once as they come, whatever its attack gauge holds: a
    /// provocation, the provoking base attack's active form, and the brawl that its activated form joins.
    /// </summary>
    private static readonly BuffTypeSet Provoking = new(Provocation, ProvocationBase, ShamiUltimate);

    /// <summary>The kinds that slide their wearer across the field, at their value's speed for as long as they last.</summary>
    private static readonly BuffTypeSet Sliding = new(KnockBack, GlideAttker, GlideAttkerActive, Glide, Drag);

    /// <summary>
    /// The kinds that move their wearer across the field beyond its walk in any other way: pushed or pulled sideways, carried
    /// toward a point or a unit, set down beside a target, turned about a point, lifted, or sent wandering.
    /// </summary>
    private static readonly BuffTypeSet Carrying = new(
        HeadButt,
        PhotonExplosion,
        IW_KingSord,
        IS_SkillAttKnock,
        DivineBeing,
        SacredMark,
        KnockBackVerticality,
        EnergyArrest,
        HarpyUlt,
        EllaSkill1,
        MagneticArrest,
        Magnetic,
        Taken,
        NBuffType.Anchor,
        KickMarker,
        Convict,
        LightSword,
        Assassination,
        AssassinationBack,
        FlashIllusion,
        Injury,
        Airbone,
        HuntingSpot,
        Polymorph,
        SkullFear,
        ShoutOfOppression,
        IA_Fear,
        JesperSkill2
    );

    /// <summary>The kind moves its wearer across the field other than by its walk: it slides it, carries it or sets it down elsewhere.</summary>
    public static bool MovesItsWearer(NBuffType type) => Sliding.Contains(type) || Carrying.Contains(type);

    /// <summary>The kinds that hurt their wearer at every stretch of the way that it walks, rather than every second.</summary>
    private static readonly BuffTypeSet Stepping = new(Bleed, AlfredUltimate, BleedAd, BigBleed, SoulCrying, PersistentBleeding);

    /// <summary>
    /// The kinds that raise what an element's advantage or disadvantage is worth, expose a target's weakness to every element,
    /// or turn a hit into fixed damage, which neither element nor defence lowers.
    /// </summary>
    private static readonly BuffTypeSet Reshaping = new(AtomAmplification, ThorShield, Spectrum, ExposeWeak, Insight, YouthSteal);

    /// <summary>The kind changes how a hit lands on its target beyond its attack and magic, its elements and its target's defence.</summary>
    public static bool Reshapes(NBuffType type) => Reshaping.Contains(type);

    /// <summary>
    /// The kind hurts its wearer only by its share of its caster's attack or magic, through the wearer's element and defence as
    /// a hit of its skill; any other that works on may hurt by its share as it stands, or as hard as its skill.
    /// </summary>
    public static bool HurtsThroughDefence(NBuffType type) => HurtingThroughDefence.Contains(type);

    /// <summary>The kind works on while it lasts but never hurts its wearer, so that none of its ticks takes anything off a foe.</summary>
    public static bool NeverHurts(NBuffType type) => Harmless.Contains(type);

    /// <summary>The kind works on while it lasts but neither hurts nor heals anyone: it has no tick that deals.</summary>
    public static bool TicksNothing(NBuffType type) => Idle.Contains(type);

    /// <summary>
    /// The kind only raises its wearer's stats while it lasts: it strikes and heals nobody, and what it adds to the wearer's
    /// hits comes as hits of the wearer's own skills.
    /// </summary>
    public static bool RaisesStatsAlone(NBuffType type) => RaisingStatsAlone.Contains(type);

    /// <summary>The kind only keeps its wearer cleansed of harms while it lasts: it strikes and heals nobody.</summary>
    public static bool CleansesAlone(NBuffType type) => CleansingAlone.Contains(type);

    /// <summary>The kind only calls up a unit, whose hits are its own: it strikes and heals nobody.</summary>
    public static bool CallsUpAlone(NBuffType type) => CallingUpAlone.Contains(type);

    /// <summary>
    /// The kind strikes nobody but by the explosion that its type row sets off at its wearer, and otherwise only takes harm off
    /// the wearer.
    /// </summary>
    public static bool FlaresAlone(NBuffType type) => FlaringAlone.Contains(type);

    /// <summary>
    /// The buff strikes nobody, of its kind or through its type row: its kind strikes only by the explosion that its type row
    /// sets off, and the row names none to set off.
    /// </summary>
    public static bool FlaresAtNobody(NBuffData buff) =>
        buff.BuffTypeData is { } type && FlaresAlone(type.m_BuffType) && type.m_ExpData?.m_ExplosionPrefab is not { Length: > 0 };

    /// <summary>The kind slides its wearer across the field, pushed or pulled, at its value's speed for as long as it lasts.</summary>
    public static bool Slides(NBuffType type) => Sliding.Contains(type);

    /// <summary>The kind slides its wearer and holds it from walking while it does, so that the slide interrupts its walk.</summary>
    public static bool HoldsWhileItSlides(NBuffType type) => Sliding.Contains(type) && BuffTraits.RootingUntilActive.Contains(type);

    /// <summary>The kind hurts its wearer as it walks, each time that it has covered the buff's distance.</summary>
    public static bool HurtsByTheStep(NBuffType type) => Stepping.Contains(type);

    /// <summary>The kinds that wound their wearer at each step by their share of their caster's attack; the others, of its magic.</summary>
    private static readonly BuffTypeSet WoundingByAttack = new(BleedAd, BigBleed, PersistentBleeding);

    /// <summary>The kind, which wounds its wearer at each step by its share, takes the share of its caster's attack, not its magic.</summary>
    public static bool WoundsByAttack(NBuffType type) => WoundingByAttack.Contains(type);

    /// <summary>
    /// The kind, which hurts its wearer at each step, wounds it by nothing but its share of its caster's attack or magic (and
    /// may hurt each second besides); crying souls hurt by the attack that they take from the wearer.
    /// </summary>
    public static bool HurtsByItsShareAtEachStep(NBuffType type) => Stepping.Contains(type) && type != SoulCrying;

    /// <summary>The kinds that hurt their wearer at each stretch of its way by their share and in no other way.</summary>
    private static readonly BuffTypeSet WoundingAlone = new(Bleed, AlfredUltimate, BleedAd, BigBleed);

    /// <summary>
    /// The kind hurts its wearer by nothing but its share of its caster's attack or magic at each stretch of its way, so that
    /// none of its ticks takes more off the wearer than such a wound.
    /// </summary>
    public static bool HurtsOnlyAtEachStep(NBuffType type) => WoundingAlone.Contains(type);

    /// <summary>
    /// The rows of the heroes that a buff of the kind makes its wearer for a while, who casts their skills meanwhile, from
    /// the row that the buff names: that one, or for Orrin's ultimate a line of three that grows with the wearer's stars.
    /// </summary>
    public static int[] FormsOf(NBuffType type, int named) =>
        type switch
        {
            OrrinUltimate => [named, named + 1, named + 2],
            ArmorOfGod or SaberTiger => [named],
            _ => [],
        };

    /// <summary>
    /// The row of the hero that a buff of the kind makes a wearer of the grade: the row that the buff names, or for Orrin's
    /// ultimate the one of its line that the wearer's stars reach; none for a kind that makes no other hero.
    /// </summary>
    public static int? FormOf(NBuffType type, int named, int grade) =>
        type switch
        {
            OrrinUltimate => named + Maths.Clamp(grade - 4, 0, 2),
            ArmorOfGod or SaberTiger => named,
            _ => null,
        };

    /// <summary>
    /// Whether a dormant buff takes its kind put on again, as the kind's rule answers on the field: a harmful atom copy sends
    /// the newcomer back, a horizon of the void that holds three stacks collapses instead, a summons renews its helper, and
    /// the awakened shields, the plagues and two auras never take it. What the rule does besides is the field's.
    /// </summary>
    public static bool TakesAgainWhileDormant(BuffStats dormant) =>
        dormant.BuffType switch
        {
            AtomCopy => !dormant.IsHarmful,
            HorizonOfVoid => dormant.m_OverlapCount < 2 || dormant.m_BuffPhase != 1,
            var type => !RefusingAgain.Contains(type),
        };

    /// <summary>
    /// The row that a dormant buff puts on its wearer as it gains a stack, by the same caster, skill and item: the game of
    /// chance's at its third stack, the one that its condition names. What other kinds do as they stack up is shown, or is
    /// their activated form's.
    /// </summary>
    public static NBuffData? PutOnAtStack(BuffStats dormant) =>
        dormant is { BuffType: RPS, m_OverlapCount: 2 }
            ? NDataManager.sm_Instance?.FindBuffData(Maths.RoundToInt(dormant.GetBuffCondition()))
            : null;

    /// <summary>The level that a unit shows with the buff, given what the buffs before it made of it: the mysterious powder's raises it while active.</summary>
    public static int LevelWith(BuffStats buff, int level) =>
        buff is { BuffType: MysteriousPowder, m_BuffActivate: true, m_ForceDelete: false }
            ? level + Maths.FloorToInt(buff.GetBuffValue())
            : level;

    /// <summary>Makes the hero the hero of a form's row for a while, with that one's skills, at the same potential level.</summary>
    public static void Recast(NCardInstance hero, NCardData row)
    {
        hero.CardData = row;
        hero.PotentialTotalPoint = PotentialRules.PotentialLevel2Point(row.m_InitGrade, hero.PotentialLevel);
        hero.BuildSkillInstance();
    }

    /// <summary>The kind brings fallen units back: whom, how often and with what life.</summary>
    public static RevivalRule? RevivalOf(NBuffType type) => Raising.GetValueOrDefault(type);

    /// <summary>The kind calls up a unit of its own, which a live duel's room makes on both games.</summary>
    public static bool Summons(NBuffType type) => Summoning.Contains(type);

    /// <summary>
    /// The share of a heal of its wearer that a buff of the kind turns into a hit by its caster, which the heal's own side
    /// could have dealt: the requiem turns the whole heal; 0 for a kind that lets heals be.
    /// </summary>
    public static double TurnedShareOf(NBuffType type) => type == Requiem ? 1 : 0;

    /// <summary>
    /// The share of each hit on its wearer that a buff of the kind adds as a hit by its caster: the dazzlement's percentage of
    /// the magic; 0 for a kind that adds none.
    /// </summary>
    public static double FedShareOf(NBuffData buff, int level) =>
        buff.BuffTypeData?.m_BuffType == Dazzlement ? buff.GetBuffPersent(0, 0, 0, level) * 0.01 : 0;

    /// <summary>A buff of the kind makes its wearer attack its caster at once as it comes, whatever its attack gauge holds.</summary>
    public static bool Provokes(NBuffType type) => Provoking.Contains(type);

    /// <summary>
    /// A buff of the kind on a unit makes each base attack of that unit lay its active form on those that it strikes, who
    /// attack the unit at once.
    /// </summary>
    public static bool ProvokesByAttacks(NBuffType type) => type == ProvocationBase;

    /// <summary>The kind acts on its own in every frame while it lasts, not only when it is put on and taken off.</summary>
    public static bool WorksOn(NBuffType type) => Working.Contains(type);

    /// <summary>
    /// The hero that a helper-calling buff of the given level calls up beside a caster of its own, as its rule makes it; none
    /// where the buff names no row, and its helper is a double of the caster. A server that relays a fight builds it alike.
    /// </summary>
    public static NCardInstance? CalledCard(NBuffData buff, int level, NCardInstance caster) =>
        buff.m_BuffValue > 0 && caster.CardData is { } own
            ? HeroAt(
                NDataManager.sm_Instance?.FindCardData(
                    Maths.RoundToInt(buff.m_BuffValue) + (buff.BuffTypeData?.m_BuffType == Amazonsk01 ? own.m_InitGrade : 0)
                ),
                buff.GetBuffPersent(0, 0, 0, level),
                (int)caster.Level
            )
            : null;

    /// <summary>A hero of a row, at a percent of another unit's level.</summary>
    public static NCardInstance? HeroAt(NCardData? row, float percent, int modelLevel) =>
        row == null ? null : new(row) { LevelNoLimit = Maths.RoundToInt(percent * modelLevel * 0.01f) };
}
