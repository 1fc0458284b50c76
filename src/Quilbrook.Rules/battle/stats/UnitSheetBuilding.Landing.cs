using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

// What a sheet holds of how its unit's hits land on a target, and of what the fight's buffs do to the hits of its side and on its foes.
public static partial class UnitSheetBuilding
{
    /// <summary>
    /// The sheet with what it takes to bound a hit of the unit on a named target: its element, each skill's hit and its
    /// damage type, with the hits of the forms that it becomes under its own skills' keys of the same place; its group and
    /// its rivals'; its armour and resistance and how it pierces a foe's; and what the buffs that its skills lay add to its own attack and magic, to its
    /// allies', and take from its foes' defence.
    /// </summary>
    private static UnitSheet WithLanding(
        UnitSheet sheet,
        NCardInstance hero,
        SheetStats stats,
        List<(NSkillData Skill, int Level)> skills,
        double critical,
        UnitBacking backing
    )
    {
        var power = new Power(Measure(stats, NBuffType.AD, stats.GetAdMax()), Measure(stats, NBuffType.AP, stats.GetApMax()));
        var hits = new Dictionary<int, IReadOnlyList<SkillHit>>();
        foreach (var (skill, level) in skills)
            if (HitOf(stats, skill, level) > 0)
                hits[skill.m_SkillIndex] =
                [
                    .. hits.GetValueOrDefault(skill.m_SkillIndex, []),
                    new(
                        skill.m_DamageType,
                        critical * OwnDamageOf(stats, skill, level),
                        critical * StatRules.FactorAt(skill.m_ADFactor, level),
                        critical * StatRules.FactorAt(skill.m_APFactor, level),
                        power
                    ),
                ];
        var ticking = new Dictionary<int, TickHits>();
        foreach (var (skill, level) in skills)
            if (TickSharesOf(skill, level) is var (shares, asItself, stepsAsThemselves) && (shares.Count > 0 || asItself))
                Lay(
                    ticking,
                    skill.m_SkillIndex,
                    new(
                        [
                            .. shares
                                .Where(pair => !pair.WoundsAlone)
                                .Select(pair => new SkillHit(
                                    pair.ThroughDefence ? skill.m_DamageType : NDamageType.Static,
                                    0,
                                    critical * pair.Share,
                                    critical * pair.Share,
                                    power
                                )),
                        ],
                        asItself
                    )
                    {
                        // A harm that hurts at each step wounds by its share of its caster's attack or of its magic alone,
                        // which no critical bonus raises and neither element nor defence lowers.
                        Steps =
                        [
                            .. shares
                                .Where(pair => pair.AtEachStep)
                                .Select(pair => new SkillHit(
                                    NDamageType.Static,
                                    0,
                                    pair.ByAttack ? pair.Share : 0,
                                    pair.ByAttack ? 0 : pair.Share,
                                    power
                                )),
                        ],
                        StepsAsThemselves = stepsAsThemselves,
                    }
                );
        var (groups, rivals) = (new List<int> { hero.CardData?.m_CardGroup ?? 0 }, new List<int>(hero.CardData?.m_Hostility ?? []));
        // A form's hits may name the hero's own skill of the same place.
        foreach (var (_, buff, form) in FormsOf(hero, skills))
        {
            groups.Add(form.CardData?.m_CardGroup ?? 0);
            rivals.AddRange(form.CardData?.m_Hostility ?? []);
            var becomes = Build(form, backing, asForm: true);
            foreach (var (place, mine) in PlacesOf(hero))
            {
                if (form.GetSkillInst(place)?.m_SkillData is not { } theirs)
                    continue;
                if (becomes.Hits.TryGetValue(theirs.m_SkillIndex, out var its))
                    hits[mine.m_SkillIndex] =
                    [
                        .. hits.GetValueOrDefault(mine.m_SkillIndex, []),
                        .. its.Select(hit => hit with { Form = buff }),
                    ];
                if (becomes.Ticking.TryGetValue(theirs.m_SkillIndex, out var ticks))
                    Lay(ticking, mine.m_SkillIndex, ticks);
            }
            bool Own(int key) => PlacesOf(hero).Any(pair => pair.Own.m_SkillIndex == key);
            foreach (var (key, its) in becomes.Hits.Where(form => !Own(form.Key)))
                hits[key] = [.. hits.GetValueOrDefault(key, []), .. its.Select(hit => hit with { Form = buff })];
            foreach (var (key, ticks) in becomes.Ticking.Where(form => !Own(form.Key)))
                Lay(ticking, key, ticks);
        }
        var (raises, lends, sunders) = (new Dictionary<int, Power>(), new Dictionary<int, Power>(), new Dictionary<int, Guard>());
        var stacking = new Dictionary<int, (Guard, int)>();
        foreach (var (skill, level) in skills)
        {
            var at = new NSkillInstance(skill) { SkillLevel = level };
            if (skill.m_SkillType != NSkillType.Passive && skill.m_SelfBuffData is { BuffTypeData: not null } own)
                Keep(raises, own, RaiseOf(hero, own, at));
            if (skill.m_TarBuffData is not { BuffTypeData: not null } laid)
                continue;
            if (ReachesSide(skill.m_ApplyType))
                Keep(lends, laid, RaiseOf(hero, laid, at));
            if (!ReachesFoes(skill.m_ApplyType))
                continue;
            Keep(sunders, laid, CutOf(hero, laid, at));
            // A buff that takes as much more at each stack takes only so much as the stacks that its foe was laid.
            if (SheetStats.StacksOf(laid) is > 1 and var most && CutOf(hero, laid, at, times: 1) is var one && one != CutOf(hero, laid, at))
                if (most == 2 || Evenly(one, CutOf(hero, laid, at, times: 2), CutOf(hero, laid, at), most))
                    stacking[laid.m_BuffIndex] = (one, most);
        }
        return sheet with
        {
            Element = hero.CardData?.m_Attribute ?? NAttribute.None,
            Hits = hits,
            Ticking = ticking,
            Guard = new(Measure(stats, NBuffType.Armor, stats.GetArmorMax()), Measure(stats, NBuffType.Resist, stats.GetResistMax())),
            Piercing = (
                new(
                    stats.GetTotaldecArmorMax(),
                    stats.GetTotaldecPerArmorMax(),
                    stats.GetTotalArmorPassMax(),
                    stats.GetTotalArmorPerPassMax()
                ),
                new(
                    stats.GetTotaldecResistMax(),
                    stats.GetTotaldecPerResistMax(),
                    stats.GetTotalResistPassMax(),
                    stats.GetTotalPerResistPassMax()
                )
            ),
            Groups = [.. groups.Where(group => group > 0).Distinct()],
            Rivalry = ([.. rivals.Where(group => group > 0).Distinct()], NCardInstance.RivalryBonus(hero.HostilityLevel_01)),
            Raises = raises,
            Lends = lends,
            Sunders = sunders,
            SunderStacks = stacking,
            LaidBy = LayersOf(skills),
            Reshapes = skills.Any(pair =>
                new[] { pair.Skill.m_SelfBuffData, pair.Skill.m_TarBuffData }.Any(buff =>
                    buff?.BuffTypeData is { } kind && BuffKinds.Reshapes(kind.m_BuffType)
                )
            ),
        };
    }

