/*
 * Checks which result code the realm answers when an event, achievement, attendance or score board
 * request has to be turned down. A test builds its cases with Bad, which pairs a request with the
 * expected code and a short label, and hands them together to AllRefused. Where a case needs a
 * value the packet's own field is not given, a last argument edits the JSON body instead. The
 * first two tests open no event themselves, while the third opens seven by console order before it
 * sends its claims, so the same request can be expected to fail with different codes in different
 * tests.
 */
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Net.WebResultCode;
using static Quilbrook.Tests.Requests;

namespace Quilbrook.Tests;

/// <summary>Events, achievements, attendance and the score board refuse what is not running, not earned or not there.</summary>
public sealed class EventBadInputTests : BadInputTest
{
    /// <summary>
    /// Must be an achievement that exists but that the caller has not completed. With an index the
    /// realm does not know, the claim would answer ERROR_ACHIEVEMENT_WRONG_INDEX, as 99_999 does,
    /// and not ERROR_ACHIEVEMENT_NOT_COMPLETE.
    /// </summary>
    private const int FirstAchievement = 3101;

    /// <summary>
    /// Opens nothing first, because the expected codes are those of events that are not running.
    /// The extreme inputs show which check wins: the coin pusher gets uint.MaxValue coins and stars
    /// and the collection gets stage -1, yet both answer ERROR_EVENT_INFO, the code for an event
    /// that does not run. The two Eldorado entries, with an unknown room and with none set,
    /// likewise share the event time code.
    /// </summary>
    [Fact]
    public void EventsThatDoNotRunForTheCallerAreRefused() =>
        AllRefused(
            Bad(
                new EventClear
                {
                    SendPacket =
                    {
                        eventType = NEventType.ExchangeObject,
                        eventNum = 99_999,
                        clearStep = 1,
                    },
                },
                ERROR_EVENT_INFO,
                "no such event"
            ),
            Bad(
                new EventClear { SendPacket = { eventNum = 1 } },
                ERROR_EVENT_INFO,
                "no such kind of event",
                body => body["eventType"] = 99_999
            ),
            Bad(new EventThrowDice(), ERROR_EVENT_CLEAR_TIME, "a dice game that does not run"),
            Bad(
                new EventCoindozer { SendPacket = { Need_Coin = uint.MaxValue, Add_Star = uint.MaxValue } },
                ERROR_EVENT_INFO,
                "a coin pusher that does not run"
            ),
            Bad(new EventCoindozerRoulette(), ERROR_EVENT_INFO, "a coin pusher that does not run"),
            Bad(new EventRoulette(), ERROR_EVENT_CLEAR_TIME, "a roulette that does not run"),
            Bad(new EventEldoradoEnter { SendPacket = { roomId = "nowhere" } }, ERROR_EVENT_ELDORADO_EVENT_TIME, "no such room"),
            Bad(new EventEldoradoEnter(), ERROR_EVENT_ELDORADO_EVENT_TIME, "no room"),
            Bad(new EventEldoradoExit(), ERROR_EVENT_ELDORADO_EVENT_TIME, "a room the caller is not in"),
            Bad(new EventEldoradoDedicate(), ERROR_EVENT_ELDORADO_EVENT_TIME, "a room the caller is not in"),
            Bad(
                new EventCollectionEnter { SendPacket = { stageIndex = -1, select_troops_no = 1 } },
                ERROR_EVENT_INFO,
                "a collection that does not run"
            ),
            Bad(new EventCollectionReward(), ERROR_EVENT_INFO, "a collection that does not run")
        );

