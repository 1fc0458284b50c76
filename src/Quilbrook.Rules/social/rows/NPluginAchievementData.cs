/*
 * Ties an achievement's ID to one platform and a title.
 */
using Quilbrook.Data;
using Quilbrook.User;

namespace Quilbrook.Social;

/// <summary>An achievement as a store platform knows it.</summary>
public partial class NPluginAchievementData : IFinishedRow
{
    [Cell("achievementID")]
    public string m_AchievementID = "";

    [Cell("platform", Of = typeof(NPolicyData), Parser = nameof(NPolicyData.StrToPlatform))]
    public NPlatform m_Platform;

    [Cell("achievementTitle")]
    public string m_AchievementTitle = "";

    /// <summary>
    /// The ID is the key of the table, so a row without one stops with an exception and is not
    /// silently dropped.
    /// </summary>
    bool IFinishedRow.Finish() => m_AchievementID.Length > 0 ? true : throw new FormatException("A row has no achievementID.");
}
