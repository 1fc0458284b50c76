namespace Quilbrook.Tests;

/// <summary>
/// A unit's sheet, worked out outside any battle, against the units that a battle builds of the game's strongest heroes,
/// trained as far as they go: the same life, and no hit of theirs beyond its bound.
/// </summary>
public class UnitSheetTests : BattleTest
{
    private const int Side = 5;

    private readonly NDataManager tables;

    // After the base has mounted the content, which a field's initializer would not wait for.
    public UnitSheetTests() => tables = GameTables();

    /// <summary>Each turn puts the heroes in other places, against other foes, with other luck.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_strongest_trained_heroes_have_the_life_of_their_sheets_and_none_of_their_hits_passes_its_bound(int turn)
    {
        Rng.Seed(turn + 1);
        var heroes = Strongest(2 * Side);
        var units = heroes
            .Skip(turn * 3 % heroes.Count)
            .Concat(heroes.Take(turn * 3 % heroes.Count))
            .Select(
                (hero, place) =>
                    Fight.Spawn(
                        place < Side ? NTeamFlag.User : NTeamFlag.Enemy,
                        hero,
                        new((place < Side ? -1 : 1) * (2 + place % Side), 0, place % 2)
                    )
            )
            .ToList();
        foreach (var unit in units)
            StepUntil(unit.ExistModel);
        var sheets = units.ToDictionary(unit => unit, unit => UnitSheet.Of(unit.m_CardInstance!, NCardManager.BackingOf(unit)));
        Assert.Equal(
            units.Select(unit => (unit.CardData!.m_CardIndex, unit.m_Ability.GetTotalLifeMax())),
            units.Select(unit => (unit.CardData!.m_CardIndex, sheets[unit].Life))
        );

        List<Dealt> hits = [];
        foreach (var unit in units)
            unit.m_Ability.m_BuffInstList.Add(new Tally(unit, hits));
        Fight.Thinks = true;
        Fight.Options.SetAutoSkill(true);
        var start = Clock.Time;
        double? firstDeath = null;
        for (var frame = 0; frame < Maths.CeilToInt(90 / FrameTime); frame++)
        {
            StepFrames();
            if (firstDeath is null && units.Any(unit => !unit.m_Ability.IsAlive()))
                firstDeath = Clock.Time - start;
        }

        Assert.True(hits.Count > 150, $"Only {hits.Count} hits were dealt.");
        var beyond = hits.Where(hit => hit.Amount > SheetOf(hit.Dealer).BoundOf(hit.Skill));
        Assert.Empty(beyond.Select(hit => $"{hit.Dealer.CardData?.m_CardIndex}: {hit.Amount} > {SheetOf(hit.Dealer).BoundOf(hit.Skill)}"));

        // Over time too: what each unit dealt to each foe, and to all foes together, stays within what it can deal in the span,
        // from what it can deal as the fight begins, with its ultimate's hits on top when it and its side may fire one.
        var ledger = new DealLedger<NPlayer, NTeamFlag>(TimeSpan.Zero, RoomLeeway);
        var flooded = hits.Where(hit =>
            !ledger.Deals(
                hit.Dealer.m_TeamFlag,
                hit.Dealer,
                SheetOf(hit.Dealer),
                hit.Target,
                hit.Amount,
                heals: false,
                TimeSpan.FromSeconds(hit.Time - start)
            )
        );
        Assert.Empty(flooded.Select(hit => $"{hit.Dealer.CardData?.m_CardIndex} at {hit.Time - start:F1} s: {hit.Amount}"));

        // And the bounds are near what honest hits reach, so that what passes them is not much more than an honest side deals.
        Assert.InRange(hits.Max(hit => hit.Amount / (double)SheetOf(hit.Dealer).BoundOf(hit.Skill)), 0.3, 1);

        // No side that hits as hard and as fast as the room lets it downs a foe much sooner than the quickest honest side.
        Assert.InRange(firstDeath ?? double.MaxValue, QuickestHonestDeath, double.MaxValue);
        var sides = units.ToLookup(unit => unit.m_TeamFlag);
        foreach (var (forging, foes) in new[] { (NTeamFlag.User, NTeamFlag.Enemy), (NTeamFlag.Enemy, NTeamFlag.User) })
        {
            var kill = sides[foes].Min(foe => ForgedKill([.. sides[forging].Select(unit => sheets[unit])], sheets[foe].Life));
            Assert.True(kill >= QuickestHonestDeath * ForgedShare, $"A forging side downed a hero at {kill:F2} s.");
        }

        UnitSheet SheetOf(NPlayer dealer) =>
            sheets.TryGetValue(dealer, out var own) ? own
            : dealer.OwnerPlayer is { } summoner && sheets.TryGetValue(summoner, out var master)
                ? master.Summons.FirstOrDefault()?.Sheet ?? master
            : throw new InvalidOperationException("A hit of a unit that no hero called up.");
    }

