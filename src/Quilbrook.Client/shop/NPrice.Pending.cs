/*
 * Pairs a wealth type with a whole amount, beside a decimal one.
 */
namespace Quilbrook.Shop;

public partial class NPrice
{
    public WealthType m_Type;

    public int m_Price;

    public decimal m_PriceTavro;
}
