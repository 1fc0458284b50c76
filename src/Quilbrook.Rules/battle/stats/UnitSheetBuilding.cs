using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Battle;

/// <summary>
/// How a hero's unit sheet is built: by the stat block that a battle builds the unit with, on a unit of no field, so that
/// what a server holds a side to is what the side's game makes of its heroes.
/// </summary>
public static partial class UnitSheetBuilding
{
    /// <summary>
    /// How far the fight can carry a hit beyond the skill's own damage, a critical one's bonus aside, where no target is named:
    /// attack buffs and the elements, for a heal, a hit on the unit's own side, and the paces. A hit on a named foe is held to
    /// what the skill deals to that foe instead (<see cref="UnitSheet.BoundOn"/>).
    /// </summary>
    private const double HitSlack = 1.5;

    /// <summary>
    /// A critical hit takes the critical bonus once, and an assassin's blow adds it again even to a critical one, twice as
    /// much from behind. Only a buff makes a hit critical (the critical attack is a skill of its own, with its own damage), so
    /// where the tables hold no such buff no hit takes the bonus.
    /// </summary>
    private static double CriticalOf(float percent, bool backstabs) =>
        !TablesTurnCritical() ? 1 : (1 + percent * 0.01) * (backstabs ? 1 + 2 * percent * 0.01 : 1);

    /// <summary>The kinds of buff that make a hit critical, adding the critical bonus to it.</summary>
    private static readonly NBuffType[] TurningCritical =
    [
        NBuffType.CriticalAttack,
        NBuffType.CriticalSelfTime,
        NBuffType.CriticalAdTime,
        NBuffType.CriticalOnHit,
        NBuffType.BloodSmearedSword,
        NBuffType.CriticalOwnerOnHit,
        NBuffType.Assassination,
        NBuffType.AssassinationBack,
    ];

    private static bool TablesTurnCritical() =>
        NDataManager.sm_Instance?.m_BuffTypeDataMap.Rows.Values.Any(kind => TurningCritical.Contains(kind.m_BuffType)) != false;

    private static readonly Lock Building = new();

    extension(UnitSheet)
    {
        /// <summary>Each hero of a troop, in its own slot, as another player's game builds it from the server's records.</summary>
        public static List<UnitSheet> OfTroop(IEnumerable<NetCardInfo> troop, TroopType troopType, UnitBacking backing) =>
            [
                .. troop.Select(hero =>
                {
                    var card = new NCardInstance(NCardInfo.ConverToNCardInfo(hero));
                    return UnitSheet.Of(card, backing with { Slot = card.GetDeckSlotPos(troopType, card.GetTroopNo(troopType)) });
                }),
            ];

        public static UnitSheet Of(NCardInstance hero, UnitBacking backing)
        {
            // A server may build from several threads; the tables and the hero's records that a sheet reads are read by one at a time.
            lock (Building)
                return Build(hero, backing);
        }
    }