    /// <summary>
    /// The first honest death of these line-ups comes no sooner than this: it came at 10.0, 35.4, 12.8 and 20.6 s in turn. An
    /// honest side spreads its hits and walks to its foes, where a forging one strikes one foe from the first moment with all
    /// that its units may deal; held to what each unit can deal, alone and as a side, it takes at least this share of that
    /// time: it takes 1.0 to 2.0 s in these line-ups.
    /// </summary>
    private const double QuickestHonestDeath = 9.5,
        ForgedShare = 1 / 12.0;

    /// <summary>How much sooner than its cooldown the duel's room hears a skill, by the delays of the games' frames.</summary>
    private static readonly TimeSpan RoomLeeway = TimeSpan.FromSeconds(1);

    /// <summary>
    /// When a side that forges its hits downs a foe of that much life at the soonest, as the duel's room counts them: from the
    /// first moment and every frame after, each of its units strikes the foe with the most that the room takes from it.
    /// </summary>
    private static double ForgedKill(List<UnitSheet> side, long life)
    {
        var ledger = new DealLedger<int, bool>(TimeSpan.Zero, RoomLeeway);
        for (var time = TimeSpan.Zero; time < TimeSpan.FromMinutes(2); time += TimeSpan.FromSeconds(FrameTime))
        for (var unit = 0; unit < side.Count; unit++)
        for (var amount = side[unit].SkillBounds.Values.Append(side[unit].HitBound).Max(); amount > 0; )
            if (!ledger.Deals(true, unit, side[unit], -1, amount, heals: false, time))
                amount /= 2;
            else if ((life -= amount) <= 0)
                return time.TotalSeconds;
        return double.MaxValue;
    }

    private readonly record struct Dealt(NPlayer Dealer, NPlayer Target, int Skill, long Amount, double Time);

    /// <summary>The heroes of the highest grade that cannot be promoted further, at their highest transcendence and level.</summary>
    private List<NCardInstance> Strongest(int count)
    {
        var heroes = tables
            .DATA_CARD_MAP.Values.Where(row => row is { m_bShow: true, m_PromoteIdx: 0 } && row.m_JobType != NJobType.Core)
            .ToList();
        var top = heroes.Max(row => row.m_InitGrade);
        return
        [
            .. heroes
                .Where(row => row.m_InitGrade == top)
                .Take(count)
                .Select(row =>
                {
                    var hero = new NCardInstance(row) { m_CardTranscendence = NCardInstance.MaxTranscendence(row.m_InitGrade) };
                    hero.Level = hero.MaxLevel;
                    return hero;
                }),
        ];
    }

    /// <summary>Hears every hit that its unit deals, as the unit's buffs hear them.</summary>
    private sealed class Tally : NRealTurnBuffInstance
    {
        private readonly List<Dealt> hits;

        public Tally(NPlayer unit, List<Dealt> hits)
        {
            this.hits = hits;
            InitBuffInst(unit.m_Ability, unit, null, Quiet, null, null, false, default, 0);
        }

        /// <summary>A permanent buff of no amount, whose kind has no rule.</summary>
        private static NBuffData Quiet =>
            new()
            {
                m_BuffTypeDataLink = new() { m_BuffType = NBuffType.AD, m_BuffUse = NBuffUse.Permanent },
            };

        public override void OnBuffNotify_HitDamage(
            int adDamage,
            int apDamage,
            NPlayer tarPlayer,
            NSkillInstance? skillInst,
            NProjectile? proj,
            NExplosion? exp
        ) =>
            hits.Add(
                new(
                    Owner,
                    tarPlayer,
                    skillInst?.m_SkillData?.m_SkillIndex ?? 0,
                    Math.Max(Math.Max(Math.Abs((long)adDamage), Math.Abs((long)apDamage)), Math.Abs((long)adDamage + apDamage)),
                    Clock.Time
                )
            );
    }
}
