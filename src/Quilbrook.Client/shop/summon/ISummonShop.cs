namespace Quilbrook.Shop;

/// <summary>What replies change on the summoning shop: its draws, the mileage and the chosen hero's offer.</summary>
public interface ISummonShop
{
    void UpdateSceneShopRootGui();

    void UpdateMileage();

    void UpdateSelectSummonHero();
}
