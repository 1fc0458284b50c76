namespace Quilbrook.Shop;

/// <summary>What new shop information changes on the guild's page of the shop, which the guild shows in a tab of its own.</summary>
public interface IGuildShopPage
{
    void UpdateGuildShopDlg();
}
