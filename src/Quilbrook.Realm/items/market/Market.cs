using Newtonsoft.Json;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Realm;

/// <summary>The listings of every seller, which all accounts of the realm see.</summary>
public sealed class Market
{
    /// <summary>The seller's number of the house, which places listings of its own so that a lone player has someone to trade with.</summary>
    public const ulong House = 0;

    public const int MaxListings = 30;
    public const int PageSize = 20;

    /// <summary>A listing may be bought or cancelled only after this wait, and is on sale for this long.</summary>
    public static readonly TimeSpan Wait = TimeSpan.FromMinutes(5);
    public static readonly TimeSpan OnSale = TimeSpan.FromDays(3);

    public ulong NextSeq = 1;
    public List<Listing> Listings = [];

    public Listing? Find(ulong seq) => Listings.Find(listing => listing.Info.TradeSeq == seq);

    /// <summary>Places a listing of an item record, which leaves the seller's bag with it.</summary>
    public Listing Place(ulong seller, NetItemInfo item, uint count, NTradePriceType currency, uint price, DateTime now, TimeSpan wait)
    {
        var listing = new Listing
        {
            Item = item,
            Info = new()
            {
                TradeSeq = NextSeq++,
                TradePriceType = currency,
                TradePrice = price,
                TradeRegDt = now,
                TradeAbleDt = now + wait,
                TradeExpireDt = now + OnSale,
                ItemIndex = item.item_index,
                ItemCount = count,
                ItemEnhancePoint = item.item_enhance_point,
                tradeCount = item.trade_count,
                ower_user_seq = seller,
            },
        };
        Listings.Add(listing);
        return listing;
    }

    /// <summary>Listings of other sellers that can be bought now.</summary>
    public IEnumerable<Listing> OnSaleTo(ulong buyer, DateTime now) =>
        Listings.Where(listing => listing.Info.ower_user_seq != buyer && !listing.SoldOut && now <= listing.Info.TradeExpireDt);

    /// <summary>A listing that the caller placed, or a refusal with the code given.</summary>
    public Listing Own(ulong seller, ulong seq, WebResultCode otherwise) =>
        Require(Find(seq) is { } listing && listing.Info.ower_user_seq == seller ? listing : null, otherwise);

    /// <summary>A copy of an item record with another count.</summary>
    public static NetItemInfo Copy(NetItemInfo item, uint count)
    {
        var copy = JsonConvert.DeserializeObject<NetItemInfo>(JsonConvert.SerializeObject(item))!;
        copy.item_count = count;
        return copy;
    }

    public static WealthType CurrencyOf(NTradePriceType type) => type == NTradePriceType.GOLD ? WealthType.Gold : WealthType.Ruby;
}

/// <summary>One listing: what the client is shown, and the item record that goes to the buyer.</summary>
public sealed class Listing
{
    public NetTradeItemInfo Info = new();
    public NetItemInfo Item = new();

    public bool SoldOut => Info.soldCount >= Info.ItemCount;

    public uint Left => Info.ItemCount - Math.Min(Info.soldCount, Info.ItemCount);

    /// <summary>What the sold part has earned the seller, in 64 bits so that no count and price can wrap it.</summary>
    public long Proceeds => (long)Info.soldCount * Info.TradePrice;

    /// <summary>The listing as the client is shown it, with the mark of a sale whose proceeds wait.</summary>
    public NetTradeItemInfo Shown()
    {
        Info.isTrade = Convert.ToByte(SoldOut);
        return Info;
    }
}

/// <summary>How many purchases and listings the account has made on the realm's day.</summary>
public sealed class MarketDay : PlayerState
{
    public const uint MaxBuys = 5;
    public const uint MaxSells = 10;

    public DateTime Day;
    public uint Bought;
    public uint Sold;

    /// <summary>Starts the counts again on a new day.</summary>
    public MarketDay Today()
    {
        if (Day != Owner.Now.Date)
            (Day, Bought, Sold) = (Owner.Now.Date, 0, 0);
        return this;
    }
}
