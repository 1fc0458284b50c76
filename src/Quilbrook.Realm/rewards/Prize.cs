using Quilbrook.Data;

namespace Quilbrook.Realm;

/// <summary>One thing that was won and is not yet granted.</summary>
/// <param name="Index">The row of a hero, an item or a costume; 0 for an amount.</param>
public sealed record Prize(NRewardReposit Reposit, int Index, int Count, NRewardWay Way = NRewardWay.None)
{
    public static Prize Hero(int index, NRewardWay way = NRewardWay.None) => new(NRewardReposit.CardInven, index, 1, way);

    public static Prize Item(int index, int count = 1, NRewardWay way = NRewardWay.None) =>
        new(NRewardReposit.ItemInven, index, count, way);

    public static Prize Amount(WealthType type, int count, NRewardWay way = NRewardWay.None) =>
        new(Currency.Of(type).Reposit, 0, count, way);

    public static Prize AccountExp(int count, NRewardWay way = NRewardWay.None) => new(NRewardReposit.AccountExpInven, 0, count, way);
}
