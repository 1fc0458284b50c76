using Quilbrook.Guild;

namespace Quilbrook.Tests.Guild;

/// <summary>A player of the level that may found a guild, with the guild's screens recorded for the part under test.</summary>
public abstract class GuildReplyTest : PlayerTest
{
    private protected readonly RecordedGuildScreens screens = new();

    protected GuildReplyTest()
    {
        Order("set progress 1");
        Order("grant item 7201 3");
    }

    protected static NGuildInven Guilds => NGuildInven.sm_Instance!;

    /// <summary>Founds the player's guild, and forgets what that asked of the screens.</summary>
    protected void Found()
    {
        Play(Session.Process_GuildCreate("Hearthold", "", 0, true, [1, 1], 1, 0));
        screens.Seen.Clear();
    }

    /// <summary>Founds the player's guild with this much gold in its coffers, before the screens are recorded.</summary>
    protected void FoundWithGold(long gold)
    {
        Found();
        Order($"guild gold {gold}");
    }
}
