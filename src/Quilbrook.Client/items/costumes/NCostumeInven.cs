using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.Shop;

namespace Quilbrook.Items;

/// <summary>
/// The costumes that the player owns, for each hero group whose list is known, and the price of the costume set priced
/// last. Every hero of a group may wear what the group owns; which costume a hero wears is on the hero.
/// </summary>
public partial class NCostumeInven : Component, IAccountStore
{
    public static NCostumeInven? sm_Instance => Current<NCostumeInven>.Instance;

    /// <summary>A group that is present is known, with or without costumes; each costume once, in the order it came.</summary>
    public readonly Dictionary<uint, List<uint>> m_CostumeDic = [];

    private static CostumeSetPrice sm_SetPrice;

    public static int Price_Ruby => sm_SetPrice.Price_Ruby;

    public static int Price_Dia => sm_SetPrice.Price_Dia;

    public static int Sale_Price_Ruby => sm_SetPrice.Sale_Price_Ruby;

    public static int Sale_Price_Dia => sm_SetPrice.Sale_Price_Dia;

    public static int Deduction_Price_Ruby => sm_SetPrice.Deduction_Price_Ruby;

    public static int Deduction_Price_Dia => sm_SetPrice.Deduction_Price_Dia;

    public static int Final_Price_Ruby => sm_SetPrice.Final_Price_Ruby;

    public static int Final_Price_Dia => sm_SetPrice.Final_Price_Dia;

    public static int NotExistCostumeCnt => sm_SetPrice.NotExistCostumeCnt;

    private static NDataManager? Data => NDataManager.sm_Instance;

    public void Clear() => m_CostumeDic.Clear();

    public void SetCardGroup(uint group) => m_CostumeDic.TryAdd(group, []);

    public void RemoveCardGroup(uint group)
    {
        if (group != 0)
            m_CostumeDic.Remove(group);
    }

    /// <summary>An answer's groups all become known, then its costumes are filed under their groups.</summary>
    public void SetCostumeData(List<uint>? groups, List<uint>? costumes)
    {
        groups?.ForEach(SetCardGroup);
        costumes?.ForEach(SetCostumeData);
    }

    public void SetCostumeData(uint costume)
    {
        if (costume != 0 && Data?.FindCostumeData((int)costume) is { } row)
            SetCostumeData((uint)row.m_CardGroup, costume);
    }

    public void SetCostumeData(int group, int costume) => SetCostumeData((uint)group, (uint)costume);

    public void SetCostumeData(uint group, uint costume)
    {
        SetCardGroup(group);
        if (!m_CostumeDic[group].Contains(costume))
            m_CostumeDic[group].Add(costume);
    }

    public void SetCostumeData(uint group, List<uint>? costumes) => costumes?.ForEach(costume => SetCostumeData(group, costume));

    public bool AlreadyCardGroup(uint group) => m_CostumeDic.ContainsKey(group);

    public bool ExistCostume(int costume) => Data is not null && ExistCostume(Data.FindCostumeData(costume));

    public bool ExistCostume(NCostumeData? row) =>
        row is not null
        && m_CostumeDic.GetValueOrDefault((uint)row.m_CardGroup) is { Count: > 0 } owned
        && owned.Contains((uint)row.m_CostumeIndex);

    /// <summary>Whether any costume is made for the group at all.</summary>
    public static bool ExistCostumeData(uint group) =>
        group != 0 && Data?.DATA_COSTUME_MAP.Values.Any(row => row.m_CardGroup == group) == true;

    public List<NCostumeData> GetCostumeDataList(uint group) =>
        [.. (m_CostumeDic.GetValueOrDefault(group) ?? []).Select(costume => Data?.FindCostumeData((int)costume)).OfType<NCostumeData>()];

    /// <summary>Asks for a group's costumes once a session: false when nothing needed asking.</summary>
    public bool Request_CardCostumeList(uint group)
    {
        List<uint> groups = [];
        if (group != 0 && ExistCostumeData(group) && !AlreadyCardGroup(group))
            groups.Add(group);
        return Request_CardCostumeList(groups);
    }

    public bool Request_CardCostumeList(List<uint>? groups)
    {
        if (groups is not { Count: > 0 } || NSession.sm_Session is null)
            return false;
        NSession.Request(session => session.Process_CardCostumeList(groups));
        return true;
    }

    /// <summary>The groups of a set's, a series' or a single product's costumes that are not known yet.</summary>
    public bool Request_CardCostumeList(NProductData? product)
    {
        if (product is null)
            return false;
        List<uint> groups = [];
        if (Data is { } data)
        {
            List<int> members =
                product.m_CostumeSet is [_, ..] ? product.m_CostumeSet
                : product.m_CostumeSeries is [_, ..] ? product.m_CostumeSeries
                : [product.m_ProductIndex];
            foreach (var member in members)
            {
                if (data.FindProductData(member) is not { } row || data.FindCostumeData(row.m_Costume) is not { } costume)
                    continue;
                var group = (uint)costume.m_CardGroup;
                if (ExistCostumeData(group) && !groups.Contains(group) && !AlreadyCardGroup(group))
                    groups.Add(group);
            }
        }
        return Request_CardCostumeList(groups);
    }

    /// <summary>Prices a costume set for this player; the figures stay until the next set is priced.</summary>
    public void ReprocessSetProductPrice(NProductData? set) =>
        sm_SetPrice = CostumeSetPrice.Of(set, index => Data?.FindProductData(index), costume => ExistCostume(costume));
}
