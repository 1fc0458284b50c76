using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Shop;

/// <summary>What the costumes' store asks for when the shop shows a product of costumes.</summary>
public static class CostumeProducts
{
    /// <summary>The groups of a set's, a series' or a single product's costumes that are not known yet.</summary>
    public static bool Request_CardCostumeList(this NCostumeInven store, NProductData? product)
    {
        if (product is null)
            return false;
        List<uint> groups = [];
        if (NDataManager.sm_Instance is { } data)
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
                if (NCostumeInven.ExistCostumeData(group) && !groups.Contains(group) && !store.AlreadyCardGroup(group))
                    groups.Add(group);
            }
        }
        return store.Request_CardCostumeList(groups);
    }
}
