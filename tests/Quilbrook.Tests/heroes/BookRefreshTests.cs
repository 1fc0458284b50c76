/*
 * Runs the two book reads, owned history and taken collections, against a scripted server that
 * refuses, drops or answers the request. In both cases sending clears the dirty flag, and a failed
 * reply sets it again so that the next visit asks anew. The test therefore checks the flag twice,
 * once straight after sending and once when the session has stopped waiting.
 */
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.Tests.Net;
using Quilbrook.User;

namespace Quilbrook.Tests.Heroes;

/// <summary>The owned history and the taken collections are asked for again after a request that did not come back.</summary>
public sealed class BookRefreshTests : WebTest
{
    private readonly NUserInstance user = new Node("User").Add<NUserInstance>();
    private readonly NCollectionInven collections = new Node("Collections").Add<NCollectionInven>();

    /// <summary>
    /// Each read meets a refusal by ret_code, a lost reply (null) and a good answer; only the good
    /// answer leaves the flag clear.
    /// </summary>
    public static TheoryData<string, string?, bool> Answers =>
        new()
        {
            { "history", """{"ret_code":303801}""", true },
            { "history", null, true },
            { "history", """{"card_list":[{"card_index":2}]}""", false },
            { "collections", """{"ret_code":302701}""", true },
            { "collections", null, true },
            { "collections", """{"collectionSeqList":[1]}""", false },
        };

    [Theory]
    [MemberData(nameof(Answers))]
    public void AReadThatIsRefusedOrLostIsAskedForAgain(string read, string? answer, bool stale)
    {
        StepFrames();
        // Card 12 is in no answer, so it shows whether the old history was kept. A failure leaves
        // 12 in place, and a good answer replaces it with card 2 instead of adding to it.
        user.m_ExistedCardData[12] = new() { card_index = 12 };
        server.Script = _ => answer is null ? "" : Reply(answer);

        if (read == "history")
            user.RequestExistedCardList();
        else
            Assert.True(collections.RequestCollectInfo(false));
        // Clear while the request is still under way, which keeps a second look from sending it
        // twice.
        Assert.False(read == "history" ? user.DirtyExistedCard : collections.Dirty);
        Pump(() => !NSession.IsWait2S, seconds: 60);

        Assert.Equal(stale, read == "history" ? user.DirtyExistedCard : collections.Dirty);
        if (read == "history")
            Assert.Equal(stale ? [12u] : [2u], user.m_ExistedCardData.Keys);
        else
            Assert.Equal(stale ? null : [1u], collections.m_TakeList);
        if (answer is null)
            ExpectError("An error occurred while sending the request");
    }
}