    private static UnitSheet Build(NCardInstance hero, UnitBacking backing, bool asForm = false)
    {
        var stats = new SheetStats(hero);
        stats.Build(backing);
        var skills = SkillsOf(hero).ToList();
        var backstabs = skills.Any(pair =>
            new[] { pair.Skill.m_SelfBuffData, pair.Skill.m_TarBuffData }.Any(buff =>
                buff?.BuffTypeData?.m_BuffType is NBuffType.Assassination or NBuffType.AssassinationBack
            )
        );
        var critical = CriticalOf(Math.Max(stats.GetTotalFatalDamagePersentMax(), 0), backstabs);
        var (bounds, maxima) = (new Dictionary<int, long>(), new Dictionary<int, long>());
        foreach (var (skill, level) in skills)
        {
            bounds[skill.m_SkillIndex] = Math.Max(bounds.GetValueOrDefault(skill.m_SkillIndex), Bound(HitOf(stats, skill, level)));
            maxima[skill.m_SkillIndex] = Math.Max(maxima.GetValueOrDefault(skill.m_SkillIndex), Most(HitOf(stats, skill, level)));
        }
        var power = skills.Select(pair => HitOf(stats, pair.Skill, pair.Level)).DefaultIfEmpty(0).Max();
        // A unit whose skills deal nothing of their own strikes through its buffs, which its attack and magic carry.
        var throughBuffs = Bound(stats.GetTotalAdMax() + stats.GetTotalApMax());
        var largest = Math.Max(Bound(power), throughBuffs);
        var interval = Math.Max(stats.GetTotalAttSecMax(), 0.01f);
        var ultimate = hero.GetSkillInst(NSKillInstType.Skill_Ultimate)?.m_SkillData is { m_SkillType: not NSkillType.Passive } ulti
            ? ulti
            : null;
        var casts = SkillCasts.Of(hero);
        // A hero that the unit becomes strikes by the places of its skills, so that its hits name the unit's own skill there.
        var formPlaces = FormsOf(hero, skills).SelectMany(pair => PlacesOf(pair.Form)).Select(pair => pair.Place).ToHashSet();
        bool FormStrikesBy(NSkillData skill) => asForm || PlacesOf(hero).Any(pair => pair.Own == skill && formPlaces.Contains(pair.Place));
        var (one, all, allHealed) = PacesOf(stats, skills, casts, ultimate, bounds, largest, throughBuffs, FormStrikesBy);
        var onset =
            ultimate is not null && casts.TryGetValue(ultimate.m_SkillIndex, out var cast) ? (cast.SoonestFirst, cast.LatestFirst) : (0, 0);
        UnitSheet sheet = new(stats.GetTotalLifeMax(), (int)Math.Min(power, int.MaxValue), largest)
        {
            SkillBounds = bounds,
            SkillMaxima = maxima,
            Pace = one,
            SpreadPace = all,
            SpreadHealPace = allHealed,
            Openers = OpenersOf(stats, skills, ultimate),
            UltimateCooldown = ultimate is null ? 0 : CooldownOf(ultimate),
            UltimateKey = ultimate?.m_SkillIndex ?? 0,
            UltimateOnset = onset,
            Casts = asForm
                ? CastsOf(hero.CardData, stats, skills, casts, ultimate, interval, bounds, largest, FormStrikesBy)
                : WithForms(CastsOf(hero.CardData, stats, skills, casts, ultimate, interval, bounds, largest, FormStrikesBy)),
            Mana = (stats.GetTotalManaMax(), stats.GetTotalRegenManaMax()),
            Revivals = [.. RevivalsOf(skills)],
            Summons = [.. SummonsOf(hero, skills, backing)],
            Forms = asForm ? [] : [.. FormsGainedOf(hero, skills, backing, stats.GetTotalLifeMax())],
            Place = DuelField.PlaceOf(backing.Formation, backing.Slot),
            Walk = WalkOf(stats, backing),
            Speed = backing.DuelSpeed,
            Radius = RadiusOf(hero),
        };
        return WithRefills(
            WithLanding(sheet, hero, stats, skills, critical, backing),
            hero,
            stats,
            skills,
            casts,
            ultimate,
            backing,
            asForm
        );

        long Bound(double hit) => (long)Math.Min(HitSlack * critical * hit, long.MaxValue / 4);

        long Most(double hit) => (long)Math.Min(critical * hit, long.MaxValue / 4);

        // A hero that becomes another for a while casts that one's skills meanwhile, and only then.
        Dictionary<int, SkillCast> WithForms(Dictionary<int, SkillCast> own)
        {
            // Its own timelines play them, so that their hits name its own skills of the same place.
            var places = PlacesOf(hero).Where(pair => own.ContainsKey(pair.Own.m_SkillIndex)).ToList();
            foreach (var (maker, _, form) in FormsOf(hero, skills))
            {
                var casts = Build(form, backing, asForm: true).Casts;
                foreach (var (place, mine) in places)
                    if (form.GetSkillInst(place)?.m_SkillData is { } theirs && casts.TryGetValue(theirs.m_SkillIndex, out var cast))
                    {
                        var carried = own[mine.m_SkillIndex];
                        own.TryAdd(
                            theirs.m_SkillIndex,
                            cast with
                            {
                                Strikes = Math.Max(cast.Strikes, carried.Strikes),
                                Ticks = Math.Max(cast.Ticks, carried.Ticks),
                                TickBound = Math.Max(cast.TickBound, carried.TickBound),
                                TicksPerSecond = Math.Max(cast.TicksPerSecond, carried.TicksPerSecond),
                                Lasts = Math.Max(cast.Lasts, carried.Lasts),
                                // The skill of its own that it plays in the place of the form's lays its own buffs, which last as long.
                                Lingers = Math.Max(cast.Lingers, carried.Lingers),
                                AfterFirst = Math.Max(cast.AfterFirst, carried.AfterFirst),
                                SoonestFirst = Math.Min(cast.SoonestFirst, carried.SoonestFirst),
                                Plays = Math.Max(cast.Plays, carried.Plays),
                                StrikeTimes =
                                    cast.StrikeTimes.Count == 0 || carried.StrikeTimes.Count == 0
                                        ? []
                                        : SkillCasts.Soonest(cast.StrikeTimes, carried.StrikeTimes),
                                Carrying = [mine.m_SkillIndex],
                                MadeBy = maker,
                                WoundsOnlyAsItWalks = cast.WoundsOnlyAsItWalks && (carried.WoundsOnlyAsItWalks || carried.Ticks == 0),
                            }
                        );
                        if (cast.Magical)
                            own[mine.m_SkillIndex] = own[mine.m_SkillIndex] with { Magical = true };
                    }
                foreach (var (key, cast) in casts)
                    own.TryAdd(key, cast with { MadeBy = maker });
            }
            return own;
        }
    }

