using Quilbrook.Modes;
using Quilbrook.Net;

namespace Quilbrook.Tests.Net;

/// <summary>The session's template holds every store that some feature's replies require, and one that is gone is named.</summary>
public sealed class RequiredStoreTests : PlayerTest
{
    [Fact]
    public void EveryStoreThatTheRepliesRequireIsHeldAndOneTakenOutIsNamed()
    {
        Assert.Empty(ReplyTargets.MissingStores());

        NArenaInven.sm_Instance!.Remove();
        StepFrames();

        Assert.Equal(["The store NArenaInven is missing."], ReplyTargets.MissingStores());
    }
}
