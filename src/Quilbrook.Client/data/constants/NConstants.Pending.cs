namespace Quilbrook.Data;

public partial class NConstants : Component
{
    public static NConstants? sm_Instance => Current<NConstants>.Instance;

    public static float QVL_TimeOUT => 3;

    public static MarketType QVL_market => MarketType.AndroidMarket;

    public static string GetBundleIdentifier() => "";
}
