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

        List<(NPlayer Dealer, long Ad, long Ap)> hits = [];
        foreach (var unit in units)
            unit.m_Ability.m_BuffInstList.Add(new Tally(unit, hits));
        Fight.Thinks = true;
        Fight.Options.SetAutoSkill(true);
        StepSeconds(90);

        Assert.True(hits.Count > 150, $"Only {hits.Count} hits were dealt.");
        var beyond = hits.Where(hit =>
            Math.Max(Math.Max(Math.Abs(hit.Ad), Math.Abs(hit.Ap)), Math.Abs(hit.Ad + hit.Ap)) > BoundOf(hit.Dealer)
        );
        Assert.Empty(beyond.Select(hit => $"{hit.Dealer.CardData?.m_CardIndex}: {hit.Ad}+{hit.Ap} > {BoundOf(hit.Dealer)}"));

        long BoundOf(NPlayer dealer) => sheets[units.Contains(dealer) ? dealer : dealer.OwnerPlayer ?? dealer].HitBound;
    }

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
        private readonly List<(NPlayer, long, long)> hits;

        public Tally(NPlayer unit, List<(NPlayer, long, long)> hits)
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
        ) => hits.Add((Owner, adDamage, apDamage));
    }
}
