/*
 * Sends cheat lines as ordinary calls and checks who may run them, what comes back and which are
 * refused. Each test logs in first and gives the account staff rank through an Order, without
 * which even a good line is refused for lack of permission.
 */
using Quilbrook.Realm;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Tests.Realm;

public sealed class CheatCallTests : RealmTest
{
    private static zCheat Line(string line) => new() { SendPacket = { CheatString = line } };

    [Fact]
    public void Only_a_staff_account_may_run_a_command()
    {
        Login();
        Refused(Line("setgold,1000"), ERROR_CHEAT_NO_PERMISSION);

        Order("set staff QA");
        Assert.Equal("setgold,1000", Call(Line("setgold,1000")).result);
    }

    [Theory]
    [InlineData("setgold,-99999999", "setgold,-{gold}")]
    [InlineData("addexp,-5", "addexp,0")]
    [InlineData("resetmap,0", "resetmap,0")]
    [InlineData("inclr,3", "inclr,3")]
    public void The_answer_is_the_change_that_the_server_made(string sent, string answered)
    {
        // Gold is read before the cheat, as a loss larger than the purse is cut to what it holds:
        // with 500 gold, the answer is setgold,-500.
        var gold = Login().user_info.gold;
        Order("set staff QA");

        Assert.Equal(answered.Replace("{gold}", $"{gold}"), Call(Line(sent)).result);
    }

    [Fact]
    public void A_line_outside_the_table_or_its_ranges_is_refused()
    {
        Login();
        Order("set staff QA");
        var currency = NDataManager.sm_Instance!.DATA_ITEM_MAP.Values.First(row => row.IsWealthItem);

        Refused(Line("command_setgold,5"), ERROR_WRONG_COMMAND);
        Refused(Line(""), PacketError);
        Refused(Line($"additem,{currency.m_ItemIndex},1,0"), ERROR_WRONG_XML_DATA);
        Refused(Line("gostageclear,99999999"), ERROR_WRONG_XML_DATA);
        Refused(Line("inclr,9"), ERROR_WRONG_XML_DATA);
    }
}
