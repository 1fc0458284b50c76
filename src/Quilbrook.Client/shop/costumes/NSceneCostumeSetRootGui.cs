/*
 * Drives the set scene, where one purchase covers the whole product whichever member is selected.
 * Open stores the product index and changes stage, and the shared base loads the members. The base
 * UpdateGui prices the set into the costume store's static figures, and the override then writes
 * them out as unit price, cut, deduction for owned members and final price. Selecting a member
 * changes only the preview.
 */
using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Items;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Shop;

/// <summary>A costume set, bought whole: the members' prices, the discount while two or more are missing, and what is owned taken off.</summary>
public partial class NSceneCostumeSetRootGui : NSceneCostumeCompoundRootGui
{
    public Node? m_NoneSaleObject;
    public Node? m_SaleObject;
    public Label?[] m_lbPricePerUnitRuby = [];
    public Label?[] m_lbPricePerUnitDia = [];
    public Label? m_lbCutPriceRuby;
    public Label? m_lbCutPriceDia;
    public Label? m_lbCutPercent;
    public Label?[] m_lbExistDeductionPriceRuby = [];
    public Label?[] m_lbExistDeductionPriceDia = [];

    public static NSceneCostumeSetRootGui? sm_Instance => Current<NSceneCostumeSetRootGui>.Instance;

    protected override int ProductID => NCostumeSetManager.ProductID;

    protected override NCostumePreviewManager? Manager => NCostumeSetManager.sm_Instance;

    protected override NProductData? Purchased => m_CostumeSetProductData;

    /// <summary>What the shop's set button does.</summary>
    public static void Open(int productIndex)
    {
        NCostumeSetManager.ProductID = productIndex;
        NManagerBase.sm_BaseInstance?.ChangeToStage(SceneStage_CostumeSet);
    }

    protected override List<int> MembersOf(NProductData product) => product.m_CostumeSet;

    public override void UpdateGui()
    {
        // Must run first, as every figure read below comes from the pricing done there.
        base.UpdateGui();
        // Without a product nothing was priced, and the static figures could still belong to
        // another set.
        if (m_CostumeSetProductData is not { } set)
            return;
        // The sale view needs both a rate and at least two missing costumes: with three members,
        // two of them owned, the plain view shows even if the set has a rate.
        var sale = set.m_SerialSale > 0 && NCostumeInven.NotExistCostumeCnt > 1;
        m_SaleObject?.Active = sale;
        m_NoneSaleObject?.Active = !sale;
        SetPriceString(set.GetJewelPrice(), m_lbPricePerUnitRuby);
        SetPriceString(set.GetDiamondPrice(), m_lbPricePerUnitDia);
        m_lbCutPriceRuby?.Text = NUtil.Grouped(NCostumeInven.Sale_Price_Ruby);
        m_lbCutPriceDia?.Text = NUtil.Grouped(NCostumeInven.Sale_Price_Dia);
        // m_SerialSale is a fraction, so 0.2 is passed on as 20.
        m_lbCutPercent?.Text = NUtil.Localize("Shop_DiscountPercent", set.m_SerialSale * 100);
        // Negated to read as an amount taken off: a deduction of 300 is written as -300.
        SetPriceString(-NCostumeInven.Deduction_Price_Ruby, m_lbExistDeductionPriceRuby);
        SetPriceString(-NCostumeInven.Deduction_Price_Dia, m_lbExistDeductionPriceDia);
        m_lbFinalPriceRuby?.Text = NUtil.Localize(NCostumeInven.Final_Price_Ruby.ToString(Invariant.Culture));
        m_lbFinalPriceDia?.Text = NUtil.Localize(NCostumeInven.Final_Price_Dia.ToString(Invariant.Culture));
        // One missing member is enough to buy the set; only a count of 0 disables the button.
        ShowEnabled(m_BuyButton, NCostumeInven.NotExistCostumeCnt >= 1);
    }

    /// <summary>
    /// Writes one amount to several labels, as both the plain and the sale view may show it; a null
    /// array and null entries are skipped.
    /// </summary>
    public static void SetPriceString(int price, Label?[]? labels)
    {
        foreach (var label in labels ?? [])
            label?.Text = NUtil.Localize(price.ToString(Invariant.Culture));
    }
}
