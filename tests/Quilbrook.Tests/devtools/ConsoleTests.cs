/*
 * Drives the staff console from a typed line to its effect on the client and on an in-memory
 * realm. The constructor sets the account to QA before signing in, and Type hands a line to the
 * console and settles the calls it starts. The parsing tests stop before anything is sent; the
 * others compare the client's state with the realm's and read the bot's chat lines in order. Those
 * lines pile up within a test, so the expected lists hold one entry for each answered command.
 */
using Quilbrook.Data;
using Quilbrook.DevTools;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.Realm;
using Quilbrook.Social;
using Quilbrook.User;
using static NCheat.NCheatCommander;

namespace Quilbrook.Tests.DevTools;

/// <summary>The console of a staff account, against a realm in memory.</summary>
public sealed class ConsoleTests : PlayerTest
{
    public ConsoleTests()
    {
        OnRealm(player => player.Account.Type = UserType.QA);
        SignIn();
    }

    private static NCheatManager Console => NCheatManager.sm_Instance!;

    /// <summary>
    /// Only the bot's lines count, in chat order; the typed text and other speakers are left out.
    /// </summary>
    private static List<string> Replies =>
        [.. NChatManager.sm_Instance!.ChatDatas.Where(line => line.nick_name == "CommanderBot").Select(line => line.chat)];

    private bool Type(string line)
    {
        // The result is taken before settling: it tells whether the console took the line, not
        // whether the server accepted it. A refused command can still return true.
        var taken = Console.TransformationCommand(line);
        Settle();
        return taken;
    }

    /// <summary>
    /// A name needs no space after it: "/setlevel10" splits into setlevel and 10, and "/godmode"
    /// into god and mode. Repeated spaces count as one separator. A slash inside an address also
    /// starts a command, "/addexp 5 /god" yields god, and the capital in "/Setgold" makes it no
    /// command at all.
    /// </summary>
    [Theory]
    [InlineData("/setlevel10", "setlevel,10")]
    [InlineData("hello /addexp 10", "addexp,10")]
    [InlineData("/godmode", "god,mode")]
    [InlineData("/addexp 5 /god", "god")]
    [InlineData("/addexp,5", "addexp,5")]
    [InlineData("/additem  1001 5", "additem,1001,5")]
    [InlineData("see http://example.org/?q", "?,q")]
    [InlineData("/Setgold 5", null)]
    [InlineData("just chatting", null)]
    [InlineData("", null)]
    public void A_line_names_the_first_command_that_follows_a_slash_with_the_rest_as_parameters(string line, string? sent) =>
        Assert.Equal(sent, TransformationCommand(line)?.transformation);

    /// <summary>
    /// Out-of-range numbers are moved to the nearest limit instead of refused: 150 becomes 100, -5
    /// becomes 0, and a warp to 100 is raised to 800. Both numbers of getallh are cut, 99 to 30 and
    /// 9 to 5. Surplus parameters are dropped, as with csrr, while posttime keeps its negative
    /// value.
    /// </summary>
    [Theory]
    [InlineData("epicd,1,150", "epicd,1,100")]
    [InlineData("epicd,1,-5", "epicd,1,0")]
    [InlineData("warp,3,100", "warp,3,800")]
    [InlineData("getallh,3,99,9", "getallh,3,30,5")]
    [InlineData("getalli,2,99", "getalli,2,{max2}")]
    [InlineData("compq,4,-3", "compq,4,0")]
    [InlineData("mreset,a,b", "mreset,a,b")]
    [InlineData("csrr,1", "csrr")]
    [InlineData("resetmap,7", "resetmap,0")]
    [InlineData("posttime,-30", "posttime,-30")]
    public void Parameters_are_checked_and_written_as_the_server_takes_them(string line, string sent)
    {
        var command = new NCheatCommand(line);

        Assert.True(Console.SnatchCommandParam(command));
        // Attribute arguments must be constants, so {max2} marks where the enhancement limit from
        // the loaded item table is filled in at run time.
        Assert.Equal(sent.Replace("{max2}", $"{NItemData.GetMaxEnhance(2)}"), command.transformation);
    }

