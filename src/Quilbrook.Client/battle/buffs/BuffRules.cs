/*
 * Maps each kind of buff to the rule object that holds its phase delegates, so that a lookup costs
 * one array read. The table is built once, no later than the first lookup, from rows that pair one
 * or more kinds with a rule; runs of neighbouring enum values are expanded from their two ends.
 * While it is built, a kind that turns up twice raises an exception, so a clash shows itself
 * before any rule is handed out. After that the array is only read, by the one lookup that callers
 * use, and they must be ready for null.
 */
using static Quilbrook.Battle.NBuffType;

namespace Quilbrook.Battle;

/// <summary>The rule of each kind of buff; a kind that has none does nothing of its own.</summary>
internal static class BuffRules
{
    /// <summary>
    /// The kinds of one row share a single rule object, as Bleed and AlfredUltimate do, so anything
    /// that belongs to one buff has to live on the buff instance that the phases receive, not in
    /// the rule. A range takes in both its ends and follows the numeric order of the enum: a value
    /// inserted between the two ends joins the range's rule unasked, and moving an end changes who
    /// is covered. The order of the rows has no effect on the result, since no kind may appear in
    /// two of them.
    /// </summary>
    private static readonly BuffRule?[] ByType = Table(
        ([StoneSkin], NRealTurnBuffInstance.StoneSkinRule),
        ([ArmorOfGod], NRealTurnBuffInstance.ArmorOfGodRule),
        ([SaberTiger], NRealTurnBuffInstance.SaberTigerRule),
        ([OrrinUltimate], NRealTurnBuffInstance.OrrinUltimateRule),
        ([Polymorph], NRealTurnBuffInstance.PolymorphRule),
        ([Bleed, AlfredUltimate], NRealTurnBuffInstance.BleedRule),
        ([BleedAd, BigBleed], NRealTurnBuffInstance.BleedAdRule),
        ([SoulCrying], NRealTurnBuffInstance.SoulCryingRule),
        ([PersistentBleeding], NRealTurnBuffInstance.PersistentBleedingRule),
        ([IH_DeepBleed], NRealTurnBuffInstance.DeepBleedRule),
        ([Sleep], NRealTurnBuffInstance.SleepRule),
        ([KissOfSnake], NRealTurnBuffInstance.KissOfSnakeRule),
        ([Coma], NRealTurnBuffInstance.ComaRule),
        ([IW_AngelShield], NRealTurnBuffInstance.AngelShieldRule),
        ([IW_BloodShield], NRealTurnBuffInstance.BloodShieldRule),
        ([IW_HpShield], NRealTurnBuffInstance.HpShieldRule),
        ([IH_RageShield], NRealTurnBuffInstance.RageShieldRule),
        ([EastinPotential, IN_RandShield], NRealTurnBuffInstance.RandomShieldRule),
        ([SkullFear], NRealTurnBuffInstance.SkullFearRule),
        ([ShoutOfOppression], NRealTurnBuffInstance.ShoutOfOppressionRule),
        ([IA_Fear], NRealTurnBuffInstance.ItemFearRule),
        ([GraceOfIce], NRealTurnBuffInstance.GraceOfIceRule),
        ([ColdFrost], NRealTurnBuffInstance.ColdFrostRule),
        ([IS_NorthGlacier], NRealTurnBuffInstance.NorthGlacierRule),
        ([Stun, AbsTimeStun], NRealTurnBuffInstance.StunRule),
        ([StunPunch], NRealTurnBuffInstance.StunPunchRule),
        ([AwStun], NRealTurnBuffInstance.AwakenedStunRule),
        ([IH_SkillAttStun], NRealTurnBuffInstance.SkillStunRule),
        ([EnergyCharge], NRealTurnBuffInstance.EnergyChargeRule),
        ([EnergyCharge2], NRealTurnBuffInstance.EnergyCharge2Rule),
        ([Hiding], NRealTurnBuffInstance.HidingRule),
        ([HidingArrow], NRealTurnBuffInstance.HidingArrowRule),
        ([Airbone], NRealTurnBuffInstance.AirborneRule),
        ([HuntingSpot], NRealTurnBuffInstance.HuntingSpotRule),
        ([WormNest], NRealTurnBuffInstance.WormNestRule),
        ([WriteOnceMore], NRealTurnBuffInstance.WriteOnceMoreRule),
        ([MysteriousPowder], NRealTurnBuffInstance.MysteriousPowderRule),
        ([KickMarker, Convict], NRealTurnBuffInstance.DashRule),
        ([Provocation], NRealTurnBuffInstance.ProvocationRule),
        ([ProvocationBase], NRealTurnBuffInstance.ProvocationBaseRule),
        ([MakeChild], NRealTurnBuffInstance.MakeChildRule),
        ([HideCritical], NRealTurnBuffInstance.HideCriticalRule),
        ([Injury], NRealTurnBuffInstance.InjuryRule),
        ([Captivation], NRealTurnBuffInstance.CaptivationRule),
        ([Neurotoxin], NRealTurnBuffInstance.NeurotoxinRule),
        ([Deacon], NRealTurnBuffInstance.DeaconRule),
        ([IW_MindControl], NRealTurnBuffInstance.MindControlRule),
        ([TimeMachine], NRealTurnBuffInstance.TimeMachineRule),
        ([TimeControl], NRealTurnBuffInstance.TimeControlRule),
        ([AbsorptionExp], NRealTurnBuffInstance.AbsorptionExpRule),
        ([Transfusion], NRealTurnBuffInstance.TransfusionRule),
        ([DragonHealth], NRealTurnBuffInstance.DragonHealthRule),
        ([Projection], NRealTurnBuffInstance.ProjectionRule),
        (
            Span(Limited_Akain, Limited_ShortHair, Limited_OnHit, Limited_AdOnHit, Limited_ApOnHit, Limited_CC_Time, Limited_Potential),
            NRealTurnBuffInstance.HandicapRule
        ),
        ([Limited_OnHit], NRealTurnBuffInstance.FrailtyRule),
        ([Limited_AdOnHit], NRealTurnBuffInstance.PhysicalFrailtyRule),
        ([Limited_ApOnHit], NRealTurnBuffInstance.MagicalFrailtyRule),
        ([Limited_CC_Time], NRealTurnBuffInstance.LongerControlRule),
        ([Limited_Potential], NRealTurnBuffInstance.SealedPotentialRule),
        ([RoadTrial_Enemy], NRealTurnBuffInstance.RoadTrialEnemyRule),
        ([RoadTrial_Team], NRealTurnBuffInstance.RoadTrialTeamRule),
        (Span(Emo_CriticalDamagePersent, Emo_ManaRegenUpBuff2), NRealTurnBuffInstance.EmotionRule),
        (Span(AwDmgIncHeroWater, AwDmgIncHeroSuper), NRealTurnBuffInstance.ElementalStrengthRule),
        (Span(AwDmgDecHeroWater, AwDmgDecHeroSuper), NRealTurnBuffInstance.ElementalToughnessRule),
        (Span(AwImmuneAdWater, AwImmuneAdSuper), NRealTurnBuffInstance.ElementalPhysicalWardRule),
        (Span(AwImmuneApWater, AwImmuneApSuper), NRealTurnBuffInstance.ElementalMagicalWardRule),
        (Span(AwStaticDmgHeroWater, AwStaticDmgHeroSuper), NRealTurnBuffInstance.ElementalBlowRule),
        (Span(AwStaticSkillDmgHeroWater, AwStaticSkillDmgHeroSuper), NRealTurnBuffInstance.ElementalSkillBlowRule),
        ([AwThunder], NRealTurnBuffInstance.AwakenedThunderRule),
        ([AwMeteo], NRealTurnBuffInstance.AwakenedMeteorRule),
        ([AwManaRecover], NRealTurnBuffInstance.AwakenedManaRule),
        ([AwCooling], NRealTurnBuffInstance.AwakenedCoolingRule),
        ([AwImmRohan], NRealTurnBuffInstance.AwakenedDoubleShotRule),
        ([AwDisable], NRealTurnBuffInstance.AwakenedDisableRule),
        ([AwSuckApDmg], NRealTurnBuffInstance.AwakenedSpellGuardRule),
        ([AwSuckCriDmg], NRealTurnBuffInstance.AwakenedCriticalGuardRule),
        ([AwSuckStatic], NRealTurnBuffInstance.AwakenedFixedGuardRule),
        ([AwOnSkillAddDmg], NRealTurnBuffInstance.AwakenedSkillPowerRule),
        ([AwOnSkillRecover], NRealTurnBuffInstance.AwakenedSkillHealRule),
        ([AwLifeShield], NRealTurnBuffInstance.AwakenedLifeShieldRule),
        ([AwHealShield], NRealTurnBuffInstance.AwakenedHealShieldRule),
        ([AwSilence], NRealTurnBuffInstance.AwakenedSilenceRule),
        ([Devil_Ignition], NRealTurnBuffInstance.DevilIgnitionRule),
        ([Devil_Flame], NRealTurnBuffInstance.DevilFlameRule),
        ([Devil_Judge], NRealTurnBuffInstance.DevilJudgeRule),
        ([Devil_AdSucking], NRealTurnBuffInstance.DevilAdSuckingRule),
        ([Devil_ApSucking], NRealTurnBuffInstance.DevilApSuckingRule),
        ([Devil_Accelerate], NRealTurnBuffInstance.DevilAccelerateRule),
        ([Devil_Shock], NRealTurnBuffInstance.DevilShockRule),
        ([Devil_Rune], NRealTurnBuffInstance.DevilRuneRule),
        ([Devil_Injury], NRealTurnBuffInstance.DevilInjuryRule),
        ([Devil_SummonKill], NRealTurnBuffInstance.DevilSummonKillRule),
        ([Devil_CorpseSuck, Devil_Mantra], NRealTurnBuffInstance.DevilCorpseSuckRule),
        ([Devil_Curse], NRealTurnBuffInstance.DevilCurseRule),
        ([Devil_Barrier], NRealTurnBuffInstance.DevilBarrierRule),
        ([Devil_Blessing], NRealTurnBuffInstance.DevilBlessingRule),
        ([Devil_Purification], NRealTurnBuffInstance.DevilPurificationRule),
        ([Devil_BloodWell], NRealTurnBuffInstance.DevilBloodWellRule),
        ([Devil_Regeneration], NRealTurnBuffInstance.DevilRegenerationRule),
        ([Devil_Reset], NRealTurnBuffInstance.DevilResetRule),
        ([Devil_Zombie], NRealTurnBuffInstance.DevilZombieRule),
        ([Devil_Void], NRealTurnBuffInstance.DevilVoidRule),
        ([Devil_Elastic], NRealTurnBuffInstance.DevilElasticRule),
        ([Devil_Delay], NRealTurnBuffInstance.DevilDelayRule)
    );

