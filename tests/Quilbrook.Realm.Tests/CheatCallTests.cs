/*
 * Sends text commands, a verb with comma-separated arguments, to the realm through the zCheat
 * request and checks the answer line, the refusal code or the player's state afterwards. Line
 * wraps the text, Call and Refused send it for the account that logged in last, and With reads or
 * prepares that player's state on the realm's side. Each test has to log in first and then make
 * the account staff with an order, because a command from an ordinary account is refused. An
 * accepted command is answered with its own text, in which the numbers are those that were
 * applied.
 */
using Quilbrook.Data;
using Quilbrook.Events;
using Quilbrook.Realm;
using WebPacket;
using static Quilbrook.Net.WebResultCode;
using static Quilbrook.Tests.Requests;

namespace Quilbrook.Tests.Realm;

public sealed class CheatCallTests : RealmTest
{
    private static zCheat Line(string line) => new() { SendPacket = { CheatString = line } };

    /// <summary>
    /// The same line is sent twice and only the staff order lies between, so the refusal can come
    /// from nothing but the missing right.
    /// </summary>
    [Fact]
    public void Only_a_staff_account_may_run_a_command()
    {
        Login();
        Refused(Line("setgold,1000"), ERROR_CHEAT_NO_PERMISSION);

        Order("set staff QA");
        Assert.Equal("setgold,1000", Call(Line("setgold,1000")).result);
    }

    /// <summary>
    /// The argument of setgold is a change and not a new total. A player with 1000 gold who is sent
    /// setgold,-99999999 loses just those 1000, and the answer reads setgold,-1000. A negative
    /// addexp is raised to 0 in the same way.
    /// </summary>
    [Theory]
    [InlineData("setgold,-99999999", "setgold,-{gold}")]
    [InlineData("addexp,-5", "addexp,0")]
    [InlineData("resetmap,0", "resetmap,0")]
    [InlineData("inclr,3", "inclr,3")]
    public void The_answer_is_the_change_that_the_server_made(string sent, string answered)
    {
        var gold = Login().user_info.gold;
        Order("set staff QA");

        // Attribute arguments must be constants, so the gold held at login is put in place of
        // {gold} here.
        Assert.Equal(answered.Replace("{gold}", $"{gold}"), Call(Line(sent)).result);
    }

    [Fact]
    public void A_line_outside_the_table_or_its_ranges_is_refused()
    {
        Login();
        Order("set staff QA");
        // A row that stands for a currency is in the item table, yet additem must refuse it; an
        // index missing from the table would not test that rule.
        var currency = NDataManager.sm_Instance!.DATA_ITEM_MAP.Values.First(row => row.IsWealthItem);

        Refused(Line("command_setgold,5"), ERROR_WRONG_COMMAND);
        Refused(Line(""), PacketError);
        Refused(Line($"additem,{currency.m_ItemIndex},1,0"), ERROR_WRONG_XML_DATA);
        Refused(Line("gostageclear,99999999"), ERROR_WRONG_XML_DATA);
        Refused(Line("inclr,9"), ERROR_WRONG_XML_DATA);
        Refused(Line("getallh,7,1,0"), ERROR_WRONG_XML_DATA);
        // Not every number out of range is refused: grade 7 was refused above, while here level 99
        // is lowered to 30 and the last number from 9 to 5.
        Assert.Equal("getallh,1,30,5", Call(Line("getallh,1,99,9")).result);
        // The account has founded or joined no guild at this point, which is what the refusal is
        // about.
        Refused(Line("setguildgold,100"), ERROR_GUILD_SEQ);
    }

    [Fact]
    public void The_whole_collection_comes_at_the_level_asked_and_rises_to_the_top()
    {
        Login();
        Order("set staff QA");
        var grade = NDataManager.sm_Instance!.DATA_CARD_MAP_D.Values.Where(row => row.m_InitGrade == 2).ToList();

        Assert.Equal("getallh,2,12,3", Call(Line("getallh,2,12,3")).result);
        // One hero is expected for each row whose first grade is 2. The count finds them by their
        // level of 12, so it holds only while no hero from the start of the account stands at that
        // level.
        var granted = With(player => player.Heroes.All.Where(hero => hero.card_exp > 0 && HeroRoster.LevelOf(hero) == 12).Count());
        Assert.Equal(grade.Count, granted);

        Call(Line("upallcard"));
        Assert.True(With(player => player.Heroes.All.All(hero => HeroRoster.LevelOf(hero) >= NConstantsCS.Restriction.MaxCardLevel)));
    }

