namespace Quilbrook.Data;

/// <summary>A price in one currency.</summary>
public partial class NPrice
{
    public WealthType m_Type;
    public int m_Price;

    /// <summary>The amount when the currency is the token.</summary>
    public decimal m_PriceTavro;
}
