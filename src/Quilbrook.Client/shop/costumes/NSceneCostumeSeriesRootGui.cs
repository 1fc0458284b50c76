/*
 * Drives the series scene, where the chosen member is what the buy button buys. Open stores the
 * product index and changes stage; the shared base then loads the members and selects the first.
 * UpdateGui and SetSelectIndex are extended so that the price labels and the button follow the
 * member at m_SelectCostumeIndex.
 */
using Quilbrook.App;
using Quilbrook.Items;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Shop;

/// <summary>A costume series: members shown together and bought one at a time, each at its own discounted price.</summary>
public partial class NSceneCostumeSeriesRootGui : NSceneCostumeCompoundRootGui
{
    public static NSceneCostumeSeriesRootGui? sm_Instance => Current<NSceneCostumeSeriesRootGui>.Instance;

    protected override int ProductID => NCostumeSeriesManager.ProductID;

    protected override NCostumePreviewManager? Manager => NCostumeSeriesManager.sm_Instance;

    /// <summary>
    /// Null while the index is still -1, as during the first UpdateGui, and when the series has no
    /// members; the prices then show 0.
    /// </summary>
    public NProductData? SelectProductData => m_CostumeProductdatas.ElementAtOrDefault(m_SelectCostumeIndex);

    protected override NProductData? Purchased => SelectProductData;

    /// <summary>What the shop's series button does.</summary>
    public static void Open(int productIndex)
    {
        NCostumeSeriesManager.ProductID = productIndex;
        NManagerBase.sm_BaseInstance?.ChangeToStage(SceneStage_CostumeSeries);
    }

    protected override List<int> MembersOf(NProductData product) => product.m_CostumeSeries;

    public override void UpdateGui()
    {
        base.UpdateGui();
        UpdateBuyButton();
    }

    public override void SetSelectIndex(int position)
    {
        // The base moves the index first, since the price and the button both read it. They are
        // refreshed even when the position has not changed.
        base.SetSelectIndex(position);
        UpdatePrice();
        UpdateBuyButton();
    }

    public void UpdatePrice()
    {
        m_lbFinalPriceRuby?.Text = NUtil.Grouped(SelectProductData?.GetJewelPrice(true) ?? 0);
        m_lbFinalPriceDia?.Text = NUtil.Grouped(SelectProductData?.GetDiamondPrice(true) ?? 0);
    }

    /// <summary>Only a member not owned yet can be bought.</summary>
    public void UpdateBuyButton()
    {
        var costume = Data?.FindCostumeData(SelectProductData?.m_Costume ?? 0);
        // An unknown costume or a missing store counts as owned, so the button is enabled only
        // when the store says that the costume is missing.
        var owned = costume is null || Store is not { } store || store.ExistCostume(costume);
        ShowEnabled(m_BuyButton, !owned);
    }
}
