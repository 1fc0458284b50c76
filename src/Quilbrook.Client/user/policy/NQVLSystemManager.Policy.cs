using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Net;

// The policy's part of the service zones: those that the player's country may reach.
public partial class NQVLSystemManager
{
    /// <summary>The zones that the policy opens to the player's country, else to all; null before the policy is read.</summary>
    private static List<string>? AllowedZones()
    {
        if (NDataManager.sm_Instance?.m_PolicyData?.m_ConnectSeverList is not { } countries)
            return null;
        var country = NApplication.GetCountryCode().ToString().ToLowerInvariant();
        return (countries.GetValueOrDefault(country) ?? countries.GetValueOrDefault("global"))?.connect_sever_name;
    }
}
