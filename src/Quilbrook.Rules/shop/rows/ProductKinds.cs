namespace Quilbrook.Shop;

/// <summary>A tab of the shop.</summary>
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

/// <summary>What a product is.</summary>
public enum NProductKind
{
    Normal,
    Ruby,
    Lottery30,
    Achievement,
    Lottery,
    Lottery_Charm,
    Lottery_Potential,
    Costume,
    Package,
    Diamond,
}

/// <summary>Where bought goods are delivered.</summary>
public enum NGiveType
{
    Normal,
    Post,
    Post_Card,
}

/// <summary>Whether a product is on sale.</summary>
public enum NSellingState
{
    None,
    Selling,
    ApproachingSoldOut,
    SoldOut,
    Ready,
    Max,
}