    /// <summary>
    /// The heroes that the hero's skills make it for a while, each as the hero becomes it, with the skill that makes it so and
    /// the key of that skill's buff that does.
    /// </summary>
    private static IEnumerable<(int Skill, int Buff, NCardInstance Form)> FormsOf(
        NCardInstance hero,
        List<(NSkillData Skill, int Level)> skills
    )
    {
        var forms = skills
            .SelectMany(pair =>
                new[] { pair.Skill.m_SelfBuffData, pair.Skill.m_TarBuffData }
                    .OfType<NBuffData>()
                    .Where(buff => buff.BuffTypeData is not null)
                    .SelectMany(buff =>
                        BuffKinds
                            .FormsOf(buff.BuffTypeData!.m_BuffType, (int)Math.Round(buff.m_BuffValue))
                            .Select(form => (pair.Skill.m_SkillIndex, buff.m_BuffIndex, Form: form))
                    )
            )
            .DistinctBy(pair => pair.Form);
        foreach (var (skill, buff, row) in forms)
            if (NDataManager.sm_Instance?.FindCardData(row) is { } data)
            {
                var form = new NCardInstance(hero);
                BuffKinds.Recast(form, data);
                yield return (skill, buff, form);
            }
    }

    /// <summary>Each place of the hero's skills that holds one, with its skill.</summary>
    private static IEnumerable<(NSKillInstType Place, NSkillData Own)> PlacesOf(NCardInstance hero) =>
        Enum.GetValues<NSKillInstType>()
            .Select(place => (Place: place, Own: hero.GetSkillInst(place)?.m_SkillData))
            .Where(pair => pair.Own is not null)
            .Select(pair => (pair.Place, pair.Own!));

    /// <summary>The hero's skills and its worn items' skills, each at its level.</summary>
    private static IEnumerable<(NSkillData Skill, int Level)> SkillsOf(NCardInstance hero) =>
        Enum.GetValues<NSKillInstType>()
            .Select(slot => hero.GetSkillInst(slot))
            .OfType<NSkillInstance>()
            .Select(skill => (skill.m_SkillData, (int)skill.m_SkillLevel))
            .Concat(hero.EquipList.Select(item => (item.m_ItemData?.m_SkillData, item.GetItemEnhance() + 1)))
            .Where(pair => pair.Item1 is not null)
            .Select(pair => (pair.Item1!, pair.Item2));

    /// <summary>What one hit of the skill deals at its level, with the ultimate's bonuses, before the fight has its say.</summary>
    private static double HitOf(SheetStats stats, NSkillData skill, int level) =>
        OwnDamageOf(stats, skill, level) + stats.GetTotalSkillAdDamage(level, skill) + stats.GetTotalSkillApDamage(level, skill);

    /// <summary>What one hit of the skill deals of its own at its level, apart from its unit's attack and magic, with the ultimate's bonuses.</summary>
    private static double OwnDamageOf(SheetStats stats, NSkillData skill, int level)
    {
        var ratio =
            stats.GetStatRatio(stats.GetJobType())
            + (stats.GetBuffValue(NBuffType.IT_UltiOrder, null, 1) - 1)
            + (stats.GetBuffValue(NBuffType.IR_UltimateUp, null, 1) - 1);
        return Math.Max(ratio, 1) * skill.GetDamage(level);
    }

    /// <summary>
    /// What a unit can deal at once; what it deals each second after, its refills hold (<see cref="WithRefills"/>). A skill that
    /// strikes an area may strike every foe of a side with one cast, which counts for the pace of all foes together. At once a unit can deal its largest hit but its ultimate's to one foe, and twice that to all, or all that
    /// one cast of a skill that reaches a whole side deals to it, each second of its buff included. A fight begins with every cooldown
    /// over, every unit's mana full and its attack gauge empty, and a side starts one skill at a time: a unit opens, once its side lets it,
    /// with the largest hit of a skill other than its base attacks and its ultimate that its mana pays for, and adds its ultimate's only
    /// when it and its side may fire one: the ultimate's cast comes whole each time that it fires, every strike of its timeline, on
    /// every unit of a side and each second of its buff for one that reaches a whole side, so the pace does not count it again.
    /// </summary>
    private static (DealPace One, DealPace All, DealPace AllHealed) PacesOf(
        SheetStats stats,
        List<(NSkillData Skill, int Level)> skills,
        Dictionary<int, SkillCasts.Cast> casts,
        NSkillData? ultimate,
        Dictionary<int, long> bounds,
        long largest,
        long throughBuffs,
        Func<NSkillData, bool> formStrikesBy
    )
    {
        var dealing = skills.Where(pair => pair.Skill.m_SkillType is NSkillType.Base or NSkillType.Use or NSkillType.Switch).ToList();
        var others = dealing.Where(pair => pair.Skill.m_SkillType != NSkillType.Base).ToList();
        var opening = others
            .Where(pair => pair.Skill != ultimate && stats.GetSpendMana(pair.Skill) <= stats.GetTotalManaMax())
            .Select(pair => bounds.GetValueOrDefault(pair.Skill.m_SkillIndex))
            .DefaultIfEmpty(0)
            .Max();
        // A unit whose skills deal nothing of their own strikes through its buffs from the start.
        if (opening == 0)
            opening = largest;
        // Its ultimate's hit comes on top when it fires it, so the most that its pace holds is its largest hit of another kind.
        var most = dealing
            .Where(pair => pair.Skill != ultimate)
            .Select(pair => bounds.GetValueOrDefault(pair.Skill.m_SkillIndex))
            .Append(throughBuffs)
            .Max();
        // The ultimate's cast strikes as often as its timeline does.
        var ultimateHit =
            ultimate is null
            || StrikesNothingOf(stats, ultimate, skills.FirstOrDefault(pair => pair.Skill == ultimate).Level, formStrikesBy)
                ? 0
                : (casts.TryGetValue(ultimate.m_SkillIndex, out var cast) ? Math.Max(cast.Strikes, 1) : 1)
                    * (bounds.GetValueOrDefault(ultimate.m_SkillIndex) is > 0 and var bound ? bound : largest);
        // A skill that strikes or heals every unit of a side, and again each second that its buff works, deals all of it
        // within a few seconds of one cast: what the unit deals to all at once, and opens with, holds that too. One that
        // reaches a whole side but deals nothing to anyone adds nothing to what it deals to all foes, unless a hero that the
        // unit becomes strikes by its place; what it heals all allies with keeps it.
        var sweeps = others
            .Where(pair => pair.Skill != ultimate && SideReachOf(pair.Skill) > 1)
            .Select(pair =>
                (
                    Deals: !StrikesNothingOf(stats, pair.Skill, pair.Level, formStrikesBy),
                    All: SideSize
                        * TicksOf(pair.Skill, pair.Level)
                        * (bounds.GetValueOrDefault(pair.Skill.m_SkillIndex) is > 0 and var hit ? hit : largest)
                )
            )
            .ToList();
        var (sweep, healed) = (
            sweeps.Where(each => each.Deals).Select(each => each.All).DefaultIfEmpty(0).Max(),
            sweeps.Select(each => each.All).DefaultIfEmpty(0).Max()
        );
        DealPace Pace(int times, long sweep) =>
            new(
                Math.Max(times * most, times > 1 ? sweep : 0),
                // What it deals each second the sheet's refills hold (UnitSheet.RefillAmong).
                0,
                Math.Max(times * opening, times > 1 ? sweep : 0),
                times > 1 && ultimate is not null && SideReachOf(ultimate) > 1
                    ? SideSize * TicksOf(ultimate, skills.FirstOrDefault(pair => pair.Skill == ultimate).Level) * ultimateHit
                    : times * ultimateHit
            );
        return (Pace(1, 0), Pace(2, sweep), Pace(2, healed));
    }

