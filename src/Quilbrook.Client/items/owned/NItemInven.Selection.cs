using Quilbrook.App;
using Quilbrook.Items;

namespace Quilbrook.Heroes;

// The pieces chosen on the bag's screens, such as those to sell or to spend on an enhancement, and their marks.
public partial class NItemInven
{
    private readonly List<ulong> m_SelectionItemList = [];

    public List<ulong> SelectionItemList => m_SelectionItemList;

    public void SetSelected(ulong seq, bool selected)
    {
        if (!selected)
            m_SelectionItemList.Remove(seq);
        else if (!IsSelectedItem(seq))
            m_SelectionItemList.Add(seq);

        NPanelItemInvenGui.sm_Instance?.FindItemInfo(NEncoder.ULongToStr(seq))?.SetSelected(selected, false);
    }

    public bool IsSelectedItem(ulong seq) => m_SelectionItemList.Contains(seq);

    public void ClearSelectionItemList() => m_SelectionItemList.Clear();
}
