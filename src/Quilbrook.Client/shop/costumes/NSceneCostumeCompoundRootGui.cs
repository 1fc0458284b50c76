/*
 * Loads the members of a compound costume product and keeps one of them selected. OnStart reads
 * ProductID, collects the members, builds the entries through UpdateGui and then selects the
 * first. Subclasses supply the product, the member list, the manager and what is bought, and
 * extend UpdateGui and SetSelectIndex with their own prices. The selection is a position in
 * m_CostumeProductdatas, and a purchase goes through the sale and limit checks to the shop's
 * panel.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Tavro;

namespace Quilbrook.Shop;

/// <summary>
/// What the set and series screens share: the member costumes of a compound product, the chosen one shown large, on
/// the hero's card and on the stage, and the way to the shop's purchase dialog.
/// </summary>
public abstract partial class NSceneCostumeCompoundRootGui : NSceneRootGuiBase, ICostumeScreen
{
    public NUpdateCardInstInfo? m_CardInfo;
    public Widget? m_WgCamCenter;
    public NCostumeObjGui? m_SelectCostume;
    public Label? m_SetName;
    public ScrollView? m_UIScrollView;
    public Grid? m_UIGrid;
    public Template? m_Prefab;
    public Label? m_lbFinalPriceRuby;
    public Label? m_lbFinalPriceDia;
    public Button? m_BuyButton;

    /// <summary>
    /// Starts at -1 so that the first SetSelectIndex(0) counts as a change; starting at 0 would
    /// make it return without showing anything.
    /// </summary>
    public int m_SelectCostumeIndex = -1;
    public NProductData? m_CostumeSetProductData;
    /// <summary>
    /// Holds each member once, in the product's order; selection positions refer to this list.
    /// </summary>
    public readonly List<NProductData> m_CostumeProductdatas = [];
    public readonly List<NCostumeObjGui> m_NCostumeObjGuis = [];

    protected abstract int ProductID { get; }

    protected abstract NCostumePreviewManager? Manager { get; }

    /// <summary>The product's members: its set, or its series.</summary>
    protected abstract List<int> MembersOf(NProductData product);

    /// <summary>What the purchase button buys.</summary>
    protected abstract NProductData? Purchased { get; }

    protected static NDataManager? Data => NDataManager.sm_Instance;

    protected static NCostumeInven? Store => NCostumeInven.sm_Instance;

    protected override void OnStart()
    {
        base.OnStart();
        if (Data?.FindProductData(ProductID) is { } product)
        {
            m_CostumeSetProductData = product;
            // Asks only for card groups that are not known yet. The scene does not wait for the
            // reply and draws with the data at hand.
            Store?.Request_CardCostumeList(product);
            foreach (var index in MembersOf(product))
            {
                // Members without a product row are dropped, and a repeated index is added once:
                // 11, 12, 11 gives two members.
                if (Data.FindProductData(index) is { } member && !m_CostumeProductdatas.Contains(member))
                    m_CostumeProductdatas.Add(member);
            }
        }
        // The entries have to exist before the selection, because SetSelectIndex marks them.
        UpdateGui();
        SetSelectIndex(0);
    }

    public virtual void UpdateGui()
    {
        if (m_CostumeSetProductData is not { } product)
            return;
        // Pricing comes first: it stores its figures in static state of the costume store, which
        // the set scene reads as soon as this base method returns.
        Store?.ReprocessSetProductPrice(product);
        NGuiBase.UnActiveChild(m_UIGrid);
        m_NCostumeObjGuis.Clear();
        foreach (var member in m_CostumeProductdatas)
        {
            // A member without costume data gets no entry, and without a grid or a template none
            // is built.
            if (Data?.FindCostumeData(member.m_Costume) is not { } costume || m_UIGrid is null || m_Prefab is null)
                continue;
            var entry = NGuiBase.TakeChild<NCostumeObjGui>(m_UIGrid.Node, m_Prefab);
            entry.CostumeData = costume;
            m_NCostumeObjGuis.Add(entry);
        }
        m_UIScrollView?.ResetPosition();
        m_SetName?.Text = product.GetProductNameNS();
    }

    /// <summary>Shows a member large, on the card and on the stage, and moves the mark to its entry.</summary>
    public virtual void SetSelectIndex(int position)
    {
        // Choosing the same position again does nothing here, though an override may still refresh
        // its own labels.
        if (position == m_SelectCostumeIndex)
            return;
        m_SelectCostumeIndex = position;
        // A position outside the list looks up costume 0. If no costume is found, null goes to the
        // large entry and the stage, and the hero's card is emptied, so nothing of the previous
        // choice remains.
        var costume = Data?.FindCostumeData(m_CostumeProductdatas.ElementAtOrDefault(position)?.m_Costume ?? 0);
        m_SelectCostume?.CostumeData = costume;
        Manager?.SetCostumeData(costume);
        m_CardInfo?.Card_Inst = costume is not null && Data?.FindCardData(costume.m_CardGroup) is { } hero ? new NCardInstance(hero) : null;
        for (var at = 0; at < m_NCostumeObjGuis.Count; at++)
            m_NCostumeObjGuis[at].SetSelect(at == position);
    }

    public void SetSelectCostumData(NCostumeData? costume)
    {
        if (costume is null)
            return;
        // Matches by costume index, not by reference; a costume outside this product gives -1 and
        // leaves the selection as it was.
        var at = m_CostumeProductdatas.FindIndex(member => member.m_Costume == costume.m_CostumeIndex);
        if (at >= 0)
            SetSelectIndex(at);
    }

    public void OnClick_Back()
    {
        // Goes through the concrete managers, which each declare ChangeToPreSceneStage; without a
        // manager the click does nothing.
        if (Manager is NCostumeSetManager set)
            set.ChangeToPreSceneStage();
        else if (Manager is NCostumeSeriesManager series)
            series.ChangeToPreSceneStage();
    }

    /// <summary>Opens the shop's purchase dialog, unless the product is not on sale or bought as often as it may be.</summary>
    public void OnClick_Purchase()
    {
        if (Purchased is not { } product)
        {
            Log.Error("OnClick_Purchase::m_ProductData is null.");
            return;
        }
        if (!NPanelProductPurchaseGui.IsOnSale(product))
            return;
        // The limit is checked apart from the sale because it has its own notice, while a product
        // not on sale ends the click above without one from this method.
        if (NShopInven.sm_Instance?.IsLimitReached(product) == true)
        {
            NOkMessageBox.Notify("ERROR_SHOP_MAX_BUY_COUNT");
            return;
        }
        NPanelProductPurchaseGui.Open(new NProductInstance(product), nameof(MTracking.SpentAction.Costume));
    }

    protected static void ShowEnabled(Button? button, bool enabled)
    {
        if (button is null)
            return;
        button.Enabled = enabled;
    }
}
