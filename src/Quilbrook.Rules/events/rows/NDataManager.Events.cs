using Quilbrook.Events;
using Quilbrook.Net;
using static Quilbrook.Data.TableRules;

namespace Quilbrook.Data;

// The events' tables: the dice board and the ranking rewards. Each is made when the manager first lists its tables.
public partial class NDataManager
{
    public MapTable<NDiceEventData> m_DiceEventDataMap =>
        field ??= new("diceEvent", "LoadDiceEventData", "DiceEventPathData", row => row.m_Id, Binary);
    public MapTable<NEventType, NEventRankRewardData> m_EventRankRewardMap =>
        field ??= new(
            "eventRankReward",
            "LoadEventRankRewardData",
            "EventRankRewardDataPaths",
            row => row.eventType,
            Binary | RowsSurviveReset
        )
        {
            OnRepeat = Repeats.Logged,
        };

    public OrderedDictionary<NEventType, NEventRankRewardData> DATA_EVENT_RANK_REWARD => m_EventRankRewardMap.Rows;

    public NDiceEventData? FindDiceEventData(int keyValue) => m_DiceEventDataMap.Find(keyValue);
}
