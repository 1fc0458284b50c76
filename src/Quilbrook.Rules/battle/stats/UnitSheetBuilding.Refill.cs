using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

// How often a hero's skills deal over time, and what the buffs of its skills do for how often its side deals.
public static partial class UnitSheetBuilding
{
    /// <summary>
    /// The sheet with how often each skill that the unit starts deals, its ultimate's only for what it leaves behind, and how
    /// often its own stats let it attack and cool; with what its skills' buffs add to that, its own and its side's.
    /// </summary>
    private static UnitSheet WithRefills(
        UnitSheet sheet,
        NCardInstance hero,
        SheetStats stats,
        List<(NSkillData Skill, int Level)> skills,
        Dictionary<int, SkillCasts.Cast> casts,
        NSkillData? ultimate,
        UnitBacking backing,
        bool asForm
    )
    {
        var (own, side, ownBy, sideBy) = QuickeningOf(hero, skills);
        var refilled = sheet with
        {
            Becomes = asForm
                ? []
                : [.. FormsOf(hero, skills).Select(pair => Build(pair.Form, backing, asForm: true) with { MadeByBuff = pair.Buff })],
            Refills = RefillsOf(stats, skills, casts, ultimate, sheet.SkillBounds, sheet.HitBound),
            Attacks = (stats.GetAttSecMax(), stats.GetAttSecAdd(null, 0)),
            Cooling = stats.GetTotalCoolingMax(),
            Quickens = own,
            QuickensSide = side,
            QuickensBy = ownBy,
            QuickensSideBy = sideBy,
        };
        // Alone, as a unit whose side the room does not know.
        var (one, all) = refilled.RefillAmong([refilled]);
        return refilled with
        {
            Pace = refilled.Pace with { PerSecond = one },
            SpreadPace = refilled.SpreadPace with { PerSecond = all },
            SpreadHealPace = refilled.SpreadHealPace is { } healed ? healed with { PerSecond = all } : null,
        };
    }

    private static Dictionary<int, SkillRefill> RefillsOf(
        SheetStats stats,
        List<(NSkillData Skill, int Level)> skills,
        Dictionary<int, SkillCasts.Cast> casts,
        NSkillData? ultimate,
        IReadOnlyDictionary<int, long> bounds,
        long largest
    )
    {
        var refills = new Dictionary<int, SkillRefill>();
        foreach (var (skill, level) in skills)
        {
            if (skill != ultimate && skill.m_SkillType is not (NSkillType.Base or NSkillType.Use or NSkillType.Switch))
                continue;
            // The ultimate's strikes come whole as it fires.
            var deals = skill != ultimate && HitOf(stats, skill, level) > 0;
            var (ticks, tick, perSecond, _) = TickingOf(
                stats,
                skill,
                level,
                bounds.GetValueOrDefault(skill.m_SkillIndex) is > 0 and var bound ? bound : largest
            );
            // After an active skill a base attack is due at once, so one that deals nothing still hastens the unit's attacks.
            var readies = skill.m_SkillType == NSkillType.Use;
            if (!deals && ticks == 0 && !readies)
                continue;
            var attack = skill.m_SkillType == NSkillType.Base;
            var refill = new SkillRefill(
                attack,
                deals ? Math.Max(casts.GetValueOrDefault(skill.m_SkillIndex).Strikes, 1) : 0,
                attack ? 0 : skill.m_CoolTime,
                attack ? 0 : skill.m_CoolFactor * Math.Max(level - 1, 0),
                skill == ultimate ? 0 : ManaPeriodOf(stats, skill)
            )
            {
                Reach = SideReachOf(skill),
                Ticks = (ticks, tick, perSecond),
                Stacks = StacksOf(skill, level),
                Readies = readies,
                Busy = casts.GetValueOrDefault(skill.m_SkillIndex).Holds,
                Cut = CutOf(casts.GetValueOrDefault(skill.m_SkillIndex)),
                Priority = skill.m_SkillPriority,
                OnFoes = !ReachesOwnSideOnly(skill.m_ApplyType),
                Harm = HarmOf(skill, level),
            };
            // A skill that two slots hold comes as often as the quicker of the two.
            if (!refills.TryGetValue(skill.m_SkillIndex, out var other) || refill.Cooldown < other.Cooldown)
                refills[skill.m_SkillIndex] = refill;
        }
        return refills;
    }

    /// <summary>
    /// How long a cast holds its unit at the least where a skill of a higher priority breaks it off: until the last strike of
    /// its timeline, or where it has several, until the soonest first strike of any.
    /// </summary>
    private static float CutOf(SkillCasts.Cast cast) =>
        cast.SoonestFirst < cast.LatestFirst || cast.Times.Count == 0 ? cast.SoonestFirst : cast.Times[^1];

