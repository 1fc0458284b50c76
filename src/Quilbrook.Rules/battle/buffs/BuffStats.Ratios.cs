/*
 * GetBuffMulRatio sends the buff to one of three tables by the place of its type in NBuffType:
 * below ImmuneAD to SkillRatio, from there to below MobRaidMarker to ItemRatio, and the rest to
 * BonusRatio. Each table picks an arm by the buff's type and then tests the queried stat, so a
 * stat that the arm does not name gets 0. Types without an arm end in OwnRatio. The arms read live
 * state such as stacks, m_BuffValue and the activated flag, so the same query can change its
 * answer during a fight. An enum value moved across a boundary would miss its arm.
 */
using Quilbrook.Data;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Battle;

// The ratio by which each buff type scales each stat: 0.1 raises it by a tenth.
public abstract partial class BuffStats
{
    // Leader bonuses run through these stats, and within each stat through the elements of a family.
    private static readonly NBuffType[] LeaderStats = [Life, Mana, AD, AP, Armor, Resist];

    /// <summary>The order in which a family of buff types, one for each element, runs through the elements.</summary>
    protected static readonly NAttribute[] FamilyElements =
    [
        NAttribute.Water,
        NAttribute.Fire,
        NAttribute.Wind,
        NAttribute.Earth,
        NAttribute.Dark,
        NAttribute.Light,
        NAttribute.Super,
    ];

    /// <summary>
    /// Turns percentage points into a fraction: a Percent of 15 gives 0.15. Arms that weaken a stat
    /// negate it themselves, so a positive percent states the size of a reduction, and a negative
    /// one in such an arm would raise the stat.
    /// </summary>
    private float Share => Percent * 0.01f;
    /// <summary>
    /// Some types keep a ratio in their condition number, which leaves Percent free for a second
    /// effect. ColdArrow uses both: with a condition of 30 and a percent of 10 it gives -0.3 on
    /// Speed and -0.1 on Armor and Resist. IH_HpConAp uses it as a threshold instead, which the
    /// owner's share of life has to reach.
    /// </summary>
    private float ConditionShare => Condition * 0.01f;
    /// <summary>
    /// Leader types lie in blocks of seven, one block for each entry of LeaderStats, counted from
    /// LdIncHp_Water. The quotient of the offset picks the stat and the remainder picks the
    /// element: offset 9 gives 9 / 7 = 1, Mana, and 9 % 7 = 2, Wind. The enum order and both arrays
    /// must therefore change together. An owner without card data matches no element. Ask this only
    /// of leader types, since a lower type would give a negative offset and could index outside the
    /// array; the range pattern in BonusRatio sees to that.
    /// </summary>
    private bool LeadsOwnersElement =>
        OwnerUnit.CardData?.m_Attribute == FamilyElements[(BuffType - LdIncHp_Water) % FamilyElements.Length];

    /// <summary>The ratio by which this buff scales a stat. A type without a rule scales the stat of its own name by its percent.</summary>
    public float GetBuffMulRatio(NBuffType buffType, List<BuffStats>? exceptBuffInst = null) =>
        BuffType switch
        {
            < ImmuneAD => SkillRatio(buffType),
            < MobRaidMarker => ItemRatio(buffType),
            _ => BonusRatio(buffType),
        };

    /// <summary>
    /// The fallback of all three tables: a buff of type AD with 12 percent answers 0.12 for AD and
    /// 0 for any other stat. A new type without an arm lands here on its own, so if its percent
    /// means something else it has to be listed in BuffTraits.WithoutRatio, or a query for that
    /// type would read the percent as a ratio.
    /// </summary>
    private float OwnRatio(NBuffType stat) => stat == BuffType && !BuffTraits.WithoutRatio.Contains(stat) ? Share : 0;

