namespace Quilbrook.Shop;

public partial class NSceneSummonShopRootGui
{
    /// <summary>The pages of the summon shop, in the order of their tabs.</summary>
    public enum NSalePage
    {
        None = -1,
        EventLimit,
        EventAppointCharm,
        CardShop1,
        CardShop2,
        CardShop3,
        HighHeroDiamond,
        Potential,
        Charm,
        HonnorHero,
        SelectHero,
        HighItem,
        HighHeroTavro,
        HonnorItem,
        HighDevil,
        HonnorDevil,
        ChestMystery,
        ChestGolden,
        ChestCopper,
        ChestSilver,
        Max,
    }
}
