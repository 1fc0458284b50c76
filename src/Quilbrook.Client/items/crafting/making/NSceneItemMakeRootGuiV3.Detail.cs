using Quilbrook.App;
using Quilbrook.Data;
using Tavro;

namespace Quilbrook.Items;

// The recipes opened in this visit, and the chosen one as a card or a tree with its prices.
public partial class NSceneItemMakeRootGuiV3 : IItemMaking
{
    public Button? m_CraftBtnTavro;
    public Button? m_CraftBtnDiamond;
    public TokenPriceCtrl? m_lbCraftTavro;

    /// <summary>The third way to pay: the same dollar price in BNB.</summary>
    public Button? m_CraftBtnBnb;
    public TokenPriceCtrl? m_lbCraftBnb;
    public Label? m_lbCraftDiamond;

    /// <summary>The token prices' row with its caption, shown with a chosen recipe alone.</summary>
    public Node? m_TokenPrices;
    public Node? m_PrepButton;

    public readonly List<int> m_History = [];
    public bool isTreeVeiw;

    public NItemCombineData? LastCombineData => m_History is [.., var last] ? NDataManager.sm_Instance?.FindItemCombineDataMap(last) : null;

    /// <summary>A recipe entry's choice; the first starts the history afresh.</summary>
    public void SetCombineData(NItemCombineData? recipe, bool first)
    {
        if (first)
            m_History.Clear();
        PushHistory(recipe);
    }

    /// <summary>A tree node's choice, by the recipe that makes its material.</summary>
    public void SetCombineData(int index)
    {
        if (index != 0 && NDataManager.sm_Instance?.FindItemCombineDataMap(index) is { } recipe)
            PushHistory(recipe);
    }

    public void PopHistory()
    {
        if (m_History.Count > 0)
            m_History.RemoveAt(m_History.Count - 1);
        UpdateCombineDetail(LastCombineData, true);
    }

    public void SetTreeView(bool flag)
    {
        isTreeVeiw = !flag;
        RefreshLastCombineData();
    }

    /// <summary>The switch between the card and the tree.</summary>
    public void OnChange_TreeView() => SetTreeView(m_TreeViewToggle?.Value != true);

    public void RefreshLastCombineData()
    {
        if (LastCombineData is { } recipe)
            UpdateCombineDetail(recipe, true);
    }

    private void PushHistory(NItemCombineData? recipe)
    {
        if (recipe is not null)
        {
            if (m_History is [.., var last] && last == recipe.m_ItemCombineIndex)
                return;
            Bag?.SelectCombineData = recipe;
            m_History.Add(recipe.m_ItemCombineIndex);
        }
        UpdateCombineDetail(recipe, true);
    }

    private void UpdateCombineDetail(NItemCombineData? recipe, bool refresh)
    {
        var (tokens, diamonds) = (0m, 0);
        if (recipe is not null && Bag is { } bag)
        {
            bag.SelectCombineData = recipe;
            (tokens, diamonds) = (recipe.GetTavroCost(1), recipe.GetDiamondCost(1));
        }
        // Short of materials, the ways to pay look disabled; a tap says what is missing.
        var isShort = recipe is not null && Bag is { } owned && !recipe.CheckPossible_Material(owned.m_ItemMap, 1);
        foreach (var pay in new[] { m_CraftBtnTavro, m_CraftBtnBnb, m_CraftBtnDiamond })
            pay?.LooksDisabled = isShort;
        m_TokenPrices?.Active = recipe is not null;
        m_CraftBtnTavro?.Node.Active = recipe is not null;
        m_CraftBtnBnb?.Node.Active = recipe is not null;
        m_CraftBtnDiamond?.Node.Active = recipe is not null;
        m_lbCraftTavro?.SetUsdPrice(tokens);
        m_lbCraftBnb?.SetUsdPrice(tokens);
        m_lbCraftDiamond?.Text = NUtil.Grouped(diamonds);
        m_PrepButton?.Active = m_History.Count > 1;
        m_NoneData?.Active = recipe is null;
        m_Detail.Node.Active = recipe is not null && !isTreeVeiw;
        if (m_Detail.Node.Active)
            m_Detail.UpdateGui(recipe, refresh);
        m_TreeView?.Node.Active = recipe is not null && isTreeVeiw;
        if (m_TreeView is { Node.Active: true } tree && recipe is not null)
            tree.UpdateItemCombine(recipe, refresh);
    }
}
