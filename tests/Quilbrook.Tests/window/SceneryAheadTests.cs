using Quilbrook.Tools;

namespace Quilbrook.Tests;

public sealed class SceneryAheadTests
{
    /// <summary>
    /// The map's chapter is built behind its cover as the scene loads, and its camera sets out from elsewhere in the frame after,
    /// which sent the scenery that the load's frame had not seen: nine meshes here, with their parts cut into runs. That frame
    /// still sends the next stage's marker, which it puts on the map.
    /// </summary>
    [Fact]
    public void TheMapsFramesFindItsSceneryOnTheCard()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The window opens on an X server of its own.");
        using var game = new Journey("scenery_ahead", new(InWindow: true, Shots: null, Seed: 1));
        game.Ask("use lobby", "use map", "wait 1");
        var sent = game.Measure("meshes-sent");
        Assert.True(sent <= 1, $"The map's frames sent {sent} meshes to the card");
    }
}
