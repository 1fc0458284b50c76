using Quilbrook.Data;
using Quilbrook.Shop;

namespace Quilbrook.Heroes;

// The shop's part of a costume's row: the product that sells it.
public partial class NCostumeData
{
    [Cell("productId", Refers = typeof(NProductData))]
    public int m_ProductId;
}