    /// <summary>The skills that the unit may open with: those but its base attacks and its ultimate that deal, and that its mana pays for.</summary>
    private static List<int> OpenersOf(SheetStats stats, List<(NSkillData Skill, int Level)> skills, NSkillData? ultimate) =>
        [
            .. skills
                .Select(pair => pair.Skill)
                .Where(skill =>
                    skill != ultimate
                    && skill.m_SkillType is NSkillType.Use or NSkillType.Switch
                    && stats.GetSpendMana(skill) <= stats.GetTotalManaMax()
                )
                .Select(skill => skill.m_SkillIndex)
                .Distinct(),
        ];

    /// <summary>
    /// How much longer than they last a cast's ticks may take to come: the ultimates of both sides freeze the field while they
    /// play, and what a cast left behind with it.
    /// </summary>
    private const float FieldFreezes = 2;

    /// <summary>How long after its last strike a cast's hit may still come: a missile's flight, and the delays of the games' frames.</summary>
    private const float HitsTravel = 4;

    /// <summary>
    /// How often one strike of the skill may land on one unit. A blow lands once on each of its targets, and an explosion once
    /// on each unit within its area (one that lingers hits again as its ticks); a shot as often as its template lets it, once
    /// or, for one that leaps on, as often as it comes back (no buff of the tables copies a shot or lets it leap further). A
    /// blow that also sets off an explosion that hits, explosions that go off at each of its targets, or a shot that sets one
    /// off where it lands, may land twice, and so may a shot of no known template. A skill without a strike of its own
    /// carries what the buffs that it lays deal for it, which may come twice.
    /// </summary>
    private static int LandingsOf(NSkillData skill, bool strikes)
    {
        const int once = 1,
            twice = 2;
        var blasts = skill.m_ExplosionData?.m_ExplosionPrefab is { Length: > 0 } template && ExplosionArea.Of(template) is not null;
        return !strikes
            ? twice
            : skill.m_TargetingType switch
            {
                NTargetingType.None or NTargetingType.Melee or NTargetingType.MeleeSpot => blasts ? twice : once,
                NTargetingType.Explosion
                or NTargetingType.ExplosionSpot
                or NTargetingType.ExplosionRand
                or NTargetingType.ExplosionRandSpot => once,
                NTargetingType.ProjectileCenter or NTargetingType.ExplosionCenter => skill.m_ProjectileData is null ? once : twice,
                NTargetingType.Projectile
                or NTargetingType.ProjectileSpawn
                or NTargetingType.ProjectileSpot when !blasts && ShotLandings.Of(skill) is { } landings => landings,
                _ => twice,
            };
    }

    /// <summary>How long after its first strike a cast's last may come, at the most, for the longest of the timelines.</summary>
    private const float StrikesSpread = 3;