    /// <summary>How long the unit's regeneration takes to pay for one cast of the skill; 0 for one that costs nothing.</summary>
    private static double ManaPeriodOf(SheetStats stats, NSkillData skill) =>
        stats.GetSpendMana(skill) is > 0 and var cost
            ? stats.GetTotalRegenManaMax() is > 0 and var regen
                ? cost / regen
                : double.PositiveInfinity
            : 0;

    /// <summary>How many units of a side one cast of the skill strikes or heals.</summary>
    private static int SideReachOf(NSkillData skill) =>
        skill.m_TargetingType >= NTargetingType.Explosion || skill.m_ApplyType is NApplyType.EnemyAll or NApplyType.TeamAll ? SideSize : 1;

    private static bool ReachesOwnSideOnly(NApplyType apply) =>
        apply is NApplyType.Team or NApplyType.TeamAll or NApplyType.TeamDeath or NApplyType.TeamDeathAny or NApplyType.TeamExcept;

    /// <summary>The kind of the buff that hurts every second or every step that the skill lays; 0 where it lays none, or an explosion lingers.</summary>
    private static int HarmOf(NSkillData skill, int level) =>
        SkillLingering.Of(skill) >= 1
            ? 0
            : BuffsOf(skill)
                .Where(buff => BuffKinds.WorksOn(buff.BuffTypeData!.m_BuffType) && buff.GetBuffTime(0, 0, 0, level) > 0)
                .Select(buff => (int)buff.BuffTypeData!.m_BuffType)
                .FirstOrDefault();

    /// <summary>
    /// How many of the harms that the skill leaves one unit may wear at once: so many as a buff that hurts every second stacks,
    /// one where a new one takes the old one's place; 0 where they may come as often as the skill does, as an explosion that
    /// lingers or a buff that lies beside the last may.
    /// </summary>
    private static int StacksOf(NSkillData skill, int level)
    {
        if (SkillLingering.Of(skill) >= 1)
            return 0;
        var harms = BuffsOf(skill)
            .Where(buff => BuffKinds.WorksOn(buff.BuffTypeData!.m_BuffType) && buff.GetBuffTime(0, 0, 0, level) > 0)
            .Select(buff => buff.BuffTypeData!.m_BuffOverlapCount)
            .ToList();
        return harms.Count == 0 || harms.Contains(0) ? 0 : harms.Max(count => Math.Max(count, 1));
    }

    /// <summary>
    /// What the buffs of the hero's skills do for how often a unit deals, at their most stacks: those that it lays on itself
    /// as it casts a skill, and those that it lays on its side, all together and buff by buff.
    /// </summary>
    private static (Quickening Own, Quickening Side, Dictionary<int, Quickening> OwnBy, Dictionary<int, Quickening> SideBy) QuickeningOf(
        NCardInstance hero,
        List<(NSkillData Skill, int Level)> skills
    )
    {
        var (own, side) = (default(Quickening), default(Quickening));
        var (ownBy, sideBy) = (new Dictionary<int, Quickening>(), new Dictionary<int, Quickening>());
        foreach (var (skill, level) in skills)
        {
            var at = new NSkillInstance(skill) { SkillLevel = level };
            if (skill.m_SkillType != NSkillType.Passive && skill.m_SelfBuffData is { BuffTypeData: not null } self)
                Quicken(ownBy, self, ref own, QuickeningBy(hero, self, at));
            if (skill.m_TarBuffData is { BuffTypeData: not null } laid && ReachesSide(skill.m_ApplyType))
                Quicken(sideBy, laid, ref side, QuickeningBy(hero, laid, at));
        }
        return (own, side, ownBy, sideBy);

        static void Quicken(Dictionary<int, Quickening> by, NBuffData buff, ref Quickening sum, Quickening more)
        {
            sum = sum.With(more);
            if (more != default)
                by[buff.m_BuffIndex] = by.GetValueOrDefault(buff.m_BuffIndex).With(more);
        }
    }

    /// <summary>
    /// The attack speed that the buff adds and the cooling that it gives, whether it works from the moment that it is laid or
    /// once it has woken; what slows counts for nothing.
    /// </summary>
    private static Quickening QuickeningBy(NCardInstance hero, NBuffData buff, NSkillInstance skill)
    {
        var (laid, woken) = (Wearing(hero, buff, skill), Wearing(hero, buff, skill, active: true));
        return new(
            Math.Min(Math.Min(laid.GetAttSecAdd(null, 0), woken.GetAttSecAdd(null, 0)), 0),
            Math.Max(Math.Max(CoolingOf(laid), CoolingOf(woken)), 0)
        );

        static float CoolingOf(SheetStats worn) => (worn.GetCoolingAdd(null, 1) - 1) * 100;
    }
}
