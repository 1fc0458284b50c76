/*
 * Holds the fixed table that ties an event type to what the event window needs to show its page.
 * Rows are built once, when the class is initialised, either directly or through Same, which
 * covers the common case of one text key for both tab and caption. An event type without a row has
 * no page here. Each type occurs in one row only, so the type can serve as a lookup key, but a
 * template cannot, as two rows may share one.
 */
using Quilbrook.Net;
using static Quilbrook.Net.NEventType;

namespace Quilbrook.Events;

/// <summary>The page of each event that has one in the event window: its template, its tab's text and its caption.</summary>
public static class EventPages
{
    /// <summary>
    /// Template is a full resource path including Root, while TabKey and CaptionKey are text keys
    /// and not the displayed words.
    /// </summary>
    public sealed record Page(NEventType Type, string Template, string TabKey, string CaptionKey, string Icon);

    /// <summary>
    /// Ends in a slash because template names are appended to it directly.
    /// </summary>
    private const string Root = "bundle/gui/event/";

    /// <summary>
    /// The rows written with new are those whose tab has a text of its own, the caption's key plus
    /// "_Tab"; the others go through Same. Expedition and ExpeditionReturnUser share the template
    /// NEventExpeditionGui and differ in their text, so a change to that template affects both. The
    /// array is shared by all callers and readonly protects only the reference, so its elements
    /// must not be replaced.
    /// </summary>
    public static readonly Page[] All =
    [
        new(
            ShopRepurchaseDiscount,
            Root + "NEventSaleAgainSummon",
            "Event_RepurchaseDiscount_Tab",
            "Event_RepurchaseDiscount",
            "menu_shop"
        ),
        new(ShopFirstRubyPurchase, Root + "NEventFirstRubyPurchase", "Event_FirstRubyPurchase_Tab", "Event_FirstRubyPurchase", "menu_shop"),
        Same(MultipleReward, "NEventBurning", "Event_MultipleReward", "icon_rise"),
        Same(ExchangeObject, "NEventCollection", "Event_Exchange", "icon_chest"),
        Same(RubyChargeBonus, "NEventChargeBonus", "Event_RubyChargeBonus", "menu_shop"),
        Same(LoginTimeReward, "NEventJoin", "Event_LoginTimeReward", "icon_clock"),
        Same(DiceGame, "NEventDiceGui", "Event_DiceGame", "menu_event"),
        Same(RouletteGame, "NEventRouletteGui", "Event_RouletteGame", "icon_refresh"),
        Same(Expedition, "NEventExpeditionGui", "Event_Expdition", "menu_adventure"),
        Same(PurchaseStep, "NEventChargeStep", "Event_PurchaseStep", "menu_shop"),
        new(ShopRateUp, Root + "NEventShopRateUp", "Event_ShopRateUp_Tab", "Event_ShopRateUp", "menu_summon"),
        Same(ShopPlusOne, "NEventShopPlusOne", "Event_ShopPlusOne", "menu_summon"),
        Same(ExpeditionReturnUser, "NEventExpeditionGui", "Event_ExpditionReturnUser", "menu_adventure"),
        Same(Attendence, "NEventAttendanceGui", "Event_Attendence", "menu_attendance"),
        Same(WeekAttribute, "NEventWeekAttributeGui", "Event_WeekAttribute", "icon_chart"),
        Same(AppointTarget, "NEventIntentionPointGui", "Event_IntentionPoint", "icon_crown"),
        Same(LimitCard, "NEventLimitSummon", "Event_LimitCard", "menu_summon"),
        Same(BingoGame, "NEventBingGoGui", "Event_BingoGame", "menu_bingo"),
        Same(CoinDozer, "NEventCoinDozerGui", "Event_CoinDozer", "icon_gift"),
        Same(ShopTotalCash, "NEventShopTotalCash", "Event_ShopTotalCash", "menu_shop"),
        Same(AdventStage, "NEventAdventStage", "Event_AdventStage", "icon_sword"),
        Same(CardShop1, "NEventCardShop1", "Event_CardShop1", "menu_summon"),
        Same(CardShop2, "NEventCardShop2", "Event_CardShop2", "menu_summon"),
        Same(CardShop3, "NEventCardShop3", "Event_CardShop3", "menu_summon"),
        Same(Attendence7Day, "NAttendence7DayGui", "Event_Attendance7Day", "menu_attendance"),
        Same(ShopTotalProduct, "NEventShopTotalProduct", "Event_ShopTotalProduct", "menu_shop"),
        Same(SpecialMerit, "NEventSpecialMeritGui", "Event_SpecialMerit", "icon_shield"),
        Same(ShopGuildReward, "NEventShopGuildReward", "Event_ShopGuildReward", "menu_guild"),
        Same(ShopAppointCharm, "NEventShopAppointCharm", "Event_ShopAppointCharm", "menu_shop"),
        Same(Coupon, "NEventCoupon", "Event_Coupon", "icon_gift"),
        Same(Collection, "NEventAdvCollectionGui", "Event_Collection", "menu_collection"),
        Same(Raid, "NEventRaidGui", "Event_Raid", "menu_battle"),
    ];

    /// <summary>
    /// Adds Root and uses the key twice: DiceGame with "NEventDiceGui" and "Event_DiceGame" gets
    /// the template "bundle/gui/event/NEventDiceGui" and "Event_DiceGame" for both tab and caption.
    /// Pass the bare template name, or Root would appear twice.
    /// </summary>
    private static Page Same(NEventType type, string template, string key, string icon) => new(type, Root + template, key, key, icon);
}
