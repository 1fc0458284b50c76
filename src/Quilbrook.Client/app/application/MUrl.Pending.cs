/*
 * Holds the logging switch and the gateway's details as writable static state.
 */
namespace Tavro;

public static partial class MUrl
{
    public static bool logEnable;

    public static GatewayInfo Gateway;
}
