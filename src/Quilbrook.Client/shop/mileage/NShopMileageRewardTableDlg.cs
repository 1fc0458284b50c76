/*
 * Lists the rewards of the product in sm_MileageProductIndex. OnStart leaves the work to
 * FillNextFrame, which waits one frame and then calls UpdateMileageReward to write the texts and
 * fill the grid. The index is static, so it can be set before an instance exists, and it is read
 * only when the grid is filled.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Shop;

/// <summary>What one mileage grade's product gives.</summary>
public partial class NShopMileageRewardTableDlg : NGuiBase
{
    /// <summary>The product to list; set before the dialog opens.</summary>
    public static int sm_MileageProductIndex;

    public Label? m_RewardTitle;
    public Label? m_RewardDesc;
    public Grid? m_Grid;
    public ScrollView? m_ScrollView;
    public Template? m_ChildPrefab;

    public static NShopMileageRewardTableDlg? sm_Instance => Current<NShopMileageRewardTableDlg>.Instance;

    protected override void OnStart()
    {
        base.OnStart();
        if (NDataManager.sm_Instance is not null)
            StartRoutine(FillNextFrame());
    }

    public void UpdateMileageReward()
    {
        if (m_Grid is not { } grid || m_ChildPrefab is not { } template)
            return;
        // Hiding all slots first marks them as free for the loop below. If the product is not
        // found, the grid stays empty.
        foreach (var slot in grid.Node.Children)
            slot.Active = false;
        if (NDataManager.sm_Instance?.FindProductData(sm_MileageProductIndex) is { m_RewardData: { } reward } row)
        {
            m_RewardTitle?.Text = row.GetProductNameNS();
            m_RewardDesc?.Text = row.GetProductDetailDescNS();
            foreach (var entry in reward.GetRewards(NRewardWay.Shop, [NRewardReposit.ItemInven]) ?? [])
            {
                if (NDataManager.sm_Instance.FindItemData(entry.index) is not { } item)
                    continue;
                // Reuses a hidden slot before adding one: with two slots and three rewards, only
                // the third adds a child. Activating the slot at once keeps the next reward from
                // taking it too.
                var slot = grid.Node.Children.FirstOrDefault(child => !child.Active) ?? AddChild(grid.Node, template);
                slot.Active = true;
                slot.Get<NUpdateItemInfo>()?.Item_Inst = new NItemInstance(item) { m_ItemCount = entry.min };
            }
        }
        grid.Reposition();
        m_ScrollView?.ResetPosition();
    }

    private IEnumerator FillNextFrame()
    {
        yield return null;
        UpdateMileageReward();
    }
}
