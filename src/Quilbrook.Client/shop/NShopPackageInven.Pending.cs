/*
 * Holds three separate day flags for the package shop; Show_CRM_ShortOfWealth returns without
 * showing anything.
 */
namespace Quilbrook.Shop;

public partial class NShopPackageInven : Component
{
    public static NShopPackageInven? sm_Instance => Current<NShopPackageInven>.Instance;

    public bool m_DirtyDay;

    public bool m_DirtyDay_7DayEvent;

    public bool m_DirtyDay_7DayRuby;

    public void Show_CRM_ShortOfWealth(WealthType wealthType) { }
}
