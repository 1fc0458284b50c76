namespace Quilbrook.User;

/// <summary>A tab of the shop, which a shortage of the account's wealth leads to.</summary>
public enum NShopPage
{
    ShopPage_None,
    ShopPage_Package,
    ShopPage_Ticket,
    ShopPage_Jewel,
    ShopPage_Honor,
    ShopPage_Coin,
    ShopPage_Gold,
    ShopPage_CardLottery,
    ShopPage_ItemLottery,
    ShopPage_DevilLottery,
    ShopPage_Event,
    ShopPage_Guild,
    ShopPage_Special,
    ShopPage_Diamond,
    ShopPage_Raid,
    ShopPage_Achievement,
    ShopPage_Daily,
    ShopPage_GameKey,
    ShopPage_BuyDiamond,
    ShopPage_Limited,
    ShopPage_Ruby,
    ShopPage_Trophy,
    ShopPage_Costume,
    ShopPage_Material,
    ShopPage_DailySub,
    ShopPage_Card,
    ShopPage_Max,
}
