using Quilbrook.App;

namespace Quilbrook.Shop;

/// <summary>The shop's list of product tiles.</summary>
public partial class NShopProductFrameGui : NAddScrollViewItem
{
    protected override void OnStart()
    {
        base.OnStart();
        ResetPosition();
    }
}
