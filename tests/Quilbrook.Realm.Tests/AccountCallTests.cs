/*
 * Exercises account requests such as formation levels, nicknames, skills, coupons, invitations and
 * decomposing gear, checking what each costs and when it is refused. A test sends packets through
 * Call when it wants the reply and through Refused when it expects a certain code, and sets up
 * state with Order, With or a line in the realm's tables. The steps of a test act on the same
 * stored players, so their order matters: a refusal often proves that an earlier call was
 * recorded. Login also changes which player the later steps act for.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.Realm;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Tests.Realm;

public sealed class AccountCallTests : RealmTest
{
    [Fact]
    public void OnlyItsOwnerCanRestoreAnAccount()
    {
        Call(new LeaveGame());
        Refused(new AccountRestore { SendPacket = { social_id = "guest" } }, ERROR_ACCOUNT_RESTORE);
    }

    [Fact]
    public void FormationLevelsCostWhatTheClientShowsAndEndAtTheTop()
    {
        var gold = Login().user_info.gold;

        var reply = Call(Enhance(3));

        // One request for three levels ends at level 4 and takes 6000 gold in all, measured
        // against the gold read before it.
        Assert.Equal((4, gold - 6000), (reply.formationEnhanceLevel, reply.afterGold));
        // A fresh login must show the level too, so it was stored and not only written into the
        // reply.
        Assert.Equal(4, Login().troops_info.fmt_23_level);
        Refused(Enhance(0), ERROR_FORMATION_ENHANCE_MAX_LEVEL);
        // A sum of 4 and uint.MaxValue in 32 bits would wrap to 3 and look like a valid level, so
        // the largest count must still hit the limit.
        Refused(Enhance(uint.MaxValue), ERROR_FORMATION_ENHANCE_MAX_LEVEL);
        Refused(Enhance(100), ERROR_NOT_ENOUGH_GOLD);

        static FormationEnhance Enhance(uint count) =>
            new() { SendPacket = { formationType = NFormationType.FormationType_23, EnhanceCount = count } };
    }

    [Fact]
    public void EachExtensionCostsMore()
    {
        var rubies = Login().user_info.ruby;

        Call(new InvenExtend());
        var reply = Call(new InvenExtend());

        // The last balance holds both prices, 80 for the first extension and 160 for the second,
        // 240 in all.
        Assert.Equal((120u, rubies - 80 - 160), (reply.card_inven_max_count, reply.po_ruby));
        // Writing the slots directly reaches the limit without paying for the extensions between.
        With(player => player.Heroes.Slots = 400);
        Refused(new InvenExtend(), ERROR_BOXEXTEND_MAX_CARD);
    }

    [Fact]
    public void RivalryLevelsCostWhatTheClientShowsAndEndAtTheTop()
    {
        var rubies = Login().user_info.ruby;
        var hero = With(player => player.Heroes.Add(2).card_seq);
        // The same request is sent twice and each sending raises the level, for 50 and then 100
        // rubies. Type 0 is the level kept in hostility_level_1, which is why that field is set to
        // 5 to reach the top.
        var raise = new CardHostilityLevelUp { SendPacket = { base_card_seq = hero, type = 0 } };

        Call(raise);
        var reply = Call(raise);

        Assert.Equal((3, rubies - 50 - 100), (reply.after_level, reply.after_ruby));
        With(player => player.Heroes.Get(hero).hostility_level_1 = 5);
        Refused(raise, ERROR_CARD_HOSTILITY_LEVEL_UP_MAX_LEVEL);
    }

    [Fact]
    public void ANewNameCostsItsTicketAndVisitorsSeeIt()
    {
        // The row must be in the tables before Items.Add(990) can make a ticket from it.
        RealmContent.Tables.Add(new NItemData { m_ItemIndex = 990, m_ItemType = NItemType.NickNameChange });
        var (ticket, sword) = With(player => (player.Items.Add(990)[0].Item.item_seq, player.Items.Add(1011)[0].Item.item_seq));
        // Neither this refusal nor the next may use up the ticket, since the successful rename
        // spends it. The rename to Alder then fails because the ticket is gone.
        Refused(Rename(sword, "Rowan"), ERROR_NICKCHANGE_ITEM_TYPE);
        Refused(Rename(ticket, "R"), ERROR_NICK_LENGTH);
        Call(Rename(ticket, "Rowan"));
        Refused(Rename(ticket, "Alder"), ERROR_NICKCHANGE_ITEM_SEQ);
        Call(new UserEditSelfIntroduction { SendPacket = { selfIntroduction = "Hello" } });

        Login("visitor");
        var visit = Call(new Visit { SendPacket = { nickname = "Rowan", troop_type = TroopType.Troop_Base } });

        Assert.Equal(("Hello", 5), (visit.friendInfo.self_introduction, visit.CardList.Count));
        Refused(new Visit { SendPacket = { user_seq = "99", nickname = "" } }, ERROR_VISIT_NOT_FIND_USER);

        static NickChange Rename(ulong item, string name) => new() { SendPacket = { item_seq = item, nick_name = name } };
    }

    [Fact]
    public void AccountSkillsAreLearnedInOrderAndEarlyOnlyForTrophies()
    {
        RealmContent.Tables.AccountSkillDataMap[1] = new()
        {
            m_Index = 1,
            m_Info01 = new() { m_RequestLevel = 5, m_ActivePrice = 30 },
        };
        Order("set trophy 50");
        // Skill 2 is refused even with payment while skill 1 is not learned.
        Refused(Learn(2, paid: true), ERROR_SKILL_ACCOUNT_SKILL_INDEX);
        Refused(Learn(1, paid: false), ERROR_SKILL_ACCOUNT_SKILL_INDEX);

        // The 50 trophies less the price of 30 leave 20. Learning it again is refused with the
        // index code, not for the trophies that are now too few.
        Assert.Equal(20u, Call(Learn(1, paid: true)).after_trophy);
        Refused(Learn(1, paid: true), ERROR_SKILL_ACCOUNT_SKILL_INDEX);

        static UserSkillLearn Learn(uint index, bool paid) => new() { SendPacket = { account_skill_index = index, isTrophy = paid } };
    }

    // One born on 29 February is given the gift on the day on which the game asks for it: 1 March in a year that is no leap year.
    [Theory]
    [InlineData(false, 2, 28, false)]
    [InlineData(false, 3, 1, true)]
    [InlineData(true, 2, 29, true)]
    [InlineData(true, 3, 1, false)]
    public void ABirthdayOn29FebruaryIsKeptOn1MarchInOtherYears(bool leap, int month, int day, bool given)
    {
        var now = With(player => player.Now);
        // Eight successive years always include a leap year, even around a century that has none:
        // 2097 to 2104 has only 2104. Starting with next year means the clock only moves forward.
        var year = Enumerable.Range(now.Year + 1, 8).First(year => DateTime.IsLeapYear(year) == leap);
        // The order takes an offset in whole seconds. Aiming at noon keeps the dropped fraction
        // from moving the date.
        Order($"clock +{(long)(new DateTime(year, month, day, 12, 0, 0) - now).TotalSeconds}");
        With(player => player.Account.Birthday = new DateTime(2004, 2, 29));

        if (given)
            Assert.NotEmpty(Call(new BirthdayReward()).packages);
        else
            Refused(new BirthdayReward(), ERROR_BIRTHDAY_REWARD);
    }

    [Fact]
    public void GiftsAreGivenOnce()
    {
        Call(new CouponReward { SendPacket = { coupon = "quilbrook" } });
        // Other case and a trailing space still name the same coupon, so the answer is "already
        // received" and not "invalid".
        Refused(new CouponReward { SendPacket = { coupon = "QUILBROOK " } }, ERROR_COUPON_ALREADY_RECV);
        Refused(new CouponReward { SendPacket = { coupon = "other" } }, ERROR_COUPON_INVALID);

        Refused(new BirthdayReward(), ERROR_BIRTHDAY_REWARD);
        // A birthday exactly twenty years before the realm's present time makes today the
        // birthday.
        Call(new BirthdayRegister { SendPacket = { Birthday = With(player => player.Now.AddYears(-20)) } });
        Assert.NotEmpty(Call(new BirthdayReward()).packages);
        Refused(new BirthdayReward(), ERROR_BIRTHDAY_REWARD);

        Call(new ShowADReward());
        Refused(new ShowADReward(), ERROR_AD_REWARD_INTERVAL_TIME);
        Assert.Equal(2, With(player => player.State<Mailbox>().Letters.Count));
    }

    [Fact]
    public void AnInvitationRewardsBothPlayersOnce()
    {
        Login("inviter");
        Order("set level 5");
        var code = Call(new MyReferralCampaignInfo { SendPacket = { eventId = 1 } }).myInvitationCode;
        // The inviter is already at level 5, so it is the use of their own code that is refused,
        // not their level.
        Refused(Register(), ERROR_REF_EVENT_REF_CODE_INVALID);
        Refused(ClaimInvite(), ERROR_REF_EVENT_CAMPAIGN_REWARD_NOT_ENOUGH_REQUIREMENTS);

        Login("friend");
        Refused(Register(), ERROR_REF_EVENT_LEVEL_TOO_LOW);
        Order("set level 5");
        Refused(ClaimLevel(3), ERROR_REF_EVENT_NOT_REGISTERED_YET);
        Call(Register());
        Refused(Register(), ERROR_REF_EVENT_ALREADY_REGISTERED);
        // At level 5 the reward for level 3 can be claimed and the one for level 10 cannot.
        Assert.Equal([3u], Call(ClaimLevel(3)).rewardsReceived.Keys);
        Refused(ClaimLevel(3), ERROR_REF_EVENT_REWARD_CLAIMED);
        Refused(ClaimLevel(10), ERROR_REF_EVENT_REWARD_LEVEL_TOO_LOW);

        // The inviter's claim, refused earlier, succeeds now that the friend has registered with
        // the code.
        Login("inviter");
        Call(ClaimInvite());
        Refused(ClaimInvite(), ERROR_REF_EVENT_REWARD_CLAIMED);

        ReferrerRegistration Register() => new() { SendPacket = { eventId = 1, refererCode = code } };
        static ClaimReferrerRegistrationReward ClaimLevel(uint level) => new() { SendPacket = { eventId = 1, level = level } };
        static ClaimReferralCampaignReward ClaimInvite() => new() { SendPacket = { eventId = 1, friendInvitedNumber = 1 } };
    }

    [Fact]
    public void DecomposingTakesTheGearAndItsPrice()
    {
        var gold = Login().user_info.gold;
        var sword = With(player => player.Items.Add(1011)[0].Item.item_seq);
        // Naming one sword twice must not pay twice. The refusal also leaves the sword in place,
        // as the next call decomposes it.
        Refused(new ItemDeCombine { SendPacket = { ItemSeqList = [sword, sword] } }, ERROR_WRONG_MATERIAL_INFO);

        var reply = Call(new ItemDeCombine { SendPacket = { ItemSeqList = [sword] } });

        Assert.Equal((gold - 6000, 2u), (reply.po_gold, Assert.Single(reply.packages).RewardCount));
        Assert.Null(With(player => player.Items.Find(sword)));
    }
}