    /// <summary>
    /// The casts to uint let one comparison reject both ends: a kind of -1 turns into 4294967295,
    /// which is beyond any array length, and Max equals the length, so it is refused too. Null
    /// therefore means either a value outside the table or a kind without a row, and the caller
    /// can't tell which.
    /// </summary>
    public static BuffRule? Of(NBuffType type) => (uint)type < (uint)ByType.Length ? ByType[(int)type] : null;

    /// <summary>The kinds from the first to the last, in their order, but for those that have a rule of their own.</summary>
    private static NBuffType[] Span(NBuffType first, NBuffType last, params NBuffType[] besides) =>
        [.. Enumerable.Range((int)first, last - first + 1).Select(kind => (NBuffType)kind).Except(besides)];

    /// <summary>
    /// Runs as part of the class's static initialisation, so an exception thrown here reaches the
    /// first user wrapped in a TypeInitializationException, and later uses of the table fail in the
    /// same way. One bad row thus takes away the rules of all kinds, not just its own.
    /// </summary>
    private static BuffRule?[] Table(params (NBuffType[] Kinds, BuffRule Rule)[] rows)
    {
        // Max serves as the length and so has no slot itself; a listed kind must be at least 0 and
        // below it, or the write ends in an IndexOutOfRangeException. Slots start as null, which
        // means "still free" during the filling and "no rule" afterwards.
        var table = new BuffRule?[(int)Max];
        // Each slot is read before it is written, so a second claim throws instead of silently
        // replacing the first. Were Limited_OnHit dropped from the exceptions of its range,
        // HandicapRule would take the slot first, and the later row with FrailtyRule would find it
        // filled and throw, naming the kind. A kind that gets its own row inside a range must
        // therefore be added to that range's exceptions as well.
        foreach (var (kinds, rule) in rows)
        foreach (var kind in kinds)
            table[(int)kind] = table[(int)kind] is null ? rule : throw new InvalidOperationException($"{kind} has two rules.");
        // Kinds that no row names are still null here and raise no error, so a new enum value
        // without a row goes unnoticed at this point.
        return table;
    }
}
