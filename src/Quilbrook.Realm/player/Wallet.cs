using Quilbrook.Data;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>The account's currencies. Paying and earning give the new balance, which is what replies carry.</summary>
public sealed class Wallet : PlayerState
{
    public Dictionary<WealthType, uint> Counts = [];

    /// <summary>When each currency that is refilling gained its last point.</summary>
    public Dictionary<WealthType, DateTime> Refilling = [];
    public decimal Tavro;
    public decimal Bnb;
    public uint Mileage;

    public uint this[WealthType type] => Settle(Currency.Of(type));

    /// <summary>The time from which the next point is counted.</summary>
    public DateTime RefilledAt(WealthType type)
    {
        var currency = Currency.Of(type);
        Settle(currency);
        return Refilling.GetValueOrDefault(currency.Type, Owner.Now);
    }

    /// <summary>Takes a cost, or refuses the call with the currency's own code.</summary>
    public uint Pay(WealthType type, long cost)
    {
        Require(cost >= 0, PacketError);
        Require(this[type] >= cost, Currency.Of(type).Shortage);
        return Set(type, this[type] - cost);
    }

    /// <summary>Adds an amount; what exceeds the currency's limit is lost.</summary>
    public uint Earn(WealthType type, long amount) => Set(type, this[type] + Math.Max(0, amount));

    public uint Set(WealthType type, long count)
    {
        var currency = Currency.Of(type);
        Settle(currency);
        Counts[currency.Type] = (uint)Math.Clamp(count, 0, currency.Max);
        return Settle(currency);
    }

    /// <summary>Takes a cost in one of the two tokens, which have fractions.</summary>
    public decimal PayTokens(WealthType token, decimal cost)
    {
        Require(cost >= 0 && token is WealthType.Tavro or WealthType.Bnb, PacketError);
        ref var balance = ref token == WealthType.Tavro ? ref Tavro : ref Bnb;
        Require(balance >= cost, ERROR_NOT_ENOUGH_TAVRO);
        return balance -= cost;
    }

    /// <summary>Adds the points that time has brought. The clock of a refill runs only below its cap.</summary>
    private uint Settle(Currency currency)
    {
        var type = currency.Type;
        var count = Counts.GetValueOrDefault(type);
        if (currency.Refill(Owner) is not var (cap, seconds))
            return count;

        if (count < cap)
        {
            var since = Refilling.TryGetValue(type, out var last) && last < Owner.Now ? last : Owner.Now;
            var points = (uint)Math.Min(cap - count, (Owner.Now - since).TotalSeconds / seconds);
            Counts[type] = count += points;
            Refilling[type] = since.AddSeconds(points * seconds);
        }
        if (count >= cap)
            Refilling.Remove(type);
        return count;
    }
}
