using Quilbrook.Data;
using Quilbrook.Guild;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.Realm;
using WebPacket;
using static Quilbrook.Net.WebResultCode;
using static Quilbrook.Tests.Requests;

namespace Quilbrook.Tests.Realm;

public sealed class GuildCallTests : RealmTest
{
    private const ulong Elsewhere = 999;

    [Fact]
    public void AGuildNeedsAFreeProperNameAnEmblemAndFiveHundredDiamonds()
    {
        var diamonds = Login().user_info.diamond;
        Refused(Found("Q"), ERROR_GUILD_CREATE_GUILD_NAME_LENGTH);
        Refused(Found("Two words"), ERROR_GUILD_CREATE_GUILD_NAME_LENGTH);
        Refused(Found("emberwatch"), ERROR_GUILD_CREATE_DUPLICATE_GUILD_NAME);
        Refused(Found("Hearthold", frame: 0), ERROR_GUILD_CREATE_GUILD_SEQ);
        Call(new GuildNameCheck { SendPacket = { guild_name = "Hearthold" } });

        var founded = Call(Found("Hearthold"));

        Assert.Equal(diamonds - 500, (uint)founded.after_diamond);
        Refused(Found("Otherhold"), ERROR_GUILD_CREATE_ALREADY_GUILD);
        var login = Login();
        Assert.Equal(
            (founded.guild_seq, "Hearthold", (byte)NGuildGrade.Master, 1u),
            (login.guild_seq, login.guild_name, login.guild_grade, login.guild_level)
        );
        With(player => player.Wallet.Set(WealthType.Diamond, 499));
        Login("poorer");
        With(player => player.Wallet.Set(WealthType.Diamond, 499));
        Refused(Found("Poorhold"), ERROR_NOT_ENOUGH_DIAMOND);
    }

    [Theory]
    [InlineData("seed:Ashgrove")]
    [InlineData("Ashgrove")]
    public void NobodySignsInAsAMemberThatTheRealmSeeded(string loginId)
    {
        Login();

        Assert.Null(Login(loginId).guild_name);
    }

    [Fact]
    public void AMemberThatTheRealmSeededFieldsItsDeckInTheLeagueTroopThatVisitorsSee()
    {
        Login();
        Call(new GuildRecommendList());

        var (deck, league) = With(player =>
        {
            var seed = player.Transaction.FindPlayerNamed("Ashgrove")!;
            return (
                seed.Decks.Members(TroopType.Troop_Base, NTroopsNo.TroopsNo_1).Count(),
                seed.Decks.Members(TroopType.Troop_Pvp, NTroopsNo.TroopsNo_1).Count()
            );
        });
        Assert.Equal((5, 5), (deck, league));
    }

    [Fact]
    public void AMemberWithoutTheRightIsRefusedByTheRealmWhateverTheScreenShows()
    {
        JoinAsMember();
        Refused(new GuildInfoEdit { SendPacket = { isNotice = true, guild_notice = "Mine now" } }, ERROR_GUILD_PERMISSION);
        Refused(new GuildInfoEdit { SendPacket = { isGold = true, guild_taxratio = 0 } }, ERROR_GUILD_PERMISSION);
        Refused(new GuildSubMasterPermissionEdit { SendPacket = { permission = { gold = true } } }, ERROR_GUILD_PERMISSION);
        var master = With(player => player.Guild()!.Master.Seq);
        Refused(new GuildGoldSend { SendPacket = { to_user_seq = master, gold = 5000 } }, ERROR_GUILD_PERMISSION);
        Refused(new GuildMemberDeportation { SendPacket = { deportation_user_seq = master } }, ERROR_GUILD_PERMISSION);
        Refused(new GuildMemberGradeChange { SendPacket = { user_seq = master, grade = NGuildGrade.Normal } }, ERROR_GUILD_PERMISSION);
        Refused(
            new GuildItemOut { SendPacket = { toUserSeq = master, out_item_list = [new() { ItemSeq = 1, UseCount = 1 }] } },
            ERROR_GUILD_PERMISSION
        );
    }

