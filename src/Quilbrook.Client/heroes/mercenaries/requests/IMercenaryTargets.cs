using Quilbrook.Net;

namespace Quilbrook.Heroes;

/// <summary>What the mercenaries' replies change: their store, besides the heroes and the account, and their dialog while it is open.</summary>
public interface IMercenaryTargets : IHeroSharedTargets
{
    /// <summary>The targets that answer now: the live ones, or those that a test recorded.</summary>
    static IMercenaryTargets Now => ReplyTargets.Of<IMercenaryTargets>();

    NMercenaryInven Mercenaries { get; }

    IMercenaryScreen? Screen { get; }

    /// <summary>Shows the profits collected, of which the gold came, with the text of the tax kept back.</summary>
    void ShowProfits(string content, uint gold);
}
