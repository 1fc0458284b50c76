/*
 * Breaks one value in a set of sound battle rows and checks that BattleRowsRule reports that
 * mistake and nothing else. Each theory case mounts the baked data and makes fresh rows before it
 * applies its mistake.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Tools;

namespace Quilbrook.Tests;

public class BattleRowsRuleTests : EngineTest
{
    /// <summary>
    /// The key does two jobs: it names the theory's case and is the text that the reported fault
    /// must contain, so rewording a fault means changing its key.
    /// </summary>
    private static readonly Dictionary<string, Action<SkirmishRows, NCardData>> Mistakes = new()
    {
        ["needs a targetingType"] = (rows, _) => rows.Focus.m_TarBuffDataId = rows.Focus.m_SelfBuffDataId,
        ["is a base attack"] = (rows, _) => rows.Slash.m_CoolTime = 1,
        ["shoots without"] = (rows, _) => rows.Arrow.m_ProjectileDataId = 0,
        ["would hit twice"] = (rows, _) => rows.Arrow.m_ExplosionDataId = rows.Whirl.m_ExplosionDataId,
        ["flash with an area"] = (rows, _) => rows.Slash.m_ExpFlashDataId = rows.Whirl.m_ExplosionDataId,
        ["never reaches grade"] = (_, hero) => hero.m_InitGrade = 3,
        ["is not above"] = (rows, _) => rows.Whirl.m_SkillPriority = 2,
        ["can never cast"] = (rows, _) => rows.Whirl.m_AutoSkillFlag = NAutoSkillFlag.None,
        ["too little mana"] = (rows, _) => rows.Finale.m_SpendMp = 95,
    };

    public static TheoryData<string> Faults => [.. Mistakes.Keys];

    [Theory]
    [MemberData(nameof(Faults))]
    public void OneMistakeInSoundRowsGivesOneFault(string fault)
    {
        Bake.MountAll();
        var rows = new SkirmishRows();
        var hero = rows.Card(Fighter.Knight, card => card.m_bShow = true);

        Mistakes[fault](rows, hero);

        var found = NDataManager
            .sm_Instance!.DATA_SKILL_MAP.Values.SelectMany(BattleRowsRule.FaultsOf)
            .Concat(BattleRowsRule.FaultsOf(hero));
        // Exactly one fault may come back, so a mistake that also broke a second rule would fail
        // here.
        Assert.Contains(fault, Assert.Single(found));
    }
}
