using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Tavro;

/// <summary>Shows a dollar price in a token, and keeps it in step with the rate.</summary>
public partial class TokenPriceCtrl : Component
{
    private const float ReloadPriceDuration = 10;

    public WealthType wealth = WealthType.Bnb;

    /// <summary>The label on this node, unless another is given.</summary>
    public Label? lbPrice;

    /// <summary>Not positive until a price is set.</summary>
    private decimal usdPrice = -1;
    private decimal tokenPrice;

    public decimal TokenPrice
    {
        get => tokenPrice;
        set
        {
            tokenPrice = value;
            Show();
        }
    }

    public void SetUsdPrice(decimal price)
    {
        usdPrice = price;
        UpdateTokenPrice();
    }

    public void UpdateTokenPrice()
    {
        if (Node.ActiveInHierarchy && usdPrice > 0)
            Convert();
        Show();
    }

    protected override void OnCreate() => lbPrice ??= Node.Get<Label>();

    protected override void OnEnable()
    {
        UpdateTokenPrice();
        CallEvery(ReloadPriceDuration, 1, UpdateTokenPrice);
    }

    protected override void OnDisable() => CancelCalls();

    private void Convert()
    {
        if (wealth == WealthType.Bnb)
            NSession.sm_Session?.ConvertUsdToBnb(usdPrice, price => TokenPrice = price);
        else if (wealth == WealthType.Tavro)
            NSession.sm_Session?.ConvertUsdToTAVRO(usdPrice, price => TokenPrice = price);
    }

    private void Show() => lbPrice.Live?.Text = NUtil.GetDecimalString(tokenPrice);
}
