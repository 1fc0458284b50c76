using GameLoad;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Shop;

// The gate of every purchase: the age question, the running sale, and a check of each price before anything is sent.
public partial class NPanelProductPurchaseGui
{
    /// <summary>The sale of one run of the gate, shared with its token price checks, which may answer later.</summary>
    private sealed class SaleCheck
    {
        public float saleRate;
        public int saleValue;
    }

    /// <summary>True for a product on sale. One not on sale yet or sold out says so; any other state stays silent.</summary>
    public static bool IsOnSale(NProductData row)
    {
        switch (row.m_SellingState)
        {
            case NSellingState.Selling or NSellingState.ApproachingSoldOut:
                return true;
            case NSellingState.Ready:
                NOkMessageBox.Notify("Message_Shop_Ready");
                break;
            case NSellingState.SoldOut:
                NOkMessageBox.Notify("Message_Shop_SoldOut");
                break;
        }
        return false;
    }

    public static void GlobalShopPurchanse(NProductInstance? product, bool serialSale, NGuiBase? dialog, string position)
    {
        if (product?.ProductData is not { } row)
            return;
        if (AsksForBirthday(product, row, serialSale, dialog))
            return;

        var events = ShopEvents.Store;
        var discount = events?.IsRemainTimeEvent(NEventType.ShopRepurchaseDiscount, row.m_ProductIndex) == true;
        var check = new SaleCheck();
        if (discount && events?.GetEnableEvent(NEventType.ShopRepurchaseDiscount, row.m_ProductIndex) is { } sale)
            check.saleRate = sale.UserData1 != 0 ? sale.UserData1 : sale.Data1;

        if (MissingCostumeHeroes(row) is { Length: > 0 } missing)
        {
            NOkMessageBox.OpenMessageBox(
                NUtil.Localize("Label_Common_Notify"),
                $"{NUtil.Localize("Error_CostumeSet_NotExistHero")}\n({missing})"
            );
            return;
        }
        if (!Affords(WealthType.Gold, product.GetGoldPrice(serialSale)))
            return;
        var ruby = row.m_CostumeSet is [_, ..] ? NCostumeInven.Final_Price_Ruby : product.GetJewelPrice(serialSale);
        check.saleValue = ShopSale.Discount(ruby, check.saleRate);
        if (
            ruby - check.saleValue >= 1
            && !NUserInstance.CheckWealthBalance(WealthType.Ruby, ruby - check.saleValue, NUserInstance.PoupType.Notice)
        )
        {
            dialog?.OnClick_Close();
            return;
        }
        CheckTokens(row, check);
        var honor = product.GetHonorPrice(serialSale);
        check.saleValue = ShopSale.Discount(honor, check.saleRate);
        if (honor - check.saleValue >= 1 && !Affords(WealthType.Honor, honor - check.saleValue))
            return;
        (WealthType Type, int Price)[] plain =
        [
            (WealthType.Flag, product.GetFlagPrice(serialSale)),
            (WealthType.DragonScales, product.GetDragonScalesPrice(serialSale)),
            (WealthType.DragonScales2, product.GetDragonScales2Price(serialSale)),
            (WealthType.DragonScales3, product.GetDragonScales3Price(serialSale)),
        ];
        if (plain.Any(price => !Affords(price.Type, price.Price)))
            return;
        var diamond = row.m_CostumeSet is [_, ..] ? NCostumeInven.Final_Price_Dia : product.GetDiamondPrice(serialSale);
        if (diamond > 0 && !NUserInstance.CheckWealthBalance(WealthType.Diamond, diamond, out var caption, out var text))
        {
            NYNMessageBoxV2.OpenMessageBox(
                caption,
                text,
                NManagerBase.sm_BaseInstance,
                nameof(NManagerBase.ChangeToShopDiamond),
                yesText: "Go To Shop"
            );
            return;
        }
        Send(product, row, discount, dialog, position);
    }

