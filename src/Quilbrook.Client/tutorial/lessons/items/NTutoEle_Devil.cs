using Quilbrook.Heroes;
using Quilbrook.Items;

namespace Quilbrook.Tutorial;

/// <summary>
/// Opens the first item that the bag shows in its dialog and closes it again. The Next button carries a copy of the item
/// and follows its slot, and the bag scrolls along to keep the slot in view.
/// </summary>
public partial class NTutoEle_Devil : NTutoElementGui
{
    private const int SlotPage = 0;
    private const int DialogPage = 1;
    private const int ClearingPage = 2;

    /// <summary>How far a slot may stand from the list's start before the list scrolls.</summary>
    public const float ScrollMargin = 120;

    private NUpdateItemInfo? m_UpdateItemInfo;
    private NItemInstance? m_ItemInst;
    private NUpdateItemInfo? m_InvenItem;

    private static NPanelItemInvenGui? Bag => NPanelItemInvenGui.sm_Instance;

    /// <summary>The horizontal scroll that keeps a slot at <paramref name="x"/> in view, in a content <paramref name="width"/> wide.</summary>
    public static float ScrollFor(float x, float width) => (Math.Abs(x) < ScrollMargin ? Math.Abs(x) : Math.Abs(x - ScrollMargin)) / width;

    public override void BeginTutoElement(NTutoStepGui tutoStepGui)
    {
        base.BeginTutoElement(tutoStepGui);
        if (ElementIndex == SlotPage)
            m_UpdateItemInfo = OnNextButton<NUpdateItemInfo>();
    }

    public override bool DoNextTutoElement()
    {
        switch (ElementIndex)
        {
            case SlotPage:
                m_InvenItem ??= Bag?.FindItemInfoToActiveOrder(0);
                m_InvenItem.Live?.Try_ItemDetail(bSkipOverlab: true);
                break;
            case DialogPage:
                NPanelItemInfoBaseGui.sm_Instance?.OnClick_Close();
                break;
            case ClearingPage:
                ClearTutorial();
                break;
        }
        return true;
    }

    protected override void OnFrame()
    {
        if (ElementIndex != SlotPage)
            return;
        if (m_InvenItem.Live is null && m_UpdateItemInfo is not null)
            m_InvenItem = Bag?.FindItemInfoToActiveOrder(0);
        if (m_InvenItem.Live is not { } slot)
            return;
        if (m_ItemInst is null)
            m_UpdateItemInfo?.Item_Inst = m_ItemInst = slot.Item_Inst;
        if (Bag?.mScrollView is { } scroll && ContentWidth(scroll) is > 0 and var width)
            scroll.Fraction = ScrollFor(slot.Node.LocalPosition.X, width);
        KeepOn(m_UpdateItemInfo?.Node, slot);
    }

    private static float ContentWidth(ScrollView scroll) =>
        scroll.Node.Children.Select(child => child.Get<Widget>()?.Width ?? 0).DefaultIfEmpty(0).Max();
}
