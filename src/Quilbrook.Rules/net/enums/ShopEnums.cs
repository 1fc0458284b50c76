/*
 * Numbers the sales rules by position, so an inserted member shifts later ones.
 */
namespace Quilbrook.Net;

/// <summary>A product's sales rule.</summary>
public enum NProductType
{
    Normal,
    Series,
    LimitCountMonth,
    LimitCountWeek,
    LimitCountDay,
    LimitCountAccount,
    CoolTimeFirstBuy,
    CoolTimeMaxBuy,
    Cash,
    CashNormal,
    CashSubs,
}