    [Fact]
    public void AMemberWithoutTheRightToAdmitSeesNoAskersWhereTheMasterSeesThem()
    {
        JoinAsMember();
        var asker = Order("guild ask");

        Assert.Empty(Call(new GuildJoinReqRecvList()).user_list!);
        Refused(
            new GuildJoinReqAccept { SendPacket = { approve_user_seq = With(player => player.Guild()!.Applicants[0].Seq) } },
            ERROR_GUILD_PERMISSION
        );
        var seenByMaster = With(player =>
            GuildJoinHandlers
                .Received(player.Transaction.FindPlayer(player.Guild()!.Master.Seq)!, new())
                .user_list!.Select(asking => asking.nick_name)
                .ToList()
        );
        Assert.Equal([asker], seenByMaster);
    }

    [Fact]
    public void ASubMasterHoldsTheRightsThatTheMasterGrants()
    {
        var guild = FoundAs("Hearthold");
        Order("guild members 1");
        var helper = NewestMember();
        Call(new GuildMemberGradeChange { SendPacket = { user_seq = helper, grade = NGuildGrade.SubMaster } });
        Call(new GuildSubMasterPermissionEdit { SendPacket = { permission = { notice = true } } });

        Assert.True(With(player => player.Guilds().Find(guild)!.Allows(helper, NGuildAuthority.Notice)));
        Assert.False(With(player => player.Guilds().Find(guild)!.Allows(helper, NGuildAuthority.Gold)));
        Assert.True(Call(new GuildSubMasterPermission()).permission!.notice);
    }

    [Fact]
    public void TheJoinConditionsRightLeavesTheIntroductionAsItIs()
    {
        JoinAsMember();
        var intro = With(player =>
        {
            var guild = player.Guild()!;
            guild.Member(player.Seq)!.Grade = NGuildGrade.SubMaster;
            guild.Permission = new() { joincondition = true };
            return guild.Info.guild_intro;
        });

        Call(
            new GuildInfoEdit
            {
                SendPacket =
                {
                    isJoinCondition = true,
                    conditionUserLevel = 7,
                    guild_intro = "Mine now",
                },
            }
        );

        Assert.Equal((7u, intro), With(player => (player.Guild()!.Info.condition_user_level, player.Guild()!.Info.guild_intro)));
    }

    [Fact]
    public void ObjectsTheClientNamesAreTheCallersOwnGuildsOrRefused()
    {
        FoundAs("Hearthold");
        With(player =>
            player
                .Guild()!
                .Storage.Add(
                    new()
                    {
                        item_seq = 77,
                        item_index = 101,
                        item_count = 1,
                    }
                )
        );
        var other = With(player => player.Guilds().Named("Ironbrook")!.Info.guild_seq);

        Assert.Equal([77ul], Call(new GuildInven { SendPacket = { guild_seq = other } }).item_list!.Select(item => item.item_seq));
        var stranger = With(player => player.Guilds().Named("Ironbrook")!.Master.Seq);
        Refused(new GuildGoldSend { SendPacket = { to_user_seq = stranger, gold = 5000 } }, ERROR_GUILD_TARGET_NOT_MEMBER);
        Refused(
            new GuildItemOut { SendPacket = { toUserSeq = stranger, out_item_list = [new() { ItemSeq = 77, UseCount = 1 }] } },
            ERROR_GUILD_TARGET_NOT_MEMBER
        );
        Refused(
            new GuildMemberGradeChange { SendPacket = { user_seq = stranger, grade = NGuildGrade.SubMaster } },
            ERROR_GUILD_TARGET_NOT_MEMBER
        );
        Refused(new GuildJoinReqAccept { SendPacket = { approve_user_seq = stranger } }, ERROR_GUILD_JOIN_REQ_ACCEPT_USER_CANCEL);
        Refused(new GuildJoinReqReject { SendPacket = { reject_user_seq = stranger } }, ERROR_GUILD_JOIN_REQ_ACCEPT_USER_CANCEL);
        Refused(
            new GuildItemOut
            {
                SendPacket = { toUserSeq = With(player => player.Seq), out_item_list = [new() { ItemSeq = Elsewhere, UseCount = 1 }] },
            },
            ERROR_GUILD_INVEN_NOT_EXIST_ITEM_SEQ
        );
    }

