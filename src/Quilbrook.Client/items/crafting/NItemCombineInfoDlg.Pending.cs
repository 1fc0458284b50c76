/*
 * Holds the item that ItemMakeInfo.Open assigns before it calls UpdateGui, whose body is empty.
 */
namespace Quilbrook.Items;

public partial class NItemCombineInfoDlg : NGuiBase
{
    public NItemData? m_ItemData;

    public void UpdateGui(List<NItemCombineData.NItemCombineMaterialData> materials, NItemType type, bool refresh) { }
}
