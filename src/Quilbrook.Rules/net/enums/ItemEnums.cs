/*
 * Names item expiry states, sort directions and trade currencies, numbered from 0 by position.
 */
namespace Quilbrook.Net;

public enum NItemExpireType
{
    None,
    PeriodEnable,
    PeriodDisable,
    AttendenceNotUse,
    AttendenceEnable,
    AttendenceDisable,
}

public enum NTradeFilterOrderType
{
    ASC,
    DESC,
}

public enum NTradePriceType
{
    GOLD,
    RUBY,
    MAX,
}
