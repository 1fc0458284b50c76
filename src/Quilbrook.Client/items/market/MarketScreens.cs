using Quilbrook.Net;

namespace Quilbrook.Items;

/// <summary>What the market's replies change on its screen: the trades left today, and the player's own listings.</summary>
public interface ITradeScreen
{
    void Update_RemaindTradeCount();

    void Update_RegistGui();

    void Add_RegistListGui(NetTradeItemInfo listing);

    void Remove_RegistListGui(NetTradeItemInfo listing);

    void Add_RegistListGui(List<NetTradeItemInfo> listings);

    void Remove_RegistListGui(List<NetTradeItemInfo> listings);

    void Refresh_ProductGui();
}

/// <summary>What the market's replies change on its list of products: a listing, and the counts of its categories.</summary>
public interface ITradeList
{
    void Remove_Product(ulong tradeSeq);

    void Refresh_ProductGui(NetTradeItemInfo listing);

    void ReUpdateCategory();

    void OnRecv_ProductList(bool isPage);
}