    // csharpier-ignore
    private float SkillRatio(NBuffType stat) =>
        BuffType switch
        {
            // Power.
            AdUp or WaterAdUp or ArmorPiercingShell or HuntingSpot or ChocoSkill1 => stat is AD ? Share : 0,
            WindPower => stat is AD ? Share * Stacks : 0,
            BladeDance => stat is AD ? ConditionShare : 0,
            IncarnationOfRevenge => stat is AD && Active ? ConditionShare * Stacks : 0,
            MultipleOpponents => stat is AD && m_BuffValue > 0 ? m_BuffValue * Share : 0,
            Berserk => stat is AD ? Share * MathF.Round(MissingLifePercent) : 0,
            FreeRun => stat is AD ? HostStats.GetTotalSpeedMax() / 100 * Share : 0,
            AdDn or RainShower => stat is AD ? -Share : 0,
            LanternFirebird => stat is AD && Active ? -Share : 0,
            SoulCrying => stat is AD ? -Share * RowCappedStacks : 0,
            ApUp or NenEnhance or Hiding => stat is AP ? Share : 0,
            ConnectIfrit => stat is AP && !Active ? ConditionShare : 0,
            RuneKnowledge => stat is AP && Active ? ConditionShare * Stacks : 0,
            SpiritOfSalvation => stat is AP && m_BuffValue > 0 ? m_BuffValue * Share : 0,
            ApDn => stat is AP ? -Share : 0,
            DarkEnergy => stat is AP ? -ConditionShare : 0,
            SaberTiger or AdApUpTime or MaylinUltimate or AresSkill1 => stat is AD or AP ? Share : 0,
            VoidStand => stat is AD or AP && Active ? Share : 0,
            DarkMatter => stat is AD or AP ? Share * Stacks : 0,
            Outrage => stat is AD or AP ? m_OverlapCount * 0.25f : 0,
            AdApDnTime => stat is AD or AP ? -Share : 0,
            SharpBlade => stat is CriticalDamagePersent ? Value : 0,
            ArmorPassPersent or ArmorPassIncBuff => stat is ArmorPass ? Share : 0,
            SpaceCut => stat is ArmorPass && Active ? Share : 0,
            ResistPassPersent or ResistPassIncBuff or ThunderStrike => stat is ResistPass ? Share : 0,

            // Armour or resistance alone.
            RoughSkin or ArmorIncBuff => stat is Armor ? Share : 0,
            MollySkill02 or MollyPotential => stat is Armor && Active ? Share : 0,
            AncientProtection => stat is Armor && Active ? Share * Stacks : 0,
            ArmorDecBuff => stat is Armor ? -Share : 0,
            ShamiUltimate or MollySkill01 => stat is Armor && !Active ? -Share : 0,
            Corrosion or CrackArmor => stat is Armor ? -Share * Stacks : 0,
            ResistIncBuff => stat is Resist ? Share : 0,
            ResistDecBuff => stat is Resist ? -Share : 0,
            SunReflector or BubbleShop => stat is Resist && Active ? -Share : 0,

            // Both defences.
            Courage or LightShield or Immortality or ShieldTent or ArmorResistIncPer or SteelShield or SandVortex or SoulSprint
                or DivinityWing or CookieUltimate => stat is Armor or Resist ? Share : 0,
            KnotsOfFate or DangerSence or FlashIllusion => stat is Armor or Resist && Active ? Share : 0,
            StoneSkin or LineOfLife => stat is Armor or Resist && !Active ? Share : 0,
            AccumArmorUp => stat is Armor or Resist ? Share * Stacks : 0,
            Govere or TeamPurification => stat is Armor or Resist && Active ? Share * Stacks : 0,
            FancySword or DragonHealth => stat is Armor or Resist ? ConditionShare : 0,
            Inconstructable => stat is Armor or Resist && m_BuffValue > 0 ? m_BuffValue * Share : 0,
            DivinityProtect => stat is Armor or Resist && IsFromAlly ? Share : 0,
            StarMarker => stat is Armor or Resist ? (IsFromAlly ? Share : -Share) : 0,
            Giant or Stalactite => stat is Armor or Resist ? (Active ? -Share : Share) : 0,
            ArmorResistDecPer or GoFine => stat is Armor or Resist ? -Share : 0,
            AccumArmorDn => stat is Armor or Resist ? -Share * Stacks : 0,
            SharpCrack => stat is Armor or Resist && Active ? -Share * Stacks : 0,
            BurnCloth or MakeTarget or ManaExtraction => stat is Armor or Resist ? -Share * RowCappedStacks : 0,
            BattleManual => stat is Armor or Resist && CasterUnit != null && !IsFromAlly ? -Share : 0,
            RPS => stat is Armor or Resist && m_OverlapCount > 0 ? -Share : 0,
            BreakArmor => stat is Armor or Resist && GetBuffTime() is > 0 and var time ? Maths.Clamp01(m_ProcTime / time) - 1 : 0,

            // Power and defence together.
            ForceDoorOpen => stat is AD or Armor or Resist ? Share : 0,
            ApThrust => stat is AD or Armor or Resist ? Share * Stacks : 0,
            SuperStrength => stat is AD or Armor or Resist ? Share * WithinLimit(Stacks) : 0,
            Adrenaline => stat is AD or AP or Armor or Resist ? Share : 0,
            Assault => stat is AD or AP or Armor or Resist && Active ? Share : 0,
            CombatTraining => stat is AD or AP or Armor or Resist && Active ? Share * Stacks : 0,
            SuckSoulFragment => stat is AD or AP or Armor or Resist ? Share * (Active ? WithinLimit(Stacks) : -WithinLimit(CastersStacks)) : 0,
            WellofLife => Active && IsMainStatOfJob(stat) ? Share : 0,

            // Walking speed and regeneration.
            Slow or Poison or GroundStrike or PollutionArea or Dazzling => stat is Speed ? -Share : 0,
            RuneGate or LanternDistortion or NebraSkyMoon or ChloeSkill3 => stat is Speed && Active ? -Share : 0,
            SkullFear or HuntingMark => stat is Speed ? -ConditionShare : 0,
            ColdSkin or ShoutOfOppression => stat is Speed && Active ? -ConditionShare : 0,
            MakeChild => stat is Speed or Armor or Resist ? -Share : 0,
            ColdArrow => stat switch { Speed => -ConditionShare, Armor or Resist => -Share, _ => 0 },
            SprintRush => stat switch { Speed => Share, AD => Maths.Clamp(HostStats.GetTotalSpeedMax() - 1, 0, 10) * Value, _ => 0 },
            LifeRegenPersent => stat is LifeRegen ? Share : 0,
            SuraPotential => stat is LifeRegen && Active ? Share : 0,
            ManaRegenPersent => stat is ManaRegen ? Share : 0,
            _ => OwnRatio(stat),
        };

