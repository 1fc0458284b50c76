using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>Orders that arrange the chances of item growth, so that a play-through meets a success or a failure for sure.</summary>
public static class AmplifyOrders
{
    /// <summary>"amplify odds 4 0 100": the attempt at level 4 always fails and falls a level. The rates are in percent.</summary>
    public static string AmplifyOdds(Transaction transaction, int level, int success, int down = 0, int reset = 0)
    {
        var odds = Require(Tables.m_NItemAmplifyData.Rows.Find(row => row.amplifyId == level), ERROR_ITEM_AMPLIFY_WRONG_XML_DATA);
        (odds.successRate, odds.failRate, odds.downRate, odds.resetRate) = (success, 100 - success, down, reset);
        return $"level {level}: {success}% success, {down}% down, {reset}% reset";
    }
}
