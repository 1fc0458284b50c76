using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Events;
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS.Shop;
using static Quilbrook.Net.NSceneStage;
using static Quilbrook.Social.NAttendanceData.NAttendanceType;

namespace Quilbrook.Shop;

/// <summary>What a purchase tells the player, by the scene it was made in.</summary>
internal static class ShopFeedback
{
    private static readonly uint[] InstantProducts = [HERO_INVEN_INC, ITEM_INVEN_INC, FOMATION_PWR];

    public static void Give(uint productId, NProductInstance? product, bool restore, string storeProductId)
    {
        switch (NSession.sm_Session?.m_SceneStage)
        {
            case SceneStage_Lobby:
                Announce(productId, restore, storeProductId, FindRow(productId), product);
                NShopInven.sm_Instance?.UpdateRestrictCount((int)productId);
                break;
            case SceneStage_Guild or SceneStage_Shop or SceneStage_ShopPackage when product?.ProductData is { } row:
                Notice(ShopSceneText(row, anyDailyCount: false));
                CloseWithLimits(row.m_ProductIndex);
                break;
            case SceneStage_Guild or SceneStage_Shop or SceneStage_ShopPackage:
                if (FindRow(productId) is { } bought)
                {
                    Announce(productId, restore, storeProductId, bought, null, fromShop: true);
                    NShopInven.sm_Instance?.UpdateRestrictCount((int)productId);
                }
                AskForPost();
                break;
            case SceneStage_SummonShop
            or SceneStage_Lottery
            or SceneStage_ItemLottery
            or SceneStage_LotteryCard_10
            or SceneStage_LotteryItem_10:
                DrawFeedback(productId, product, restore, storeProductId);
                NPostInven.sm_Instance?.ClearCardPost();
                NPostInven.sm_Instance?.Request_GetPostCardList(false);
                break;
            case var _ when product?.ProductData is { } row:
                if (row.m_ShopPage != NShopPage.ShopPage_GameKey)
                    Notice(ShopSceneText(row, anyDailyCount: true));
                CloseWithLimits(row.m_ProductIndex);
                break;
            default:
                if (FindRow(productId) is { } paid)
                    Notice("Message_Shop_Purchase_Complete", paid);
                AskForPost();
                break;
        }
    }

    private static void DrawFeedback(uint productId, NProductInstance? product, bool restore, string storeProductId)
    {
        if (product?.ProductData is not { } row)
        {
            if (FindRow(productId) is { } bought)
            {
                Announce(productId, restore, storeProductId, bought, null, fromShop: true);
                NShopInven.sm_Instance?.UpdateRestrictCount((int)productId);
            }
            return;
        }
        if (row.m_GiveType == NGiveType.Post)
            Notice("Message_Shop_Send_Post", row);
        else if (row.m_productkind == NProductKind.Lottery30)
            Notice("Message_Shop_Purchase_Complete", row);
        else
            NShopInven.sm_Instance?.TryLotteryPresent(InLotteryForm.Shop);
    }

    /// <summary>The text of a purchase made in a shop scene; the daily packages name what they give each day.</summary>
    /// <param name="anyDailyCount">Outside the shop the daily text is shown whatever its count.</param>
    private static (string Key, NProductData Row, object? Count) ShopSceneText(NProductData row, bool anyDailyCount)
    {
        var type = NShopPackageInven.GetAttenceTypeFromProduct(row);
        var count = row.m_RewardData?.GetRewardAll() is [var first, ..] ? first.min : 0;
        return row.m_ShopPage switch
        {
            NShopPage.ShopPage_Daily when type is DailyRuby or DailyGold && (anyDailyCount || count >= 1) => (
                "Message_Shop_Purchase_Complete_Daily",
                row,
                count
            ),
            NShopPage.ShopPage_Daily or NShopPage.ShopPage_Achievement => ("Message_Shop_Purchase_Complete", row, null),
            _ => row.m_GiveType switch
            {
                NGiveType.Post => ("Message_Shop_Send_Post", row, null),
                NGiveType.Normal => ("Message_Shop_Purchase_Complete", row, null),
                _ => ("", row, null),
            },
        };
    }

    /// <summary>The message of a purchase of which only the row is known: in the lobby, and for a payment in real money.</summary>
    private static void Announce(
        uint productId,
        bool restore,
        string storeProductId,
        NProductData? row,
        NProductInstance? product,
        bool fromShop = false
    )
    {
        if (row is null)
        {
            Logs.Log("Not Found ProductData");
            return;
        }
        var text = row.m_ShopPage switch
        {
            NShopPage.ShopPage_Achievement when fromShop => NUtil.Localize("Message_Shop_Purchase_Complete", row.GetProductNameNS()),
            NShopPage.ShopPage_Daily when fromShop => Localized(ShopSceneText(row, anyDailyCount: false)),
            _ when InstantProducts.Contains(productId) => NUtil.Localize("Message_Shop_Used_Instant", row.GetProductNameNS()),
            _ => NUtil.Localize("Message_Shop_Send_Post", row.GetProductNameNS()),
        };
        if (restore)
        {
            var success = NUtil.Localize(
                NInAppBillingManager.IsSubscription(storeProductId) ? "SystemMSG_ResotreSub_Success" : "SystemMSG_ResotrePurchase_Success"
            );
            NOkMessageBox.OpenMessageBox(
                NUtil.Localize("Label_Common_Notify"),
                Invariant.Format("{0}\n\n{1}", success, text),
                NInAppBillingManager.sm_Instance,
                nameof(NInAppBillingManager.ReqRestorePurchase)
            );
        }
        else if (!fromShop && NShopPackageInven.GetAttenceTypeFromProduct(product?.ProductData) == PackageDay7Event)
            Notice("Message_Shop_Purchase_Complete", row);
        else
            NNotice.OpenNotice(text);
    }

    private static void CloseWithLimits(int productIndex)
    {
        NShopInven.sm_Instance?.UpdateRestrictCount(productIndex);
        AskForPost();
    }

    private static void AskForPost() => NPostInven.sm_Instance?.Request_GetPostList(true);

    private static void Notice((string Key, NProductData Row, object? Count) text)
    {
        if (text.Key.Length > 0)
            NNotice.OpenNotice(Localized(text));
    }

    private static void Notice(string key, NProductData? row = null) => NNotice.Show(key, row?.GetProductNameNS());

    private static string Localized((string Key, NProductData Row, object? Count) text) =>
        text.Count is { } count ? NUtil.Localize(text.Key, count) : NUtil.Localize(text.Key, text.Row.GetProductNameNS());

    private static NProductData? FindRow(uint productId) => NDataManager.sm_Instance?.FindProductData((int)productId);
}
