/*
 * Holds the rank rewards of each kind of event as table rows whose fields are filled by cell name.
 * Both row types end in a Finish check, which tells whether the row is usable.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Events;

/// <summary>The rank rewards of one kind of event.</summary>
public partial class NEventRankRewardData : IFinishedRow
{
    [Cell("event", Parser = nameof(ToEventType))]
    public NEventType eventType;

    [Cell("reward")]
    public List<NEventRankRewardInfo> rewardInfos = [];

    bool IFinishedRow.Finish()
    {
        if (eventType != NEventType.None && rewardInfos.Count > 0)
            return true;

        // An event of None is reported alone, even if the list is empty too.
        Log.Error($"LoadEventRankRewardData{eventType}{(eventType == NEventType.None ? "" : "reward count is zero")}");
        return false;
    }

    private static NEventType ToEventType(string text) => EnumNames.Parse<NEventType>(text, parser: "to NEventType");
}

/// <summary>The reward of a range of ranks.</summary>
public partial class NEventRankRewardInfo : IFinishedRow
{
    [Cell("rewardType")]
    public int rewardType;

    [Cell("valueMin")]
    public int min;

    [Cell("valueMax")]
    public int max;

    [Cell("rewardId", Refers = typeof(NRewardData))]
    public int rewardId;

    /// <summary>
    /// The reward id alone decides: 0 or less gives false, whatever the range.
    /// </summary>
    bool IFinishedRow.Finish() => rewardId > 0;
}
