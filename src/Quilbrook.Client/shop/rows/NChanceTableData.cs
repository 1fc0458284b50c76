namespace Quilbrook.Shop;

/// <summary>The heroes or items that an entry of an odds table stands for.</summary>
public partial class NChanceTableData
{
    [Cell("id")]
    public int m_Index;

    [Cell("invenType", Of = typeof(NChanceTable), Parser = nameof(NChanceTable.ToReposit))]
    public NRewardReposit m_RewardReposit;

    [Cell("dataList")]
    public List<NChanceTableDataInfo> m_DataList = [];
}

/// <summary>One outcome of a draw, with the range of its count.</summary>
public partial class NChanceTableDataInfo : IFinishedRow
{
    [Cell("dataId")]
    public int m_DataID;

    [Cell("min")]
    public int m_Min;

    [Cell("max")]
    public int m_Max;

    bool IFinishedRow.Finish()
    {
        m_Min = Math.Max(m_Min, 1);
        m_Max = Math.Max(m_Max, m_Min);
        return true;
    }
}