    [Fact]
    public void An_achievement_is_completed_and_the_road_trial_and_the_mine_start_again()
    {
        Login();
        Order("set staff QA");
        var row = NDataManager.sm_Instance!.DATA_ACHIEVE_MAP.Values.First();

        Call(Line($"compq,{row.m_AchieveDataIndex},0"));
        Call(Line("copen,3"));
        // The ore is raised first, since a mine that is at zero from the start would pass the
        // check below without mreset doing anything.
        With(player => InvadeBase.Of(player).Ore = 500);
        Call(Line("mreset"));

        // Progress is kept as text, so it has to be parsed before the entry can be looked up by
        // its achievement index.
        var unit = AchievementParser.Achievement.Parse(With(player => player.State<Achievements>().Progress)).datas[
            (uint)row.m_AchieveDataIndex
        ];
        Assert.Equal(NAchieveState.Complete, unit.state);
        Assert.Equal(3, With(player => (int)player.State<RoadTrialRun>().Cleared));
        Assert.Equal(0u, With(player => InvadeBase.Of(player).Ore));

        // These two wipe the clear count and the progress that the checks above read, so they must
        // come after them.
        Call(Line("creset"));
        Call(Line("resetmission"));
        Assert.Equal((0, ""), With(player => ((int)player.State<RoadTrialRun>().Cleared, player.State<Achievements>().Progress)));
    }

    [Fact]
    public void A_post_page_empties_on_its_own()
    {
        Login();
        Order("set staff QA");
        With(player =>
        {
            // The two letters hold different currencies so that they fall on different pages. Page
            // 3 takes the honor letter, and the gold letter must stay behind.
            player.State<Mailbox>().Add(new() { Prize = Prize.Amount(WealthType.Honor, 5) });
            player.State<Mailbox>().Add(new() { Prize = Prize.Amount(WealthType.Gold, 5) });
        });

        Call(Line("resetMail,3"));

        Assert.Equal(
            [NRewardReposit.GoldInven],
            With(player => player.State<Mailbox>().Letters.Select(letter => letter.Prize!.Reposit).ToList())
        );
    }

    [Fact]
    public void League_points_are_set_for_the_player_or_a_named_account_and_never_below_the_start()
    {
        Login("Rival");
        // With speaks for the last login, so the rival's number has to be read before the second
        // account logs in.
        var rival = With(player => player.Seq);
        Login();
        Order("set staff QA");

        // An account number of 0 means the sender, and 100 points are raised to the starting 800.
        // The 1500 for the rival is above that and stays as sent.
        Assert.Equal("warp,0,800", Call(Line("warp,0,100")).result);
        Assert.Equal($"warp,{rival},1500", Call(Line($"warp,{rival},1500")).result);
        Refused(Line("warp,99999,1500"), ERROR_VISIT_NOT_FIND_USER);

        Assert.Equal(800u, Call(new PvpInfo()).pvp_point);
        Login("Rival");
        Assert.Equal(1500u, Call(new PvpInfo()).pvp_point);
    }

    [Fact]
    public void A_member_may_be_handed_the_guilds_pieces_again_today()
    {
        Login();
        Order("set staff QA");
        Refused(Line("gitemrecv"), ERROR_GUILD_SEQ);

        Call(Found("Hearthold"));
        // Two pieces are marked as received beforehand, so the zero at the end can only come from
        // the command.
        With(player => player.OwnGuild().Member(player.Seq)!.ItemsReceived = 2);

        Assert.Equal("gitemrecv", Call(Line("gitemrecv")).result);
        Assert.Equal(0, With(player => (int)player.OwnGuild().Member(player.Seq)!.ItemsReceived));
    }

    [Fact]
    public void The_next_achievement_of_a_group_comes_when_the_one_that_it_is_at_is_passed_unpaid()
    {
        Login();
        Order("set staff QA");
        var rows = NDataManager.sm_Instance!.DATA_ACHIEVE_MAP.Values;
        // Looks for an active achievement that follows another of the same group which does not
        // repeat, because a repeating one would not make way for its successor.
        var next = rows.First(row =>
            row.m_Active
            && rows.Any(first => first.m_AchieveDataIndex == row.m_Prerequisite && first.m_Group == row.m_Group && !first.m_Repeat)
        );
        var first = rows.First(row => row.m_AchieveDataIndex == next.m_Prerequisite);
        var line = $"nextq,{(int)first.m_AchieveType},{first.m_Group}";
        var gold = Login().user_info.gold;

        // Each command passes one step, so an achievement with a StepMax of 3 needs three before
        // it is done.
        for (var step = 0; step < first.StepMax; step++)
            Assert.Equal(line, Call(Line(line)).result);

        var all = AchievementParser.Achievement.Parse(With(player => player.State<Achievements>().Progress)).datas;
        Assert.Equal(NAchieveState.Rewarded, all[(uint)first.m_AchieveDataIndex].state);
        // The state says Rewarded although no reward was paid out; a fresh login shows the same
        // gold as before the steps.
        Assert.Equal(gold, Login().user_info.gold);
        Refused(Line("nextq,1,987654"), ERROR_ACHIEVEMENT_WRONG_INDEX);
    }
}
