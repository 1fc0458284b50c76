using System.Security.Cryptography;
using System.Text;
using System.Xml.Linq;
using Quilbrook.Net;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>
/// The products sold for real money, as the content's store file lists them, and the local store that stands in for
/// a real one: it signs a receipt for each order, which a purchase must bring back once.
/// </summary>
public static class CashStore
{
    public const string Key = "bundle/realm/store.xml";

    public sealed record Product(int Index, string MarketId, double Price, Period Restrict, uint RestrictCount);

    private static IReadOnlyList<Product>? products;

    public static IReadOnlyList<Product> All => products ??= Load();

    public static Product? Find(int index) => All.FirstOrDefault(product => product.Index == index);

    public static List<NetCashProductInfo> Records(DateTime now) =>
        [
            .. All.Select(product => new NetCashProductInfo
            {
                shop_index = (uint)product.Index,
                sell_restrict = (byte)product.Restrict,
                sell_restrict_cnt = product.RestrictCount,
                use_yn = "y",
                start_date = now.Date.AddYears(-1),
                end_date = now.Date.AddYears(1),
                show_start_date = now.Date.AddYears(-1),
                show_end_date = now.Date.AddYears(1),
                price = product.Price,
                market_product_id = product.MarketId,
            }),
        ];

    /// <summary>The receipt of an order: who ordered which product, and the store's signature over that.</summary>
    public static string Sign(StoreSettings settings, ulong account, ulong order, Product product) =>
        $"{order}:{product.Index}:{Signature(settings, account, order, product.Index, product.MarketId)}";

    /// <summary>The order that a receipt proves, once its signature and product are checked.</summary>
    public static ulong Verify(StoreSettings settings, ulong account, string? receipt, Product product, string? marketId)
    {
        Require(marketId == product.MarketId, ERROR_SHOP_WRONG_BUY_CONDITION);
        var parts = (receipt ?? "").Split(':');
        Require(parts.Length == 3 && ulong.TryParse(parts[0], out _) && parts[1] == $"{product.Index}", ERROR_SHOP_WRONG_BUY_CONDITION);
        var order = ulong.Parse(parts[0]);
        var expected = Signature(settings, account, order, product.Index, product.MarketId);
        Require(
            CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(parts[2]), Encoding.ASCII.GetBytes(expected)),
            ERROR_SHOP_WRONG_BUY_CONDITION
        );
        return order;
    }

    private static string Signature(StoreSettings settings, ulong account, ulong order, int product, string marketId) =>
        Convert.ToHexString(HMACSHA256.HashData(settings.Key, Encoding.UTF8.GetBytes($"{account}|{order}|{product}|{marketId}")));

    private static List<Product> Load() =>
        AssetLibrary.Find<TextAsset>(Key)?.Text is { } text
            ?
            [
                .. XElement
                    .Parse(text)
                    .Elements("cash")
                    .Select(cash => new Product(
                        (int)cash.Attribute("product")!,
                        (string)cash.Attribute("marketId")!,
                        (double)cash.Attribute("price")!,
                        Enum.Parse<Period>((string?)cash.Attribute("limit") ?? nameof(Period.None)),
                        (uint?)cash.Attribute("count") ?? 0
                    )),
            ]
            : [];
}

/// <summary>The realm's settings of its local store: whether it completes payments, and the key that signs its receipts.</summary>
public sealed class StoreSettings
{
    /// <summary>The key is made once, at random, and kept with the realm; no code holds it.</summary>
    public string ReceiptKey = "";

    /// <summary>Payments are completed at once, as nothing is charged here.</summary>
    public bool CompletesPayments = true;

    public byte[] Key => Convert.FromHexString(ReceiptKey.Length > 0 ? ReceiptKey : ReceiptKey = Secrets.NewToken());
}