    /// <summary>
    /// What one cast of each skill that the unit starts carries: every strike of its timeline on the hero's model (once, where
    /// none is found), and the ticks of a buff of it that works every second, as long as the buff lasts, for each strike that
    /// may lay it. Attacks come at the unit's attack speed, and every other skill once in its cooldown as the skill's level and
    /// the unit's cooling shorten it, for its mana. An ultimate strikes no sooner than its shorter timeline does. A start of one
    /// of the hero's active skills or of its ultimate claims its side's turn, as the battle makes it claim one.
    /// </summary>
    private static Dictionary<int, SkillCast> CastsOf(
        NCardData? card,
        SheetStats stats,
        List<(NSkillData Skill, int Level)> skills,
        Dictionary<int, SkillCasts.Cast> casts,
        NSkillData? ultimate,
        float interval,
        Dictionary<int, long> bounds,
        long largest,
        Func<NSkillData, bool> formStrikesBy
    )
    {
        var shapes = new Dictionary<int, SkillCast>();
        // A unit that may wear the provoking base attack provokes whomever its attacks strike.
        var attacksProvoke = skills.Any(pair =>
            BuffsOf(pair.Skill).Any(buff => BuffKinds.ProvokesByAttacks(buff.BuffTypeData!.m_BuffType))
        );
        foreach (var (skill, level) in skills)
        {
            if (skill != ultimate && skill.m_SkillType is not (NSkillType.Base or NSkillType.Use or NSkillType.Switch))
                continue;
            var timeline = casts.GetValueOrDefault(skill.m_SkillIndex);
            var strikes = Math.Max(timeline.Strikes, 1);
            var (ticks, tickBound, perSecond, ticking) = TickingOf(
                stats,
                skill,
                level,
                bounds.GetValueOrDefault(skill.m_SkillIndex) is > 0 and var bound ? bound : largest
            );
            var kind =
                skill == ultimate ? CastKind.Ultimate
                : skill.m_SkillType == NSkillType.Base ? CastKind.Attack
                : CastKind.Active;
            // The ultimate's own rules, its cooldown and its side's, hold its hits; its cast comes whenever the game says.
            var period = kind switch
            {
                CastKind.Attack => interval,
                CastKind.Ultimate => 0,
                // The fight's buffs may cool and hasten it as far as the most cooling.
                _ => Math.Min(new NSkillInstance(skill) { SkillLevel = level }.GetSkillCoolTime(stats), CooldownOf(skill)),
            };
            // One that deals nothing to anyone leaves nothing that ticks either, whatever its buffs do each frame.
            var strikesNothing = kind != CastKind.Attack && StrikesNothingOf(stats, skill, level, formStrikesBy);
            var (slide, holds) = SlideOf(skill, level);
            var cast = new SkillCast(
                kind,
                LandingsOf(skill, timeline.Strikes > 0) * strikes,
                strikesNothing ? 0 : strikes * ticks,
                strikesNothing ? 0 : tickBound,
                perSecond,
                period,
                stats.GetSpendMana(skill),
                timeline.LatestFirst + StrikesSpread + FieldFreezes * ticking + HitsTravel
            )
            {
                AfterFirst = StrikesSpread + FieldFreezes * ticking + HitsTravel,
                // A live duel's game plays a skill or an attack only from the room's relay of its start, so that none of its hits
                // comes before the first strike of its shorter timeline.
                SoonestFirst = timeline.SoonestFirst,
                Plays = timeline.Plays,
                StrikeTimes = kind == CastKind.Ultimate && casts.ContainsKey(skill.m_SkillIndex) ? timeline.Times : [],
                Lingers = timeline.LatestFirst + StrikesSpread + FieldFreezes * LaidFor(skill, level) + HitsTravel,
                Turning = BuffsOf(skill).Select(buff => BuffKinds.TurnedShareOf(buff.BuffTypeData!.m_BuffType)).DefaultIfEmpty(0).Max(),
                Feeding = BuffsOf(skill).Select(buff => BuffKinds.FedShareOf(buff, level)).DefaultIfEmpty(0).Max(),
                Magical = skill.m_DamageType is >= NDamageType.Ap and <= NDamageType.Super,
                Reach = ReachOf(stats, skill),
                Leaps = skill.m_ApplyType == NApplyType.Enemy && ShotLandings.Leaps(skill),
                Worn = WornOf(skill),
                StrikesNothing = strikesNothing,
                OnItself = WornOf(skill) && skill.m_ApplyType == NApplyType.Self,
                Provokes =
                    (kind == CastKind.Attack && attacksProvoke)
                    || (skill.m_TarBuffData?.BuffTypeData is { } laid && BuffKinds.Provokes(laid.m_BuffType)),
                Step = StepOf(skill, level),
                StepLasts = FieldFreezes * StepTimeOf(skill, level),
                StepKind = StepKindOf(skill, level),
                WoundsOnlyAsItWalks = !strikesNothing && WoundsOnlyAsItWalksOf(skill, level),
                Slide = slide,
                SlideHolds = holds,
                MovesItsCaster = BuffsOf(skill).Any(buff => BuffKinds.MovesItsWearer(buff.BuffTypeData!.m_BuffType)),
                Flies = skill.m_ProjectileDataId != 0,
                TakesTurn = kind == CastKind.Ultimate || (kind == CastKind.Active && card?.HasActiveSkill(skill) == true),
            };
            // A skill that two slots hold carries the more generous of the two.
            shapes[skill.m_SkillIndex] = shapes.TryGetValue(skill.m_SkillIndex, out var other) && other.Period < cast.Period ? other : cast;
        }
        return shapes;
    }

