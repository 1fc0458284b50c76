using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Shop;

/// <summary>What the server gave on the player's birthday.</summary>
public partial class NBirthdayRewardDlg : NGuiBase
{
    public NUpdateItemInfo? m_ItemInfo;
    public List<NetRewardData>? m_Packages;

    public static NBirthdayRewardDlg? sm_Instance => Current<NBirthdayRewardDlg>.Instance;

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(ShowNextFrame());
    }

    public void OnClick_Ok() => OnClick_Close();

    /// <summary>The item that shows a reward line: a currency's own item, or the item that the line names.</summary>
    public static NItemInstance? ItemOf(NetRewardData? reward)
    {
        if (reward is null or { RewardReposit: NRewardReposit.CardInven })
            return null;
        var index = Currency.Of(reward.RewardReposit) is { } currency
            ? NConstants.GetWealthDataIndex(currency.Type)
            : (int)reward.RewardIndex;
        return NDataManager.sm_Instance?.FindItemData(index) is { } row
            ? new NItemInstance(row) { m_ItemCount = (int)reward.RewardCount }
            : null;
    }

    private IEnumerator ShowNextFrame()
    {
        yield return null;
        if (ItemOf(m_Packages?.FirstOrDefault()) is { } item)
            m_ItemInfo?.Item_Inst = item;
    }
}
