using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Events;

/// <summary>The second summon sale: a line for each discounted summon, with the discount rising step by step.</summary>
public partial class NEventSaleAgainSummon : NEventPromotion
{
    /// <summary>The summons that the sale may discount, in the order of their lines.</summary>
    public static readonly int[] Products = [10103, 10203, 10102, 10202];

    public required Label m_TxEventDesc;

    protected override NEventType Type => NEventType.ShopRepurchaseDiscount;

    protected override void Fill(NetEventInfo? info)
    {
        if (info is null || NEventInven.sm_Instance is not { } events)
            return;
        var lines = Products
            .Select(id => UpdateDesc(events.GetEnableEvent(NEventType.ShopRepurchaseDiscount, id), id))
            .Where(line => line.Length > 0);
        m_TxEventDesc.Text = string.Join("\n", lines);
    }

    /// <summary>"Name: 10% ▶ 20% ▶ 30%": the first discount, Data1, rising by Data2 while it stays within Data3.</summary>
    public static string UpdateDesc(NetEventInfo? info, int productId)
    {
        if (info is null || NDataManager.sm_Instance?.FindProductData(productId) is not { } product)
            return "";
        var text = $"{product.GetProductNameNS()}: {info.Data1}%";
        if (info.Data2 > 0)
            for (var rate = info.Data1 + info.Data2; rate <= info.Data3; rate += info.Data2)
                text += $" ▶ {rate}%";
        return text;
    }

    public void OnClick_Shotcut()
    {
        EventShortcuts.ToSummonShop();
        EventShortcuts.CloseWindow();
    }
}
