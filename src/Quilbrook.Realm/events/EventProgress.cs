using Quilbrook.Net;

namespace Quilbrook.Realm;

/// <summary>The player's progress in each event: its UserData values and the date of its last reset, by type and number.</summary>
public sealed class EventProgress : PlayerState
{
    public List<NetEventInfo> Records = [];

    /// <summary>The realm day on which the daily values were last set back.</summary>
    public DateTime Day;

    /// <summary>The daily exchange counts of the exchange events' entries.</summary>
    private static readonly int[] ExchangeDailyCounts = [3, 5, 7, 9, 11, 13];

    /// <summary>The player's own record of an event, set back first when the realm day has turned.</summary>
    public NetEventInfo Of(NetEventInfo definition)
    {
        TurnDay();
        var record = Records.Find(held => held.eventType == definition.eventType && held.eventNum == definition.eventNum);
        if (record is null || record.eventOrder != definition.eventOrder || record.beginDate != definition.beginDate)
        {
            Records.Remove(record!);
            record = new()
            {
                eventType = definition.eventType,
                eventNum = definition.eventNum,
                eventOrder = definition.eventOrder,
                beginDate = definition.beginDate,
                resetDate = StartOfCount(definition),
            };
            if (definition.eventType == NEventType.DiceGame)
                (record.UserData2, record.UserData3) = (DiceHandlers.Start, DiceHandlers.Start);
            Records.Add(record);
        }
        if (definition.eventType == NEventType.CoinDozer)
            CoinPusherHandlers.GiveDailyCoins(record, definition, Owner.Now);
        return record;
    }

    /// <summary>The event as this player sees it: the realm's schedule and parameters with the player's values.</summary>
    public NetEventInfo View(NetEventInfo definition)
    {
        var view = EventValues.Copy(definition);
        var own = Of(definition);
        for (var n = 1; n <= EventValues.UserDataCount; n++)
            view.SetUserData(n, own.UserData(n));
        view.resetDate = own.resetDate;
        return view;
    }

    /// <summary>Today's play time counts from the first look of the day; the seven-day gifts have no day taken yet.</summary>
    private DateTime StartOfCount(NetEventInfo definition) =>
        definition.eventType == NEventType.LoginTimeReward ? EventCalendar.WholeSeconds(Owner.Now) : DateTime.MinValue;

    private void TurnDay()
    {
        var today = Owner.Now.Date;
        if (Day == today)
            return;
        foreach (var record in Records)
        {
            if (record.eventType == NEventType.LoginTimeReward)
                (record.UserData1, record.resetDate) = (0, EventCalendar.WholeSeconds(Owner.Now));
            else if (record.eventType is NEventType.ExchangeObject or NEventType.Collection)
                foreach (var daily in ExchangeDailyCounts)
                    record.SetUserData(daily, 0);
        }
        Day = today;
    }
}
