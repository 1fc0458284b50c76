using WebPacket;

namespace Quilbrook.Realm;

/// <summary>The realm's setting for targeted offers: whether the game may show them.</summary>
public sealed class OfferSettings
{
    public bool ShowsOffers = true;
}

public static class OfferHandlers
{
    public static void AddToDisplay(Player player, NotifyDisplay.Response reply) =>
        (reply.display ??= new()).IsCRMDisplay = player.Transaction.Shared<OfferSettings>().ShowsOffers;
}