    [Theory]
    [InlineData("getallh,7", "없는 등급 영웅입니다.")]
    [InlineData("getalli,0", "없는 등급 아이템입니다.")]
    [InlineData("epicd,999,5", "알 수 없는 에픽 던전")]
    [InlineData("inclr,5", "알 수 없는 인벤토리, 1:아이템, 2.영웅, 4.모든")]
    [InlineData("nextq,1,0", "알 수 없는 그룹")]
    [InlineData("resetMail,5", "인자 확인 필요\n1 선물함\n2 수정조각\n3 명예점수\n4 뽑기권")]
    [InlineData("heroexp,1,5", "알 수 없는 영웅 아이디")]
    [InlineData("setguildgold,5", "길드 가입자 아님")]
    public void A_parameter_out_of_range_is_answered_and_goes_no_further(string line, string reply)
    {
        // The check itself posts the reply, so a false result must come with exactly one chat
        // line.
        Assert.False(Console.SnatchCommandParam(new NCheatCommand(line)));
        Settle();

        Assert.Equal([reply.Replace("\\n", "\n")], Replies);
    }

    [Fact]
    public void A_parameter_that_does_not_fit_its_type_reads_as_nothing()
    {
        // Parameters are counted from 0 after the command name. As unsigned, -1 gives 0; the
        // spaces around 12 are ignored; abc gives 0; 40000 is above the short limit of 32767 and
        // gives 0; position 9 does not exist and gives 0 too.
        var command = new NCheatCommand("x,-1, 12 ,abc,40000");

        Assert.Equal(
            (0u, 12, 0, (short)0, 0),
            (command.ParamToUInt32(0), command.ParamToInt32(1), command.ParamToInt32(2), command.ParamToInt16(3), command.ParamToInt32(9))
        );
        // The same text that failed as unsigned is valid here, so the target type decides, not the
        // minus sign.
        Assert.Equal(-1, command.ParamToInt64(0));
        Assert.Equal("", command.GetParam(5));
    }

    [Fact]
    public void Gold_given_by_the_server_reaches_the_top_bar_and_the_reply_names_the_command()
    {
        var before = User.Gold;

        Assert.True(Type("/setgold 1000"));

        Assert.Equal(before + 1000, User.Gold);
        // The realm's wallet is read as well, so a change made only on the client would fail here.
        Assert.Equal(User.Gold, OnRealm(player => (long)player.Wallet[WealthType.Gold]));
        Assert.Equal(["setgold: 1000 적용됨"], Replies);
    }

    [Fact]
    public void Taking_more_than_the_balance_takes_the_balance()
    {
        OnRealm(player => player.Wallet.Set(WealthType.Ruby, 200));
        // The ruby was set on the realm after the first sign-in; signing in again brings the 200
        // to the client before the command runs.
        SignIn();

        Type("/setcash -500");

        Assert.Equal((0u, 0u), (User.Ruby, OnRealm(player => player.Wallet[WealthType.Ruby])));
        // The reply names the amount really taken: -500 against a balance of 200 becomes -200.
        Assert.Equal(["setcash: -200 적용됨"], Replies);
    }

    [Fact]
    public void The_account_level_goes_to_the_level_asked_for_and_no_further_than_the_top()
    {
        Type("/setlevel 12");
        Assert.Equal((12, User.UserExp), (User.UserLevel, OnRealm(player => player.Account.Exp)));

        // Without a parameter the command lands on level 1 with no experience, instead of being
        // refused.
        Type("/setlevel");
        Assert.Equal((1, 0u), (User.UserLevel, OnRealm(player => player.Account.Exp)));

        Type("/addexp 999999999");
        Assert.Equal(NUserInstance.MaxUserLevel, User.UserLevel);
        Assert.Equal(["유저 레벨 변경 : 12", "유저 레벨 변경 : 1", $"유저 경험치에 더해짐 : {User.UserExp}"], Replies);
    }