    /// <summary>
    /// Several arms depend on the buff's form: IA_AmpAp and IA_Advance work only before activation,
    /// IR_StealAp and IW_DarkAx only after it. IA_Advance multiplies by m_OverlapCount, so the
    /// first stack adds nothing: at 5 percent, three stacks give 0.05 * 2 = 0.1. IR_StealAp and
    /// IW_DarkAx multiply by Stacks, which counts the first. IR_StealAp takes nothing from an owner
    /// that cast it on itself. IH_HpConAp checks that maximum life is above 0 before it looks at
    /// the share of life.
    /// </summary>
    private float ItemRatio(NBuffType stat) =>
        BuffType switch
        {
            IA_AmpAp => stat is AP && !Active ? Share : 0,
            IH_HpConAp => stat is AP && HostStats.GetTotalLifeMax() > 0 && LifeShare >= ConditionShare ? Share : 0,
            IR_StealAp => stat is AP && Active && !IsOwnCast ? -Share * Stacks : 0,
            IW_DarkAx => stat is Armor && Active ? -Share * Stacks : 0,
            IH_BeginArmorRegi => stat is Armor or Resist && Active ? Share : 0,
            IA_Advance => stat is Armor or Resist && !Active ? Share * m_OverlapCount : 0,
            IH_CollectKill => stat is Armor or Resist && !Active && m_BuffValue >= 1 ? m_BuffValue * Share : 0,
            IR_ArmorRegiDn => stat is Armor or Resist && Active ? -Share : 0,
            IA_Fear or IN_ChainBall => stat is Speed && Active ? -ConditionShare : 0,
            _ => OwnRatio(stat),
        };

    /// <summary>Emotions, guild bonuses, devil crystals, formations, mode handicaps and leader skills.</summary>
    // csharpier-ignore
    private float BonusRatio(NBuffType stat) =>
        BuffType switch
        {
            Emo_AdUp or Emo_AdUp2 => stat is AD ? Deepened(Share) : 0,
            Emo_ApUp or Emo_ApUp2 => stat is AP ? Deepened(Share) : 0,
            Emo_ArmorIncBuff or Emo_ArmorIncBuff2 => stat is Armor ? Deepened(Share) : 0,
            Emo_ResistIncBuff or Emo_ResistIncBuff2 => stat is Resist ? Deepened(Share) : 0,
            Emo_ArmorPassIncBuff or Emo_ArmorPassIncBuff2 => stat is ArmorPass ? Deepened(Share) : 0,
            Emo_ResistPassIncBuff or Emo_ResistPassIncBuff2 => stat is ResistPass ? Deepened(Share) : 0,

            Guild_Ad => stat is AD && GuildSkillLevel is { } level ? GuildSkillStats.GetSkillAbility_Ad(level) * 0.01f : 0,
            Guild_Ap => stat is AP && GuildSkillLevel is { } level ? GuildSkillStats.GetSkillAbility_Ap(level) * 0.01f : 0,
            Guild_Armor => stat is Armor && GuildSkillLevel is { } level ? GuildSkillStats.GetSkillAbility_Armor(level) * 0.01f : 0,
            Guild_Resist => stat is Resist && GuildSkillLevel is { } level ? GuildSkillStats.GetSkillAbility_Resist(level) * 0.01f : 0,
            Guild_Life => stat is Life && GuildSkillLevel is { } level ? GuildSkillStats.GetSkillAbility_Life(level) * 0.01f : 0,

            Devil_Flame => stat is AP && DevilWorks ? Share : 0,
            Devil_Judge => stat is AD && DevilWorks ? Share : 0,
            Devil_Rune => stat is AD && Active && DevilWorks ? Share * Stacks : 0,
            Devil_Barrier => stat is Armor && DevilWorks ? Share : 0,
            Devil_Curse => stat is Resist or (>= Resist_Fire and <= Resist_Light) && Active ? -Share : 0,
            Devil_Regeneration => stat is LifeRegen && Active && DevilWorks ? Share : 0,

            Formation_32_Front or Formation_23_Front or Formation_41_Front or Formation_14_Front => stat is Armor or Resist or Life ? Share : 0,
            Formation_32_Back or Formation_23_Back or Formation_41_Back or Formation_14_Back or Event_TeamBuff => stat is AD or AP ? Share : 0,
            AC_PowerUp => stat is AD or AP or Armor or Resist or Life ? Share : 0,
            RoadTrial_Team => stat is AD or AP or Armor or Resist or Life ? RoadHandicap : 0,
            RoadTrial_Enemy => stat is AD or AP or Armor or Resist or Life ? -RoadHandicap : 0,

            Limited_Defence => stat is Armor or Resist ? -Share : 0,
            Limited_MeleeDefence => stat is Armor or Resist && CasterIsMelee ? -Share : 0,
            Limited_MeleeArmor => stat is Armor && CasterIsMelee ? -Share : 0,
            Limited_MeleeRegist => stat is Resist && CasterIsMelee ? -Share : 0,
            Limited_RangeDefence => stat is Armor or Resist && CasterIsRanged ? -Share : 0,
            Limited_RangeArmor => stat is Armor && CasterIsRanged ? -Share : 0,
            Limited_RangeRegist => stat is Resist && CasterIsRanged ? -Share : 0,

            >= LdIncHp_Water and <= LdIncResist_Super =>
                stat == LeaderStats[(BuffType - LdIncHp_Water) / FamilyElements.Length] && LeadsOwnersElement ? Share : 0,
            _ => OwnRatio(stat),
        };

