using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Items;

/// <summary>
/// What the market's replies change: besides the account and the bag, the market's own store; its screen and list of
/// products, and the bag's list, each null while it is closed.
/// </summary>
public interface IMarketTargets : IHeroSharedTargets
{
    /// <summary>The targets that answer now: the live ones, or those that a test recorded.</summary>
    static IMarketTargets Now => ReplyTargets.Of<IMarketTargets>();

    NItemTradeInven Market { get; }

    ITradeScreen? Trade { get; }

    ITradeList? TradeList { get; }

    IBagScreen? Bag { get; }

    /// <summary>Keeps the item whose listings were searched last, which the list of products searches again when it is back.</summary>
    void MarkSearched(uint itemIndex);
}
