/*
 * Keeps the chosen amount in m_DownPayment, with the slider and the label following it. Buttons go
 * through SetPayment and drags through OnChange_Payment, and both clamp to the allowed range.
 * Nothing reaches NMercenaryDlg until OnClick_OK hands the amount over; cancelling just closes.
 */
using Quilbrook.App;
using static Quilbrook.Data.NConstantsCS.Mercenary;

namespace Quilbrook.Heroes;

/// <summary>Sets the down payment that a hire pays the player, on a slider or in steps of a hundred.</summary>
public partial class NPanelMercenaryDownPaymentDlg : NGuiBase
{
    public const int ASKING_PRICE = 100;

    public int m_DownPayment = (int)DOWNPAYMENT_MIN;
    public required Slider m_Slider;
    public required Label m_lbCount;

    /// <summary>Set while the dialog itself moves the slider, so that the slider's report changes nothing.</summary>
    public bool m_UpdateSlider;

    public static NPanelMercenaryDownPaymentDlg? sm_Instance => Current<NPanelMercenaryDownPaymentDlg>.Instance;

    protected override void OnStart()
    {
        base.OnStart();
        SetPayment(NMercenaryDlg.sm_Instance?.m_SetDownPayment ?? (int)DOWNPAYMENT_MIN);
    }

    public void OnClick_Min() => SetPayment(1);

    public void OnClick_Max() => SetPayment((int)DOWNPAYMENT_MAX);

    public void OnClick_Up() => SetPayment(m_DownPayment + ASKING_PRICE);

    /// <summary>
    /// A step that would pass the end stops there: from 30 above the minimum it lands on the
    /// minimum, and one step up then gives the minimum plus 100.
    /// </summary>
    public void OnClick_Dn() => SetPayment(m_DownPayment - ASKING_PRICE);

    public void OnChange_Payment(float value)
    {
        // The cast drops the fraction, so a share just under 250 would come back as 249; amounts
        // set by SetPayment must not take this way.
        if (!m_UpdateSlider)
            m_DownPayment = Clamped((int)(value * DOWNPAYMENT_MAX));
        m_lbCount.Text = NUtil.Grouped(m_DownPayment);
    }

    public void OnClick_OK()
    {
        NMercenaryDlg.sm_Instance?.SetDownPayment(m_DownPayment);
        OnClick_Close();
    }

    public void OnClick_Cancle() => OnClick_Close();

    private void SetPayment(int amount)
    {
        m_DownPayment = Clamped(amount);
        m_UpdateSlider = true;
        // The slider holds the amount as a share of the maximum, the reverse of the product in
        // OnChange_Payment.
        m_Slider.Value = (float)m_DownPayment / DOWNPAYMENT_MAX;
        m_UpdateSlider = false;
        m_lbCount.Text = NUtil.Grouped(m_DownPayment);
    }

    private static int Clamped(int amount) => Maths.Clamp(amount, (int)DOWNPAYMENT_MIN, (int)DOWNPAYMENT_MAX);
}
