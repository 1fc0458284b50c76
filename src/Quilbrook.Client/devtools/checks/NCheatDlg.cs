using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.DevTools;

/// <summary>The item finder: one item of the item table by its key, or all of them, each with its name, key and icon.</summary>
public partial class NCheatDlg : Component
{
    /// <summary>The key that stands for the whole table.</summary>
    public const int AllItems = -1;

    public TextInput? mInputItemKey;
    public ScrollView? mItemScrollView;
    public Grid? mItemGrid;
    public Template? mItemChildPrefab;

    /// <summary>An empty key lists the whole table; a text that is no number looks up key 0.</summary>
    public void OnClick_FindItem() =>
        UpdateItemView(
            mInputItemKey switch
            {
                null => 0,
                { Value: "" } => AllItems,
                { Value: var text } => NEncoder.StrToInt32(text),
            }
        );

    public void OnClick_ViewAllItem() => UpdateItemView(AllItems);

    public void UpdateItemView(int key)
    {
        if (mItemScrollView is null || mItemGrid is null || mItemChildPrefab is null || NDataManager.sm_Instance is not { } tables)
            return;
        foreach (var entry in mItemGrid.Node.Children.ToList())
        {
            entry.SetParent(null);
            entry.Destroy();
        }
        IEnumerable<NItemData> rows =
            key == AllItems ? tables.DATA_ITEM_MAP.Values
            : tables.FindItemData(key) is { } found ? [found]
            : [];
        foreach (var row in rows)
        {
            if (NManagerBase.sm_BaseInstance?.PushDialog(mItemGrid.Node, mItemChildPrefab) is not { } node)
                continue;
            node.Active = true;
            node.Get<NCheatItemObjectGui>()?.ITEM_DATA = row;
        }
        mItemGrid.Reposition();
        mItemScrollView.ResetPosition();
    }
}