    /// <summary>
    /// Whether the skill deals nothing to anyone: no hit of its own (none, or its damage disabled, which its game never deals),
    /// no cost of life, nothing that it fires or sets off, and buffs that only raise stats, keep their wearers cleansed, shield
    /// them with no explosion to set off or make them another hero for a while, who strikes by none of the skill's places
    /// (<paramref name="formStrikesBy"/>).
    /// </summary>
    private static bool StrikesNothingOf(SheetStats stats, NSkillData skill, int level, Func<NSkillData, bool> formStrikesBy) =>
        (HitOf(stats, skill, level) == 0 || skill.m_DamageDisable)
        && !formStrikesBy(skill)
        && skill is { m_SpendHp: 0, m_ProjectileDataId: 0, m_ExplosionDataId: 0, m_OnHitDataId: 0 }
        && skill is { m_ExpFlashDataId: 0, m_ExpReFlashDataId: 0 }
        && BuffsOf(skill).Any()
        && BuffsOf(skill)
            .All(buff =>
                buff.BuffTypeData!.m_BuffType is var kind
                && (
                    BuffKinds.RaisesStatsAlone(kind)
                    || BuffKinds.CleansesAlone(kind)
                    || BuffKinds.CallsUpAlone(kind)
                    || BuffKinds.FlaresAtNobody(buff)
                    || BuffKinds.FormsOf(kind, (int)Math.Round(buff.m_BuffValue)).Length > 0
                )
            );

    /// <summary>The buffs that the skill lays, on its caster and on its targets.</summary>
    private static IEnumerable<NBuffData> BuffsOf(NSkillData skill) =>
        new[] { skill.m_SelfBuffData, skill.m_TarBuffData }.OfType<NBuffData>().Where(buff => buff.BuffTypeData is not null);

    /// <summary>How long the longest of the skill's buffs lasts at its level, by its rows, in seconds.</summary>
    private static double LaidFor(NSkillData skill, int level) =>
        BuffsOf(skill).Select(buff => (double)buff.GetBuffTime(0, 0, 0, level)).DefaultIfEmpty(0).Max();

    /// <summary>
    /// What each strike of the skill leaves behind that hits again: how many ticks, as large as what, how many a second, and
    /// for how many seconds. A buff that hurts every second ticks once more than the seconds that it lasts, by its share of the
    /// caster's attack and magic; one that hurts at every step of its wearer's way as often as the fastest unit covers the
    /// step; and an explosion that lingers hits as hard as the skill each second that it lasts. A buff that only pushes or
    /// cleanses its wearer ticks for nothing, though the cast lasts while it does.
    /// </summary>
    private static (int Ticks, long Bound, double PerSecond, double Seconds) TickingOf(
        SheetStats stats,
        NSkillData skill,
        int level,
        long skillBound
    )
    {
        var (ticks, bound, perSecond, seconds) = (0, 0L, 0.0, 0.0);
        foreach (var buff in new[] { skill.m_SelfBuffData, skill.m_TarBuffData }.OfType<NBuffData>())
        {
            var time = buff.GetBuffTime(0, 0, 0, level);
            if (buff.BuffTypeData is not { } kind || !BuffKinds.WorksOn(kind.m_BuffType) || time <= 0)
                continue;
            seconds = Math.Max(seconds, time + 1);
            // A push or a cleansing works on while it lasts, but none of its frames deals anything.
            if (BuffKinds.TicksNothing(kind.m_BuffType))
                continue;
            var rate = BuffKinds.HurtsByTheStep(kind.m_BuffType) ? MostSpeed() / Math.Max(buff.m_BuffValue, 0.1) : 1;
            var share = buff.GetBuffPersent(0, 0, 0, level) * 0.01 * (stats.GetTotalAdMax() + stats.GetTotalApMax());
            ticks = Math.Max(ticks, (int)Math.Ceiling((1 + time) * rate));
            bound = Math.Max(bound, share > 0 ? (long)Math.Ceiling(HitSlack * share) : skillBound);
            perSecond = Math.Max(perSecond, rate);
        }
        if (SkillLingering.Of(skill) is >= 1 and var lingers)
        {
            ticks = Math.Max(ticks, (int)lingers);
            bound = Math.Max(bound, skillBound);
            (perSecond, seconds) = (Math.Max(perSecond, 1), Math.Max(seconds, lingers));
        }
        return (ticks, bound, perSecond, seconds);
    }

