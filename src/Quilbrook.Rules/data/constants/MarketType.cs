namespace Quilbrook.Data;

/// <summary>The store that a build is sold through.</summary>
public enum MarketType
{
    None = 0,
    Dev = 1,
    AppStore = 11,
    AndroidMarket = 12,
    OneStore = 13,
    Olleh = 14,
    OZ = 15,
    Samsung = 16,
    NStore = 18,
    Steam = 19,
    ThirdParty_TW = 20,
    AppStore_China = 21,
    Etc = 99,
}
