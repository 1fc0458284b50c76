using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Items;

/// <summary>A slot that carries a recipe: a tap draws that recipe in the tree.</summary>
public partial class NItemCombineInfo : NUpdateItemInfo
{
    public NItemCombineData? ItemCombineData { get; set; }

    public void OnClick_OpenItemCombineTable()
    {
        if (NItemCombineFrame.sm_Instance is not { } frame || ItemCombineData is not { } recipe)
            return;
        frame.m_SelectedItemInfo?.Item_Data = recipe.m_ItemData;
        frame.UpdateItemCombineTableReset(recipe, false);
    }
}

/// <summary>A slot of a fixed tree in a template, with a child slot for each material line of its recipe.</summary>
public partial class NItemCombineMtrlInfo : NItemCombineInfo
{
    public NItemCombineMtrlInfo? m_ParentCombineMtrlInfo;
    public NItemCombineMtrlInfo?[] m_ChildCombineMtrlInfoList = [];
    public int m_FilterItemEnhance;
    public Sprite? m_spNotice;

    public int m_ItemCnt { get; set; }
    public int m_ItemNeedCnt { get; set; }

    public bool GetCanCombineCondition() => true;

    public bool GetCanCombineConditionRecurcive(NItemCombineMtrlInfo? slot) => true;
}

/// <summary>Fills a fixed tree of slots from a recipe and its sub-recipes.</summary>
public partial class NItemCombineTable : Component
{
    public NItemCombineMtrlInfo? m_ItemCombineMtrlInfoRoot;

    private NItemCombineData? m_ItemCombineData;

    public NItemCombineData? ItemCombineData
    {
        get => m_ItemCombineData;
        set
        {
            m_ItemCombineData = value;
            if (Node.ActiveInHierarchy)
                StartRoutine(UpdateNextStep());
        }
    }

    public void UpdateItemCombineTable()
    {
        if (m_ItemCombineData is { } recipe && m_ItemCombineMtrlInfoRoot is { } root)
            UpdateItemCombineMatrlRecursive(root, recipe);
    }

    /// <summary>Each child slot takes its line's sub-recipe, or else the line's item; slots beyond the lines keep what they show.</summary>
    public static void UpdateItemCombineMatrlRecursive(NItemCombineMtrlInfo? slot, NItemCombineData recipe)
    {
        if (slot is null || recipe.m_ItemData is null)
            return;
        slot.ItemCombineData = recipe;
        slot.Item_Data = recipe.m_ItemData;
        foreach (var (child, line) in slot.m_ChildCombineMtrlInfoList.Zip(recipe.m_ItemCombineMaterialList))
        {
            if (child is null)
                continue;
            if (NDataManager.sm_Instance?.FindItemCombineDataMap(line.m_MaterialCombineIndex) is { } subRecipe)
                UpdateItemCombineMatrlRecursive(child, subRecipe);
            else
            {
                child.ItemCombineData = null;
                child.Item_Data = line.m_MaterialItemData;
            }
        }
    }

    private IEnumerator UpdateNextStep()
    {
        UpdateItemCombineTable();
        yield break;
    }
}

/// <summary>Sets up its slot when it starts.</summary>
public partial class NItemCombineMtrlInfoPositionGui : Component
{
    public int m_FindItemCombineIndex;
    public NItemCombineMtrlInfo? m_FindItemCombineMtrlInfo;

    protected override void OnStart() => m_FindItemCombineMtrlInfo?.InitItemInfo();
}

/// <summary>A marker that follows the slot of one recipe in the tree's list of recipes, and shows that recipe once.</summary>
public partial class NItemCombineInfoPositionGui : Component
{
    public int m_FindItemCombineIndex;
    public NItemCombineInfo? m_FindItemCombineInfo;

    private bool m_UpdateFlag;

    protected override void OnStart() => m_FindItemCombineInfo?.ClearItemInfo();

    protected override void OnFrame()
    {
        if (NItemCombineFrame.sm_Instance?.m_CombineGrid is not { } grid)
            return;
        var slot = grid
            .Node.Children.Select(child => child.Get<NItemCombineInfo>())
            .FirstOrDefault(info => info?.ItemCombineData?.m_ItemCombineIndex == m_FindItemCombineIndex);
        if (slot is null)
            return;
        Node.Position = slot.Node.Position;
        if (m_UpdateFlag || m_FindItemCombineInfo is null)
            return;
        m_UpdateFlag = true;
        m_FindItemCombineInfo.ItemCombineData = NDataManager.sm_Instance?.FindItemCombineDataMap(m_FindItemCombineIndex);
        m_FindItemCombineInfo.Item_Data = m_FindItemCombineInfo.ItemCombineData?.m_ItemData;
    }
}