    [Fact]
    public void An_item_joins_the_bag_under_the_number_that_the_server_gave_it()
    {
        // Gear that does not stack is chosen so that the requested count of 10 must come out as 1,
        // while the enhancement of 2 is kept.
        var gear = NDataManager.sm_Instance!.DATA_ITEM_MAP.Values.First(row => row.IsGear && !row.IsCountItem);
        var currency = NDataManager.sm_Instance.DATA_ITEM_MAP.Values.First(row => row.IsWealthItem);

        Type($"/additem {gear.m_ItemIndex} 10 2");
        Assert.False(Type($"/additem {currency.m_ItemIndex} 1"));

        var item = Assert.Single(Bag.m_ItemMap, item => item.ItemIndex == gear.m_ItemIndex);
        Assert.Equal((1, 2), (item.m_ItemCount, item.GetItemEnhance()));
        // The client's sequence number must equal the realm's, since it identifies this one item
        // on both sides.
        Assert.Equal(item.ItemSeq, OnRealm(player => player.Items.All.Single(held => held.item_index == gear.m_ItemIndex).item_seq));
        Assert.Equal([$"additem: {gear.GetItemNameNS()} 아이템", "재화 아이템은 이명령으로 추가 할 수 없음"], Replies);
    }

    [Fact]
    public void A_stage_cleared_from_the_console_is_the_progress_on_both_sides()
    {
        var stage = NDataManager.sm_Instance!.FindStageData(1, 3, (int)NLevelOfDifficulty.Easy)!;

        Type($"/gostageclear 1 3 {(int)NLevelOfDifficulty.Easy}");
        Assert.Equal(stage.m_StageIndex, User.GetStageDepth(NStageDepth.Adventure));
        Assert.Equal(stage.m_StageIndex, OnRealm(player => player.State<AdventureProgress>().HighestStage));

        Assert.False(Type("/gostageclear 1 3 1 9"));
        Type("/resetmap");
        Assert.Equal(
            (0, 0),
            (User.GetStageDepth(NStageDepth.Adventure), OnRealm(player => player.State<AdventureProgress>().HighestStage))
        );
        Assert.Equal(
            [$"gostageclear: 모험 클리어 {stage.m_StageIndex}으로 변경", "스테이지 정보 찾을 수 없음", "resetmap: 모험 클리어 0으로 변경"],
            Replies
        );
    }

    [Fact]
    public void God_and_devil_each_keep_one_side_standing_until_typed_again()
    {
        Type("/god");
        Assert.Equal((true, false), (Console.IsGod(true), Console.IsGod(false)));
        Type("/devil");
        // The second /god switches off only the heroes' side; the foes' protection stays until the
        // session is reset.
        Type("/god");

        Assert.Equal((false, true), (Console.IsGod(true), Console.IsGod(false)));
        Assert.Equal(["아군 : 무적모드 시작", "적군 : 무적모드 시작", "아군 : 무적모드 제거"], Replies);
        // Both toggles live in the client, so no cheat call may reach the server.
        Assert.DoesNotContain(nameof(WebPacket.zCheat), Calls);

        Session.Reset(tryLogOut: false);
        Assert.False(Console.IsGod(false));
    }

    [Fact]
    public void A_refused_speed_is_answered_and_left_to_the_chat()
    {
        Assert.False(Type("/gspeed 0"));
        Assert.True(Type("/gspeed 2"));

        Assert.Equal(["게임 배속 값 오류", "가속도 변경 2"], Replies);
        // The accepted command stays stored under its name, and its first parameter holds the
        // speed in force.
        Assert.Equal("2", Console.m_CheatCommands["gspeed"].GetParam(0));
    }

    [Fact]
    public void The_list_names_every_command_and_an_empty_answer_says_it_could_not_run()
    {
        Type("/?");
        Console.RunCommand("");

        // The count includes the "?" entry that opens the list, so adding or removing a command
        // changes this number.
        Assert.Equal(49, Replies[0].Split('\n').Length);
        Assert.StartsWith("?\nshowcard", Replies[0]);
        Assert.Equal("실행 할 수 없습니다.", Replies[1]);
    }

    [Fact]
    public void A_command_the_server_refuses_is_reported_as_failed()
    {
        // The realm demotes the account after sign-in and the client does not sign in again, so
        // the refusal comes from the server.
        OnRealm(player => player.Account.Type = UserType.Normal);

        Type("/setgold 10");

        Assert.Equal(["Faild Request"], Replies);
    }
}
