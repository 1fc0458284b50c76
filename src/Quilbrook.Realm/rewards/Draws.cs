using Quilbrook.Data;
using Quilbrook.Heroes;
using static Quilbrook.Heroes.NRewardData;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>Turns reward rows and odds tables into prizes.</summary>
public static class Draws
{
    /// <summary>Draws the row's entries that are obtained in one of these ways; all of them when no way is given.</summary>
    public static List<Prize> Draw(this RealmDice dice, NRewardData? row, NRewardWay ways = ~NRewardWay.None) =>
        [.. (row?.m_Rewards ?? []).SelectMany(entry => dice.Draw(entry, entry.m_RewardObtain & ways))];

    /// <summary>One draw at the published odds: a column, an entry of that column, then any of the entry's heroes or items.</summary>
    public static Prize Draw(this RealmDice dice, NChanceTable table, NRewardWay way = NRewardWay.None)
    {
        var column = Require(dice.Pick(table.m_ChanceColumnList, column => column.m_Chance), ERROR_WRONG_REWARD_XML_DATA);
        var entries = table.m_ChanceInfoList.ElementAtOrDefault(column.m_ColumnId - 1)?.m_ChanceInfoData ?? [];
        var entry = Require(dice.Pick(entries, entry => entry.m_Chance), ERROR_WRONG_REWARD_XML_DATA);
        var outcome = Require(dice.Pick(Tables.FindChanceTableData(entry.m_DataId)?.m_DataList ?? []), ERROR_WRONG_REWARD_XML_DATA);
        return new Prize(table.m_RewardReposit, outcome.m_DataID, dice.Between(outcome.m_Min, outcome.m_Max), way);
    }

    private static IEnumerable<Prize> Draw(this RealmDice dice, NRewardBase entry, NRewardWay matched)
    {
        // An entry that states no chance is certain.
        if (matched == NRewardWay.None || (entry.Chance > 0 && !dice.Roll(entry.Chance)))
            return [];
        var way = (NRewardWay)((int)matched & -(int)matched); // The client expects a single way: the lowest.
        var count = dice.Between(entry.GetCount(NRewardBase.CountType.Min), entry.GetCount(NRewardBase.CountType.Max));
        return entry switch
        {
            _ when count < 1 => [],
            NRewardChance draws => Enumerable
                .Range(0, count)
                .Select(_ => dice.Draw(Require(draws.m_ChanceTable, ERROR_WRONG_REWARD_XML_DATA), way)),
            NRewardBaseItem item => [Prize.Item(item.m_RewardItem, count, way)],
            NRewardChanceItem box => [Prize.Item(box.m_RewardChanceItem, count, way)],
            _ => [new Prize(entry.Reposit, 0, count, way)],
        };
    }
}