    /// <summary>
    /// Tells an unknown achievement from a known one that may not be claimed: index 99_999 gives
    /// WRONG_INDEX, while FirstAchievement gives NOT_COMPLETE for the reward and FORCE_COMPLETE for
    /// the attempt to finish it by request. The score board's type is written into the body as a
    /// bare number, so the case does not depend on a named value of that field.
    /// </summary>
    [Fact]
    public void RewardsNotEarnedOrNotThereAreRefused() =>
        AllRefused(
            Bad(
                new TakeAchievementReward { SendPacket = { achievementIndex = 99_999 } },
                ERROR_ACHIEVEMENT_WRONG_INDEX,
                "no such achievement"
            ),
            Bad(
                new TakeAchievementReward { SendPacket = { achievementIndex = FirstAchievement } },
                ERROR_ACHIEVEMENT_NOT_COMPLETE,
                "an achievement not complete"
            ),
            Bad(
                new AchievementForceComplete { SendPacket = { achievementId = FirstAchievement } },
                ERROR_ACHIEVEMENT_FORCE_COMPLETE,
                "an achievement that the realm judges"
            ),
            Bad(
                new AchievementForceComplete { SendPacket = { achievementId = uint.MaxValue } },
                ERROR_ACHIEVEMENT_WRONG_INDEX,
                "no such achievement"
            ),
            Bad(
                new AchievementUpdate { SendPacket = { type = NAchieveDetailType.Hero_Transcend } },
                ERROR_ACHIEVEMENT_WRONG_INDEX,
                "a deed that the realm counts"
            ),
            Bad(new AttendenceCheck { SendPacket = { attendence_index = 99_999 } }, ERROR_ATTENDENCE_IS_NONE, "no such board"),
            Bad(new ScoreBoardReward(), ERROR_SCORE_BOARD_INFO_DATA, "no such board", body => body["type"] = 99_999)
        );

    /// <summary>
    /// Repeats the dice, roulette and coin pusher requests of the first test with their events
    /// running. The dice throw that answered ERROR_EVENT_CLEAR_TIME there must now answer
    /// ERROR_EVENT_DICE_COUNT, since the caller has no dice.
    /// </summary>
    [Fact]
    public void RunningEventsRefuseStepsOutOfOrderAndPlaysNotHeld()
    {
        // The events must be open before AllRefused runs, or the cases would meet the refusal for
        // an event that does not run. The names travel as text inside the order, so the compiler
        // does not catch a misspelt one.
        foreach (
            var type in new[]
            {
                "DiceGame",
                "RouletteGame",
                "CoinDozer",
                "LoginTimeReward",
                "Attendence7Day",
                "ShopTotalCash",
                "ExchangeObject",
            }
        )
            Order($"event open {type}");
        // Claim's number means a step, a day, a tier or a price, depending on the event. Step 2 of
        // LoginTimeReward is refused because step 1 has not been claimed, and day 3 for the same
        // kind of reason. ShopTotalCash is tried on both sides of its range, with 0 and 11, and
        // answers ERROR_EVENT_STEP where the ordered events answer ERROR_EVENT_STEP_CLEAR.
        AllRefused(
            Bad(new EventThrowDice(), ERROR_EVENT_DICE_COUNT, "no dice left"),
            Bad(new EventRoulette(), ERROR_EVENT_ROULETTE_COUMT, "no spins left"),
            Bad(new EventCoindozerRoulette(), ERROR_EVENT_COINDOZER_STAR_COUNT, "no stars"),
            Bad(Claim(NEventType.LoginTimeReward, 0), ERROR_EVENT_STEP_CLEAR, "step 0"),
            Bad(Claim(NEventType.LoginTimeReward, 2), ERROR_EVENT_STEP_CLEAR, "the second step first"),
            Bad(Claim(NEventType.LoginTimeReward, int.MaxValue), ERROR_EVENT_STEP_CLEAR, "a step past the last"),
            Bad(Claim(NEventType.Attendence7Day, 3), ERROR_EVENT_STEP_CLEAR, "the third day first"),
            Bad(Claim(NEventType.Attendence7Day, -1), ERROR_EVENT_STEP_CLEAR, "a negative day"),
            Bad(Claim(NEventType.ShopTotalCash, 0), ERROR_EVENT_STEP, "tier 0"),
            Bad(Claim(NEventType.ShopTotalCash, 11), ERROR_EVENT_STEP, "a tier past the last"),
            Bad(Claim(NEventType.ExchangeObject, 0), ERROR_EVENT_PURCHASE_OVER_COUNT, "an exchange for nothing"),
            Bad(Claim(NEventType.ExchangeObject, -100), ERROR_EVENT_PURCHASE_OVER_COUNT, "an exchange for a negative price"),
            Bad(Claim(NEventType.ExchangeObject, int.MaxValue), ERROR_EVENT_PURCHASE_OVER_COUNT, "no exchange of that price")
        );
    }
}
