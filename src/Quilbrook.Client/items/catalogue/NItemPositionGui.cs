using Quilbrook.Heroes;

namespace Quilbrook.Items;

/// <summary>A marker that follows the bag's slot of one item row, and shows that item in a slot of its own.</summary>
public partial class NItemPositionGui : Component
{
    public int m_FindItemIndex;
    public bool m_UpdateFlag;
    public NUpdateItemInfo? m_FindUpdateItemInfo;

    protected override void OnCreate() => m_FindUpdateItemInfo?.InitItemInfo();

    protected override void OnFrame()
    {
        if (NPanelItemInvenGui.sm_Instance?.mGrid is not { } grid)
            return;
        var found = grid
            .Node.Children.Select(child => child.Get<NUpdateItemInfo>())
            .FirstOrDefault(slot => slot?.Item_Inst?.ItemIndex == m_FindItemIndex);
        if (found is null)
            return;
        Node.Position = found.Node.Position;
        if (m_UpdateFlag || m_FindUpdateItemInfo is null)
            return;
        m_FindUpdateItemInfo.Item_Inst = found.Item_Inst;
        m_UpdateFlag = true;
    }
}
