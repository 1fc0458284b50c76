/*
 * Lets the player pick a number of pieces from a stack, to sell them or put them on the market.
 * Assigning an item resets the count and marks the panel, and the next frame moves the slider.
 * Buttons and slider both end in OnChange_Count, which writes the label; a flag tells it whether
 * to read the slider or keep the count already set. The sell and trade panels pass the chosen
 * count to another dialog and close.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Items;

/// <summary>Chooses how many pieces of a stack an action takes, with a slider and step buttons.</summary>
public partial class NPanelItemCountGui : NGuiBase
{
    public NItemInstance? m_Item;
    public bool m_Update = true;
    public required Label m_lbCount;
    public Slider? m_Slider;
    public int m_Count = 1;

    /// <summary>The next change of the slider comes from here, not from the player.</summary>
    public bool m_UpdateSlider;

    public NItemInstance? ItemInstance
    {
        get => m_Item;
        set
        {
            m_Item = value;
            // The item must be assigned first, because the clamp reads its limits from it. With no
            // item both limits are 0, so the count becomes 0 rather than 1.
            ContinueCount = 1;
            m_Update = true;
        }
    }

    public virtual int ContinueCount
    {
        get => m_Count;
        set => m_Count = NUtil.Clamp(value, CountMin, CountMax);
    }

    public virtual int CountMin => m_Item is null ? 0 : 1;

    public virtual int CountMax => m_Item?.m_ItemCount ?? 0;

    protected override void OnFrame()
    {
        if (!m_Update)
            return;
        m_Update = false;
        UpdateSlider();
    }

    public void UpdateSlider()
    {
        m_UpdateSlider = true;
        var position = CountMax > 0 ? (float)ContinueCount / CountMax : 0;
        // A slider already at this position has nothing to change, so the handler is called
        // directly to clear the flag and write the label.
        if (m_Slider is { } slider && slider.Value != position)
            slider.Value = position;
        else
            OnChange_Count();
    }

    public void OnClick_Up() => Step(ContinueCount + 1);

    public void OnClick_Dn() => Step(ContinueCount - 1);

    public void OnClick_Min() => Step(CountMin);

    public void OnClick_Max() => Step(CountMax);

    public virtual void OnChange_Count()
    {
        // For a player's move the count is cut to a whole number, then clamped: with 10 pieces,
        // 0.37 gives 3, and 0.05 gives 0, raised to 1. After a step button the count stands, as a
        // trip through the float could lose a piece.
        if (!m_UpdateSlider)
            ContinueCount = (int)((m_Slider?.Value ?? 0) * CountMax);
        m_UpdateSlider = false;
        m_lbCount.Text = $"{ContinueCount}/{CountMax}";
    }

    public void OnClick_Cancle() => OnClick_Close();

    private void Step(int count)
    {
        ContinueCount = count;
        UpdateSlider();
    }
}

/// <summary>Sells the chosen count of a stack.</summary>
public partial class NPanelItemSellCountGui : NPanelItemCountGui
{
    public required Label m_lbGold;

    public static NPanelItemSellCountGui? sm_Instance => Current<NPanelItemSellCountGui>.Instance;

    public override void OnChange_Count()
    {
        base.OnChange_Count();
        m_lbGold.Text = NUtil.Grouped(m_Item?.GetSellPrice(ContinueCount) ?? 0);
    }

    public void OnClick_Sell()
    {
        if (m_Item is not { } item)
            return;
        if (item.GetItemGrade() < NConstants.ITEM_WARNING_GRADE)
            TryItemSell();
        else
            NYNMessageBox.OpenMessageBox(
                NUtil.Localize("Label_Common_Notify"),
                NUtil.Localize("Message_Item_Are_you_sell_over_grade"),
                this,
                nameof(TryItemSell)
            );
    }

    public void TryItemSell()
    {
        // Try_SellCount refuses locked or worn items and a count of 0, so those checks are not
        // repeated here.
        NPanelItemInfoBaseGui.sm_Instance?.Try_SellCount(m_Item, (uint)ContinueCount);
        OnClick_Close();
    }
}

/// <summary>Puts the chosen count of a stack up on the market.</summary>
public partial class NPanelItemTradeCountGui : NPanelItemCountGui
{
    public static NPanelItemTradeCountGui? sm_Instance => Current<NPanelItemTradeCountGui>.Instance;

    public void OnClick_Regist()
    {
        NTradeItemChoiceDlg.sm_Instance?.Try_RegistItem(ContinueCount);
        OnClick_Close();
    }
}
