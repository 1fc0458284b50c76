namespace Quilbrook.Net;

// Prices are held in US dollars and shown in tokens, at rates that are good for ten seconds.
public partial class NSession
{
    private const float RateLifeSeconds = 10;

    public decimal m_BnbToUSD;
    public decimal m_TavroToUSD;

    /// <summary>Those waiting for the price request; one is under way exactly while there are any.</summary>
    private readonly List<Action?> onSyncTavroCallback = [];

    /// <summary>When the last price answer came, on the game's clock.</summary>
    private float lastUpdateTime;

    public bool isTokenSyncing => onSyncTavroCallback.Count > 0;

    /// <summary>Delivers the price at the known rate at once, and again after a refresh if that rate is stale.</summary>
    public void ConvertUsdToBnb(decimal usdPrice, Action<decimal> deliver) => ConvertUsd(usdPrice, () => m_BnbToUSD, deliver);

    /// <inheritdoc cref="ConvertUsdToBnb"/>
    public void ConvertUsdToTAVRO(decimal usdPrice, Action<decimal> deliver) => ConvertUsd(usdPrice, () => m_TavroToUSD, deliver);

    /// <summary>Refreshes the rates and then goes on, whatever the outcome. All who ask meanwhile share one request.</summary>
    public void SyncTokenTavro(Action? then)
    {
        onSyncTavroCallback.Add(then);
        if (onSyncTavroCallback.Count == 1)
            StartRoutine(Process_SyncTokenTavro());
    }

    public IEnumerator Process_SyncTokenTavro()
    {
        yield return SendAndWait(new WebPacket.TavroPrice(), AdoptRates);

        Action?[] waiting = [.. onSyncTavroCallback];
        onSyncTavroCallback.Clear();
        Array.ForEach(waiting, then => Log.Guard(then, "A token price's listener"));
    }

    private void AdoptRates(WebPacket.TavroPrice.Response reply)
    {
        lastUpdateTime = (float)Clock.Time;
        if (reply.PriceOnUsd > 0 || reply.PriceBnbOnUsd > 0)
            (m_TavroToUSD, m_BnbToUSD) = (reply.PriceOnUsd, reply.PriceBnbOnUsd);
        else
            Log.Error("[TavroPrice] Endpoint server response invalid value");
    }

    private void ConvertUsd(decimal usdPrice, Func<decimal> rate, Action<decimal> deliver)
    {
        Deliver();
        if (rate() <= 0 || Clock.Time - lastUpdateTime >= RateLifeSeconds)
            SyncTokenTavro(Deliver);

        void Deliver()
        {
            if (rate() > 0)
                deliver(usdPrice / rate());
        }
    }
}
