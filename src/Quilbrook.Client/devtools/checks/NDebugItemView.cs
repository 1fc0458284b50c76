using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.DevTools;

/// <summary>
/// The item table's views: every item, those without a name, and those whose icon cannot be drawn. A list stays for
/// 5 seconds before another is taken.
/// </summary>
public partial class NDebugItemView : NGuiBase
{
    private const float ShownSeconds = 5;

    public NAddScrollViewItem? m_NAddScrollViewItem;

    /// <summary>True while a list is being shown and for a while after.</summary>
    public bool m_Refresh;

    public void RefreshItemInfosAll() => Show(_ => true);

    public void RefreshItemInfosByErrorName() => Show(row => row.GetItemNameNS() == "");

    public void RefreshItemInfosByErrorSprite() =>
        Show(row => row.GetItemAtlas() is not { } atlas || row.m_IconSpriteName == "" || atlas.Find(row.m_IconSpriteName) is null);

    public IEnumerator Refresh(List<NItemData?> items)
    {
        m_Refresh = true;
        try
        {
            m_NAddScrollViewItem?.Fill<NDebugItemInfo, NItemData>(items.OfType<NItemData>(), (row, item) => row.Data = item);
            m_NAddScrollViewItem?.ResetPosition();
            yield return Wait.Seconds(ShownSeconds);
        }
        finally
        {
            m_Refresh = false;
        }
    }

    private void Show(Func<NItemData, bool> wanted)
    {
        if (m_Refresh || m_NAddScrollViewItem is null || NDataManager.sm_Instance is not { } tables)
            return;
        m_Refresh = true;
        StartRoutine(Refresh([.. tables.DATA_ITEM_MAP.Values.Where(wanted)]));
    }
}
