namespace Quilbrook.Shop;

public partial class NShopInven : Component
{
    public static NShopPage TryShopPage { get; set; }
}
