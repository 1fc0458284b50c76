/*
 * Checks that requests about the caller's own account are refused for items, codes, levels and
 * dates that do not fit. One order raises the caller's level, then a single list sends the bad
 * requests, each with its expected code. Rows for the same request spoil different fields, so that
 * its separate checks are told apart.
 */
using Quilbrook.Data;
using Quilbrook.User;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Tests;

/// <summary>The account's own calls that serve the features: renames, coupons, referrals, upgrades and wallets, refused when out of bounds.</summary>
public sealed class UserBadInputTests : BadInputTest
{
    /// <summary>
    /// The rows about codes and rewards need the event that exists; the row with event 99 relies on
    /// this id being another number.
    /// </summary>
    private const uint Referral = ReferralData.EventId;

    /// <summary>
    /// Another's tome and the caller's own tome give different codes for a rename: the first fails
    /// on ownership, the second is owned but of the wrong type.
    /// </summary>
    [Fact]
    public void TheAccountsCallsRefuseAnotherAccountsItemsCodesAndAmountsOutOfRange()
    {
        // High enough to name a referrer, so that the code is looked at.
        Order("set level 50");
        // A referral code is QB and the account's number padded to six digits, so account 42 would
        // have QB000042. Nine nines still fit an int, so that code is well formed and merely finds
        // nobody, while the longer run overflows even a ulong and is invalid. The row for event 99
        // carries a real code of the other account, leaving the event as the fault.
        // FormationEnhance without a count and with uint.MaxValue share one code, and the year 1
        // date is DateTime's smallest value.
        AllRefused(
            Bad(
                new NickChange { SendPacket = { item_seq = Theirs.Tome, nick_name = "Thief" } },
                ERROR_NICKCHANGE_ITEM_SEQ,
                "another's ticket"
            ),
            Bad(
                new NickChange { SendPacket = { item_seq = Mine.Tome, nick_name = "Thief" } },
                ERROR_NICKCHANGE_ITEM_TYPE,
                "a tome for a ticket"
            ),
            Bad(new CouponReward { SendPacket = { coupon = "x'); DROP TABLE records; --" } }, ERROR_COUPON_INVALID, "no such coupon"),
            Bad(
                new CouponReward { SendPacket = { coupon = new string('x', 100_000) } },
                ERROR_COUPON_INVALID,
                "a coupon of a hundred thousand letters"
            ),
            Bad(
                new ReferrerRegistration { SendPacket = { eventId = Referral, refererCode = $"QB{Mine.Seq:D6}" } },
                ERROR_REF_EVENT_REF_CODE_INVALID,
                "the caller's own code"
            ),
            Bad(
                new ReferrerRegistration { SendPacket = { eventId = Referral, refererCode = "QB999999999" } },
                ERROR_REF_EVENT_REF_CODE_NOT_FOUND,
                "nobody's code"
            ),
            Bad(
                new ReferrerRegistration { SendPacket = { eventId = Referral, refererCode = "QB99999999999999999999999" } },
                ERROR_REF_EVENT_REF_CODE_INVALID,
                "a code past its type"
            ),
            Bad(
                new ReferrerRegistration { SendPacket = { eventId = 99, refererCode = $"QB{Theirs.Seq:D6}" } },
                ERROR_REF_EVENT_NOT_FOUND,
                "no such event"
            ),
            Bad(
                new ClaimReferrerRegistrationReward { SendPacket = { eventId = Referral, level = 0 } },
                ERROR_REF_EVENT_REWARD_NOT_FOUND,
                "level 0"
            ),
            Bad(
                new ClaimReferralCampaignReward { SendPacket = { eventId = Referral, friendInvitedNumber = uint.MaxValue } },
                ERROR_REF_EVENT_REWARD_NOT_FOUND,
                "invites past any reward"
            ),
            Bad(
                new FormationEnhance { SendPacket = { formationType = NFormationType.FormationType_23 } },
                ERROR_FORMATION_ENHANCE_MAX_LEVEL,
                "no levels"
            ),
            Bad(
                new FormationEnhance { SendPacket = { formationType = NFormationType.FormationType_23, EnhanceCount = uint.MaxValue } },
                ERROR_FORMATION_ENHANCE_MAX_LEVEL,
                "levels past the highest"
            ),
            Bad(new UserSkillLearn { SendPacket = { account_skill_index = 99 } }, ERROR_SKILL_ACCOUNT_SKILL_INDEX, "a skill out of order"),
            Bad(new NFTCreate { SendPacket = { card_seq = Theirs.Spare, public_key = "key" } }, NO_DATA, "another's hero"),
            Bad(
                new BirthdayRegister { SendPacket = { Birthday = new DateTime(2999, 1, 1) } },
                ERROR_BIRTHDAY_REGISTER,
                "a birthday to come"
            ),
            Bad(
                new BirthdayRegister { SendPacket = { Birthday = new DateTime(1, 1, 1) } },
                ERROR_BIRTHDAY_REGISTER,
                "a birthday of no year"
            )
        );
    }
}
