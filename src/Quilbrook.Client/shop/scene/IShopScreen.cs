namespace Quilbrook.Shop;

/// <summary>What replies change on the shop: its products, and the tab that is shown.</summary>
public interface IShopScreen
{
    void UpdateSceneShopRootGui();

    void UpdateTabPage();
}
