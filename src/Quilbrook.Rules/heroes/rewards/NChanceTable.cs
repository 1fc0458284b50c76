using Quilbrook.Data;

namespace Quilbrook.Heroes;

/// <summary>The odds of a draw: the chance of each column, and of each entry inside its column.</summary>
public partial class NChanceTable
{
    [Cell("id")]
    public int m_Index;

    [Cell("invenType", Parser = nameof(ToReposit))]
    public NRewardReposit m_RewardReposit;

    [Cell("chanceColumn")]
    public List<NChanceColumn> m_ChanceColumnList = [];

    /// <summary>The entries of each column; column 1 comes first.</summary>
    public List<NChanceInfo> m_ChanceInfoList = [];

    /// <summary>Every hero or item that the entries name, whatever its chance.</summary>
    public IEnumerable<NChanceTableDataInfo> Outcomes =>
        m_ChanceInfoList
            .SelectMany(column => column.m_ChanceInfoData)
            .SelectMany(entry => entry.Content?.m_DataList ?? [])
            .Where(outcome => outcome.m_DataID > 0);

    public static NRewardReposit ToReposit(string text) => EnumNames.Exact<NRewardReposit>(text) ?? NRewardReposit.None;

    /// <summary>The entries of the column whose id is one more than the position.</summary>
    public List<NChanceInfoData> EntriesAt(int position) => m_ChanceInfoList.ElementAtOrDefault(position)?.m_ChanceInfoData ?? [];

    /// <summary>The chance of that column. It is found by its id, because columns before it may have been left out.</summary>
    public float ChanceAt(int position) => m_ChanceColumnList.Find(column => column.m_ColumnId == position + 1)?.m_Chance ?? 0;

    /// <summary>A copy without the columns and entries that have no chance.</summary>
    public NChanceTable WithoutImpossible() =>
        new()
        {
            m_Index = m_Index,
            m_RewardReposit = m_RewardReposit,
            m_ChanceColumnList = m_ChanceColumnList.FindAll(column => column.m_Chance > 0),
            m_ChanceInfoList = m_ChanceInfoList.ConvertAll(column => new NChanceInfo
            {
                m_ChanceInfoData = column.m_ChanceInfoData.FindAll(entry => entry.m_Chance > 0),
            }),
        };

    /// <summary>The heroes that can be drawn.</summary>
    public List<int> GetEnableAllCardDataIds() =>
        [
            .. m_ChanceColumnList
                .Zip(m_ChanceInfoList)
                .Where(column => column.First.m_Chance > 0)
                .SelectMany(column => column.Second.GetEnableAllCardDataIds())
                .Distinct(),
        ];

    [Cell("chanceInfo_1", With = 1), Cell("chanceInfo_2", With = 2), Cell("chanceInfo_3", With = 3), Cell("chanceInfo_4", With = 4)]
    [Cell("chanceInfo_5", With = 5), Cell("chanceInfo_6", With = 6), Cell("chanceInfo_7", With = 7), Cell("chanceInfo_8", With = 8)]
    [Cell("chanceInfo_9", With = 9), Cell("chanceInfo_10", With = 10)]
    private void AddEntry(NChanceInfoData entry, int column)
    {
        if (column > m_ChanceInfoList.Count + 1)
            throw new FormatException($"Odds table {m_Index} opens column {column} before the one above it.");
        if (column > m_ChanceInfoList.Count)
            m_ChanceInfoList.Add(new NChanceInfo());
        m_ChanceInfoList[column - 1].m_ChanceInfoData.Add(entry);
    }

    public partial class NChanceColumn
    {
        [Cell("columnId")]
        public int m_ColumnId;

        [Cell("chance")]
        public float m_Chance;
    }

    public partial class NChanceInfo
    {
        public List<NChanceInfoData> m_ChanceInfoData = [];

        public List<int> GetEnableAllCardDataIds() =>
            [
                .. m_ChanceInfoData
                    .Where(entry => entry is { m_Chance: > 0, m_DataId: > 0, Content.m_RewardReposit: NRewardReposit.CardInven })
                    .SelectMany(entry => entry.Content!.m_DataList)
                    .Select(outcome => outcome.m_DataID)
                    .Where(id => id > 0)
                    .Distinct(),
            ];
    }

    public partial class NChanceInfoData
    {
        [Cell("dataId", Refers = typeof(NChanceTableData))]
        public int m_DataId;

        [Cell("chance")]
        public float m_Chance;

        [Cell("pickup")]
        public bool m_Pickup;

        public NChanceTableData? Content => NDataManager.sm_Instance?.FindChanceTableData(m_DataId);
    }
}