    /// <summary>Whether a cut takes as much more at each stack, from one stack through two to its most.</summary>
    private static bool Evenly(Guard one, Guard two, Guard all, int most)
    {
        static bool Step(StatShape one, StatShape two, StatShape all, int most) =>
            Math.Abs((two.Ratio - one.Ratio) * (most - 1) - (all.Ratio - one.Ratio)) < 1e-4f
            && Math.Abs((two.Points - one.Points) * (most - 1) - (all.Points - one.Points)) < 1e-2f;
        return Step(one.Armour, two.Armour, all.Armour, most) && Step(one.Resistance, two.Resistance, all.Resistance, most);
    }

    /// <summary>The skills that lay each buff, on their caster or on their targets, by the buff's key.</summary>
    private static Dictionary<int, IReadOnlyList<int>> LayersOf(List<(NSkillData Skill, int Level)> skills) =>
        skills
            .SelectMany(pair => BuffsOf(pair.Skill).Select(buff => (Buff: buff.m_BuffIndex, pair.Skill.m_SkillIndex)))
            .GroupBy(pair => pair.Buff)
            .ToDictionary(group => group.Key, group => (IReadOnlyList<int>)[.. group.Select(pair => pair.m_SkillIndex).Distinct()]);

    /// <summary>Adds the ticks of the harms that a skill leaves to those that another of the same key leaves.</summary>
    private static void Lay(Dictionary<int, TickHits> ticking, int skill, TickHits ticks) =>
        ticking[skill] = ticking.TryGetValue(skill, out var other) ? other.With(ticks) : ticks;