    /// <summary>
    /// The shares of its caster's attack and magic by which each harm that the skill leaves hurts each second or each step, each
    /// with whether the wearer's element and defence lower it, whether it hurts at each step of the wearer's way and whether
    /// such a wound is a share of the caster's attack rather than of its magic, and
    /// whether one may hurt as hard as the skill itself: an explosion that lingers, a buff that gives no share, or one whose
    /// kind does not only hurt by its share; and whether a harm that hurts at each step may hurt by more than its share. A
    /// kind that never hurts (a heal, a cleansing, a push) takes nothing off its wearer, and one that hurts by nothing but its
    /// wound at each step (a bleed) no more than that wound (<c>WoundsAlone</c>).
    /// </summary>
    private static (
        List<(double Share, bool ThroughDefence, bool AtEachStep, bool ByAttack, bool WoundsAlone)> Shares,
        bool AsItself,
        bool StepsAsThemselves
    ) TickSharesOf(NSkillData skill, int level)
    {
        var (shares, asItself, stepsAsThemselves) = (new List<(double, bool, bool, bool, bool)>(), SkillLingering.Of(skill) >= 1, false);
        foreach (var buff in new[] { skill.m_SelfBuffData, skill.m_TarBuffData }.OfType<NBuffData>())
        {
            if (
                buff.BuffTypeData is not { } kind
                || !BuffKinds.WorksOn(kind.m_BuffType)
                || BuffKinds.NeverHurts(kind.m_BuffType)
                || buff.GetBuffTime(0, 0, 0, level) <= 0
            )
                continue;
            var (through, stepping) = (BuffKinds.HurtsThroughDefence(kind.m_BuffType), BuffKinds.HurtsByTheStep(kind.m_BuffType));
            var share = buff.GetBuffPersent(0, 0, 0, level) * 0.01;
            var woundsAlone = share > 0 && BuffKinds.HurtsOnlyAtEachStep(kind.m_BuffType);
            if (share > 0)
                shares.Add((share, through, stepping, BuffKinds.WoundsByAttack(kind.m_BuffType), woundsAlone));
            asItself |= !through && !woundsAlone;
            stepsAsThemselves |= stepping && (share <= 0 || !BuffKinds.HurtsByItsShareAtEachStep(kind.m_BuffType));
        }
        return (shares, asItself, stepsAsThemselves);
    }

    /// <summary>
    /// The shortest stretch of its wearer's way after which a buff of the skill that hurts at each stretch hurts again: its
    /// row's distance, or the field's unit that some kinds measure instead, whichever is shorter, and no shorter than the
    /// tenth that the ticks' count allows for; endless where no buff of it hurts so.
    /// </summary>
    private static double StepOf(NSkillData skill, int level) =>
        BuffsOf(skill)
            .Where(buff => BuffKinds.HurtsByTheStep(buff.BuffTypeData!.m_BuffType) && buff.GetBuffTime(0, 0, 0, level) > 0)
            .Select(buff => Math.Max(Math.Min(buff.m_BuffValue, 1), 0.1))
            .DefaultIfEmpty(double.PositiveInfinity)
            .Min();

    /// <summary>
    /// Whether every buff of the skill that hurts its wearer while it lasts hurts by its share at each stretch of the wearer's
    /// way and in no other way, and the skill leaves no explosion that lingers: its ticks come only as the wearer moves.
    /// </summary>
    private static bool WoundsOnlyAsItWalksOf(NSkillData skill, int level)
    {
        var hurting = BuffsOf(skill)
            .Where(buff =>
                buff.BuffTypeData!.m_BuffType is var kind
                && BuffKinds.WorksOn(kind)
                && !BuffKinds.TicksNothing(kind)
                && !BuffKinds.NeverHurts(kind)
                && buff.GetBuffTime(0, 0, 0, level) > 0
            )
            .ToList();
        return hurting.Count > 0
            && hurting.All(buff => BuffKinds.HurtsOnlyAtEachStep(buff.BuffTypeData!.m_BuffType) && buff.GetBuffPersent(0, 0, 0, level) > 0)
            && SkillLingering.Of(skill) < 1;
    }

    /// <summary>How long the longest of the skill's buffs that hurt at each stretch of their wearer's way lasts at its level, in seconds.</summary>
    private static double StepTimeOf(NSkillData skill, int level) =>
        BuffsOf(skill)
            .Where(buff => BuffKinds.HurtsByTheStep(buff.BuffTypeData!.m_BuffType))
            .Select(buff => (double)buff.GetBuffTime(0, 0, 0, level))
            .DefaultIfEmpty(0)
            .Max();

    /// <summary>
    /// The one kind of the skill's buffs that hurt at each stretch of their wearer's way, where every row of that kind takes
    /// the place of a buff of the kind that its wearer bears or stacks onto it, so that a wearer bears one at a time; none
    /// where they are of several kinds or a row of the kind lies beside another.
    /// </summary>
    private static NBuffType? StepKindOf(NSkillData skill, int level) =>
        BuffsOf(skill)
            .Where(buff => BuffKinds.HurtsByTheStep(buff.BuffTypeData!.m_BuffType) && buff.GetBuffTime(0, 0, 0, level) > 0)
            .Select(buff => buff.BuffTypeData!.m_BuffType)
            .Distinct()
            .ToList()
            is [var kind]
        && RowsOf(kind).All(row => row.BuffTypeData!.m_BuffOverlapCount != 0)
            ? kind
            : null;

