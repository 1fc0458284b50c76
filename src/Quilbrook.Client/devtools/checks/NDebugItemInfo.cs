/*
 * Fills one row of the item table's views with an item's index, atlas path, icon, name and grade,
 * each time Data is assigned.
 */
using Quilbrook.App;
using Quilbrook.Heroes;

namespace Quilbrook.DevTools;

/// <summary>One row of the item table's views.</summary>
public partial class NDebugItemInfo : Component
{
    public NItemData? m_ItemData;
    public Sprite? m_Icon;
    public Label? m_txIndex;
    public Label? m_txAtalsIndex;
    public Label? m_txNameNs;
    public Label? m_txGrade;

    public NItemData? Data
    {
        get => m_ItemData;
        set
        {
            m_ItemData = value;
            UpdateGui();
        }
    }

    public void UpdateGui()
    {
        // A null item leaves the earlier texts and icon standing; assigning null does not blank
        // the row.
        if (m_ItemData is not { } row)
            return;
        m_txIndex?.Text = NEncoder.Int32ToStr(row.m_ItemIndex);
        m_txAtalsIndex?.Text = row.m_IconAtlasPath;
        m_Icon?.Atlas = row.GetItemAtlas();
        m_Icon?.SpriteName = row.m_IconSpriteName;
        m_txNameNs?.Text = row.GetItemNameNS();
        m_txGrade?.Text = row.GetItemGradeNS();
    }
}
