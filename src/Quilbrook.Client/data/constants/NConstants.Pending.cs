/*
 * Supplies the client's constants, some fixed and some held by the current instance; both nickname
 * checks accept whatever they are given.
 */
namespace Quilbrook.Data;

public partial class NConstants : Component
{
    public static NConstants? sm_Instance => Current<NConstants>.Instance;

    public static float QVL_TimeOUT => 3;

    public static MarketType QVL_market => MarketType.AndroidMarket;

    public static string GetBundleIdentifier() => "";

    public Template? m_GlobalClickEffect;

    /// <summary>
    /// NApplication.GetMarketType reads this field, not the static QVL_market.
    /// </summary>
    public MarketType m_QVL_market;

    public bool CheckNicknamePossibleChar(string name) => true;

    public static bool CheckNicknameLength(string name) => true;
}