    /// <summary>
    /// The farthest that a buff of the skill slides a unit that it strikes, at its speed for as long as it lasts at the skill's
    /// level, and that time; and how long that buff holds the unit from walking meanwhile, where it stops the unit's walk. None
    /// where no buff of it slides its wearer.
    /// </summary>
    private static ((double Way, double Seconds) Slide, double Holds) SlideOf(NSkillData skill, int level) =>
        BuffsOf(skill)
            .Where(buff => BuffKinds.Slides(buff.BuffTypeData!.m_BuffType))
            .Select(buff =>
                (
                    Slide: (
                        Way: (double)Math.Max(buff.m_BuffValue, buff.GetBuffValue(0, 0, 0, level)) * buff.GetBuffTime(0, 0, 0, level),
                        Seconds: (double)buff.GetBuffTime(0, 0, 0, level)
                    ),
                    Holds: BuffKinds.HoldsWhileItSlides(buff.BuffTypeData!.m_BuffType) ? (double)buff.GetBuffTime(0, 0, 0, level) : 0
                )
            )
            .DefaultIfEmpty()
            .MaxBy(slide => slide.Slide.Way);

    /// <summary>The fastest that any hero walks, in the field's distance a second, twice over for the fight's buffs.</summary>
    private static double MostSpeed() =>
        2
        * StatRules.SpeedUnit
        * (NDataManager.sm_Instance?.ABILITY_MAP_D.Values.Select(row => (double)row.m_InitSpeed).DefaultIfEmpty(100).Max() ?? 100);

    /// <summary>How many times a cast of the skill deals: once, and each second while a buff of it that works every second lasts.</summary>
    private static int TicksOf(NSkillData skill, int level) =>
        BuffsOf(skill)
            .Select(buff => BuffKinds.WorksOn(buff.BuffTypeData!.m_BuffType) ? 1 + (int)Math.Max(buff.GetBuffTime(0, 0, 0, level), 0) : 1)
            .DefaultIfEmpty(1)
            .Max();

    /// <summary>The most units of a side in a fight.</summary>
    private const int SideSize = 5;

    /// <summary>Cooling shortens a cooldown by this share at the most.</summary>
    private const float MostCooling = 0.45f;

    /// <summary>The shortest that a skill's cooldown can be, for its revivals and summons, whatever the fight's cooling does.</summary>
    private static float CooldownOf(NSkillData skill) => skill.m_CoolTime * (1 - MostCooling);

    private static IEnumerable<UnitSheet.Revival> RevivalsOf(List<(NSkillData Skill, int Level)> skills)
    {
        foreach (var (skill, level) in skills)
        foreach (var (buff, onAllies) in new[] { (skill.m_SelfBuffData, false), (skill.m_TarBuffData, true) })
            if (buff?.BuffTypeData is { } kind && BuffKinds.RevivalOf(kind.m_BuffType) is { } rule)
                yield return new(skill.m_SkillIndex, buff, level, onAllies || rule.OfAllies, CooldownOf(skill)) { Rule = rule };
    }

    /// <summary>
    /// The hero that each of the hero's skills makes it, as the battle makes it: the hero of the form's row in its own level,
    /// stars and items, whose more life it gains as it becomes it, for as long as the form's buff lasts at the skill's level.
    /// </summary>
    private static IEnumerable<UnitSheet.Form> FormsGainedOf(
        NCardInstance hero,
        List<(NSkillData Skill, int Level)> skills,
        UnitBacking backing,
        long life
    )
    {
        foreach (var (skill, level) in skills)
        foreach (var buff in BuffsOf(skill))
            if (
                BuffKinds.FormOf(buff.BuffTypeData!.m_BuffType, (int)Math.Round(buff.m_BuffValue), hero.CardData?.m_InitGrade ?? 0)
                    is { } row
                && NDataManager.sm_Instance?.FindCardData(row) is { } shape
            )
            {
                var form = new NCardInstance(hero);
                BuffKinds.Recast(form, shape);
                yield return new(
                    skill.m_SkillIndex,
                    Math.Max(Build(form, backing, asForm: true).Life - life, 0),
                    CooldownOf(skill),
                    buff.GetBuffTime(0, 0, 0, level)
                );
            }
    }

    /// <summary>A called-up unit is the hero that its buff names, at the buff's share of the summoner's level, or a double of the summoner.</summary>
    private static IEnumerable<UnitSheet.Summon> SummonsOf(
        NCardInstance hero,
        List<(NSkillData Skill, int Level)> skills,
        UnitBacking backing
    )
    {
        foreach (var (skill, level) in skills)
        foreach (var buff in new[] { skill.m_SelfBuffData, skill.m_TarBuffData })
            if (buff?.BuffTypeData is { } kind && BuffKinds.Summons(kind.m_BuffType))
            {
                // A called hero wears its summoner's items, as the summoning gives them; a double is the summoner as it is.
                var called = BuffKinds.CalledCard(buff, level, hero);
                foreach (var item in called is null ? [] : hero.EquipList)
                    called!.EquipItem(new NItemInfo(item.BaseInfo));
                yield return new(
                    skill.m_SkillIndex,
                    buff.m_BuffIndex,
                    CooldownOf(skill),
                    Build(called ?? new NCardInstance(hero), backing)
                );
            }
    }
}
