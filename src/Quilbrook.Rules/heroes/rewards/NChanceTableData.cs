using Quilbrook.Data;

namespace Quilbrook.Heroes;

/// <summary>The heroes or items that an entry of an odds table stands for.</summary>
public partial class NChanceTableData
{
    [Cell("id")]
    public int m_Index;

    [Cell("invenType", Of = typeof(NChanceTable), Parser = nameof(NChanceTable.ToReposit))]
    public NRewardReposit m_RewardReposit;

    [Cell("dataList")]
    public List<NChanceTableDataInfo> m_DataList = [];

    // The first outcome speaks for the grade and kind of them all.
    public NCardData? FirstHero => FirstIn(NRewardReposit.CardInven) is { } id ? NDataManager.sm_Instance?.FindCardData(id) : null;
    public NItemData? FirstItem => FirstIn(NRewardReposit.ItemInven) is { } id ? NDataManager.sm_Instance?.FindItemData(id) : null;

    private int? FirstIn(NRewardReposit reposit) => m_RewardReposit == reposit ? m_DataList.FirstOrDefault()?.m_DataID : null;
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
