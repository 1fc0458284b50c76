/*
 * Checks refusals of tutorial requests and of the developers' console, whose lines are wrapped by
 * Line. The console test changes the caller's standing halfway, so its steps depend on their
 * order.
 */
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Tests;

/// <summary>Tutorials the table does not know, and the developers' console for anyone but staff or with lines it cannot run, are refused.</summary>
public sealed class TutorialBadInputTests : BadInputTest
{
    /// <summary>
    /// In the list [1, 99_999] a single unknown index is enough for the refusal, though a known one
    /// stands before it.
    /// </summary>
    [Fact]
    public void TutorialsThatTheTableDoesNotKnowAreRefused() =>
        AllRefused(
            Bad(new TutorialStart { SendPacket = { TutorialIndex = 99_999 } }, ERROR_TUTORIAL_DATA, "an unknown tutorial"),
            Bad(new TutorialStart { SendPacket = { TutorialIndex = -1 } }, ERROR_TUTORIAL_DATA, "a negative tutorial"),
            Bad(new TutorialClear { SendPacket = { clearTutorialIndex = 99_999 } }, ERROR_TUTORIAL_DATA, "an unknown tutorial"),
            Bad(
                new TutorialSkip { SendPacket = { skip_tuto_list = [1, 99_999] } },
                ERROR_TUTORIAL_DATA,
                "an unknown tutorial among known ones"
            ),
            Bad(new TutorialSkip { SendPacket = { skip_tuto_list = [uint.MaxValue] } }, ERROR_TUTORIAL_DATA, "a tutorial past the table")
        );

    [Fact]
    public void TheConsoleRunsOnlyItsOwnCommandsForStaff()
    {
        // Must run before the caller becomes staff, or the permission would no longer be what
        // refuses it.
        AllRefused(Bad(Line("setgold,1000"), ERROR_CHEAT_NO_PERMISSION, "a player who is not staff"));
        Order("set staff QA");
        // The codes show how far a line gets: an empty or null one is a PacketError, an unknown
        // command is ERROR_WRONG_COMMAND, and additem is recognised but fails on item 99999.
        AllRefused(
            Bad(Line(""), PacketError, "no line"),
            Bad(Line(null), PacketError, "no line at all"),
            Bad(Line("droptable,records"), ERROR_WRONG_COMMAND, "a command of no table"),
            Bad(Line($"additem,99999,1,0"), ERROR_WRONG_XML_DATA, "an unknown item")
        );
    }

    private static zCheat Line(string? line) => new() { SendPacket = { CheatString = line } };
}
