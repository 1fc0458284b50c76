using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.User;

// The items' part of the option screen: the item slot that shows what a first link earns.
public partial class NGameOptionGui
{
    public NUpdateItemInfo? m_AccountLinkReward;

    private partial void ShowLinkReward(NRewardData reward)
    {
        if (m_AccountLinkReward is null)
            return;

        NDataManager.GetRewardRepresentative(reward, out var item, out var count);
        m_AccountLinkReward.Item_Inst = item is null ? null : new NItemInstance(item) { m_ItemCount = count };
    }
}
