/*
 * Reports what a promotion spent to the tracking call of its currency, under the action Evolve;
 * other kinds of wealth are not reported.
 */
using Quilbrook.User;
using Tavro;

namespace Quilbrook.Net;

// The tracking's part of the session: what a hero's promotion spent.
public partial class NSession
{
    private static partial void TrackPromotionSpent(WealthType wealth, decimal amount)
    {
        switch (wealth)
        {
            case WealthType.Diamond:
                // The cast drops any fraction, so 12.9 is logged as 12, and throws if the amount
                // is outside uint's range.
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
}