    /// <summary>Before a first payment in real money the player gives a birthday; the purchase goes on once it is set.</summary>
    private static bool AsksForBirthday(NProductInstance product, NProductData row, bool serialSale, NGuiBase? dialog)
    {
        if (
            NQVLSystemManager.IsDeliberate
            || NUserInstance.IsLockContent(NPolicyLockContent.BirthDay, openMessageBox: false)
            || !row.IsCashProduct
            || row.m_ProductType == NProductType.CashSubs
            || NBirthdayAgreementDlg.sm_Instance is not null
            || NUserInstance.sm_Instance is not { IsSetBirthday: false }
        )
            return false;
        if (Dialogs.Open<NBirthdayAgreementDlg>(NConstants.NBirthdayAgreementDlg_Path, CachingType.Mortality_LoadStep) is not { } agreement)
            return false;
        (agreement.ProdectInst, agreement.SerialSale) = (product, serialSale);
        dialog?.OnClick_Close();
        return true;
    }

    /// <summary>
    /// The names of the heroes whom a costume, or a set of them, is for and whom the player lacks. In plain loops, where the
    /// queries over the set's costumes compiled their iterators on the main thread in the frame that first showed a product
    /// to buy, as the summon shop's free draw was offered.
    /// </summary>
    private static string MissingCostumeHeroes(NProductData row)
    {
        if (NDataManager.sm_Instance is not { } data)
            return "";
        var heroes = NCardTroopInven.sm_Instance?.TroopDic;
        var missing = new List<string>();
        if (row.m_Costume >= 1)
            AddMissing(row.m_Costume);
        else
            foreach (var index in row.m_CostumeSet)
                AddMissing(data.FindProductData(index)?.m_Costume ?? 0);
        return string.Join(", ", missing);

        void AddMissing(int costume)
        {
            if (
                data.FindCostumeData(costume) is { } found
                && heroes?.FindCardInstByGroup(found.m_CardGroup) is null
                && data.FindCardData(found.m_CardGroup)?.GetCardNameNS() is { } name
            )
                missing.Add(name);
        }
    }

    private static bool Affords(WealthType type, int price)
    {
        if (price <= 0 || NUserInstance.CheckWealthBalance(type, price, out var caption, out var text))
            return true;
        NOkMessageBox.OpenMessageBox(caption, text);
        return false;
    }

    /// <summary>Token prices are only warned about: the conversion may answer after the purchase has gone out.</summary>
    private static void CheckTokens(NProductData row, SaleCheck check)
    {
        if (NSession.sm_Session is not { } session)
            return;
        // A price of 0 could warn of nothing, so its rate is not asked for.
        if (row.m_UsdTavroPrice > 0)
            session.ConvertUsdToTAVRO(
                row.m_UsdTavroPrice,
                price => WarnShort(price, check, NUserInstance.CheckWealthTavro, "Not enough TAVRO!")
            );
        if (row.m_UsdBnbPrice > 0)
            session.ConvertUsdToBnb(row.m_UsdBnbPrice, price => WarnShort(price, check, NUserInstance.CheckWealthBnb, "Not enough BNB!"));
    }

    private static void WarnShort(decimal price, SaleCheck check, Func<decimal, bool> holds, string warning)
    {
        var discount = ShopSale.Discount(price, check.saleRate);
        check.saleValue = (int)discount;
        if (price - discount > 0 && !holds(price - discount))
            NOkMessageBox.Show(warning);
    }

    /// <summary>A product of the store goes to the store; any other is bought at once.</summary>
    private static void Send(NProductInstance product, NProductData row, bool discount, NGuiBase? dialog, string position)
    {
        if (NShopInven.sm_Instance?.FindCashProductInfo(row.m_ProductIndex) is null)
        {
            if (product.IsCashProduct)
            {
                NOkMessageBox.Notify("Message_Shop_SoldOut");
                return;
            }
            NSession.Request(session => session.Process_ShopPurchase(product, discount, null, true, position));
        }
        else if (NUserInstance.IsGuestLogin)
            NMessageBoxGuestCash.OpenMessagGuestCash(row.m_ProductIndex);
        else
        {
            NPopupNoTouchBox.OpenPopupNoTouchBox(bUnlimitWait: true);
            NSession.Request(session => session.Process_ShopRequestPurchaseID(row.m_ProductIndex));
        }
        dialog?.OnClick_Close();
    }
}
