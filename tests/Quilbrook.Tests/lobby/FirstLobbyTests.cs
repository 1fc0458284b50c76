using Quilbrook.Tools;

namespace Quilbrook.Tests.Lobby;

/// <summary>A new player's first lobby, straight after the sign-up, in a client of its own on a fresh profile, as in a first game.</summary>
public sealed class FirstLobbyTests
{
    /// <summary>
    /// What the runtime may still compile on the window's thread in the lobby's frames: some four methods in an existing account's
    /// lobby, whose code the start's record had compiled ahead, where a new player has no record.
    /// </summary>
    private const double Allowed = 4;

    [Fact]
    public void ANewPlayersFirstLobbyFindsTheCodeThatItsFramesRunCompiled()
    {
        using var game = new Journey("first_lobby", new(InWindow: false, Shots: null, Seed: 1));
        // As far as the deck standing in the square, and on, while the start-up's replies come in.
        game.Ask("use lobby", "wait 5");
        var compiled = game.Measure("compiled");
        Assert.True(compiled <= Allowed, $"{compiled} methods compiled on the window's thread in the lobby's frames");
    }
}