    /// <summary>
    /// Caps the stacks at the type row's own count, without the skill and item scaling that
    /// WithinLimit takes into account, and counts at least one. With 7 stacks and a row count of 5,
    /// SoulCrying at 4 percent gives -0.04 * 5 = -0.2.
    /// </summary>
    private int RowCappedStacks => Maths.Clamp(Stacks, 1, TypeRow.m_BuffOverlapCount);
    /// <summary>
    /// Counts the stacks that the caster holds of this same buff data. SuckSoulFragment needs it in
    /// its plain form, where the owner loses in step with what the caster has gathered: 3 stacks on
    /// the caster at 2 percent cost the owner 0.06, while the activated form gains by its own
    /// stacks. With no caster, or no such buff on it, the count is 0 and nothing is lost.
    /// </summary>
    private int CastersStacks => CasterUnit?.Stats.FindBuff(m_BuffData, true)?.Stacks ?? 0;
    /// <summary>
    /// Judged by the targeting type of the caster's base skill, not by the skill that gave the
    /// buff. Without a caster or a base skill the comparison is false, so the melee handicaps give
    /// 0.
    /// </summary>
    private bool CasterIsMelee => CasterUnit?.BaseSkill?.m_TargetingType == NTargetingType.Melee;
    /// <summary>
    /// Asks IsShot about the same base skill instead of negating CasterIsMelee. The two tests are
    /// separate: a change to one does not carry over to the other, and a caster that is not melee
    /// is not thereby ranged.
    /// </summary>
    private bool CasterIsRanged => IsShot(CasterUnit?.BaseSkill);

    /// <summary>Full at the road's start and gone by its tenth step, which the buff holds as its value.</summary>
    private float RoadHandicap => Maths.Clamp(m_BuffValue / -10 * 100 + 100, 0, 100) * 0.01f;

    /// <summary>
    /// Caps a stack count at GetBuffOverlapCount, which grows or shrinks with the skill level and
    /// the item. With a limit of 5, 7 stacks count as 5. The lower bound is 0, unlike in
    /// RowCappedStacks, because CastersStacks can be 0 and must then leave the stat alone. The
    /// limit is a float, so a fractional one is kept as it is.
    /// </summary>
    private float WithinLimit(int stacks) => Maths.Clamp(stacks, 0, GetBuffOverlapCount());

    /// <summary>
    /// Serves WellofLife, whose one percent goes to a different stat for each job: a Warrior gains
    /// Armor and Resist, a Hunter AD, a Mage AP. An owner without card data, or with another job,
    /// matches no pair and gains nothing.
    /// </summary>
    private bool IsMainStatOfJob(NBuffType stat) =>
        (OwnerUnit.CardData?.m_JobType, stat) is (NJobType.Warrior, Armor or Resist) or (NJobType.Hunter, AD) or (NJobType.Mage, AP);
}
