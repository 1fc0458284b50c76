/*
 * Reports what a promotion or a craft cost, choosing the MTracking call by currency; a currency
 * without a case is passed over silently. A promotion is handed its amount, while a craft's is the
 * balance held minus the balance in the reply, so TrackCraftSpent must run before the user takes
 * over the reply's balances.
 */
using Quilbrook.Data;
using Quilbrook.User;
using Tavro;

namespace Quilbrook.Net;

// The tracking's part of the session: what a hero's promotion and a craft spent.
public partial class NSession
{
    private static partial void TrackPromotionSpent(WealthType wealth, decimal amount)
    {
        switch (wealth)
        {
            case WealthType.Diamond:
                // The cast drops a fraction, so 12.7 is logged as 12, and a negative amount throws
                // an OverflowException.
                MTracking.LogSpentDiamond((uint)amount, MTracking.SpentAction.Evolve);
                break;
            case WealthType.Tavro:
                MTracking.LogSpentTavro(amount, MTracking.SpentAction.Evolve);
                break;
            case WealthType.Bnb:
                MTracking.LogSpentBnb(amount, MTracking.SpentAction.Evolve);
                break;
        }
    }

    private static partial void TrackCraftSpent(NUserInstance user, WealthType cashType, WebPacket.ItemCombine2.Response reply)
    {
        switch (cashType)
        {
            case WealthType.Bnb:
                // With 5 held and 3.5 left after the craft, 1.5 is logged.
                MTracking.LogSpentBnb(user.Bnb - reply.after_bnb, MTracking.SpentAction.Craft);
                break;
            case WealthType.Tavro:
                MTracking.LogSpentTavro(user.Tavro - reply.after_tavro, MTracking.SpentAction.Craft);
                break;
            case WealthType.Diamond:
                MTracking.LogSpentDiamond(user.Diamond - reply.after_diamond, MTracking.SpentAction.Craft);
                break;
        }
    }
}
