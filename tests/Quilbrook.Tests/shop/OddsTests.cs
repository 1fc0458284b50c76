/*
 * Shows made-up chance tables in the two odds dialogs and checks the percentages they display. The
 * constructor adds rows to the game's data: a table has columns, a column has entries, and an
 * entry points by m_DataId to a content row that lists the outcomes. A test then opens a dialog,
 * names the tables, steps frames and reads the rows through Outcomes, so that an expected figure
 * is the product of the shares along that path.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Shop;
using static Quilbrook.Heroes.NChanceTable;

namespace Quilbrook.Tests;

public class OddsTests : ClientTest
{
    private const int HeroTable = 9001;
    private const int GearTable = 9002;

    private readonly int[] heroes;

    public OddsTests()
    {
        var data = NDataManager.sm_Instance!;
        heroes = [.. data.DATA_CARD_MAP.Values.Where(hero => hero.IsShowCard).Take(3).Select(hero => hero.m_CardIndex)];
        var gear = data.DATA_ITEM_MAP.Values.First(item => item.IsEquipmentItem).m_ItemIndex;
        // The hero heroes[1] is in both 9001 and 9002, so that its two shares must be added up.
        // Column 1 and the last entry of column 3 have a chance of 0, and the dialog must leave
        // them out.
        data.Add(
            Content(9001, NRewardReposit.CardInven, heroes[0], heroes[1]),
            Content(9002, NRewardReposit.CardInven, heroes[1]),
            Content(9003, NRewardReposit.CardInven, heroes[2]),
            Content(9004, NRewardReposit.ItemInven, gear),
            new NChanceTable
            {
                m_Index = HeroTable,
                m_RewardReposit = NRewardReposit.CardInven,
                m_ChanceColumnList = [Column(1, 0), Column(2, 0.8f), Column(3, 0.2f)],
                m_ChanceInfoList = [Entries((9003, 1)), Entries((9003, 1)), Entries((9001, 0.5f), (9002, 0.5f), (9003, 0))],
            },
            new NChanceTable
            {
                m_Index = GearTable,
                m_RewardReposit = NRewardReposit.ItemInven,
                m_ChanceColumnList = [Column(1, 1)],
                m_ChanceInfoList = [Entries((9004, 1))],
            }
        );
    }

    private static List<(int Id, string Chance)> Outcomes =>
        Node.FindAll<NChanceTableDataObj>().ConvertAll(row => (row.GetDataID(), row.m_txChance.Text));

    [Fact]
    public void TheLastColumnIsShownFirstAndAHeroOfTwoEntriesHasOneRow()
    {
        Dialogs.Open<NPanelChanceTableJPDlg>(NPanelChanceTableJPDlg.Key)!.SetChanceTableID(HeroTable);
        StepFrames();

        var columns = Node.FindAll<NChanceTableColumnObj>();
        Assert.Equal(["80%", "20%"], columns.Select(column => column.m_TxChance.Text));
        Assert.Equal(["10%", "10%"], Node.FindAll<NChanceTableInfoObj>().Select(entry => entry.m_TxChance.Text));
        // Column 3 has 20%, and two entries share it by halves. Entry 9001 splits its 10% between
        // two heroes, 5% each, and 9002 gives its 10% to heroes[1] alone, hence 5% + 10% = 15%.
        Assert.Equal([(heroes[0], "5%"), (heroes[1], "15%")], Outcomes);

        columns[0].OnClick_ChanceTableColumn();
        StepFrames();
        Assert.Equal([(heroes[2], "80%")], Outcomes);
    }

    [Fact]
    public void ATableNamedTwiceHasTwiceTheShare()
    {
        var dialog = Dialogs.Open<NPanelChanceTableDlg>(NPanelChanceTableDlg.Key)!;
        dialog.SetChanceTableIDList([HeroTable, HeroTable, 123456, GearTable]);
        StepFrames();

        // No table is added for 123456, and it takes no share: of the other three, two are for
        // heroes and one for gear.
        Assert.Equal(["66.67%", "33.33%"], dialog.m_lbChancePercent.Take(2).Select(label => label.Text));
        Assert.False(dialog.m_btnDevil.Node.Active);
        Assert.Equal(2, Outcomes.Count);

        dialog.OnClick_Kind(dialog.m_btnItem.Node.Get<NParamComp>()!);
        StepFrames();
        // Chances are counted within the chosen kind, so the gear has 100% here and not 33.33%.
        Assert.Equal("100%", Assert.Single(Outcomes).Chance);
    }

    private static NChanceColumn Column(int id, float chance) => new() { m_ColumnId = id, m_Chance = chance };

    private static NChanceInfo Entries(params (int Id, float Chance)[] entries) =>
        new() { m_ChanceInfoData = [.. entries.Select(entry => new NChanceInfoData { m_DataId = entry.Id, m_Chance = entry.Chance })] };

    private static NChanceTableData Content(int id, NRewardReposit reposit, params int[] outcomes) =>
        new()
        {
            m_Index = id,
            m_RewardReposit = reposit,
            m_DataList = [.. outcomes.Select(outcome => new NChanceTableDataInfo { m_DataID = outcome })],
        };
}
