using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>
/// What the babel tower's ranking and season rewards share: a tab for each tier, the climb's own tier chosen when the
/// dialog opens, and a list of the chosen tier.
/// </summary>
public abstract class BabelTierPanel : NGuiBase
{
    public required ScrollView m_UIScrollView;
    public required Grid m_UIGrid;
    public required Template m_Prefab;

    /// <summary>A toggle for each tier, the first tier's first.</summary>
    public Toggle?[] m_TierToggles = [];
    public NBabelTowerTier m_Selected = NBabelTowerTier.Tier_10;

    public NBabelTowerTier Selected
    {
        get => TierOrTenth(m_Selected);
        set => m_Selected = TierOrTenth(value);
    }

    public abstract void UpdateGui();

    /// <summary>Lists the chosen tier; a panel whose list comes from the realm may ask for it first.</summary>
    protected virtual void ShowSelected() => UpdateGui();

    public void UpdateToggle()
    {
        var index = Selected < NBabelTowerTier.Tier_1 ? 9 : (int)Selected - 1;
        m_TierToggles.ElementAtOrDefault(index)?.Value = true;
    }

    public void OnClick_TierRank(int tier)
    {
        // A toggle reports being switched off as well.
        if (tier is < 1 or > 10 || (NBabelTowerTier)tier == Selected || m_TierToggles.ElementAtOrDefault(tier - 1) is { Value: false })
            return;
        Selected = (NBabelTowerTier)tier;
        ShowSelected();
        UpdateToggle();
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (NBabelInven.sm_Instance is { } babel)
            Selected = babel.Tier;
        ShowSelected();
        UpdateToggle();
    }

    private static NBabelTowerTier TierOrTenth(NBabelTowerTier tier) => tier <= NBabelTowerTier.None ? NBabelTowerTier.Tier_10 : tier;
}
