using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.User;

/// <summary>Confirms an action that has a price. The opener sets texts and prices, which are shown at the start step.</summary>
public partial class NOkPriceDlg : NMessageBox
{
    public const string Key = "bundle/gui/shop/NOkPriceDlgPreFab.prefab";

    public string m_strCaption = "";
    public string m_strBtnDesc = "";
    public string m_strContent = "";
    public required Label m_txCaption;
    public required Label m_txBtnDesc;
    public required Label m_txContent;
    public required Label m_txPrice;
    public required Node m_spDia;
    public required Node m_spTavro;
    public required Node m_spJewel;
    public required Node m_spGold;
    public required Node m_spHonor;

    private readonly Dictionary<WealthType, NPrice> m_Prices = [];

    public static NOkPriceDlg? sm_Instance => Current<NOkPriceDlg>.Instance;

    /// <summary>The currencies that can be shown. The first one held gives the price text.</summary>
    private (WealthType Currency, Node Icon)[] Icons =>
        [
            (WealthType.Tavro, m_spTavro),
            (WealthType.Ruby, m_spJewel),
            (WealthType.Diamond, m_spDia),
            (WealthType.Honor, m_spHonor),
            (WealthType.Gold, m_spGold),
        ];

    /// <summary>Opens the dialog with its texts; the caller goes on to add the price.</summary>
    public static NOkPriceDlg? Open(string caption, string buttonText, string content, Action onOk)
    {
        if (Dialogs.Open<NOkPriceDlg>(Key) is not { } dialog)
            return null;
        (dialog.m_strCaption, dialog.m_strBtnDesc, dialog.m_strContent) = (caption, buttonText, content);
        dialog.m_EventYes = NEventDelegate.Of(onOk);
        return dialog;
    }

    protected override void OnStart()
    {
        base.OnStart();
        UpdateOkPriceDlg();
    }

    public void SetEvent(Component? callObj, string? callFunc) => m_EventYes = NEventDelegate.Of(callObj, callFunc);

    /// <summary>Adds to a currency's price. The token is priced by <paramref name="tokens"/>, every other currency by <paramref name="count"/>.</summary>
    public void AddPrice(WealthType wealth, int count, decimal tokens = 0)
    {
        if (wealth == WealthType.None)
            return;
        if (GetPrice(wealth) is not { } price)
            m_Prices[wealth] =
                wealth == WealthType.Tavro ? new() { m_Type = wealth, m_PriceTavro = tokens } : new() { m_Type = wealth, m_Price = count };
        else if (count >= 1)
            price.m_Price += count;
        else if (tokens > 0)
            price.m_PriceTavro += tokens;
    }

    public NPrice? GetPrice(WealthType wealth) => m_Prices.GetValueOrDefault(wealth);

    public void UpdateOkPriceDlg()
    {
        (m_txCaption.Text, m_txBtnDesc.Text, m_txContent.Text) = (m_strCaption, m_strBtnDesc, m_strContent);
        foreach (var (currency, icon) in Icons)
            icon.Active = m_Prices.ContainsKey(currency);
        m_txPrice.Text = Icons.Select(entry => GetPrice(entry.Currency)).OfType<NPrice>().FirstOrDefault() switch
        {
            null => "",
            { m_Type: WealthType.Tavro } price => price.m_PriceTavro.ToString(Invariant.Culture),
            var price => NUtil.Grouped(price.m_Price),
        };
    }

    public void OnClick_Ok() => Answer(m_EventYes);
}
