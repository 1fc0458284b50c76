/*
 * Sends staff commands through the console while a recording set of targets counts how often the
 * replies ask for that console. The constructor makes the account QA on the realm, signs in, and
 * only then installs the recorder. Each test types a line or plays a server call, lets it run, and
 * reads the gold, the bot's chat lines or the error.
 */
using Quilbrook.DevTools;
using Quilbrook.Net;
using Quilbrook.Social;

namespace Quilbrook.Tests.DevTools;

/// <summary>The answer to a staff account's server command, reaching the console through its targets; a missing console is an error.</summary>
public sealed class ConsoleReplyTests : PlayerTest
{
    private readonly Recorded targets = new();

    public ConsoleReplyTests()
    {
        OnRealm(player => player.Account.Type = UserType.QA);
        SignIn();
        ReplyTargets.Record<IConsoleTargets>(targets);
    }

    private static List<string> Replies =>
        [.. NChatManager.sm_Instance!.ChatDatas.Where(line => line.nick_name == NCheatManager.Bot).Select(line => line.chat)];

    private void Type(string line)
    {
        Assert.True(NCheatManager.sm_Instance!.TransformationCommand(line));
        Settle();
    }

    [Fact]
    public void The_answer_runs_on_the_console_and_a_refusal_is_its_line()
    {
        var before = User.Gold;
        Type("/setgold 100");
        RefuseNextCall();
        // Only this second call is refused, so the gold rises by 100 and not 300, yet both answers
        // ask the targets for the console.
        Type("/setgold 200");

        Assert.Equal(before + 100, User.Gold);
        Assert.Equal(["setgold: 100 적용됨", "Faild Request"], Replies);
        Assert.Equal(2, targets.Asked);
    }

    [Fact]
    public void An_answer_whose_console_is_gone_fails_with_the_stores_name()
    {
        ReplyTargets.Record<IConsoleTargets>(null);
        NCheatManager.sm_Instance!.Remove();
        StepFrames();

        Play(Session.Process_Cheat("setgold,100"));

        ExpectError("The store NCheatManager is missing.");
    }

    /// <summary>The live console, counting how often the replies asked for it.</summary>
    private sealed class Recorded : IConsoleTargets
    {
        public int Asked { get; private set; }

        public NCheatManager Console
        {
            get
            {
                // Counted before the lookup, so a request that then finds no console still shows
                // in the total.
                Asked++;
                return ReplyTargets.Required(NCheatManager.sm_Instance);
            }
        }
    }
}
