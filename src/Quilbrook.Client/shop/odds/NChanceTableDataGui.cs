using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Shop;

/// <summary>The heroes or items that a column of an odds table can give, each with its own chance.</summary>
public partial class NChanceTableDataGui : NAddScrollViewItem
{
    private const float LeastChance = 0.0001f;

    /// <summary>Adds the outcomes of one entry, which share its chance. A hero that is listed already adds to its row.</summary>
    public void UpdateChanceTableDataGui(NRewardReposit reposit, NChanceTableData? content, float chance, bool pickUp)
    {
        var areHeroes = reposit == NRewardReposit.CardInven;
        var ids = (content?.m_DataList ?? []).Select(outcome => outcome.m_DataID).Distinct().ToList();
        if (areHeroes)
            ids.RemoveAll(id => NDataManager.sm_Instance?.FindCardData(id) is not { IsShowCard: true });
        var share = (chance > 0 ? Math.Max(chance, LeastChance) : chance) / ids.Count;
        foreach (var id in ids)
        {
            if (areHeroes && FindChanceTableDataObj(id) is { } listed)
                listed.UpdateChanceTableData(reposit, id, listed.GetChancePercent() + share, listed.GetPickUp() || pickUp);
            else
                AddItemSelf<NChanceTableDataObj>()?.UpdateChanceTableData(reposit, id, share, pickUp);
        }
    }

    public NChanceTableDataObj? FindChanceTableDataObj(int dataId) =>
        Node.GetAllInChildren<NChanceTableDataObj>().FirstOrDefault(row => row.GetDataID() == dataId);
}

/// <summary>One hero or item that can be drawn.</summary>
public partial class NChanceTableDataObj : Component
{
    public required Sprite m_SpPic;

    /// <summary>The mark of a featured outcome.</summary>
    public required Widget m_SpPicUp;
    public required Label m_TxDataId;
    public required Label m_TxGrade;
    public required Node m_StarObj;
    public required Label m_txChance;

    private int m_DataId;
    private float m_ChancePercent;

    public int GetDataID() => m_DataId;

    /// <summary>As a fraction of the whole draw.</summary>
    public float GetChancePercent() => m_ChancePercent;

    public bool GetPickUp() => m_SpPicUp.Node.Active;

    public void UpdateChanceTableData(NRewardReposit reposit, int dataId, float chance, bool pickUp)
    {
        var hero = reposit == NRewardReposit.CardInven ? NDataManager.sm_Instance?.FindCardData(dataId) : null;
        var item = reposit == NRewardReposit.ItemInven ? NDataManager.sm_Instance?.FindItemData(dataId) : null;
        (m_DataId, m_ChancePercent) = (dataId, chance);
        m_SpPic.Atlas = hero?.GetCardAtlas() ?? item?.GetItemAtlas();
        m_SpPic.SpriteName = hero?.GetCardSpriteName() ?? item?.GetItemSpriteName() ?? "";
        m_TxDataId.Text = hero?.GetCardNameNS() ?? item?.GetItemNameNS() ?? $"{dataId}";
        m_TxGrade.Text = hero is not null ? $"x {hero.m_InitGrade}" : item?.GetItemGradeColorNS() ?? "";
        (m_StarObj.Active, m_SpPicUp.Node.Active) = (hero is not null, pickUp);
        m_txChance.Text = Invariant.Format("{0:0.####}%", chance * 100);
    }
}
