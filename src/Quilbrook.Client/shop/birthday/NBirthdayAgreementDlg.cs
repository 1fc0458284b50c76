using GameLoad;
using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Shop;

/// <summary>Explains why the game asks for a birthday before a payment, and leads to the picker.</summary>
public partial class NBirthdayAgreementDlg : NGuiBase
{
    public NProductInstance? m_ProdectInst;
    public bool m_SerialSale;
    public bool m_CloseProc;

    public static NBirthdayAgreementDlg? sm_Instance => Current<NBirthdayAgreementDlg>.Instance;

    public NProductInstance? ProdectInst
    {
        get => m_ProdectInst;
        set => m_ProdectInst = value;
    }

    public bool SerialSale
    {
        get => m_SerialSale;
        set => m_SerialSale = value;
    }

    /// <summary>Opens the agreement without a purchase, to change the birthday.</summary>
    public static void Open() => Dialogs.Open<NBirthdayAgreementDlg>(NConstants.NBirthdayAgreementDlg_Path, CachingType.Mortality_LoadStep);

    public void OnClick_Yes()
    {
        m_CloseProc = true;
        OnClick_Close();
        if (Dialogs.Open<NBirthdaySetDlg>(NConstants.NBirthdaySetDlg_Path, CachingType.Mortality_LoadStep) is { } picker)
            (picker.ProdectInst, picker.SerialSale) = (m_ProdectInst, m_SerialSale);
    }
}
