using Quilbrook.Heroes;

namespace Quilbrook.Items;

/// <summary>One node of a recipe tree: a material with the count held and needed, and the lines that join it to the rest.</summary>
public partial class NItemCombineMaterialGui : Component
{
    public NUpdateItemInfo? m_ItemInfo;
    public Label? m_ItemCount;
    public Node? m_UpLink;
    public Node? m_DnLink;
    public Widget? m_SideLink;
    public Node? m_SelectMaterial;
    public Widget? m_Table;
    public NItemCombineData.NItemCombineMaterialData? m_ItemCombineMatData;

    protected override void OnStart() => m_SelectMaterial?.Active = false;

    public void Show(NItemCombineData.NItemCombineMaterialData entry, ScrollView? scroll)
    {
        m_ItemCombineMatData = entry;
        m_ItemInfo?.Item_Data = entry.m_MaterialItemData;
        ShowCount();
    }

    protected override void OnFrame() => ShowCount();

    /// <summary>The side line spans the children's middles; a leaf has neither it nor a line down.</summary>
    public void UpdateLinkSprite()
    {
        if (m_Table is null)
            return;
        var children = m_Table
            .Node.Children.Select(child => child.Get<NItemCombineMaterialGui>())
            .OfType<NItemCombineMaterialGui>()
            .ToList();
        children.ForEach(child => child.UpdateLinkSprite());
        var hasChildren = children.Count > 0;
        m_DnLink?.Active = hasChildren;
        m_SideLink?.Node.Active = hasChildren && children.Count > 1;
        if (children.Count < 2 || m_SideLink is not { } side)
            return;
        var middles = children.Select(child => child.Node.LocalPosition.X).ToList();
        var (left, right) = (middles.Min(), middles.Max());
        side.Offset = new Vector2((left + right) / 2, side.Offset.Y);
        side.Width = (int)(right - left);
    }

    public void OnClick_SelectItemMaterial()
    {
        if (m_ItemCombineMatData is { m_MaterialCombineIndex: > 0 } entry)
            NSceneItemMakeRootGuiV3.sm_Instance?.SetCombineData(entry.m_MaterialCombineIndex);
    }

    /// <summary>What the bag holds of the material, over what one make needs, which is at least one.</summary>
    private void ShowCount()
    {
        if (m_ItemCount is null)
            return;
        var need = Math.Max(1, m_ItemCombineMatData?.m_MaterialItemCount ?? 1);
        var held = m_ItemCombineMatData?.m_MaterialItemData is { } row
            ? NItemInven.sm_Instance?.GetItemInstCountByMtrl(row.m_MaterialKey) ?? 0
            : 0;
        m_ItemCount.Text = Invariant.Format("{0}/{1}", held, need);
    }
}
