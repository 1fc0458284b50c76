using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Tests;

/// <summary>
/// The stats that a hero's sheet is built from, on the rules' unit of no field, are those of the game's own stat block on a
/// unit that stands on no field, number for number: for every hero of the game's tables, trained as far as it goes, with its
/// potential, the strongest items of each kind, in each place of a formation with its account's skills.
/// </summary>
public class SheetStatsTests() : BattleTest(NGameMode.Challenge)
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(3, true)]
    [InlineData(5, true)]
    public void The_rules_unit_of_no_field_counts_every_trained_hero_as_the_games_stat_block_does(byte slot, bool withItems)
    {
        var tables = GameTables();
        var items = withItems ? StrongestItems(tables) : [];
        var heroes = tables.DATA_CARD_MAP.Values.Where(row => row is { m_bShow: true } && row.m_JobType != NJobType.Core).ToList();
        var differing = new List<string>();
        foreach (var row in heroes)
        {
            var hero = Trained(row, items);
            var leader = Trained(heroes[slot % heroes.Count], []);
            var backing = new UnitBacking
            {
                Formation = NFormationType.FormationType_32,
                Slot = slot,
                FormationLevel = slot,
                Leader = leader,
                SkillLevel = 10,
                SpecialSkillLevel = 10,
                InBattle = true,
            };
            var rules = new SheetStats(hero);
            rules.Build(backing);
            var game = GameStatBlock.For(hero);
            game.Build(hero, backing, fromStores: false);

            if (Figures(rules, hero) is var ours && Figures(game, hero) is var theirs && ours != theirs)
                differing.Add($"{row.m_CardIndex}: {ours}\n  the game's: {theirs}");
        }

        Assert.True(heroes.Count > 20, $"only {heroes.Count} heroes");
        Assert.True(differing is [], string.Join('\n', differing.Take(10)));
    }

    /// <summary>What a sheet reads of a stat block, and what its skills deal and cost there.</summary>
    private static string Figures<TBuff>(UnitStats<TBuff> stats, NCardInstance hero)
        where TBuff : BuffStats =>
        string.Join(
            ' ',
            [
                stats.GetTotalLifeMax(),
                stats.GetTotalManaMax(),
                stats.GetTotalRegenManaMax(),
                stats.GetTotalAdMax(),
                stats.GetTotalApMax(),
                stats.GetTotalAttSecMax(),
                stats.GetTotalFatalChanceMax(),
                stats.GetTotalFatalDamagePersentMax(),
                stats.GetTotalCoolingMax(),
                stats.GetStatRatio(stats.GetJobType()),
                stats.GetBuffValue(NBuffType.IT_UltiOrder, null, 1),
                stats.GetBuffValue(NBuffType.IR_UltimateUp, null, 1),
                stats.GetAbilityLevel(),
                string.Join(',', stats.m_BuffInstList.Select(buff => $"{buff.m_BuffData.m_BuffIndex}x{buff.Stacks}")),
                .. Enum.GetValues<NSKillInstType>()
                    .Select(hero.GetSkillInst)
                    .OfType<NSkillInstance>()
                    .Where(skill => skill.m_SkillData != null)
                    .Select(skill =>
                        $"{skill.m_SkillData!.m_SkillIndex}:{stats.GetTotalSkillAdDamage(skill.m_SkillLevel, skill.m_SkillData!)}"
                        + $"/{stats.GetTotalSkillApDamage(skill.m_SkillLevel, skill.m_SkillData!)}"
                        + $"/{stats.GetTotalSkillDamage(stats.GetJobType(), skill)}/{stats.GetSpendMana(skill.m_SkillData!)}"
                        + $"/{skill.GetSkillCoolTime(stats)}"
                    ),
            ]
        );

    private static NCardInstance Trained(NCardData row, List<NItemData> items)
    {
        var hero = new NCardInstance(row) { m_CardTranscendence = NCardInstance.MaxTranscendence(row.m_InitGrade) };
        hero.Level = hero.MaxLevel;
        hero.PotentialTotalPoint = 100_000;
        foreach (var item in items)
        {
            var worn = new NItemInstance(item);
            worn.SetEnchancePoint(int.MaxValue / 4);
            hero.EquipItem(worn, checkEquip: false);
        }
        return hero;
    }

    /// <summary>The item of the highest grade of each kind of gear that carries buffs or a skill.</summary>
    private static List<NItemData> StrongestItems(NDataManager tables) =>
        [
            .. tables
                .DATA_ITEM_MAP.Values.Where(row => row.IsGear && (row.m_BuffList is { Count: > 0 } || row.m_SkillData != null))
                .GroupBy(row => row.m_ItemType)
                .Select(kind => kind.MaxBy(row => row.m_ItemGrade)!),
        ];

    /// <summary>The game's stat block of a battle unit on a unit that stands on no field, whose buffs begin and hear nothing.</summary>
    private sealed class GameStatBlock : NRealTurnAbility
    {
        protected override bool ShowsEffects => false;

        public override NBuffInstance CreateBuffInstance() => new Unheard();

        public static GameStatBlock For(NCardInstance hero)
        {
            var unit = new NRealTurnPlayer
            {
                m_Ai = null!,
                m_Ability = null!,
                m_SkillInven = null!,
                m_CineHandle = null!,
                m_CardInstance = hero,
                m_TeamFlag = NTeamFlag.User,
                m_Attribute = hero.CardData?.m_Attribute ?? NAttribute.Max,
            };
            var stats = new GameStatBlock { m_Player = unit, m_CardInst = hero };
            (unit.m_Ability, unit.m_Ai) = (stats, new NAiBase { m_Player = unit, m_Navi = null! });
            unit.m_SkillInven = new NSkillInven { m_Player = unit };
            return stats;
        }
    }

    private sealed class Unheard : NRealTurnBuffInstance
    {
        public override void BuffBegin(NProjectile? proj, NExplosion? exp) { }

        public override void BuffEnd(NProjectile? proj, NExplosion? exp) { }

        public override void OnBuffNotify_OnAddBuff(NBuffInstance newBuffInst) { }
    }
}