    [Fact]
    public void TheRealmReckonsTheJoiningPowerFromTheDeckItStores()
    {
        Login();
        var guild = With(player =>
        {
            var open = player.Guilds().Named("Moonmeadow")!;
            open.Info.condition_user_battle_point = player.DeckPower() + 1;
            return open.Info.guild_seq;
        });

        Refused(
            new GuildJoinPublic { SendPacket = { guild_seq = guild, battle_point = uint.MaxValue } },
            ERROR_GUILD_JOIN_PUBLIC_CONDITION_BATTLEPOINT
        );
        With(player => player.Guilds().Find(guild)!.Info.condition_user_battle_point = player.DeckPower());
        Call(new GuildJoinPublic { SendPacket = { guild_seq = guild, battle_point = 0 } });
        Assert.True(With(player => player.DeckPower()) > 0);
    }

    [Fact]
    public void ARequestWaitsForTheGuildsAnswerAndARefusalShowsOnTheAskersList()
    {
        Login();
        var foxglove = With(player => player.Guilds().Named("Foxglove")!.Info.guild_seq);
        Call(new GuildJoinReq { SendPacket = { guild_seq = foxglove } });
        Refused(new GuildJoinReq { SendPacket = { guild_seq = foxglove } }, ERROR_GUILD_JOIN_REQ_ALREADY_REQ);

        Assert.Equal("Foxglove", Order("guild answer reject"));

        var sent = Assert.Single(Call(new GuildJoinReqList()).guild_list);
        Assert.Equal((foxglove, (byte)1, "Rowanberry"), (sent.guild_seq, sent.is_reject, sent.guild_master_nickname));
        Call(new GuildJoinReqCancle { SendPacket = { guild_seq = foxglove } });
        Assert.Empty(Call(new GuildJoinReqList()).guild_list);
    }

    [Fact]
    public void TheMasterAcceptsAnAskerWhoThenAppearsAmongTheMembers()
    {
        var guild = FoundAs("Hearthold");
        var asker = Order("guild ask");
        var notified = Call(new GuildMemberNotify());
        var asking = Assert.Single(Call(new GuildJoinReqRecvList()).user_list!);

        Call(new GuildJoinReqAccept { SendPacket = { approve_user_seq = asking.user_seq } });

        Assert.Equal(asker, asking.nick_name);
        Assert.NotEqual(default, notified.guild_join_reg_time);
        Assert.Equal(0, notified.guild_member_reg_time.Ticks % TimeSpan.TicksPerSecond);
        Assert.Contains(
            asker,
            Call(new GuildMemberList { SendPacket = { guild_seq = guild } }).guild_members!.Select(member => member.user_nickname)
        );
        Assert.Empty(Call(new GuildJoinReqRecvList()).user_list!);
        Assert.Equal(default, Call(new GuildMemberNotify()).guild_join_reg_time);
    }

    [Fact]
    public void HandingTheGuildOverMakesTheOldMasterAMemberWhoMayThenLeave()
    {
        var guild = FoundAs("Hearthold");
        Order("guild members 2");
        var heir = With(player => player.Guild()!.Members[1].Seq);
        Refused(new GuildSecede(), ERROR_GUILD_SECEDE_GUILD_GRADE);
        Refused(new GuildClosure(), ERROR_GUILD_CLOSURE_GUILD_MEMBER_NOT_ONE);

        Call(new GuildMemberGradeChange { SendPacket = { user_seq = heir, grade = NGuildGrade.Master } });

        var members = Call(new GuildMemberList { SendPacket = { guild_seq = guild } }).guild_members!;
        Assert.Equal(heir, Assert.Single(members, member => member.guild_member_grade == NGuildGrade.Master).user_seq);
        Assert.Equal(5, Call(new GuildMyInfoUpdate()).grade);
        Call(new GuildSecede());
        Assert.Equal(0ul, Call(new GuildMyInfoUpdate()).guild_seq);
        Refused(
            new GuildJoinPublic { SendPacket = { guild_seq = With(player => player.Guilds().Named("Moonmeadow")!.Info.guild_seq) } },
            ERROR_GUILD_LEAVE
        );
    }

