using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Shop;

/// <summary>The result of a single draw: the hero with its stars and skills, or the item, then close, repeat or retry.</summary>
public partial class NSceneLotteryRootGui : DrawRetry
{
    public NUpdateCardInstInfo? m_CardInfo;
    public NUpdateItemInfo? m_ItemInfo;
    public NUpdateItemInfo? m_ItemInfo_In;
    public Widget? m_GradeGrid;
    public NSkillInvenGui? m_SkillInvenGui;
    public Button? m_BtnClose;
    public Button? m_btnSale;
    public Node? m_SpSale;
    public Label? m_TxSaleValue;
    public Label? m_TxSalePrice;
    public Node? m_SpGoldIcon;
    public Node? m_SpJewelIcon;

    /// <summary>The figure that shows a drawn hero.</summary>
    public NPlayer? m_Figure;

    public static NSceneLotteryRootGui? sm_Instance => Current<NSceneLotteryRootGui>.Instance;

    /// <summary>The result is on screen: the hero or the item.</summary>
    public bool IsResultShown => m_CardInfo?.Node.Active == true || m_ItemInfo?.Node.Active == true;

    protected override void OnStart()
    {
        base.OnStart();
        foreach (
            var part in (Node?[])
                [m_ItemInfo?.Node, m_CardInfo?.Node, m_btnSale?.Node, m_BtnClose?.Node, m_GradeGrid?.Node, m_BtnRetry?.Node, m_WgSale]
        )
            part?.Active = false;
        m_TryProduct = Shop?.m_TryShopProductInst;
        // The rays behind the hero or the item, drawn on other cores while the draw is presented: those of what was drawn,
        // where both were drawn and went to the card, the two megabytes of the item's rays that no frame of a hero showed.
        var (heroes, items) = (Shop?.m_TryShopCards.Count ?? 0, Shop?.m_TryShopItems.Count ?? 0);
        if (heroes > 0 || items == 0)
            DrawRaysAhead(m_CardInfo?.Node);
        if (items > 0 || heroes == 0)
            DrawRaysAhead(m_ItemInfo?.Node);

        static void DrawRaysAhead(Node? result)
        {
            foreach (var part in result?.Children ?? [])
                part.Get<Sprite>()?.DrawArtAhead();
        }
    }

    protected override void OnFrame() => UpdateEvent();

    public void UpdateLotteryRootGuiForCard(NProductInstance? product, NCardInstance? hero, NPlayer? unit)
    {
        if (hero is null)
        {
            Log.Info("UpdateLotteryRootGuiForCard::wrong param");
            return;
        }
        m_ItemInfo?.Node.Active = false;
        if (m_CardInfo is { } card)
        {
            card.Node.Active = true;
            card.Card_Inst = hero;
        }
        if (m_SkillInvenGui is { } skills)
        {
            skills.Player = unit;
            skills.UpdateSkillInvenGui();
        }
        Shown(product, hero.GetCardGrade());
    }

    public void UpdateLotteryRootGuiForItem(NProductInstance? product, NItemInstance? item)
    {
        if (item is null)
        {
            Log.Info("UpdateLotteryRootGuiForItem::wrong param");
            return;
        }
        m_CardInfo?.Node.Active = false;
        m_ItemInfo?.Node.Active = true;
        foreach (var slot in (NUpdateItemInfo?[])[m_ItemInfo, m_ItemInfo_In, NLotteryManager.sm_Instance?.m_UpdateItemInfo])
            slot?.Item_Inst = item;
        Shown(product, item.GetItemGrade());
    }

    public void SetRetryButton(NProductInstance? product)
    {
        ClearPrice();
        if (Shop?.m_InLotteryFrom == InLotteryForm.Shop && product is not null)
            ChoosePrice(product, withMedal: true);
        if ((m_CostValue > 0 || m_CostTavroValue > 0) && EventAllowsRetry())
            m_BtnRetry?.Node.Active = true;
        ShowCurrencyIcons();
        if (product is not null)
            WritePrice();
    }

    /// <summary>The repeat-purchase offer, shown for a draw bought in the shop's own scene.</summary>
    public void UpdateSaleGui(NProductInstance? product)
    {
        m_BtnClose?.Node.Active = true;
        if (Shop?.m_InLotteryFrom != InLotteryForm.Shop)
            return;
        m_btnSale?.Node.Active = true;
        if (product?.ProductData is not { } row)
        {
            Log.Info("UpdateSaleGui::proInst.ProductData is null");
            return;
        }
        // A free draw just taken cannot be bought again before its wait is over: the realm would refuse it.
        if (
            row.m_ProductType == NProductType.CoolTimeFirstBuy
            && Shop?.FindProductInst(row.m_ProductIndex) is { } taken
            && !NShopInven.IsCoolTimeOver(taken)
        )
        {
            m_btnSale?.Node.Active = false;
            return;
        }
        var fromShop = NLotteryManager.sm_Instance is not null && NSession.sm_Session?.m_ToSceneStage == NSceneStage.SceneStage_Shop;
        if (!fromShop || row.m_SerialSale <= 0 || m_SpSale is null)
        {
            m_SpSale?.Active = false;
            return;
        }
        m_SpSale.Active = true;
        m_TxSaleValue?.Text = $"{row.m_SerialSale * 100}%";
        var byRuby = row.GetJewelPrice() >= 1;
        m_SpJewelIcon?.Active = byRuby;
        m_SpGoldIcon?.Active = !byRuby;
        m_TxSalePrice?.Text = $"{(byRuby ? row.GetJewelPrice(true) : row.GetGoldPrice(true))}";
    }

    public void OnClick_Skip() => NSession.TimeScale = 4;

    /// <summary>Goes back to buy the same draw again, with the repeat-purchase sale.</summary>
    public void OnClick_SerialSale()
    {
        Shop?.m_TryShopItems.Clear();
        Shop?.m_TryShopCards.Clear();
        NSession.sm_Session?.m_SessionAction = NSessionAction.SessionAction_SerialPurchase;
        NLotteryManager.sm_Instance?.ChangeToPreSceneStage();
    }

    private void Shown(NProductInstance? product, int grade)
    {
        m_BtnSkip?.Node.Active = false;
        NSession.TimeScale = 1;
        if (m_GradeGrid is { } stars)
        {
            stars.Node.Active = true;
            // A plain loop, where the query's iterator over numbered stars was compiled on the main thread as the hero showed.
            for (var place = 0; place < stars.Node.Children.Count; place++)
                stars.Node.Children[place].Active = place < grade;
            stars.Reposition();
        }
        SetRetryButton(product);
        UpdateSaleGui(product);
        NShopPackageInven.sm_Instance?.Show_CRM_From_Lottery();
    }
}
