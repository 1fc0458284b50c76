using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.Net;

namespace Quilbrook.Tutorial;

/// <summary>
/// A hero's potential awakening: a made-up potential item of the hero's grade, which nobody owns, follows the first slot
/// of the bag, and the third page shows the gold that the awakening costs.
/// </summary>
public partial class NTutoEle_Potential : NTutoElementGui
{
    private const int CostPage = 2;

    /// <summary>The potential item for each grade of hero, the first for grade 1.</summary>
    public int[] m_PotentialItemIndexs = [];
    public NUpdateItemInfo? m_PotentialItemInfo;
    public Label? m_NeedGold;

    private NItemInstance? m_DummyPotentialItem;
    private NCardInstance? m_OwnerCardInst;

    /// <summary>The hero chosen on the hero screens.</summary>
    public NCardInstance? OwnerCardInst => m_OwnerCardInst ??= Troops?.FindCardInst(NSession.sm_Session?.m_SelectCardGuid);

    public NItemInstance? DummyPotentialItem
    {
        get
        {
            if (m_DummyPotentialItem is null && OwnerCardInst is { CardData: { } row } owner)
            {
                var grade = Math.Max(owner.GetCardGrade() - 1, 0);
                var key = grade < m_PotentialItemIndexs.Length ? m_PotentialItemIndexs[grade] : 0;
                if (NDataManager.sm_Instance?.FindItemData(key) is { } item)
                    m_DummyPotentialItem = new NItemInstance(item) { m_ExclusiveCard = (uint)row.m_CardGroup };
            }
            return m_DummyPotentialItem;
        }
    }

    private static Node? FirstBagSlot => NPanelItemInvenGui.sm_Instance?.mGrid?.Node.Children.FirstOrDefault();

    public override void BeginTutoElement(NTutoStepGui tutoStepGui)
    {
        base.BeginTutoElement(tutoStepGui);
        m_PotentialItemInfo?.Item_Inst = DummyPotentialItem;
        if (ElementIndex == CostPage)
            m_NeedGold?.Text = NUtil.Grouped(NCardPotentialManager.GetHeroPotentialAwakeNeedGold(OwnerCardInst));
    }

    public override bool DoNextTutoElement()
    {
        if (ElementIndex == CostPage)
            ClearTutorial();
        return true;
    }

    protected override void OnFrame() => KeepOn(m_PotentialItemInfo?.Node, FirstBagSlot);
}