    [Fact]
    public void TheRealmHoldsTheGradesToTheirLimits()
    {
        FoundAs("Hearthold");
        Order("guild members 3");
        var members = With(player => player.Guild()!.Members.Skip(1).Select(member => member.Seq).ToArray());
        With(player => player.Transaction.FindPlayer(members[2])!.Account.LastSeen = player.Now.AddDays(-20));
        GuildMemberGradeChange Make(ulong seq, NGuildGrade grade) => new() { SendPacket = { user_seq = seq, grade = grade } };

        Refused(Make(members[2], NGuildGrade.Master), ERROR_GUILD_GRADE_CHANGE_DATE_OVER);
        Call(Make(members[0], NGuildGrade.SubMaster));
        Call(Make(members[1], NGuildGrade.SubMaster));
        Refused(Make(members[2], NGuildGrade.SubMaster), ERROR_GUILD_SUB_MASTER_MAX);
        Refused(new GuildMemberDeportation { SendPacket = { deportation_user_seq = members[0] } }, ERROR_GUILD_PERMISSION);
        Call(Make(members[0], NGuildGrade.Normal));
        Call(Make(members[2], NGuildGrade.SubMaster));

        Assert.Equal(
            [NGuildGrade.Normal, NGuildGrade.SubMaster, NGuildGrade.SubMaster],
            With(player => members.Select(seq => player.Guild()!.Member(seq)!.Grade).ToArray())
        );
    }

    [Fact]
    public void AMasterAloneDisbandsAndExpellingFreesAMembersPlace()
    {
        FoundAs("Hearthold");
        Order("guild members 1");
        var member = With(player => player.Guild()!.Members[1].Seq);

        Call(new GuildMemberDeportation { SendPacket = { deportation_user_seq = member } });
        Call(new GuildClosure());

        Assert.Null(With(player => player.Guilds().Named("Hearthold")));
        Assert.Equal(0ul, Login().guild_seq);
    }

    [Fact]
    public void AMemberAttendsOnceADayAndTheRewardGoesByPost()
    {
        FoundAs("Hearthold");
        Assert.Equal(1, Call(new GuildRewardInfo()).isGetAttendenceReward);

        Assert.Equal(1, Call(new GuildAttendence()).result);
        Assert.Equal(0, Call(new GuildAttendence()).result);
        Assert.Equal(0, Call(new GuildRewardInfo()).isGetAttendenceReward);
        Call(new GuildAttendenceReward());

        Assert.NotEmpty(With(player => player.State<Mailbox>().Letters));
        Assert.Equal(1, Call(new GuildRewardInfo()).isGetAttendenceReward);
        Refused(new GuildAttendenceReward(), ERROR_GUILD_ATTENDENCE_REWARD_POST);
        Order("clock +86400");
        Assert.Equal(1, Call(new GuildAttendence()).result);
    }

    [Theory]
    [InlineData(999u, ERROR_GUILD_GOLD_SEND_MAX)]
    [InlineData(100_001u, ERROR_GUILD_GOLD_SEND_MAX)]
    [InlineData(60_000u, ERROR_GUILD_GOLD_SEND_NOT_ENOUGHT_GOLD)]
    public void GoldGiftsHoldToTheirBoundsAndTheGuildsPurse(uint gold, WebResultCode refusal)
    {
        FoundAs("Hearthold");
        Order("guild members 1");
        Order("guild gold 50000");
        Refused(Gift(NewestMember(), gold), refusal);
    }

    [Fact]
    public void AMasterGivesFiveGiftsADay()
    {
        FoundAs("Hearthold");
        Order("guild members 1");
        Order("guild gold 100000");
        var member = NewestMember();
        for (var gift = 1; gift <= 5; gift++)
        {
            var reply = Call(Gift(member, 1000));
            Assert.Equal((100_000ul - (ulong)gift * 1000, (byte)gift), (reply.po_gold, reply.send_cnt));
        }
        Refused(Gift(member, 1000), ERROR_GUILD_GOLD_SEND_CNT);
        Assert.Equal(95_000ul, Call(new GuildGoldInfo()).guild_gold);
    }

