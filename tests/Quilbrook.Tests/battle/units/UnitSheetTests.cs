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
        StepSeconds(90);

        Assert.True(hits.Count > 150, $"Only {hits.Count} hits were dealt.");
        var beyond = hits.Where(hit => hit.Amount > SheetOf(hit.Dealer).BoundOf(hit.Skill));
        Assert.Empty(beyond.Select(hit => $"{hit.Dealer.CardData?.m_CardIndex}: {hit.Amount} > {SheetOf(hit.Dealer).BoundOf(hit.Skill)}"));

        // Over time too: what each unit dealt to each foe, and to all foes together, stays within what it can deal in the span,
        // from what it can deal as the fight begins, with its ultimate's hits on top when it and its side may fire one.
        var ledger = new DealLedger<NPlayer, NTeamFlag>(TimeSpan.Zero);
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

        UnitSheet SheetOf(NPlayer dealer) =>
            sheets.TryGetValue(dealer, out var own) ? own
            : dealer.OwnerPlayer is { } summoner && sheets.TryGetValue(summoner, out var master)
                ? master.Summons.FirstOrDefault()?.Sheet ?? master
            : throw new InvalidOperationException("A hit of a unit that no hero called up.");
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
