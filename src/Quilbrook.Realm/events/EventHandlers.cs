using Quilbrook.Events;
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>The running events: the lobby's poll lists them with the player's values, and the event pages claim their rewards.</summary>
public static class EventHandlers
{
    private const int LoginTimeSteps = 10;
    private const int TierCount = 10;
    private const int SevenDays = 7;

    /// <summary>The realm's events with the player's values, beside those that other features run for the player alone.</summary>
    public static void AddToDisplay(Player player, NotifyDisplay.Response reply)
    {
        var (calendar, progress) = (player.Transaction.Shared<EventCalendar>(), player.State<EventProgress>());
        reply.eventInfoList.AddRange(calendar.Open(player.Now).Select(progress.View));
    }

    /// <summary>Claims a step of an open event, by its type's own meaning of the step; the reward goes to the post box.</summary>
    public static EventClear.Response Clear(Player player, EventClear.Request request)
    {
        var definition = Require(
            player.Transaction.Shared<EventCalendar>().Find(request.eventType, (uint)request.eventNum),
            ERROR_EVENT_INFO
        );
        Require(EventCalendar.IsOpen(definition, player.Now), ERROR_EVENT_CLEAR_TIME);
        var progress = player.State<EventProgress>();
        var own = progress.Of(definition);
        var reward = request.eventType switch
        {
            NEventType.ExchangeObject => Exchange(definition, own, request.clearStep, entries: 6),
            NEventType.Collection => Exchange(definition, own, request.clearStep, entries: 5),
            NEventType.LoginTimeReward => LoginTime(player, definition, own, request.clearStep),
            NEventType.ShopTotalCash => Tier(definition, own, request.clearStep, firstPair: 1),
            NEventType.RubyChargeBonus => Tier(definition, own, TierOfAmount(definition, request.clearStep), firstPair: 11),
            NEventType.Attendence7Day => SevenDay(player, definition, own, request.clearStep),
            NEventType.RouletteGame => RouletteRules.Claim(definition, own, request.clearStep),
            NEventType.ShopTotalProduct => EventClaims.ProductBonus(definition, own, request.clearStep),
            NEventType.SpecialMerit => EventClaims.SpecialMerit(definition, own, request.clearStep),
            NEventType.AdventStage => EventClaims.AdventStage(player, definition, request.material_item_list),
            NEventType.LimitCard or NEventType.ShopAppointCharm => PurchaseCountEvents.Claim(definition, own),
            NEventType.Raid => RaidEventRanking.Claim(player, definition, own),
            _ => throw new Refusal(ERROR_EVENT_CLEAR_LOGIC_EMPTY),
        };
        if (reward > 0)
            player.State<Mailbox>().Send(Tables.FindRewardData(reward), NPostType.Event, (ulong)request.eventType);
        return new() { netEventInfo = progress.View(definition) };
    }

    /// <summary>
    /// Exchanges the event's currency for the first entry of that price that has exchanges left. Entry j costs Data(4j+3),
    /// gives reward Data(4j+4), and allows Data(4j+5) in all or Data(4j+6) a day.
    /// </summary>
    private static int Exchange(NetEventInfo definition, NetEventInfo own, int price, int entries)
    {
        var view = Merged(definition, own);
        var entry = Enumerable
            .Range(1, entries)
            .FirstOrDefault(j => EventExchanges.ExchangePrice(view, j) == price && price > 0 && EventExchanges.ExchangesLeft(view, j) > 0);
        Require(entry > 0, ERROR_EVENT_PURCHASE_OVER_COUNT);
        Require(own.UserData1 >= price, ERROR_EVENT_CLEAR_CHECK_FAIL);
        own.UserData1 -= price;
        own.SetUserData(2 * entry, own.UserData(2 * entry) + 1);
        own.SetUserData(2 * entry + 1, own.UserData(2 * entry + 1) + 1);
        return definition.Data(4 * entry + 4);
    }

    /// <summary>Step s (1 to 10) is due once today's count has lasted Data(2s−1) minutes; its reward is Data(2s).</summary>
    private static int LoginTime(Player player, NetEventInfo definition, NetEventInfo own, int step)
    {
        Require(step is >= 1 and <= LoginTimeSteps && step == own.UserData1 + 1, ERROR_EVENT_STEP_CLEAR);
        var minutes = definition.Data(2 * step - 1);
        Require((player.Now - own.resetDate).TotalMinutes >= minutes, ERROR_EVENT_CLEAR_CHECK_FAIL);
        var reward = definition.Data(2 * step);
        Require(reward > 0, ERROR_EVENT_REWARD_ZERO);
        (own.UserData1, own.resetDate) = (step, EventCalendar.WholeSeconds(player.Now));
        return reward;
    }

    /// <summary>Tier k (1 to 10) pays its reward once the amount spent reaches its threshold; UserData(1+k) marks it taken.</summary>
    private static int Tier(NetEventInfo definition, NetEventInfo own, int tier, int firstPair)
    {
        Require(tier is >= 1 and <= TierCount, ERROR_EVENT_STEP);
        Require(own.UserData(1 + tier) == 0, ERROR_EVENT_ALREADY_REWARD);
        var pair = firstPair + 2 * (tier - 1);
        Require(own.UserData1 >= definition.Data(pair), ERROR_EVENT_CLEAR_CHECK_FAIL);
        var reward = definition.Data(pair + 1);
        Require(reward > 0, ERROR_EVENT_REWARD_ZERO);
        own.SetUserData(1 + tier, 1);
        return reward;
    }

    /// <summary>The charge bonus names its tier by the tier's amount.</summary>
    private static int TierOfAmount(NetEventInfo definition, int amount) =>
        Enumerable.Range(1, TierCount).FirstOrDefault(k => amount > 0 && definition.Data(2 * k + 9) == amount);

    /// <summary>Day d is taken once a day, on a day of the month other than the last take's, and mails item Data(2d−1) × Data(2d).</summary>
    private static int SevenDay(Player player, NetEventInfo definition, NetEventInfo own, int day)
    {
        Require(day == own.UserData1 + 1 && own.UserData1 < SevenDays, ERROR_EVENT_STEP_CLEAR);
        Require(own.resetDate == DateTime.MinValue || own.resetDate.Day != player.Now.Day, ERROR_EVENT_ALREADY_REWARD);
        var (item, count) = (definition.Data(2 * day - 1), definition.Data(2 * day));
        Require(item > 0 && count > 0, ERROR_EVENT_REWARD_ZERO);
        (own.UserData1, own.resetDate) = (day, EventCalendar.WholeSeconds(player.Now));
        player
            .State<Mailbox>()
            .Add(
                new()
                {
                    Prize = Prize.Item(item, count),
                    Type = NPostType.Event,
                    Arg1 = (ulong)NEventType.Attendence7Day,
                }
            );
        return 0;
    }

    private static NetEventInfo Merged(NetEventInfo definition, NetEventInfo own)
    {
        var view = EventValues.Copy(definition);
        for (var n = 1; n <= EventValues.UserDataCount; n++)
            view.SetUserData(n, own.UserData(n));
        return view;
    }
}
