using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Shop;
using Tavro;

namespace Quilbrook.Items;

/// <summary>One costume of a list, with its buffs and whether it is owned or on sale; or, without one, the hero's own look.</summary>
public partial class NCostumeObjGui : Component
{
    public Sprite? m_SpCardPic;
    public Label? m_TxCostumeName;
    public Label?[] m_TxBuffList = [];
    public Node? m_SpSelect;
    public Label? m_lbState;
    public Node? m_btnBuy;
    public Label? m_PriceRuby;
    public Label? m_PriceDia;

    private NCostumeData? m_CostumeData;

    public NCostumeData? CostumeData
    {
        get => m_CostumeData;
        set
        {
            m_CostumeData = value;
            if (Node.ActiveInHierarchy)
                StartRoutine(UpdateCostumeObjGuiCo());
        }
    }

    public bool IsSelected => m_SpSelect?.Active == true;

    private static NProductData? ProductOf(NCostumeData costume) => NDataManager.sm_Instance?.FindProductData(costume.m_ProductId);

    public IEnumerator UpdateCostumeObjGuiCo()
    {
        yield return Wait.EndOfFrame;
        if (m_CostumeData is not { } costume)
            yield break;
        m_SpCardPic?.Atlas = costume.GetAtlas();
        m_SpCardPic?.SpriteName = costume.GetSpriteName();
        m_TxCostumeName?.Text = costume.GetNameNs();
        var buffs = costume.BuffList;
        for (var at = 0; at < m_TxBuffList.Length; at++)
            m_TxBuffList[at]?.Text = buffs.ElementAtOrDefault(at)?.GetBuffTypeDesc(0, 0, 0, 1) ?? "";

        var owned = NCostumeInven.sm_Instance?.ExistCostume(costume) == true;
        var product = ProductOf(costume);
        var state = NShopInven.sm_Instance?.GetBuyProductState(product) ?? NSellingState.Selling;
        var buyable = state is NSellingState.Selling or NSellingState.ApproachingSoldOut;
        m_btnBuy?.Active = buyable && !owned;
        m_PriceRuby?.Text = NUtil.Grouped(product?.GetJewelPrice() ?? 0);
        m_PriceDia?.Text = NUtil.Grouped(product?.GetDiamondPrice() ?? 0);
        m_lbState?.Node.Active = owned || !buyable;
        m_lbState?.Text = owned ? NUtil.Localize("Label_Purchase_Complete") : StateText(state);
    }

    private static string StateText(NSellingState state) =>
        state switch
        {
            NSellingState.None or NSellingState.SoldOut => NUtil.Localize("Label_Shop_SoldOut"),
            NSellingState.Ready => NUtil.Localize("Label_Shop_Ready"),
            _ => "",
        };

    /// <summary>The hero's own look, which takes any costume off.</summary>
    public IEnumerator UpdateCostumeObjGuiByCardDataCo(NCardData? hero)
    {
        m_CostumeData = null;
        yield return Wait.EndOfFrame;
        if (hero is not null && m_SpCardPic is { } picture)
            hero.ShowPortrait(picture);
        m_TxCostumeName?.Text = NUtil.Localize("COSTUME_Current");
        foreach (var label in m_TxBuffList)
            label?.Text = "";
        m_btnBuy?.Active = false;
        m_lbState?.Node.Active = false;
    }

    /// <summary>Marks the entry; on the costume scene the chosen look is tried on the hero's copy.</summary>
    public void SetSelect(bool selected)
    {
        m_SpSelect?.Active = selected;
        if (selected)
            NCostumeManager.sm_Instance?.Preview((uint)(m_CostumeData?.m_CostumeIndex ?? 0));
    }

    public void OnClick_Select() =>
        NSceneCostumeRootGui.sm_Instance?.m_CostumeListGui.SelectCostume((uint)(m_CostumeData?.m_CostumeIndex ?? 0));

    /// <summary>On the set and series scenes, the entry chooses that member.</summary>
    public void OnClick_SelectSet()
    {
        if (NSceneCostumeSetRootGui.sm_Instance is { } set)
            set.SetSelectCostumData(m_CostumeData);
        else
            NSceneCostumeSeriesRootGui.sm_Instance?.SetSelectCostumData(m_CostumeData);
    }

    public void OnClick_Buy()
    {
        if (m_CostumeData is not { } costume || ProductOf(costume) is not { } product)
        {
            Log.Error("OnClick_Buy::costum_product is null.");
            return;
        }
        if (NShopInven.sm_Instance?.GetBuyProductErrorMessage(product) is { Length: > 0 } refusal)
        {
            NOkMessageBox.Show(refusal);
            return;
        }
        NPanelProductPurchaseGui.Open(new NProductInstance(product), nameof(MTracking.SpentAction.Costume));
    }
}
