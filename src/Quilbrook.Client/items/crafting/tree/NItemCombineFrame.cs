/*
 * Draws a recipe tree in two passes. BuildUpItemMaterialRecur first flattens the recipe and its
 * sub-recipes into a list of lines per level; UpdateItemCombineTable then makes the nodes from the
 * top level down, and ParentOf finds each one's parent among those already made. UpdateCombineGrid
 * starts from the item index held in the session, lists the recipes that use that item and draws
 * the one that makes it. The diamond price also follows the session's item, not the recipe drawn.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Items;

/// <summary>
/// A recipe drawn as a tree: its result on top, its materials below, and each material that a sub-recipe makes opened
/// further down. Beside it, the recipes that use the chosen item, and what its own recipe still costs in diamonds.
/// </summary>
public partial class NItemCombineFrame : Component, ICombineFrame
{
    public Grid? m_CombineGrid;
    public NUpdateItemInfo? m_SelectedItemInfo;
    public Template? m_ItemCombineInfoPreFab;
    public Template? m_ItemMaterialPreFab;
    public Template? m_CombineSideLinePrefab;
    public float m_ZoomDistMin = 1;
    public float m_ZoomDistMax = 2;
    public Widget? m_ItemCombineTable;
    public int m_ItemMaterialWidth;
    public int m_ItemMaterialGapHeight;
    public Label? m_NeedGold;
    public ScrollView? m_ScrollView;
    public Node? m_NoCombineData;

    /// <summary>
    /// The table's size before any tree has resized it. FitTable uses it as a lower limit, so the
    /// table can shrink back after a large tree.
    /// </summary>
    private Vector2 m_BaseSize;
    /// <summary>
    /// ClearCombineTalble leaves this set, so drawing the same recipe again after a clear needs
    /// refresh to be true.
    /// </summary>
    private NItemCombineData? m_ItemCombineData;
    private NItemCombineMaterialGui? m_RootIcm;
    /// <summary>
    /// Indexed by tree level, so each level needs an entry even if none of its lines gets a node.
    /// </summary>
    private readonly List<NItemCombineStepInfo> m_ItemCombineStepInfoList = [];

    public static NItemCombineFrame? sm_Instance => Current<NItemCombineFrame>.Instance;

    public NItemCombineData? ItemCombineData => m_ItemCombineData;

    /// <summary>The material lines of one level of the tree, in the order of the walk.</summary>
    public sealed class NMaterialStep
    {
        public readonly List<NItemCombineData.NItemCombineMaterialData> m_MatList = [];
    }

    /// <summary>The nodes made for one level.</summary>
    public sealed class NItemCombineStepInfo
    {
        public readonly List<NItemCombineMaterialGui> m_MatStepList = [];
    }

    protected override void OnCreate() => m_BaseSize = m_ItemCombineTable?.Size ?? Vector2.Zero;

    /// <summary>
    /// Paired with OnDisable: without the removal a disabled frame would go on zooming, and
    /// enabling it again would apply each pinch twice.
    /// </summary>
    protected override void OnEnable() => Gestures.Pinch += OnPinch;

    protected override void OnDisable() => Gestures.Pinch -= OnPinch;

    public void UpdateItemCombine(NItemCombineData? recipe, bool refresh)
    {
        if (recipe is null)
            return;
        m_SelectedItemInfo?.Item_Data = recipe.m_ItemData;
        UpdateItemCombineTableReset(recipe, refresh);
    }

    public void UpdateItemCombineTableReset(NItemCombineData? recipe, bool refresh)
    {
        UpdateItemCombineTable(recipe, refresh);
        // Runs even if the recipe is unchanged and the drawing was skipped, so picking the drawn
        // recipe again still resets the view.
        m_ScrollView?.ResetPosition();
    }

    public void UpdateItemCombineTable(NItemCombineData? recipe, bool refresh)
    {
        if (recipe is null || (!refresh && recipe == m_ItemCombineData))
            return;
        ClearCombineTalble();
        if (m_ItemCombineTable is not { } table || m_ItemMaterialPreFab is not { } nodeTemplate)
            return;
        // FitTable sets a scale only for a tree that is too wide, so the zoom of the previous tree
        // has to be undone here.
        table.Node.LocalScale = Vector3.One;
        m_ItemCombineData = recipe;
        m_NoCombineData?.Active = false;

        List<NMaterialStep> levels = [];
        BuildUpItemMaterialRecur(0, null, recipe, levels, []);
        for (var level = 0; level < levels.Count; level++)
        {
            var made = new NItemCombineStepInfo();
            m_ItemCombineStepInfoList.Add(made);
            foreach (var entry in levels[level].m_MatList)
            {
                // A line that finds no parent is left out of the drawing.
                if (ParentOf(level, entry, table) is not { } parent)
                    continue;
                var node = NGuiBase.AddChild(parent, nodeTemplate).Get<NItemCombineMaterialGui>()!;
                node.Show(entry, m_ScrollView);
                // Level 0 holds a single entry, the recipe itself, so the first node made is the
                // root.
                m_RootIcm ??= node;
                made.m_MatStepList.Add(node);
            }
        }
        m_RootIcm?.m_UpLink?.Active = false;
        // The order matters: the link lines are computed from the children's positions and
        // FitTable reads the root's size, so the layout has to be done first.
        table.Reposition();
        m_RootIcm?.UpdateLinkSprite();
        FitTable(table);
        NeedGoldUpdate();
    }

    /// <summary>Lists the recipes that use the chosen item, and draws the one that makes it.</summary>
    public void UpdateCombineGrid()
    {
        // Cleared before the checks, so the old recipes disappear even if the chosen item has no
        // data.
        ClearCombineGrid();
        if (m_ItemCombineInfoPreFab is null || m_CombineGrid is null || NDataManager.sm_Instance is not { } data)
            return;
        var index = NSession.sm_Session?.m_SelectItemDataIndex ?? 0;
        if (data.FindItemData(index) is not { } row)
        {
            Log.Info("UpdateCombineGrid::noItemData:: " + index);
            return;
        }
        foreach (var recipe in data.GetItemCombineDataListByMaterial(row.m_MaterialKey).Where(recipe => recipe.m_ItemData is not null))
        {
            var slot = NGuiBase.AddChild(m_CombineGrid.Node, m_ItemCombineInfoPreFab).Get<NItemCombineInfo>();
            slot?.ItemCombineData = recipe;
            slot?.Item_Data = recipe.m_ItemData;
        }
        m_CombineGrid.Reposition();
        UpdateItemCombineTableReset(data.GetItemCombineDataByMaterial(row.m_MaterialKey), false);
    }

    public void UpdateSelectedItemInfo()
    {
        m_SelectedItemInfo?.ClearItemInfo();
        if (NDataManager.sm_Instance?.FindItemData(NSession.sm_Session?.m_SelectItemDataIndex ?? 0) is { } row)
            m_SelectedItemInfo?.Item_Data = row;
    }

    /// <summary>The diamonds that the recipe of the chosen item still costs, with the sub-recipes that the bag leaves to be made.</summary>
    public void NeedGoldUpdate()
    {
        var index = NSession.sm_Session?.m_SelectItemDataIndex ?? 0;
        if (NDataManager.sm_Instance?.FindItemData(index) is not { } row)
        {
            Log.Info("UpdateCombineGrid::noItemData:: " + index);
            return;
        }
        if (NDataManager.sm_Instance.GetItemCombineDataByMaterial(row.m_MaterialKey) is not { } recipe || m_NeedGold is null)
            return;
        // Stacks are summed by item index, so stacks of 3 and 4 of one item count as 7 held.
        // Without a bag the price shown is 0.
        var price = NItemInven.sm_Instance is { } bag
            ? recipe.GetItemCombineNeedGoldRecursive(
                bag.m_ItemMap.GroupBy(item => item.ItemIndex).ToDictionary(group => group.Key, group => group.Sum(item => item.m_ItemCount))
            )
            : 0;
        m_NeedGold.Text = NUtil.Grouped(price);
    }

    public void ClearCombineGrid()
    {
        if (m_CombineGrid is null)
        {
            Log.Info("NItemCombineFrame m_CombineGrid is null");
            return;
        }
        NUtil.DestroyChildren(m_CombineGrid.Node);
    }

    public void ClearCombineTalble()
    {
        // The other nodes hang below the root, so destroying it removes the whole tree.
        m_RootIcm?.Node.Destroy();
        m_RootIcm = null;
        m_ItemCombineStepInfoList.Clear();
    }

    public void On_PinchIn(float delta) => Zoom(-delta);

    public void On_PinchOut(float delta) => Zoom(delta);

    /// <summary>Each recipe stands for itself at its level, and its lines one level down; a sub-recipe's line shows a count of 1.</summary>
    private static void BuildUpItemMaterialRecur(
        int level,
        NItemCombineData? parent,
        NItemCombineData recipe,
        List<NMaterialStep> levels,
        HashSet<NItemCombineData> path
    )
    {
        Step(levels, level)
            .m_MatList.Add(
                new()
                {
                    m_OwnerData = parent,
                    m_MaterialItemData = recipe.m_ItemData,
                    m_MaterialItemCount = 1,
                    m_MaterialCombineIndex = recipe.m_ItemCombineIndex,
                }
            );
        var below = Step(levels, level + 1);
        // The path holds only the recipes above the current line. It stops a loop such as A
        // needing B and B needing A, while the removal at the end lets a sub-recipe shared by two
        // branches be drawn under both.
        path.Add(recipe);
        foreach (var line in recipe.m_ItemCombineMaterialList)
        {
            // An index below 1 marks a plain material, added as it is. Otherwise the sub-recipe's
            // own call adds the entry in the line's place; if it is not found or already on the
            // path, nothing is added.
            if (line.m_MaterialCombineIndex < 1)
                below.m_MatList.Add(line);
            else if (
                NDataManager.sm_Instance?.FindItemCombineDataMap(line.m_MaterialCombineIndex) is { } subRecipe
                && !path.Contains(subRecipe)
            )
                BuildUpItemMaterialRecur(level + 1, recipe, subRecipe, levels, path);
        }
        path.Remove(recipe);
    }

    private static NMaterialStep Step(List<NMaterialStep> levels, int level)
    {
        while (levels.Count <= level)
            levels.Add(new());
        return levels[level];
    }

    /// <summary>A node hangs under the first node of the level above that stands for its recipe and does not show its item yet.</summary>
    private Node? ParentOf(int level, NItemCombineData.NItemCombineMaterialData entry, Widget table)
    {
        if (level == 0)
            return table.Node;
        if (level == 1)
            return m_RootIcm?.m_Table?.Node;
        if (entry.m_MaterialItemData is not { } row)
            return null;
        // Example: two nodes for recipe B on the level above, and the lines X, Y, X, Y. The first
        // X and Y go under the first B; the second X finds X already there and goes under the
        // second B, as does the second Y.
        return m_ItemCombineStepInfoList[level - 1]
            .m_MatStepList.FirstOrDefault(node =>
                node.m_ItemCombineMatData?.m_MaterialCombineIndex == entry.m_OwnerData?.m_ItemCombineIndex
                && node.m_Table is { } children
                && !children.Node.Children.Any(child =>
                    child.Get<NItemCombineMaterialGui>()?.m_ItemCombineMatData?.m_MaterialItemData?.m_ItemIndex == row.m_ItemIndex
                )
            )
            ?.m_Table?.Node;
    }

    /// <summary>The table is at least as large as it first was; a tree wider than the view starts zoomed out to fit.</summary>
    private void FitTable(Widget table)
    {
        if (m_RootIcm?.Node.Get<Widget>() is not { } root)
            return;
        var size = root.Size;
        table.Width = Math.Max(size.X + 24, m_BaseSize.X);
        table.Height = Math.Max(size.Y + 24, m_BaseSize.Y);
        // With a table of 624, a view of 400 and a minimum zoom of 0.5, the scale is about 0.64; a
        // view of 200 would stop at 0.5 and still need scrolling. A minimum of 1 keeps the scale
        // at 1.
        if (m_ScrollView is { Width: > 0 } view && table.Width > view.Width)
            table.Node.LocalScale = Vector3.One * Math.Max(Math.Min(m_ZoomDistMin, 1), view.Width / table.Width);
    }

    private void OnPinch(Gesture gesture)
    {
        if (m_ItemCombineTable is not { } table || gesture.Picked is not { } picked || !picked.IsWithin(table.Node))
            return;
        // On_PinchIn takes a positive amount and negates it again, so a pinch of -3 reaches Zoom
        // as -3.
        if (gesture.Pinch < 0)
            On_PinchIn(-gesture.Pinch);
        else
            On_PinchOut(gesture.Pinch);
    }

    private void Zoom(float delta)
    {
        if (m_ItemCombineTable is not { } table)
            return;
        var step = Clock.Delta * delta * 0.1f;
        // The step grows with frame time: a delta of 200 over 0.02 seconds adds 0.4, so a scale of
        // 1.95 would become 2.35 and is held at a maximum of 2.
        var scale = Math.Max(m_ZoomDistMin, Math.Min(m_ZoomDistMax, table.Node.LocalScale.X + step));
        table.Node.LocalScale = Vector3.One * scale;
    }
}