    /// <summary>Keeps what a buff changes, where it changes anything, by the buff's key.</summary>
    private static void Keep<T>(Dictionary<int, T> kept, NBuffData buff, T change)
        where T : struct
    {
        if (!change.Equals(default(T)))
            kept[buff.m_BuffIndex] = change;
    }

    private static bool ReachesSide(NApplyType apply) =>
        apply
            is NApplyType.None
                or NApplyType.Team
                or NApplyType.TeamAll
                or NApplyType.TeamDeath
                or NApplyType.TeamDeathAny
                or NApplyType.TeamExcept
                or NApplyType.Self
                or NApplyType.All
                or NApplyType.AllExcept;

    private static bool ReachesFoes(NApplyType apply) =>
        apply
            is NApplyType.None
                or NApplyType.Enemy
                or NApplyType.EnemyAll
                or NApplyType.EnemyDeath
                or NApplyType.EnemyDeathAny
                or NApplyType.All
                or NApplyType.AllExcept;

    /// <summary>
    /// A stat as the stats' buffs build it on its points: what they multiply it by, and the points with the buffs' own
    /// added. A stat that the buffs bring to nothing holds nothing.
    /// </summary>
    private static StatShape Measure(SheetStats stats, NBuffType stat, float points)
    {
        var (none, one) = (stats.GetBuffValue(stat, null, 0), stats.GetBuffValue(stat, null, 1));
        var ratio = one - none;
        return new(ratio, points + (ratio > 0 ? none / ratio : 0));
    }

    /// <summary>What the buff changes of a stat when a unit wears it at its most stacks: its ratio and its points.</summary>
    private static StatShape ChangeOf(SheetStats worn, NBuffType stat) =>
        Measure(worn, stat, 0) is var shape ? shape with { Ratio = shape.Ratio - 1 } : default;

    private static SheetStats Wearing(NCardInstance hero, NBuffData buff, NSkillInstance skill, bool active = false, int? times = null)
    {
        var worn = new SheetStats(hero);
        worn.Wear(buff, skill, active, times);
        return worn;
    }

    /// <summary>What the buff adds to its wearer's attack and magic, no lowering counted.</summary>
    private static Power RaiseOf(NCardInstance hero, NBuffData buff, NSkillInstance skill)
    {
        var worn = Wearing(hero, buff, skill);
        return new(Up(ChangeOf(worn, NBuffType.AD)), Up(ChangeOf(worn, NBuffType.AP)));

        static StatShape Up(StatShape change) => new(Math.Max(change.Ratio, 0), Math.Max(change.Points, 0));
    }

    /// <summary>What the buff takes from its wearer's armour and resistance, no raising counted, at its most stacks or at so many.</summary>
    private static Guard CutOf(NCardInstance hero, NBuffData buff, NSkillInstance skill, int? times = null)
    {
        var worn = Wearing(hero, buff, skill, times: times);
        return new(Down(ChangeOf(worn, NBuffType.Armor)), Down(ChangeOf(worn, NBuffType.Resist)));

        static StatShape Down(StatShape change) => new(Math.Min(change.Ratio, 0), Math.Min(change.Points, 0));
    }
}
