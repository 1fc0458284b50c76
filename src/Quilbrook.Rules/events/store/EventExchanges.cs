using Quilbrook.Net;

namespace Quilbrook.Events;

/// <summary>The entries of an exchange or collection event: four values of the event's data each, counted from 1.</summary>
public static class EventExchanges
{
    /// <summary>How many more exchanges an entry allows: the daily limit first, else the total; both 0 allows none.</summary>
    public static int ExchangesLeft(NetEventInfo info, int entry)
    {
        var (total, daily) = (info.Data(4 * entry + 5), info.Data(4 * entry + 6));
        if (daily >= 1)
            return daily - info.UserData(2 * entry + 1);
        return total >= 1 ? total - info.UserData(2 * entry) : 0;
    }

    /// <summary>The price of an entry, in the event's currency.</summary>
    public static int ExchangePrice(NetEventInfo info, int entry) => info.Data(4 * entry + 3);
}
