/*
 * Shows and edits the draft of a new listing, whose state lives in the market store
 * NItemTradeInven and not in this panel. The button handlers write a count or a price to the store
 * and then repaint from it: UpdateGui redraws everything, UpdatePrice only the unit and total
 * price. The number pads deliver their result through Change_Count and Change_Price.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Items;

/// <summary>The listing being prepared: the chosen item, how many, and the unit price within the item's range.</summary>
public partial class NItemTradeRegistGui : NGuiBase
{
    public NUpdateItemInfo? m_RegistItem;
    public Label? m_lbItemName;
    public Label? m_lbRegistCount;
    public Label? m_lbUnitPrice;
    public Label? m_lbMaxPrice;
    public Label? m_lbMinPrice;
    public Label? m_lbTotalPrice;

    private static NItemTradeInven? Market => NItemTradeInven.sm_Instance;

    protected override void OnStart()
    {
        base.OnStart();
        UpdateGui();
    }

    public void InitGui()
    {
        m_RegistItem?.Item_Inst = null;
        m_RegistItem?.InitItemInfo();
        m_lbItemName?.Text = NUtil.Localize("Trade_Regist_ChoiceNotice");
        foreach (var label in new[] { m_lbRegistCount, m_lbUnitPrice, m_lbMaxPrice, m_lbMinPrice, m_lbTotalPrice })
            label?.Text = "0";
    }

    public void UpdateGui()
    {
        // Clearing comes first, so that the early return below leaves the notice and the zeros on
        // screen when the store lacks the choice, its origin or its data row.
        InitGui();
        if (Market is not { m_RegistItemInfo: { } choice, m_RegistOrigin: { } origin, m_RegistItemData: { } row })
            return;
        // A new instance carries the draft's count, so the origin's own count is not assigned
        // here.
        m_RegistItem?.Item_Inst = new NItemInstance(origin) { m_ItemCount = (int)choice.UseCount };
        m_lbRegistCount?.Text = NUtil.Grouped(choice.UseCount);
        m_lbItemName?.Text = row.GetItemNameNS();
        m_lbMaxPrice?.Text = NUtil.Grouped(row.m_TradeMax);
        m_lbMinPrice?.Text = NUtil.Grouped(row.m_TradeMin);
        UpdatePrice();
    }

    public void UpdatePrice()
    {
        m_lbUnitPrice?.Text = NUtil.Grouped(Market?.m_RegistUnitPrice ?? 0);
        m_lbTotalPrice?.Text = NUtil.Grouped(Market?.RegistTotalPrice ?? 0);
    }

    public void Change_Price(int price)
    {
        // The price is written through the property but read back from the store's field, so the
        // labels show what the store holds and not this argument.
        Market?.RegistUnitPrice = price;
        UpdatePrice();
    }

    public void OnClick_MaxPrice() => Change_Price(Market?.m_RegistItemData?.m_TradeMax ?? 0);

    public void OnClick_MinPrice() => Change_Price(Market?.m_RegistItemData?.m_TradeMin ?? 0);

    public void OnClick_UnitPrice()
    {
        if (Market is not { m_RegistItemData: { } row } market)
            return;
        NPanelNumPadGui.Open(
            NUtil.Localize("Trade_Regist_MyList"),
            NUtil.Localize("Trade_AUnitPrice"),
            Change_Price,
            market.m_RegistUnitPrice,
            row.m_TradeMin,
            row.m_TradeMax
        );
    }

    /// <summary>Only a stack asks how many of it to list.</summary>
    public void OnClick_UnitCount()
    {
        if (
            Market?.m_RegistItemInfo is not { } choice
            || NItemInven.sm_Instance?.FindItemInst(choice.ItemSeq) is not { IsCountItem: true } item
        )
            return;
        // The pad starts at 1 and ends at the size of the stack in the bag, looked up again by
        // ItemSeq at each tap.
        NPanelNumPadGui.Open(
            NUtil.Localize("Trade_Regist_MyList"),
            NUtil.Localize("Trade_Regist_Count"),
            Change_Count,
            1,
            1,
            item.m_ItemCount
        );
    }

    public void Change_Count(int count)
    {
        // The clamp must precede the cast: -5 becomes 0, while a direct unchecked cast would give
        // 4294967291.
        Market?.m_RegistItemInfo?.UseCount = (uint)Math.Max(count, 0);
        UpdateGui();
    }

    public void OnClick_Choice()
    {
        // The null check keeps another tap from pushing a second dialog while one exists.
        if (NTradeItemChoiceDlg.sm_Instance is null && NManagerBase.sm_BaseInstance is { } manager)
            manager.PushDialog(NConstants.NTradeItemChoiceDlg_Path);
    }

    public void OnClick_Regist() => Market?.Request_TradeProductRegister();
}