    [Fact]
    public void ADepositCostsGoldAPieceAndAHandOutTakesTheGuildsGoldTwiceADay()
    {
        RealmContent.Tables.Add(
            new NItemData
            {
                m_ItemIndex = 991,
                m_ItemType = NItemType.Material,
                m_Trade = NItemTrade.Able,
                m_TradeMin = 1,
                m_TradeMax = 99,
            }
        );
        RealmContent.Tables.Add(new NItemData { m_ItemIndex = 992, m_ItemType = NItemType.Material });
        FoundAs("Hearthold");
        Order("guild members 1");
        Order("guild gold 200000");
        var (gold, swords, bound) = With(player =>
            (
                player.Wallet[WealthType.Gold],
                player
                    .Items.Add(991)
                    .Concat(player.Items.Add(991))
                    .Concat(player.Items.Add(991))
                    .Select(added => added.Item.item_seq)
                    .ToList(),
                player.Items.Add(992)[0].Item.item_seq
            )
        );
        Refused(Deposit(bound), ERROR_GUILD_INVEN_ITEM_TRADE_ABLE);

        foreach (var sword in swords)
            Assert.Equal(gold -= 50_000, Call(Deposit(sword)).po_gold);

        var stored = Call(new GuildInven()).item_list!;
        var member = NewestMember();
        Assert.Equal(3, stored.Count);
        var first = Call(HandOut(member, stored[0].item_seq));
        Assert.Equal((150_000ul, (byte)1), (first.po_guild_gold, first.po_item_recv_cnt));
        Call(HandOut(member, stored[1].item_seq));
        Refused(HandOut(member, stored[2].item_seq), ERROR_GUILD_INVEN_RECV_ITEM_CNT);
        Order("clock +86400");
        Call(HandOut(member, stored[2].item_seq));
        var log = Call(new GuildHistory()).guild_history_list[0];
        Assert.Equal((NGuildHistory.Guild_History_inven_Out, 991, 1), (log.Sub_Cd, Field(2), Field(3)));

        int Field(int index) => Invariant.Parse<int>(log.History_Data!.Split(',')[index]);
        static GuildItemAdd Deposit(ulong item) => new() { SendPacket = { add_item_list = [new() { ItemSeq = item, UseCount = 1 }] } };
        static GuildItemOut HandOut(ulong to, ulong item) =>
            new() { SendPacket = { toUserSeq = to, out_item_list = [new() { ItemSeq = item, UseCount = 1 }] } };
    }

    [Fact]
    public void TheRankingComesInPagesOfTenAndTheOwnGuildsPageOnRequest()
    {
        FoundAs("Hearthold");
        var first = Call(new GuildRankList { SendPacket = { start_rank = 1 } }).guild_list!;
        var mine = Call(new GuildRankList { SendPacket = { start_rank = 1, isMyRank = true } }).guild_list!;

        Assert.Equal([1ul, 2, 3, 4, 5, 6, 7], first.Select(guild => guild.rank));
        Assert.Equal("Ironbrook", first[0].guild_name);
        Assert.Contains(mine, guild => guild.guild_name == "Hearthold");
        Assert.Empty(Call(new GuildRankList { SendPacket = { start_rank = 11 } }).guild_list!);
        Assert.Equal("Thistledown", Call(new GuildSearch { SendPacket = { guild_name = "thistledown" } }).guild_info!.guild_name);
        Assert.Null(Call(new GuildSearch { SendPacket = { guild_name = "Nowhere" } }).guild_info);
    }

    private ulong FoundAs(string name)
    {
        Login();
        return Call(Found(name)).guild_seq;
    }

    private void JoinAsMember()
    {
        Login();
        Call(new GuildJoinPublic { SendPacket = { guild_seq = With(player => player.Guilds().Named("Moonmeadow")!.Info.guild_seq) } });
    }

    private ulong NewestMember() => With(player => player.Guild()!.Members[^1].Seq);

    private static GuildGoldSend Gift(ulong to, uint gold) => new() { SendPacket = { to_user_seq = to, gold = gold } };
}
