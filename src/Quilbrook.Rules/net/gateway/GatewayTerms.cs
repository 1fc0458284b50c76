namespace Quilbrook.Net;

/// <summary>
/// What the service gateway's answer says and the client reads: the state of its code, and the names of the zones that the
/// client falls back to. The gateway's manager is one of these, so its members read as the manager's own; the realm, which
/// stands in for the gateway, answers in the same terms.
/// </summary>
public abstract class GatewayTerms : Component
{
    public enum QVL_Code_State
    {
        Unknown = -3,
        ReconfirmParam = -2,
        Ok = 0,

        /// <summary>The service is under maintenance.</summary>
        Check = 1,

        /// <summary>The client must be updated through the store.</summary>
        Market = 2,
        DB_Error = 3,
        ServerList_Error = 4,
    }

    public const string szGlobalSever = "Global";
    public const string szKoreaSever = "Korea";
    public const string szJapanSever = "Japan";

    public static QVL_Code_State ConvertCodeState(string? code) =>
        code is [>= '0' and <= '4' and var digit] ? (QVL_Code_State)(digit - '0') : QVL_Code_State.Unknown;
}
