/*
 * Shows the first reward of a watched advert in an item slot, using the birthday dialog's
 * conversion from reward to item. OnStart only starts a routine, and the slot is filled one frame
 * later.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Shop;

/// <summary>The reward of an advert that was watched, shown as the birthday gift is.</summary>
public partial class NShowADRewardDlg : NGuiBase
{
    public const string Key = "bundle/gui/shop/NShowADRewardDlg";

    public NUpdateItemInfo? m_ItemInfo;
    public NAutoDestroy? m_CloseAutoDestruct;
    public List<NetRewardData> m_Packages = [];

    public static NShowADRewardDlg? sm_Instance => Current<NShowADRewardDlg>.Instance;

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(ShowNextFrame());
    }

    public void OnClick_Ok()
    {
        m_CloseAutoDestruct?.Enabled = true;
        OnClick_Close();
    }

    private IEnumerator ShowNextFrame()
    {
        yield return null;
        // Reading m_Packages after the wait lets whoever opens the dialog set it once it has
        // started. An empty list, or a reward that gives no item, leaves the slot as it was.
        if (NBirthdayRewardDlg.ItemOf(m_Packages.FirstOrDefault()) is { } item)
            m_ItemInfo?.Item_Inst = item;
    }
}
