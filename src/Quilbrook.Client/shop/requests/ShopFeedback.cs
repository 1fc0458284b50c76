/*
 * Chooses the message that follows a purchase and asks for what has to be renewed after it. Give
 * is the entry and branches on the scene, then on whether a product instance came along; without
 * one, as for a payment in real money, the row is looked up by product id. ShopSceneText and
 * Announce turn a row into a text by its shop page and the way it is given, and the text leaves
 * through targets as a notice or as the message of a restored purchase. Depending on the branch,
 * the purchase limit is updated and the post is requested.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;
using static Quilbrook.Data.NConstantsCS.Shop;
using static Quilbrook.User.NAttendanceData.NAttendanceType;

namespace Quilbrook.Shop;

/// <summary>What a purchase tells the player, by the scene it was made in.</summary>
internal static class ShopFeedback
{
    /// <summary>
    /// In Announce these get the text for goods used at once instead of the one for goods sent by
    /// post.
    /// </summary>
    private static readonly uint[] InstantProducts = [HERO_INVEN_INC, ITEM_INVEN_INC, FOMATION_PWR];

    public static void Give(IShopTargets targets, uint productId, NProductInstance? product, bool restore, string storeProductId)
    {
        // The order of the cases matters: guarded ones stand before the unguarded ones for the
        // same scenes. A missing session gives null and lands in the last two cases.
        switch (NSession.sm_Session?.m_SceneStage)
        {
            case SceneStage_Lobby:
                // The row may be null here, which Announce only logs. The instance is passed just
                // for its attendance type.
                Announce(targets, productId, restore, storeProductId, FindRow(productId), product);
                targets.Shop.UpdateRestrictCount((int)productId);
                break;
            // Has to precede the next case, which names the same scenes and serves purchases that
            // came without an instance.
            case SceneStage_Guild or SceneStage_Shop or SceneStage_ShopPackage when product?.ProductData is { } row:
                Notice(targets, ShopSceneText(row, anyDailyCount: false));
                CloseWithLimits(targets, row.m_ProductIndex);
                break;
            case SceneStage_Guild or SceneStage_Shop or SceneStage_ShopPackage:
                // An id without a row shows nothing and changes no limit, but the post is still
                // asked for.
                if (FindRow(productId) is { } bought)
                {
                    Announce(targets, productId, restore, storeProductId, bought, null, fromShop: true);
                    targets.Shop.UpdateRestrictCount((int)productId);
                }
                AskForPost(targets);
                break;
            case SceneStage_SummonShop
            or SceneStage_Lottery
            or SceneStage_ItemLottery
            or SceneStage_LotteryCard_10
            or SceneStage_LotteryItem_10:
                DrawFeedback(targets, productId, product, restore, storeProductId);
                // Runs whatever DrawFeedback showed, even when it found no row: the held card post
                // is dropped and then requested anew.
                targets.Post.ClearCardPost();
                targets.Post.Request_GetPostCardList(false);
                break;
            // Any remaining scene, if the product is known. Game key products get no notice, yet
            // their limit and the post are still renewed.
            case var _ when product?.ProductData is { } row:
                if (row.m_ShopPage != NShopPage.ShopPage_GameKey)
                    Notice(targets, ShopSceneText(row, anyDailyCount: true));
                CloseWithLimits(targets, row.m_ProductIndex);
                break;
            default:
                if (FindRow(productId) is { } paid)
                    Notice(targets, "Message_Shop_Purchase_Complete", paid);
                AskForPost(targets);
                break;
        }
    }

    /// <summary>
    /// Without an instance this announces the looked-up row as the shop scenes do. With one, goods
    /// sent by post and Lottery30 only get a notice, and the rest start the draw's presentation.
    /// </summary>
    private static void DrawFeedback(IShopTargets targets, uint productId, NProductInstance? product, bool restore, string storeProductId)
    {
        if (product?.ProductData is not { } row)
        {
            if (FindRow(productId) is { } bought)
            {
                Announce(targets, productId, restore, storeProductId, bought, null, fromShop: true);
                targets.Shop.UpdateRestrictCount((int)productId);
            }
            return;
        }
        // The way of giving is tested first, so a Lottery30 product that goes to the post gets the
        // post text.
        if (row.m_GiveType == NGiveType.Post)
            Notice(targets, "Message_Shop_Send_Post", row);
        else if (row.m_productkind == NProductKind.Lottery30)
            Notice(targets, "Message_Shop_Purchase_Complete", row);
        else
            targets.Shop.TryLotteryPresent(InLotteryForm.Shop);
    }

    /// <summary>The text of a purchase made in a shop scene; the daily packages name what they give each day.</summary>
    /// <param name="anyDailyCount">Outside the shop the daily text is shown whatever its count.</param>
    private static (string Key, NProductData Row, object? Count) ShopSceneText(NProductData row, bool anyDailyCount)
    {
        var type = NShopPackageInven.GetAttenceTypeFromProduct(row);
        // The minimum of the first reward stands for the daily amount; no reward data or an empty
        // list gives 0.
        var count = row.m_RewardData?.GetRewardAll() is [var first, ..] ? first.min : 0;
        // A daily ruby package with a count of 50 gets the daily text with 50. With a count of 0
        // it falls to the second arm and its plain completion text in a shop scene, but keeps the
        // daily text with 0 where anyDailyCount is true. The empty key at the end means that
        // nothing is to be shown.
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
        IShopTargets targets,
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
        // The page arms apply only to shop scenes; in the lobby the same products get the instant
        // or the post text. A daily page always yields a key in ShopSceneText, so its text cannot
        // come out empty.
        var text = row.m_ShopPage switch
        {
            NShopPage.ShopPage_Achievement when fromShop => NUtil.Localize("Message_Shop_Purchase_Complete", row.GetProductNameNS()),
            NShopPage.ShopPage_Daily when fromShop => Localized(ShopSceneText(row, anyDailyCount: false)),
            _ when InstantProducts.Contains(productId) => NUtil.Localize("Message_Shop_Used_Instant", row.GetProductNameNS()),
            _ => NUtil.Localize("Message_Shop_Send_Post", row.GetProductNameNS()),
        };
        // A restore is tested first because its message also leads to the next waiting purchase.
        // Otherwise a PackageDay7Event product bought in the lobby gets the completion text in
        // place of the one chosen above.
        if (restore)
        {
            var success = NUtil.Localize(
                NInAppBillingManager.IsSubscription(storeProductId) ? "SystemMSG_ResotreSub_Success" : "SystemMSG_ResotrePurchase_Success"
            );
            targets.ShowRestored(Invariant.Format("{0}\n\n{1}", success, text));
        }
        else if (!fromShop && NShopPackageInven.GetAttenceTypeFromProduct(product?.ProductData) == PackageDay7Event)
            Notice(targets, "Message_Shop_Purchase_Complete", row);
        else
            targets.Notice(text);
    }

    private static void CloseWithLimits(IShopTargets targets, int productIndex)
    {
        targets.Shop.UpdateRestrictCount(productIndex);
        AskForPost(targets);
    }

    private static void AskForPost(IShopTargets targets) => targets.Post.Request_GetPostList(true);

    private static void Notice(IShopTargets targets, (string Key, NProductData Row, object? Count) text)
    {
        // The empty key of ShopSceneText ends here without a notice.
        if (text.Key.Length > 0)
            targets.Notice(Localized(text));
    }

    private static void Notice(IShopTargets targets, string key, NProductData? row = null) =>
        targets.Notice(NUtil.Localize(key, row?.GetProductNameNS()));

    /// <summary>
    /// A count of 0 is still a count and is put into the text; only null falls back to the
    /// product's name.
    /// </summary>
    private static string Localized((string Key, NProductData Row, object? Count) text) =>
        text.Count is { } count ? NUtil.Localize(text.Key, count) : NUtil.Localize(text.Key, text.Row.GetProductNameNS());

    /// <summary>
    /// Null without a data manager or a matching row, so callers have to handle both alike.
    /// </summary>
    private static NProductData? FindRow(uint productId) => NDataManager.sm_Instance?.FindProductData((int)productId);
}
