/*
 * The count can change through the buttons or the slider, and both ways end in SetCount, which
 * limits it and redraws count and price. The buttons go through MoveTo, which also puts the slider
 * in place; the slider's own handler leaves that out. OK checks the balance against the price and
 * closes the picker if it is enough.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.User;
using static Quilbrook.Data.NConstantsCS;

namespace Quilbrook.Shop;

/// <summary>Picks a number of daggers and shows their price in rubies. It only checks the price; it buys nothing.</summary>
public partial class NWealthBuyGui : NGuiBase
{
    private const int MaxCount = (int)WealthDefine.DAGGER_CNT_MAX;

    public required Label m_Caption;
    public required Label m_lbCount;
    public required Slider m_Slider;

    /// <summary>The icons of the currency to spend, by <see cref="WealthType"/>.</summary>
    public Node?[] m_WealthSprites = [];
    public required Label m_UsePrice;

    private WealthType m_ChargeWealthType = WealthType.Dagger;
    private WealthType m_UseWealthType = WealthType.Ruby;
    private int m_Count = 1;

    public static NWealthBuyGui? sm_Instance => Current<NWealthBuyGui>.Instance;

    /// <summary>
    /// Only daggers for rubies have a price; another pair gives 0, which the balance check then
    /// receives.
    /// </summary>
    private long Price =>
        (m_ChargeWealthType, m_UseWealthType) == (WealthType.Dagger, WealthType.Ruby)
            ? m_Count * WealthDefine.DAGGER_CHARGE_RUBY_PER_ONE
            : 0;

    public static bool Open(WealthType chargeWealth, WealthType useWealth)
    {
        if (Dialogs.Replace<NWealthBuyGui>("bundle/gui/shop/NWealthBuyGuiPreFab") is not { } picker)
            return false;

        (picker.m_ChargeWealthType, picker.m_UseWealthType) = (chargeWealth, useWealth);
        return true;
    }

    public void OnClick_Min() => MoveTo(1);

    public void OnClick_Max() => MoveTo(MaxCount);

    public void OnClick_Up() => MoveTo(m_Count + 1);

    public void OnClick_Down() => MoveTo(m_Count - 1);

    /// <summary>
    /// The cast drops the fraction, and a slider at 0 gives 0, which SetCount raises to 1.
    /// </summary>
    public void OnChange_Slider() => SetCount((int)(m_Slider.Value * MaxCount));

    public void OnClick_Ok()
    {
        // When the balance falls short the picker stays open, so the player can lower the count.
        if (NUserInstance.CheckWealthBalance(m_UseWealthType, Price, NUserInstance.PoupType.Notice))
            OnClick_Close();
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_Caption.Text = NUtil.Localize($"WealthBuy_{m_ChargeWealthType}");
        NUtil.ShowOnly(m_WealthSprites, (int)m_UseWealthType);
        MoveTo(m_Count);
    }

    private void MoveTo(int count)
    {
        SetCount(count);
        // The cast to float comes before the division, which would otherwise give 0 for every
        // count below the maximum. Setting it silently keeps OnChange_Slider from answering with a
        // rounded count.
        m_Slider.SetSilently((float)m_Count / MaxCount);
    }

    private void SetCount(int count)
    {
        // Lets the buttons step past the ends: down from 1 asks for 0 and stays at 1.
        m_Count = Maths.Clamp(count, 1, MaxCount);
        m_lbCount.Text = NUtil.Grouped(m_Count);
        // Without a user the comparison with null is false, so the price is not marked red.
        var isShort = NUserInstance.sm_Instance?.WealthCount(m_UseWealthType) < Price;
        m_UsePrice.Text = (isShort ? "[ff0000]" : "") + NUtil.Grouped(Price);
    }
}
