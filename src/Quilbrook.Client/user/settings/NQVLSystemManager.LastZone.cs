using Quilbrook.App;

namespace Quilbrook.Net;

// The settings' part of the service zones: the zone that the player goes to.
public partial class NQVLSystemManager
{
    /// <summary>The zone used last, else the country's own, else the first open one.</summary>
    public static QVL_ZoneInfo? GetLastZone(QVL_JSON_Data? answer)
    {
        var homeZone = NApplication.GetCountryCode() switch
        {
            CountryCode.JP => szJapanSever,
            CountryCode.KR => szKoreaSever,
            _ => szGlobalSever,
        };
        return answer?.Get_ZoneInfo_Name(NConfigManager.Global_Last_Sever)
            ?? answer?.Get_ZoneInfo_Name(homeZone)
            ?? answer?.Get_Enable_ZoneInfo();
    }
}
